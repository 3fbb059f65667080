namespace Hearthwall.Engine.Services;

/// <summary>An advertising service's rewarded videos. Notifications may arrive on any thread.</summary>
public interface IRewardedVideos
{
    void SetDebugLogging(bool isOn);

    void Initialize(string appId, string appKey);

    void Subscribe(VideoNotice notice, Action handler);

    void Load(string placementId, IReadOnlyDictionary<string, string> parameters);

    bool IsReady(string placementId);

    void Show(string placementId);
}
