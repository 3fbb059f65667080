namespace Hearthwall.Game;

/// <summary>The foes that a fighter notices, and the allies that hear its call for help.</summary>
public sealed class AlertRangeDetector : RangeDetector
{
    // Kept apart from the foes: in a busy town allies are many, and are only asked for during a fight.
    private readonly List<BattleFunction> allyInRange = [];

    /// <summary>The count of foes forgotten when every ally in range was last seen to have one.</summary>
    private int? allRalliedAt;

    public List<BattleFunction> GetEnemyInAlertRange() => Attackable(enemyInRange);

    public List<BattleFunction> GetAllyInAlertRange() => Attackable(allyInRange);

    public BattleFunction? GetNearEnemyInAlertRange() => NearestFoe();

    /// <summary>Names a foe to those allies in range who have none yet.</summary>
    public void RallyAlliesAgainst(BattleFunction foe)
    {
        if (allRalliedAt == BattleFunction.FoesForgotten)
        {
            return;
        }

        allRalliedAt = BattleFunction.FoesForgotten;
        foreach (var ally in allyInRange)
        {
            if (ally.atkingSelfEnemy.Exists() || !ally.Exists() || ally.isDead)
            {
                continue;
            }

            if (ally.isAttackable)
            {
                ally.atkingSelfEnemy = foe;
            }
            else
            {
                allRalliedAt = null;
            }
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        thisBaFun.alertRangeDetector = this;
    }

    protected override void OnFighterEnter(BattleFunction fighter, bool isFoe)
    {
        (isFoe ? enemyInRange : allyInRange).AddUnique(fighter);
        allRalliedAt = null;
    }

    protected override void OnFighterExit(BattleFunction fighter)
    {
        base.OnFighterExit(fighter);
        allyInRange.Remove(fighter);
    }
}
