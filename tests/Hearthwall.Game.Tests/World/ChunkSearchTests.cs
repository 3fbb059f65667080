/*
 * Checks which chunks a ring around an entity covers, in what order they are read, and how a
 * ranked search chooses among their objects. Put fills chunks counted from Home, in call order,
 * and the first test relies on that order. The second test ranks Mark components through Nearest,
 * where a lower rank wins.
 */
namespace Hearthwall.Game.Tests.World;

public sealed class ChunkSearchTests : GameTest
{
    /// <summary>Far from the first chunk, where the level has put nothing.</summary>
    private static readonly Vector3 Home = new(40, 0, 40);

    public ChunkSearchTests() => Run.EnterLevel();

    [Fact]
    public void A_ring_is_read_column_by_column_and_the_own_chunk_is_its_live_list()
    {
        // Must be put before "0,0", since the last assertion expects the chunk's list in order of
        // insertion.
        var searcher = Put("searcher", 0, 0);
        for (var i = -2; i <= 2; i++)
        {
            for (var j = -2; j <= 2; j++)
            {
                Put($"{i},{j}", i, j);
            }
        }

        Assert.Equal(
            ["-1,-1", "-1,0", "-1,1", "0,-1", "0,1", "1,-1", "1,0", "1,1"],
            Game.GetChunk(searcher, 1).Select(entity => entity.Name));
        // Ring 2 is only the border of the 5 by 5 square: 5 + 2 + 2 + 2 + 5 = 16 chunks.
        Assert.Equal(
            ["-2,-2", "-2,-1", "-2,0", "-2,1", "-2,2", "-1,-2", "-1,2", "0,-2", "0,2", "1,-2", "1,2", "2,-2", "2,-1", "2,0", "2,1", "2,2"],
            Game.GetChunk(searcher, 2).Select(entity => entity.Name));
        Assert.Same(Game.chunks[Home], Game.GetChunk(searcher));
        Assert.Equal(["searcher", "0,0"], Game.GetChunk(searcher).Select(entity => entity.Name));
    }

    [Fact]
    public void The_best_rank_wins_from_any_ring_and_of_equal_ranks_the_nearest_even_in_a_later_ring()
    {
        var searcher = Put("searcher", 0, 0).Add<Mark>();
        Put("ranked 1 at hand", 0, 0, 1).Add<Mark>().rank = 1;
        Put("unsuitable, nearest of all", 0, 0, 0.5f).Add<Mark>().rank = ChunkSearch.Unsuitable;
        // With chunks 50 wide, the ring 2 entity is 76 away and the ring 1 corner about 89, so
        // stopping at the first ring with a match would pick wrongly.
        Entity[] ranked0 = [Put("far corner of ring 1", 1, 1, 24), Put("near edge of ring 2", 2, 0, -24), Put("ring 3", 0, -3)];
        Array.ForEach(ranked0, entity => entity.Add<Mark>());
        // Its rank 0 would beat the rank 1 expected at the end if the search reached this far.
        Put("beyond the last ring", 6, 0).Add<Mark>();

        foreach (var expected in new[] { "near edge of ring 2", "far corner of ring 1", "ring 3" })
        {
            Assert.Equal(expected, Nearest(searcher)?.Entity.Name);
            Array.Find(ranked0, entity => entity.Name == expected)!.Destroy();
            Run.Step();
        }

        Assert.Equal("ranked 1 at hand", Nearest(searcher)?.Entity.Name);
    }

    /// <summary>
    /// The searcher carries a Mark too, so it must rule itself out.
    /// </summary>
    private static Mark? Nearest(Mark searcher) =>
        ChunkSearch.Nearest(searcher, static (Mark self, Mark other) => other == self ? ChunkSearch.Unsuitable : other.rank);

    /// <summary>An object in a chunk counted from <see cref="Home"/>, off its middle by the given distance.</summary>
    private Entity Put(string name, int i, int j, float offset = 0)
    {
        var entity = Entity.Create(name);
        entity.Position = Game.ChunkCenter(Home + new Vector3(i, 0, j)) + new Vector3(offset, 0, 0);
        Game.AddToChunk(entity);
        return entity;
    }

    private sealed class Mark : Component
    {
        public int rank;
    }
}
