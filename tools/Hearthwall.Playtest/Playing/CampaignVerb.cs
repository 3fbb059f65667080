/*
 * Plays level after level in one process and sums them up in a CampaignReport. Run builds one
 * GameRun and one Sitting, hooks the optional Narrator and Reloader to the sitting's events, then
 * calls PlayLevel until the wanted difficulties are finished, a level times out or the cap is
 * reached. Each level's report is kept beside its Chronicle, and the totals are drawn from those
 * pairs, while errors and stalls come from the run and the sitting as a whole.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;
using Hearthwall.Playtest.Saves;
using Hearthwall.Playtest.Watching;

namespace Hearthwall.Playtest.Playing;

/// <summary>
/// The steady player takes the difficulties in turn, spending its Glory between levels and repeating those it loses.
/// </summary>
public static class CampaignVerb
{
    public const string Usage = "[--seed S] [--highest D] [--reload] [--verbose]";

    /// <summary>
    /// Lost levels count too, so a player that keeps losing the same difficulty still comes to an
    /// end.
    /// </summary>
    private const int MostLevels = 30;

    public static IReport Run(Arguments arguments)
    {
        var run = new GameRun(arguments.Number("seed", 1));
        var sitting = new Sitting(run, new SteadyPlayer(run));
        var highest = arguments.Number("highest", InvadeDataVer3.GetAll().Max(difficulty => difficulty.difficultyID));
        // HasFinishedUpTo looks at the listed difficulties alone, so a number such as -1 would
        // match none and pass as finished after one level.
        if (InvadeDataVer3.Get(highest) is null)
        {
            throw new UsageException($"There is no difficulty {highest}.");
        }

        if (arguments.Has("verbose"))
        {
            new Narrator(run, sitting).Follow();
        }

        var reloader = arguments.Has("reload") ? new Reloader(run) : null;
        sitting.TurnTaken += () => reloader?.ReloadNewSaves();
        List<(LevelReport Report, Chronicle Chronicle)> levels = [];
        do
        {
            // The reloader counts over the whole campaign, so each level's share is a difference:
            // 12 reloads before and 15 after make 3.
            var (reloads, mismatches) = (reloader?.Reloads ?? 0, reloader?.Mismatches.Count ?? 0);
            var report = sitting.PlayLevel();
            if (reloader is not null)
            {
                report = report with { Reloads = reloader.Reloads - reloads, Mismatches = reloader.Mismatches.Count - mismatches };
                reloader.Mismatches.Skip(mismatches).ToList()
                    .ForEach(mismatch => Console.Error.WriteLine($"difficulty {report.Difficulty}: {mismatch}"));
            }

            // The Chronicle must be taken here, because the next PlayLevel replaces it. The loop
            // body runs at least once, so the last report and the maximum below have a level to
            // read.
            levels.Add((report, sitting.Chronicle));
            Console.WriteLine($"Level {levels.Count}: difficulty {report.Difficulty} {report.Outcome} "
                + $"after {report.Waves} waves and {report.GameSeconds} s, for {report.Glory} Glory"
                + (reloader is null ? "" : $", with {report.Mismatches} mismatches in {report.Reloads} reloads"));
        }
        while (levels.Count < MostLevels && levels[^1].Report.Outcome != LevelReport.Timeout
            && !HasFinishedUpTo(run.Game, highest));

        sitting.ListFaults();
        var buildings = levels.SelectMany(level => level.Chronicle.Buildings).ToHashSet();
        var soldiers = levels.SelectMany(level => level.Chronicle.Soldiers).ToHashSet();
        // The highest finished difficulty is -1 when no level was won.
        return new CampaignReport(
            levels.Count,
            levels.Max(level => level.Report.Outcome == LevelReport.Won ? level.Report.Difficulty : -1),
            run.Errors.Count,
            sitting.Stalls.Count,
            levels.Count(level => level.Report.Outcome == LevelReport.Timeout),
            levels.Sum(level => level.Chronicle.LandBought),
            buildings.Count,
            soldiers.Count,
            [.. Missing(buildings), .. Missing(soldiers)])
        {
            Reloads = reloader is null ? null : [.. ReloadsByDifficulty(levels.Select(level => level.Report))],
        };
    }

    /// <summary>
    /// Asks the game's own flags, not the reports of this campaign. With highest 2, each listed
    /// difficulty with an ID of 2 or less must be finished.
    /// </summary>
    private static bool HasFinishedUpTo(GameManager game, int highest) => InvadeDataVer3.GetAll()
        .Where(difficulty => difficulty.difficultyID <= highest)
        .All(difficulty => game.IsDifficultyFinished(difficulty.difficultyID));

    /// <summary>
    /// Levels repeated at one difficulty fall into one tally: two levels at difficulty 1 with 3 and
    /// 4 reloads give 2 levels and 7 reloads.
    /// </summary>
    private static IEnumerable<ReloadTally> ReloadsByDifficulty(IEnumerable<LevelReport> levels) =>
        from level in levels
        group level by level.Difficulty into same
        orderby same.Key
        select new ReloadTally(same.Key, same.Count(), same.Sum(level => level.Reloads ?? 0), same.Sum(level => level.Mismatches ?? 0));

    /// <summary>The first value of either enumeration is None.</summary>
    private static IEnumerable<string> Missing<T>(HashSet<T> seen)
        where T : struct, Enum => Enum.GetValues<T>().Skip(1).Except(seen).Select(kind => $"{kind}");
}
