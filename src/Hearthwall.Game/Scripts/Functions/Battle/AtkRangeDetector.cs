namespace Hearthwall.Game;

/// <summary>The foes that a fighter can strike from where it stands.</summary>
public sealed class AtkRangeDetector : RangeDetector
{
    public List<BattleFunction> GetEnemyInAtkRange() => Attackable(enemyInRange);

    public BattleFunction? GetNearEnemyInAtkRange() => NearestFoe();

    protected override void OnWake()
    {
        base.OnWake();
        thisBaFun.atkRangeDetector = this;
    }

    protected override void OnFighterEnter(BattleFunction fighter, bool isFoe)
    {
        if (isFoe)
        {
            enemyInRange.Add(fighter);
        }
    }
}
