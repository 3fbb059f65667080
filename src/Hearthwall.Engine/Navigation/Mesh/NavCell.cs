using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>A convex, level piece of ground of one kind. Any two of its points see each other.</summary>
internal sealed class NavCell(TilePiece piece)
{
    private const double Tolerance = 1e-9;

    private NavPortal[] portals = new NavPortal[piece.Points.Length + 1];
    private int portalCount;

    public NavPoint[] Points { get; } = piece.Points;

    public NavRect Bounds { get; } = piece.Bounds;

    public NavArea Area { get; } = piece.Area;

    public float Height { get; } = piece.Height;

    public bool IsRaised => NavMap.IsRaised(Height);

    /// <summary>The openings from this cell into its neighbours, in the order they were made.</summary>
    public ReadOnlySpan<NavPortal> Portals => portals.AsSpan(0, portalCount);

    /// <summary>The points in this cell at which a shortest path may change direction.</summary>
    public NavCorner[] Corners { get; set; } = [];

    public NavPatch Patch { get; set; } = null!;

    /// <summary>Its place among the map's cells, given out afresh after each change of the ground when asked for.</summary>
    public int Index { get; set; }

    public NavPoint Middle
    {
        get
        {
            NavPoint sum = default;
            foreach (var point in Points)
            {
                sum += point;
            }

            return sum * (1.0 / Points.Length);
        }
    }

    public double Size
    {
        get
        {
            double twice = 0;
            for (var i = 2; i < Points.Length; i++)
            {
                twice += (Points[i - 1] - Points[0]).Cross(Points[i] - Points[0]);
            }

            return twice / 2;
        }
    }

    public void AddPortal(in NavPortal portal) => Buffers.Append(ref portals, ref portalCount, portal);

    /// <summary>Forgets the openings into cells that have gone with a rebuilt neighbour, keeping the others in order.</summary>
    public void DropPortalsIntoRetiredCells()
    {
        var kept = 0;
        for (var i = 0; i < portalCount; i++)
        {
            if (!portals[i].To.Patch.IsRetired)
            {
                portals[kept++] = portals[i];
            }
        }

        Array.Clear(portals, kept, portalCount - kept);
        portalCount = kept;
    }

    public bool Admits(NavArea areas) => (Area & areas) != 0;

    [MethodImpl(HotPath.Options)]
    public bool Contains(NavPoint point)
    {
        var from = Points[^1];
        foreach (var to in Points)
        {
            if ((to - from).Cross(point - from) < -Tolerance)
            {
                return false;
            }

            from = to;
        }

        return true;
    }

    public NavPoint ClosestTo(NavPoint point)
    {
        if (Contains(point))
        {
            return point;
        }

        NavPoint from = Points[^1], best = from;
        foreach (var to in Points)
        {
            var edge = to - from;
            var candidate = from + edge * Math.Clamp((point - from).Dot(edge) / edge.LengthSquared, 0, 1);
            if ((candidate - point).LengthSquared < (best - point).LengthSquared)
            {
                best = candidate;
            }

            from = to;
        }

        return best;
    }

    /// <summary>Finds where a straight line from <paramref name="start"/> first touches this cell.</summary>
    public bool TryEnter(NavPoint start, NavPoint end, out NavPoint entry)
    {
        double first = 0, last = 1;
        var from = Points[^1];
        foreach (var to in Points)
        {
            Interval.KeepPositive((to - from).Cross(start - from), (to - from).Cross(end - from), ref first, ref last);
            from = to;
        }

        entry = NavPoint.Lerp(start, end, first);
        return first <= last;
    }

    /// <summary>A spot in this cell, drawn a hair inwards: nothing may look along an edge from on it.</summary>
    public NavSpot SpotAt(NavPoint point) => new(this, NavPoint.Lerp(point, Middle, 1e-6));
}
