namespace Hearthwall.Game;

/// <summary>What a gatherer is doing.</summary>
public enum ResCollectorState
{
    Idle = 0,
    GoToTarget = 1,
    Collect = 2,
    ReturnToWarehouse = 3,
    Produce = 4,
}
