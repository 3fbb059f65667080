using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// A convex part of a tile while the tile is being cut up. Each edge remembers the cut that made it, positive on the
/// cut's left and negative on its right, so neighbours are found by number and never by comparing coordinates.
/// </summary>
internal sealed class TilePiece
{
    private const double OnTheLine = 1e-6;

    private TilePiece(ReadOnlySpan<NavPoint> points, ReadOnlySpan<int> cuts)
    {
        Points = points.ToArray();
        Cuts = cuts.ToArray();
        Bounds = NavRect.Around(points);
    }

    public NavPoint[] Points { get; }

    /// <summary>The cut of the edge that starts at the point of the same index.</summary>
    public int[] Cuts { get; }

    public NavRect Bounds { get; }

    /// <summary><see cref="NavArea.None"/> where there is no floor.</summary>
    public NavArea Area { get; set; }

    public float Height { get; set; }

    /// <summary>A whole tile, whose sides are the first cuts, in the order of <see cref="NavTile.Borders"/>.</summary>
    public static TilePiece Square(in NavRect rect) => new(
        [new(rect.MaxX, rect.MinZ), new(rect.MaxX, rect.MaxZ), new(rect.MinX, rect.MaxZ), new(rect.MinX, rect.MinZ)],
        [0, 1, 2, 3]);

    public bool Overlaps(Footprint footprint) =>
        Bounds.Overlaps(footprint.Bounds)
        && !HasSeparatingEdge(footprint.Points, Points)
        && !HasSeparatingEdge(Points, footprint.Points);

    /// <summary>The parts to the left and to the right of a line; null on a side where nothing lies.</summary>
    [MethodImpl(HotPath.Options)]
    public (TilePiece? Left, TilePiece? Right) Split(NavPoint from, NavPoint to, int cut)
    {
        var along = (to - from).Normalized;
        Span<double> sides = stackalloc double[Points.Length];
        bool anyLeft = false, anyRight = false;
        for (var i = 0; i < Points.Length; i++)
        {
            var side = along.Cross(Points[i] - from);
            sides[i] = Math.Abs(side) < OnTheLine ? 0 : side;
            anyLeft |= sides[i] > 0;
            anyRight |= sides[i] < 0;
        }

        if (anyLeft && anyRight)
        {
            return (Half(sides, 1, cut), Half(sides, -1, -cut));
        }

        return anyRight ? (null, this) : (this, null);
    }

    /// <summary>True when some edge of one outline has all of the other on its outer side or on its line.</summary>
    [MethodImpl(HotPath.Options)]
    internal static bool HasSeparatingEdge(NavPoint[] outline, NavPoint[] other)
    {
        var from = outline[^1];
        foreach (var to in outline)
        {
            var edge = to - from;
            var outside = 0;
            while (outside < other.Length && edge.Cross(other[outside] - from) <= 0)
            {
                outside++;
            }

            if (outside == other.Length)
            {
                return true;
            }

            from = to;
        }

        return false;
    }

    [MethodImpl(HotPath.Options)]
    private TilePiece Half(ReadOnlySpan<double> sides, int sign, int cut)
    {
        Span<NavPoint> points = stackalloc NavPoint[2 * Points.Length];
        Span<int> cuts = stackalloc int[2 * Points.Length];
        var count = 0;
        for (var i = 0; i < Points.Length; i++)
        {
            var next = i + 1 < Points.Length ? i + 1 : 0;
            double here = sides[i] * sign, there = sides[next] * sign;
            if (here >= 0)
            {
                points[count] = Points[i];
                cuts[count++] = here == 0 && there < 0 ? cut : Cuts[i];
            }

            if (here * there < 0)
            {
                points[count] = NavPoint.Lerp(Points[i], Points[next], here / (here - there));
                cuts[count++] = here > 0 ? cut : Cuts[i];
            }
        }

        return new TilePiece(points[..count], cuts[..count]) { Area = Area, Height = Height };
    }
}
