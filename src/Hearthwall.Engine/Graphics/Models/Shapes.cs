/*
 * Turns one parsed line of a model into a solid, still unplaced. Read picks the builder by
 * keyword: rods, plates and lathes take their measures from their own arguments, while the others
 * get a size in Sized and are then tapered and leaned by Slanted. Most solids come from two
 * operations, joining a stack of rings with equal numbers of points (Loft) or giving depth to a
 * flat outline (Extrude). Rings run from +z towards +x and outlines run counter-clockwise, and a
 * new shape should keep to that so that its faces turn the same way.
 */
namespace Hearthwall.Engine.Graphics;

/// <summary>The primitives of the model format. Each stands on the origin and fills its size.</summary>
internal static class Shapes
{
    private const int DefaultSides = 8;

    /// <summary>The shape that a line describes, before it is placed.</summary>
    public static Polyhedron Read(ModelLine line) => line.Keyword switch
    {
        "rod" => Rod(line),
        "plate" => Polyhedron.Extrude(line.Points("outline", 3), Thickness(line)),
        "lathe" => Lathe(line.Points("profile", 2), Sides(line)),
        _ => Slanted(Sized(line), line.Pair("taper") ?? Vector2.One, line.Pair("lean") ?? Vector2.Zero),
    };

    /// <summary>
    /// Shapes with a measure of their own, such as a bevel or a tube, are built at full size,
    /// because uneven scaling would distort it. The others are built to unit measure and scaled.
    /// </summary>
    private static Polyhedron Sized(ModelLine line)
    {
        var size = line.Size(line.Argument(2, "a size"));
        return line.Keyword switch
        {
            "box" => Box(size, line.Number("bevel", 0), line.Number("round", 0)),
            "hip" => Polyhedron.Loft(Rectangle(size.X, size.Z, 0), Rectangle(line.Number("ridge", 0), 0, size.Y)),
            "roof" => Roof(size, line.Number("thick", 0.25f), line.Count("courses", 1)),
            "arch" => Arch(size),
            "torus" => Torus(size, Sides(line), line.Number("sweep", 360)),
            "disc" => new Polyhedron([Ring(0.5f, 0, Sides(line))]).Transformed(Matrix4x4.CreateScale(size.X, 1, size.Y)),
            _ => UnitShape(line).Transformed(Matrix4x4.CreateScale(size)),
        };
    }

    /// <summary>
    /// These span -0.5 to 0.5 in x and z and 0 to 1 in y, so that scaling by the size is enough;
    /// the panel is flat at z = 0. A keyword that no earlier switch knows ends here as an error.
    /// </summary>
    private static Polyhedron UnitShape(ModelLine line) => line.Keyword switch
    {
        "cylinder" => Lathe([new(0.5f, 0), new(0.5f, 1)], Sides(line)),
        "cone" => Lathe([new(0.5f, 0), new(0, 1)], Sides(line)),
        "sphere" => Lathe(Arc(-90, 90, line.Count("rings", 5, 2), p => new(p.X / 2, (p.Y + 1) / 2)), Sides(line)),
        "dome" => Lathe(Arc(0, 90, line.Count("rings", 3), p => new(p.X / 2, p.Y)), Sides(line)),
        "rock" => RockShape.Build(line.Count("seed", 0, 0), line.Number("rough", 0.15f), line.Has("fine")),
        "gable" => AlongX([new(-0.5f, 0), new(0.5f, 0), new(0, 1)], 1),
        "wedge" => AlongX([new(-0.5f, 0), new(0.5f, 0), new(-0.5f, 1)], 1),
        "panel" => new Polyhedron([[new(-0.5f, 0, 0), new(0.5f, 0, 0), new(0.5f, 1, 0), new(-0.5f, 1, 0)]]),
        _ => throw line.Error($"there is no shape '{line.Keyword}'"),
    };

    private static int Sides(ModelLine line, int fallback = DefaultSides) => line.Count("sides", fallback, 3);

    private static float Thickness(ModelLine line) => line.Numbers(line.Argument(2, "a thickness"), 1, 1)[0];

    private static Polyhedron Slanted(Polyhedron solid, Vector2 taper, Vector2 lean)
    {
        // The floor keeps a flat shape such as a disc from dividing zero by zero; its corners get
        // up = 0 and stay put.
        var height = MathF.Max(solid.Corners.Max(corner => corner.Y), 1e-6f);
        return solid.Deformed(corner =>
        {
            // Taper and lean grow evenly from nothing at y = 0 to their full value at the top.
            // With taper 0.5 and lean 0.2, a corner at x = 1 halfway up moves to 1 * 0.75 + 0.1 =
            // 0.85.
            var up = corner.Y / height;
            var across = new Vector2(corner.X, corner.Z) * Vector2.Lerp(Vector2.One, taper, up) + lean * up;
            return new Vector3(across.X, corner.Y, across.Y);
        });
    }

    private static Polyhedron Box(Vector3 size, float bevel, float round)
    {
        // A bevel cuts the upright edges as well as those round the top and bottom, while round
        // cuts only the upright ones. The end rings are inset by the bevel, so their cut shrinks
        // by as much: with width 1, bevel 0.1 and round 0.2, x - cut is 0.3 in all four rings.
        // Twice the bevel must not exceed any side, or the rings cross.
        var cut = MathF.Max(bevel, round);
        var (endWidth, endDepth) = (size.X - 2 * bevel, size.Z - 2 * bevel);
        return Polyhedron.Loft(
            Rectangle(endWidth, endDepth, 0, cut - bevel),
            Rectangle(size.X, size.Z, bevel, cut),
            Rectangle(size.X, size.Z, size.Y - bevel, cut),
            Rectangle(endWidth, endDepth, size.Y, cut - bevel));
    }

    // Always eight points, so that rings with and without cut corners can be joined; slivers are dropped later.
    private static Vector3[] Rectangle(float width, float depth, float y, float cut = 0)
    {
        var (x, z) = (width / 2, depth / 2);
        return
        [
            new(x - cut, y, z), new(x, y, z - cut), new(x, y, cut - z), new(x - cut, y, -z),
            new(cut - x, y, -z), new(-x, y, cut - z), new(-x, y, z - cut), new(cut - x, y, z),
        ];
    }

    // A flat side faces +z, and the ring is as large as fits in a square of twice the radius.
    private static Vector3[] Ring(float radius, float y, int sides)
    {
        // The half step puts the first and last corners evenly on either side of +z.
        var round = Enumerable.Range(0, sides).Select(i => MathF.SinCos(MathF.Tau * (i + 0.5f) / sides)).ToArray();
        // With 8 sides the largest sine or cosine is 0.924, so the corners move out to 1.08 times
        // the radius and the flat sides lie exactly at the radius.
        var fit = radius / round.Max(p => MathF.Max(MathF.Abs(p.Sin), MathF.Abs(p.Cos)));
        return Array.ConvertAll(round, p => new Vector3(p.Sin * fit, y, p.Cos * fit));
    }

    /// <summary>
    /// A profile point is (radius, height), listed from the bottom up. A radius of 0 draws the
    /// whole ring together into a tip.
    /// </summary>
    private static Polyhedron Lathe(Vector2[] profile, int sides) =>
        Polyhedron.Loft(Array.ConvertAll(profile, point => Ring(point.X, point.Y, sides)));

    /// <summary>
    /// Angles are in degrees, and place receives (cosine, sine). Both ends are included, so 5 steps
    /// give 6 points. Working in half turns makes the cosine at 90 degrees exactly 0, which closes
    /// the poles of spheres and domes.
    /// </summary>
    private static Vector2[] Arc(float from, float to, int steps, Func<Vector2, Vector2> place) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(i => float.SinCosPi(float.Lerp(from, to, (float)i / steps) / 180))
            .Select(angle => place(new Vector2(angle.CosPi, angle.SinPi))),
    ];

    /// <summary>Extrudes an outline of (z, y) points along x.</summary>
    private static Polyhedron AlongX(Vector2[] outline, float length) =>
        Polyhedron.Extrude(outline, length).Deformed(corner => new Vector3(-corner.Z, corner.Y, corner.X));

    private static Polyhedron Roof(Vector3 size, float thickness, int courses)
    {
        // Points are (z, y). The thickness is added above the size: height 1 and thickness 0.25
        // put the top of the ridge at 1.25.
        Vector2 eave = new(size.Z / 2, 0), ridge = new(0, size.Y), lift = new(0, thickness);

        // Each course of tiles ends in a lip, which catches the light as a line along the roof.
        var lip = Vector2.Normalize(new Vector2(size.Y, size.Z / 2)) * thickness * 0.6f;
        var slope = new List<Vector2> { eave };
        for (var i = 0; i < courses; i++)
        {
            var edge = Vector2.Lerp(eave, ridge, (float)i / courses) + lift;
            // Each later course adds two points, the end of the course below and its own raised
            // lip, which together form the step. The first has only the lip, as nothing lies below
            // it, and a single course stays smooth.
            slope.AddRange(courses == 1 ? [edge] : i == 0 ? [edge + lip] : [edge, edge + lip]);
        }

        var otherSlope = Enumerable.Reverse(slope).Select(point => point with { X = -point.X });
        // The outline climbs the +z slope, crosses the ridge and descends the mirrored slope; the
        // last point is the underside of the ridge, which leaves the roof hollow beneath.
        return AlongX([.. slope, ridge + lift, .. otherSlope, ridge], size.X);
    }

    private static Polyhedron Arch(Vector3 size)
    {
        var half = size.X / 2;
        // A low arch is flattened instead of sinking below the ground: 2 wide and 3 high curves
        // from y = 2 upwards, but 2 wide and 0.5 high curves from y = 0.
        var rise = MathF.Min(half, size.Y);
        var top = Arc(0, 180, 5, p => new Vector2(p.X * half, size.Y - rise + p.Y * rise));
        return Polyhedron.Extrude([new(-half, 0), new(half, 0), .. top], size.Z);
    }

    // The sweep is centred on +z. The tube is square, which is all that shows at these sizes.
    private static Polyhedron Torus(Vector3 size, int sides, float sweep)
    {
        var tube = size.Y;
        var sections = Arc(-sweep / 2, sweep / 2, sides, p => new Vector2(p.Y, p.X)).Select(direction =>
        {
            var outward = new Vector3(direction.X, 0, direction.Y);
            // Width and depth are halved separately, so the ring may be oval; the height serves as
            // both the height and the width of the tube.
            var outer = outward * size / 2;
            var inner = outer - outward * tube;
            return new[] { inner, inner with { Y = tube }, outer with { Y = tube }, outer };
        });
        var solid = Polyhedron.Loft([.. sections]);
        // After a full turn the first and last sections coincide, so the two end caps would be
        // walls inside the tube. Dropping them relies on Loft listing them first and last.
        return sweep < 360 ? solid : new Polyhedron([.. solid.Faces.Skip(1).SkipLast(1)]);
    }

    private static Polyhedron Rod(ModelLine line)
    {
        if (line.Point("from") is not { } from || line.Point("to") is not { } to || from == to)
        {
            throw line.Error("a rod needs two different points, 'from' and 'to'");
        }

        var radius = Thickness(line) / 2;
        var tip = new Vector2(radius * line.Number("taper", 1), (to - from).Length());
        // Four sides make a square bar exactly as wide as the thickness, because Ring fills its
        // square.
        var upright = Lathe([new(radius, 0), tip], Sides(line, 4));
        var along = Vector3.Normalize(to - from);
        // For a nearly upright rod the cross product with the y axis is close to zero and gives no
        // usable direction, so x stands in.
        var side = MathF.Abs(along.Y) > 0.9999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        // Side, along and front form a right-handed set, so the rod is turned and not mirrored,
        // which would turn its faces inside out.
        var front = Vector3.Cross(side, along);
        return upright.Deformed(corner => from + side * corner.X + along * corner.Y + front * corner.Z);
    }
}
