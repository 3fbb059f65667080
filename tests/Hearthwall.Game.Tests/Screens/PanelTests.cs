namespace Hearthwall.Game.Tests.Screens;

public class PanelTests : GameTest
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void Every_resource_has_an_entry_of_its_own_through_which_its_target_is_set(int width, int height)
    {
        Run.EnterLevel();
        Screen.Resize(width, height);
        Run.Step();
        Hands.Press("ResourcePanelButton");

        foreach (var resource in GameManager.RealResTypes.Except([ResType.Glory, ResType.GloryOutside]))
        {
            var target = Game.resMaxNum[resource];
            Hands.Press($"{resource}Node");
            Hands.Press("EditMaxNumButton");
            Hands.Press("Add10Button");
            Hands.Press("Subtract1Button");
            Hands.Press("ConfirmNumberButton");
            Hands.Press("CloseResourceDetailButton");
            Assert.Equal(target + 9, Game.resMaxNum[resource]);
        }
    }

    [Fact]
    public void The_switches_show_the_settings_truly_while_the_game_is_paused()
    {
        Run.EnterLevel();
        Hands.Press("PauseButton");
        Hands.Press("SettingsButton");
        var knob = SettingPanel.Instance.highFrameRateToggle.Entity.FindChild("Knob")!.Require<Frame>();
        Assert.True(knob.AnchoredPosition.X > 0);

        Hands.Press("HighFrameRateToggle");

        Assert.Equal(30, App.TargetFrameRate);
        Assert.True(knob.AnchoredPosition.X < 0);
    }

    [Fact]
    public void A_low_frame_rate_hint_stays_dismissed_while_the_frame_rate_stays_low()
    {
        Run.ReachLobby();
        Run.FrameSeconds = 0.1f;
        Run.WaitUntil(() => Hands.CanPress("DismissLowFrameHintButton"), 5);

        Hands.Press("DismissLowFrameHintButton");

        Assert.False(Run.TryWaitUntil(() => Hands.CanPress("DismissLowFrameHintButton"), 5));
    }
}
