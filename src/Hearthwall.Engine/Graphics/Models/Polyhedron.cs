namespace Hearthwall.Engine.Graphics;

/// <summary>The bare geometry of one shape: convex faces, each wound so that its normal points outward.</summary>
internal sealed record Polyhedron(IReadOnlyList<Vector3[]> Faces)
{
    public IEnumerable<Vector3> Corners => Faces.SelectMany(face => face);

    /// <summary>The unit normal of a face, or zero if it has no area.</summary>
    public static Vector3 NormalOf(Vector3[] face)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < face.Length; i++)
        {
            sum += Vector3.Cross(face[i - 1] - face[0], face[i] - face[0]);
        }

        return sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : Vector3.Zero;
    }

    /// <summary>Skins a stack of rings, given from bottom to top, and caps both ends.</summary>
    public static Polyhedron Loft(params Vector3[][] rings) =>
        new([Reversed(rings[0]), .. Skin(rings), rings[^1]]);

    /// <summary>Thickens an outline in the xy plane, which may be concave, along z.</summary>
    public static Polyhedron Extrude(Vector2[] outline, float thickness)
    {
        if (NormalOf(Lift(outline, 0)).Z < 0)
        {
            outline = Reversed(outline);
        }

        var half = thickness / 2;
        var caps = Triangulate(outline).SelectMany(ear => new[] { Lift(ear, half), Reversed(Lift(ear, -half)) });
        return new Polyhedron([.. Skin([Lift(outline, -half), Lift(outline, half)]), .. caps]);
    }

    public Polyhedron Deformed(Func<Vector3, Vector3> move) =>
        new([.. Faces.Select(face => face.Select(move).ToArray())]);

    public Polyhedron Transformed(Matrix4x4 matrix)
    {
        var moved = Deformed(corner => Vector3.Transform(corner, matrix));
        return matrix.GetDeterminant() < 0 ? new Polyhedron([.. moved.Faces.Select(Reversed)]) : moved;
    }

    private static IEnumerable<Vector3[]> Skin(Vector3[][] rings)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                yield return [lower[i], lower[next], upper[next], upper[i]];
            }
        }
    }

    // Ear clipping: cut off a convex corner that holds no other point, until one triangle is left.
    private static IEnumerable<Vector2[]> Triangulate(Vector2[] outline)
    {
        var left = outline.ToList();
        while (left.Count >= 3)
        {
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(CornerAt(left, i), left));
            yield return CornerAt(left, tip);
            left.RemoveAt(tip);
        }
    }

    private static Vector2[] CornerAt(List<Vector2> points, int i) =>
        [points[(i + points.Count - 1) % points.Count], points[i], points[(i + 1) % points.Count]];

    private static bool IsEar(Vector2[] ear, List<Vector2> points) =>
        IsLeftOf(ear[0], ear[1], ear[2]) && !points.Except(ear).Any(point =>
            IsLeftOf(ear[0], ear[1], point) && IsLeftOf(ear[1], ear[2], point) && IsLeftOf(ear[2], ear[0], point));

    private static bool IsLeftOf(Vector2 from, Vector2 to, Vector2 point) =>
        (to.X - from.X) * (point.Y - from.Y) >= (to.Y - from.Y) * (point.X - from.X);

    private static Vector3[] Lift(Vector2[] outline, float z) => Array.ConvertAll(outline, p => new Vector3(p, z));

    private static T[] Reversed<T>(T[] items) => [.. Enumerable.Reverse(items)];
}
