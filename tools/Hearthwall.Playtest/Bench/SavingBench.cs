using System.Diagnostics;
using System.Text.Json.Nodes;
using Hearthwall.Content;
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Autosaves of the late game to a real save file, and loading it in a fresh process, as a player does.
/// </summary>
internal static class SavingBench
{
    /// <summary>The wait, the frame that saves and collects the garbage, and the frame that flushes.</summary>
    private const int AutosaveFrames = 3;
    private const float SecondsBetweenSaves = 60;

    public static void Measure(BenchReport report)
    {
        using var folder = new TemporaryFolder();
        using (var store = new SqlitePreferenceStore(folder.Path))
        {
            Save(report, store);
        }

        report.Add(Budget.Load, "fresh process, undrawn", LoadElsewhere(folder.Path));
    }

    /// <summary>
    /// Two spans count: opening the store and reading the whole save file from it, as the game does when it starts,
    /// and every frame from leaving the lobby until the last building stands and the cover may lift. The lobby
    /// between them does not.
    /// </summary>
    public static BenchReport Load(string folder)
    {
        GameProgram.PrepareContent().Wait();
        SqlitePreferenceStore? opened = null;
        var reading = Timings.Of(() =>
        {
            opened = new SqlitePreferenceStore(folder);
            _ = opened.ReadAll();
        });
        using var store = opened!;
        var report = new BenchReport();
        var run = report.NewRun(store);
        run.ReachLobby();
        var entering = Timings.Of(() =>
        {
            Stage.Load(SceneNames.Level);
            run.WaitUntil(() =>
                run.Scene == SceneType.Level && LoadPanel.Instance.isFade && run.Game.firstTownCenter.Exists());
        });
        report.Add(Budget.Load, folder, reading + entering);
        return report;
    }

    private static double LoadElsewhere(string folder)
    {
        using var loader = Process.Start(ChildProcess.OfTool("bench", "--load", folder))!;
        var output = loader.StandardOutput.ReadToEnd();
        loader.WaitForExit();
        return loader.ExitCode == 0
            ? (double)JsonNode.Parse(output)![Budget.Load.Key]!
            : throw new InvalidOperationException("The saved level did not load cleanly.");
    }

    private static void Save(BenchReport report, SqlitePreferenceStore store)
    {
        var run = report.NewRun(store);
        _ = new LateGame(run);
        report.Add(Budget.Save, "first (every key new)", TimeAutosave(run));
        run.Wait(SecondsBetweenSaves);
        report.Add(Budget.Save, "next", TimeAutosave(run));
    }

    private static double TimeAutosave(GameRun run)
    {
        var milliseconds = Timings.Of(() =>
        {
            SaveManager.Instance.DelaySave(0);
            run.Step(AutosaveFrames);
        });
        return run.Store.ReadAll().GetValueOrDefault("playTimeLevel").Float > run.Game.playTimeLevel - 1
            ? milliseconds
            : throw new InvalidOperationException("The autosave did not reach the file in the frames that were timed.");
    }
}
