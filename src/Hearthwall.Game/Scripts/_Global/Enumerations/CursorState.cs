namespace Hearthwall.Game;

/// <summary>What the pointer is being used for.</summary>
public enum CursorState
{
    Idle = 0,
    PreviewBuilding = 1,
    Destroy = 2,
}
