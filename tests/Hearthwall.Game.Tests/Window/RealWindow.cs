using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hearthwall.Game.Tests.Window;

/// <summary>The real executable on a virtual display of its own, driven from outside by xdotool.</summary>
internal sealed class RealWindow : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>How the lines begin that libraries write when they find no sound device or no desktop session.</summary>
    private static readonly string[] LibraryNoise = ["ALSA lib ", "error: XDG_RUNTIME_DIR is invalid or not set"];

    private readonly DirectoryInfo dataHome = Directory.CreateTempSubdirectory("hearthwall-window-");
    private readonly BlockingCollection<string> log = [];
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly Process server;
    private readonly string display;
    private Process? game;

    public RealWindow()
    {
        server = Launch("Xvfb", "-displayfd", "1", "-screen", "0", $"{Screen.Width}x{Screen.Height}x24");
        display = ":" + server.StandardOutput.ReadLine();
    }

    /// <summary>Everything written to the game's standard error, by the game or by a library that it loads.</summary>
    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>
    /// What the game itself has written to its standard error. Sound and display libraries write there too, where
    /// they find no device or no session (a root shell, a container), and that says nothing of the game.
    /// </summary>
    public string[] GameErrors => [.. Errors.Where(line => line != "" && !IsLibraryNoise(line))];

    /// <summary>Everything the game has written to its log and every input sent to it, timed, to explain a failure.</summary>
    public ConcurrentQueue<string> History { get; } = new();

    public string Told => string.Join('\n', History);

    public void Open()
    {
        game = LaunchGame(display);
        game.OutputDataReceived += (_, line) =>
        {
            log.Add(line.Data ?? "");
            Note(line.Data ?? "");
        };
        game.ErrorDataReceived += (_, line) => Errors.Enqueue(line.Data ?? "");
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
    }

    /// <summary>
    /// Starts a game that is expected to refuse. The result is its exit code, its complaint on the console, and whether
    /// it also showed a message box, which is closed as a player would, with the Return key.
    /// </summary>
    public Refusal OpenInVain(bool hasDisplay, params string[] settings)
    {
        using var refused = LaunchGame(hasDisplay ? display : "", settings);
        return Await(refused);
    }

    /// <summary>Starts a copy of the game with a broken entry put in front of one of its tables.</summary>
    public Refusal OpenBrokenCopyInVain(string table, string brokenEntry)
    {
        var copy = dataHome.CreateSubdirectory("broken-copy");
        CopyFolder(new DirectoryInfo(AppContext.BaseDirectory), copy);
        var path = Path.Combine(copy.FullName, "content", "tables", table);
        File.WriteAllText(path, brokenEntry + "\n" + File.ReadAllText(path));
        using var refused = Launch(Path.Combine(copy.FullName, "Hearthwall.Desktop"));
        return Await(refused);
    }

    /// <summary>Asks the game to stop, as a desktop does, and reads what it left in its store.</summary>
    public Dictionary<string, PreferenceValue> Close()
    {
        Launch("sh", "-c", $"kill -TERM {game!.Id}").WaitForExit();
        Assert.True(game.WaitForExit(Patience));
        Assert.Equal(0, game.ExitCode);
        using var store = new SqlitePreferenceStore(dataHome.GetDirectories("Hearthwall").Single().FullName);
        return store.ReadAll();
    }

    public void WaitForLog(string start)
    {
        if (!Logs(start, Patience))
        {
            Assert.Fail($"The game never logged '{start}'.\n{string.Join('\n', Errors)}\n{Told}");
        }
    }

    /// <summary>Whether the game logs a line that begins so within the time given, passing over any others.</summary>
    public bool Logs(string start, TimeSpan patience)
    {
        var end = clock.Elapsed + patience;
        for (var left = patience; left > TimeSpan.Zero; left = end - clock.Elapsed)
        {
            if (!log.TryTake(out var line, left))
            {
                break;
            }

            if (line.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Passes over what the game has logged so far, so that a later wait sees only what comes after.</summary>
    public void Forget()
    {
        while (log.TryTake(out _))
        {
        }
    }

    /// <summary>Writes a line of the test's own into the history.</summary>
    public void Note(string line) => History.Enqueue($"{clock.Elapsed.TotalSeconds,6:F2} {line}");

    public void MoveTo(Vector2 point) => Send("mousemove", $"{(int)point.X}", $"{Screen.Height - (int)point.Y}");

    public void Send(params string[] command)
    {
        Note("> " + string.Join(' ', command));
        Launch("xdotool", command).WaitForExit();
    }

    public void Dispose()
    {
        game?.Kill();
        game?.WaitForExit();
        Launch("sh", "-c", $"kill -TERM {server.Id}").WaitForExit();
        dataHome.Delete(recursive: true);
    }

    /// <summary>Writes a file into this window's own folder, which goes when the window does.</summary>
    public string WriteFile(string name, string text)
    {
        var path = Path.Combine(dataHome.FullName, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static bool IsLibraryNoise(string line) =>
        LibraryNoise.Any(start => line.StartsWith(start, StringComparison.Ordinal));

    private Refusal Await(Process refused)
    {
        var complaint = refused.StandardError.ReadToEndAsync();
        var isBoxShown = false;
        for (var end = clock.Elapsed + Patience; !refused.WaitForExit(TimeSpan.FromMilliseconds(100)) && clock.Elapsed < end;)
        {
            foreach (var box in MessageBoxes())
            {
                isBoxShown = true;
                Send("key", "--window", box, "Return");
            }
        }

        Assert.True(refused.WaitForExit(Patience));
        return new Refusal(refused.ExitCode, complaint.Result, isBoxShown);
    }

    /// <summary>The windows on the screen that are neither the screen itself nor the game's: the system's dialogs.</summary>
    private List<string> MessageBoxes() =>
        [.. Search("--maxdepth", "1", "--onlyvisible", "--any", "")
            .Except(Search("--maxdepth", "0", "--any", ""))
            .Except(Search("--class", "Hearthwall"))];

    private List<string> Search(params string[] query)
    {
        using var search = Launch("xdotool", ["search", .. query]);
        var found = search.StandardOutput.ReadToEnd();
        search.WaitForExit();
        return [.. found.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    private static void CopyFolder(DirectoryInfo from, DirectoryInfo to)
    {
        foreach (var file in from.EnumerateFiles())
        {
            file.CopyTo(Path.Combine(to.FullName, file.Name));
        }

        foreach (var folder in from.EnumerateDirectories())
        {
            CopyFolder(folder, to.CreateSubdirectory(folder.Name));
        }
    }

    /// <summary>Starts the game; the settings, each NAME=VALUE, stand for what the system around it offers.</summary>
    private Process LaunchGame(string onDisplay, params string[] settings) =>
        Launch("env", ["DISPLAY=" + onDisplay, .. settings, Path.Combine(AppContext.BaseDirectory, "Hearthwall.Desktop")]);

    private Process Launch(string program, params string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment =
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_DATA_HOME"] = dataHome.FullName,
            ["SDL_AUDIO_DRIVER"] = "dummy",
        },
    })!;
}

/// <summary>How the game refused to start: its exit code, what it wrote on the console and whether it showed a box.</summary>
internal readonly record struct Refusal(int ExitCode, string Complaint, bool IsBoxShown);
