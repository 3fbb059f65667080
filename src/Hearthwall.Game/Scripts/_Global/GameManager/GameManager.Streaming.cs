namespace Hearthwall.Game;

/// <summary>Chunks that nobody is near are reduced to records, and come back from them when someone is.</summary>
public sealed partial class GameManager
{
    private const float ChunkIdleSeconds = 3;

    public OrderedDictionary<Vector3, List<ObjData>> sleepingChunks = [];
    public OrderedDictionary<Vector3, bool> shouldChunkSleeping = [];
    public OrderedDictionary<Vector3, bool> isChunkSleeping = [];
    public OrderedDictionary<Vector3, List<Entity>> chunksToUnload = [];
    public OrderedDictionary<Vector3, List<ObjData>> chunksToLoad = [];
    public OrderedDictionary<Vector3, float> chunksLastActTime = [];

    /// <summary>When each square of chunks was last stamped; a whole town asks for the same few at once.</summary>
    private readonly Dictionary<(Vector3 Center, int Extent), float> lastAreaStamps = [];

    /// <summary>
    /// The square of <see cref="lastAreaStamps"/> that was asked for last, and when: the units of a town come one
    /// after another, and most of them stand in the same few chunks.
    /// </summary>
    private ((Vector3 Center, int Extent) Area, float Time)? lastStamp;

    private readonly List<(ChunkWatch Watch, Entity Unit)> watchers = [];
    private int watchersVersion = -1;
    private OrderedDictionary<UnitController, Card>? watchersOf;

    /// <summary>Keeps the chunks around a point awake, and unless told otherwise wakes those that sleep.</summary>
    public void MarkChunkActive(Vector3 worldPos, int range, bool isLoadedOnly)
    {
        var (center, extent, now) = (WorldPos2ChunkPos(worldPos), range / chunkSize, Clock.Now);
        if (!isLoadedOnly)
        {
            var area = (center, extent);
            if (lastStamp is { } last && last.Time == now && last.Area.Equals(area))
            {
                return;
            }

            lastStamp = (area, now);
            if (lastAreaStamps.TryGetValue(area, out var stamp) && stamp == now)
            {
                return;
            }

            lastAreaStamps[area] = now;
        }

        for (var i = -extent; i <= extent; i++)
        {
            for (var j = -extent; j <= extent; j++)
            {
                var key = center + new Vector3(i, 0, j);
                if (!isLoadedOnly || !IsChunkSleeping(key) || chunks.ContainsKey(key))
                {
                    chunksLastActTime[key] = now;
                }
            }
        }
    }

    public void KeepChunkAwake(Vector3 worldPos) => chunksLastActTime[WorldPos2ChunkPos(worldPos)] = Clock.Now;

    public bool IsChunkSleeping(Vector3 chunkPos) => isChunkSleeping.TryGetValue(chunkPos, out var sleeps) && sleeps;

    /// <summary>Takes a chunk's records and queues its objects for destruction.</summary>
    public void UnloadChunk(Vector3 chunkPos)
    {
        if (!sleepingChunks.ContainsKey(chunkPos) && chunks.Remove(chunkPos, out var objects))
        {
            sleepingChunks[chunkPos] = [.. objects.Select(Obj.RecordToKeep).OfType<ObjData>()];
            chunksToUnload[chunkPos] = objects;
        }
    }

    /// <summary>Queues a chunk's records for re-creation, beside whoever has walked in meanwhile.</summary>
    public void LoadChunk(Vector3 chunkPos)
    {
        if (sleepingChunks.Remove(chunkPos, out var records))
        {
            chunksToLoad[chunkPos] = records;
        }
    }

    public void Unload1Chunk()
    {
        if (TakeRandom(chunksToUnload, whenSleeping: false) is (var key, { } objects))
        {
            objects.ForEach(static go => go.Destroy());
            isChunkSleeping[key] = true;
        }
    }

    public void Load1Chunk()
    {
        if (TakeRandom(chunksToLoad, whenSleeping: true) is not (var key, { } records))
        {
            return;
        }

        foreach (var record in records)
        {
            var go = GameTool.InstantiateGameObjectByObjData(record);
            go.Require<Obj>().Init(record);

            // Listed at once, so that a save made before it has started still finds it.
            AddToChunk(go);
        }

        isChunkSleeping[key] = false;

        // Any rebuild while the chunk slept has left its ground out.
        isNavMeshDirty = true;
    }

    /// <summary>
    /// Every frame, for units at rest too; the many units of a town share a few stamps. Only the units that watch
    /// over land are visited, in the registry's order, from a list that is drawn up again whenever a unit joins or
    /// leaves or anything that decides a unit's watch changes: most units of a large level watch nothing, and looking
    /// at each of them in every frame only crowded the caches.
    /// </summary>
    private void KeepChunksOfUnitsAwake()
    {
        if (watchersVersion != UnitController.watchChanges || watchersOf != units)
        {
            ListWatchers();
        }

        foreach (var (watch, unit) in watchers)
        {
            UnitController.KeepAwake(watch, unit);
        }
    }

    private void ListWatchers()
    {
        (watchersVersion, watchersOf) = (UnitController.watchChanges, units);
        watchers.Clear();
        foreach (var (unit, _) in units)
        {
            if (unit.Watch is not ChunkWatch.None and var watch)
            {
                watchers.Add((watch, unit.Entity));
            }
        }
    }

    private void StreamChunks()
    {
        KeepChunksOfUnitsAwake();
        foreach (var (key, _) in chunks)
        {
            if (!IsChunkActive(key))
            {
                shouldChunkSleeping[key] = true;
            }
        }

        foreach (var (key, _) in sleepingChunks)
        {
            if (IsChunkActive(key))
            {
                shouldChunkSleeping[key] = false;
            }
        }

        foreach (var (key, shouldSleep) in shouldChunkSleeping)
        {
            if (shouldSleep && !IsChunkSleeping(key))
            {
                UnloadChunk(key);
            }
            else if (!shouldSleep && IsChunkSleeping(key))
            {
                LoadChunk(key);
            }
        }

        Unload1Chunk();
        Load1Chunk();
    }

    private bool IsChunkActive(Vector3 key) =>
        chunksLastActTime.TryGetValue(key, out var time) && Clock.Now - time <= ChunkIdleSeconds;

    /// <summary>Picks one waiting chunk at random, and takes it off its queue if it is ready for its turn.</summary>
    private (Vector3 Key, List<T>? Contents) TakeRandom<T>(OrderedDictionary<Vector3, List<T>> queue, bool whenSleeping)
    {
        if (queue.Count == 0)
        {
            return default;
        }

        var (key, contents) = queue.GetAt(Rand.Range(0, queue.Count));
        return IsChunkSleeping(key) == whenSleeping && queue.Remove(key) ? (key, contents) : default;
    }
}
