/*
 * Holds the tables of resource points, enemy points and waves to what generating a level needs,
 * without playing one. Rows go to the inherited Each, either directly or through a helper:
 * EachKind puts one rule to both kinds of generated points, and EachWave puts one to the numbered
 * waves of every difficulty.
 */
namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>What world generation and the wave generator take for granted about their tables.</summary>
public sealed class WorldChecks : ContentCheck
{
    /// <summary>
    /// Lower bound for minDisToPlayer of every enemy point; a value of exactly 50 passes.
    /// </summary>
    private const float FirstChunkDistance = 50;

    [Fact]
    public void Resource_points_are_what_their_tables_say_and_the_first_chunk_never_runs_dry()
    {
        var points = ResPointData.resPointData_list;
        Each("tables/resource-points.yaml", Kinds<ResPointType>(), kind => ResPointData.Get(kind) != null, "no entry");
        // A template without a ResPoint yields null, which equals no kind, so it fails like one of
        // the wrong kind.
        Each(points,
            point => point.prefabs.All(template => template.Prototype.Get<ResPoint>()?.resPointType == point.resPointType),
            "one of its templates is another kind of point");
        // Only the first template's name is read, so the list must not be empty.
        Each(points.Where(point => point.resPointType is ResPointType.Bush or ResPointType.Tree),
            point => point.isRenewable && point.prefabs[0].Name.StartsWith($"{point.resPointType}"),
            "the first chunk's sure food and wood renew, and are known by the name of the first template");
    }

    [Fact]
    public void Generated_kinds_can_be_drawn_placed_and_saved()
    {
        Each("tables/enemy-points.yaml", Kinds<EnemyPointType>(), kind => EnemyPointData.Get(kind) != null, "no entry");
        Each(EnemyPointData.EnemyPointData_list, point => point.minDisToPlayer >= FirstChunkDistance,
            "it would land on the settler");

        void EachKind(Func<IGenedItem, bool> holds, string problem)
        {
            Each(ResPointData.resPointData_list, point => holds(point), problem);
            Each(EnemyPointData.EnemyPointData_list, point => holds(point), problem);
        }

        // A single template passes as it is. Of longer lists, A, B, A passes because the last A is
        // also among the earlier ones, while A, B fails, as does an empty list.
        EachKind(kind => kind.prefabs is [_] || (kind.prefabs is [.. var drawn, var last] && drawn.Contains(last)),
            "the last template of a list is never drawn, so it must repeat an earlier one");
        // Looks each path up again and compares by position, so paths and templates must stand in
        // the same order.
        EachKind(kind => kind.prefabs.SequenceEqual(kind.prefabResPath.Select(Template.Find))
            && kind.centerPrefab == Template.Find(kind.centerPrefabResPath),
            "it would be saved under another template's path");
        EachKind(kind => kind.isCentered == (kind.centerPrefab != null), "a centred kind needs a centre");
        // The centre is appended even when it is null, and OfType drops the null again.
        EachKind(kind => kind.prefabs.Append(kind.centerPrefab).OfType<Template>()
                .Select(template => template.Prototype)
                .All(sample => sample.Get<CapsuleCollider>() != null && sample.Get<GenedItem>() == null),
            "generated templates have a capsule and leave GenedItem to the generator");
    }

    [Fact]
    public void Every_wave_of_every_difficulty_brings_enemies()
    {
        var slime = CardDataVesk.Get(EnemyType.Slime)!;
        Each([slime], card => card.BattleEffect >= 1, "budgets are counted in slimes, so it needs a rating");
        // Two entries are the least that leave a wave to check, because EachWave starts at number
        // 1.
        Each("tables/difficulties.yaml", Enumerable.Range(0, DifficultySlot.HardestDifficulty + 1),
            id => InvadeDataVer3.Get(id) is { waveDatas.Count: >= 2 },
            "no waves");

        EachWave(wave => wave.allowedEnemyType.Count > 0 && (wave.bossNum == 0 || wave.allowedBossType.Count > 0),
            "has no kinds to draw");
        EachWave(wave => !wave.allowedEnemyType.Concat(wave.allowedBossType).Any(GameManager.IsChest),
            "holds a treasure chest");
        // The upper bound applies only to waves without bosses. With a StdBattleEffectSum of 10
        // and a slime rated 2 it is 1.6 * 10 * 2 = 32, so a kind rated 31 passes and one rated 33
        // fails.
        EachWave(wave => wave.allowedEnemyType.Select(kind => CardDataVesk.Get(kind)!.BattleEffect).All(rating =>
                rating >= 1 && (wave.bossNum > 0 || rating < 1.6f * wave.StdBattleEffectSum * slime.BattleEffect)),
            "allows a kind that its budget cannot buy");
    }

    /// <summary>
    /// Skips entry 0 of each difficulty, so no rule given here says anything about it.
    /// </summary>
    private static void EachWave(Func<InvadeWaveData, bool> holds, string problem)
    {
        foreach (var difficulty in InvadeDataVer3.GetAll())
        {
            for (var number = 1; number < difficulty.waveDatas.Count; number++)
            {
                // The difficulty goes in as a list of one and the condition ignores its argument,
                // so that the message can carry the wave number.
                Each([difficulty], _ => holds(difficulty.waveDatas[number]), $"wave {number} {problem}");
            }
        }
    }
}
