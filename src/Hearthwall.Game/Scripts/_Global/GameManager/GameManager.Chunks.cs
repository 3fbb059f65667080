namespace Hearthwall.Game;

/// <summary>The grid of chunks: what stands in each, and what land costs.</summary>
public sealed partial class GameManager
{
    public const int ChunkSides = 4;

    /// <summary>The four neighbours of a chunk: +z, +x, −z, −x.</summary>
    public readonly int[] posOffsetX = [0, 1, 0, -1];
    public readonly int[] posOffsetZ = [1, 0, -1, 0];

    public int chunkSize = 50;

    /// <summary>The objects of every awake chunk, under the key (cx, 0, cz).</summary>
    public OrderedDictionary<Vector3, List<Entity>> chunks = [];

    public Vector3 WorldPos2ChunkPos(Vector3 worldPos) =>
        new(MathF.Floor(worldPos.X / chunkSize), 0, MathF.Floor(worldPos.Z / chunkSize));

    /// <summary>The middle of a chunk, on the ground.</summary>
    public Vector3 ChunkCenter(Vector3 chunkPos) => (chunkPos + new Vector3(0.5f, 0, 0.5f)) * chunkSize;

    public Vector3 NeighbourChunk(Vector3 chunkPos, int side) =>
        chunkPos + new Vector3(posOffsetX[side], 0, posOffsetZ[side]);

    public void AddToChunk(Entity go)
    {
        if (go.Get<UnitController>() is { buildingType: BuildingType.TownCenter } townCenter)
        {
            townCenters.Add(townCenter);
        }

        Enlist(go, WorldPos2ChunkPos(go.Position));
    }

    public void RemoveFromChunk(Entity go)
    {
        if (chunks.TryGetValue(WorldPos2ChunkPos(go.Position), out var list))
        {
            list.Remove(go);
            list.RemoveAll(static entry => !entry.Exists());
        }
    }

    /// <summary>Follows a unit across a border. If the chunk it enters is asleep, that wakes it.</summary>
    public void MoveToChunk(Entity go, Vector3 fromKey, Vector3 toKey)
    {
        chunks.GetValueOrDefault(fromKey)?.Remove(go);
        Enlist(go, toKey);
    }

    /// <summary>
    /// The objects of the chunks exactly <paramref name="n"/> chunks away from an object's own. For its own chunk
    /// this is the live list, which is only to be read; for a ring it is a new list.
    /// </summary>
    public List<Entity> GetChunk(Entity go, int n = 0)
    {
        var center = WorldPos2ChunkPos(go.Position);
        if (n == 0 && chunks.TryGetValue(center, out var own))
        {
            return own;
        }

        List<Entity> ring = [];
        foreach (var key in Ring(center, n))
        {
            if (chunks.TryGetValue(key, out var list))
            {
                ring.AddRange(list);
            }
        }

        return ring;
    }

    /// <summary>
    /// The chunks exactly <paramref name="n"/> chunks away from a chunk, column by column, in the order in which
    /// <see cref="GetChunk"/> joins their objects; the chunk itself for 0.
    /// </summary>
    public static ChunkRing Ring(Vector3 center, int n) => new(center, n);

    public Price GetChunkPrice(Vector3 chunkPos) => new()
    {
        priceData = (int)(MathF.Abs(chunkPos.X) + MathF.Abs(chunkPos.Z)) switch
        {
            0 => [],
            1 => [new ResPack(ResType.Wood, 20)],
            2 => [new ResPack(ResType.Wood, 50)],
            3 => [new ResPack(ResType.Wood, 100)],
            var distance => [new ResPack(ResType.WoodEquipment, Math.Min(20 * distance - 60, 100))],
        },
    };

    private void Enlist(Entity go, Vector3 key)
    {
        if (!chunks.TryGetValue(key, out var list))
        {
            chunks[key] = list = [];
        }

        list.AddUnique(go);
        chunksLastActTime[key] = Clock.Now;
    }
}
