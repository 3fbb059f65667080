namespace Hearthwall.Engine.Services;

/// <summary>An advertising service without any video: it only reports, from another thread, as it is told to.</summary>
public sealed class LocalRewardedVideos : IRewardedVideos
{
    public static readonly VideoNotice[] WatchedToTheEnd =
        [VideoNotice.Started, VideoNotice.Ended, VideoNotice.Rewarded, VideoNotice.Closed];

    private readonly Dictionary<VideoNotice, Action> handlers = [];
    private bool isLoaded;

    public bool FailsToLoad { get; set; }

    /// <summary>What showing a video reports, in order.</summary>
    public VideoNotice[] Showing { get; set; } = WatchedToTheEnd;

    public bool LogsForDebugging { get; private set; } = true;

    public void SetDebugLogging(bool isOn) => LogsForDebugging = isOn;

    public void Initialize(string appId, string appKey) => handlers.Clear();

    public void Subscribe(VideoNotice notice, Action handler) => handlers[notice] = handler;

    public void Load(string placementId, IReadOnlyDictionary<string, string> parameters)
    {
        isLoaded = !FailsToLoad;
        Report(isLoaded ? VideoNotice.Loaded : VideoNotice.LoadFailed);
    }

    public bool IsReady(string placementId) => isLoaded;

    public void Show(string placementId)
    {
        isLoaded = false;
        Report(Showing);
    }

    private void Report(params VideoNotice[] notices)
    {
        var reporter = new Thread(() => Array.ForEach(notices, notice => handlers.GetValueOrDefault(notice)?.Invoke()));
        reporter.Start();

        // Waiting for it keeps a run repeatable.
        reporter.Join();
    }
}
