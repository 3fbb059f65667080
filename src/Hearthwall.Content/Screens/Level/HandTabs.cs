/*
 * Builds the grid of list tabs, the handle that folds it and the button that leads back to the
 * units' cards. Clicks only call the controller; what is shown follows from bindings that read the
 * controller's fold flag and the hand's current list, so it keeps up however these change.
 * MarkWhile also serves the tool buttons for gathering and buying land.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The four tabs in the lower left that choose which cards the hand holds.</summary>
internal static class HandTabs
{
    private const float Left = Theme.Wide;
    private const float Bottom = Theme.Wide + 4;
    /// <summary>
    /// Two rows of 116 and one gap of 10 make 242. The grid fits itself to its cells, so a change
    /// to its cell height, spacing or number of rows must be repeated here, or the handle lands in
    /// the wrong place.
    /// </summary>
    private const float TabsHeight = 242;
    private const float HandleSize = 52;

    private static readonly (string Name, string Icon, string Caption, HandCardAreaState List)[] Tabs =
    [
        ("UnitCardsButton", "People", "单位", HandCardAreaState.Unit),
        ("BuildingCardsButton", "House", "民用建筑", HandCardAreaState.Building),
        ("MilitaryCardsButton", "Wall", "军事建筑", HandCardAreaState.MilitaryBuilding),
        ("ProduceCardsButton", "Hammer", "生产建筑", HandCardAreaState.ProduceBuilding),
    ];

    public static void Build(Frame main, CanvasController controller)
    {
        var grid = main.AddGroup("HandTabs").At(Anchor.BottomLeft, Left, Bottom)
            .With(new GridLayout { CellSize = new Vector2(120, 116), Spacing = 10, Columns = 2, Fit = Fit.Both })
            .With(new Busy());
        foreach (var (name, icon, caption, list) in Tabs)
        {
            var tab = grid.AddToolButton(name, icon, caption, () => controller.SetHandCardList((int)list));
            tab.MarkWhile(() => HandCardArea.Get().handCardAreaState == list);
        }

        controller.HandCardLists = grid.Entity;
        // The flag must agree with the grid, which is built visible, because the handle takes its
        // place and its arrow from it.
        controller.isExpandHandCardList = true;
        AddFolding(main, controller);
    }

    /// <summary>Rings a tool button in gold for as long as its tool is the one in use.</summary>
    public static void MarkWhile(this Button button, Func<bool> isInUse)
    {
        var ring = button.Add("InUse", Surfaces.Ring(Theme.Gold, 4, Theme.Radius)).Stretched();
        button.With(Binding.OnChange(isInUse, isOn =>
        {
            ring.Enabled = isOn;
            button.Caption().Color = isOn ? Theme.Gold : Theme.Cream;
        }));
    }

    /// <summary>The handle that folds the tabs away and, while they are, the way back to the units' cards.</summary>
    private static void AddFolding(Frame main, CanvasController controller)
    {
        var fold = main.AddIconButton("FoldHandTabsButton", "ArrowDown", controller.ExpandHandCardList).Sized(HandleSize)
            .With(new Busy());
        var arrow = fold.Entity.FindChild("Icon")!.Require<Image>();
        var back = main.AddButton("BackToUnitsButton", "返回单位", controller.NextHandCardState)
            .Sized(168, HandleSize).At(Anchor.BottomLeft, Left + HandleSize + 10, Bottom).With(new Busy()).Hidden();
        // Open, the handle sits 242 + 10 = 252 above Bottom, just over the tabs; folded, it drops
        // to Bottom, beside the way back.
        fold.With(Binding.OnChange(() => controller.isExpandHandCardList, isOpen =>
        {
            fold.At(Anchor.BottomLeft, Left, isOpen ? Bottom + TabsHeight + 10 : Bottom);
            arrow.Picture = Widgets.FindPicture(isOpen ? "ArrowDown" : "ArrowUp");
        }));
        // The binding sits on the handle and not on the button that it switches on and off.
        fold.With(new Binding(() => back.Entity.SetActive(
            !controller.isExpandHandCardList && HandCardArea.Get().handCardAreaState != HandCardAreaState.Unit)));
    }
}
