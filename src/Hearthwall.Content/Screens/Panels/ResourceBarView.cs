/*
 * Fills the upper left corner with one pill for each resource, each carrying a ResStorageSlot that
 * holds its type, icon and amount label. A Follower keeps fitting the grid's columns and the bar's
 * place to what lies beneath it.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The stocks in the upper left corner. The rules decide which of them are shown.</summary>
public static class ResourceBarView
{
    // Over the world the bar must leave room for the wave timer; over a full-screen panel it has the whole band.
    private const int ColumnsOverWorld = 5;
    private const int ColumnsOverPanel = 10;

    private static readonly ResType[] Foremost =
    [
        ResType.PopCapacity, ResType.Glory, ResType.Food, ResType.Wood, ResType.Stone,
        ResType.Fiber, ResType.Plank, ResType.StoneBrick, ResType.GoldCoin,
    ];

    public static void Build(Entity canvas, CanvasController controller)
    {
        var grid = new GridLayout
        {
            CellSize = new Vector2(140, 46),
            Spacing = 6,
            Columns = ColumnsOverWorld,
            Alignment = Anchor.TopLeft,
            Fit = Fit.Both,
        };
        var bar = canvas.AsFrame().Add("ResourceBar", grid).At(Anchor.TopLeft).Untouchable().Frame;
        bar.With(new Follower(() =>
        {
            // No main camera is taken to mean that a full-screen panel covers the world. The bar
            // is then centred in the top band, but never nearer to the edge than Theme.Tight.
            var isOverPanel = Camera.Main is null;
            grid.Columns = isOverPanel ? ColumnsOverPanel : ColumnsOverWorld;
            var top = isOverPanel ? Math.Max((Theme.TopBarHeight - bar.Size.Y) / 2, Theme.Tight) : Theme.Wide;
            bar.AnchoredPosition = new Vector2(Theme.Wide, -top);
        }));

        // Union keeps first appearances in order: the foremost resources lead, the other real ones
        // follow in enum order, and none gets two slots.
        foreach (var resource in Foremost.Union(Enum.GetValues<ResType>().Where(GameManager.IsRealRes)))
        {
            AddSlot(bar, resource);
        }

        controller.resGO = controller.resStorageSlotRoot = bar.Entity;
    }

    private static void AddSlot(Frame bar, ResType resource)
    {
        var pill = bar.Add($"{resource}Stock", Surfaces.Hud()).Sized(140, 46);
        (pill.Radius, pill.ShadowColor) = (23, Color.Clear);
        pill.With(new ResStorageSlot
        {
            resType = resource,
            icon = pill.AddIcon("Icon", Pictures.Of(resource), 46).At(Anchor.Left, 2, 1),
            storageText = pill.Add("Amount", Texts.Of("0", 28, Theme.Cream, isBold: true))
                .Boxed(80, 40).At(Anchor.Right, -12),
        });
    }
}
