using System.Diagnostics;
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Saves;

/// <summary>
/// Kills copies of this tool that save a grown level without pause, and looks at what each left. A copy starts from a
/// level that a real game saved, and writes only through the store, so that it starts at once and many kills fit in a
/// few seconds; several copies are killed side by side, each in its own folder.
/// </summary>
public static class CrashVerb
{
    public const string Usage = "[--kills N] [--side-by-side N] [--seed S] | --victim DIR";

    private const int LongestLifeMilliseconds = 100;

    public static IReport Run(Arguments arguments) => arguments.Text("victim") is { } folder
        ? SaveForever(folder)
        : Kill(
            arguments.Count("kills", 200),
            arguments.Count("side-by-side", Math.Clamp(Environment.ProcessorCount / 2, 1, 8)),
            arguments.Number("seed", 1));

    private static CrashReport Kill(int kills, int sideBySide, int seed)
    {
        using var level = new TemporaryFolder();
        SaveLevel(level.Path);
        var torn = 0;
        Parallel.For(0, sideBySide, new ParallelOptions { MaxDegreeOfParallelism = sideBySide }, copy =>
        {
            using var folder = new TemporaryFolder();
            foreach (var file in Directory.GetFiles(level.Path, "*.db"))
            {
                File.Copy(file, Path.Combine(folder.Path, Path.GetFileName(file)));
            }

            var random = new Random(seed * 7919 + copy);
            for (var kill = copy; kill < kills; kill += sideBySide)
            {
                var lastAcknowledged = KillOnce(folder.Path, random.Next(LongestLifeMilliseconds));
                using var store = new SqlitePreferenceStore(folder.Path);
                var isWhole = StampedSave.IsWhole(store.ReadAll(), lastAcknowledged)
                    && (store.ReadSpare() is not { } spare || StampedSave.IsWhole(spare, 0));
                if (!isWhole)
                {
                    Interlocked.Increment(ref torn);
                }
            }
        });
        return new CrashReport(kills, torn);
    }

    /// <summary>A level with its land opened, saved by the game into the folder.</summary>
    private static void SaveLevel(string folder)
    {
        using var store = new SqlitePreferenceStore(folder);
        var run = new GameRun(store: store) { FrameSeconds = 0.1f };
        run.EnterLevel();
        run.OpenLand(1);
        StampedSave.Make(run);
        Runtime.Shutdown();
    }

    /// <summary>The result is the stamp of the last save that the victim said it had made.</summary>
    private static int KillOnce(string folder, int afterMilliseconds)
    {
        using var victim = Process.Start(ChildProcess.OfTool("crash", "--victim", folder))!;
        var first = victim.StandardOutput.ReadLine();
        if (first is null || victim.WaitForExit(afterMilliseconds))
        {
            throw new InvalidOperationException("The victim died before it could be killed.");
        }

        victim.Kill();
        victim.WaitForExit();
        var rest = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return int.Parse(rest.LastOrDefault(first));
    }

    private static IReport SaveForever(string folder)
    {
        using var store = new SqlitePreferenceStore(folder);
        var stored = store.ReadAll();
        for (var stamp = StampedSave.StampOf(stored) + 1; ; stamp++)
        {
            var changes = StampedSave.Changes(stored, stamp);
            foreach (var (key, value) in changes)
            {
                store.Stage(key, value);
            }

            store.Write(changes);
            Console.WriteLine(stamp);
        }
    }
}
