namespace Hearthwall.Game;

/// <summary>The frames of a hand card.</summary>
public enum HandCardFrameType
{
    Green = 0,
}
