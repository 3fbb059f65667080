/*
 * Footprints that Sites compares to find free ground, each kept as a centre and half its size.
 */
namespace Hearthwall.Playtest.Players;

/// <summary>A rectangle of ground along the world's axes.</summary>
public readonly record struct Plot(Vector3 Centre, Vector3 Half)
{
    public bool IsOnLand => IsLand(Centre + Half) && IsLand(Centre - Half) && IsLand(Centre);

    /// <summary>The ground that a building covers, eaves and all.</summary>
    public static Plot Of(BuildingType kind, Vector3 centre, Quaternion rotation) =>
        new(centre, Vector3.Abs(Vector3.Transform(Model.Find($"Building/{kind}").Bounds.Size / 2, rotation)));

    /// <summary>
    /// The distance may be negative: Sites passes its keep-out less a lane, which widening the
    /// other plot by that lane cancels.
    /// </summary>
    public static Plot Around(Vector3 centre, float distance) => new(centre, new Vector3(distance));

    public Plot Widened(float margin) => this with { Half = Half + new Vector3(margin) };

    public bool Overlaps(Plot other)
    {
        // Half sizes of 2 with centres 3 apart give -1, an overlap; touching edges give 0, which
        // is none. Height is ignored.
        var gap = Vector3.Abs(Centre - other.Centre) - Half - other.Half;
        return gap is { X: < 0, Z: < 0 };
    }

    private static bool IsLand(Vector3 point) =>
        WorldGenerator.Instance.IsGenerated(Town.Game.WorldPos2ChunkPos(point));
}
