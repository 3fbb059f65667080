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

    public static void Measure(BenchReport report)
    {
        var (small, large) = (new List<Round>(), new List<Round>());
        for (var i = 0; i < Rounds; i++)
        {
            large.Add(PlayRound(report.NewRun(), townsAcross: 2));
            small.Add(PlayRound(report.NewRun(), townsAcross: 1));
        }

        AddReadings(report, "peace", small.Select(round => round.Peace), large.Select(round => round.Peace));
        AddReadings(report, "battle", small.Select(round => round.Battle), large.Select(round => round.Battle));
        report.Add(Budget.WorldSimMedian, "bare world", TimeFrames(report.NewBareWorld()).Median);
    }

    /// <summary>Every round plays the very same frames, so the fastest is the one that the machine disturbed least.</summary>
    private static void AddReadings(BenchReport report, string situation, IEnumerable<Timings> small, IEnumerable<Timings> large)
    {
        var frames = small.MinBy(round => round.Median)!;
        report.Add(Budget.SimMedian, situation, frames.Median);
        report.Add(Budget.SimP99, situation, frames.P99);
        report.Add(Budget.Allocation, situation, Math.Round(frames.MeanBytes));
        report.Add(Budget.ScaleRatio, situation, large.Min(round => round.Median) / frames.Median);
    }

    private static Round PlayRound(GameRun run, int townsAcross)
    {
        var game = new LateGame(run, townsAcross);
        game.Release();
        var peace = TimeFrames(run, game.Sustain);
        game.StartBattle();
        return new Round(peace, TimeFrames(run, game.Sustain));
    }

    private static Timings TimeFrames(GameRun run, Action? between = null) =>
        run.TimeFrames(WarmUpFrames, Frames, () => run.Step(), between);

    private sealed record Round(Timings Peace, Timings Battle);
}
