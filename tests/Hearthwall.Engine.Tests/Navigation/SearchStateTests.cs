using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Tests.Navigation;

public sealed class SearchStateTests
{
    /// <summary>
    /// Searches are repeated exactly only if cones of equal priority leave the queue in the order that the runtime's own
    /// queue gives them, which earlier searches were made with.
    /// </summary>
    [Theory]
    [InlineData(3, 40)]
    [InlineData(50, 2000)]
    [InlineData(4000, 5000)]
    public void The_cone_queue_gives_out_cones_in_the_runtimes_order_ties_included(int distinct, int count)
    {
        var random = new Random(distinct);
        var queue = new ConeQueue(capacity: 4);
        var reference = new PriorityQueue<int, double>();
        var cone = 0;
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < count; i++)
            {
                var priority = random.Next(distinct) * 0.5;
                queue.Enqueue(cone, priority);
                reference.Enqueue(cone++, priority);

                // Taking out now and then, as a search does, mixes the heap more than filling it at once.
                if (random.Next(3) == 0)
                {
                    Assert.True(queue.TryDequeue(out var taken));
                    Assert.Equal(reference.Dequeue(), taken);
                }
            }

            while (reference.TryDequeue(out var expected, out _))
            {
                Assert.True(queue.TryDequeue(out var taken));
                Assert.Equal(expected, taken);
            }

            Assert.False(queue.TryDequeue(out _));
            Assert.Equal(0, queue.Count);
        }
    }

    /// <summary>
    /// Sights are found in a cone by their bearing, so it must sort directions as their angle does, all the way round
    /// and across the axes. The slack given round a cone is in bearing, and reaches as far in angle only where the
    /// bearing moves no farther than the angle; it moves at least half as far, so that the slack takes in little more.
    /// </summary>
    [Fact]
    public void A_bearing_rises_with_the_angle_all_round_at_least_half_as_fast_and_no_faster()
    {
        const int Steps = 4000;
        const double Step = 2 * Math.PI / Steps;
        double? last = null;
        for (var step = 1; step < Steps; step++)
        {
            var angle = -Math.PI + Step * step;
            var bearing = CornerSights.BearingOf(new NavPoint(Math.Cos(angle), Math.Sin(angle)) * 3);
            Assert.InRange(bearing, -2, 2);
            if (last is { } before)
            {
                Assert.InRange(bearing - before, 0.5 * Step - 1e-12, Step + 1e-12);
            }

            last = bearing;
        }

        Assert.Equal(0, CornerSights.BearingOf(new NavPoint(1, 0)));
        Assert.Equal(1, CornerSights.BearingOf(new NavPoint(0, 1)));
        Assert.Equal(-1, CornerSights.BearingOf(new NavPoint(0, -1)));
        Assert.Equal(2, CornerSights.BearingOf(new NavPoint(-1, 0)));
    }

    [Fact]
    public void Corner_turns_keep_each_corners_turn_through_growth_and_forget_them_all_when_cleared()
    {
        var corners = Enumerable.Range(0, 3000).Select(_ => new NavCorner(default)).ToArray();
        var turns = new CornerTurns();
        for (var search = 0; search < 3; search++)
        {
            for (var i = search; i < corners.Length; i += 2)
            {
                turns.GetOrAdd(corners[i].Number, out var isKnown) = i + search;
                Assert.False(isKnown);
            }

            for (var i = 0; i < corners.Length; i++)
            {
                var turn = turns.GetOrAdd(corners[i].Number, out var isKnown);
                Assert.Equal((i - search) % 2 == 0 && i >= search, isKnown);
                Assert.Equal(isKnown ? i + search : 0, turn);
            }

            turns.Clear();
        }
    }

    /// <summary>
    /// A search keeps its look for the rest of the game. Were the look to hold on to cells it looked through, a rebuild
    /// could not let them go, nor, through their openings, the cells built beside them afterwards.
    /// </summary>
    [Fact]
    public void A_look_all_round_holds_on_to_none_of_the_ground_once_it_is_done()
    {
        var look = new CornerLook();
        var cells = LookRoundOnGroundSinceGone(look);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.All(cells, cell => Assert.False(cell.IsAlive));
        GC.KeepAlive(look);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] LookRoundOnGroundSinceGone(CornerLook look)
    {
        var map = new NavMap();
        map.Add(NavShape.Floor(new(25, 0, 25), new(50)));
        for (var i = 0; i < 5; i++)
        {
            map.Add(NavShape.Box(new(9 * i + 5, 0, 40 - 8 * i), new(4, 1), 30 * i));
        }

        map.Refresh();
        var cells = PathFinderTests.CellsOf(map);
        Assert.NotEmpty(look.Look(cells.SelectMany(cell => cell.Corners).First(), NavArea.Walkable).Sights);
        return [.. cells.Select(cell => new WeakReference(cell))];
    }
}
