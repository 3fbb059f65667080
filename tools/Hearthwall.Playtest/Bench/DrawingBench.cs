/*
 * Shows frames in a real window and reports their times, allocations and draw calls, then the
 * process's peak memory. A bare world is measured first, then one late game twice, in peace and
 * after its battle starts. Each measurement passes ShowFrame to the run as the work to time, and
 * the draw-call peak comes back through a field.
 */
using System.Diagnostics;
using Hearthwall.Content;
using Hearthwall.Desktop.Rendering;
using Hearthwall.Desktop.Windowing;
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Bench;

/// <summary>
/// Whole frames in a real window, from the rules' step to the finished picture, and the memory they need.
/// </summary>
internal sealed class DrawingBench(GameWindow window)
{
    private const int WarmUpFrames = 90;
    private const int Frames = 400;

    private readonly FrameRenderer renderer = new(window.Gl);
    private int mostDrawCalls;

    public static void Measure(BenchReport report)
    {
        GameProgram.PrepareContent().Wait();
        using var window = GameWindow.Open(1280, 720);
        var bench = new DrawingBench(window);
        report.Add(Budget.WorldFrameMedian, "bare world", bench.TimeFrames(report.NewBareWorld()).Median);

        var run = report.NewRun();
        var game = new LateGame(run);
        bench.MeasureLateGame(report, run, "peace");
        game.StartBattle();
        bench.MeasureLateGame(report, run, "battle");

        // The peak is a high-water mark for the whole process, so it is read after the last frame;
        // the shift turns bytes into whole mebibytes, rounded down.
        using var process = Process.GetCurrentProcess();
        report.Add(Budget.PeakMemory, "all of the drawing", process.PeakWorkingSet64 >> 20);
    }

    private void MeasureLateGame(BenchReport report, GameRun run, string situation)
    {
        // This comes first because it also resets and refills the draw-call peak reported below.
        var frames = TimeFrames(run);
        report.Add(Budget.FrameMedian, situation, frames.Median);
        report.Add(Budget.FrameP99, situation, frames.P99);
        report.Add(Budget.DrawnAllocation, situation, Math.Round(frames.MeanBytes));
        report.Add(Budget.DrawCalls, situation, mostDrawCalls);
    }

    private Timings TimeFrames(GameRun run)
    {
        mostDrawCalls = 0;
        return run.TimeFrames(WarmUpFrames, Frames, () => ShowFrame(run));
    }

    private void ShowFrame(GameRun run)
    {
        window.PumpEvents();
        run.Step();
        renderer.Draw();
        window.Present();
        // Waiting here counts the GPU's work in the frame that caused it.
        renderer.WaitForGpu();
        mostDrawCalls = Math.Max(mostDrawCalls, renderer.DrawCalls);
    }
}
