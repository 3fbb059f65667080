namespace Hearthwall.Playtest.Bench.Routes;

/// <summary>
/// A square grid of open and blocked cells, each <see cref="CellWidth"/> units across, with its own plain geometry: the
/// shortest 8-connected way between two cells and the distance of a straight walk from every blocked cell. It shares
/// no code with the path finder that it checks.
/// </summary>
internal sealed class GridGround
{
    public const float CellWidth = 2;

    private static readonly double Diagonal = Math.Sqrt(2);

    private readonly bool[] blocked;

    /// <summary>An empty grid inside a wall one cell thick.</summary>
    public GridGround(string name, int size)
    {
        (Name, Size) = (name, size);
        blocked = new bool[size * size];
        for (var i = 0; i < size; i++)
        {
            Block(i, 0);
            Block(i, size - 1);
            Block(0, i);
            Block(size - 1, i);
        }
    }

    public string Name { get; }

    public int Size { get; }

    public bool IsBlocked(int x, int z) => x < 0 || z < 0 || x >= Size || z >= Size || blocked[z * Size + x];

    public void Block(int x, int z) => blocked[z * Size + x] = true;

    public void Open(int x, int z) => blocked[z * Size + x] = false;

    public static Vector3 CentreOf(int x, int z) => new((x + 0.5f) * CellWidth, 0, (z + 0.5f) * CellWidth);

    /// <summary>The floor and the blocked cells, joined into few boxes: runs along x, stacked where they match.</summary>
    public NavMap Build()
    {
        var map = new NavMap();
        map.Add(NavShape.Floor(new Vector3(Size * CellWidth / 2, 0, Size * CellWidth / 2), new Vector2(Size * CellWidth)));
        var taken = new bool[blocked.Length];
        for (var z = 0; z < Size; z++)
        {
            for (var x = 0; x < Size; x++)
            {
                if (!IsBlocked(x, z) || taken[z * Size + x])
                {
                    continue;
                }

                var width = 1;
                while (x + width < Size && IsBlocked(x + width, z) && !taken[z * Size + x + width])
                {
                    width++;
                }

                var depth = 1;
                while (z + depth < Size && IsRunFree(x, z + depth, width, taken))
                {
                    depth++;
                }

                for (var j = 0; j < depth; j++)
                {
                    Array.Fill(taken, true, (z + j) * Size + x, width);
                }

                var centre = new Vector3((x + width / 2f) * CellWidth, 0, (z + depth / 2f) * CellWidth);
                map.Add(NavShape.Box(centre, new Vector2(width * CellWidth, depth * CellWidth)));
            }
        }

        return map;
    }

    /// <summary>
    /// The shortest way from one cell to every other over the eight neighbours, cutting no corner: a diagonal step
    /// needs both cells beside it open. In world units; infinity where there is no way.
    /// </summary>
    public double[] DistancesFrom(int x, int z)
    {
        var distance = new double[blocked.Length];
        Array.Fill(distance, double.PositiveInfinity);
        var open = new PriorityQueue<int, double>();
        distance[z * Size + x] = 0;
        open.Enqueue(z * Size + x, 0);
        while (open.TryDequeue(out var cell, out var reached))
        {
            if (reached > distance[cell])
            {
                continue;
            }

            int cx = cell % Size, cz = cell / Size;
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    if ((dx, dz) == (0, 0) || IsBlocked(cx + dx, cz + dz)
                        || (dx != 0 && dz != 0 && (IsBlocked(cx + dx, cz) || IsBlocked(cx, cz + dz))))
                    {
                        continue;
                    }

                    var next = (cz + dz) * Size + cx + dx;
                    var through = reached + (dx != 0 && dz != 0 ? Diagonal : 1) * CellWidth;
                    if (through < distance[next])
                    {
                        distance[next] = through;
                        open.Enqueue(next, through);
                    }
                }
            }
        }

        return distance;
    }

    /// <summary>The least distance between a straight walk and any blocked cell; 0 for a walk through one.</summary>
    public double ClearanceOf(Vector3 from, Vector3 to)
    {
        Vector2 a = new(from.X, from.Z), b = new(to.X, to.Z);
        var reach = NavMap.Clearance + CellWidth;
        int minX = CellOf(Math.Min(a.X, b.X) - reach), maxX = CellOf(Math.Max(a.X, b.X) + reach);
        int minZ = CellOf(Math.Min(a.Y, b.Y) - reach), maxZ = CellOf(Math.Max(a.Y, b.Y) + reach);
        var least = double.PositiveInfinity;
        for (var z = minZ; z <= maxZ; z++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                if (IsBlocked(x, z))
                {
                    least = Math.Min(least, DistanceToCell(a, b, x, z));
                }
            }
        }

        return least;
    }

    private bool IsRunFree(int x, int z, int width, bool[] taken)
    {
        for (var i = 0; i < width; i++)
        {
            if (!IsBlocked(x + i, z) || taken[z * Size + x + i])
            {
                return false;
            }
        }

        return true;
    }

    private static int CellOf(double coordinate) => (int)Math.Floor(coordinate / CellWidth);

    /// <summary>Between a segment and a square: 0 if they meet, else the least of the ends' and corners' distances.</summary>
    private static double DistanceToCell(Vector2 a, Vector2 b, int x, int z)
    {
        Vector2 low = new(x * CellWidth, z * CellWidth), high = low + new Vector2(CellWidth);
        if (Crosses(a, b, low, high))
        {
            return 0;
        }

        Vector2[] corners = [low, new(high.X, low.Y), high, new(low.X, high.Y)];
        var least = Math.Min(DistanceToSquare(a, low, high), DistanceToSquare(b, low, high));
        foreach (var corner in corners)
        {
            least = Math.Min(least, DistanceToSegment(corner, a, b));
        }

        return least;
    }

    /// <summary>Whether a segment meets a square, by clipping it to the square's slabs.</summary>
    private static bool Crosses(Vector2 a, Vector2 b, Vector2 low, Vector2 high)
    {
        double first = 0, last = 1;
        return Clip(a.X, b.X - a.X, low.X, high.X, ref first, ref last)
            && Clip(a.Y, b.Y - a.Y, low.Y, high.Y, ref first, ref last);
    }

    private static bool Clip(double start, double step, double low, double high, ref double first, ref double last)
    {
        if (step == 0)
        {
            return start > low && start < high;
        }

        double t0 = (low - start) / step, t1 = (high - start) / step;
        first = Math.Max(first, Math.Min(t0, t1));
        last = Math.Min(last, Math.Max(t0, t1));
        return first < last;
    }

    private static double DistanceToSquare(Vector2 point, Vector2 low, Vector2 high) =>
        Vector2.Distance(point, Vector2.Clamp(point, low, high));

    private static double DistanceToSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = a == b ? 0 : Vector2.Dot(point - a, b - a) / Vector2.DistanceSquared(a, b);
        return Vector2.Distance(point, Vector2.Lerp(a, b, Math.Clamp(along, 0, 1)));
    }
}
