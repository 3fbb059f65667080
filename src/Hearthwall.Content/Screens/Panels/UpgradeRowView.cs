/*
 * Assembles a full upgrade row and an empty placeholder of equal height. Build creates the icon
 * and words, then AddPrice and AddButtons hang their widgets on the same UpgradeSlot, which is the
 * handle through which a row is filled in. Bindings read that slot, above all nowUpgradePack and
 * the first price entry, to work out captions, notes and what is visible. AddPrice runs before
 * AddButtons, so priceGO[0] exists by the time the button's binding asks for it.
 */
namespace Hearthwall.Content.Screens;

/// <summary>One row of the upgrade panel: icon, name and effect, then the price and the button that pays it.</summary>
internal static class UpgradeRowView
{
    private const float Height = 144;
    /// <summary>
    /// Has to clear the socket, which is 112 wide and starts Theme.Gap from the left edge.
    /// </summary>
    private const float TextLeft = 148;
    private const float TextWidth = 540;
    private const float ButtonWidth = 184;
    /// <summary>
    /// The button plus a Theme.Wide margin on each side of it, so the words and price end before
    /// the button begins.
    /// </summary>
    private const float PriceRight = ButtonWidth + 2 * Theme.Wide;
    private const int PricePositions = 3;

    public static void Build(Entity root)
    {
        var row = root.Add(new Image { Slice = 24 }).Sized(0, Height);
        var middle = row.AddGroup("Middle").Stretched(new Edges(TextLeft, 0, PriceRight, 0)).AsRow(fit: Fit.None);
        var words = middle.AddGroup("Words").Flexible().AsColumn(2, fit: Fit.Height, align: Anchor.Left);
        words.Entity.Require<StackLayout>().StretchesChildren = true;
        var slot = new UpgradeSlot
        {
            frame = row,
            icon = row.Add("Socket", Surfaces.Well()).Sized(112).At(Anchor.Left, Theme.Gap).AddIcon("Icon", null, 92),
            title = words.Add("Title", Texts.Of("", 34, Theme.Cream, isBold: true))
                .Wrapped(TextWidth).Aligned(Anchor.Left),
            description1 = words.Add("Description", Texts.Of("", 26, Theme.Muted.Shade(1.4f)))
                .Wrapped(TextWidth).Aligned(Anchor.Left),
        };
        slot.title.SizeTagScale = 0.6f;
        AddPrice(middle, slot);
        AddButtons(row, slot);
        // Added last, once the widget references assigned here are in place.
        root.Add(slot);
    }

    public static void BuildEmpty(Entity root) =>
        root.Add(Surfaces.Flat(Theme.Night.WithAlpha(0.4f), Theme.Radius)).Sized(0, Height);

    private static void AddPrice(Frame middle, UpgradeSlot slot)
    {
        var column = middle.AddColumn("Terms", Theme.Tight, Anchor.Right);
        var price = column.AddRow("Price");
        // The three lists grow together, so index i means the same price entry in priceGO,
        // priceIcon and priceNum.
        for (var i = 0; i < PricePositions; i++)
        {
            var entry = price.AddRow($"Price{i}", 4);
            slot.priceGO.Add(entry.Entity);
            slot.priceIcon.Add(entry.AddIcon("Icon", null, 48));
            slot.priceNum.Add(entry.Add("Amount", Texts.Strong()));
        }

        // A price of nothing is written as an empty number, which would leave a lone icon.
        var free = slot.priceGO[0].AsFrame().Add("Free", Texts.Strong("免费")).Tinted(Theme.Green).Hidden();
        // The first position decides. With an empty number, an ordinary upgrade shows its icon
        // beside the word for free, while a production order shows neither. With a number such as
        // 50, the icon stays and the word is hidden.
        price.With(new Binding(() =>
        {
            var costsNothing = slot.priceNum[0].Text == "";
            // An unknown type gives null, which fails the pattern and so counts as no order.
            var isOrder = UpgradeData.Get(slot.nowUpgradePack.upgradeType) is { isAddMission: true };
            free.Entity.SetActive(costsNothing && !isOrder);
            slot.priceIcon[0].Enabled = !(costsNothing && isOrder);
        }));

        var notes = column.AddRow("Notes", 12);
        slot.sourceText = notes.Add("Source", Texts.Note());
        slot.sourceGO = slot.sourceText.Entity;
        slot.AddMissionSuccessGO = notes.Add("MissionAdded", Texts.Of("已加入生产", 24, Theme.Green, isBold: true))
            .Hidden().Entity;
        AddObstacle(notes, slot);
        slot.resetButton = notes.AddButton("ResetButton", "清除任务", null, ButtonKind.Danger).Sized(136, 48);
        slot.resetButton.Caption().FontSize = 24;
    }

    /// <summary>In a level, a row that is not for sale says how to open it. The lobby's rows say so themselves.</summary>
    private static void AddObstacle(Frame notes, UpgradeSlot slot)
    {
        var note = notes.Add("Obstacle", Texts.Note()).Hidden();
        // The note is worked out again when one of these three values changes, so a new condition
        // in the text needs its value in this tuple too.
        notes.With(Binding.OnChange(() => (slot.nowUpgradePack.upgradeType, slot.isLocked, slot.isPopFull), row =>
        {
            // A lock outranks a full population: a locked, non-permanent upgrade names its
            // requirement even when isPopFull is set. Permanent and unknown upgrades go to the
            // second case, locked or not.
            note.Text = UpgradeData.Get(row.upgradeType) switch
            {
                { isPermanentUpgrade: false } upgrade when row.isLocked => Requirement(upgrade),
                _ => row.isPopFull ? "永久升级和战利品可提高人口上限" : "",
            };
            note.Entity.SetActive(note.Text.Length > 0);
        }));
    }

    /// <summary>
    /// Looks for a permanent prerequisite still at level 0 first, and only then for the first one
    /// that is not permanent. Given a non-permanent A followed by an unlearnt permanent B, it names
    /// B. With neither, the empty result hides the note.
    /// </summary>
    private static string Requirement(UpgradeData upgrade)
    {
        // OfType drops the nulls of prerequisites that have no definition.
        var needs = upgrade.prerequisiteUpgrades.Select(UpgradeData.Get).OfType<UpgradeData>().ToList();
        var unlearnt = needs.Find(need =>
            need.isPermanentUpgrade && GameManager.Instance.GetPermanentUpgradeLevel(need.upgradeType) == 0);
        return unlearnt is not null ? $"需要永久升级「{unlearnt.chineseName}」"
            : needs.Find(need => !need.isPermanentUpgrade) is { } earlier ? $"需要先有「{earlier.chineseName}」"
            : "";
    }

    /// <summary>
    /// Stacks three faces in one place: the buy button, the cover over it, and the production offer
    /// on top of the cover.
    /// </summary>
    private static void AddButtons(Image row, UpgradeSlot slot)
    {
        var place = row.AddGroup("Buy").Sized(ButtonWidth, 88).At(Anchor.Right, -Theme.Wide, 2);
        slot.buyButton = place.AddButton("BuyButton", "", null, ButtonKind.Primary).Stretched()
            .With(new ButtonController());

        // While the upgrade cannot be bought, this face lies over the button and says why.
        var cover = place.Add("BuyCoverButton", Surfaces.Key(ButtonKind.Plain)).Stretched();
        (cover.Fill, cover.FillEnd, cover.ShadowColor) = (Theme.Dusk, Theme.Dusk, Theme.Night);
        slot.buyButton2 = cover.Entity.Add(new Button { Swell = 0 });
        var shortage = cover.Add("Shortage", Texts.Of("资源不足", 28, Theme.Muted, isBold: true));
        slot.cdText = cover.Add("State", Texts.Of("", 28, Theme.Muted, isBold: true));
        slot.cdText.LineHeight = 1.15f;

        var full = cover.AddRow("FullLevel", 6);
        full.AddIcon("Icon", "Check", 36);
        full.Add("Text", Texts.Of("已满级", 28, Theme.Green, isBold: true));
        slot.fullLevelGO = full.Entity;

        // A child of the cover, so it can be seen only while the cover is active, and it is added
        // last to lie over the cover's texts.
        var offer = cover.Add("AddMission", Surfaces.Key(ButtonKind.Accent)).Stretched();
        offer.Add("Text", Texts.Strong("加入生产"));
        slot.AddMissionGO = offer.Entity;

        var caption = slot.buyButton.Caption();
        row.With(new Binding(() =>
        {
            caption.Text = Verb(UpgradeData.Get(slot.nowUpgradePack.upgradeType));
            // Without an active price entry there is nothing to be short of, so the shortage text
            // makes way for the state or full-level text.
            shortage.Enabled = slot.priceGO[0].ActiveSelf;
        }));
    }

    /// <summary>
    /// The first match wins, so the order matters: an order that also needs 2 people reads as an
    /// order, not as recruitment. An unknown upgrade gets the plain word for buying.
    /// </summary>
    private static string Verb(UpgradeData? upgrade) => upgrade switch
    {
        { isAddMission: true } => "下达",
        { isSellRes: true } => "出售",
        { needPopNum: > 0 } => "招募",
        { upgradeLabelType: UpgradeLabelType.Employ } => "转职",
        _ => "购买",
    };
}
