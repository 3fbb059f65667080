using System.Collections.Concurrent;

namespace Hearthwall.Game;

/// <summary>Carries actions from other threads to the start of the next frame.</summary>
public sealed class MainThreadDispatcher : Component
{
    private static ConcurrentQueue<Action> _executionQueue = new();

    public static MainThreadDispatcher Instance { get; private set; } = null!;

    public static void Enqueue(Action action) => _executionQueue.Enqueue(action);

    internal static void RunQueued()
    {
        while (_executionQueue.TryDequeue(out var action))
        {
            action();
        }
    }

    protected override void OnWake() => Instance = this;
}
