/*
 * Builds a card's widget tree on a given entity, then leaves bindings to keep it in step with the
 * hand. Build hands the parts it makes to two components, CardUIvesk for art, title and price
 * slots and HandCard for glow and cover, and the bindings read their state. Holding the card
 * resizes its grip, a new scale moves the price and resets the title size, and new card data
 * renames and recolours the card. A separate binding colours the price amounts by what the player
 * owns.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The look of one card in the hand: art on a coloured ground, a title, and a price for buildings.</summary>
internal static class CardView
{
    public const float Width = 160;
    public const float Height = 212;

    private const int PriceSlots = 3;
    private const float Corner = 16;
    private const float TitleSize = 27;
    private const float ShrunkenTitleSize = 35;

    // A shrunken card sets its title larger, and a four-character title would then run to the card's edges.
    private const float TitleRoom = Width - (2 * Corner);
    /// <summary>
    /// The test is strict, so a card at exactly 0.8 keeps its normal layout. Just below that, a
    /// title of 35 shows at about 28, close to the normal 27.
    /// </summary>
    private const float SmallestLegibleScale = 0.8f;
    /// <summary>
    /// Hung from the card's top, the grip reaches 320 below its bottom edge.
    /// </summary>
    private const float GripHeight = Height + 320;
    private const float HeldGripWidth = 2.2f * Width;

    public static void Build(Entity root)
    {
        // Later children draw over earlier ones: glow and grip lie behind the paper, and the
        // price, added after the cover, is not dimmed by it.
        var card = root.AsFrame().Sized(Width, Height).With(new Busy());
        var glow = card.Add("Glow", new Image { Picture = Widgets.FindPicture("Image/Hud/CardGlow"), KeepsAspect = false })
            .Stretched(-20);
        var grip = AddGrip(card);
        var paper = card.Add("Paper", Paper()).Stretched();
        var sky = paper.Add("Ground", Surfaces.Flat(Theme.Blue, Corner - 6)).Stretched(new Edges(7, 7, 7, 48));
        var face = root.Add(new CardUIvesk
        {
            card_image = sky.AddIcon("Art", null, 144).At(Anchor.Top, 0, 0),
            card_title_new = paper.Add("Title", Texts.Of("", TitleSize, Theme.Ink, isBold: true))
                .Boxed(TitleRoom, 48).At(Anchor.Bottom, 0, 1),
        });
        SquadArt.Build(sky, () => face.card, face.card_image!);
        var cover = card.Add("Cover", Surfaces.Flat(Theme.Night.WithAlpha(0.42f), Corner)).Stretched();
        var price = AddPrice(card, face);
        face.settlerTipGO = card.AddBubble("SettlerTip", "点击卡牌，再点「建立城镇」\n拖出卡牌可以先走到别处", Anchor.Bottom)
            .CenteredOn(Anchor.Top, 0, 72).Hidden().Entity;

        var hand = root.Add(new HandCard { card_glow = glow, cover = cover.Entity });
        root.Add(Binding.OnChange(() => hand.drag, isHeld => grip.Sized(isHeld ? HeldGripWidth : Width, GripHeight)));
        // Reads the parent's scale and the starting scale, not the card's own LocalScale. The root
        // must have a parent by the time this runs.
        root.Add(Binding.OnChange(() => root.Parent!.LocalScale.X * hand.start_scale.X, scale =>
        {
            PlacePrice(price, scale);
            face.card_title_new!.FontSize = scale < SmallestLegibleScale ? ShrunkenTitleSize : TitleSize;
        }));
        root.Add(Binding.OnChange(() => hand.cardData, definition =>
        {
            root.Name = $"Card {definition.id}";
            (sky.Fill, sky.FillEnd) = (GroundOf(definition).Shade(1.35f), GroundOf(definition).Shade(0.9f));
        }));
    }

    private static Panel Paper() => new()
    {
        Fill = Theme.Cream,
        FillEnd = Color.Hex("#EBDCBB"),
        Radius = Corner,
        BorderWidth = 2,
        BorderColor = Theme.Ink.WithAlpha(0.45f),
        ShadowColor = Color.Black.WithAlpha(0.35f),
        ShadowBlur = 12,
        ShadowOffset = new Vector2(-2, -4),
    };

    /// <summary>
    /// The first matching arm wins: soldiers with isMelee false must come before soldiers in
    /// general, and a building flagged both military and producing gets the military colour.
    /// </summary>
    private static Color GroundOf(CardDataVesk definition) => definition switch
    {
        { card_type: CardType.Hero or CardType.Settler } => Theme.Gold,
        { card_type: CardType.Soldier, isMelee: false } => Color.Hex("#6FBFB0"),
        { card_type: CardType.Soldier } or { isMilitaryBuilding: true } => Color.Hex("#DE8F7C"),
        { isProduceBuilding: true } => Color.Hex("#93C47A"),
        _ => Color.Hex("#7DB4E2"),
    };

    /// <summary>
    /// A pressed card rises and slides aside. This unseen skirt keeps it under a pointer that has not moved, so a
    /// plain click never counts as dragging it out.
    /// </summary>
    private static Panel AddGrip(Frame card) =>
        card.Add("Grip", new Panel { Fill = Color.Clear }).Sized(Width, GripHeight).At(Anchor.Top);

    private static Frame AddPrice(Frame card, CardUIvesk face)
    {
        var grid = card.AddGroup("Price")
            .With(new GridLayout { CellSize = new Vector2(72, 30), Spacing = 2, Columns = 2, Fit = Fit.Both });
        // Without ToArray, each Select below would run this query again and add further entries to
        // the grid.
        var slots = Enumerable.Range(1, PriceSlots)
            .Select(number => grid.Add($"Entry{number}", Surfaces.Flat(Theme.Dusk)).AsRow(2, fit: Fit.None))
            .ToArray();
        face.resSlotGO = [.. slots.Select(slot => slot.Entity)];
        face.resSlotIcon = [.. slots.Select(slot => slot.AddIcon("Icon", null, 26))];
        face.resSlotNum = [.. slots.Select(slot => slot.Add("Amount", Texts.Of("", 24, Theme.Cream, isBold: true)))];
        card.With(new Binding(() => MarkShortages(face)));
        return grid;
    }

    /// <summary>The price on a much shrunken card could not be read, so there it stands above it at full size.</summary>
    private static void PlacePrice(Frame price, float cardScale)
    {
        var isAbove = cardScale < SmallestLegibleScale;
        price.Entity.Require<GridLayout>().Columns = isAbove ? 1 : 2;
        // Cancels the card's scale: at 0.5 the price is scaled by 2, which nets 1.
        price.Entity.LocalScale = new Vector3(isAbove ? 1 / cardScale : 1);
        // Height + 6 is 218, which sets the price's bottom edge 6 above the card's top.
        price.At(Anchor.Bottom, 0, isAbove ? Height + 6 : 46);
        Layout.RebuildNow(price.Entity);
    }

    private static void MarkShortages(CardUIvesk face)
    {
        // With no data, or a card that is not a building, the colours stay as they are.
        if (face.cardData is not { card_type: CardType.BuildingPrefab, price: var price })
        {
            return;
        }

        for (var i = 0; i < Math.Min(price.Count, PriceSlots); i++)
        {
            // Owning exactly the price is enough: 50 of 50 stays cream, 49 turns red.
            var isShort = GameManager.Instance.GetRes(price[i].resType) < price[i].num;
            face.resSlotNum[i].Color = isShort ? Theme.Red.Shade(1.2f) : Theme.Cream;
        }
    }
}
