using System.Diagnostics;
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Saves;

/// <summary>Kills a copy of this tool that saves a game without pause, and looks at what it left.</summary>
public static class CrashVerb
{
    public const string Usage = "[--kills N] [--seed S] | --victim DIR";

    private const int LongestLifeMilliseconds = 200;

    public static IReport Run(Arguments arguments) => arguments.Text("victim") is { } folder
        ? SaveForever(folder)
        : Kill(arguments.Count("kills", 200), new Random(arguments.Number("seed", 1)));

    private static CrashReport Kill(int kills, Random random)
    {
        using var folder = new TemporaryFolder();
        var torn = 0;
        for (var i = 0; i < kills; i++)
        {
            var lastAcknowledged = KillOnce(folder.Path, random.Next(LongestLifeMilliseconds));
            using var store = new SqlitePreferenceStore(folder.Path);
            torn += StampedSave.IsWhole(store.ReadAll(), lastAcknowledged) ? 0 : 1;
        }

        return new CrashReport(kills, torn);
    }

    /// <summary>The result is the stamp of the last save that the victim said it had made.</summary>
    private static int KillOnce(string folder, int afterMilliseconds)
    {
        using var victim = Process.Start(ChildProcess.OfTool("crash", "--victim", folder))!;
        var first = victim.StandardOutput.ReadLine();
        if (first is null || victim.WaitForExit(afterMilliseconds))
        {
            throw new InvalidOperationException("The game died before it could be killed.");
        }

        victim.Kill();
        victim.WaitForExit();
        var rest = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(rest.LastOrDefault(first));
    }

    private static IReport SaveForever(string folder)
    {
        using var store = new SqlitePreferenceStore(folder);
        var run = new GameRun(store: store) { FrameSeconds = 0.1f };
        run.EnterLevel();
        run.OpenLand(1);
        while (run.Errors.Count == 0)
        {
            Console.WriteLine(StampedSave.Make(run));
        }

        throw new InvalidOperationException(run.Errors[0]);
    }
}
