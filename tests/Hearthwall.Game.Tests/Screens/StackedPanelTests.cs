/*
 * Opens panels over one another and checks that the game stays paused with its camera off until
 * the last of them closes. The tests compare State after each step, and use awards, a fallen
 * building or the end of a level to disturb a panel that is already open.
 */
namespace Hearthwall.Game.Tests.Screens;

public sealed class StackedPanelTests : PointerTest
{
    /// <summary>
    /// (true, false) means held by a panel, and (false, true) means running.
    /// </summary>
    private static (bool IsPaused, bool IsCameraOn) State => (Clock.Scale == 0, Camera.Main is not null);

    [Fact]
    public void An_award_won_behind_the_revive_video_keeps_the_game_paused_until_it_is_chosen()
    {
        StartOnBareGround();
        Hud.OnReviveButton();
        Hands.Press("ConfirmReviveButton");
        // The revive video alone does not stop the game, so the pause found later comes from the
        // award.
        Assert.Equal((false, true), State);

        Game.GetTreasure(AwardType.Lv1);
        Hud.FinishVirtualAd();
        Hands.Press("CloseVideoButton");
        Assert.False(Hud.isVirtualAdPlaying);
        Assert.Equal((true, false), State);

        Hands.Press("ConfirmAwardButton");
        Assert.Equal((false, true), State);
    }

    /// <summary>
    /// Each row names the button that opens the first panel and then the two that close them,
    /// topmost first. The pause panel lies above the award, so its row closes in the other order.
    /// </summary>
    [Theory]
    [InlineData("ResourcePanelButton", "ConfirmAwardButton", "CloseResourcePanelButton")]
    [InlineData("InvadeButton", "ConfirmAwardButton", "CloseInvasionPanelButton")]
    [InlineData("PauseButton", "ContinueButton", "ConfirmAwardButton")]
    [InlineData("UpgradeButton", "ConfirmAwardButton", "CloseUpgradePanelButton")]
    public void The_game_goes_on_only_when_the_last_of_two_panels_closes(string open, string closeTop, string closeLast)
    {
        StartOnBareGround();
        Hud.SetUnitInfoActive(true, Run.Town);
        Hands.Press(open);
        Game.GetTreasure(AwardType.Lv1);

        Hands.Press(closeTop);
        Assert.Equal((true, false), State);

        Hands.Press(closeLast);
        Assert.Equal((false, true), State);
    }

    [Fact]
    public void A_wave_that_began_under_the_pause_panel_cannot_be_saved()
    {
        StartTown();
        Hands.Press("PauseButton");
        // The wave can begin only if time runs, and Space sets it going while the pause panel
        // stays open.
        Hands.Tap(Key.Space);
        Game.InavdeAtOnce();
        Run.WaitUntil(() => Game.isInvading, 2);

        Hands.Press("SaveAndQuitButton");

        Assert.False(Game.isLevelEnd);
        Assert.True(Hud.pausePanelCannotSaveGO.IsActive);
    }

    [Fact]
    public void The_upgrade_panel_closes_when_its_unit_falls_beneath_it()
    {
        StartOnBareGround();
        var barracks = Run.Raise(BuildingType.Barracks, West);
        Hud.SetUnitInfoActive(true, barracks);
        Hands.Press("UpgradeButton");
        Hands.Tap(Key.Space);

        barracks.KillSelf();
        Run.Step(3);

        Assert.False(Hud.isUpgradePanelOpen);
        Assert.Equal((false, true), State);
    }

    [Fact]
    public void A_level_that_ends_under_a_panel_is_left_for_a_running_lobby()
    {
        StartOnBareGround();
        Game.LevelEnd(true, 0.5f);
        Hands.Press("ResourcePanelButton");

        Hands.Press("CollectRewardButton");
        Run.WaitForScene(SceneType.Lobby);

        // The lobby must not inherit the pause of the resource panel that was open when the level
        // ended.
        Assert.Equal((false, true), State);
    }
}
