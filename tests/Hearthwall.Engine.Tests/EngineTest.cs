namespace Hearthwall.Engine.Tests;

/// <summary>A fresh, empty run for each test. An error left in the log fails the test.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameSeconds = 1 / 60f;

    protected EngineTest() => Restart();

    protected Catalog Catalog { get; } = new();

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Assert.Empty(Errors);
    }

    protected static void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameSeconds);
        }
    }

    protected static void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    protected void Restart(bool isPhone = false)
    {
        RunState.Reset(typeof(Runtime).Assembly);
        var host = new Host { Seed = 1, WallClock = () => DateTime.UnixEpoch, IsPhone = isPhone, LogSink = NoteError };
        Runtime.Start(host, Catalog);
    }

    /// <summary>
    /// The fewest bytes that one of several rounds allocates on this thread. A machine busy with other work has now
    /// and then cost a single round a few kilobytes; an allocation in the code itself shows in every round.
    /// </summary>
    protected static long FewestBytesAllocated(Action round, Action? between = null, int rounds = 5)
    {
        var fewest = long.MaxValue;
        for (var i = 0; i < rounds; i++)
        {
            between?.Invoke();
            var before = GC.GetAllocatedBytesForCurrentThread();
            round();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }

    private void NoteError(LogEntry entry)
    {
        if (entry.IsError)
        {
            Errors.Add(entry.Text);
        }
    }
}
