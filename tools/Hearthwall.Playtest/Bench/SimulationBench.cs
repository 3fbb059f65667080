using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Frames without drawing. A wave sends the workers indoors, so the late game is read both at work and in battle.
/// </summary>
internal static class SimulationBench
{
    private const int Rounds = 3;
    private const int WarmUpFrames = 600;
    private const int Frames = 3600;
    private const int SweptFrames = 600;

    public static void Measure(BenchReport report)
    {
        var sweeper = new CacheSweeper();
        var (small, large) = (new List<Reading>(), new List<Reading>());
        for (var i = 0; i < Rounds; i++)
        {
            large.AddRange(PlayRound(report.NewRun(), townsAcross: 2, sweeper));
            small.AddRange(PlayRound(report.NewRun(), townsAcross: 1, sweeper));
        }

        foreach (var rounds in small.GroupBy(reading => reading.Situation))
        {
            AddFigures(report, Best(rounds), Best(large.Where(reading => reading.Situation == rounds.Key)));
        }

        report.Remarks.Add($"The late game's frames without drawing are those of the fastest of {Rounds} equal rounds.");
        var world = report.NewBareWorld();
        report.Add(Budget.WorldSimMedian, "bare world", world.TimeFrames(WarmUpFrames, Frames, () => world.Step()).Median);
    }

    /// <summary>
    /// Every round plays the very same frames, so the fastest is the one that the machine disturbed least.
    /// </summary>
    private static Reading Best(IEnumerable<Reading> rounds) => rounds.MinBy(round => round.Frames.Median)!;

    private static void AddFigures(BenchReport report, Reading small, Reading large)
    {
        var (situation, frames, swept) = small;
        report.Add(Budget.SimMedian, situation, frames.Median);
        report.Add(Budget.SimP99, situation, frames.P99);
        report.Add(Budget.Allocation, situation, Math.Round(frames.MeanBytes));
        report.Add(Budget.FourfoldAllocation, situation, Math.Round(large.Frames.MeanBytes));
        report.Add(Budget.ScaleRatio, situation, large.Frames.Median / frames.Median);

        // Run back to back, the small game fits the processor's caches and the large one does not.
        report.Remarks.Add(
            $"In {situation} the fourfold frame takes {large.Frames.Median:F3} ms. With the caches swept between "
            + $"frames, the two take {swept.Median:F3} and {large.Swept.Median:F3} ms, "
            + $"a ratio of {large.Swept.Median / swept.Median:F2}.");
    }

    private static Reading[] PlayRound(GameRun run, int townsAcross, CacheSweeper sweeper)
    {
        var game = new LateGame(run, townsAcross);
        game.Release();
        var peace = Read("peace");
        game.StartBattle();
        return [peace, Read("battle")];

        Reading Read(string situation) => new(
            situation,
            run.TimeFrames(WarmUpFrames, Frames, () => run.Step(), game.Sustain),
            run.TimeFrames(0, SweptFrames, () => run.Step(), (Action)game.Sustain + sweeper.Sweep));
    }

    private sealed record Reading(string Situation, Timings Frames, Timings Swept);
}
