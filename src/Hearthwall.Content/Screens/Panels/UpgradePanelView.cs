/*
 * Builds the shop for upgrades in two forms, one for a unit in play and one for the lobby's
 * permanent upgrades. Both public builders end in the private Build, which sets a card on the left
 * and tabs over a list on the right, and stores their parts on the controller for its code to
 * fill. The forms write to the same fields, so building again on one controller replaces the
 * earlier references. BuildGroupSlot stands apart: it makes a single squad member's tile on a
 * given root.
 */
namespace Hearthwall.Content.Screens;

/// <summary>A unit's card beside the tabs and rows of what can be bought for it.</summary>
public static class UpgradePanelView
{
    private const int TabCount = 8;
    private const float CardWidth = 460;
    private const float CardRoom = CardWidth - 2 * Theme.Wide;
    private const float TabHeight = 72;

    public static void Build(Entity canvas, CanvasController controller) => Build(canvas, controller, isPermanent: false);

    /// <summary>The lobby's form, in which there is no unit to describe.</summary>
    public static void BuildPermanent(Entity canvas, CanvasController controller) =>
        Build(canvas, controller, isPermanent: true);

    internal static void BuildGroupSlot(Entity root)
    {
        var tile = root.Add(Surfaces.Tile()).Sized(76);
        tile.With(new GroupSlot
        {
            icon = tile.AddIcon("Head", null, 0).Stretched(4),
            focusFrame = tile.Add("Focus", Surfaces.Ring(Theme.Gold, 4, Theme.Radius)).Stretched().Entity,
            button = root.Add<Button>(),
        });
    }

    private static void Build(Entity canvas, CanvasController controller, bool isPermanent)
    {
        var title = isPermanent ? "永久升级" : "升级";
        var page = Page.Create(canvas.AsFrame(), "UpgradePanel", title, controller.CloseUpgradePanel);
        controller.UpgradePanel = page.Root;
        AddCard(page.Body, controller, isPermanent);

        var shop = page.Body.AddGroup("Shop").Stretched(new Edges(CardWidth + Theme.Wide, 0, 0, 0));
        AddTabs(shop, controller);
        // The top inset keeps the list clear of the tabs, which lie in the same group.
        var list = shop.AddList("UpgradeList", 12).Stretched(new Edges(0, TabHeight + Theme.Gap, 0, 0));
        (controller.UpgradeScrollRect, controller.UpgradeSlotRoot) = (list, list.Content.Entity);

        var nothing = shop.Add("NothingForSale", Texts.Of("没有可用的升级", 34, Theme.Muted)).Hidden();
        // The first tab stands for the whole shop: while it is inactive, nothing is taken to be
        // for sale. The binding therefore relies on AddTabs having filled UpgradeLabelGO, and on
        // tabs being used from index 0 upwards.
        shop.With(new Binding(() => nothing.Entity.SetActive(!controller.UpgradeLabelGO[0].ActiveSelf)));
    }

    private static void AddCard(Frame body, CanvasController controller, bool isPermanent)
    {
        var card = body.Add("UnitCard", Surfaces.Window()).Sized(CardWidth, Page.BodySize.Y).At(Anchor.Left)
            .AsColumn(Theme.Gap, Theme.Wide, Fit.None, Anchor.Top);

        // With a height of zero and Flexible, the stage takes whatever height the other parts of
        // the card leave.
        var stage = card.Add("Stage", Surfaces.Well()).Sized(CardRoom, 0).Flexible();
        stage.Frame.Clips = true;
        stage.Add("Light", Surfaces.Glow(Theme.Blue.WithAlpha(0.24f), 170)).Sized(250);
        controller.UpgradeInfoIcon = stage.AddIcon("Portrait", null, 0).Stretched(Theme.Gap);
        // Gives a card only while the unit shown is a group; for a single unit, or none, the
        // result is null.
        SquadArt.Build(stage, () => controller.showingUpgradeInfoUnit is { isGroup: true } squad ? squad.card : null,
            controller.UpgradeInfoIcon, 1.9f);
        controller.UpgradeInfoName = card.Add("Name", Texts.Of("", 44, Theme.Cream, isBold: true));
        controller.UpgradeInfoDescription = card.Add("Description", Texts.Of("", 26, Theme.Muted)).Wrapped(CardRoom);

        var figures = card.AddColumn("Figures");
        AddFigures(figures, controller);
        AddSquadStrip(card, controller);
        // The permanent form hides the figures rather than leaving them out, so the controller's
        // health and stat fields are set in both forms.
        if (isPermanent)
        {
            figures.Hidden();
            card.AddRule(CardRoom);
            card.Add("Hint", Texts.Of("击退敌人即可获得荣誉\n永久升级对每一局都有效", 26, Theme.Gold)).Boxed(CardRoom, 96);
        }
    }

    private static void AddFigures(Frame figures, CanvasController controller)
    {
        var health = controller.UpgradeInfoHealthSlider = figures.AddBar("Health", Theme.Green.Shade(0.85f), CardRoom, 40);
        controller.UpgradeInfoHealthText = health.Add("Amount", Texts.Of("", 26, Theme.Cream, isBold: true).Outlined(2));
        health.AddIcon("Icon", "Heart", 48).At(Anchor.Left, -4);

        // Two cells and the gap between them fill CardRoom exactly, in line with the health bar
        // above.
        var cell = new Vector2((CardRoom - Theme.Tight) / 2, 80);
        var grid = figures.Add("Stats",
            new GridLayout { CellSize = cell, Spacing = Theme.Tight, Columns = 2, Fit = Fit.Both });
        controller.UpgradeInfoAtk = AddFigure("Attack", "攻击");
        controller.UpgradeInfoDef = AddFigure("Defence", "防御");
        controller.UpgradeInfoAtkCD = AddFigure("Hourglass", "攻击间隔");
        controller.UpgradeInfoMoveSpeed = AddFigure("Speed", "移动速度");

        Label AddFigure(string icon, string caption)
        {
            var well = grid.Add(icon, Surfaces.Well(Theme.SmallRadius));
            well.AddIcon("Icon", icon, 48).At(Anchor.Left, 12);
            well.Add("Caption", Texts.Note(caption)).At(Anchor.TopLeft, 72, -5);
            var value = well.Add("Value", Texts.Strong()).Boxed(122, 40).Aligned(Anchor.Left)
                .At(Anchor.BottomLeft, 72, 5);
            value.SizeTagScale = 0.6f;
            return value;
        }
    }

    private static void AddSquadStrip(Panel card, CanvasController controller)
    {
        // Hidden until the controller shows it through UpgradeInfoGroupGO; the members' root
        // inside starts empty.
        var strip = card.AddColumn("Squad", 12).Hidden();
        var header = strip.AddGroup("Header").Sized(CardRoom, 48);
        header.Add("Hint", Texts.Note("点选士兵可单独升级")).At(Anchor.Left);
        header.AddButton("WholeSquadButton", "全队", controller.UnselectAllGroupSlot).Sized(112, 48).At(Anchor.Right)
            .Caption().FontSize = 24;

        var members = new GridLayout
        {
            CellSize = new Vector2(76),
            Spacing = Theme.Tight,
            Columns = 5,
            Alignment = Anchor.TopLeft,
            Fit = Fit.Both,
            MinSize = new Vector2(CardRoom, 0),
        };
        controller.UpgradeInfoGroupGO = strip.Entity;
        controller.UpgradeInfoGroupRoot = strip.Add("Members", members).Entity;
    }

    private static void AddTabs(Frame shop, CanvasController controller)
    {
        var row = shop.AddRow("Tabs", Theme.Tight).At(Anchor.TopLeft);
        // ToList makes the eight tabs once. Without it each of the three spreads below would run
        // AddTab anew and leave 24 tabs, with roots, markers and captions from different sets.
        var tabs = Enumerable.Range(0, TabCount).Select(AddTab).ToList();
        controller.UpgradeLabelGO = [.. tabs.Select(tab => tab.Root)];
        controller.UpgradeLabelTail = [.. tabs.Select(tab => tab.Marker)];
        controller.UpgradeLabelText = [.. tabs.Select(tab => tab.Caption)];

        (Entity Root, Entity Marker, Label Caption) AddTab(int index)
        {
            // All tabs are made at once and hidden, so the three arrays keep a fixed length of
            // TabCount; a ninth label would have no tab.
            var tab = row.Add($"UpgradeTab{index}", Surfaces.Hud()).Sized(154, TabHeight).Hidden();
            tab.OnClick(() => controller.SetUpgradeOfLabelByIndex(index));
            // The marker is made before the caption and stretched over the whole tab, so the
            // caption comes after it among the children.
            var marker = tab.Add("Marker", Surfaces.Key(ButtonKind.Accent)).Stretched();
            marker.ShadowColor = Color.Clear;
            return (tab.Entity, marker.Entity, tab.Add("Caption", Texts.Strong()).Boxed(134, TabHeight));
        }
    }
}
