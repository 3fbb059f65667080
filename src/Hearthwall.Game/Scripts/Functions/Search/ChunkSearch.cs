namespace Hearthwall.Game;

/// <summary>Finds the nearest suitable object in the rings of chunks around a searcher.</summary>
public static class ChunkSearch
{
    /// <summary>The rank of a candidate that does not qualify.</summary>
    public const int Unsuitable = int.MaxValue;

    private const int LastRing = 5;
    private const float SquaredReach = 100000;

    /// <summary>The nearest of the candidates with the lowest rank, 0 being the best a candidate can have.</summary>
    public static T? Nearest<TSearcher, T>(TSearcher searcher, Func<TSearcher, T, int> rankOf)
        where TSearcher : Component
        where T : Component
    {
        GameManager game = GameManager.Instance;
        Vector3 origin = searcher.Position;
        T? best = null;
        int bestRank = Unsuitable;
        float bestDistance = SquaredReach;

        for (int ring = 0; ring <= LastRing; ring++)
        {
            foreach (Entity entity in game.GetChunk(searcher.Entity, ring))
            {
                if (!entity.Exists() || entity.Get<T>() is not { } candidate)
                {
                    continue;
                }

                int rank = rankOf(searcher, candidate);
                if (rank == Unsuitable || rank > bestRank)
                {
                    continue;
                }

                float distance = Vector3.DistanceSquared(origin, entity.Position);
                if (distance < (rank < bestRank ? SquaredReach : bestDistance))
                {
                    (best, bestRank, bestDistance) = (candidate, rank, distance);
                }
            }

            // Nothing in the next ring can be nearer than this.
            float clearance = ring * game.chunkSize;
            if (bestRank == 0 && bestDistance <= clearance * clearance)
            {
                break;
            }
        }

        return best;
    }

    /// <summary>The same search for things so few that their own list is shorter than the chunks'.</summary>
    public static T? NearestOf<TSearcher, T>(List<T> candidates, TSearcher searcher, Func<TSearcher, T, bool> suits)
        where TSearcher : Component
        where T : Component
    {
        GameManager game = GameManager.Instance;
        Vector3 home = game.WorldPos2ChunkPos(searcher.Position);
        T? best = null;
        float bestDistance = SquaredReach;
        foreach (T candidate in candidates)
        {
            float distance = Vector3.DistanceSquared(searcher.Position, candidate.Position);
            if (distance < bestDistance && candidate.Exists() && suits(searcher, candidate)
                && RingOf(game.WorldPos2ChunkPos(candidate.Position) - home) <= LastRing)
            {
                (best, bestDistance) = (candidate, distance);
            }
        }

        return best;
    }

    private static float RingOf(Vector3 chunksAway) => MathF.Max(MathF.Abs(chunksAway.X), MathF.Abs(chunksAway.Z));
}
