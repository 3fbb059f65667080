namespace Hearthwall.Engine.Navigation;

// From any point in space to a spot on the ground.
public sealed partial class NavMap
{
    /// <summary>Ground smaller than this, say between three trees, is a trap and no place to put an agent.</summary>
    private const double SmallestRegion = 4;

    /// <summary>How many rings of tiles around a point are tried before all the others.</summary>
    private const int NearRings = 3;

    /// <summary>The walkable point nearest to a position, however far; null when there is no ground.</summary>
    public Vector3? NearestPoint(Vector3 position, NavArea areas)
    {
        Refresh();
        return Snap(position, areas)?.Position;
    }

    internal static bool IsFitToStandOn(NavCell cell, NavArea areas) =>
        !cell.Patch.IsRetired
        && cell.Admits(areas)
        && (cell.IsRaised || cell.Patch.RegionFor(areas).Size >= SmallestRegion);

    internal NavSpot? Snap(Vector3 position, NavArea areas)
    {
        var under = CellAt(NavPoint.Of(position), IsRaised(position.Y));
        if (under is not null && IsFitToStandOn(under, areas))
        {
            return under.SpotAt(NavPoint.Of(position));
        }

        return Find(NearestSpotQuery.Footing(position, areas, SmallestRegion))
            ?? Find(NearestSpotQuery.Footing(position, areas, 0));
    }

    /// <summary>
    /// Where a walk towards a goal ends: on the goal if it can be reached from the start, else as near as possible,
    /// favouring the side from which the goal is approached.
    /// </summary>
    internal NavSpot EndOfWalk(in NavSpot start, NavPoint approach, Vector3 goal, NavArea areas)
    {
        var point = NavPoint.Of(goal);
        var top = IsRaised(goal.Y) ? CellAt(point, isRaised: true) : null;
        var under = top ?? CellAt(point, isRaised: false);
        var region = start.Cell.Patch.RegionFor(areas).Id;
        if (under is not null && under.Patch.RegionFor(areas).Id == region)
        {
            return under.SpotAt(point);
        }

        return Find(NearestSpotQuery.Approach(goal, approach, areas, region)) ?? start;
    }

    /// <summary>The same spot after a rebuild; null if it has been built over.</summary>
    internal NavSpot? FindAgain(in NavSpot spot)
    {
        var cell = spot.Cell.Patch.IsRetired ? CellAt(spot.Point, spot.Cell.IsRaised) : spot.Cell;
        return cell is null ? null : spot with { Cell = cell };
    }

    private NavCell? CellAt(NavPoint point, bool isRaised) =>
        tileAt.GetValueOrDefault((NavTile.IndexOf(point.X), NavTile.IndexOf(point.Z), isRaised))?.CellAt(point);

    private NavSpot? Find(NearestSpotQuery query)
    {
        int homeX = NavTile.IndexOf(query.Target.X), homeZ = NavTile.IndexOf(query.Target.Z);
        for (var ring = 0; ring <= NearRings; ring++)
        {
            VisitRing(ref query, homeX, homeZ, ring);
            if (!query.CouldImproveAt(ring * NavTile.Width))
            {
                return query.Best;
            }
        }

        foreach (var tile in tiles)
        {
            query.Visit(tile);
        }

        return query.Best;
    }

    private void VisitRing(ref NearestSpotQuery query, int homeX, int homeZ, int ring)
    {
        for (var x = -ring; x <= ring; x++)
        {
            var stride = Math.Abs(x) == ring ? 1 : 2 * ring;
            for (var z = -ring; z <= ring; z += stride)
            {
                query.Visit(tileAt.GetValueOrDefault((homeX + x, homeZ + z, false)));
                query.Visit(tileAt.GetValueOrDefault((homeX + x, homeZ + z, true)));
            }
        }
    }
}
