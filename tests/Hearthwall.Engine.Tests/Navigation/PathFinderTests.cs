/*
 * Checks paths on maps built directly from shapes, without agents or frames. Most tests lay ground
 * and obstacles, ask for a path through a helper that also asserts that one was found, and compare
 * its end, its clearance or its length with a value worked out another way: by hand, by brute
 * force, on a freshly built map or by a plainer search. Lengths are compared rather than points,
 * because equally short paths may turn at different places. Later tests drive the searches
 * directly, to measure their effort and to look at what corners keep.
 */
using static Hearthwall.Engine.Tests.Near;

namespace Hearthwall.Engine.Tests.Navigation;

/// <summary>Path finding on its own, given only ground and obstacles.</summary>
public sealed class PathFinderTests
{
    /// <summary>
    /// The test framework creates a new instance for each case, so every case starts with an empty
    /// map.
    /// </summary>
    private readonly NavMap map = new();

    [Theory]
    [InlineData(20, false)]
    [InlineData(70, false)]
    [InlineData(70, true)]
    [InlineData(110, true)]
    public void Paths_through_random_fields_are_found_clear_and_short(int obstacles, bool isAligned)
    {
        var reachable = 0;
        for (var seed = 0; seed < 4; seed++)
        {
            var field = new ObstacleField(seed, obstacles, isAligned);
            // Walkers who take no ladders turn at what corners keep of their sights, once a search has been there.
            for (var trip = 0; trip < 8; trip++)
            {
                Vector3 from = field.OpenPoint(), to = field.OpenPoint();
                var path = PathOn(field.Map, from, to, trip % 2 == 0 ? NavArea.Any : NavArea.Walkable);
                // Legs are checked even when the goal can't be reached, as the path must keep
                // clear wherever it ends. The clearance is 0.5, with 0.001 left for rounding.
                Assert.All(Legs(path), leg => Assert.True(field.ClearanceOf(leg.From, leg.To) > 0.499f));

                var reference = field.ReferenceLength(from, to);
                if (float.IsFinite(reference))
                {
                    reachable++;
                    AssertNear(to, path[^1], 0.01f);
                    // The reference turns at points a little outside the obstacles' margins, so a
                    // good path may well be shorter; only the upper bound means something.
                    Assert.InRange(LengthOf(path), 0, reference * 1.02f);
                }
            }
        }

        // Guards against a test that checks nothing: of the 32 trips, at least 8 must have had a
        // way to their goal.
        Assert.True(reachable >= 8);
    }

    [Fact]
    public void A_path_keeps_to_the_land_around_a_missing_chunk()
    {
        // The chunk beyond (50, 50) is missing, and the straight line between the ends would cross
        // it, so the path has to bend once, at that inner corner.
        AddChunks((0, 0), (1, 0), (0, 1));

        var path = PathOn(map, new(90, 0, 40), new(40, 0, 90));

        Assert.Equal(3, path.Count);
        AssertNear(new(50, 0, 50), path[1], 0.05f);
    }

    [Theory]
    [InlineData(5, 25, 21.5f, 25)]
    [InlineData(45, 25, 28.5f, 25)]
    [InlineData(25, 2, 25, 21)]
    [InlineData(45, 35, 28.5f, 26.75f)]
    public void A_walk_to_the_middle_of_a_building_ends_on_the_walkers_side(float x, float z, float endX, float endZ)
    {
        AddChunks((0, 0));
        map.Add(NavShape.Box(new(25, 0, 25), new(6, 7)));

        // The walk ends where the line from the middle to the walker leaves the box grown by the
        // clearance. From (45, 35) that line rises 1 in 2, so at x = 25 + 3 + 0.5 = 28.5 it has
        // reached z = 25 + 1.75 = 26.75.
        AssertNear(new(endX, 0, endZ), PathOn(map, new(x, 0, z), new(25, 0, 25))[^1], 0.05f);
    }

    [Theory]
    [InlineData(30, 6, 30, 30, 30)]
    [InlineData(30, -100, 30, 30, 30)]
    [InlineData(5000, 0, 10, 50, 10)]
    public void A_goal_off_the_ground_is_brought_onto_it(float x, float y, float z, float endX, float endZ)
    {
        AddChunks((0, 0));

        // The three goals lie above the ground, far below it, and far beyond its edge, where the
        // nearest point has x = 50.
        AssertNear(new(endX, 0, endZ), PathOn(map, new(10, 0, 10), new(x, y, z))[^1], 0.05f);
    }

    [Fact]
    public void A_query_goes_straight_only_to_an_end_in_sight_on_its_own_level_and_kinds_of_ground()
    {
        // A wall with a gate between two fields, and over the near field a walkway with a ladder up to it.
        AddChunks((0, 0));
        // The three pieces close the line z = 25 from x = 5 to 45, leaving open ground only at the
        // two ends.
        map.Add(NavShape.Box(new(14, 0, 25), new(18, 1)));
        map.Add(NavShape.Box(new(25, 0, 25), new(4, 1), passageWidth: 2));
        map.Add(NavShape.Box(new(36, 0, 25), new(18, 1)));
        map.Add(NavShape.Floor(new(10, 3.5f, 10), new(8)));
        map.Add(NavShape.Ladder(new(10, 0, 16), new(10, 3.5f, 13.5f)));
        Vector3 near = new(25, 0, 15), far = new(25, 0, 35);

        Assert.Equal(2, PathOn(map, near, far, NavArea.Any).Count);
        // Round either end the way is about 46 long, against 20 straight through the gate, so 30
        // tells the two apart.
        Assert.True(LengthOf(PathOn(map, near, far, NavArea.Walkable)) > 30, "Only a friend may go through the gate.");

        // The goal is straight above the start, so a search that looked at x and z alone would
        // take it for reached; the path has to go out to the ladder's foot instead.
        var climb = PathOn(map, new(10, 0, 10), new(10, 3.5f, 10), NavArea.Any);
        AssertNear(new(10, 3.5f, 10), climb[^1], 0.05f);
        Assert.Contains(climb, point => Vector3.Distance(point, new(10, 0, 16)) < 1);
    }

    [Theory]
    [InlineData(4, 0)]
    [InlineData(12, 7)]
    [InlineData(21, 33)]
    public void A_ring_of_walls_with_seams_is_closed_until_one_wall_falls(int walls, float turn)
    {
        AddChunks((0, 0), (1, 0), (0, 1), (1, 1));
        Vector3 middle = new(50, 0, 50), outside = new(3, 0, 41);
        // Walls 6 long are set on a polygon whose sides are 6.6, so each seam is about 0.6 wide
        // along the middle line, too narrow to pass. For 12 walls the radius comes to 12.3.
        var radius = 3.3f / MathF.Tan(MathF.PI / walls);
        Vector3 spoke = new(0, 0, radius);
        NavShape[] ring =
        [
            .. Enumerable.Range(0, walls).Select(i => turn + 360f * i / walls).Select(yaw =>
                NavShape.Box(middle + Vector3.Transform(spoke, Rotations.Euler(0, yaw, 0)), new(6, 1), yaw)),
        ];
        Array.ForEach(ring, wall => map.Add(wall));

        var end = PathOn(map, outside, middle)[^1];
        // The outer face is at radius + 0.5 and the clearance adds another 0.5; the rest of the 2
        // allows for ends away from the middle of a wall.
        Assert.InRange(Vector3.Distance(end, middle), radius, radius + 2);
        Assert.True(end.X < middle.X - radius / 2, "The walk should end on the near side of the ring.");

        map.Remove(ring[1]);
        AssertNear(middle, PathOn(map, outside, middle)[^1], 0.01f);
    }

    [Fact]
    public void A_map_changed_piecemeal_gives_the_paths_of_one_built_at_once()
    {
        var random = new Random(5);
        List<NavShape> standing = [];
        AddChunks((0, 0));
        for (var change = 0; change < 150; change++)
        {
            standing.Add(NavShape.Box(AnyPoint(), new(7, 1), random.Next(360)));
            map.Add(standing[^1]);
            // Every fifth change only adds, the others also remove one at random, perhaps the one
            // just added. After 150 changes 30 boxes stand.
            if (change % 5 != 0)
            {
                var fallen = standing[random.Next(standing.Count)];
                standing.Remove(fallen);
                map.Remove(fallen);
            }

            // Refreshing after each change makes the map mend itself 150 times; a single refresh
            // at the end would be one big build and prove little.
            map.Refresh();
        }

        var fresh = new NavMap();
        fresh.Add(NavShape.Floor(new(25, 0, 25), new(50)));
        standing.ForEach(shape => fresh.Add(shape));
        for (var trip = 0; trip < 50; trip++)
        {
            Vector3 from = AnyPoint(), to = AnyPoint();
            // Points may fall inside a box. Both maps then have to bring them onto the ground in
            // the same way for the lengths to agree.
            Assert.Equal(LengthOf(PathOn(fresh, from, to)), LengthOf(PathOn(map, from, to)), 0.01f);
        }

        Vector3 AnyPoint() => new(50 * random.NextSingle(), 0, 50 * random.NextSingle());
    }

    [Theory]
    [InlineData(NavArea.Walkable)]
    [InlineData(NavArea.Any)]
    public void A_way_into_a_walled_yard_is_found_from_inside_once_the_search_from_outside_has_gone_on_alone(NavArea areas)
    {
        // Stones strewn over open land round a yard whose one gate faces away from the walker outside.
        var random = new Random(3);
        map.Add(NavShape.Floor(new(100, 0, 100), new(200)));
        for (var stone = 0; stone < 400; stone++)
        {
            var place = new Vector3(200 * random.NextSingle(), 0, 200 * random.NextSingle());
            // Stones keep 20 away from the middle, so none blocks the yard, whose walls reach 12
            // out, or its gate.
            if (Vector3.Distance(place, new(100, 0, 100)) > 20)
            {
                map.Add(NavShape.Box(place, new(1.5f)));
            }
        }

        // The last two pieces leave x from 98 to 102 open at z = 112, on the far side from the
        // start at z = 5.
        foreach (var (centre, size) in new[]
        {
            (new Vector3(100, 0, 88), new Vector2(24, 1)), (new Vector3(88, 0, 100), new Vector2(1, 24)),
            (new Vector3(112, 0, 100), new Vector2(1, 24)), (new Vector3(93, 0, 112), new Vector2(10, 1)),
            (new Vector3(107, 0, 112), new Vector2(10, 1)),
        })
        {
            map.Add(NavShape.Box(centre, size));
        }

        map.Refresh();
        var start = map.Snap(new(100, 0, 5), areas)!.Value;
        // Both searches need an end already brought onto the ground, seen from the start, so it is
        // worked out once and shared.
        var end = map.EndOfWalk(start, start.Point, new(100, 0, 100), areas);
        var alone = new ConeSearch();
        var finder = new PathFinder(map);
        // The counters run down from the largest integer, so what a search has spent is that value
        // less what is left.
        int aloneLeft = int.MaxValue, finderLeft = int.MaxValue;
        alone.Begin(start, end, areas, [], 0);
        finder.Begin(start, end, areas);
        Assert.True(alone.Continue(ref aloneLeft) && finder.Continue(ref finderLeft) && alone.HasArrived);

        Assert.Equal(LengthOf(alone.Waypoints), LengthOf(finder.Waypoints), 1e-3);
        // Equal lengths show that the second search costs no quality; this shows that it pays, by
        // less than half the effort.
        Assert.True(
            int.MaxValue - finderLeft < (int.MaxValue - aloneLeft) / 2,
            $"With the search from the end, {int.MaxValue - finderLeft} units; from outside alone, {int.MaxValue - aloneLeft}.");
    }

    [Fact]
    public void Paths_across_a_changing_map_are_those_of_one_built_afresh_though_corners_keep_their_sights()
    {
        var random = new Random(9);
        List<NavShape> standing = [];
        AddChunks((0, 0), (1, 0));
        // The same six trips are used after every change, so that searches keep coming back to
        // corners whose stored sights may have gone stale.
        var trips = Enumerable.Range(0, 6).Select(_ => (From: AnyPoint(), To: AnyPoint())).ToList();
        for (var change = 0; change < 40; change++)
        {
            // Twice over, so that the corners on the way look all round and keep what they see.
            for (var round = 0; round < 2; round++)
            {
                trips.ForEach(trip => PathOn(map, trip.From, trip.To, NavArea.Walkable));
            }

            // Every third change takes a wall away and the others add one, so ways both open and
            // close, and 14 walls stand after 40 changes.
            if (change % 3 == 2 && standing.Count > 0)
            {
                var fallen = standing[random.Next(standing.Count)];
                standing.Remove(fallen);
                map.Remove(fallen);
            }
            else
            {
                standing.Add(NavShape.Box(AnyPoint(), new(12, 1), random.Next(360)));
                map.Add(standing[^1]);
            }

            map.Refresh();
            var fresh = new NavMap();
            // One floor of 100 by 50 covers the same ground as the two chunks, so only the history
            // of the maps differs.
            fresh.Add(NavShape.Floor(new(50, 0, 25), new(100, 50)));
            standing.ForEach(shape => fresh.Add(shape));
            foreach (var (from, to) in trips)
            {
                var path = PathOn(map, from, to, NavArea.Walkable);
                Assert.Equal(LengthOf(PathOn(fresh, from, to, NavArea.Walkable)), LengthOf(path), 0.01f);
            }
        }

        Vector3 AnyPoint() => new(100 * random.NextSingle(), 0, 50 * random.NextSingle());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    public void A_rebuild_lets_go_of_what_corners_saw_through_the_ground_it_changed(int farChunks)
    {
        // Two lands out of each other's sight, so that a change on one leaves what corners saw on the other standing.
        var random = new Random(3);
        float[] lands = [0, 150];
        foreach (var land in lands)
        {
            // The lands begin at z = 0 and z = 150, each 100 by 50, with nothing between them.
            AddChunks((0, (int)land / 50), (1, (int)land / 50));
        }

        // Land far off, of many tiles, that no look reaches: each rebuild goes through only a share of a large map.
        AddChunks([.. Enumerable.Range(0, farChunks).Select(chunk => (20 + chunk % 8, 20 + chunk / 8))]);
        for (var box = 0; box < 12; box++)
        {
            foreach (var land in lands)
            {
                Vector3 place = new(100 * random.NextSingle(), 0, land + 50 * random.NextSingle());
                map.Add(NavShape.Box(place, new(6, 1), random.Next(360)));
            }
        }

        for (var trip = 0; trip < 4; trip++)
        {
            foreach (var land in lands)
            {
                // The four trips cross each land at different slants, from z = 2 to 48 on the
                // first and from 47 to 3 on the last, so that many corners are turned at.
                PathOn(map, new(2, 0, land + 2 + 15 * trip), new(98, 0, land + 48 - 15 * trip), NavArea.Walkable);
            }
        }

        // The final check also accepts corners that hold nothing, so it would pass without meaning
        // unless some sights were stored first.
        Assert.All(lands, land => Assert.Contains(CornersOn(land), corner => corner.Sights is not null));

        // Nothing is searched again: a corner that no search turns at would hold the old cells, and what they lead to,
        // for as long as the game lasts. Within eight rebuilds, here far off, every tile has been gone through, and
        // gone through again after the next change, which makes stale what the first left standing.
        foreach (var land in lands)
        {
            map.Add(NavShape.Box(new(60, 0, land + 25), new(2)));
            map.Refresh();
            // The change on the land was the first rebuild; these seven make it eight.
            for (var rebuild = 1; rebuild < 8; rebuild++)
            {
                map.Add(NavShape.Box(new(1010 + 10 * rebuild, 0, 1010 + land), new(2)));
                map.Refresh();
            }

            // A corner may have dropped its sights or hold current ones; stale ones are the only
            // failure.
            Assert.All(
                lands.SelectMany(CornersOn),
                corner => Assert.True(corner.Sights is not { } sights || sights.IsCurrent(NavPatch.Edits)));
        }

        // The lands aren't joined, so cells gathered from a point near one land's corner are those
        // of that land alone.
        IEnumerable<NavCorner> CornersOn(float land) => CellsOf(map, new(1, 0, land + 1)).SelectMany(cell => cell.Corners);
    }

    [Theory]
    [InlineData(1, NavArea.Walkable)]
    [InlineData(2, NavArea.Any)]
    public void A_search_through_a_maze_keeps_to_the_one_way_there_and_finds_the_same_path(int seed, NavArea areas)
    {
        // Rooms two units wide behind walls as thick, each opened to the north or the east: one way between any two.
        const int Rooms = 24;
        var random = new Random(seed);
        map.Add(NavShape.Floor(new(2 * Rooms + 1, 0, 2 * Rooms + 1), new(4 * Rooms + 2)));
        // Odd indexes are rooms and even ones the walls or openings between them. The 49 squares
        // of 2 units make the floor's width of 98.
        var isOpen = new bool[2 * Rooms + 1, 2 * Rooms + 1];
        for (var x = 0; x < Rooms; x++)
        {
            for (var z = 0; z < Rooms; z++)
            {
                isOpen[2 * x + 1, 2 * z + 1] = true;
                // The last column can open only to the north and the last row only to the east;
                // the room in both opens to neither. So 575 openings join 576 rooms, which leaves
                // no loops.
                var isNorth = x == Rooms - 1 || (z < Rooms - 1 && random.Next(2) == 0);
                if (x < Rooms - 1 || z < Rooms - 1)
                {
                    // For room (0, 0) the north opening is square (1, 2) and the east one is
                    // square (2, 1).
                    isOpen[2 * x + (isNorth ? 1 : 2), 2 * z + (isNorth ? 2 : 1)] = true;
                }
            }
        }

        for (var x = 0; x <= 2 * Rooms; x++)
        {
            for (var z = 0; z <= 2 * Rooms; z++)
            {
                if (!isOpen[x, z])
                {
                    map.Add(NavShape.Box(new(2 * x + 1, 0, 2 * z + 1), new(2)));
                }
            }
        }

        map.Refresh();
        var finder = new PathFinder(map);
        ConeSearch narrowed = new(), whole = new();
        int[] marks = [];
        for (var trip = 0; trip < 6; trip++)
        {
            // From the north, where every room leads towards, into the branches to the south.
            var start = map.Snap(RoomCentre(random.Next(Rooms), Rooms - 1 - random.Next(Rooms / 4)), areas)!.Value;
            var end = map.EndOfWalk(start, start.Point, RoomCentre(random.Next(Rooms), random.Next(Rooms / 4)), areas);
            // The marks are handed back by reference and used again for the next trip, so the
            // array must stay outside the loop. The mark returned goes with them into the search;
            // the check below that it isn't zero makes sure that narrowing took place.
            var mark = map.Narrow(start, end, areas, ref marks);
            int narrowedLeft = int.MaxValue, wholeLeft = int.MaxValue, finderLeft = int.MaxValue;
            narrowed.Begin(start, end, areas, marks, mark);
            // An empty array and a mark of zero leave this search unlimited, as the measure for
            // the narrowed one.
            whole.Begin(start, end, areas, [], 0);
            finder.Begin(start, end, areas);
            Assert.True(narrowed.Continue(ref narrowedLeft) && whole.Continue(ref wholeLeft) && finder.Continue(ref finderLeft));

            Assert.True(mark != 0 && narrowed.HasArrived && whole.HasArrived);
            Assert.Equal(LengthOf(whole.Waypoints), LengthOf(narrowed.Waypoints), 1e-3);
            Assert.Equal(LengthOf(whole.Waypoints), LengthOf(finder.Waypoints), 1e-3);
            Assert.True(
                narrowedLeft > wholeLeft,
                $"Narrowed, the search looked into {int.MaxValue - narrowedLeft} cells, the whole {int.MaxValue - wholeLeft}.");
        }

        // Room x has index 2x + 1, and a square's middle is at twice its index plus 1, which gives
        // 4x + 3.
        static Vector3 RoomCentre(int x, int z) => new(4 * x + 3, 0, 4 * z + 3);
    }

    /// <summary>
    /// A path of one waypoint or none has length zero, as the loop then never runs.
    /// </summary>
    internal static double LengthOf(ReadOnlySpan<Waypoint> path)
    {
        double length = 0;
        for (var i = 1; i < path.Length; i++)
        {
            length += path[i - 1].Spot.Point.DistanceTo(path[i].Spot.Point);
        }

        return length;
    }

    /// <summary>
    /// A new finder each time means that only the map can carry anything from one search to the
    /// next. Success doesn't mean that the goal was reached: a walk to a closed ring also succeeds,
    /// and callers look at the last point to see where it ended.
    /// </summary>
    private static List<Vector3> PathOn(NavMap ground, Vector3 from, Vector3 to, NavArea areas = NavArea.Any)
    {
        List<Vector3> path = [];
        Assert.True(new PathFinder(ground).FindPath(from, to, areas, path));
        return path;
    }

    /// <summary>Every cell that can be walked to from near the ground's corner at the origin.</summary>
    internal static List<NavCell> CellsOf(NavMap ground) => CellsOf(ground, new(1, 0, 1));

    /// <summary>Every cell that can be walked to from near a point.</summary>
    private static List<NavCell> CellsOf(NavMap ground, Vector3 near)
    {
        List<NavCell> cells = [ground.Snap(near, NavArea.Walkable)!.Value.Cell];
        HashSet<NavCell> found = [.. cells];
        // The list grows while it is walked, so it is read by index; an enumerator would throw.
        // The set lets each cell in once, which ends the loop although portals lead back.
        for (var i = 0; i < cells.Count; i++)
        {
            foreach (var portal in cells[i].Portals)
            {
                if (found.Add(portal.To))
                {
                    cells.Add(portal.To);
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Each point is paired with the next, so a path of n points has n - 1 legs and a single point
    /// has none.
    /// </summary>
    private static IEnumerable<(Vector3 From, Vector3 To)> Legs(List<Vector3> path) => path.Zip(path.Skip(1));

    private static float LengthOf(List<Vector3> path) => Legs(path).Sum(leg => Vector3.Distance(leg.From, leg.To));

    private void AddChunks(params (int X, int Z)[] chunks)
    {
        foreach ((var x, var z) in chunks)
        {
            // Chunk (1, 0) is centred on (75, 25) and covers x from 50 to 100, sharing an edge
            // with chunk (0, 0) that paths can cross.
            map.Add(NavShape.Floor(new(50 * x + 25, 0, 50 * z + 25), new(50)));
        }
    }
}
