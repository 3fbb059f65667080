/*
 * Takes a unit out of play in a fixed order. Die releases what the unit holds, records a possible
 * revival and marks it dead, then branches: a chest opens, a building collapses, and both are
 * destroyed at once, while others go through DieImp. That routine drops the body, settles what the
 * death means for waves, worker purchases and rewards, and sinks the body before destroying it.
 */
namespace Hearthwall.Game;

/// <summary>Death: a chest opens, a building collapses, anyone else falls and sinks into the ground.</summary>
public sealed partial class BattleFunction
{
    private const float LyingSeconds = 3;
    private const float SinkingSeconds = 10;
    private const float SinkingSpeed = 1;
    private const float DefeatDelay = 2;
    private const float RevivedDamage = -1;

    /// <summary>
    /// The pay is PerLevel times the upgrade's level, whatever number the name carries: two levels
    /// of KillEnemyGetWood10 pay 10 wood a kill.
    /// </summary>
    private static readonly (UpgradeType Upgrade, ResType Resource, int PerLevel)[] KillRewards =
    [
        (UpgradeType.KillEnemyGetWood10, ResType.Wood, 5),
        (UpgradeType.KillEnemyGetStone10, ResType.Stone, 5),
        (UpgradeType.KillEnemyGetFiber10, ResType.Fiber, 5),
        (UpgradeType.KillEnemyGetIronOre1, ResType.IronOre, 1),
        (UpgradeType.KillEnemyGetSulfur1, ResType.Sulfur, 1),
        (UpgradeType.KillEnemyGetGold1, ResType.Gold, 1),
    ];

    public bool isProhibitRevive;

    /// <summary>Takes all the health that is left, and dies.</summary>
    public void Perish()
    {
        // Brings nowHP to exactly 0, both after a hit that overshot and for a unit that was not
        // wounded.
        getDamageSum = maxHP;
        Die();
    }

    public void Die()
    {
        // A second call must stop here, or it would offer another revival and pay the rewards
        // again.
        if (thisUnit.isDead)
        {
            return;
        }

        thisUnit.ReleaseEverything();
        OfferRevival();
        MakePartsUnpickable();
        thisUnit.isDead = true;
        battleState = BattleState.Die;

        if (thisUnit.isChest)
        {
            Get<Treasure>()?.Open();
            Entity.Destroy();
            return;
        }

        thisUnit.DeRegister();
        if (thisUnit.thisBuFun is { } building)
        {
            Collapse(building);
        }
        else
        {
            StartRoutine(DieImp());
        }
    }

    private void OfferRevival()
    {
        // Revival is for the player's soldiers, heroes and buildings, unless it is prohibited or
        // the unit killed itself.
        var isRevivable = thisUnit.isSoldier || thisUnit.isHero || isBuilding;
        if (!isRevivable || team != UnitTeamType.Player || isProhibitRevive || thisUnit.isKillSelf)
        {
            return;
        }

        var squad = thisUnit.thisGroupParent.OrNull()?.thisUnit;
        Game.AddUnitToRevive(thisUnit.thisUpgrades, data.id, Position, Entity.Rotation, squad, RevivedDamage);
        // Sets the panel again for the unit on show now that the revival has been added, but not
        // for the one that is dying.
        if (CanvasController.Instance.showingInfoUnit.OrNull() is { } shown && shown != thisUnit)
        {
            CanvasController.Instance.SetUnitInfoActive(true, shown);
        }
    }

    private void MakePartsUnpickable()
    {
        List<Entity> parts = [];
        GameManager.GetAllChildrenTransform(Entity, parts);
        foreach (var part in parts)
        {
            GameTool.SetGameObjectLayer(part, LayerNames.Default);
        }
    }

    private void Collapse(BuildingFunction building)
    {
        building.OnCollapse();
        // Losing the first town center loses the level.
        if (thisUnit.isFirstTownCenter)
        {
            Game.LevelEnd(false, DefeatDelay);
        }

        Vfx.At(Vfx.CollapseSmoke, Position, Radius);
        Vfx.SoundAt(SfxType.BuildingDestroy, Position);
        Entity.Destroy();
    }

    public IEnumerator<Wait> DieImp()
    {
        Fall();
        if (isAggressive)
        {
            Game.RemoveInvadeEnemy(thisUnit);
        }

        if (thisUnit.unitType == CardType.Worker)
        {
            ReopenWorkerPurchase();
        }
        else if (thisUnit.isEnemy)
        {
            PayGlory();
            PayKillRewards();
            Game.encounterEnemy.Remove(this);
        }

        yield return Wait.Seconds(LyingSeconds);
        // At speed 1 for ten seconds the body sinks about 10 units, whatever the frame rate, as
        // each step is scaled by the frame's time.
        for (float elapsed = 0; elapsed < SinkingSeconds; elapsed += Clock.Delta)
        {
            Entity.SetPositionY(Position.Y - (SinkingSpeed * Clock.Delta));
            yield return Wait.Frame;
        }

        Entity.Destroy();
    }

    private void Fall()
    {
        anim?.SetTrigger(AnimatorParameters.Die);
        thisUnit.thisNav?.StopMove();
        // The body stays in the level for about 13 seconds, and with these on it could still steer
        // or block paths.
        Get<NavAgent>()?.Enabled = false;
        Get<NavObstacle>()?.Enabled = false;
    }

    private static void ReopenWorkerPurchase()
    {
        if (Game.firstTownCenter.OrNull() is { } townCenter)
        {
            // Lowers the count of bought workers by one, so that the lost one can be bought again:
            // 4 becomes 3.
            var bought = townCenter.GetUpgradeLevel(UpgradeType.BuyWorker);
            townCenter.SetUpgradeLevel(UpgradeType.BuyWorker, bought - 1, isAdmin: true);
        }
    }

    private void PayGlory()
    {
        if (data.glory == 0 || !isAggressive)
        {
            return;
        }

        // The rate starts at 2 on difficulty 0 and at 1 on others, plus 0.01 a level. With 10
        // glory and 25 levels that is 22.5 or 12.5 before RandomToInt makes it whole.
        var firstDifficultyBonus = Game.currentDifficultyID == 0 ? 1 : 0;
        var rate = firstDifficultyBonus + 1 + (0.01f * LevelOf(UpgradeType.AwardAddRate1));
        Game.AddRes(ResType.Glory, GameTool.RandomToInt(rate * data.glory));
    }

    private void PayKillRewards()
    {
        foreach ((var upgrade, var resource, var perLevel) in KillRewards)
        {
            Game.AddRes(resource, perLevel * LevelOf(upgrade));
        }
    }
}
