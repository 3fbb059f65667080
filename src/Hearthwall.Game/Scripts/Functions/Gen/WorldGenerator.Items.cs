/*
 * Fills a new chunk in passes: camps first, then batched resource points, single ones and tiny
 * ones. Populate raises genIndex by 100 between passes, GenItem turns a kind's abundance into a
 * number of batches, GenBatch scatters the members, and GenOneItem creates each object and stamps
 * it with its index. Overlaps are not settled here but later by GenedItem and its detector, which
 * compare those indices. The passes therefore have to keep their order, and genIndex and
 * lastCenterGO are state shared between the steps.
 */
namespace Hearthwall.Game;

/// <summary>
/// Scattering camps, chests and resource points over a new chunk. Nothing looks where it lands: each object
/// gets an index, lower for earlier passes, and afterwards the lower index wins wherever two overlap.
/// </summary>
public sealed partial class WorldGenerator
{
    private const float IndexPerPass = 100;
    private const float CenterIndexBonus = -10000;
    private const float SingleChance = 0.33f;
    private const float OriginRichness = 1.2f;
    private const float EdgeMarginShare = 0.100000024f;

    /// <summary>
    /// Base index of the current pass: 0 for camps, then 100, 200 and 300 for the three resource
    /// passes. GenOneItem adds a fraction to it.
    /// </summary>
    public float genIndex;

    /// <summary>The area in which a kind's abundance is its expected number of batches.</summary>
    public int areaRate = 100000;
    public float abundanceRate = 1;

    /// <summary>The centre object of the batch being placed.</summary>
    public Entity? lastCenterGO;

    private static bool IsWithinBand(IGenedItem item, Vector3 center)
    {
        // Distance is the sum of both axes, not a straight line. The lower bound is exclusive and
        // the upper inclusive: with a band of 100 to 200, a centre at (60, 0, -40) measures 100
        // and is refused, while (-120, 0, 80) measures 200 and is accepted.
        var distance = MathF.Abs(center.X) + MathF.Abs(center.Z);
        return (item.minDisToPlayer == 0 || distance > item.minDisToPlayer)
            && (item.maxDisToPlayer == 0 || distance <= item.maxDisToPlayer);
    }

    /// <summary>
    /// The radius grows with the square root of the batch size, so density stays about the same.
    /// With an average width of 2 and a batch of 9 it is 2 * 3 * 1.3 = 7.8. A single object gets 0
    /// and lands on the batch point itself.
    /// </summary>
    private static float BatchRadius(IGenedItem item) => !item.isBatch ? 0 :
        item.prefabs.Average(prefab => GameTool.GetResPointSize(prefab.Prototype.Require<CapsuleCollider>()).X)
        * MathF.Sqrt(item.batchSize) * 1.3f;

    private void Populate(Vector3 center)
    {
        genIndex = 0;
        foreach (var type in Enum.GetValues<EnemyPointType>())
        {
            if (EnemyPointData.Get(type) is { } camp)
            {
                // A camp type named "Single..." has a 33% chance of being placed as one lone
                // object; otherwise it goes by its abundance like the rest.
                var isSingle = type.ToString().StartsWith("Single", StringComparison.Ordinal) && GameTool.Chance(SingleChance);
                GenItem(camp, center, isEnemyPoint: true, isSingle);
            }
        }

        GenResPoints(center, point => !point.isTiny && point.isBatch);
        GenResPoints(center, point => !point.isTiny && !point.isBatch);
        GenResPoints(center, point => point.isTiny);
        genIndex += IndexPerPass;
    }

    private void GenResPoints(Vector3 center, Func<IGenedItem, bool> isInPass)
    {
        genIndex += IndexPerPass;
        foreach (var item in Enum.GetValues<ResPointType>().Select(ResPointData.Get).OfType<IGenedItem>().Where(isInPass))
        {
            GenItem(item, center, isEnemyPoint: false, mustGenOne: false);
        }
    }

    private void GenItem(IGenedItem item, Vector3 center, bool isEnemyPoint, bool mustGenOne)
    {
        if (item.isAbandoned)
        {
            return;
        }

        // With an abundance of 40, a rate of 1, an areaRate of 100000 and chunks of 50, this gives
        // 40 / 100000 * 2500 = 1 batch.
        var expected = item.abundance * abundanceRate / areaRate * chunkSize * chunkSize;
        if (center == Game.ChunkCenter(Vector3.Zero))
        {
            expected *= OriginRichness;
            // Comes before the band check, so a starter appears even where minDisToPlayer keeps
            // the kind's batches away from the origin.
            GenStarter(item);
        }

        var batches = IsWithinBand(item, center) ? GameTool.RandomToInt(mustGenOne ? 1 : expected) : 0;
        // The fraction is cut off: a batchSize of 5 gives 7 objects.
        var perBatch = item.isBatch && !mustGenOne ? (int)(item.batchSize * 1.5f) : 1;
        for (var i = 0; i < batches; i++)
        {
            GenBatch(item, isEnemyPoint ? center : center + GameTool.Scatter(chunkSize / 2f), perBatch, center);
        }
    }

    /// <summary>The first chunk always has one bush and one tree.</summary>
    private void GenStarter(IGenedItem item)
    {
        var name = item.prefabs[0].Name;
        var sixths = name.StartsWith("Bush", StringComparison.Ordinal) ? 1
            : name.StartsWith("Tree", StringComparison.Ordinal) ? 5
            : 0;
        if (sixths != 0)
        {
            // The division is between integers: with chunks of 50, 50 / 6 is 8, so the bush stands
            // at 8 and the tree at 40 on both axes.
            var offset = chunkSize / 6 * sixths;
            GenOneItem(item, item.prefabs[0], new Vector3(offset, 0, offset), item.prefabResPath[0], isCenter: false);
        }
    }

    private void GenBatch(IGenedItem item, Vector3 batchPoint, int count, Vector3 chunkCenter)
    {
        if (item.isCentered)
        {
            GenOneItem(item, item.centerPrefab!, batchPoint, item.centerPrefabResPath, isCenter: true);
        }

        var radius = BatchRadius(item);
        for (var i = 0; i < count; i++)
        {
            // The last template of a list is never drawn.
            var variant = Rand.Range(0, item.prefabs.Length - 1);
            var point = batchPoint + GameTool.Scatter(radius);
            var fromCenter = Vector3.Abs(point - chunkCenter);
            // Drops points near the chunk's edge without drawing new ones, so a batch can come out
            // smaller than count. With chunks of 50, a point 15 off centre scores 0.2 and stays;
            // one 21 off scores 0.08 and is dropped.
            if (0.5f - MathF.Max(fromCenter.X, fromCenter.Z) / chunkSize >= EdgeMarginShare)
            {
                GenOneItem(item, item.prefabs[variant], point, item.prefabResPath[variant], isCenter: false);
            }
        }

        // Without this, the objects of the next batch would turn away from this batch's centre.
        lastCenterGO = null;
    }

    private void GenOneItem(IGenedItem item, Template prefab, Vector3 point, string resPath, bool isCenter)
    {
        var go = prefab.Instantiate(Entity);
        go.Position = point.WithY(go.Position.Y);
        var gened = go.GetOrAdd<GenedItem>();
        // The bonus puts a centre of any pass, at most about -9699, ahead of all ordinary objects;
        // the random fraction orders objects within a pass.
        gened.genIndex = (isCenter ? CenterIndexBonus : 0) + genIndex + Rand.Range(0f, 1f);
        gened.clearRange = item.clearRange;
        // Name, turn and scale must be settled before Obj.Init below, which builds the record's id
        // from the name and copies the transform.
        go.Name += gened.genIndex;
        Vary(go, item);
        if (isCenter)
        {
            lastCenterGO = go;
        }

        go.Get<ResPoint>()?.Init();
        go.GetOrAdd<Obj>().Init(resPath);
        Game.AddToChunk(go);
    }

    private void Vary(Entity go, IGenedItem item)
    {
        if (item.isRandomRotation)
        {
            go.Rotate(0, Rand.Range(0f, 360f), 0);
        }

        if (lastCenterGO is not null)
        {
            // Replaces the random turn above. The centre itself is not affected, as lastCenterGO
            // is set only after its own Vary.
            go.LookAt(lastCenterGO.Position);
            go.Rotate(0, 180, 0);
        }

        if (item.isRandomScale)
        {
            go.LocalScale *= GameTool.Chance(0.7f) ? Rand.Range(0.6f, 0.8f) : Rand.Range(0.9f, 1.1f);
        }
    }
}
