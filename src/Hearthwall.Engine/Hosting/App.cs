namespace Hearthwall.Engine.Hosting;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    /// <summary>Raised once, before the scenes are torn down.</summary>
    public static event Action? Quitting;

    public static bool IsPhone => Runtime.Host.IsPhone;

    public static string DeviceId => Runtime.Host.DeviceId;

    public static string Version => field ??= typeof(App).Assembly.GetName().Version!.ToString(3);

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The host ends the run after the frame in which this is set.</summary>
    public static bool IsQuitRequested { get; private set; }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>A handler that fails must not keep the preferences from being written out.</summary>
    internal static void AnnounceQuitting()
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
        {
            Guarded.Call(handler, static handle => handle());
        }
    }
}
