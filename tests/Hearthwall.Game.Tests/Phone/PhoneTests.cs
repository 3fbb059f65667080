/*
 * Plays the phone version through a simulated platform, video service and analytics, whose answers
 * each test sets before the game asks for them. Signing in runs from the login button through the
 * platform's profile and play-time code to the lobby, and a later play-time report can throw the
 * player back out. The other tests follow rewarded videos from the button to the charge they
 * record, and the quality setting from the lobby into a level. Tests steer by setting fields such
 * as PlayTimeCode or Showing and then pressing buttons, so a setting has to be in place before the
 * press that uses it.
 */
namespace Hearthwall.Game.Tests.Phone;

public sealed class PhoneTests : GameTest
{
    /// <summary>
    /// The base class has already made a desktop run by now; this one takes its place, and the
    /// error check in Dispose looks at whichever run is current at the end.
    /// </summary>
    public PhoneTests() => Run = new GameRun(isPhone: true);

    [Fact]
    public void By_touch_alone_a_player_signs_in_founds_a_town_builds_and_earns_all_three_rewards()
    {
        Run.ReachLobby();
        Game.isDifficultyFinished[0] = true;
        Hands.Press("StartButton");
        Hands.Press("DifficultyStartButton");
        Run.WaitForScene(SceneType.Level);
        // The click aims one unit above the square's ground point.
        Hands.Click(Hands.ScreenPointOf(Shortcuts.TownSquare + Vector3.UnitY));
        Hands.Press("FoundTownButton");
        Run.GiveGoods(200);

        var house = PlaceTurnedHouse();
        // One tap on the rotate button has to leave the house facing along negative X, compared to
        // two decimals.
        Assert.Equal(-1, house.Entity.Forward.X, 2);

        house.GetKill();
        Hands.Press("ReviveButton");
        Hands.Press("ConfirmReviveButton");
        Run.WaitUntil(() => Standing(BuildingType.House5).Count > 0, 1);

        Game.GetTreasure(AwardType.Lv1);
        // The offer is copied before the button is pressed, so the awards can still be checked
        // once the panel has moved on.
        var offered = Hud.currentAwards.ToList();
        Hands.Press("TakeAllAwardsButton");
        Assert.All(offered, award => Assert.True(Game.globalUpgrades[award!.upgradeType] > 0));

        // The 80 glory earned here must arrive outside the level as 160, because the doubling
        // video is watched before leaving.
        Game.AddRes(ResType.Glory, 80);
        Hands.Press("PauseButton");
        Hands.Press("GiveUpButton");
        Hands.Press("ConfirmGiveUpButton");
        Hands.Press("DoubleRewardButton");
        Hands.Press("LeaveRewardButton");
        Run.WaitForScene(SceneType.Lobby);

        Assert.Equal(160, Game.GetRes(ResType.GloryOutside));
        // The order matters here. A video records a "-Start" charge of 1 when it is asked for and
        // a charge of 100 under the plain name once its reward is granted, while the start and the
        // loss of the level record a single 1.
        Assert.Equal(
            [
                "开始一关 1", "Revive-Start 1", "Revive 100", "SelectAwardAll-Start 1", "SelectAwardAll 100",
                "本关失败 1", "Gloryx2-Start 1", "Gloryx2 100",
            ],
            Run.Analytics.Charges.Select(charge => $"{charge.Product} {charge.Amount}"));
        Assert.All(Run.Analytics.Charges, charge => Assert.Equal(
            ("CNY", "DifficultyID1", "{\"on_sell\":true}"),
            (charge.Currency, charge.Payment, charge.PropertiesJson)));
        // Back in the lobby no level is being played, which analytics shows as -1.
        Assert.Equal((-1, Game.userID), (Run.Analytics.Level, Run.Analytics.User));
        Assert.Matches("""^\{"#playTime":[0-9.]+\}$""", Run.Analytics.UserProperties);
    }

    [Fact]
    public void A_remembered_player_never_sees_the_login_screen()
    {
        // The user is put in place before the run is first advanced, so start-up already finds
        // someone signed in.
        Run.Platform.CurrentUser = new PlatformUser("known", "", "");

        // The wait stops at whichever scene comes first. Had the login screen appeared at all, the
        // scene check below would fail.
        Run.WaitUntil(() => Run.Scene is SceneType.Login or SceneType.Lobby);

        Assert.Equal((SceneType.Lobby, "known"), (Run.Scene, Run.Platform.ControlledUser));
    }

    [Fact]
    public void By_the_lobby_every_service_has_been_set_up()
    {
        Run.ReachLobby();

        Assert.True(Run.Platform.CountsDuration);
        Assert.True(Run.Platform.Options is { IsMainlandChina: true, ShowsSwitchAccountButton: true });
        Assert.True(Run.Analytics.IsInitialized);
        Assert.False(Run.Videos.LogsForDebugging);
    }

    [Theory]
    [InlineData(1000, null)]
    [InlineData(1001, null)]
    [InlineData(9002, null)]
    [InlineData(1100, TipType.AntiAddictionFail)]
    [InlineData(1200, TipType.NetworkFail)]
    public void A_refusal_signs_the_player_out_and_he_may_try_again(int code, TipType? tip)
    {
        Run.Platform.PlayTimeCode = code;

        TrySigningIn();

        Assert.Equal(tip, ShownTip());
        Assert.Equal((SceneType.Login, null, null), (Run.Scene, Run.Platform.CurrentUser, Run.Platform.ControlledUser));
        // Code 500 lets a player in. Reaching the lobby afterwards shows that the refusal left
        // nothing behind that blocks a second attempt.
        Run.Platform.PlayTimeCode = 500;
        Run.ReachLobby();
    }

    [Theory]
    [InlineData(true, "登录取消")]
    [InlineData(false, "无法获取 Profile 时，登出并显示登录按钮")]
    public void A_cancelled_login_or_a_missing_profile_leaves_the_player_at_the_login_screen(bool isCancelled, string logged)
    {
        // Both failures are armed, and the expected log text tells which one was met. A cancelled
        // login stops before the profile is asked for; with no login failure the sign-in goes on
        // and fails at the profile.
        Run.Platform.LoginFailure = isCancelled ? new PlatformException(PlatformException.Cancelled, "") : null;
        Run.Platform.ProfileFailure = new PlatformException(1, "");

        TrySigningIn();
        Run.Wait(1);

        Assert.Equal((SceneType.Login, null), (Run.Scene, Run.Platform.CurrentUser));
        Assert.Contains(Log.Recent, entry => entry.Text == logged);
    }

    [Fact]
    public void A_result_code_without_a_rule_is_an_error_and_changes_nothing()
    {
        Run.Platform.PlayTimeCode = 1030;

        TrySigningIn();

        // The unknown code must surface as exactly one logged exception, and the player stays
        // signed in because no rule said otherwise.
        Assert.Contains(nameof(NotImplementedException), Assert.Single(Run.Errors));
        Assert.NotNull(Run.Platform.CurrentUser);
        // The error was expected, so it is removed before Dispose, which fails the test over any
        // error left in the run.
        Run.Errors.Clear();
    }

    [Fact]
    public void An_unasked_play_time_result_is_ignored_unless_it_ends_the_session()
    {
        Run.WaitForScene(SceneType.Login);
        // The controller is kept so that the last check can prove the login scene was never
        // reloaded; a new scene would bring another instance.
        var login = SceneController.Instance;
        Run.Platform.CurrentUser = new PlatformUser("known", "", "");

        // No login was pressed, so nothing is waiting for this result. A 500 must neither move the
        // player to the lobby nor sign him out, whereas the 1001 below signs him out even though
        // it was not asked for either.
        Run.Platform.ReportPlayTime(500);
        Run.Wait(2);
        Assert.Equal((SceneType.Login, "known"), (Run.Scene, Run.Platform.CurrentUser?.ObjectId));

        Run.Platform.ReportPlayTime(1001);
        Run.Wait(2);
        Assert.Null(Run.Platform.CurrentUser);
        Assert.Same(login, SceneController.Instance);
    }

    [Fact]
    public void Being_signed_out_in_a_wave_returns_to_the_login_screen_and_the_save_can_be_continued()
    {
        StartTown();
        // The timer is moved close to the wave so that enemies are on the field when the player is
        // signed out.
        Game.invadeTimer = 117;
        Run.WaitUntil(() => Game.invadeEnemy.Count > 0);
        // Code 1000 must leave the level running; the 1001 that follows is what ends it.
        Run.Platform.ReportPlayTime(1000);
        Run.Step(3);
        Assert.Equal(SceneType.Level, Run.Scene);

        Run.Platform.ReportPlayTime(1001);
        Run.WaitForScene(SceneType.Login);
        // Five seconds on the login screen give anything left running from the level time to fail
        // there and be logged.
        Run.Wait(5);
        Run.EnterLevel();

        // No town is founded after coming back, so a standing centre can only have come from the
        // save.
        Assert.True(Game.firstTownCenter.Exists());
    }

    [Fact]
    public void Being_signed_out_while_a_won_level_closes_pays_its_glory_and_ends_its_save()
    {
        StartTown();
        Game.AddRes(ResType.Glory, 50);
        SaveManager.Instance.SaveLevel();
        // The expected total is worked out before the level ends, while its glory is still apart
        // from the glory kept outside.
        var glory = Game.GetRes(ResType.GloryOutside) + Game.GetRes(ResType.Glory);

        Game.LevelEnd(true, 2);
        // Two frames put the sign-out after the victory but before the level has finished closing,
        // so the payment must survive the change of scene.
        Run.Step(2);
        Run.Platform.ReportPlayTime(1001);
        Run.WaitForScene(SceneType.Login);
        Run.Wait(3);

        Assert.Equal(glory, Game.GetRes(ResType.GloryOutside));
        Assert.False(SaveManager.Instance.isLevelSaveExist);
    }

    [Fact]
    public void A_video_that_closes_after_the_player_was_signed_out_grants_nothing()
    {
        Run.EnterLevel(1);
        Run.Platform.ReportPlayTime(1001);
        Run.WaitForScene(SceneType.Login);

        // The video was asked for in the level; it closes, with its reward, only now.
        AdProvider.Instance.GetAndPlayAd(RewardNames.AllAwards);
        Run.Wait(1);

        // A charge of 100 marks a granted reward; asking for a video records only 1, so that
        // smaller charge is allowed here.
        Assert.DoesNotContain(Run.Analytics.Charges, charge => charge.Amount == 100);
    }

    /// <summary>
    /// In the first case the video starts and closes with no reward notice between, which is the
    /// player's own doing and shows no tip. In the second the video itself fails, and the player is
    /// told.
    /// </summary>
    [Theory]
    [InlineData(new[] { VideoNotice.Started, VideoNotice.Closed }, null)]
    [InlineData(new[] { VideoNotice.PlayFailed }, TipType.VideoError)]
    public void A_video_that_fails_or_is_closed_early_grants_nothing(VideoNotice[] showing, TipType? tip)
    {
        Run.EnterLevel(1);
        Run.Videos.Showing = showing;
        Game.GetTreasure(AwardType.Lv1);

        Hands.Press("TakeAllAwardsButton");

        Assert.Equal(tip, ShownTip());
        // The choice stays open and the game stays paused, so the player can still pick an award
        // in the ordinary way.
        Assert.True(Hud.AwardSelectPanel.IsActive && Game.isNowPause);
        Assert.DoesNotContain(Run.Analytics.Charges, charge => charge.Amount == 100);
    }

    [Fact]
    public void Without_a_video_ready_the_player_is_told_to_wait_and_the_next_press_plays_it()
    {
        // Loading fails while the level is entered and works again before the first press. That
        // press finds no video ready and shows the tip, and by the second one the video can play.
        Run.Videos.FailsToLoad = true;
        Run.EnterLevel(1);
        Run.Videos.FailsToLoad = false;
        Game.GetTreasure(AwardType.Lv1);

        Hands.Press("TakeAllAwardsButton");
        Assert.Equal(TipType.VideoLoading, ShownTip());

        Hands.Press("TakeAllAwardsButton");
        Assert.False(Hud.AwardSelectPanel.IsActive);
    }

    [Fact]
    public void Low_quality_chosen_in_the_lobby_trades_the_fog_planes_for_the_plain_one_in_a_level()
    {
        Run.ReachLobby();
        // The setting has to change before the level is entered, because the checks are on what
        // the new scene sets up from it.
        Game.isHighGraphicQuality = false;

        Run.EnterLevel();

        Assert.Equal((1, false), (Quality.Level, Camera.Main!.PostProcessing));
        Assert.Empty(FogPlane.fogPlanes);
        Assert.True(SceneController.Instance.simpleFogPlane!.IsActive);
    }

    /// <summary>
    /// The position of a tip in the array is its TipType. Zero is a valid tip, so the test is for
    /// zero or more, and the -1 that FindIndex gives when no tip is showing becomes null.
    /// </summary>
    private static TipType? ShownTip() =>
        Array.FindIndex(TipManager.Instance.tips, tip => tip!.IsActive) is >= 0 and var index ? (TipType)index : null;

    /// <summary>
    /// Stops ten frames after the press without waiting for any particular scene, because most
    /// callers expect the sign-in to fail.
    /// </summary>
    private void TrySigningIn()
    {
        Run.WaitForScene(SceneType.Login);
        Hands.Press("LoginButton");
        Run.Step(10);
    }

    /// <summary>One finger holds the card while another taps the rotate button.</summary>
    private UnitController PlaceTurnedHouse()
    {
        Hands.Press("BuildingCardsButton");
        // The card must be in the hand before it is looked up, as ShownCard throws unless exactly
        // one card matches.
        Run.Wait(1);
        var card = ShownCard(BuildingType.House5);
        Hands.HoldCardOver(card, new Vector3(36, 0, 18));
        var rotate = Hands.CenterOf("RotateBuildingButton");
        // The tap uses touch id 1 so that it stays apart from the finger holding the card. Both of
        // its events are posted without a step between them, so they reach the game together.
        InputQueue.Post(new InputEvent.TouchChanged(1, TouchPhase.Began, rotate));
        InputQueue.Post(new InputEvent.TouchChanged(1, TouchPhase.Ended, rotate));
        Run.Wait(1);
        // Letting go is what places the house, so the turn has to be finished by now.
        Hands.Up();
        Run.Wait(1);
        return Standing(BuildingType.House5).Single();
    }
}
