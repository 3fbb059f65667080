namespace Hearthwall.Engine.Services;

/// <summary>A game platform's sign-in and play-time control. Results and the handler arrive on the main thread.</summary>
public interface IGamePlatform
{
    void EnableDurationStatistics();

    void Initialize(PlatformOptions options);

    /// <summary>The handler receives the result code and message of every play-time decision.</summary>
    void RegisterPlayTimeHandler(Action<int, string> handler);

    /// <summary>Null when nobody is signed in.</summary>
    Task<PlatformUser?> GetCurrentUserAsync();

    /// <summary>Fails with a <see cref="PlatformException"/>.</summary>
    Task<PlatformUser> LoginAsync();

    /// <summary>The union id from the signed-in player's profile.</summary>
    Task<string?> FetchUnionIdAsync();

    void StartPlayTimeControl(string userIdentifier);

    void Logout();

    void LeavePlayTimeControl();
}
