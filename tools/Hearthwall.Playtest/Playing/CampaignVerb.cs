using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;
using Hearthwall.Playtest.Watching;

namespace Hearthwall.Playtest.Playing;

/// <summary>
/// The steady player takes the difficulties in turn, spending its Glory between levels and repeating those it loses.
/// </summary>
public static class CampaignVerb
{
    public const string Usage = "[--seed S] [--verbose]";

    private const int MostLevels = 30;

    public static IReport Run(Arguments arguments)
    {
        var run = new GameRun(arguments.Number("seed", 1));
        var sitting = new Sitting(run, new SteadyPlayer(run));
        if (arguments.Has("verbose"))
        {
            new Narrator(run, sitting).Follow();
        }

        List<(LevelReport Report, Chronicle Chronicle)> levels = [];
        do
        {
            var report = sitting.PlayLevel();
            levels.Add((report, sitting.Chronicle));
            Console.WriteLine($"Level {levels.Count}: difficulty {report.Difficulty} {report.Outcome} "
                + $"after {report.Waves} waves and {report.GameSeconds} s, for {report.Glory} Glory");
        }
        while (levels.Count < MostLevels && levels[^1].Report.Outcome != LevelReport.Timeout && !IsWon(run.Game));

        sitting.ListFaults();
        var buildings = levels.SelectMany(level => level.Chronicle.Buildings).ToHashSet();
        var soldiers = levels.SelectMany(level => level.Chronicle.Soldiers).ToHashSet();
        return new CampaignReport(
            levels.Count,
            levels.Max(level => level.Report.Outcome == LevelReport.Won ? level.Report.Difficulty : -1),
            run.Errors.Count,
            sitting.Stalls.Count,
            levels.Count(level => level.Report.Outcome == LevelReport.Timeout),
            levels.Sum(level => level.Chronicle.LandBought),
            buildings.Count,
            soldiers.Count,
            [.. Missing(buildings), .. Missing(soldiers)]);
    }

    private static bool IsWon(GameManager game) =>
        InvadeDataVer3.GetAll().TrueForAll(difficulty => game.IsDifficultyFinished(difficulty.difficultyID));

    /// <summary>The first value of either enumeration is None.</summary>
    private static IEnumerable<string> Missing<T>(HashSet<T> seen)
        where T : struct, Enum => Enum.GetValues<T>().Skip(1).Except(seen).Select(kind => $"{kind}");
}
