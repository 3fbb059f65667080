namespace Hearthwall.Game;

/// <summary>The orders that a unit can be given.</summary>
public enum ActionType
{
    None = 0,
    Move = 1,
    Attack = 2,
    Collect = 3,
    ReturnToWarehouse = 4,
    Station = 5,
    AttackMove = 6,
    ForceAttack = 7,
    Place = 8,
    Produce = 9,
}
