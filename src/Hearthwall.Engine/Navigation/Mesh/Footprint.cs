namespace Hearthwall.Engine.Navigation;

/// <summary>A convex, counter-clockwise outline that a shape stamps on the ground, clearance included.</summary>
internal sealed class Footprint
{
    /// <summary>Joins wall tops that are laid exactly end to end.</summary>
    private const double RaisedFloorOverlap = 0.02;

    private static readonly double Chamfer = Math.Tan(Math.PI / 8);

    private Footprint(in NavShape source, FootprintRole role, NavPoint[] points)
    {
        Source = source;
        Role = role;
        Points = points;
        Bounds = NavRect.Around(points);
    }

    public NavShape Source { get; }

    public FootprintRole Role { get; }

    public NavPoint[] Points { get; }

    public NavRect Bounds { get; }

    /// <summary>A number that a pass over all footprints gives this one, and the pass that gave it.</summary>
    public (int Pass, int Number) Numbered { get; set; }

    public static Footprint[] Of(in NavShape shape)
    {
        double halfX = shape.Size.X / 2.0, halfZ = shape.Size.Y / 2.0;
        return shape.Kind switch
        {
            NavShapeKind.Floor => [OfFloor(shape, halfX, halfZ)],
            NavShapeKind.Round => [Padded(shape, FootprintRole.Solid, 0, 0, 0, halfX + NavMap.Clearance)],
            _ when shape.PassageWidth > 0 => OfGate(shape, halfX, halfZ),
            _ => [Padded(shape, FootprintRole.Solid, 0, halfX, halfZ, NavMap.Clearance)],
        };
    }

    private static Footprint OfFloor(in NavShape shape, double halfX, double halfZ)
    {
        var overlap = NavMap.IsRaised(shape.Origin.Y) ? RaisedFloorOverlap : 0;
        double x = halfX + overlap, z = halfZ + overlap;
        var points = Place(shape, 0, [new(x, z), new(-x, z), new(-x, -z), new(x, -z)]);
        return new Footprint(shape, FootprintRole.Floor, points);
    }

    /// <summary>Two posts inside one zone, so that to those who may not pass the gate is one plain box.</summary>
    private static Footprint[] OfGate(in NavShape shape, double halfX, double halfZ)
    {
        var halfPost = Math.Max(0, halfX - shape.PassageWidth / 2.0) / 2;
        return
        [
            Padded(shape, FootprintRole.Solid, halfX - halfPost, halfPost, halfZ, NavMap.Clearance),
            Padded(shape, FootprintRole.Solid, halfPost - halfX, halfPost, halfZ, NavMap.Clearance),
            Padded(shape, FootprintRole.JumpZone, 0, halfX, halfZ, NavMap.Clearance),
        ];
    }

    /// <summary>The octagon that just encloses everything within <paramref name="pad"/> of a rectangle.</summary>
    private static Footprint Padded(
        in NavShape shape, FootprintRole role, double shiftX, double halfX, double halfZ, double pad)
    {
        double farX = halfX + pad, nearX = halfX + pad * Chamfer;
        double farZ = halfZ + pad, nearZ = halfZ + pad * Chamfer;
        NavPoint[] points =
        [
            new(farX, -nearZ), new(farX, nearZ), new(nearX, farZ), new(-nearX, farZ),
            new(-farX, nearZ), new(-farX, -nearZ), new(-nearX, -farZ), new(nearX, -farZ),
        ];
        return new Footprint(shape, role, Place(shape, shiftX, points));
    }

    private static NavPoint[] Place(in NavShape shape, double shiftX, NavPoint[] points)
    {
        (var sin, var cos) = double.SinCosPi(shape.Yaw / 180.0);
        NavPoint right = new(cos, -sin), forward = new(sin, cos), origin = NavPoint.Of(shape.Origin);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = origin + right * (points[i].X + shiftX) + forward * points[i].Z;
        }

        return points;
    }
}
