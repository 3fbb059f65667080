using System.Diagnostics;
using Hearthwall.Content;
using Hearthwall.Game;
using Hearthwall.Desktop.Rendering;
using Hearthwall.Desktop.Sound;
using Hearthwall.Desktop.Windowing;

namespace Hearthwall.Desktop;

/// <summary>
/// The executable: opens the window, runs the game until it is asked to end, and shuts it down cleanly.
/// </summary>
internal static class Program
{
    private static Scene? shownScene;
    private static Scene? uncoveredScene;

    private static int Main()
    {
        using var signals = new StopSignals();
        var log = new ConsoleLog();
        var warmUp = InterfaceSystem.WarmUp();
        _ = GameProgram.PrepareContent();
        try
        {
            Play(signals, log);
            return 0;
        }
        catch (Exception error) when (error is StartupException or MissingFontException or StoreInUseException)
        {
            return Fail(error.Message, isDisplayMissing: error is StartupException { IsDisplayMissing: true });
        }
        catch (ContentException error)
        {
            return Fail($"The game's content is broken. Mend this file, or fetch the game afresh:\n{error.Message}");
        }
        finally
        {
            // Leaving while another thread is inside the font library would crash the process.
            Task.WaitAny(warmUp);
        }
    }

    private static void Play(StopSignals signals, ConsoleLog log)
    {
        using var preferences = new SqlitePreferenceStore(SqlitePreferenceStore.UserFolder("Hearthwall"));
        using var window = GameWindow.OpenToFitDisplay();

        // Asked for now, a missing font stops the start instead of failing in every label.
        _ = Font.Regular;
        var renderer = new FrameRenderer(window.Gl);
        var mixer = new Mixer();
        using var speaker = new Speaker(mixer);
        GameProgram.Start(CreateHost(preferences, mixer, log));

        var pacer = new FramePacer();
        while (!window.IsCloseRequested && !App.IsQuitRequested && !signals.IsRaised)
        {
            var seconds = pacer.WaitForFrame(App.TargetFrameRate);
            window.PumpEvents();
            Runtime.Step(seconds);

            // A frame logs what a callback throws and carries on, but with broken content there is no game to play.
            if (log.BrokenContent is { } broken)
            {
                throw broken;
            }

            if (!window.IsMinimized)
            {
                renderer.Draw();
                window.Present();
                NoteSceneShown();
            }
        }

        Runtime.Shutdown();
    }

    /// <summary>
    /// A scene is loaded before it is drawn, and drawn under a cover that then fades out; start-up is timed to when
    /// the second of these lines says that the lobby can be seen.
    /// </summary>
    private static void NoteSceneShown()
    {
        if (shownScene != Stage.Active)
        {
            shownScene = Stage.Active;
            Log.Info($"Showing {shownScene.Name}.");
        }

        if (uncoveredScene != shownScene && LoadPanel.Instance.Exists() && LoadPanel.Instance.alphaNow == 0)
        {
            uncoveredScene = shownScene;
            Log.Info($"Uncovered {shownScene.Name}.");
        }
    }

    private static Host CreateHost(IPreferenceStore preferences, Mixer mixer, ConsoleLog log)
    {
        var stopwatch = Stopwatch.StartNew();
        return new Host
        {
            Seed = Random.Shared.Next(),
            WallClock = () => DateTime.Now,
            Stopwatch = () => stopwatch.Elapsed.TotalSeconds,
            DeviceId = Environment.MachineName,
            Preferences = preferences,
            Mixer = mixer,
            LogSink = log.Record,
        };
    }

    /// <summary>
    /// Says why the game cannot start. Started from a desktop's menu it has no console to be read, so where there is
    /// a display the same words are shown in a message box too, which waits until it is closed.
    /// </summary>
    private static int Fail(string message, bool isDisplayMissing = false)
    {
        Console.Error.WriteLine(message);
        if (!isDisplayMissing && HasDisplay())
        {
            StartupMessage.Show(message);
        }

        return 1;
    }

    /// <summary>On Linux and its kin a desktop session names its display; elsewhere there is always one.</summary>
    private static bool HasDisplay() => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
