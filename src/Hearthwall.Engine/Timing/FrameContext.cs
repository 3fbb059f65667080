using System.Collections.Concurrent;

namespace Hearthwall.Engine.Timing;

/// <summary>Makes whatever a frame awaits resume on the main thread, inside a later frame.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback d, object? state) => posted.Enqueue((d, state));

    public void RunPosted()
    {
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
        {
            Guarded.Call(work, static due => due.Callback(due.State));
        }
    }
}
