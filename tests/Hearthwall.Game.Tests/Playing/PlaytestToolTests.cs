/*
 * Tests the playtest tool itself: its rule checks, its staged late game, its bench report and its
 * option parsing. The rule tests first let the checks watch an untouched town, then break one
 * piece of game state from a table and wait for the matching complaint. The others compare the
 * stage and the report with fixed figures.
 */
using Hearthwall.Playtest;
using Hearthwall.Playtest.Bench;
using Hearthwall.Playtest.Monkey;
using Hearthwall.Playtest.Playing;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Game.Tests.Playing;

/// <summary>A clean report from the tool is worth something only if its checks can fail and its stage is as it says.</summary>
public sealed class PlaytestToolTests : GameTest
{
    /// <summary>
    /// NaN compares as false with every number, so no range test can mistake this for a real
    /// position.
    /// </summary>
    private static readonly Vector3 Nowhere = new(float.NaN);

    /// <summary>
    /// The key is text that the reported violation must contain, and the action is a small change
    /// that breaks that one rule. The two have to match, since the key also picks the action.
    /// </summary>
    private static readonly Dictionary<string, Action<GameRun>> Sabotage = new()
    {
        ["the cover lifts"] = _ => LoadPanel.Instance.Set(true),
        ["no resource is negative"] = run => run.Game.resStorage[ResType.Rope] = -1,
        ["Arrow has a position"] = _ => Entity.Create("Arrow", Entity.Create("Quiver")).LocalPosition = Nowhere,
        ["every unit has a position"] = run => run.Town.Entity.LocalScale = Nowhere,
        ["the population is that of the living units"] = run => run.Game.nowPop++,
        ["the storage sum is that of the stocks"] = run => run.Game.resStorageSum++,
        ["the storage capacity is that of the standing buildings"] = run => run.Game.AddRes(ResType.StorageCapacity, 1),
        ["a wave can end"] = run => run.Game.isInvading = run.Game.isInvadeGenerating = true,
    };

    /// <summary>
    /// The cases come from the table's keys, so a new entry there is tested without being listed
    /// again.
    /// </summary>
    public static TheoryData<string> Rules => [.. Sabotage.Keys];

    [Theory]
    [MemberData(nameof(Rules))]
    public void The_monkey_notices_a_broken_rule(string rule)
    {
        // Coarse frames of a tenth of a second keep the long wait below affordable.
        Run.FrameSeconds = 0.1f;
        StartBareTown();
        var invariants = new Invariants(Run);
        Run.Wait(3);
        // The checks must be silent on an untouched town, or the violation found later would prove
        // nothing about the sabotage.
        Assert.Empty(invariants.Violations);

        Sabotage[rule](Run);

        // The limit is generous because some rules need time to be seen as broken, such as a wave
        // that never ends.
        Run.WaitUntil(() => invariants.Violations.Count > 0, 400);
        // The first violation has to be the intended one; a side effect reported earlier would
        // fail the test.
        Assert.Contains(rule, invariants.Violations[0]);
    }

    [Fact]
    public void The_staged_late_game_keeps_its_size_in_battle()
    {
        new LateGame(Run).StartBattle();
        // The counts are taken twenty seconds into the fighting, so a stage that lost units or let
        // chunks fall asleep would show here.
        Run.Wait(20);

        var ours = Run.Units.Where(unit => !unit.isEnemy && !unit.isDead).ToList();
        var workers = ours.Count(unit => unit.unitType == CardType.Worker);
        Assert.Equal((60, 40, 24), (ours.Count(unit => unit.isBuilding), workers, ours.Count(unit => unit.isSoldier)));
        Assert.Equal((49, 0), (WorldGenerator.Instance.genedPos.Count, Game.sleepingChunks.Count));
        Assert.InRange(Game.invadeEnemy.Count, 15, 16);
    }

    [Fact]
    public void A_bench_figure_over_its_budget_makes_the_report_unsound_and_each_figure_says_how_it_was_read()
    {
        var report = new BenchReport();
        report.Add(Budget.SimMedian, "peace", 0.5);
        report.Add(Budget.FourfoldAllocation, "battle", 14_000);
        Assert.True(report.IsSound());

        // The median's budget is 1, so 0.5 in peace passes and 1.5 in battle does not. The worst
        // situation is kept, which is why the figure read back is 1.5.
        report.Add(Budget.SimMedian, "battle", 1.5);

        Assert.False(report.IsSound());
        Assert.Equal(["sim_median_ms"], report.OverBudget);
        Assert.Equal(1.5, report.Figures["sim_median_ms"]);
        Assert.True(report.Read["sim_median_ms"] is { Rounds: 3, SituationKept: "worst", Drawn: false, Budget: 1 });
        Assert.Equal(["peace", "battle"], report.Read["sim_median_ms"].Situations);
        // A figure without a budget is reported but cannot make the report unsound, which is why
        // 14,000 passed above.
        Assert.Null(report.Read["alloc_bytes_per_fourfold_frame"].Budget);
    }

    [Fact]
    public void A_misspelt_option_is_refused()
    {
        new Arguments("--difficulty", "5", "--reload").CheckAgainst(PlayVerb.Usage);

        Assert.Throws<UsageException>(() => new Arguments("--dificulty", "5").CheckAgainst(PlayVerb.Usage));
    }
}
