/*
 * Compares what the tables and the code can display with what the font, the cards and the panels
 * can hold. The font and picture tests work from the loaded data, while the other two enter a
 * level and measure its live screen. Slot and tab counts are read from the templates and the Hud,
 * so a changed layout moves the limits without an edit here.
 */
using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using Hearthwall.Content;

namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>The screens have room, pictures and glyphs for everything that the tables can put on them.</summary>
public sealed class ScreenChecks : ContentCheck
{
    [Fact]
    public void The_font_draws_every_character_of_the_tables_and_the_code()
    {
        foreach (var file in ContentFiles.List("tables", ".yaml"))
        {
            // The raw file is read, so keys and comments in it must be drawable too. Distinct
            // keeps the report to one line for each character.
            Each(file, ContentFiles.ReadText(file).Distinct(), IsDrawn, "the font cannot draw it");
        }

        foreach (var assembly in (Assembly[])[typeof(GameManager).Assembly, typeof(GameProgram).Assembly])
        {
            Each(assembly.GetName().Name!, TextsIn(assembly), text => text.All(IsDrawn),
                "the font cannot draw all of it");
        }

        // Line breaks and tabs are control characters and pass without a glyph.
        static bool IsDrawn(char character) => char.IsControl(character) || Font.Regular.CanDraw(character);
    }

    [Fact]
    public void Everything_that_is_shown_has_a_picture_and_texts_of_its_own()
    {
        // Fresh objects carry the default texts, so an entry whose text equals theirs is taken to
        // have left it out.
        var (blankCard, blankUpgrade, blankResource) = (new CardDataVesk(), new UpgradeData(), new ResData());
        var ownRows = Upgrades().FindAll(upgrade => upgrade is { resType: ResType.None, isResAward: false });
        var soldRows = ownRows.FindAll(upgrade => Buyers(upgrade).Any());

        Each(Cards(), card => card is { art_icon: not null, art_full: not null, infoIcon: not null },
            "a picture is missing");
        Each(Cards(CardType.Soldier), card => card.groupHead != null, "it has no picture for the squad strip");
        Each(Cards(), card => card.title != blankCard.title && card.description != blankCard.description,
            "a text is missing");
        Each(ResData.ResData_list, resource => resource.icon != null && resource.chineseName != blankResource.chineseName
            && resource.description != blankResource.description, "its icon or a text is missing");
        Each(soldRows.Concat(ownRows.Where(upgrade => upgrade.isAward)),
            upgrade => upgrade.icon != null && upgrade.chineseName != blankUpgrade.chineseName,
            "its icon or name is missing");
        Each(soldRows, upgrade => upgrade.description1 != blankUpgrade.description1, "its description is missing");
        // Both directions count: a description with {0} and a step of 0 fails, and so does a step
        // of 5 without {0}.
        Each(soldRows, upgrade => upgrade.description1.Contains("{0}") == (upgrade.descriptionNumStep != 0),
            "a figure in the description needs a step, and a step a figure");
    }

    [Fact]
    public void Prices_tabs_and_formulas_fit_their_panels()
    {
        // HasRoomForTabs reads the Hud at the moment of the call, so this must run before
        // EnterLevel to measure the lobby. The same check below measures the level.
        Each(Cards(CardType.PermanentUpgradeSaver), HasRoomForTabs, "the lobby has too few tabs for its upgrades");
        Run.EnterLevel();
        var cardSlots = Hand.card_template.Prototype.GetInChildren<CardUIvesk>().Single().resSlotGO.Length;
        var rowSlots = Template.Find(Prefabs.UpgradeSlot)!.Prototype.Require<UpgradeSlot>().priceGO.Count;
        var formulaViews = Hud.ResDetailPanelFormulas;
        // The view with the fewest source nodes sets the limit: views with 3 and 2 give 2.
        var sourceSlots = formulaViews.Min(view => view.GetInChildren<ResFormulaNode>().Count(node => !node.isProduct));

        Each(Cards(), HasRoomForTabs, "the level has too few tabs for its upgrades");
        Each(Cards(CardType.BuildingPrefab), plan => plan.priceIns.Count <= cardSlots,
            $"a card shows {cardSlots} resources");
        Each(Upgrades(), upgrade => upgrade.prices.All(price => price.priceData.Count <= rowSlots),
            $"a row shows {rowSlots} resources");
        // Formulas without sources take up no view, so a resource with three formulas, one of them
        // without sources, needs two views.
        Each(ResData.ResData_list,
            resource => resource.formulas.Count(formula => formula.sources.Count > 0) <= formulaViews.Count
            && resource.formulas.All(formula => formula.sources.Count <= sourceSlots), "its formulas do not fit the panel");
    }

    [Fact]
    public void The_level_screen_has_an_entry_for_every_value_that_indexes_it()
    {
        const string Place = "the level screen";
        Run.EnterLevel();

        // The enumeration value itself is the index. ElementAtOrDefault turns an index past the
        // end into null, so a list that is too short is reported and does not throw. Kinds skips
        // the first value, whose entry may therefore be empty, but the check of the tips includes
        // it.
        Each(Place, Kinds<RarityType>(), rarity => Hud.awardRarityFrame.ElementAtOrDefault((int)rarity) != null,
            "no frame");
        Each(Place, GameManager.RealResTypes, resource => Hud.ResIconPrefabs.ElementAtOrDefault((int)resource) != null,
            "no flying icon");
        Each(Place, Enum.GetValues<TipType>(), tip => TipManager.Instance.tips.ElementAtOrDefault((int)tip) != null,
            "no tip");
    }

    /// <summary>
    /// Reads the string literals from the assembly's metadata without running its code, which also
    /// finds texts that no test would bring to the screen.
    /// </summary>
    private static List<string> TextsIn(Assembly assembly)
    {
        using var image = new PEReader(File.OpenRead(assembly.Location));
        var metadata = image.GetMetadataReader();
        List<string> texts = [];
        // The heap's first byte is a reserved empty entry, so the walk starts at offset 1. It ends
        // when the next handle is nil.
        for (var text = MetadataTokens.UserStringHandle(1); !text.IsNil; text = metadata.GetNextHandle(text))
        {
            texts.Add(metadata.GetUserString(text));
        }

        return texts;
    }

    /// <summary>
    /// Tabs are counted by label, not by upgrade: five upgrades under two labels need two tabs.
    /// </summary>
    private bool HasRoomForTabs(CardDataVesk card) =>
        Game.GetAvaliableUpgrades(card).Keys.DistinctBy(type => UpgradeData.Get(type)!.upgradeLabelType).Count()
        <= Hud.UpgradeLabelGO.Length;
}
