using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Frames without drawing. A wave sends the workers indoors, so the late game is read both at work and in battle.
/// </summary>
internal static class SimulationBench
{
    private const int WarmUpFrames = 600;
    private const int Frames = 3600;

    public static void Measure(BenchReport report)
    {
        // The large game goes first: code still being optimised would slow the small one and flatter the ratio.
        var large = TimeLateGame(report.NewRun(), townsAcross: 2);
        var small = TimeLateGame(report.NewRun(), townsAcross: 1);
        foreach (var (situation, frames) in small)
        {
            report.Add(Budget.SimMedian, situation, frames.Median);
            report.Add(Budget.SimP99, situation, frames.P99);
            report.Add(Budget.Allocation, situation, Math.Round(frames.MeanBytes));
            report.Add(Budget.ScaleRatio, situation, large[situation].Median / frames.Median);
        }

        report.Add(Budget.WorldSimMedian, "bare world", TimeFrames(report.NewBareWorld()).Median);
    }

    private static Dictionary<string, Timings> TimeLateGame(GameRun run, int townsAcross)
    {
        var game = new LateGame(run, townsAcross);
        var peace = TimeFrames(run);
        game.StartBattle();
        return new() { ["peace"] = peace, ["battle"] = TimeFrames(run) };
    }

    private static Timings TimeFrames(GameRun run) => run.TimeFrames(WarmUpFrames, Frames, () => run.Step());
}
