using System.Diagnostics;
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Starts the game's own executable as a new player would, and times it until the lobby can be seen: drawn, and with
/// the cover that opens every scene faded out.
/// </summary>
internal static class StartBench
{
    private const int Starts = 3;

    public static void Measure(BenchReport report)
    {
        var times = Enumerable.Range(0, Starts).Select(_ => TimeOneStart()).Order().ToList();
        report.Add(Budget.Start, $"median of {Starts}", times[Starts / 2]);
    }

    private static double TimeOneStart()
    {
        using var folder = new TemporaryFolder();
        using var game = new Process { StartInfo = ChildProcess.OfGame() };
        game.StartInfo.RedirectStandardError = true;
        game.StartInfo.Environment["XDG_DATA_HOME"] = folder.Path;
        var milliseconds = Timings.Of(() =>
        {
            game.Start();
            game.BeginErrorReadLine();
            ReadUntil(game.StandardOutput, $"Uncovered {SceneNames.Lobby}.");
        });
        game.Kill();
        game.WaitForExit();
        return milliseconds;
    }

    private static void ReadUntil(StreamReader log, string wanted)
    {
        while (log.ReadLine() is { } line)
        {
            if (line == wanted)
            {
                return;
            }
        }

        throw new InvalidOperationException("The game ended before it showed its lobby; start it by itself to see why.");
    }
}
