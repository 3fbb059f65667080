/*
 * Builds the lobby's canvas with its CanvasController, then adds the start menu, the difficulty
 * page, the permanent upgrades, the purse, the new game dialog and the common overlays. Each step
 * stores in the controller the entities it shows and hides, and buttons call the controller's
 * methods. The difficulty page must be built before the binding that reads its root. Marks, dots
 * and the continue button start hidden and wait to be shown.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The title and start menu, down the left of the screen, with the village showing beside them.</summary>
public static class LobbyScreen
{
    private const float MenuWidth = 420;
    private const float ColumnWidth = 760;

    public static void Build()
    {
        var canvas = Canvas.Create(GameManager.LobbyCanvasName);
        var controller = canvas.Add<CanvasController>();
        AddStartMenu(canvas.AsFrame(), controller);
        DifficultyPanelView.Build(canvas, controller);
        // The menu and the difficulty page take turns: the menu is active while the page is not.
        // Both startMenuGO and DifficultyPanelGO are set by the calls above.
        canvas.Add(Binding.OnChange(() => !controller.DifficultyPanelGO.ActiveSelf, controller.SetStartMenuActive));
        UpgradePanelView.BuildPermanent(canvas, controller);
        AddPurse(canvas.AsFrame(), controller);
        AddNewGameConfirmation(canvas.AsFrame(), controller);
        CommonOverlays.Build(canvas, controller);
    }

    private static void AddStartMenu(Frame canvas, CanvasController controller)
    {
        var menu = canvas.AddGroup("StartMenu").Stretched();
        controller.startMenuGO = menu.Entity;
        AddShade(menu);

        var column = menu.AddGroup("Column").Sized(ColumnWidth, 0).At(Anchor.Left).AsColumn(56, fit: Fit.Height);
        TitleView.Add(column);
        var buttons = column.AddColumn("Buttons", 22);
        // Stays hidden until the controller shows it, since there may be no game to continue.
        controller.startMenuContinueButtonGO =
            Add("ContinueButton", "继续游戏", "Play", controller.StartMenuContinue, ButtonKind.Accent).Hidden().Entity;
        var start = Add("StartButton", "开始游戏", "Swords", controller.StartMenuStart, ButtonKind.Primary);
        var upgrades =
            Add("PermanentUpgradeButton", "永久升级", "Upgrade", controller.PermanentUpgradeButton, ButtonKind.Plain);
        controller.startMenuNotifyPoint = upgrades.AddDot("Dot").Hidden().Entity;
        controller.newDifficultyGO = AddNewMark(start, "新难度已解锁");
        controller.newPermanentUpgradeGO = AddNewMark(upgrades, "新升级可购买");

        // Two of these with one Theme.Gap between them add up to MenuWidth, so the lower row lines
        // up with the wide buttons above.
        const float HalfWidth = (MenuWidth - Theme.Gap) / 2;
        var minor = buttons.AddRow("Minor");
        minor.AddButton("SettingsButton", "设置", controller.StartMenuSettings, icon: "Gear")
            .Sized(HalfWidth, Theme.ButtonHeight);
        minor.AddButton("ExitButton", "退出", controller.StartMenuExit, icon: "Exit").Sized(HalfWidth, Theme.ButtonHeight);
        if (App.IsPhone)
        {
            menu.AddButton("LogoutButton", "退出登录", controller.StartMenuLogout).Sized(200, 64)
                .At(Anchor.TopRight, -Theme.Wide, -Theme.Wide);
        }

        // Adds to the buttons column captured from above, so the order of the calls is the order
        // in the menu.
        Button Add(string name, string caption, string icon, Action onClick, ButtonKind kind)
        {
            var button = buttons.AddButton(name, caption, onClick, kind, icon).Sized(MenuWidth, 88);
            button.Caption().FontSize = 36;
            return button;
        }
    }

    /// <summary>Darkens the village behind the menu, easing off toward the middle of the screen.</summary>
    private static void AddShade(Frame menu)
    {
        // Distances from the left edge, rising, each with the darkness there. Six stops make five
        // bands.
        ReadOnlySpan<(float X, float Alpha)> stops =
            [(0, 0.9f), (480, 0.8f), (640, 0.62f), (860, 0.2f), (980, 0.05f), (1080, 0)];
        // Each band runs from one stop to the next, the first from 0 to 480 and from 0.9 to 0.8.
        // Neighbours share a stop, so the shade has no visible step between them.
        for (var i = 1; i < stops.Length; i++)
        {
            var band = menu.Add("Shade", Surfaces.Flat(Theme.Night.WithAlpha(stops[i - 1].Alpha), 0))
                .Spanning(Anchor.BottomLeft, Anchor.TopLeft, new Edges(stops[i - 1].X, 0, -stops[i].X, 0));
            (band.FillEnd, band.IsGradientSideways) = (Theme.Night.WithAlpha(stops[i].Alpha), true);
        }
    }

    /// <summary>A bubble beside a button, gone once the button has been pressed.</summary>
    private static Entity AddNewMark(Button button, string text)
    {
        var bubble = button.AddBubble("NewMark", text, Anchor.Left).At(Anchor.Right, 32).Hidden();
        // With the pivot on its left, the bubble starts 32 from the button's right edge and grows
        // away from it, however long the text.
        bubble.Frame.Pivot = Anchor.Left;
        // Runs besides the button's own action. It only hides the bubble, which can be shown again
        // through the returned entity.
        button.Clicked += () => bubble.Hidden();
        return bubble.Entity;
    }

    /// <summary>The lobby's whole resource bar: the Glory that buys permanent upgrades.</summary>
    private static void AddPurse(Frame canvas, CanvasController controller)
    {
        var bar = canvas.AddRow("ResourceBar").At(Anchor.TopLeft, Theme.Wide, -22).Untouchable();
        var purse = bar.Add("GloryOutsideSlot", Surfaces.Hud()).AsRow(12, new Edges(14, 8, 28, 8));
        // Half of 68, the icon's 52 with 8 above and below, which rounds the ends fully.
        purse.Radius = 34;
        var icon = purse.AddIcon("Icon", Pictures.Of(ResType.GloryOutside), 52);
        purse.Add("Caption", Texts.Of("荣誉", 26, Theme.Muted));
        purse.With(new ResStorageSlot
        {
            resType = ResType.GloryOutside,
            icon = icon,
            storageText = purse.Add("Amount", Texts.Heading("0")).Tinted(Theme.Gold),
        });
        // Both fields point to the row, as they do to the bar in the level.
        controller.resGO = controller.resStorageSlotRoot = bar.Entity;
    }

    /// <summary>
    /// Only builds the question; the controller gets the root to show and hide, and both answers go
    /// to its handlers.
    /// </summary>
    private static void AddNewGameConfirmation(Frame canvas, CanvasController controller)
    {
        var (root, body, _) = Dialog.Create(canvas, "NewGameConfirmPanel", "开始新的一局？", 760);
        controller.NewGameConfirmPanel = root;
        body.AddIcon("Icon", "Warning", 96);
        body.Add("Text", Texts.Of("还有一局尚未结束，它的进度将被覆盖。\n已有的荣誉和永久升级不受影响。", 30, Theme.Cream));
        var answers = body.AddRow("Answers", Theme.Wide);
        answers.AddButton("CancelNewGameButton", "取消", controller.OnNewGameCancel);
        answers.AddButton("ConfirmNewGameButton", "覆盖并开始", controller.OnNewGameConfirm, ButtonKind.Danger);
    }
}
