namespace Hearthwall.Game;

/// <summary>Reports progress and events to the platform's analytics. Events travel as charges; nothing is paid.</summary>
public sealed class DBManager : Component
{
    private const string Channel = "default";

    public static DBManager Instance { get; private set; } = null!;

    private static IAnalytics Analytics => Runtime.Host.Analytics;

    public static void SetLevel(int level) => Analytics.SetLevel(level);

    public static void ReportPlayTime(float seconds) => Analytics.UpdateUser($"{{\"#playTime\":{seconds}}}");

    /// <summary>The player has been offered a video for one of the <see cref="RewardNames"/>.</summary>
    public static void ReportOffer(string rewardName) => Charge(rewardName + "-Start");

    public static void Charge(string product, int amount = 1) => Analytics.Charge(new ChargeRecord(
        GameManager.Instance.userID + Clock.WallNow,
        product,
        amount,
        "CNY",
        "DifficultyID" + GameManager.Instance.currentDifficultyID,
        "{\"on_sell\":true}"));

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        Analytics.Initialize(BuildSettings.Get("PlatformClientId"), Channel, App.Version, isMainlandChina: true);
        Analytics.SetUser(GameManager.Instance.userID);
    }
}
