namespace Hearthwall.Game;

/// <summary>The kinds of decoration.</summary>
public enum DecorationType
{
    Default = 0,
}
