namespace Hearthwall.Content.Scenes;

/// <summary>Wood walls and gates, which lie along x and join end to end on the edges of a square grid.</summary>
internal static class Palisades
{
    /// <summary>
    /// The side of the grid. Attaching takes every point within √40 of the newcomer, so this is just long enough
    /// to leave the wall's other end free.
    /// </summary>
    public const float Spacing = 6.4f;

    private const float GateWidth = 3.6f;

    /// <summary>Short of the spacing: walls that touch, even round a corner, would fail the overlap check.</summary>
    public static readonly Vector3 Size = new(5.4f, 3, 0.8f);

    private static readonly BuildingType[] Kinds = [BuildingType.WoodWall, BuildingType.WoodWallGate];

    public static void FitWall(BuildingFunction wall)
    {
        wall.Entity.Require<NavObstacle>().Size = Size with { X = Spacing };
        foreach (var kind in Kinds)
        {
            foreach (var end in (float[])[-Spacing / 2, Spacing / 2])
            {
                wall.Entity.AddAttachPoint(kind, new Vector3(2 * end, 0, 0), yaw: 0);
                wall.Entity.AddAttachPoint(kind, new Vector3(end, 0, Spacing / 2), yaw: 90);
                wall.Entity.AddAttachPoint(kind, new Vector3(end, 0, -Spacing / 2), yaw: -90);
            }
        }
    }

    public static void FitGate(BuildingFunction gate)
    {
        FitWall(gate);
        gate.Entity.Require<NavObstacle>().PassageWidth = GateWidth;
    }
}
