/*
 * Strings that NavFunction stores with a walk and matches in OnDestinationReached to choose the
 * call on the unit. A new key needs its own case there, because an unmatched string ends the walk
 * without a reaction.
 */
namespace Hearthwall.Game;

/// <summary>The keys by which a caller of <see cref="NavFunction"/> names its reaction to arriving.</summary>
public static class ArrivalKeys
{
    public const string ResPoint = "ResCollector.GotoResPoint";
    public const string Worksite = "ResCollector.GotoWorksite";
    public const string Warehouse = "ResCollector.GotoWarehouse";
    public const string Move = "UnitController.OnMoveTargetReached";
    public const string AttackMove = "UnitController.OnAttackMoveTargetReached";
    public const string Station = "UnitController.OnStationableBuildingReached";
    public const string Attack = "UnitController.OnAttackTargetReached";
    public const string ForceAttack = "UnitController.OnForceAttackTargetReached";
    /// <summary>
    /// The text is only compared, not looked up as a method: this key leads to OnPlaceReached.
    /// </summary>
    public const string Place = "UnitController.Place";
}
