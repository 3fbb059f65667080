namespace Hearthwall.Engine.Navigation;

// Where every obstacle on the ground joins the edge of the ground, nothing can be walked round, and between two places
// there is only one way that does not double back: the one that a string pulled tight along any corridor of cells
// between them takes. A search then need not weigh one way round an obstacle against another.
public sealed partial class NavMap
{
    private readonly CorridorGraph corridors = new();
    private readonly List<Footprint> obstacles = [];
    private int[] joinedTo = [];
    private bool[] reachesEdge = [];
    private int islandsVersion = -1;
    private int islandPasses;
    private bool hasIslands;

    /// <summary>The cells laid out flat for corridor searches, for the present version of the ground.</summary>
    internal CorridorGraph Corridors
    {
        get
        {
            if (corridors.Version != Version)
            {
                IndexPatches();
                corridors.Build(tiles, Version);
            }

            return corridors;
        }
    }

    /// <summary>
    /// True where the shortest way between two spots is the tight string along any corridor between them: on the ground
    /// level, for walkers who take no ladders, where no obstacle stands with walkable ground all round it.
    /// </summary>
    internal bool IsOneWayRound(in NavSpot start, in NavSpot end, NavArea areas)
    {
        if ((areas & NavArea.Jump) != 0 || start.Cell.IsRaised || end.Cell.IsRaised)
        {
            return false;
        }

        if (islandsVersion != Version)
        {
            hasIslands = FindIslands();
            islandsVersion = Version;
        }

        return !hasIslands;
    }

    /// <summary>
    /// Whether any obstacle on the ground, or group of obstacles that overlap, lies wholly inside the floor. Only
    /// obstacles that overlap are joined; two that merely touch count as apart, which can only find an island too
    /// many. Ground with more than one floor counts as having islands, since the floors' own edges are not sorted out.
    /// </summary>
    private bool FindIslands()
    {
        obstacles.Clear();
        var pass = ++islandPasses;
        Footprint? floor = null;
        foreach (var tile in tiles)
        {
            if (tile.IsRaised)
            {
                continue;
            }

            foreach (var footprint in tile.Footprints)
            {
                if (footprint.Role == FootprintRole.Floor)
                {
                    if (floor is not null && floor != footprint)
                    {
                        return true;
                    }

                    floor = footprint;
                }
                else if (footprint.Numbered.Pass != pass)
                {
                    footprint.Numbered = (pass, obstacles.Count);
                    obstacles.Add(footprint);
                }
            }
        }

        if (floor is null)
        {
            return false;
        }

        Buffers.Grow(ref joinedTo, obstacles.Count);
        for (var i = 0; i < obstacles.Count; i++)
        {
            joinedTo[i] = i;
        }

        foreach (var tile in tiles)
        {
            if (!tile.IsRaised)
            {
                JoinOverlapping(tile.Footprints);
            }
        }

        Buffers.Grow(ref reachesEdge, obstacles.Count);
        Array.Clear(reachesEdge, 0, obstacles.Count);
        for (var i = 0; i < obstacles.Count; i++)
        {
            if (!IsWithin(obstacles[i], floor))
            {
                reachesEdge[Root(i)] = true;
            }
        }

        for (var i = 0; i < obstacles.Count; i++)
        {
            if (!reachesEdge[Root(i)])
            {
                return true;
            }
        }

        return false;
    }

    private void JoinOverlapping(List<Footprint> footprints)
    {
        for (var i = 0; i < footprints.Count; i++)
        {
            var one = footprints[i];
            if (one.Role == FootprintRole.Floor)
            {
                continue;
            }

            for (var j = i + 1; j < footprints.Count; j++)
            {
                var other = footprints[j];
                if (other.Role == FootprintRole.Floor || !one.Bounds.Overlaps(other.Bounds))
                {
                    continue;
                }

                var (root, otherRoot) = (Root(one.Numbered.Number), Root(other.Numbered.Number));
                if (root != otherRoot && !TilePiece.HasSeparatingEdge(one.Points, other.Points)
                    && !TilePiece.HasSeparatingEdge(other.Points, one.Points))
                {
                    joinedTo[root] = otherRoot;
                }
            }
        }
    }

    private int Root(int index)
    {
        while (joinedTo[index] != index)
        {
            (index, joinedTo[index]) = (joinedTo[index], joinedTo[joinedTo[index]]);
        }

        return index;
    }

    /// <summary>True when every point of the footprint lies strictly inside the floor.</summary>
    private static bool IsWithin(Footprint footprint, Footprint floor)
    {
        var from = floor.Points[^1];
        foreach (var to in floor.Points)
        {
            foreach (var point in footprint.Points)
            {
                if ((to - from).Cross(point - from) <= 0)
                {
                    return false;
                }
            }

            from = to;
        }

        return true;
    }
}
