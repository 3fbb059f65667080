namespace Hearthwall.Game;

/// <summary>Finds the nearest suitable object in the rings of chunks around a searcher.</summary>
public static class ChunkSearch
{
    /// <summary>The rank of a candidate that does not qualify.</summary>
    public const int Unsuitable = int.MaxValue;

    private const int LastRing = 5;
    private const float SquaredReach = 100_000;

    /// <summary>The nearest of the candidates with the lowest rank, 0 being the best a candidate can have.</summary>
    public static T? Nearest<TSearcher, T>(TSearcher searcher, Func<TSearcher, T, int> rankOf)
        where TSearcher : Component
        where T : Component
    {
        var game = GameManager.Instance;
        NearestSearch<T> fresh = new(searcher.Position, SquaredReach);
        var search = fresh;
        var bestRank = Unsuitable;
        var home = game.WorldPos2ChunkPos(searcher.Position);

        for (var ring = 0; ring <= LastRing; ring++)
        {
            // The chunks' own lists, read in place: copying a ring's objects cost more than looking at them.
            foreach (var key in GameManager.Ring(home, ring))
            {
                if (!game.chunks.TryGetValue(key, out var objects))
                {
                    continue;
                }

                foreach (var entity in objects)
                {
                    var isBeaten = bestRank == 0 && !search.WouldTake(entity.Position);
                    if (isBeaten || !entity.Exists() || entity.Get<T>() is not { } candidate)
                    {
                        continue;
                    }

                    var rank = rankOf(searcher, candidate);
                    if (rank < bestRank && fresh.WouldTake(entity.Position))
                    {
                        // A better rank wins however much farther away it is.
                        (search, bestRank) = (fresh, rank);
                    }

                    if (rank == bestRank && rank != Unsuitable)
                    {
                        search.Offer(candidate, entity.Position);
                    }
                }
            }

            // Nothing in the next ring can be nearer than this.
            float clearance = ring * game.chunkSize;
            if (bestRank == 0 && search.SquaredDistance <= clearance * clearance)
            {
                break;
            }
        }

        return search.Found;
    }

    /// <summary>The same search for things so few that their own list is shorter than the chunks'.</summary>
    public static T? NearestOf<TSearcher, T>(List<T> candidates, TSearcher searcher, Func<TSearcher, T, bool> suits)
        where TSearcher : Component
        where T : Component
    {
        var game = GameManager.Instance;
        var home = game.WorldPos2ChunkPos(searcher.Position);
        NearestSearch<T> search = new(searcher.Position, SquaredReach);
        foreach (var candidate in candidates)
        {
            if (search.WouldTake(candidate.Position) && candidate.Exists() && suits(searcher, candidate)
                && RingOf(game.WorldPos2ChunkPos(candidate.Position) - home) <= LastRing)
            {
                search.Offer(candidate, candidate.Position);
            }
        }

        return search.Found;
    }

    private static float RingOf(Vector3 chunksAway) => MathF.Max(MathF.Abs(chunksAway.X), MathF.Abs(chunksAway.Z));
}
