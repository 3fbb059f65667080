using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>
/// Finds paths on a map by two searches, one from each end. Into a walled town a search floods the country all around
/// before it finds the gate, while out of it the same path is found at once; which end is the enclosed one shows only as
/// they run. The search from the start goes first, alone, then with a lap in eight for the other, and at last they
/// race. Where nothing on the ground stands clear of its edge, so that there is only one way round anything, the path
/// is a string pulled tight along any corridor of cells between the two ends, and neither is needed.
/// </summary>
public sealed class PathFinder(NavMap map)
{
    /// <summary>How many cells a search looks into before the two are compared again.</summary>
    private const int Lap = 64;

    /// <summary>
    /// So much the search from the start spends wholly alone: most searches are done by then, and the first laps of the
    /// one from the end, looking all round its end, cost it far more than its share of the budget.
    /// </summary>
    private const int HomewardAfter = 2048;

    /// <summary>
    /// So much the search from the start spends nearly alone before the one from the end races it: two racing all the
    /// way do twice the work, but a way into a walled yard may be found only from inside.
    /// </summary>
    private const int AloneFor = 8192;

    /// <summary>Till then the search from the end has one lap in this many, enough to find the gate of a yard it is in.</summary>
    private const int HomewardEvery = 8;

    private readonly ConeSearch outward = new();
    private readonly ConeSearch homeward = new();
    private readonly CorridorSearch corridor = new();
    private bool isInCorridor;

    /// <summary>
    /// Whether the finished search's path is the corridor's, which is long in a maze: it is read where the corridor
    /// keeps it, with the positions of its waypoints, instead of being copied out.
    /// </summary>
    private bool isCorridorsPath;

    private readonly List<Waypoint> waypoints = new(64);
    private bool isHomewardOpen;
    private NavSpot start;
    private NavSpot end;
    private NavArea areas;
    private int[] marks = [];
    private int narrowedTo;
    private int spentAlone;
    private int lapsAlone;

    /// <summary>The finished search's path, from its start to its end; empty while one is under way.</summary>
    internal ReadOnlySpan<Waypoint> Waypoints => isCorridorsPath ? corridor.Waypoints : CollectionsMarshal.AsSpan(waypoints);

    /// <summary>
    /// Fills <paramref name="path"/> with the way from the ground nearest to <paramref name="from"/> to the reachable
    /// point nearest to <paramref name="goal"/>, straight where that point is in sight. False only when there is no
    /// ground to stand on.
    /// </summary>
    [MethodImpl(HotPath.Options)]
    public bool FindPath(Vector3 from, Vector3 goal, NavArea areas, List<Vector3> path)
    {
        path.Clear();
        map.Refresh();
        if (map.Snap(from, areas) is not { } start)
        {
            return false;
        }

        var end = map.EndOfWalk(start, start.Point, goal, areas);
        if (start.Sees(end, areas))
        {
            // As an agent does before it asks for a search: an end in sight is walked to straight.
            (isCorridorsPath, isInCorridor) = (false, false);
            waypoints.Clear();
            waypoints.Add(new Waypoint(start));
            waypoints.Add(new Waypoint(end));
        }
        else
        {
            var budget = int.MaxValue;
            Begin(start, end, areas);
            Continue(ref budget);
        }

        if (isCorridorsPath)
        {
            path.AddRange(corridor.Positions);
            return true;
        }

        foreach (var waypoint in waypoints)
        {
            path.Add(waypoint.Spot.Position);
        }

        return true;
    }

    [MethodImpl(HotPath.Options)]
    internal void Begin(in NavSpot start, in NavSpot end, NavArea areas)
    {
        (this.start, this.end, this.areas, isCorridorsPath) = (start, end, areas, false);
        isInCorridor = map.IsOneWayRound(start, end, areas);
        if (isInCorridor)
        {
            // The walk through the corridor's cells goes breadth first, and would go through nearly all of a maze. The
            // cones, drawn towards the end, mostly look into little that narrowing would leave out, while finding the
            // chain after each change of the ground slows a late game's rebuild by a tenth or more; so only the walk,
            // and the cones that follow where it fails, are narrowed.
            var mark = map.Narrow(start, end, areas, ref marks);
            waypoints.Clear();
            narrowedTo = mark;
            corridor.Begin(start, end, areas, marks, mark, map.Corridors);
            return;
        }

        BeginSearches(0);
    }

    private void BeginSearches(int mark)
    {
        waypoints.Clear();
        (narrowedTo, isHomewardOpen, spentAlone, lapsAlone) = (mark, true, 0, 0);
        outward.Begin(start, end, areas, marks, mark);
        homeward.Begin(end, start, areas, marks, mark);
    }

    /// <summary>Searches on, at one unit of the budget for each cell looked into. True when finished.</summary>
    [MethodImpl(HotPath.Options)]
    internal bool Continue(ref int budget)
    {
        if (isCorridorsPath)
        {
            return true;
        }

        if (isInCorridor)
        {
            if (!corridor.Continue(ref budget))
            {
                return false;
            }

            // Where the string cannot be led round a point of open ground, or does not wrap a tip it bends at, or
            // where the narrowed ground holds no corridor, the cones find the way.
            isInCorridor = false;
            if (corridor.HasArrived)
            {
                isCorridorsPath = true;
                return true;
            }

            BeginSearches(narrowedTo);
        }

        while (budget > 0 && waypoints.Count == 0)
        {
            var isAlone = spentAlone < AloneFor;
            var isHomewardsTurn = isAlone
                ? spentAlone >= HomewardAfter && ++lapsAlone % HomewardEvery == 0
                : homeward.Frontier < outward.Frontier;
            var search = isHomewardOpen && isHomewardsTurn ? homeward : outward;
            var unspent = Lap;
            if (search.Continue(ref unspent))
            {
                // Only a hair's breadth between two patches could make the narrowed ground fail where the whole
                // does not; then the whole is searched after all.
                if (narrowedTo != 0 && !search.HasArrived)
                {
                    BeginSearches(0);
                }
                else
                {
                    TakeResultOf(search);
                }
            }

            budget -= Lap - unspent;
            spentAlone += isAlone ? Lap - unspent : 0;
        }

        return waypoints.Count > 0;
    }

    private void TakeResultOf(ConeSearch search)
    {
        var found = search.Waypoints;
        if (search == outward)
        {
            waypoints.AddRange(found);
            return;
        }

        isHomewardOpen = false;
        for (var i = found.Length - 1; i >= 0 && search.HasArrived; i--)
        {
            waypoints.Add(new Waypoint(found[i].Spot, IsByLadder: i + 1 < found.Length && found[i + 1].IsByLadder));
        }
    }
}
