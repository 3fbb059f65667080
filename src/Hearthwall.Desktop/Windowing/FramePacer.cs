using System.Diagnostics;

namespace Hearthwall.Desktop.Windowing;

/// <summary>Holds the loop to a frame rate by sleeping.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastFrame;
    private double due;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last one began.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var period = 1.0 / Math.Max(framesPerSecond, 1);
        var now = clock.Elapsed.TotalSeconds;

        // Counting from when the last frame was due makes up for oversleeping, but never for a slow frame.
        due = Math.Max(due + period, now);
        SDL.SDL3.SDL_DelayNS((ulong)((due - now) * 1e9));

        var previous = lastFrame;
        lastFrame = clock.Elapsed.TotalSeconds;
        return (float)(lastFrame - previous);
    }
}
