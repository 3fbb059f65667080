/*
 * Lays out the page on which the player picks one of three treasures, or takes them all. Build
 * makes the cards and spreads their parts over parallel arrays on the controller, where one slot
 * number finds the frame, icon, text and glow of the same card. The controller's code writes only
 * pictures and a raw text; bindings on each card derive the rarity's name, the colours and the
 * two-part wording from them. Clicks go straight back to the controller.
 */
namespace Hearthwall.Content.Screens;

/// <summary>The three treasures from which the player takes one.</summary>
public static class AwardPanelView
{
    private const int SlotCount = 3;

    /// <summary>The text of a gift of goods is only their name and number.</summary>
    private const string SuppliesTitle = "物资补给";

    private static readonly (RarityType Rarity, string Name, Color Color)[] Rarities =
    [
        (RarityType.Normal, "普通", Theme.Muted),
        (RarityType.Rare, "罕见", Theme.Blue),
        (RarityType.Epic, "史诗", Theme.Violet),
        (RarityType.Legendary, "传奇", Theme.Gold),
        (RarityType.Myth, "神话", Theme.Red.Shade(1.2f)),
    ];

    public static void Build(Entity canvas, CanvasController controller)
    {
        var page = Page.Create(canvas.AsFrame(), "AwardPanel", "战利品", onClose: null);
        controller.AwardSelectPanel = page.Root;
        // Indexed by the number of the rarity, hence one longer than the highest value, Myth. A
        // rarity missing from the table above would leave its place null.
        controller.awardRarityFrame = new Picture?[(int)RarityType.Myth + 1];
        foreach (var (rarity, _, _) in Rarities)
        {
            controller.awardRarityFrame[(int)rarity] = Widgets.FindPicture(Pictures.Of(rarity));
        }

        var heading = page.Body.AddRow("Heading").At(Anchor.Top);
        heading.AddIcon("Icon", "Chest", 76);
        heading.Add("Text", Texts.Title("选择一项奖励"));

        var row = page.Body.AddRow("Awards", 56).At(Anchor.Center, 0, 36);
        // ToList makes the cards once. Left lazy, the four spreads below would each run AddCard
        // again, giving twelve cards and arrays that point at different ones.
        var cards = Enumerable.Range(0, SlotCount).Select(slot => AddCard(row, controller, slot)).ToList();
        controller.awardFrames = [.. cards.Select(card => card.Frame)];
        controller.awardIcons = [.. cards.Select(card => card.Icon)];
        controller.awardTexts = [.. cards.Select(card => card.Text)];
        controller.awardGlows = [.. cards.Select(card => card.Glow)];
        AddAnswers(page.Body, controller);
    }

    private static (Image Frame, Image Icon, Label Text, Entity Glow) AddCard(
        Frame row, CanvasController controller, int slot)
    {
        var card = row.AddGroup($"Award{slot}").Sized(410, 570);
        card.OnClick(() => controller.SelectAwardID(slot)).Swell = 0.02f;

        var glow = card.Add("Glow", Surfaces.Glow(Theme.Gold.WithAlpha(0.5f), 56, 40)).Stretched(-12);
        glow.Add("Ring", Surfaces.Ring(Theme.Cream, 5, 38)).Stretched();
        // Sets the starting state only; a later change of selection has to go through awardGlows.
        glow.Entity.SetActive(slot == controller.selectingAwardID);

        var frame = card.Add("Frame", new Image { Slice = 44 }).Stretched();
        var rays = card.AddIcon("Rays", "Rays", 380).CenteredOn(Anchor.Top, 0, -226);
        var icon = card.AddIcon("Icon", null, 190).CenteredOn(Anchor.Top, 0, -226);
        var rarityName = card.Add("Rarity", Texts.Strong()).At(Anchor.Top, 0, -36);
        rarityName.LetterSpacing = 8;
        var text = AddWords(card);

        card.With(new Binding(() =>
        {
            // The rarity is read back from the frame's picture, so nobody has to pass it in. A
            // picture that matches none keeps the last name and colours, and if two rarities
            // shared one, the later in the table would win.
            foreach (var (rarity, name, color) in Rarities)
            {
                if (frame.Picture == controller.awardRarityFrame[(int)rarity])
                {
                    (rarityName.Text, rarityName.Color, rays.Color) = (name, color.Shade(1.3f), color.WithAlpha(0.5f));
                }
            }

            rays.Entity.Rotate(0, 0, -8 * Clock.RealDelta);
        }));
        return (frame, icon, text, glow.Entity);
    }

    /// <summary>Gives the unseen label that the rules write. A text of the form "name：effect" is shown as two.</summary>
    private static Label AddWords(Frame card)
    {
        var words = card.AddColumn("Words", Theme.Tight).At(Anchor.Top, 0, -372);
        var name = words.Add("Name", Texts.Heading()).Tinted(Theme.Gold);
        var effect = words.Add("Effect", Texts.Of("", 29, Theme.Cream)).Wrapped(330);
        var source = card.Add("Text", new Label { Enabled = false });
        // Splits at the first colon only: "A：B：C" gives the name "A" and the effect "B：C". A text
        // without that full-width colon is a gift of goods, so it becomes the effect under the
        // fixed title.
        card.With(Binding.OnChange(() => source.Text, text =>
            (name.Text, effect.Text) = text.Split('：', 2) is [var title, var rest] ? (title, rest) : (SuppliesTitle, text)));
        return source;
    }

    private static void AddAnswers(Frame body, CanvasController controller)
    {
        var answers = body.AddRow("Answers", 32).At(Anchor.Bottom, 0, 52);
        var takeAll = answers.AddButton("TakeAllAwardsButton", "全部领取", controller.SelectAwardAll, ButtonKind.Accent, "Video")
            .Large();
        controller.GetAwardAllGO = takeAll.Entity;
        // The note is a child of the button, so it vanishes with it but can also be hidden alone.
        controller.AwardSkipTipGO = takeAll.Add("Note", Texts.Note("需观看一段视频")).CenteredOn(Anchor.Bottom, 0, -32).Entity;
        answers.AddButton("ConfirmAwardButton", "领取所选", controller.SelectAwardConfirm, ButtonKind.Primary).Large();
    }
}
