/*
 * Tests whether a save survives the sudden death of the process that writes it. Kill starts one
 * process after another on the same folder, ends each after a random delay, and checks the store
 * against the last stamp that the process printed. SaveForever is the saving loop: it prints a
 * stamp after each SaveOnce, and that line is the acknowledgement. SaveOnce and HoldsWholeSave
 * must agree on where the stamp is written.
 */
using System.Diagnostics;
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Saves;

/// <summary>
/// Kills a game that saves without pause, and looks at what it left. Each save stamps its number on the
/// permanent set, the level's books and every resource point, so any mixture of two saves shows.
/// </summary>
public static class CrashTrial
{
    /// <summary>
    /// The bound is exclusive, so a delay is 0 to 199 ms, counted from the first acknowledged save.
    /// </summary>
    private const int LongestLifeMilliseconds = 200;

    public static IReport Run(Arguments arguments) => arguments.Has("victim")
        ? SaveForever(arguments.Text("victim", ""))
        : Kill(arguments.Number("kills", 200), new Random(arguments.Number("seed", 1)));

    /// <summary>Whether a store holds one save, whole, and none older than the given one.</summary>
    public static bool HoldsWholeSave(Dictionary<string, PreferenceValue> stored, int oldest)
    {
        // A store without the stamp reads as -1, which is older than any stamp from 0 up.
        var stamp = stored.GetValueOrDefault($"Res {(int)ResType.GloryOutside}").Integer ?? -1;
        // A record without a resPath is kept in, because null is not false; if its height is
        // missing too, the null spoils the comparison below. Missing counts read as 0.
        var points =
            from chunk in Enumerable.Range(0, stored.GetValueOrDefault("chunkNum").Integer ?? 0)
            from index in Enumerable.Range(0, stored.GetValueOrDefault($"chunkObjNum{chunk}").Integer ?? 0)
            let prefix = $"chunk{chunk}Obj{index}"
            where stored.GetValueOrDefault(prefix + "resPath").Text?.Contains("ResPoint") != false
            select stored.GetValueOrDefault(prefix + "posY").Float;
        // A newer stamp than the oldest allowed is fine: a process may die after save 8 is stored
        // but before it prints 8, leaving 7 as the last acknowledged. A store with no resource
        // points fails, as one height is expected.
        return stamp >= oldest
            && stored.GetValueOrDefault("LevelResGlory").Integer == stamp
            && points.Distinct().SequenceEqual([HeightOf(stamp)]);
    }

    /// <summary>Makes the next save and lets it be flushed; the result is its stamp.</summary>
    public static int SaveOnce(GameRun run)
    {
        var stamp = run.Game.GetRes(ResType.GloryOutside) + 1;
        // All three places are stamped before either save is requested, so that one save carries
        // one number throughout.
        run.Game.SetRes(ResType.GloryOutside, stamp);
        run.Game.SetRes(ResType.Glory, stamp);
        run.Game.resPointsToCollect.ForEach(point => point.Entity.SetPositionY(HeightOf(stamp)));
        SaveManager.Instance.Save();
        SaveManager.Instance.SaveLevel();
        run.Step();
        return stamp;
    }

    /// <summary>
    /// Multiples of 1/1024 below 1 are exact in a float, so heights can be compared for equality.
    /// Stamp 1030 gives 6/1024, the same as stamp 6.
    /// </summary>
    private static float HeightOf(int stamp) => stamp % 1024 / 1024f;

    private static Report Kill(int kills, Random random)
    {
        var folder = Directory.CreateTempSubdirectory("hearthwall-crash-");
        var torn = 0;
        for (var i = 0; i < kills; i++)
        {
            var lastAcknowledged = KillOnce(folder.FullName, random.Next(LongestLifeMilliseconds));
            // Opened after the victim has exited, and disposed of before the next one starts on
            // the same folder.
            using var store = new SqlitePreferenceStore(folder.FullName);
            torn += HoldsWholeSave(store.ReadAll(), lastAcknowledged) ? 0 : 1;
        }

        folder.Delete(recursive: true);
        return new Report(kills, torn);
    }

    private static int KillOnce(string folder, int afterMilliseconds)
    {
        // A null extension strips the old one, so Tool.dll becomes Tool, or Tool.exe on Windows.
        var tool = Path.ChangeExtension(typeof(CrashTrial).Assembly.Location, OperatingSystem.IsWindows() ? "exe" : null);
        using var victim = Process.Start(new ProcessStartInfo(tool, ["crash", "--victim", folder]) { RedirectStandardOutput = true })!;
        // Waiting for the first line ensures that there is an acknowledged save to check against
        // before the delay begins.
        var first = victim.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The game died before it had saved.");
        Thread.Sleep(afterMilliseconds);
        victim.Kill();
        victim.WaitForExit();
        var rest = victim.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // If the first line was 5 and the rest holds 6 and 7, the result is 7; if nothing
        // followed, it is 5.
        return int.Parse(rest.LastOrDefault(first));
    }

    private static IReport SaveForever(string folder)
    {
        using var store = new SqlitePreferenceStore(folder);
        var run = new GameRun(store: store) { FrameSeconds = 0.1f };
        run.EnterLevel();
        run.OpenLand(1);
        // The loop ends when the game logs an error, which is then thrown; otherwise the process
        // runs until it is killed.
        while (run.Errors.Count == 0)
        {
            Console.WriteLine(SaveOnce(run));
        }

        throw new InvalidOperationException(run.Errors[0]);
    }

    public sealed record Report(int Kills, int Torn) : IReport
    {
        public bool IsSound() => Torn == 0;
    }
}
