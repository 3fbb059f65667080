/*
 * Works the resource, settings and relic panels and the low frame rate hint through the player's
 * own presses, then compares what is shown with the game's values. Some tests set a slider or a
 * stock directly where the path from value to display is the point. Two of them change the run
 * itself, one by replacing it with a phone or desktop run and one by making its frames longer.
 */
namespace Hearthwall.Game.Tests.Screens;

public sealed class PanelTests : GameTest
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

        // Each entry is found by its resource's name and must move that resource's target by 10 -
        // 1 = 9. An entry that was missing or tied to another resource would fail here, at either
        // screen size.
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
        var triggers = new List<string>();
        // Listens before Set is called, so that the triggers Set causes are counted too.
        SettingPanel.Instance.highFrameRateToggle.Triggered += triggers.Add;
        SettingPanel.Instance.Set();
        Hands.Press("PauseButton");
        Hands.Press("SettingsButton");
        // The side on which the knob lies tells the state: right of centre is on, left is off. It
        // has to move although the game is paused.
        var knob = SettingPanel.Instance.highFrameRateToggle.Entity.FindChild("Knob")!.Require<Frame>();
        Assert.True(knob.AnchoredPosition.X > 0);

        Hands.Press("HighFrameRateToggle");

        Assert.Equal(30, App.TargetFrameRate);
        Assert.True(knob.AnchoredPosition.X < 0);
        Assert.Equal(["Enabled", "Disabled", "Enabled"], triggers);
    }

    [Fact]
    public void The_volumes_act_at_once_but_outlive_the_program_only_once_the_panel_has_closed()
    {
        Run.ReachLobby();
        Hands.Press("SettingsButton");
        SettingPanel.Instance.musicVolumeSlider.Value = 0;
        Assert.Equal((0, 0), (Game.musicVolume, MusicManager.Instance.currentMusic.Volume));
        // The panel is still open at this restart, so the silence set above is lost and the volume
        // is back at 1.
        Run.Restart();
        Run.ReachLobby();
        Assert.Equal(1, Game.musicVolume);

        Hands.Press("SettingsButton");
        SettingPanel.Instance.sfxVolumeSlider.Value = 0.5f;
        Hands.Press("HighQualityToggle");
        Hands.Press("CloseSettingsPanelButton");
        Run.Step();
        Run.Restart();
        Run.WaitUntil(() => Run.Scene == SceneType.Lobby);

        // Catches the moment when the lobby has only just come up. Moving the slider now must not
        // write 0.1 into the game; one step later both the slider and the game hold the saved 0.5.
        Run.Step(2);
        var loaded = Game.sfxVolume;
        SettingPanel.Instance.sfxVolumeSlider.Value = 0.1f;
        Assert.Equal(loaded, Game.sfxVolume);
        Run.Step();
        var panel = SettingPanel.Instance;
        Assert.Equal((0.5f, 0.5f), (Game.sfxVolume, panel.sfxVolumeSlider.Value));
        Assert.False(Game.isHighGraphicQuality || panel.highGraphicQualityToggle.IsOn);
    }

    [Fact]
    public void A_target_stops_at_zero_and_a_one_time_target_lifts_the_standing_one()
    {
        Run.EnterLevel();
        Game.resMaxNum[ResType.Plank] = 30;
        // Subtracting 10 from nothing stays at 0, so adding 100 gives 100; a target that went
        // below zero would end at 90. Until the number is confirmed, the game's own target remains
        // 0.
        string[] presses = ["ResourcePanelButton", "PlankNode", "EditMissionNumButton", "Subtract10Button", "Add100Button"];
        Array.ForEach(presses, Hands.Press);
        Assert.Equal(0, Game.resMissionNum[ResType.Plank]);

        Hands.Press("ConfirmNumberButton");

        // The standing target of 30 lies below the one-time target of 100 and is raised to meet
        // it.
        Assert.Equal((100, 100), (Game.resMissionNum[ResType.Plank], Game.resMaxNum[ResType.Plank]));
        Assert.Equal(("100", "100"), (Hud.ResDetailPanelMissionNum.Text, Hud.ResDetailPanelMaxNum.Text));
    }

    [Fact]
    public void An_entry_lights_up_with_its_first_stock_and_stays_lit()
    {
        Run.EnterLevel();
        Hands.Press("ResourcePanelButton");
        var node = Hud.resNodes[ResType.Rope];
        // The changes build on one another: no stock yet is blank and dim, three pieces light the
        // entry, and spending them shows "0" but leaves it lit.
        foreach (var (change, text, alpha) in new[] { (0, "", 0.5f), (3, "3", 1), (-3, "0", 1) })
        {
            Game.AddRes(ResType.Rope, change);
            Assert.Equal((text, alpha), (node.resNum.Text, node.icon.Color.A));
        }
    }

    [Fact]
    public void The_details_show_each_usual_formula_whole_and_nothing_of_the_one_before()
    {
        Run.EnterLevel();
        Hands.Press("ResourcePanelButton");
        var row = Hud.ResDetailPanelFormulas[0].Require<ResFormulaController>();
        // Keeps the resources whose first formula has sources and needs no upgrade.
        var made = GameManager.RealResTypes.Select(type => ResData.Get(type)!)
            .Where(resource => resource.formulas is [{ sources.Count: > 0, requiredUpgrades: [] }, ..])
            .ToList();
        // Without a formula of several sources, a row that showed just the first would pass.
        Assert.Contains(made, resource => resource.formulas[0].sources.Count > 1);

        // One row serves all the resources in turn, so a node left over from a longer formula
        // would appear in the next and break the equality.
        foreach (var resource in made)
        {
            Hud.SetResDetailPanelActive(true, resource.resType);
            Assert.Equal(resource.formulas[0].sources, Shown(row.sources));
            Assert.Equal(resource.formulas[0].products, Shown(row.products));
        }

        // Takes only the active nodes and reads the amounts from their text, so what is compared
        // is what the player sees.
        static IEnumerable<ResPack> Shown(List<ResFormulaNode> nodes) => nodes
            .Where(node => node.Entity.IsActive)
            .Select(node => new ResPack(node.data!.resType, int.Parse(node.resNum.Text)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_relic_counts_its_levels_and_explains_itself_under_the_mouse_or_briefly_after_a_tap(bool isPhone)
    {
        // Replaces the run with one of the kind the row asks for, before anything has been played.
        Run = new GameRun(isPhone: isPhone);
        Run.EnterLevel();
        var awards = UpgradeData.rarityTypeUpgrades.Values.SelectMany(list => list).ToList();
        var award = awards.First(award => award is { isAward: true, isResAward: false });
        // The same award twice must make one relic that reads "2", and the resource award must add
        // none; hence the single child.
        Game.GetUpgradeAward([award, award, awards.First(award => award.isResAward)]);
        Run.Step(2);
        var relic = Assert.Single(Hud.relicsRoot.Children).Require<Relic>();
        Assert.Equal("2", relic.numText.Text);

        Hands.Press(relic.Entity);
        Assert.True(relic.DescriptionPanel.IsActive);
        Assert.StartsWith(award.chineseName, relic.DescriptionText.Text);

        // After 3.2 seconds the tapped description has gone on a phone, while under a resting
        // mouse it stays until the pointer moves away.
        Run.Wait(3.2f);
        Assert.Equal(!isPhone, relic.DescriptionPanel.IsActive);
        Hands.MoveTo(Vector2.One);
        Assert.False(relic.DescriptionPanel.IsActive);
    }

    [Fact]
    public void A_low_frame_rate_hint_stays_dismissed_while_the_frame_rate_stays_low()
    {
        Run.ReachLobby();
        // A tenth of a second per frame is ten frames a second, kept up to the end, so the hint's
        // cause is still there after it has been dismissed.
        Run.FrameSeconds = 0.1f;
        Run.WaitUntil(() => Hands.CanPress("DismissLowFrameHintButton"), 5);

        Hands.Press("DismissLowFrameHintButton");

        Assert.False(Run.TryWaitUntil(() => Hands.CanPress("DismissLowFrameHintButton"), 5));
    }
}
