namespace Hearthwall.Engine.Navigation;

/// <summary>A point of a path, and whether it is reached from the one before by a ladder.</summary>
internal readonly record struct Waypoint(NavSpot Spot, bool IsByLadder = false);
