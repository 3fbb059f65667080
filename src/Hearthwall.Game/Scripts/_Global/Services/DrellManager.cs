/*
 * Takes a phone player from sign-in to the lobby, or back to the login scene. OnStart registers
 * the play-time callback and looks for a signed-in user; a user found there, or a successful
 * TryLoginAsync, leads to StartAntiAddiction, which fetches the union id and starts the platform's
 * control. The platform answers through OnPlayTimeResult, which enters the lobby or signs out.
 * isCheckingAntiAddiction links the two halves, as it decides whether an answer is heeded.
 */
namespace Hearthwall.Game;

/// <summary>
/// Signs the player in on a phone and obeys the platform's play-time control. The desktop goes straight to the lobby.
/// </summary>
public sealed class DrellManager : Component
{
    /// <summary>
    /// The result codes that OnPlayTimeResult has a rule for. A heeded code outside this set throws
    /// there.
    /// </summary>
    private const int PlayAllowed = 500;
    private const int LoggedOut = 1000;
    private const int AccountSwitched = 1001;
    private const int AgeRestricted = 1100;
    private const int RequestFailed = 1200;
    private const int IdentityCheckClosed = 9002;

    /// <summary>A play-time check has been started and its result not yet handled.</summary>
    public static bool isCheckingAntiAddiction;

    /// <summary>
    /// Bound here because a property initializer cannot refer to an instance method; OnStart then
    /// finds the callback ready to register.
    /// </summary>
    public DrellManager() => AntiAddictionCallback = OnPlayTimeResult;

    public static DrellManager Instance { get; private set; } = null!;

    public Action<int, string> AntiAddictionCallback { get; }

    private static IGamePlatform Platform => Runtime.Host.Platform;

    private static SceneType CurrentScene => SceneController.Instance.sceneType;

    public async Task TryGetLoginInfoAsync()
    {
        Log.Info("TryGetLoginInfoAsync");
        PlatformUser? user = null;
        try
        {
            user = await Platform.GetCurrentUserAsync();
        }
        catch (PlatformException error)
        {
            // Not knowing who is signed in is as good as nobody being so.
            LogFailure(error);
        }

        Log.Info(user is null ? "当前未登录" : "已登录");
        if (user is null)
        {
            ReturnToLogin();
        }
        else
        {
            StartAntiAddiction();
        }
    }

    /// <summary>
    /// A failed or cancelled login is only logged and the scene stays as it is, so the login can be
    /// tried again.
    /// </summary>
    public async Task TryLoginAsync()
    {
        Log.Info("TryLoginAsync");
        try
        {
            Log.Info($"login success:{await Platform.LoginAsync()}");
            OnLoginComplete();
        }
        catch (PlatformException error)
        {
            LogFailure(error);
        }
    }

    public void OnLoginComplete() => StartAntiAddiction();

    /// <summary>Fetches the player's profile and starts the play-time control for it.</summary>
    public async void StartAntiAddiction()
    {
        Log.Info("StartAntiAddiction");
        string? unionId = null;
        try
        {
            // Every exception is caught around this call because the method is async void: no
            // caller could await it or catch what escapes. A failure leaves unionId null, which
            // signs the player out.
            unionId = await Platform.FetchUnionIdAsync();
        }
        catch (Exception error)
        {
            Log.Info($"获取 Profile 信息出现异常：{error}");
        }

        if (unionId is null)
        {
            Log.Info("无法获取 Profile 时，登出并显示登录按钮");
            SignOut();
            return;
        }

        // Set before the control starts, because a result that came during that call would
        // otherwise be dropped by OnPlayTimeResult.
        isCheckingAntiAddiction = true;
        StartAntiAddiction(unionId);
    }

    public void StartAntiAddiction(string userIdentifier) => Platform.StartPlayTimeControl(userIdentifier);

    public void TryLogout()
    {
        Platform.Logout();
        Platform.LeavePlayTimeControl();
    }

    /// <summary>
    /// The routine runs on this component, so ReturnToLogin can still stop it before the lobby
    /// loads.
    /// </summary>
    public void DelayEnterGame() => StartRoutine(DelayEnterGameImp());

    protected override void OnWake()
    {
        Instance = this;
        // The registered callback and the routine that enters the lobby belong to this object, so
        // it has to outlive the scene it woke in.
        Entity.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        Platform.EnableDurationStatistics();
        Platform.Initialize(new PlatformOptions
        {
            ClientId = BuildSettings.Get("PlatformClientId"),
            ClientToken = BuildSettings.Get("PlatformClientToken"),
            ServerAddress = BuildSettings.Get("PlatformServerAddress"),
            IsMainlandChina = true,
            ShowsSwitchAccountButton = true,
            UsesAgeRanges = false,
            UsesPlatformLogin = true,
        });
        // Registered before the login check below, which may lead to a play-time result.
        Platform.RegisterPlayTimeHandler(AntiAddictionCallback);
        if (GameManager.Instance.isMobile)
        {
            _ = TryGetLoginInfoAsync();
        }
        else
        {
            Stage.Load(SceneNames.Lobby);
        }
    }

    private static void LogFailure(PlatformException error)
    {
        Log.Info($"encounter exception:{error.Code} message:{error.Message}");
        if (error.Code == PlatformException.Cancelled)
        {
            Log.Info("登录取消");
        }
    }

    private static IEnumerator<Wait> DelayEnterGameImp()
    {
        // This method has no yield of its own, so the fade begins as soon as it is called. The
        // returned steps then wait defaultFadeTime and load the lobby.
        LoadPanel.Instance.Fade(true);
        return SceneController.LoadAfter(LoadPanel.defaultFadeTime, SceneNames.Lobby);
    }

    private void OnPlayTimeResult(int code, string message)
    {
        // An account switch is heeded at any time, other codes only while a check is pending.
        // After a 500 has been handled, for instance, a 1000 is ignored but a 1001 still signs the
        // player out.
        if (code != AccountSwitched && !isCheckingAntiAddiction)
        {
            return;
        }

        // Cleared before the switch, because signing out calls the platform's logout: should that
        // raise a 1000, it stops at the test above instead of signing out again.
        isCheckingAntiAddiction = false;
        Log.Info("防沉迷回调 code=" + code);
        switch (code)
        {
            case PlayAllowed:
                Log.Info("玩家未受限制，可正常进入");
                DelayEnterGame();
                break;
            case LoggedOut or AccountSwitched or IdentityCheckClosed:
                if (CurrentScene != SceneType.Login)
                {
                    Log.Info("SceneType: " + CurrentScene);
                }

                SignOut();
                break;
            case AgeRestricted:
                Refuse("当前用户因触发应用设置的年龄限制无法进入游戏", TipType.AntiAddictionFail);
                break;
            case RequestFailed:
                Refuse("数据请求失败，应用信息错误或网络连接异常  ", TipType.NetworkFail);
                break;
            default:
                Log.Info("其他可选回调");
                throw new NotImplementedException($"There is no rule for play-time result {code}.");
        }
    }

    private void Refuse(string reason, TipType tip)
    {
        Log.Info(reason);
        TipManager.Instance.ShowTip(tip, 1);
        SignOut();
    }

    private void SignOut()
    {
        TryLogout();
        ReturnToLogin();
    }

    /// <summary>
    /// Pending scene changes are cancelled first. In the login scene it is then enough to lift the
    /// cover that DelayEnterGame may have closed; from any other scene the level is abandoned
    /// before login loads.
    /// </summary>
    private void ReturnToLogin()
    {
        // Nobody signed out may be carried on into the game by a scene change that was already under way.
        StopRoutines();
        GameManager.Instance.CancelSceneChange();
        if (CurrentScene == SceneType.Login)
        {
            LoadPanel.Instance.Fade(false);
            return;
        }

        GameManager.Instance.AbandonLevel();
        Stage.Load(SceneNames.Login);
    }
}
