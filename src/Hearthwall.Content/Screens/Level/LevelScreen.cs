namespace Hearthwall.Content.Screens;

/// <summary>The level's screen, from the controls that stand over the world up to the cover that hides it all.</summary>
public static class LevelScreen
{
    /// <summary>What is built later is drawn over what is built earlier.</summary>
    public static CanvasController Build()
    {
        var canvas = Canvas.Create(GameManager.LevelCanvasName);
        var controller = canvas.Add<CanvasController>();
        var screen = canvas.AsFrame();
        controller.ScreenCenter = screen.AddGroup("ScreenCenter").Sized(0).Entity;
        ResourceBar.BuildFlyIcons(screen, controller);
        BuildControls(screen.AddGroup("Main").Stretched(), controller);
        HandView.Build(screen, controller);
        BuildPointerLabel(screen, controller);

        // These panels show the stock of what they sell in the resource bar, which therefore lies over them.
        ResourcePanelView.Build(canvas, controller);
        UpgradePanelView.Build(canvas, controller);
        InvasionPanelView.Build(canvas, controller);
        AwardPanelView.Build(canvas, controller);
        ResourceBar.Build(screen, controller);

        RevivePanelView.Build(canvas, controller);
        PausePanelView.Build(screen, controller);
        RewardPanelView.Build(canvas, controller);
        VideoOverlayView.Build(canvas, controller);
        CommonOverlays.Build(canvas, controller);
        return controller;
    }

    private static void BuildControls(Frame main, CanvasController controller)
    {
        controller.levelMainGO = main.Entity;
        ResourceBar.BuildEntrance(main, controller);
        HandTabs.Build(main, controller);
        LandTools.Build(main, controller);
        SelectionPanels.Build(main, controller);
        BuildPlacingButtons(main, controller);
        RelicBar.Build(main, controller);
        TopControls.Build(main, controller);
        DeveloperPanel.Build(main, controller);
    }

    /// <summary>A phone has no R key and no right button, so a second finger turns or cancels the building.</summary>
    private static void BuildPlacingButtons(Frame main, CanvasController controller)
    {
        var buttons = main.AddColumn("BuildMode").At(Anchor.Left, Theme.Wide, 60).With(new Busy()).Hidden();
        buttons.AddToolButton("RotateBuildingButton", "Rotate", "旋转", controller.OnRotateBuildingButton, ButtonKind.Accent);
        buttons.AddToolButton("CancelBuildButton", "Close", "取消", controller.OnCancelBuildButton, ButtonKind.Danger);
        controller.BuildModeButtonGO = buttons.Entity;
    }

    private static void BuildPointerLabel(Frame screen, CanvasController controller)
    {
        var tip = screen.AddGroup("PointerLabel").Sized(0).Untouchable().Hidden();
        var plate = tip.Add("Plate", Surfaces.Hud()).AsRow(padding: new Edges(18, 8)).At(Anchor.TopLeft);
        plate.Radius = Theme.SmallRadius;

        // Near the right edge it stops following the pointer, so as to stay on the screen.
        plate.With(new Binding(() =>
        {
            var roomToTheRight = ((Screen.Width - Mouse.Position.X) / Canvas.Scale) - plate.Frame.Size.X - Theme.Tight;
            plate.Frame.AnchoredPosition = new Vector2(Math.Min(36, roomToTheRight), -44);
        }));
        controller.pointerInfoGO = tip.Entity;
        controller.pointerInfoText = plate.Add("Text", Texts.Of("", 26, Theme.Cream, isBold: true));
    }
}
