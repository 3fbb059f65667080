namespace Hearthwall.Content.Screens;

/// <summary>
/// Every resource, in one family tree for each thing that is gathered. An arrow leads from a product's main source
/// and carries the icons of its other sources.
/// </summary>
public static class ResourcePanelView
{
    private const float HalfWidth = 888;
    private const float ColumnStep = 316;
    private const float RowStep = 118;
    private const float ArrowWidth = 5;

    private static readonly Vector2 NodeSize = new(220, 100);
    private static readonly ResType[] LeftFamilies = [ResType.Food, ResType.Wood, ResType.Fiber];
    private static readonly ResType[] RightFamilies = [ResType.Stone, ResType.IronOre, ResType.Gold, ResType.Sulfur];

    public static void Build(Entity canvas, CanvasController controller)
    {
        var page = Page.Create(canvas.AsFrame(), "ResourcePanel", "资源与生产", () => controller.SetResPanelActive(false));
        controller.resPanel = page.Root;
        AddHalf(page.Body, LeftFamilies, Anchor.TopLeft);
        AddHalf(page.Body, RightFamilies, Anchor.TopRight);
        page.Body.Add("Hint", Texts.Note("点击任一资源，可查看来源并设定生产目标")).At(Anchor.Bottom);
        ResourceDetailView.Build(page.Root.AsFrame(), controller);
    }

    private static void AddHalf(Frame body, ResType[] families, Vector2 corner)
    {
        var half = body.AddGroup("Families").Sized(HalfWidth, Page.BodySize.Y - 48).At(corner).AsColumn(fit: Fit.None);
        foreach (var gathered in families)
        {
            var card = half.Add($"{gathered}Family", Surfaces.Flat(Theme.Dusk, Theme.LargeRadius));
            (card.BorderWidth, card.BorderColor) = (2, Theme.Slate);
            var tree = card.AddGroup("Tree");
            var rows = AddBranch(tree, gathered, Vector2.Zero, parent: null);
            tree.Sized(2 * ColumnStep + NodeSize.X, (rows - 1) * RowStep + NodeSize.Y);
            card.Sized(HalfWidth, 0).Flexible(rows + 0.25f);
        }
    }

    /// <summary>Adds a resource and all that is made from it, and gives the number of rows that they take.</summary>
    private static int AddBranch(Frame tree, ResType resource, Vector2 corner, Vector2? parent)
    {
        var node = AddNode(tree, resource, corner);
        if (parent is { } source)
        {
            AddArrow(tree, node, source, corner);
        }

        var rows = 0;
        foreach (var product in Enum.GetValues<ResType>().Where(product => SourcesOf(product).FirstOrDefault() == resource))
        {
            rows += AddBranch(tree, product, corner + new Vector2(ColumnStep, -rows * RowStep), corner);
        }

        return Math.Max(rows, 1);
    }

    /// <summary>What the usual way of making a resource takes. What can be gathered counts as made from nothing.</summary>
    private static IEnumerable<ResType> SourcesOf(ResType resource) =>
        !LeftFamilies.Contains(resource) && !RightFamilies.Contains(resource) && GameManager.IsRealRes(resource)
        && ResData.Get(resource)?.formulas is [var usual, ..]
            ? usual.sources.Select(source => source.resType)
            : [];

    private static ResNode AddNode(Frame tree, ResType resource, Vector2 corner)
    {
        var tile = tree.Add($"{resource}Node", Surfaces.Key(ButtonKind.Plain))
            .Sized(NodeSize.X, NodeSize.Y).At(Anchor.TopLeft, corner.X, corner.Y);
        var words = tile.AddColumn("Words", 0, Anchor.Left).At(Anchor.Left, 96);

        // The rules all but fade out the face of an entry not yet held, so its outline is a part of its own.
        tile.Add("Outline", Surfaces.Ring(Theme.Line.WithAlpha(0.6f), 2, Theme.Radius)).Stretched();
        return tile.Entity.Add(new ResNode
        {
            resType = resource,
            buttonImage = tile,
            button = tile.Entity.Add<Button>(),
            shine = tile.Add("Shine", Surfaces.Glow(Theme.Cream.WithAlpha(0.2f), 36)).Sized(56)
                .At(Anchor.Left, 22).Entity,
            icon = tile.AddIcon("Icon", null, 76).At(Anchor.Left, 12),
            sparkle = tile.AddIcon("Sparkle", "Sparkle", 20).At(Anchor.TopLeft, 10, -10)
                .With(new Pulse { Fade = 0.8f, Period = 2 + (int)resource % 5 * 0.3f }).Entity,
            resName = words.Add("Name", Texts.Of("", 27, Theme.Cream, isBold: true)),
            resNum = words.Add("Amount", Texts.Of("", 28, Theme.Gold, isBold: true)),
        });
    }

    private static void AddArrow(Frame tree, ResNode node, Vector2 sourceCorner, Vector2 corner)
    {
        var start = sourceCorner + new Vector2(NodeSize.X + 6, -NodeSize.Y / 2);
        var tip = corner + new Vector2(-14, -NodeSize.Y / 2);
        var fork = start.X + 16;
        var isBranch = tip.Y < start.Y;
        if (isBranch)
        {
            AddLine(new Vector2(fork, start.Y), new Vector2(fork, tip.Y));
        }

        AddLine(isBranch ? tip with { X = fork } : start, tip);
        node.arrows.Add(tree.AddIcon("ArrowHead", "ArrowHead", 22).CenteredOn(Anchor.TopLeft, tip.X, tip.Y).Tinted(Theme.Gold));
        foreach (var (index, source) in SourcesOf(node.resType).Skip(1).Index())
        {
            var (x, y) = (tip.X - 32, tip.Y + 24 - 48 * index);
            node.arrows.Add(tree.AddIcon("AlsoNeeds", Pictures.Of(source), 38).CenteredOn(Anchor.TopLeft, x, y));
        }

        // Siblings share the trunk of their arrows, so the lines keep one colour and only the heads are dimmed.
        void AddLine(Vector2 from, Vector2 to)
        {
            var (size, middle) = (Vector2.Abs(to - from) + new Vector2(ArrowWidth), (from + to) / 2);
            tree.Add("Arrow", Surfaces.Flat(Theme.Line)).Sized(size.X, size.Y)
                .CenteredOn(Anchor.TopLeft, middle.X, middle.Y);
        }
    }
}
