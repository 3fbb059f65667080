namespace Hearthwall.Content.Screens;

/// <summary>The paths of pictures that are named after things of the game.</summary>
public static class Pictures
{
    public static string Of(ResType resource) => $"Image/Res/{resource}";

    public static string Of(RarityType rarity) => $"Image/Rarity/{rarity}";

    public static string Of(EnemyType enemy) => $"Portrait/Enemy/{enemy}";
}
