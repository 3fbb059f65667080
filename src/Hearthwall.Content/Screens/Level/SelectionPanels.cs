/*
 * Builds two plates at the same place in the lower right and hands their entities, labels, sliders
 * and buttons to the CanvasController, so Build has to run before the controller uses those
 * fields. Bindings then watch showingInfoUnit and showingInfoResPoint and set the pictures,
 * captions and colours that depend on the selection. The helpers further down give both plates the
 * same frame, heading, gauge and row of actions.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The plates in the lower right that describe the selected unit or resource point.</summary>
internal static class SelectionPanels
{
    private const float Width = 480;
    private const float Padding = 20;
    /// <summary>
    /// The width between the paddings, 480 - 2 * 20 = 440, which the gauge, the stats and the
    /// actions each fill.
    /// </summary>
    private const float Inner = Width - (2 * Padding);
    private const float PortraitSize = 108;

    public static void Build(Frame main, CanvasController controller)
    {
        BuildUnitPanel(main, controller);
        BuildResPointPanel(main, controller);
    }

    /// <summary>
    /// The plate is a column, so the order of the Add calls is the order of its parts from top to
    /// bottom.
    /// </summary>
    private static void BuildUnitPanel(Frame main, CanvasController controller)
    {
        var plate = AddPlate(main, "UnitPanel");
        (var portrait, controller.UnitInfoTitleAndDescription) = AddHeading(plate);
        (controller.UnitInfoHealthSlider, controller.UnitInfoHealthText) = AddGauge(plate, Theme.Green.Shade(0.85f));

        var stats = plate.AddGroup("Stats").Sized(Inner, 68).AsRow(Theme.Tight, fit: Fit.None);
        controller.UnitInfoAtk = AddStat(stats, "Attack", "攻击");
        controller.UnitInfoDef = AddStat(stats, "Defence", "防御");
        controller.UnitInfoAtkCD = AddStat(stats, "Hourglass", "间隔");
        controller.UnitInfoMoveSpeed = AddStat(stats, "Speed", "速度");

        var actions = AddActions(plate);
        var open = actions.AddButton("UpgradeButton", "升级", controller.OpenUpgradePanel, ButtonKind.Accent, "Upgrade")
            .Flexible();
        controller.UnitInfoGO = plate.Entity;
        controller.UnitInfoOpenButton = open.Entity;
        controller.UnitInfoExpandButton = actions
            .AddButton("FoundTownButton", "建立城镇", controller.ExpandSettler, ButtonKind.Primary, "Flag").Flexible().Entity;
        controller.UnitInfoDestroyButton = actions
            .AddIconButton("DestroyUnitButton", "Trash", controller.DestroyUnit, ButtonKind.Danger).Entity;
        // Keyed on the card, not the unit: going from one unit to another with the same card
        // changes nothing here. With no unit selected the card is null, which gives no picture,
        // the plain caption and a green gauge.
        plate.With(Binding.OnChange(() => controller.showingInfoUnit?.cardData, card =>
        {
            portrait.Picture = card?.art_icon ?? card?.infoIcon;
            open.Caption().Text = Recruits(card) ? "招募与升级" : "升级";
            var isEnemy = card?.card_type == CardType.Enemy;
            // Hiding the row takes the buttons away together and leaves each one's own active
            // state as it was.
            actions.Entity.SetActive(!isEnemy);
            controller.UnitInfoHealthSlider.Recolor((isEnemy ? Theme.Red : Theme.Green).Shade(0.85f));
        }));
    }

    private static void BuildResPointPanel(Frame main, CanvasController controller)
    {
        var plate = AddPlate(main, "ResPointPanel");
        (var yield, controller.ResPointInfoTitleAndDescription) = AddHeading(plate);
        (controller.ResPointInfoHealthSlider, controller.ResPointInfoHealthText) = AddGauge(plate, Theme.Amber.Shade(0.9f));
        // AddHeading makes the picture 104 wide to fill its well of 108; at 76 a resource icon
        // keeps a margin of 16 on each side.
        yield.Sized(76);

        var actions = AddActions(plate);
        controller.ResPointInfoGO = plate.Entity;
        // No click action is given here; the controller receives the buttons themselves, where the
        // unit panel hands over entities.
        controller.ResPointInfoCollectButton = actions
            .AddButton("CollectResButton", "优先采集", null, ButtonKind.Primary, "Axe").Flexible();
        controller.ResPointInfoCancelCollectButton = actions
            .AddButton("CancelCollectResButton", "取消优先采集", null, icon: "Cancel").Flexible();
        // No selected point counts as ResType.None, and a resource without data leaves the picture
        // null.
        plate.With(Binding.OnChange(
            () => controller.showingInfoResPoint?.resType ?? ResType.None,
            resource => yield.Picture = ResData.Get(resource)?.icon));
    }

    /// <summary>
    /// A null card matches neither pattern and gives false, so the caption falls back to the plain
    /// upgrade.
    /// </summary>
    private static bool Recruits(CardDataVesk? card) =>
        card?.buildingType is BuildingType.TownCenter or BuildingType.Barracks or BuildingType.StrongHold;

    /// <summary>
    /// The height of 0 is only a start, since Fit.Height takes it from the content. A StartScale of
    /// 1 keeps the plate at full size while it slides in from 30 to the right.
    /// </summary>
    private static Panel AddPlate(Frame main, string name) => main.Add(name, Surfaces.Hud()).Sized(Width, 0)
        .At(Anchor.BottomRight, -Theme.Wide, 290)
        .AsColumn(12, new Edges(Padding, Padding, Padding, Padding + 4), Fit.Height)
        .With(new Entrance { StartScale = 1, StartOffset = new Vector2(30, 0) });

    /// <summary>
    /// The label returned is the hidden one, not the title or the description: whatever is written
    /// to it reaches those two through the binding.
    /// </summary>
    private static (Image Portrait, Label Text) AddHeading(Panel plate)
    {
        var row = plate.AddGroup("Heading").AsRow(Theme.Gap, align: Anchor.Left);
        var portrait = row.Add("Portrait", Surfaces.Well())
            .Sized(PortraitSize).AddIcon("Picture", null, PortraitSize - 4);
        var lines = row.AddColumn("Lines", 0, Anchor.Left);
        var title = lines.Add("Title", Texts.Of("", 34, Theme.Cream, isBold: true));
        var description = lines.Add("Description", Texts.Note())
            .Aligned(Anchor.Left).Wrapped(Inner - PortraitSize - Theme.Gap);

        // The controller writes both as one run of text, which reads better on two lines.
        var written = plate.Add("TitleAndDescription", new Label()).Hidden();
        plate.With(Binding.OnChange(() => written.Text, text =>
        {
            // "Archer <size=24>Shoots far" becomes "Archer" and "Shoots far". Only the first
            // marker splits; text without one goes whole into the title and empties the
            // description.
            var parts = text.Split(" <size=24>", 2);
            (title.Text, description.Text) = (parts[0], parts.ElementAtOrDefault(1) ?? "");
        }));
        return (portrait, written);
    }

    private static (Slider Bar, Label Text) AddGauge(Panel plate, Color color)
    {
        var bar = plate.AddBar("Gauge", color, Inner, 32);
        return (bar, bar.Add("Amount", Texts.Of("", 24, Theme.Cream, isBold: true).Outlined(2)));
    }

    /// <summary>
    /// The icon's name also names the cell. A width of 0 with Flexible lets the cells share out the
    /// row's width.
    /// </summary>
    private static Label AddStat(Frame stats, string icon, string caption)
    {
        var cell = stats.Add(icon, Surfaces.Well(Theme.SmallRadius)).Sized(0, 68).Flexible();
        var heading = cell.AddRow("Heading", 4).At(Anchor.Top, 0, -3);
        heading.AddIcon("Icon", icon, 26);
        heading.Add("Caption", Texts.Note(caption));
        var value = cell.Add("Value", Texts.Of("", 28, Theme.Cream, isBold: true)).Boxed(98, 36).At(Anchor.Bottom, 0, 1);
        value.SizeTagScale = 1.5f;
        return value;
    }

    /// <summary>
    /// Fit.None holds the row at its full width, which gives the Flexible buttons room to grow
    /// into.
    /// </summary>
    private static Frame AddActions(Panel plate) =>
        plate.AddGroup("Actions").Sized(Inner, Theme.ButtonHeight).AsRow(12, fit: Fit.None);
}
