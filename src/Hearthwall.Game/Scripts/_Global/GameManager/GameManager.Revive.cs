namespace Hearthwall.Game;

/// <summary>The fallen, and bringing them back.</summary>
public sealed partial class GameManager
{
    private const float HeroReviveSeconds = 15;

    /// <summary>In effect, until the player revives.</summary>
    private const float IndefiniteSeconds = 1e8f;

    public List<ReviveData> unitToRevive = [];

    /// <summary>The time against which the hero's revive slider is drawn.</summary>
    public float reviveCD = 15;

    public void AddUnitToRevive(
        OrderedDictionary<UpgradeType, int> upgrades,
        string cardId,
        Vector3 pos,
        Quaternion rot,
        UnitController? group,
        float getDamage)
    {
        var remainTime = IsHeroCard(cardId) ? HeroReviveSeconds : IndefiniteSeconds;
        unitToRevive.AddUnique(new ReviveData(new(upgrades), cardId, group, remainTime, pos, rot, getDamage));
    }

    /// <summary>
    /// Counts the entries down and revives those that are due, oldest first. A loaded level lists its buildings in the
    /// order they were built, all due at once, so the first town centre is rebuilt first and stays the first.
    /// </summary>
    public void UpdateRevive()
    {
        Hud.ReviveButtonGO.SetActive(!isInvading && unitToRevive.Count > 0);
        for (var i = 0; i < unitToRevive.Count; i++)
        {
            var entry = unitToRevive[i];
            entry.remainTime -= Clock.Delta;
            unitToRevive[i] = entry;

            // A hero comes back at the town centre, so he waits while the saved town is still being rebuilt.
            var isHero = IsHeroCard(entry.cardId);
            var isDue = entry.remainTime <= 0 && !(isHero && isBuildingLoading);
            if (isHero)
            {
                Hud.SetHeroReviveSlider(!isDue, isDue ? 0 : 1 - entry.remainTime / reviveCD);
            }

            if (isDue)
            {
                unitToRevive.RemoveAt(i--);
                DoRevive(entry);
            }
        }
    }

    public void DoRevive(ReviveData data)
    {
        if (!IsInLevel)
        {
            return;
        }

        var card = CardDataVesk.Get(data.cardId);
        if (data.group.Exists())
        {
            var soldier = data.group.AddSoldier(card);
            soldier.InitAvaliableUpgrades(data.upgrades);
            soldier.InitFreeUpgrades();
        }
        else if (card?.card_type == CardType.BuildingInstance)
        {
            AddBuildingToRevive(data);
        }
        else if (card?.card_type == CardType.Hero)
        {
            firstTownCenter.OrNull()?.thisBuFun?.GenHero(card.heroType);
        }
        else
        {
            Log.Info("未知单位类型，无法复活");
        }
    }

    public void ReviveImmediately()
    {
        for (var i = 0; i < unitToRevive.Count; i++)
        {
            unitToRevive[i] = unitToRevive[i] with { remainTime = 0 };
        }
    }

    private static bool IsHeroCard(string cardId) => CardDataVesk.Get(cardId)?.card_type == CardType.Hero;
}
