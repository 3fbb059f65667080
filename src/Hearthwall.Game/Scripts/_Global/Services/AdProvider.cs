/*
 * Keeps a video loaded from start-up, shows it when a panel asks, and pays out once it closes.
 * GetAndPlayAd stores the reward's name and shows the video if one is ready. The service's notices
 * then set isRewardOK and handle the time scale, and the closing notice queues GrantReward and
 * loads the next video. GrantReward runs on the main thread and decides from the stored flag and
 * name.
 */
namespace Hearthwall.Game;

/// <summary>
/// Keeps a rewarded video loaded and grants its reward. The service's notifications may come on any thread,
/// so they only write single values and queue the rest for the main thread.
/// </summary>
public sealed class AdProvider : Component
{
    /// <summary>
    /// Amount reported to analytics for a granted reward, where a mere offer is reported with 1.
    /// </summary>
    private const int RewardCharge = 100;

    /// <summary>
    /// Must be a name that GrantReward's switch knows, since any other throws there, after the
    /// video has been watched.
    /// </summary>
    public string rewardName = "";
    /// <summary>
    /// Cleared by ShowVideo and set by the Rewarded notice, so one video's reward does not carry
    /// over to the next. It is volatile because the notice may come on another thread than the one
    /// that reads it.
    /// </summary>
    public volatile bool isRewardOK;
    public volatile float oriTimeScale = 1;

    private readonly string AppID = BuildSettings.Get("AdAppId");
    private readonly string AppKey = BuildSettings.Get("AdAppKey");
    private readonly string RewardVideoID = BuildSettings.Get("AdPlacementId");

    public static AdProvider Instance { get; private set; } = null!;

    private static IRewardedVideos Videos => Runtime.Host.Videos;

    /// <summary>
    /// With no video ready, the request is not remembered: a load starts, the player gets a tip,
    /// and the panel has to ask again later.
    /// </summary>
    public void GetAndPlayAd(string reward)
    {
        rewardName = reward;
        if (Videos.IsReady(RewardVideoID))
        {
            ShowVideo();
            return;
        }

        ShowTip(TipType.VideoLoading, 3);
        LoadVideo();
        Log.Info("没有广告缓存");
    }

    public void Init()
    {
        Videos.Subscribe(VideoNotice.Loaded, onAdLoad);
        Videos.Subscribe(VideoNotice.LoadFailed, onAdLoadFail);
        Videos.Subscribe(VideoNotice.Started, onAdVideoStartEvent);
        Videos.Subscribe(VideoNotice.Ended, onAdVideoEndEvent);
        Videos.Subscribe(VideoNotice.PlayFailed, onAdVideoPlayFail);
        Videos.Subscribe(VideoNotice.Clicked, onAdClick);
        Videos.Subscribe(VideoNotice.Rewarded, onReward);
        Videos.Subscribe(VideoNotice.Closed, onAdVideoClosedEvent);
    }

    public void LoadVideo()
    {
        Log.Info("加载广告中");
        Videos.Load(RewardVideoID, new Dictionary<string, string>());
    }

    public void ShowVideo()
    {
        Log.Info("开始展示广告");
        // Must precede Show, so that a video closed without a Rewarded notice grants nothing.
        isRewardOK = false;
        Videos.Show(RewardVideoID);
    }

    public void CheckReward()
    {
        Log.Info("正在将操作加入主线程队列");
        MainThreadDispatcher.Enqueue(GrantReward);
    }

    protected override void OnWake() => Instance = this;

    protected override void OnStart()
    {
        Videos.SetDebugLogging(false);
        Videos.Initialize(AppID, AppKey);
        Init();
        LoadVideo();
    }

    private static void ShowTip(TipType tip, float seconds) => TipManager.Instance.OrNull()?.ShowTip(tip, seconds);

    private static void ReportFailure(string text)
    {
        Log.Info(text);
        // Notices may arrive off the main thread, so the tip waits in the queue while the log line
        // is written at once.
        MainThreadDispatcher.Enqueue(() => ShowTip(TipType.VideoError, 1));
    }

    private static void onAdLoad() => Log.Info("广告加载完成");

    private static void onAdLoadFail() => ReportFailure("广告加载失败");

    private static void onAdVideoPlayFail() => ReportFailure("广告播放失败");

    private static void onAdClick() => Log.Info("广告被点击");

    private void onAdVideoStartEvent()
    {
        Log.Info("广告开始播放");
        oriTimeScale = GameManager.Instance.timeScaleTarget;
    }

    private void onAdVideoEndEvent()
    {
        Log.Info("广告结束播放");
        GameManager.Instance.timeScaleTarget = oriTimeScale;
    }

    private void onReward()
    {
        Log.Info("奖励下发");
        isRewardOK = true;
    }

    private void onAdVideoClosedEvent()
    {
        Log.Info("广告被关闭");
        // The flag is read when the queued action runs, not here, so a Rewarded notice that comes
        // in between still counts.
        CheckReward();
        LoadVideo();
    }

    private void GrantReward()
    {
        Log.Info("已回到主线程，正在执行操作");
        Log.Info($"检查广告奖励中：isRewardOK={isRewardOK}  rewardName={rewardName}");

        // The player may have been signed out of the level while the video ran.
        if (!isRewardOK || GameManager.Instance.currentSceneType != SceneType.Level)
        {
            return;
        }

        ShowTip(TipType.RewardGet, 1);
        GameManager.Instance.PlaySfx(SfxType.ConfirmAward);
        var canvas = CanvasController.Instance;
        Action grant = rewardName switch
        {
            RewardNames.AllAwards => canvas.SelectAwardAllImp,
            RewardNames.Revive => canvas.ReviveImp,
            RewardNames.DoubleGlory => canvas.OnRewardPanelGetx2Imp,
            _ => throw new NotImplementedException($"There is no reward named '{rewardName}'."),
        };
        grant();
        // Reached only when the grant returned without throwing, so a failed grant is not
        // reported.
        DBManager.Charge(rewardName, RewardCharge);
    }
}
