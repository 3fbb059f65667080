namespace Hearthwall.Game;

/// <summary>The tags of objects that overlap checks pass over.</summary>
public static class Tags
{
    public const string Ground = "Ground";
    public const string WalkableArea = "WalkableArea";
    public const string GameController = "GameController";
}
