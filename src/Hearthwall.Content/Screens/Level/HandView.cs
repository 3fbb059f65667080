namespace Hearthwall.Content.Screens;

/// <summary>
/// The fan of cards along the bottom of the level screen, and the line above it that explains what is in use.
/// </summary>
internal static class HandView
{
    private const float CornerTools = 298;
    private const float FanAngle = 1.6f;
    private const float CardSpacing = CardView.Width + 10;

    public static void Build(Frame screen, CanvasController controller)
    {
        var root = screen.AddGroup("Hand").Sized(0).At(Anchor.Bottom);
        var caption = root.Add("Caption", Surfaces.Hud()).AsRow(padding: new Edges(22, 8))
            .At(Anchor.Bottom, 0, CardView.Height + 96).Untouchable().With(new Busy()).Hidden();
        var words = caption.Add("Text", Texts.Of("", 26, Theme.Cream));
        var area = root.AddGroup("Cards").Sized(0);
        var hand = root.Entity.Add(new HandCardArea
        {
            card_template = new Template("Card", CardView.Build),
            card_area = area,
            card_spacing = CardSpacing,
            card_angle = FanAngle,
            card_offset_y = 1.4f,
        });
        root.With(Binding.OnChange(() => (hand.cards.Count, screen.Size.X), fan => FitFan(hand, fan.Count, fan.X)));
        root.With(Binding.OnChange(() => HandCard.GetDrag() ?? HandCard.GetFocus(), card => BringToFront(hand, card)));
        root.With(Binding.OnChange(() => Guidance.For(hand, controller), text =>
        {
            caption.Entity.SetActive(text.Length > 0);
            words.Text = text;
        }));
        controller.playerHandGO = root.Entity;
    }

    /// <summary>A hand too long for the screen shrinks as a whole, so that every price and title stays in view.</summary>
    private static void FitFan(HandCardArea hand, int count, float screenWidth)
    {
        var room = (screenWidth - (2 * CornerTools)) / Math.Max(count, 1);
        var scale = Math.Min(room / hand.card_spacing, 1);
        hand.card_area.Entity.LocalScale = new Vector3(scale);

        // The fan is laid out half a card left of its origin, and droops more the longer it is.
        var lift = 24 + (2.2f * count);
        hand.card_area.AnchoredPosition = new Vector2(hand.card_spacing / 2, (CardView.Height / 2) + lift) * scale;
    }

    /// <summary>The card in use is drawn over its neighbours, and at full size however long the hand.</summary>
    private static void BringToFront(HandCardArea hand, HandCard? card)
    {
        for (var i = 0; i < hand.cards.Count; i++)
        {
            var view = hand.cards[i];
            view.Entity.SiblingIndex = i;
            view.start_scale = view == card ? Vector3.One / hand.card_area.Entity.LocalScale : Vector3.One;
        }

        card?.Entity.SiblingIndex = hand.card_area.Entity.Children.Count - 1;
    }
}
