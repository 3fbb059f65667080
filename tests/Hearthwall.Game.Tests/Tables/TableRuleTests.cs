/*
 * Builds cards in memory or loads short trial tables, then checks the values derived from them.
 * Replace writes such a table to disk, registers it in the catalogue and runs the loader; the
 * assertions afterwards read what the loader kept, as the file is gone by then. Faults surface as
 * ContentException, thrown while a table is being read or loaded.
 */
namespace Hearthwall.Game.Tests.Tables;

/// <summary>What the table classes work out for themselves: prices, budgets, estimates, indexes and reports.</summary>
public sealed class TableRuleTests : GameTest
{
    [Theory]
    [InlineData(BuildingType.Farm, UpgradeType.ReduceCost75Farm, 10, 2)]
    [InlineData(BuildingType.Pasture, UpgradeType.ReduceCost75Pasture, 4, 1)]
    [InlineData(BuildingType.Warehouse, UpgradeType.ReduceCost75Warehouse, 20, 5)]
    [InlineData(BuildingType.StoneWallGate, UpgradeType.ReduceCost75StoneWall, 20, 5)]
    [InlineData(BuildingType.StrongHold, UpgradeType.ReduceCost75StoneWall, 20, 20)]
    [InlineData(BuildingType.LargeWarehouse, UpgradeType.ReduceCost75Warehouse, 20, 20)]
    public void An_award_quarters_the_price_of_its_buildings_once(BuildingType kind, UpgradeType award, int full, int cut)
    {
        Run.Step();
        var card = Costing(kind, full);
        // Without an award the card hands out its own price list, not a copy, so a caller that
        // changed it would change the card.
        Assert.Same(card.priceIns, card.price);

        // Holding the award twice must not cut twice: 20 becomes 5, not 1. For the farm, 10 / 4 =
        // 2.5 is expected as 2, and the last two buildings are outside their awards and keep 20.
        Game.globalUpgrades[award] = 2;

        Assert.Equal([new ResPack(ResType.Wood, cut)], card.price);
    }

    [Theory]
    [InlineData(BuildingType.WoodTower, new[] { 4, 5, 6, 5, 0 }, new[] { 20, 25, 30, 25, 20 })]
    [InlineData(BuildingType.WoodWall, new[] { 9, 10, 12, 9 }, new[] { 20, 25, 35, 20 })]
    [InlineData(BuildingType.WoodWallGate, new[] { 12 }, new[] { 35 })]
    public void Wooden_defences_cost_more_while_many_stand(BuildingType kind, int[] standing, int[] prices)
    {
        Run.Step();
        var card = Costing(kind, 20);

        // Each tower from the fifth and each wall from the tenth adds 5: 6 towers give 20 + 2 × 5
        // = 30, 12 walls give 20 + 3 × 5 = 35. Gates go by the wall count. The other counter is
        // held at 99 to show that it has no influence, and the counts fall again to show that the
        // price follows them down.
        Assert.Equal(prices, standing.Select(count =>
        {
            (Game.woodTowerNum, Game.woodWallNum) = kind == BuildingType.WoodTower ? (count, 99) : (99, count);
            return card.price[0].num;
        }));
    }

    [Fact]
    public void A_missing_card_is_logged_unless_none_was_asked_for()
    {
        List<string> log = [];
        Run.Logged += entry => log.Add(entry.Text);

        // The first two lookups ask for nothing and must stay silent; the log compared below holds
        // only the two names that were really sought.
        Assert.Null(CardDataVesk.Get((string?)null));
        Assert.Null(CardDataVesk.Get(BuildingType.None));
        Assert.Null(CardDataVesk.Get("Dragon"));
        Assert.Null(CardDataVesk.Get(UnitGroupType.ArcherGroup));

        Assert.Equal(["CardDataVesk.Get()未找到卡牌:Dragon", "CardDataVesk.Get()未找到卡牌:ArcherGroup"], log);
    }

    [Fact]
    public void A_difficulty_gets_its_number_budgets_and_estimate_when_it_loads()
    {
        // Fixes the glory of both bosses before loading, so that the expected numbers do not rest
        // on the game's own cards.
        CardDataVesk.Get(EnemyType.GreatOrc)!.glory = 30;
        CardDataVesk.Get(EnemyType.GreatGolem)!.glory = 41;
        const string Waves = "[{}, {}, {}, {}, {}, {bossNum: 2, allowedBossType: [GreatOrc, GreatGolem]}]";
        // Only the digits at the end of a name make its number, so 2ndTry12 is 12. Dropped12 ends
        // in the same number but is abandoned, and so neither clashes with it nor replaces it.
        Replace<InvadeDataVer3>($$"""
            First0: {awardAddRate: 10, waveDatas: {{Waves}} }
            2ndTry12: {battleEffectBase: 7, awardAddRate: 50, waveDatas: {{Waves}} }
            Dropped12: {isAbandoned: true}
            """, () => InvadeDataVer3.Load(""));
        var (first, other) = (InvadeDataVer3.Get(0)!, InvadeDataVer3.Get(12)!);

        // In steps of the base, 7, the budgets are 0, 1, 2, 3, 3 and 4: the fifth wave repeats the
        // fourth.
        Assert.Equal([0, 7, 14, 21, 21, 28], other.waveDatas.Select(wave => wave.StdBattleEffectSum));
        Assert.Equal(10 + 21 + 31 + 31 + 147, other.awardNumEstimated);

        // Double for the first difficulty; in single precision 2.1 × 90 falls just short of 189.
        Assert.Equal(188, InvadeDataVer3.EstimateWaveGlory(first.waveDatas[5], first));
    }

    [Fact]
    public void Upgrades_are_indexed_for_the_award_roll_without_the_abandoned()
    {
        // The entry with a leading dot only lends its fields through like and is not an upgrade
        // itself; $name gives each borrower its own name as type. Test has no isAward, so it is
        // listed by rarity but not for awards, while TestAward appears under both of its levels.
        Replace<UpgradeData>("""
            .rare: {upgradeType: $name, rarityType: Rare, allowedAwardType: [Lv1, Lv2]}
            Test: {like: .rare}
            Test2: {like: .rare, isAward: true, isAbandoned: true}
            TestAward: {like: .rare, isAward: true}
            """, () => UpgradeData.Load(""));

        Assert.Null(UpgradeData.Get(UpgradeType.Test2));
        Assert.Equal(["Test", "TestAward"], UpgradeData.rarityTypeUpgrades[RarityType.Rare].Select(upgrade => upgrade.name));
        Assert.Equal(
            [(AwardType.Lv1, "TestAward"), (AwardType.Lv2, "TestAward")],
            UpgradeData.awardTypeUpgrades.Select(pair => (pair.Key, pair.Value.Single().name)));
    }

    [Theory]
    [InlineData("Easy1: {}\nHard1: {}", "Hard1", "duplicate key '1'")]
    [InlineData("Hard: {}", "Hard", "must end in its number")]
    [InlineData("Long1: {waveDatas: [{}, {}, {}, {}, {}, {}, {}, {}, {}, {}]}", "Long1", "10 wave entries")]
    [InlineData("Odd1: {waveDatas: [{allowedBossType: [None]}]}", "Odd1", "has no enemy card")]
    public void A_broken_difficulty_is_reported_by_its_entry(string table, string entry, string problem)
    {
        // When two names share a number, the later entry is the one reported.
        var fault = Assert.Throws<ContentException>(() => Replace<InvadeDataVer3>(table, () => InvadeDataVer3.Load("")));

        Assert.Equal(entry, fault.Entry);
        Assert.Contains(problem, fault.Message);
    }

    [Fact]
    public void A_picture_or_template_that_does_not_exist_is_reported()
    {
        Assert.Equal(
            "content/t.yaml, Cake: line 1: missing Picture 'Image/Res/Cake'",
            FaultOf<ResData>("Cake: {icon: Image/Res/Cake}"));
        Assert.Contains("missing Picture", FaultOf<CardDataVesk>("Mill: {art_icon: Portrait/Building/Mill}"));
        Assert.Contains("missing Template", FaultOf<ResPointData>("Well: {prefabs: [Prefab/ResPoint/Well]}"));

        static string FaultOf<T>(string table) where T : DataAsset, new() =>
            Assert.Throws<ContentException>(() => Runtime.Catalog.Tables.Read<T>("t.yaml", table)).Message;
    }

    [Fact]
    public void Older_wave_formats_and_sounds_answer_for_what_they_lack()
    {
        Assert.Same(InvadeData.GetAll()[^1], InvadeData.GetLast());
        Assert.Same(InvadeDataNew.Get(InvadeDataNew.GetAll().Count - 1), InvadeDataNew.GetLast());
        // Numbers here run from zero without gaps, so the count is the first number that has no
        // entry and gives null.
        Assert.Null(InvadeDataNew.Get(InvadeDataNew.GetAll().Count));
        // An unknown effect yields a silent, empty pack instead of null.
        Assert.True(SfxData.Get((SfxType)(-1)) is { sfxType: SfxType.None, audioClips: [], volumeMultiplier: 0 });
    }

    private static CardDataVesk Costing(BuildingType kind, int wood) =>
        new() { buildingType = kind, priceIns = [new ResPack(ResType.Wood, wood)] };

    /// <summary>Loads a table from the given text in place of the game's own.</summary>
    private static void Replace<T>(string table, Action load) where T : DataAsset, new()
    {
        const string Trial = "trial.yaml";
        var path = Path.Combine(ContentFiles.Root, "tables", Trial);
        File.WriteAllText(path, table);
        // Some tests expect the loader to throw, and the trial file must not stay among the tables
        // for later ones.
        try
        {
            Runtime.Catalog.Tables.Add<T>(Trial);
            load();
        }
        finally
        {
            File.Delete(path);
        }
    }
}
