/*
 * Builds the same random obstacles twice, once as shapes in a map and once as plain solids, so
 * that a path found on the map can be judged by independent geometry. The constructor draws all
 * solids first and then keeps the viewpoints around their corners that are open, since that test
 * needs the complete list. Callers draw open points, find a path on the map, and compare it with
 * the clearance and the reference length worked out here. One seeded generator serves the layout
 * and the points, so the same calls in the same order repeat a run.
 */
namespace Hearthwall.Engine.Tests.Navigation;

/// <summary>
/// A random field of boxes and trunks with its own plain geometry and a brute-force search, sharing no code with the
/// path finder that it checks.
/// </summary>
internal sealed class ObstacleField
{
    public const float Width = 75;

    /// <summary>The map rounds corners with octagons, whose tips stand this much farther out than a circle.</summary>
    private const float TipReach = 1.083f;

    private readonly Random random;
    private readonly List<Solid> solids = [];
    private readonly List<Vector2> viewpoints = [];

    /// <param name="isAligned">Whole-number places and right angles, so that edges coincide and corners touch.</param>
    public ObstacleField(int seed, int count, bool isAligned)
    {
        random = new Random(seed);
        Map.Add(NavShape.Floor(new Vector3(Width / 2, 0, Width / 2), new Vector2(Width)));
        for (var i = 0; i < count; i++)
        {
            Vector2 place = new(Draw(0, Width, isAligned), Draw(0, Width, isAligned));
            if (i % 2 == 0)
            {
                // Drawn as a width and halved: aligned trunks get radii from 0.5 to 2.5 in steps
                // of a half.
                AddTrunk(place, Draw(1, 5, isAligned) / 2);
            }
            else
            {
                Vector2 size = new(Draw(1, 16, isAligned), Draw(1, 5, isAligned));
                AddBox(place, size, 90 * Draw(0, 4, isAligned));
            }
        }

        viewpoints.AddRange(solids.SelectMany(solid => solid.Viewpoints()).Where(IsOpen));
    }

    public NavMap Map { get; } = new();

    public Vector3 OpenPoint()
    {
        while (true)
        {
            Vector2 point = new(Draw(0, Width, isWhole: true), Draw(0, Width, isWhole: true));
            if (IsOpen(point))
            {
                return new Vector3(point.X, 0, point.Y);
            }
        }
    }

    /// <summary>The least distance between a straight walk and any solid.</summary>
    public float ClearanceOf(Vector3 from, Vector3 to) =>
        solids.Min(solid => solid.CoreDistance(new(from.X, from.Z), new(to.X, to.Z)) - solid.Radius);

    /// <summary>The shortest way through the viewpoints; infinity when there is none.</summary>
    public float ReferenceLength(Vector3 from, Vector3 to)
    {
        // Node 0 is the start and node 1 the goal; the loop and the return value rely on these
        // places.
        Vector2[] nodes = [new(from.X, from.Z), new(to.X, to.Z), .. viewpoints];
        float[] cost = [0, .. Enumerable.Repeat(float.PositiveInfinity, nodes.Length - 1)];
        List<int> open = [.. Enumerable.Range(0, nodes.Length)];
        // This is an A* search with the straight line to the goal as its estimate, which never
        // exceeds the true remainder, so a node taken out is final. It stops when the goal is the
        // best node, or when the best cost is infinite because nothing more can be reached. The
        // goal is never removed, so the list can't run empty.
        while (open.MinBy(node => cost[node] + Vector2.Distance(nodes[node], nodes[1])) is var best and not 1
            && float.IsFinite(cost[best]))
        {
            open.Remove(best);
            foreach (var node in open)
            {
                var through = cost[best] + Vector2.Distance(nodes[best], nodes[node]);
                // The cost is compared first because the sight test goes through the solids.
                if (through < cost[node] && IsClear(nodes[best], nodes[node]))
                {
                    cost[node] = through;
                }
            }
        }

        return cost[1];
    }

    private float Draw(float least, float most, bool isWhole)
    {
        var value = float.Lerp(least, most, random.NextSingle());
        return isWhole ? MathF.Round(value) : value;
    }

    /// <summary>
    /// A walk from a point to itself has no length, so the same test serves for standing there.
    /// </summary>
    private bool IsOpen(Vector2 point) => point is { X: > 0 and < Width, Y: > 0 and < Width } && IsClear(point, point);

    private bool IsClear(Vector2 from, Vector2 to) => solids.TrueForAll(solid => solid.Clears(from, to));

    private void AddTrunk(Vector2 place, float radius)
    {
        Map.Add(NavShape.Round(new Vector3(place.X, 0, place.Y), radius));
        solids.Add(new Solid([place], radius));
    }

    private void AddBox(Vector2 place, Vector2 size, float yaw)
    {
        Map.Add(NavShape.Box(new Vector3(place.X, 0, place.Y), size, yaw));
        // The corners at plus and minus 1 are scaled by half the size, then turned, then moved;
        // another order would skew or displace the box. The angle is negated because z takes the
        // place of y here, which reverses the sense of a turn.
        var toWorld = Matrix3x2.CreateScale(size / 2)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(-yaw))
            * Matrix3x2.CreateTranslation(place);
        // The corners run anticlockwise, so the inside is to the left of each edge, as the test
        // for a start within the core requires.
        Vector2[] corners = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];
        solids.Add(new Solid([.. corners.Select(corner => Vector2.Transform(corner, toWorld))], 0));
    }

    /// <summary>Everything within a radius of a point or of a rectangle.</summary>
    private sealed record Solid(Vector2[] Core, float Radius)
    {
        private float Margin => (Radius + NavMap.Clearance) * TipReach;

        /// <summary>
        /// Twelve points stand round each corner, 30 degrees apart. The factor 1.04 keeps even the
        /// straight line between two neighbours outside the margin, as 1.04 times the cosine of 15
        /// degrees is 1.0046.
        /// </summary>
        public IEnumerable<Vector2> Viewpoints() =>
            from corner in Core
            from step in Enumerable.Range(0, 12)
            let angle = step * MathF.Tau / 12
            select corner + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Margin * 1.04f;

        /// <summary>
        /// The first test is a cheap way out: no point of a rectangle is farther from one corner
        /// than the opposite corner is. For a trunk both indexes are 0 and the added distance is
        /// zero.
        /// </summary>
        public bool Clears(Vector2 from, Vector2 to) =>
            Distance(Core[0], from, to) > Margin + Vector2.Distance(Core[0], Core[Core.Length / 2])
            || CoreDistance(from, to) > Margin;

        public float CoreDistance(Vector2 from, Vector2 to)
        {
            var least = float.MaxValue;
            var holdsStart = true;
            for (var i = 0; i < Core.Length; i++)
            {
                Vector2 a = Core[i], b = Core[(i + 1) % Core.Length];
                holdsStart &= Side(a, b, from) > 0;
                // Only a true crossing has opposite signs on both lines. A mere touch gives zero
                // and is left to the gap, which is then zero too.
                var crosses = Side(a, b, from) * Side(a, b, to) < 0 && Side(from, to, a) * Side(from, to, b) < 0;
                // Segments that don't cross are closest at an end of one of them. The end b is
                // left out because the next edge begins there.
                var gap = Math.Min(Distance(a, from, to), Math.Min(Distance(from, a, b), Distance(to, a, b)));
                least = Math.Min(least, crosses ? 0 : gap);
            }

            // A walk wholly inside crosses no edge, so its start has to tell. A trunk's single
            // edge has no length and a side of zero, so it never counts as holding the start.
            return holdsStart ? 0 : least;
        }

        private static float Side(Vector2 a, Vector2 b, Vector2 point) => Vector2.Cross(b - a, point - a);

        private static float Distance(Vector2 point, Vector2 a, Vector2 b)
        {
            // Equal ends would divide zero by zero, and the result would not be a number.
            var along = a == b ? 0 : Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b);
            return Vector2.Distance(point, Vector2.Lerp(a, b, Math.Clamp(along, 0, 1)));
        }
    }
}
