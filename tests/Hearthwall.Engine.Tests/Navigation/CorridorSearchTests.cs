/*
 * Compares CorridorSearch with ConeSearch and checks when a map allows the corridor at all.
 * Grounds come from GroundWithWallsFromTheEdge, seeded so that a failure can be repeated. A search
 * is started with Begin and driven by Continue, which lowers a budget passed by reference and
 * returns true when it is finished; HasArrived then tells whether there is a path. Two tests go
 * through PathFinder instead, to see the path that callers get.
 */
namespace Hearthwall.Engine.Tests.Navigation;

/// <summary>The tight string along a corridor of cells, held against the cones' search on the same ground.</summary>
public sealed class CorridorSearchTests
{
    private const float Width = 60;

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 14)]
    [InlineData(3, 30)]
    public void On_ground_where_every_wall_meets_the_edge_the_string_is_as_short_as_the_cones_way(int seed, int walls)
    {
        // The same generator lays the walls and then picks the trips, so a change in what the
        // ground draws changes the trips too.
        var random = new Random(seed);
        var map = GroundWithWallsFromTheEdge(random, walls);
        var (corridor, cones) = (new CorridorSearch(), new ConeSearch());
        var pulled = 0;
        for (var trip = 0; trip < 40; trip++)
        {
            var start = map.Snap(AnyPoint(random), NavArea.Walkable)!.Value;
            // The end is taken from a walk that sets out at the start, so it can be reached and
            // the cones must arrive.
            var end = map.EndOfWalk(start, start.Point, AnyPoint(random), NavArea.Walkable);
            Assert.True(map.IsOneWayRound(start, end, NavArea.Walkable));
            int corridorLeft = int.MaxValue, conesLeft = int.MaxValue;
            corridor.Begin(start, end, NavArea.Walkable, [], 0, map.Corridors);
            cones.Begin(start, end, NavArea.Walkable, [], 0);
            // With budgets this large, one call has to finish either search. Only the cones must
            // arrive; the corridor search may finish without a path.
            Assert.True(corridor.Continue(ref corridorLeft) && cones.Continue(ref conesLeft) && cones.HasArrived);
            if (!corridor.HasArrived)
            {
                continue;
            }

            pulled++;
            var path = corridor.Waypoints;
            Assert.Equal(start, path[0].Spot);
            Assert.Equal(end, path[^1].Spot);
            for (var i = 1; i < path.Length; i++)
            {
                // A short path proves nothing if it cuts through a wall, so the ends of each leg
                // must see each other.
                Assert.True(path[i - 1].Spot.Sees(path[i].Spot, NavArea.Walkable), $"Leg {i} of trip {trip} is blocked.");
            }

            // The cones may take up to a hundredth more than the shortest; the string takes the shortest itself.
            var (pulledLength, conesLength) = (PathFinderTests.LengthOf(path), PathFinderTests.LengthOf(cones.Waypoints));
            // If the cones' way is 50.5 long, the string may be from 50 to 50.5, with a thousandth
            // to spare at both ends for rounding.
            Assert.True(
                pulledLength >= conesLength / 1.01 - 1e-3 && pulledLength <= conesLength + 1e-3,
                $"On trip {trip} the string is {pulledLength} long, the cones' way {conesLength}.");
        }

        // Trips without a string are skipped above, so this keeps the test from passing with
        // hardly anything compared.
        Assert.True(pulled >= 36, $"The string was pulled on {pulled} trips of 40.");
    }

    [Fact]
    public void The_corridor_is_taken_only_where_there_is_one_way_round_everything()
    {
        var map = GroundWithWallsFromTheEdge(new Random(4), walls: 8);
        Assert.True(IsOneWayRound(map, NavArea.Walkable));
        // The answer depends on the areas asked about: the same ground is refused for Any.
        Assert.False(IsOneWayRound(map, NavArea.Any));

        // A box that stands free can be passed on either side, so there is no longer one way
        // round. Removing it must bring the first answer back.
        var island = NavShape.Box(new(30, 0, 30), new(2, 2));
        map.Add(island);
        Assert.False(IsOneWayRound(map, NavArea.Walkable));
        map.Remove(island);
        Assert.True(IsOneWayRound(map, NavArea.Walkable));

        // A second floor: where one floor ends inside another, its edge is not sorted out.
        map.Add(NavShape.Floor(new(70, 0, 30), new(20, 20)));
        Assert.False(IsOneWayRound(map, NavArea.Walkable));
    }

    [Fact]
    public void A_corridor_search_spread_over_frames_spends_each_frames_budget_and_finds_the_same_path()
    {
        var map = GroundWithWallsFromTheEdge(new Random(5), walls: 10);
        var start = map.Snap(new(2, 0, 2), NavArea.Walkable)!.Value;
        var end = map.EndOfWalk(start, start.Point, new(Width - 2, 0, Width - 2), NavArea.Walkable);
        var (atOnce, piecemeal) = (new CorridorSearch(), new CorridorSearch());
        // Continue counts this down, so what is missing from int.MaxValue afterwards is the cost
        // of the whole search.
        var unlimited = int.MaxValue;
        atOnce.Begin(start, end, NavArea.Walkable, [], 0, map.Corridors);
        Assert.True(atOnce.Continue(ref unlimited) && atOnce.HasArrived);

        piecemeal.Begin(start, end, NavArea.Walkable, [], 0, map.Corridors);
        var (frames, spent) = (1, 0);
        // Every frame starts with a budget of 1, and what the last one left is not carried over.
        for (var budget = 1; ; budget = 1, frames++)
        {
            var isDone = piecemeal.Continue(ref budget);
            // The budget can fall below zero in the last frame: if it ends at -6, 7 units were
            // spent.
            spent += 1 - budget;
            if (isDone)
            {
                break;
            }

            // A search that is not finished must have used its frame's budget to the full, without
            // overrunning it.
            Assert.Equal(0, budget);
        }

        // The walk costs a unit a frame; laying the corridor out costs the rest in the last one.
        Assert.True(frames > 3 && piecemeal.HasArrived, $"Finished in {frames} frames.");
        Assert.Equal(atOnce.Waypoints.ToArray(), piecemeal.Waypoints.ToArray());
        // Splitting the work must not add to it or lose any: both searches cost the same in all.
        Assert.Equal(int.MaxValue - unlimited, spent);
        Assert.True(spent > frames, $"{spent} units spent in {frames} frames.");
    }

    [Fact]
    public void A_leg_between_two_turns_that_would_clip_a_third_tip_is_left_to_the_cones()
    {
        // Three walls at odd angles, all from the edge. Pulled over the tips, the string passes a third tip by a hair,
        // on the side that the turns' spots, a little way off their tips, would put it on the wrong side of.
        var map = new NavMap();
        map.Add(NavShape.Floor(new(30, 0, 30), new(60)));
        map.Add(NavShape.Box(new(43.1366f, 0, 49.618034f), new(1, 26.01109f), 162.18565f));
        map.Add(NavShape.Box(new(28.455563f, 0, 47.986786f), new(1, 33.40397f), 147.03624f));
        map.Add(NavShape.Box(new(55.289932f, 0, 42.563923f), new(1, 16.006918f), -123.028885f));
        map.Refresh();
        var start = map.Snap(new(43.42099f, 0, 52.464153f), NavArea.Walkable)!.Value;
        var end = map.EndOfWalk(start, start.Point, new(42.92382f, 0, 25.29216f), NavArea.Walkable);
        // The ground does allow a corridor here, so the finder cannot avoid the difficult leg by
        // refusing the map.
        Assert.True(map.IsOneWayRound(start, end, NavArea.Walkable));

        var finder = new PathFinder(map);
        var budget = int.MaxValue;
        finder.Begin(start, end, NavArea.Walkable);
        Assert.True(finder.Continue(ref budget));
        var path = finder.Waypoints;
        Assert.Equal(end, path[^1].Spot);
        // Whichever search gave the path, no leg may clip a wall.
        for (var i = 1; i < path.Length; i++)
        {
            Assert.True(path[i - 1].Spot.Sees(path[i].Spot, NavArea.Walkable), $"Leg {i} is blocked.");
        }
    }

    [Fact]
    public void A_path_found_along_a_corridor_lies_where_its_waypoints_do_on_a_floor_above_nought()
    {
        var map = GroundWithWallsFromTheEdge(new Random(5), walls: 12, height: 0.75f);
        var finder = new PathFinder(map);
        var random = new Random(6);
        var path = new List<Vector3>();
        for (var trip = 0; trip < 20; trip++)
        {
            var (from, to) = (AnyPoint(random), AnyPoint(random));
            // The points asked for are at height 0, below the floor, and the list still holds the
            // last trip's path. The result must lie on the floor and have nothing old in it.
            Assert.True(finder.FindPath(from, to, NavArea.Walkable, path));
            var waypoints = finder.Waypoints.ToArray();
            Assert.Equal(waypoints.Select(waypoint => waypoint.Spot.Position), path);
            Assert.All(path, point => Assert.Equal(0.75f, point.Y));
        }
    }

    /// <summary>An open square with walls that each run in from one of its sides, some of them bent once.</summary>
    private static NavMap GroundWithWallsFromTheEdge(Random random, int walls, float height = 0)
    {
        var map = new NavMap();
        map.Add(NavShape.Floor(new(Width / 2, height, Width / 2), new Vector2(Width)));
        for (var i = 0; i < walls; i++)
        {
            // Walls stand from 4 to 56 along their side and reach from 5 to 35 into the square.
            var along = 4 + (Width - 8) * random.NextSingle();
            var reach = 5 + 30 * random.NextSingle();
            // The sides take turns: z = 0, z = Width, x = 0, x = Width. With a reach of 10, the
            // second kind has its centre at z = 55 and its tip at z = 50. The tip is where an arm
            // may go.
            var (centre, size, tip) = (i % 4) switch
            {
                0 => (new Vector3(along, 0, reach / 2), new Vector2(1, reach), new Vector3(along, 0, reach)),
                1 => (new Vector3(along, 0, Width - reach / 2), new Vector2(1, reach), new Vector3(along, 0, Width - reach)),
                2 => (new Vector3(reach / 2, 0, along), new Vector2(reach, 1), new Vector3(reach, 0, along)),
                _ => (new Vector3(Width - reach / 2, 0, along), new Vector2(reach, 1), new Vector3(Width - reach, 0, along)),
            };
            map.Add(NavShape.Box(centre, size));
            if (random.Next(2) == 0)
            {
                // A short arm across the wall's end, overlapping it, so that the two are one obstacle.
                map.Add(NavShape.Box(tip, i % 4 < 2 ? new Vector2(6, 1) : new Vector2(1, 6)));
            }
        }

        map.Refresh();
        return map;
    }

    private static bool IsOneWayRound(NavMap map, NavArea areas)
    {
        // The helper refreshes the map itself, so that callers can add or remove shapes and ask
        // again straight away.
        map.Refresh();
        // This corner stays clear on the grounds made above: walls keep at least 3.5 from it along
        // their side, and arms begin at least 4.5 in. Snap therefore finds a spot.
        var start = map.Snap(new(2, 0, 2), areas)!.Value;
        // The start serves as both ends, so the answer rests on the ground and not on a particular
        // trip.
        return map.IsOneWayRound(start, start, areas);
    }

    /// <summary>
    /// The point may fall inside a wall, so callers snap it, walk towards it or leave it to the
    /// finder.
    /// </summary>
    private static Vector3 AnyPoint(Random random) => new(Width * random.NextSingle(), 0, Width * random.NextSingle());
}
