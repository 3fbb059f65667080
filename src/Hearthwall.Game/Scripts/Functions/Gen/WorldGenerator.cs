namespace Hearthwall.Game;

/// <summary>Generates the world chunk by chunk as land is bought, and rebuilds its navigation data.</summary>
public sealed partial class WorldGenerator : Component
{
    private const int NearRange = 150;
    private const int FramesPerChunk = 3;

    public bool isEnable = true;

    /// <summary>The generated chunks, oldest first. It only ever grows.</summary>
    public List<Vector3> genedPos = [];
    public NavSurface[] surfaces = [];
    public bool isNeedToBake;
    public List<GroundPlane> groundPlanes = [];

    /// <summary>Whatever lies under this object takes part in the navigation data.</summary>
    public Entity NavBakeInclude = null!;
    public List<Vector3> chunkToGen = [];
    public float genChunkTimeSum;
    public int genChunkTimeCnt;
    public int frameCnt;

    private readonly HashSet<Vector3> genedSet = [];

    public static WorldGenerator Instance { get; private set; } = null!;

    public int chunkSize => Game.chunkSize;

    private static GameManager Game => GameManager.Instance;

    public bool IsGenerated(Vector3 chunkPos)
    {
        if (genedSet.Count != genedPos.Count)
        {
            genedSet.UnionWith(genedPos);
        }

        return genedSet.Contains(chunkPos);
    }

    /// <summary>The chunks not yet generated that touch generated land on one of their sides.</summary>
    public IEnumerable<Vector3> Frontier() => genedPos
        .SelectMany(chunk => Enumerable.Range(0, GameManager.ChunkSides).Select(side => Game.NeighbourChunk(chunk, side)))
        .Where(chunk => !IsGenerated(chunk))
        .Distinct();

    /// <summary>Queues one chunk, or the square around it.</summary>
    public void MarkGenChunk(Vector3 chunkPos, bool isGenNearChunk)
    {
        var extent = isGenNearChunk ? NearRange / chunkSize : 0;
        for (var i = -extent; i <= extent; i++)
        {
            for (var j = -extent; j <= extent; j++)
            {
                var key = chunkPos + new Vector3(i, 0, j);
                if (!IsGenerated(key))
                {
                    chunkToGen.AddUnique(key);
                }
            }
        }

        if (frameCnt == 0)
        {
            Gen1Chunk();
        }
    }

    /// <summary>Generates the first queued chunk; with none queued, brings the navigation data up to date.</summary>
    public void Gen1Chunk()
    {
        if (chunkToGen.Count > 0)
        {
            TryGenChunk(chunkToGen[0]);

            // Also when the new chunk has no plane of its own yet: its neighbours' rims toward it must go all the same.
            FogPlane.RefreshAround(chunkToGen[0]);
            chunkToGen.RemoveAt(0);
        }
        else if (Game.isNavMeshDirty)
        {
            Game.ReBakeImmediately();
        }
    }

    public void BakeNavMesh()
    {
        var start = Clock.Stopwatch;
        foreach (var surface in surfaces)
        {
            surface.Clear();
            surface.Rebuild();
        }

        Log.Info($"烘焙完成，耗时 {Clock.Stopwatch - start:F2}s");
    }

    public void BakeNavMeshTest() => BakeNavMesh();

    protected override void OnWake() => Instance = this;

    protected override void OnUpdate()
    {
        if (isNeedToBake)
        {
            isNeedToBake = false;
            BakeNavMesh();
        }

        if (++frameCnt == 1 || frameCnt % FramesPerChunk == 0)
        {
            Gen1Chunk();
        }
    }

    private void TryGenChunk(Vector3 chunkPos)
    {
        if (!isEnable || IsGenerated(chunkPos))
        {
            return;
        }

        var start = Clock.Stopwatch;
        genedPos.Add(chunkPos);
        LayGround(Game.ChunkCenter(chunkPos));
        Populate(Game.ChunkCenter(chunkPos));
        genChunkTimeSum += (float)(Clock.Stopwatch - start);
        genChunkTimeCnt++;
        Game.isNavMeshDirty = true;
    }

    private void LayGround(Vector3 center)
    {
        var ground = GameTool.InstantiateGameObjectByPath(Prefabs.GroundPlane, Entity, center);
        ground.LocalScale = new Vector3(chunkSize / GroundRenderer.Size);
        groundPlanes.Add(ground.Require<GroundPlane>());
        Game.AddToChunk(ground);
    }
}
