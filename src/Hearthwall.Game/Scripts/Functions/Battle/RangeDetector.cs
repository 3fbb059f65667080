namespace Hearthwall.Game;

/// <summary>A trigger around a fighter that keeps track of the foes inside it.</summary>
public abstract class RangeDetector : Component
{
    public BattleFunction thisBaFun = null!;

    /// <summary>The foes inside, in the order they came, whether or not they can be attacked now.</summary>
    public List<BattleFunction> enemyInRange = [];

    private readonly List<BattleFunction> results = [];
    private CapsuleCollider trigger = null!;

    /// <summary>Sizes the trigger in world units, whatever the scale of its owner.</summary>
    public void SetRange(float range)
    {
        var radius = GameManager.Instance.rangeScaler * range / thisBaFun.Entity.WorldScale.Z;
        if (radius != trigger.Radius)
        {
            trigger.Radius = radius;
            Entity.Position = thisBaFun.Position;
            Entity.LocalScale = Vector3.One;
        }
    }

    public bool HasInRange(BattleFunction? foe) => foe.Exists() && foe.isAttackable && enemyInRange.Contains(foe);

    protected override void OnWake()
    {
        thisBaFun ??= Entity.Parent!.Require<BattleFunction>();
        trigger = Entity.Require<CapsuleCollider>();
        Ticking = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsTrigger && other.Entity.Tag != Tags.Ground && other.Get<BattleFunction>() is { } fighter)
        {
            OnFighterEnter(fighter, isFoe: fighter.team != thisBaFun.team);
            if (enemyInRange.Count > 0)
            {
                thisBaFun.Rouse();
            }
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.IsTrigger && other.Get<BattleFunction>() is { } fighter)
        {
            OnFighterExit(fighter);
        }
    }

    protected abstract void OnFighterEnter(BattleFunction fighter, bool isFoe);

    protected virtual void OnFighterExit(BattleFunction fighter) => enemyInRange.Remove(fighter);

    /// <summary>Those of a list that can be attacked. The result is only good until the next query.</summary>
    protected List<BattleFunction> Attackable(List<BattleFunction> fighters)
    {
        results.Clear();
        foreach (var fighter in fighters)
        {
            if (fighter.Exists() && fighter.isAttackable)
            {
                results.Add(fighter);
            }
        }

        return results;
    }

    protected BattleFunction? NearestFoe()
    {
        NearestSearch<BattleFunction> search = new(Position);
        foreach (var foe in enemyInRange)
        {
            if (search.WouldTake(foe.Position) && foe.Exists() && foe.isAttackable)
            {
                search.Offer(foe, foe.Position);
            }
        }

        return search.Found;
    }
}
