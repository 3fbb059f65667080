namespace Hearthwall.Content.Screens;

/// <summary>The stocks in the upper left, the button of the resource panel, and the icons that fly to them.</summary>
internal static class ResourceBar
{
    private const float Inset = 16;
    private const float BesideEntrance = Theme.Wide + 112;
    private const int Columns = 5;
    private const int ColumnsOverPanel = 11;

    private static readonly Vector2 SlotSize = new(130, 42);

    /// <summary>These lead the bar; the other goods follow in their own order.</summary>
    private static readonly ResType[] Foremost =
        [ResType.PopCapacity, ResType.Food, ResType.Wood, ResType.Stone, ResType.Fiber, ResType.Glory];

    /// <summary>A panel that fills the screen switches the camera off.</summary>
    private static bool IsOverPanel => Camera.Main is null;

    private static IEnumerable<ResType> ShownResources =>
        Foremost.Union(GameManager.RealResTypes);

    public static void BuildEntrance(Frame main, CanvasController controller)
    {
        var button = main.AddToolButton("ResourcePanelButton", "Crate", "仓库", () => controller.SetResPanelActive(true))
            .Sized(100, 108).At(Anchor.TopLeft, Theme.Wide, -Inset).With(new Busy());
        controller.resPanelEntrance = button.Entity.FindChild("Icon")!.AsFrame()
            .Sized(58).CenteredOn(Anchor.Top, 0, -38).Entity;
    }

    public static void Build(Frame screen, CanvasController controller)
    {
        var bar = screen.Add("ResourceBar", Surfaces.Hud()).With(new GridLayout
        {
            CellSize = SlotSize,
            Columns = Columns,
            Padding = new Edges(10, 6),
            Alignment = Anchor.TopLeft,
            Fit = Fit.Both,
        });
        foreach (var resource in ShownResources)
        {
            AddSlot(bar, resource);
        }

        bar.With(new Busy());
        bar.With(Binding.OnChange(() => HasSlotShown(controller), isShown => bar.Enabled = isShown));
        bar.With(Binding.OnChange(() => IsOverPanel, isOverPanel => Arrange(bar, isOverPanel)));
        controller.resGO = controller.resStorageSlotRoot = bar.Entity;
    }

    /// <summary>
    /// Over the world the bar leaves room for its neighbours; over a full-screen panel it has the top band.
    /// </summary>
    private static void Arrange(Panel bar, bool isOverPanel)
    {
        bar.Entity.Require<GridLayout>().Columns = isOverPanel ? ColumnsOverPanel : Columns;
        if (isOverPanel)
        {
            bar.At(Anchor.TopLeft, Theme.Wide, -Theme.TopBarHeight / 2).Frame.Pivot = Anchor.Left;
        }
        else
        {
            bar.At(Anchor.TopLeft, BesideEntrance, -Inset);
        }
    }

    private static bool HasSlotShown(CanvasController controller) =>
        controller.resStorageSlots.Exists(static slot => slot.Entity.ActiveSelf);

    private static void AddSlot(Panel bar, ResType resource)
    {
        var slot = bar.AddGroup($"{resource}Slot");
        slot.With(new ResStorageSlot
        {
            resType = resource,
            icon = slot.AddIcon("Icon", Pictures.Of(resource), 38).CenteredOn(Anchor.Left, 22),
            storageText = slot.Add("Amount", Texts.Of("0", 27, Theme.Cream, isBold: true))
                .Boxed(70, SlotSize.Y).Aligned(Anchor.Left).At(Anchor.Left, 44),
        });
    }

    /// <summary>
    /// The icons fly in under the bar and the controls, or a busy town's would hide its figures and the countdown.
    /// </summary>
    public static void BuildFlyIcons(Frame screen, CanvasController controller)
    {
        var sky = screen.AddGroup("FlyIcons").Stretched().Untouchable().With(new CollectController());
        sky.With(new Binding(() => sky.Opacity = IsOverPanel || !controller.resGO.ActiveSelf ? 0 : 1));
        controller.Collection = sky.Entity;
        controller.ResIconPrefabs = [.. Enum.GetValues<ResType>().Select(FlyIcon)];
    }

    /// <summary>Twice the size it is seen at, since a flight halves its icons.</summary>
    private static Template? FlyIcon(ResType resource) => Picture.Find(Pictures.Of(resource)) is { } picture
        ? new Template($"Flying{resource}", root => root.AsFrame().Sized(88).With(new Image { Picture = picture }))
        : null;
}
