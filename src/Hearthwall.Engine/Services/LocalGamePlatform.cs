namespace Hearthwall.Engine.Services;

/// <summary>A game platform that never leaves the machine and answers as it is told to, a frame later.</summary>
public sealed class LocalGamePlatform : IGamePlatform
{
    private Action<int, string>? playTimeHandler;

    public PlatformUser? CurrentUser { get; set; }

    /// <summary>What signing in fails with; null lets it succeed.</summary>
    public Exception? LoginFailure { get; set; }

    /// <summary>What fetching the profile fails with; null lets it succeed.</summary>
    public Exception? ProfileFailure { get; set; }

    /// <summary>The play-time control's answer to a check. 500 allows play.</summary>
    public int PlayTimeCode { get; set; } = 500;

    public PlatformOptions? Options { get; private set; }

    public bool CountsDuration { get; private set; }

    /// <summary>The player whom the play-time control is watching.</summary>
    public string? ControlledUser { get; private set; }

    public void EnableDurationStatistics() => CountsDuration = true;

    public void Initialize(PlatformOptions options) => Options = options;

    public void RegisterPlayTimeHandler(Action<int, string> handler) => playTimeHandler = handler;

    public async Task<PlatformUser?> GetCurrentUserAsync()
    {
        await Task.Yield();
        return CurrentUser;
    }

    public async Task<PlatformUser> LoginAsync()
    {
        await Task.Yield();
        return CurrentUser = LoginFailure is null ? new PlatformUser("local", "城主", "") : throw LoginFailure;
    }

    public async Task<string?> FetchUnionIdAsync()
    {
        await Task.Yield();
        return ProfileFailure is null ? CurrentUser?.ObjectId : throw ProfileFailure;
    }

    public void StartPlayTimeControl(string userIdentifier)
    {
        ControlledUser = userIdentifier;
        ReportPlayTime(PlayTimeCode);
    }

    /// <summary>Delivers a decision of the play-time control, asked for or not.</summary>
    public void ReportPlayTime(int code) => Runtime.Post(() => playTimeHandler?.Invoke(code, ""));

    public void Logout() => CurrentUser = null;

    public void LeavePlayTimeControl() => ControlledUser = null;
}
