namespace Hearthwall.Content.Screens;

/// <summary>
/// The tools in the lower right, for marking what to gather and for buying land, and what they lay on the ground.
/// </summary>
internal static class LandTools
{
    private const float CircleRadius = 4.5f;
    private const float OfferLean = 0.22f;

    public static void Register(Catalog catalog)
    {
        catalog.AddTemplate(Prefabs.CollectCircle, BuildCollectCircle);
        catalog.AddTemplate(Prefabs.ChunkCanvas, root =>
            root.Add(new ChunkCanvasController { realPart = new Template("BuyChunkButton", BuildOffer) }));
    }

    public static void Build(Frame main, CanvasController controller)
    {
        var corner = main.AddGroup("LandTools").Sized(244).At(Anchor.BottomRight, -Theme.Wide, Theme.Wide + 4);
        BuildCollectButtons(corner, controller);
        BuildBuyLandButton(corner, controller);
    }

    private static void BuildCollectButtons(Frame corner, CanvasController controller)
    {
        controller.collectButton = corner
            .AddToolButton("CollectToolButton", "Axe", "采集", controller.OnExpandCollectButtonClick)
            .At(Anchor.BottomLeft).With(new Busy()).Entity;

        var tools = corner.AddGroup("CollectTools").Stretched().With(new Busy()).Hidden();
        tools.AddToolButton("MarkCollectButton", "Axe", "标记采集", controller.OnCollectButtonClick).At(Anchor.TopLeft)
            .MarkWhile(() => controller.collectCircleDetector.OrNull() is { isCollect: true });
        tools.AddToolButton("UnmarkCollectButton", "Cancel", "禁止采集", controller.OnCancelCollectButtonClick)
            .At(Anchor.TopRight)
            .MarkWhile(() => controller.collectCircleDetector.OrNull() is { isCollect: false });
        tools.AddToolButton("CloseCollectToolButton", "Check", "完成", controller.OnExpandCollectButtonClick, ButtonKind.Accent)
            .At(Anchor.BottomLeft);
        controller.collectExpand = tools.Entity;
    }

    private static void BuildBuyLandButton(Frame corner, CanvasController controller)
    {
        var button = corner.AddToolButton("BuyLandButton", "Land", "购买土地", controller.BuyLandModeButton)
            .At(Anchor.BottomRight).With(new Busy());
        button.Clicked += () => controller.SetBuyLandBubbleActive(false);
        button.MarkWhile(() => controller.isBuyLandMode);

        // The game raises the reminder every frame that it applies, so it is its room that makes way.
        var room = corner.AddGroup("ReminderRoom").Stretched();
        var bubble = room.AddBubble("BuyLandBubble", "可以购买土地了", Anchor.Bottom).At(Anchor.BottomRight, 0, 140).Hidden();
        bubble.Entity.FindChild("Tail")!.AsFrame().CenteredOn(Anchor.BottomRight, -58);
        corner.With(new Binding(() => room.Entity.SetActive(
            controller is { isBuyLandMode: false, isCollectExpand: false } && !GameManager.Instance.isInvading)));
        controller.buyLandBubbleGO = bubble.Entity;
    }

    private static void BuildCollectCircle(Entity root)
    {
        root.Add(new CapsuleCollider { Radius = CircleRadius, Height = 2 * CircleRadius, IsTrigger = true });
        var face = Entity.Create("Face", root).Add(new WorldCanvas { ZoomReference = 0 }).Untouchable();
        var ring = face.AddIcon("Ring", "Image/Hud/CollectRing", 0);
        ring.KeepsAspect = false;
        root.Add(new CollectCircleDetector { circle = ring });

        // Seen from 30 degrees up, a circle on the ground is half as high as it is wide.
        root.Add(Binding.OnChange(
            () => CircleRadius / CollectCircleDetector.NeutralZoom * Screen.Height / Canvas.Scale,
            width => ring.Sized(width, width / 2)));
    }

    private static void BuildOffer(Entity root)
    {
        var face = root.AsFrame().Sized(136, 96).With(Surfaces.Key(ButtonKind.Primary)).With(new Entrance());
        face.OnClick(null);
        face.With(new Binding(() => Place(face, root.Position.AsVector2())));
        face.Add("Caption", Texts.Of("购买土地", 26, Theme.Ink, isBold: true)).At(Anchor.Top, 0, -6);
        var price = face.Add("Price", Surfaces.Flat(Theme.Night.WithAlpha(0.8f)))
            .AsRow(6, new Edges(12, 1)).At(Anchor.Bottom, 0, 10);
        price.AddIcon("Icon", null, 32);
        price.Add("Amount", Texts.Of("", 28, Theme.Cream, isBold: true));
    }

    /// <summary>
    /// Seen from the town, the centres of the chunks next door lie in the screen's corners, under the tools. A tag
    /// hangs a little nearer the middle than its point, which is still well within its chunk, and where the hand or a
    /// bar would still lie over it, it rises above that or drops below, so that it can always be read and pressed.
    /// </summary>
    private static void Place(Frame tag, Vector2 point)
    {
        var fromMiddle = (point - (new Vector2(Screen.Width, Screen.Height) / 2)) / Canvas.Scale;
        tag.Pivot = new Vector2(0.5f) + (fromMiddle * OfferLean / tag.Size);
        var box = tag.ScreenBounds;
        if (box.Size.Y > 0)
        {
            tag.Pivot -= Busy.Clearance(box) / box.Size;
        }
    }
}
