namespace Hearthwall.Engine.Navigation;

/// <summary>
/// The waypoints an agent has still to pass. A route follows a wandering end by mending its last leg, and asks for a
/// search only when the end has gone far or the way has been built over; meanwhile the old waypoints stay in use.
/// </summary>
internal sealed class Route
{
    /// <summary>The end may drift this far, plus a share of the way still to go, before a new search is due.</summary>
    private const double FreeDrift = 1;

    private const double DriftShare = 0.2;

    /// <summary>Companions start and end within this range of each other, and within a share of the whole way.</summary>
    private const double CompanionRange = 8;

    private const double CompanionShare = 0.15;

    private readonly List<Waypoint> waypoints = new(32);
    private int next;
    private int mapVersion;
    private NavSpot? plannedEnd;
    private NavSpot? searchEnd;
    private NavSpot currentEnd;

    public bool AwaitsSearch { get; private set; }

    public bool IsFinished => next >= waypoints.Count;

    public Waypoint Next => waypoints[next];

    public bool IsOnLastLeg => next == waypoints.Count - 1 && !Next.IsByLadder;

    /// <summary>The next waypoint is the end or a ladder, not a corner that may be passed at any distance.</summary>
    public bool MustReachNext => next == waypoints.Count - 1 || Next.IsByLadder || waypoints[next + 1].IsByLadder;

    /// <summary>Forgets the waypoints, and the result of any search under way.</summary>
    public void Clear()
    {
        waypoints.Clear();
        next = 0;
        plannedEnd = null;
        searchEnd = null;
        AwaitsSearch = false;
    }

    /// <summary>Makes the route end at a spot if that can be done without a search.</summary>
    public bool TryLeadTo(in NavSpot end, in NavSpot here, NavArea areas, NavMap map)
    {
        if (mapVersion != map.Version && !IsStillOpen(here, areas, map))
        {
            plannedEnd = null;
        }

        mapVersion = map.Version;
        var isCurrent = plannedEnd is not null && !AwaitsSearch;
        if (isCurrent && IsSamePlace(end, currentEnd))
        {
            return true;
        }

        if (here.Sees(end, areas))
        {
            Clear();
            waypoints.Add(new Waypoint(end));
            (plannedEnd, currentEnd) = (end, end);
            return true;
        }

        AwaitsSearch = !(isCurrent && TryMend(end, here, areas));
        return !AwaitsSearch;
    }

    /// <summary>Takes over a path just found for a companion who starts and ends close by.</summary>
    public bool TryBorrow(ReadOnlySpan<Waypoint> path, in NavSpot here, in NavSpot end, NavArea areas)
    {
        var near = Math.Min(CompanionRange, CompanionShare * here.Point.DistanceTo(end.Point));
        if (path.IsEmpty
            || here.Point.DistanceTo(path[0].Spot.Point) > near
            || end.Point.DistanceTo(path[^1].Spot.Point) > near
            || !here.Sees(path[0].Spot, areas)
            || !end.Sees(path[^1].Spot, areas))
        {
            return false;
        }

        Clear();
        waypoints.AddRange(path);
        waypoints.Add(new Waypoint(end));
        (plannedEnd, currentEnd) = (end, end);
        return true;
    }

    public void BeginSearch(PathFinder finder, in NavSpot here, in NavSpot end, NavArea areas)
    {
        searchEnd = end;
        finder.Begin(here, end, areas);
    }

    public void Adopt(ReadOnlySpan<Waypoint> path, int version)
    {
        if (searchEnd is not { } end)
        {
            return;
        }

        Clear();
        waypoints.AddRange(path);
        (plannedEnd, currentEnd, mapVersion) = (end, end, version);
    }

    public void PassNext() => next++;

    /// <summary>Cuts the corner as soon as the waypoint after it comes into view.</summary>
    public void SkipAhead(in NavSpot here, NavArea areas)
    {
        while (!MustReachNext && here.Sees(waypoints[next + 1].Spot, areas))
        {
            next++;
        }
    }

    private static bool IsSamePlace(in NavSpot a, in NavSpot b) =>
        a.Cell.IsRaised == b.Cell.IsRaised && (a.Point - b.Point).LengthSquared < 1e-6;

    /// <summary>Walks the rest of the route on changed ground, which is far cheaper than searching it again.</summary>
    private bool IsStillOpen(NavSpot from, NavArea areas, NavMap map)
    {
        for (var i = next; i < waypoints.Count; i++)
        {
            if (map.FindAgain(waypoints[i].Spot) is not { } to
                || !(waypoints[i].IsByLadder ? from.HasLadderTo(to) : from.Sees(to, areas)))
            {
                return false;
            }

            waypoints[i] = waypoints[i] with { Spot = to };
            from = to;
        }

        return !IsFinished;
    }

    private bool TryMend(in NavSpot end, in NavSpot here, NavArea areas)
    {
        var drift = plannedEnd!.Value.Point.DistanceTo(end.Point);
        if (IsFinished || drift > FreeDrift + DriftShare * here.Point.DistanceTo(end.Point))
        {
            return false;
        }

        if (next < waypoints.Count - 1 && waypoints[^2].Spot.Sees(end, areas))
        {
            waypoints[^1] = new Waypoint(end);
        }
        else if (waypoints[^1].Spot.Sees(end, areas))
        {
            waypoints.Add(new Waypoint(end));
        }
        else
        {
            return false;
        }

        currentEnd = end;
        return true;
    }
}
