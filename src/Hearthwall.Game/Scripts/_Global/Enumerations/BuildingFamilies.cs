namespace Hearthwall.Game;

/// <summary>The kinds of building that the rules treat alike.</summary>
public static class BuildingFamilies
{
    /// <summary>Stone defences join one another and are walked on.</summary>
    public static bool IsStone(this BuildingType kind) =>
        kind is BuildingType.StoneWall or BuildingType.StoneWallGate or BuildingType.StoneTower;

    public static bool IsWoodWall(this BuildingType kind) => kind is BuildingType.WoodWall or BuildingType.WoodWallGate;
}
