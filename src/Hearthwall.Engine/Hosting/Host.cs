namespace Hearthwall.Engine.Hosting;

/// <summary>Everything that a run takes from outside. The same host and inputs give the same game.</summary>
public sealed record Host
{
    public required int Seed { get; init; }

    public required Func<DateTime> WallClock { get; init; }

    /// <summary>Seconds since any fixed moment; it shows in timing logs and nowhere else.</summary>
    public Func<double> Stopwatch { get; init; } = () => 0;

    public bool IsPhone { get; init; }

    public string DeviceId { get; init; } = "device";

    public IPreferenceStore Preferences { get; init; } = new MemoryPreferenceStore();

    public IGamePlatform Platform { get; init; } = new LocalGamePlatform();

    public IAnalytics Analytics { get; init; } = new LocalAnalytics();

    public IRewardedVideos Videos { get; init; } = new LocalRewardedVideos();

    /// <summary>Where the run's sound goes. Without one nothing is synthesised, and the game is the same.</summary>
    public Mixer? Mixer { get; init; }

    /// <summary>Receives every line of the log, possibly from other threads.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
