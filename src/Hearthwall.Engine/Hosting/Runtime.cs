namespace Hearthwall.Engine.Hosting;

/// <summary>The frame loop. A window and a headless driver step it in just the same way.</summary>
public static class Runtime
{
    private static FrameContext context = new();

    public static Host Host { get; private set; } = null!;

    public static Catalog Catalog { get; private set; } = null!;

    public static void Start(Host host, Catalog catalog)
    {
        Host = host;
        Catalog = catalog;
        Log.Sink = host.LogSink;
        Rand.Start(host.Seed);
        Prefs.Open(host.Preferences);
        Soundscape.Open(host.Mixer);
    }

    /// <summary>Runs one frame that took the given real time.</summary>
    public static void Step(float realSeconds)
    {
        var outerContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            Clock.Advance(realSeconds);
            RunFrame();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outerContext);
        }
    }

    /// <summary>Runs an action on the main thread, inside a frame to come.</summary>
    public static void Post(Action action) => context.Post(_ => action(), null);

    /// <summary>Ends the run: destroys everything and writes out the preferences.</summary>
    public static void Shutdown()
    {
        App.AnnounceQuitting();
        Stage.Clear();
        Prefs.Flush();
    }

    private static void RunFrame()
    {
        InputQueue.BeginFrame();
        Stage.CarryOutRequests();
        Lifecycle.RunStarts();

        InterfaceSystem.Step();

        Lifecycle.RunStarts();
        PhysicsWorld.Step();
        Lifecycle.RunUpdates();

        // What an update has made starts before any routine, such as a delayed save, can overlook it.
        Lifecycle.RunStarts();
        context.RunPosted();
        Routine.ResumeAll();

        NavWorld.Step(Clock.Delta);

        Tween.StepAll();

        Lifecycle.RunStarts();
        Lifecycle.RunLateUpdates();
        Lifecycle.RunDestructions();

        InterfaceSystem.Settle();

        Soundscape.Current?.Step();
    }
}
