namespace Hearthwall.Game;

/// <summary>The layers by which rays and triggers tell what they meet. Buildings are units.</summary>
public static class LayerNames
{
    public const string Default = "Default";
    public const string Ground = "Ground";
    public const string Unit = "Unit";
    public const string ResPoint = "ResPoint";
}
