/*
 * Lays out the controls along the top of the level screen, and the hero's revival plate in the
 * lower left. Each helper adds its widgets to the main frame or the button row and stores in the
 * CanvasController the labels, sliders and entities it needs; clicks go back to the controller's
 * methods. The wave number and the alert colours come from the GameManager through bindings. Where
 * the controller's output does not suit the layout, a hidden label or a bare slider receives it
 * and passes it on.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The wave countdown, the revive offer beside it, and the alert, follow, speed and pause buttons.</summary>
internal static class TopControls
{
    private const float Inset = 16;
    private const float TimerWidth = 280;
    private const float SwitchWidth = 170;

    /// <summary>
    /// Looked up at each use, so the bindings follow the current instance and do not hold on to the
    /// one present at building.
    /// </summary>
    private static GameManager Game => GameManager.Instance;

    public static void Build(Frame main, CanvasController controller)
    {
        BuildTimer(main, controller);
        BuildReviveButton(main, controller);
        BuildHeroRevival(main, controller);

        // The row places its buttons in the order they are added: alert, follow, speed, pause.
        var row = main.AddRow("GameControls", 12).At(Anchor.TopRight, -Theme.Wide, -Inset).With(new Busy());
        BuildAlertButton(row, controller);
        BuildFollowButton(row, controller);
        controller.gameSpeedText = row.AddButton("SpeedButton", "x1", controller.SwitchGameSpeed, icon: "Fast")
            .Sized(144, Theme.ButtonHeight).Caption();
        row.AddIconButton("PauseButton", "Pause", () => controller.SetPausePanelActive(true));
    }

    private static void BuildTimer(Frame main, CanvasController controller)
    {
        var plate = main.Add("InvadeButton", Surfaces.Hud()).Sized(TimerWidth, 108).At(Anchor.Top, 0, -Inset)
            .With(new Busy());
        plate.OnClick(controller.OnInvadeButtonClick);
        plate.AddIcon("Icon", "Swords", 62).At(Anchor.TopLeft, 20, -12);
        var wave = plate.Add("Wave", Texts.Note()).Boxed(170, 30).At(Anchor.TopRight, -18, -6);
        // The text is a placeholder until the controller writes the countdown. The attack notice
        // below has the same box and place, so only one of the two may be enabled at a time.
        var time = plate.Add("Time", Texts.Heading("2:00")).Boxed(170, 48).At(Anchor.TopRight, -18, -32);
        time.SizeTagScale = 2;
        var attack = plate.Add("Attack", Texts.Of("敌军来袭", 34, Theme.Red.Shade(1.15f), isBold: true))
            .Boxed(170, 48).At(Anchor.TopRight, -18, -32).With(new Pulse { Fade = 0.2f, Period = 1 });
        controller.invadeTimeText = time;
        controller.invadeTimeSlider = plate.AddBar("Progress", Theme.Amber, TimerWidth - 36, 14).At(Anchor.Bottom, 0, 12);
        // A child of the slider, so it covers the progress in red without touching the value that
        // the controller writes.
        var alarm = controller.invadeTimeSlider.Add("Alarm", Surfaces.Flat(Theme.Red)).Stretched(2);
        controller.InvadeBubble = HangBubble(plate, "InvadeBubble", "点击可推迟入侵，或提前迎战赢取荣誉");

        // The countdown rests at its full length during a wave, which would read as peace.
        plate.With(Binding.OnChange(() => (Game.invadeWaveCnt, Game.isInvading), state =>
        {
            var waves = Game.Difficulty.LastWave;
            // The count can pass the last wave: at 21 of 20 the plate still reads 20 / 20.
            wave.Text = $"第 {Math.Min(state.invadeWaveCnt, waves)} / {waves} 波";
            time.Enabled = !state.isInvading;
            attack.Enabled = alarm.Enabled = state.isInvading;
            plate.BorderColor = state.isInvading ? Theme.Red : Theme.Line;
        }));
    }

    private static void BuildReviveButton(Frame main, CanvasController controller)
    {
        // The centre lies 280 / 2 + 96 = 236 right of the middle. Half the button's width is 80,
        // so its left edge is at 156, which leaves 16 between it and the timer's edge at 140.
        var button = main.AddButton("ReviveButton", "复活", controller.OnReviveButton, ButtonKind.Primary, "Revive")
            .Sized(160, Theme.ButtonHeight).At(Anchor.Top, (TimerWidth / 2) + 96, -Inset).With(new Busy()).Hidden();
        controller.ReviveButtonGO = button.Entity;
        controller.ReviveBubble = HangBubble(button, "ReviveBubble", "复活阵亡单位，修复所有建筑");
    }

    private static void BuildHeroRevival(Frame main, CanvasController controller)
    {
        var plate = main.Add("HeroRevival", Surfaces.Hud())
            .Sized(250, 80).At(Anchor.BottomLeft, Theme.Wide, 348).With(new Busy()).Hidden();
        plate.AddIcon("Hero", "Bust/Hero/DefaultHero", 68).At(Anchor.Left, 8);
        plate.Add("Caption", Texts.Note("英雄复活中")).Tinted(Theme.Cream).At(Anchor.TopLeft, 84, -10);
        var bar = plate.AddBar("Progress", Theme.Gold, 146, 16).At(Anchor.BottomLeft, 82, 14);

        // The slider sits on the plate, because the whole plate comes and goes with it.
        controller.HeroReviveSlider = plate.Entity.Add<Slider>();
        // The controller's slider has no looks of its own; each change of its value is passed to
        // the visible bar.
        controller.HeroReviveSlider.Changed += share => bar.Value = share;
    }

    private static void BuildAlertButton(Frame row, CanvasController controller)
    {
        var button = row.AddButton("AlertButton", "警戒 关", controller.SwitchAlert, icon: "NoAlert")
            .Sized(SwitchWidth, Theme.ButtonHeight);
        // Both icons live in the button and are handed to the controller, which can swap them.
        // This one is named apart from "Icon", so that the lookup by name below still finds the
        // plain one.
        var alarm = button.AddIcon("AlertIcon", "Alert", 44).Hidden();
        // First among the children, it takes the place before the caption, where the plain icon
        // stands.
        alarm.Entity.SiblingIndex = 0;
        var face = button.Entity.Require<Panel>();
        button.With(Binding.OnChange(() => Game.isAlert, isAlert =>
        {
            // Only the three colours are copied from a newly made look; the button keeps its own
            // panel and shape.
            var look = Surfaces.Key(isAlert ? ButtonKind.Danger : ButtonKind.Plain);
            (face.Fill, face.FillEnd, face.ShadowColor) = (look.Fill, look.FillEnd, look.ShadowColor);
        }));
        controller.IconNoAlert = button.Entity.FindChild("Icon")!;
        controller.IconAlert = alarm.Entity;
        controller.isAlertText = button.Caption();
        controller.isAlertText.FontSize = 26;
    }

    private static void BuildFollowButton(Frame row, CanvasController controller)
    {
        // The caption starts empty and gets its words from the binding below.
        var button = row.AddButton("FollowButton", "", controller.SwitchCameraFollow, icon: "Eye")
            .Sized(SwitchWidth, Theme.ButtonHeight);
        var caption = button.Caption();
        caption.FontSize = 26;

        // The controller writes two lines, where the alert button beside it has one.
        var written = controller.isCameraFollowText = button.Add("State", new Label { Text = "跟随\n开" }).Hidden();
        // "跟随\n开" in the hidden label becomes "跟随 开" on the button.
        button.With(Binding.OnChange(() => written.Text, text => caption.Text = text.Replace('\n', ' ')));
    }

    /// <summary>
    /// Hangs centred 52 below the lower edge of its owner, hidden at first; the entity is returned
    /// so that the controller can show it.
    /// </summary>
    private static Entity HangBubble(Component above, string name, string text) =>
        above.AddBubble(name, text, Anchor.Top).CenteredOn(Anchor.Bottom, 0, -52).With(new AutoClose()).Hidden().Entity;
}
