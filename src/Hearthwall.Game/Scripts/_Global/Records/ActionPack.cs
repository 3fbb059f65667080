namespace Hearthwall.Game;

/// <summary>One order to a unit.</summary>
public record struct ActionPack(ActionType actionType, Vector3 actionPos = default, Entity? actionTarget = null)
{
    /// <summary>Points a hair apart are the same point, and a destroyed target is no target.</summary>
    public readonly bool Equals(ActionPack other) =>
        actionType == other.actionType
        && (actionPos - other.actionPos).IsNearlyZero()
        && actionTarget.OrNull() == other.actionTarget.OrNull();

    public override readonly int GetHashCode() => HashCode.Combine(actionType, actionPos, actionTarget);
}
