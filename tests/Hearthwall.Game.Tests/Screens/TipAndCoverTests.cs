/*
 * Plays a simulated run and checks how screen elements change over time and state. Each test
 * brings the run to the lobby or a level, then passes time with Run.Wait or Run.Step between an
 * action and its assertion. Pausing first shows that tips, fades and pop-ups keep real time.
 */
namespace Hearthwall.Game.Tests.Screens;

public sealed class TipAndCoverTests : GameTest
{
    [Fact]
    public void A_tip_keeps_its_first_timer_and_gives_way_at_once_to_a_newer_one_even_while_paused()
    {
        Run.EnterLevel();
        Game.SetPause(true);
        var tips = TipManager.Instance;

        tips.ShowTip(TipType.NoMoney, 1);
        Run.Wait(0.5f);
        // Repeating a tip that is still up must not restart its second: it is gone 1.05 s after
        // the first call, though only 0.55 s after this one.
        tips.ShowTip(TipType.NoMoney, 1);
        Run.Wait(0.55f);
        Assert.False(IsShown(TipType.NoMoney));

        tips.ShowTip(TipType.AutoSave, 1);
        Run.Wait(0.5f);
        tips.ShowTip(TipType.RewardGet, 1);
        Assert.Equal((false, true), (IsShown(TipType.AutoSave), IsShown(TipType.RewardGet)));
        // By now AutoSave's own second has run out, and its expiry must not hide the newer tip,
        // which is only 0.6 s old.
        Run.Wait(0.6f);
        Assert.True(IsShown(TipType.RewardGet));
        Run.Wait(0.5f);
        Assert.False(IsShown(TipType.RewardGet));
    }

    [Fact]
    public void A_new_level_stays_covered_for_its_first_frames_and_a_long_frame_does_not_advance_a_fade()
    {
        Run.ReachLobby();
        Game.EnterLevel(0);
        Run.WaitUntil(() => Run.Scene == SceneType.Level);
        Run.Step(6);
        Assert.Equal(1, LoadPanel.Instance.alphaNow);

        Run.WaitForScene(SceneType.Level);
        Game.SetPause(true);
        var cover = LoadPanel.Instance;
        cover.Fade(true);
        // Ten such frames make 3 s, yet alpha stays 0. At 1/60 s the whole fade takes about 0.8 s,
        // so 0.4 s brings it near half.
        Run.FrameSeconds = 0.3f;
        Run.Step(10);
        Assert.Equal((0, true), (cover.alphaNow, cover.realPart.ActiveSelf));

        Run.FrameSeconds = 1 / 60f;
        Run.Wait(0.4f);
        Assert.InRange(cover.alphaNow, 0.4f, 0.6f);
        Run.Wait(0.4f);
        Assert.Equal(1, cover.alphaNow);
    }

    [Theory]
    [InlineData(1440, 0.75f)]
    [InlineData(2520, 1)]
    public void An_element_made_for_wide_screens_shrinks_on_a_narrower_one(float width, float share)
    {
        Run.ReachLobby();
        var room = Entity.Create("Room", Canvas.Create("Test")).Add<Panel>().Frame;
        room.Size = new Vector2(width, 1080);
        var element = Entity.Create("Element", room.Entity);
        element.LocalScale = new Vector3(2);

        // The lock acts as soon as it is added: 1440 is 0.75 of 1920, so 2 becomes 1.5, while 2520
        // never enlarges.
        element.Add<RatioLock>();

        Assert.Equal(2 * share, element.LocalScale.X, 4);
    }

    [Fact]
    public void A_disabled_button_greys_its_parts_and_gives_each_its_own_opacity_back()
    {
        Run.ReachLobby();
        var button = Entity.Create("Buy", Canvas.Create("Test"));
        button.Add<Panel>();
        button.Add<Button>();
        var caption = Entity.Create("Caption", button).Add(new Label { Text = "买", Color = Color.White.WithAlpha(0.8f) });
        var icon = Entity.Create("Icon", caption.Entity).Add<Image>();
        var look = button.Add<ButtonController>();

        look.SetInteractable(false);
        // Disabling twice must not record the greyed 0.5 as the opacity to give back.
        look.SetInteractable(false);
        Assert.Equal((false, 0.5f, 0.5f), (button.Require<Button>().Interactable, caption.Color.A, icon.Color.A));

        look.SetInteractable(true);
        Assert.Equal((true, 0.8f, 1f), (button.Require<Button>().Interactable, caption.Color.A, icon.Color.A));
    }

    [Fact]
    public void A_pop_up_closes_itself_three_real_seconds_after_each_showing()
    {
        Run.EnterLevel();
        Game.SetPause(true);
        var popUp = Entity.Create("PopUp");
        popUp.Add<AutoClose>();

        Run.Wait(2);
        // Showing it again restarts the count, so it outlives 4 s in all and closes 3.1 s after
        // this.
        popUp.SetActive(false);
        popUp.SetActive(true);
        Run.Wait(2);
        Assert.True(popUp.ActiveSelf);
        Run.Wait(1.1f);
        Assert.False(popUp.ActiveSelf);
    }

    private static bool IsShown(TipType tip) => TipManager.Instance.tips[(int)tip]!.ActiveSelf;
}
