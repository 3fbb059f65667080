using System.Diagnostics;
using System.Runtime.CompilerServices;
using Hearthwall.Content;

namespace Hearthwall.Playtest.Driving;

/// <summary>
/// The real game on a stepped clock, without a window. A process holds one run at a time:
/// making a new one forgets the last.
/// </summary>
public sealed class GameRun
{
    private static readonly DateTime FirstDay = new(2030, 1, 1, 9, 0, 0);

    private readonly Stopwatch stopwatch = Stopwatch.StartNew();
    private readonly int seed;
    private readonly Mixer? mixer;
    private int starts;

    public GameRun(int seed = 1, bool isPhone = false, IPreferenceStore? store = null, Mixer? mixer = null)
    {
        this.seed = seed;
        this.mixer = mixer;
        IsPhone = isPhone;
        Store = store ?? new MemoryPreferenceStore();
        Hands = new Hands(this);
        Start(1280, 720);
    }

    /// <summary>Raised after every frame, for whoever draws or watches.</summary>
    public event Action? Stepped;

    public event Action<LogEntry>? Logged;

    public GameManager Game => GameManager.Instance;

    public CanvasController Hud => CanvasController.Instance;

    public SceneType Scene => SceneController.Instance?.sceneType ?? SceneType.None;

    public Hands Hands { get; }

    public bool IsPhone { get; }

    public IPreferenceStore Store { get; private set; }

    public LocalGamePlatform Platform { get; } = new();

    public LocalAnalytics Analytics { get; } = new();

    public LocalRewardedVideos Videos { get; } = new();

    /// <summary>Every exception and error log, over all restarts.</summary>
    public List<string> Errors { get; } = [];

    /// <summary>The real time that each frame is said to take.</summary>
    public float FrameSeconds { get; set; } = 1 / 60f;

    public long Frames { get; private set; }

    /// <summary>Closes the program and starts it again over the same store.</summary>
    public void Restart(Action? whileClosed = null)
    {
        Runtime.Shutdown();
        whileClosed?.Invoke();
        Start(Screen.Width, Screen.Height);
    }

    /// <summary>
    /// Starts the program again over the store that is opened once this run is over. A run that is killed ends at
    /// once, and writes nothing more.
    /// </summary>
    public void StartOver(Func<IPreferenceStore> reopen, bool isKilled = false)
    {
        if (!isKilled)
        {
            Runtime.Shutdown();
        }

        Store = reopen();
        Start(Screen.Width, Screen.Height);
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(FrameSeconds);
            Frames++;
            Stepped?.Invoke();
        }
    }

    /// <summary>Lets real time pass.</summary>
    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited >= seconds)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    /// <summary>Steps until the condition holds, and fails, quoting it, after the real seconds given.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string wanted = "")
    {
        if (!TryWaitUntil(condition, seconds))
        {
            throw new TimeoutException($"Still false after {seconds} s: {wanted}\n{string.Join('\n', Errors.Take(3))}");
        }
    }

    /// <summary>Waits until a scene of that kind is loaded and its cover has lifted.</summary>
    public void WaitForScene(SceneType scene) => WaitUntil(() => Scene == scene && LoadPanel.Instance.alphaNow == 0, 30);

    private void Start(int width, int height)
    {
        RunState.Reset(typeof(Runtime).Assembly, typeof(GameManager).Assembly, typeof(GameProgram).Assembly);
        Screen.Resize(width, height);

        // The rules reseed themselves from the wall clock, so that must follow from the seed too.
        var startSeed = unchecked(seed * 1009 + starts++);
        var startTime = FirstDay.AddTicks((uint)startSeed * 7919L);
        GameProgram.Start(new Host
        {
            Seed = startSeed,
            WallClock = () => startTime.AddSeconds(Clock.RealNow),
            Stopwatch = () => stopwatch.Elapsed.TotalSeconds,
            IsPhone = IsPhone,
            Preferences = Store,
            Platform = Platform,
            Analytics = Analytics,
            Videos = Videos,
            Mixer = mixer,
            LogSink = Note,
        });
    }

    private void Note(LogEntry entry)
    {
        if (entry.IsError)
        {
            Errors.Add(entry.Text);
        }

        Logged?.Invoke(entry);
    }
}
