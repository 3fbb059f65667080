namespace Hearthwall.Game;

/// <summary>The unit's own store of upgrade levels, and how it combines with the level-wide and permanent ones.</summary>
public sealed partial class UnitController
{
    private const float NeverBought = -10000;

    /// <summary>Its keys are the upgrades that this unit is offered.</summary>
    public OrderedDictionary<UpgradeType, int> thisUpgrades = [];
    public Dictionary<UpgradeType, float> thisUpgradeBuyTime = [];
    public bool isUpgradesInited;

    /// <summary>The unit was made again from a level save, and its store is the one that was saved.</summary>
    public bool isRestored;

    public int LevelOf(UpgradeType type) => GetUpgradeLevel(type);

    public int GetUpgradeLevel(UpgradeType type)
    {
        if (isGroup)
        {
            return thisGroup.groupSize == 0
                ? 0
                : Math.Max(OwnLevel(type), card.groupUnits[0].GetUpgradeLevel(type));
        }

        var upgrade = UpgradeData.Get(type);
        if (upgrade is { isGlobalUpgrade: true } && Game.globalUpgrades.TryGetValue(type, out var level))
        {
            return level;
        }

        if (upgrade is { isPermanentUpgrade: true }
            && Game.permanentUpgradeSaver is { } saver
            && saver.thisUpgrades.TryGetValue(type, out level))
        {
            return level;
        }

        return OwnLevel(type);
    }

    public bool HoldsAll(List<UpgradeType> upgrades)
    {
        foreach (var upgrade in upgrades)
        {
            if (GetUpgradeLevel(upgrade) <= 0)
            {
                return false;
            }
        }

        return true;
    }

    public float GetUpgradeBuyTime(UpgradeType type) => thisUpgradeBuyTime.GetValueOrDefault(type, NeverBought);

    /// <summary>Fills the store with what the card is offered, or adopts a saved or revived store.</summary>
    public void InitAvaliableUpgrades(OrderedDictionary<UpgradeType, int>? overrideUpgrades = null)
    {
        if (cardData is null || cardData.card_type == CardType.Enemy || (overrideUpgrades is null && isUpgradesInited))
        {
            return;
        }

        thisUpgrades = overrideUpgrades ?? Game.GetAvaliableUpgrades(cardData);
        thisUpgradeBuyTime.Clear();
        isUpgradesInited = true;
        if (overrideUpgrades is not null)
        {
            ShowAdoptedUpgrades();
        }
    }

    /// <param name="type">The upgrade.</param>
    /// <param name="newLevel">Its new level: the next one, unless <paramref name="isAdmin"/> is set.</param>
    /// <param name="isAdmin">The rules set the level, not a purchase.</param>
    public void SetUpgradeLevel(UpgradeType type, int newLevel, bool isAdmin = false)
    {
        if (isGroup && type != UpgradeType.AddSoldier)
        {
            foreach (var member in card.groupUnits.ToArray())
            {
                if (member.IsLiving())
                {
                    member.SetUpgradeLevel(type, newLevel);
                }
            }

            return;
        }

        var oldLevel = GetUpgradeLevel(type);
        if (UpgradeData.Get(type) is not { } upgrade || !TryStoreLevel(upgrade, newLevel, isAdmin))
        {
            return;
        }

        ApplyEffect(upgrade, hasRisen: oldLevel < newLevel);
        DropRivalsOf(upgrade);
        CanvasController.Instance.RefreshUnitInfo();
        Game.CheckJobs(false);
    }

    /// <summary>The rows of the upgrade panel; a squad lists those of all its members before its own.</summary>
    public List<UpgradePack> GetUpgrades()
    {
        if (!isGroup)
        {
            CheckGlobalUpgrades();
            return [.. OwnPacks().Order()];
        }

        var members = card.groupUnits.Where(member => member.IsLiving());
        return [.. members.SelectMany(member => member.GetUpgrades()).Concat(OwnPacks()).Order()];
    }

    public void CheckGlobalUpgrades()
    {
        foreach ((var type, var level) in Game.globalUpgrades)
        {
            if (thisUpgrades.ContainsKey(type))
            {
                thisUpgrades[type] = level;
            }
        }
    }

    public void OnSaveLevel()
    {
        if (thisObj is { } saved)
        {
            SaveManager.Instance.SaveUnitUpgrade(saved.objData.sUid, thisUpgrades);
        }
    }

    private int OwnLevel(UpgradeType type) => thisUpgrades.TryGetValue(type, out var level) ? level : 0;

    private IEnumerable<UpgradePack> OwnPacks() => thisUpgrades.Select(entry => new UpgradePack
    {
        upgradeType = entry.Key,
        level = entry.Value,
        lastBuyTime = GetUpgradeBuyTime(entry.Key),
        multiNum = 1,
    });

    private void RestoreSavedUpgrades()
    {
        if (thisObj is not { } saved || isEnemy)
        {
            return;
        }

        var offered = Game.GetAvaliableUpgrades(cardData);
        if (SaveManager.Instance.LoadUnitUpgrade(saved.objData.sUid, offered) is { } record)
        {
            InitAvaliableUpgrades(record);
            isRestored = true;
        }
        else
        {
            WearOwnedEquipment();
        }
    }

    /// <summary>
    /// Adopting a store buys nothing a second time, and its copies of level-wide levels may be stale, so the only
    /// effects that it brings back are those that can be seen.
    /// </summary>
    private void ShowAdoptedUpgrades()
    {
        WearOwnedEquipment();
        if (thisBuFun is null)
        {
            return;
        }

        foreach ((var type, var level) in thisUpgrades)
        {
            if (level > 0)
            {
                thisBuFun.ShowProduce(type);
            }
        }
    }

    private bool TryStoreLevel(UpgradeData upgrade, int newLevel, bool isAdmin)
    {
        var type = upgrade.upgradeType;
        if (upgrade.isGlobalUpgrade)
        {
            thisUpgrades[type] = Game.globalUpgrades.GetValueOrDefault(type);
        }

        if (!thisUpgrades.TryGetValue(type, out var ownLevel) || (newLevel != ownLevel + 1 && !isAdmin))
        {
            return false;
        }

        (upgrade.isGlobalUpgrade ? Game.globalUpgrades : thisUpgrades)[type] = newLevel;
        if (upgrade.isInfiniteUpgrade)
        {
            thisUpgrades[type] = 0;
        }

        thisUpgradeBuyTime[type] = Clock.Now;
        return true;
    }

    /// <summary>Choosing one upgrade of an exclusive group takes the others off the unit's list.</summary>
    private void DropRivalsOf(UpgradeData chosen)
    {
        if (chosen.exclusiveUpgradeType == ExclusiveUpgradeType.None)
        {
            return;
        }

        for (var i = thisUpgrades.Count - 1; i >= 0; i--)
        {
            var other = UpgradeData.Get(thisUpgrades.GetAt(i).Key);
            if (other != chosen && other?.exclusiveUpgradeType == chosen.exclusiveUpgradeType)
            {
                thisUpgrades.RemoveAt(i);
            }
        }

        ReopenUpgradePanel();
    }

    private static void ReopenUpgradePanel()
    {
        if (CanvasController.Instance.isUpgradePanelOpen)
        {
            CanvasController.Instance.OpenUpgradePanel();
        }
    }
}
