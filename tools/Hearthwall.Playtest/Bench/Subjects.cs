using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Bench;

/// <summary>The runs that are measured.</summary>
internal static class Subjects
{
    private const int ChunksAroundFirst = 3;

    /// <summary>A run whose sounds are placed as they are for a player, and whose errors spoil the report.</summary>
    public static GameRun NewRun(this BenchReport report, IPreferenceStore? store = null)
    {
        var run = new GameRun(store: store, mixer: new Mixer());

        // What the last run has left is no cost of this one.
        GC.Collect();
        run.Logged += entry =>
        {
            if (entry.IsError)
            {
                report.Errors.Add(entry.Text);
            }
        };
        return run;
    }

    /// <summary>
    /// Times frames in each of which the run is stepped once. Those of a paused game would prove nothing.
    /// </summary>
    public static Timings TimeFrames(this GameRun run, int warmUpFrames, int frames, Action frame, Action? between = null)
    {
        _ = new Timings(warmUpFrames, frame, between);
        var start = Clock.Now;
        var timings = new Timings(frames, frame, between);
        return Clock.Now - start > 0.9f * frames * run.FrameSeconds
            ? timings
            : throw new InvalidOperationException("The game stood still while it was measured.");
    }

    /// <summary>A level of 49 chunks in which nothing has been built.</summary>
    public static GameRun NewBareWorld(this BenchReport report)
    {
        var run = report.NewRun();
        run.EnterLevel();
        run.OpenLand(ChunksAroundFirst);
        run.Wait(5);
        return run;
    }
}
