namespace Hearthwall.Game;

/// <summary>The side that a unit is on.</summary>
public enum UnitTeamType
{
    None = 0,
    Player = 1,
    Enemy = 2,
}
