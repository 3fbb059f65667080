/*
 * Checks the upgrade and treasure tables against what the game's rules need of them. The lists at
 * the top sort upgrade types by how the rules treat them, and the tests hand a selection of rows,
 * a condition and a message to the inherited Each. Buyers decides who is offered a row: Sold keeps
 * the rows with at least one buyer, and CanSee compares the buyers of two rows. Grants tells
 * whether a row acts through its own data. A new upgrade type has to fit both its table row and
 * these lists.
 */
using static Hearthwall.Game.UpgradeType;

namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>What the rules take for granted about the upgrade and treasure tables.</summary>
public sealed class UpgradeChecks : ContentCheck
{
    /// <summary>No rule reads these, or the rule has no squad to make for them.</summary>
    private static readonly UpgradeType[] WithoutEffect =
    [
        None, Test, Test2, TestAward, ExpandTownCenter, HeroBagBigger, CollectSpeedMine, IgnoreWall,
        BuyManAtArms, BuyArcher, BuyWarhammerMan, BuySpearman, BuyGreatSwordsman, BuyCrossbowman,
    ];

    /// <summary>
    /// Each of these needs a row, since it is missing from WithoutEffect, but must have no buyer.
    /// </summary>
    private static readonly UpgradeType[] Hidden = [DelayInvade, EnemyAddAtk1, EnemyAddDef1, EnemyAddHealth1, AwardAddRate1];

    /// <summary>The combat rules apply these to whoever sees them, friend or foe.</summary>
    private static readonly UpgradeType[] ForAnyone =
    [
        Add1Def, SoldierAddAtk1, SoldierAddDef1, SoldierAddAtkSpeed15, SoldierAddAtkRange10, SoldierAddMoveSpeed15,
        BuildingAddAtk1, BuildingAddAtkRange10, Springald, CanonAtk10, CanonAtkRange10,
    ];

    /// <summary>
    /// Checked together with Hidden for being level-wide, the opposite of what ForAnyone demands,
    /// so no type can stand in both lists.
    /// </summary>
    private static readonly UpgradeType[] ForWorkers =
        [WorkerBagBigger, WorkerAddMoveSpeed25, WorkerAddAtkSpeed25, CollectSpeedBush, CollectSpeedTree, CollectSpeedRock];

    [Fact]
    public void Everything_with_an_effect_can_be_had_and_nothing_else_is_sold()
    {
        // The comparison works both ways: a type in WithoutEffect that has a row fails, and so
        // does any other enum value without one. A new enum value fails here until it gets a row
        // or a place in the list.
        Each("tables/upgrades", Enum.GetValues<UpgradeType>(),
            type => (UpgradeData.Get(type) is null) == WithoutEffect.Contains(type),
            "an upgrade is defined exactly when it does something");
        // This too is an equality of two answers: an award or hidden row with a buyer fails, and
        // so does an ordinary row with none.
        Each(Upgrades(), upgrade => (upgrade.isAward || Hidden.Contains(upgrade.upgradeType)) == !Buyers(upgrade).Any(),
            "awards and hidden figures are offered to nobody, everything else to somebody");
        // The count comes first because All is true for an empty list, so a row without prices
        // would pass on the second half alone.
        Each(Sold(), upgrade => upgrade.prices.Count > 0 && upgrade.prices.All(price => price.priceData.Count > 0),
            "each level needs a price with a first entry");

        // Requirements of upgrades and of cards go into one set, so an unlock counts as needed
        // whichever of the two asks for it.
        var needed = Upgrades().SelectMany(upgrade => upgrade.prerequisiteUpgrades)
            .Concat(Cards().SelectMany(card => card.prerequisiteUpgrades)).ToHashSet();
        // Rows are picked by the start or end of their name, so a new unlocking row is covered
        // only if its name follows one of the two patterns.
        Each(Upgrades().Where(upgrade => upgrade.name.StartsWith("Unlock") || upgrade.name.EndsWith("Seed")),
            upgrade => needed.Contains(upgrade.upgradeType), "it acts only as a prerequisite, but nothing requires it");
        // A prerequisite type without a row reaches CanSee as null, which fails there.
        Each(Upgrades(), upgrade => upgrade.prerequisiteUpgrades.All(type => CanSee(upgrade, UpgradeData.Get(type))),
            "a prerequisite is neither shared nor offered to the same cards");
    }

    /// <summary>
    /// An upgrade on offer acts where the game's code reads its level (a combat row, a reader of the level, an
    /// immediate effect), by its trade, mission or resources, or as a prerequisite of a card, a production formula or
    /// an upgrade that acts.
    /// </summary>
    [Fact]
    public void Every_upgrade_on_offer_does_something()
    {
        var named = GameCode.NamedUpgrades();
        // Starts the set with the upgrades that act by themselves, either because the game's code
        // names their type or because their own data grants something.
        var acting = Upgrades().Where(upgrade => named.Contains(upgrade.upgradeType) || Grants(upgrade))
            .Select(upgrade => upgrade.upgradeType).ToHashSet();
        // Cards and formulas end a chain of prerequisites: what they require counts as acting,
        // with no look at the card or formula itself.
        var unlocking = Cards().SelectMany(card => card.prerequisiteUpgrades)
            .Concat(ResData.ResData_list.SelectMany(res => res.formulas).SelectMany(formula => formula.requiredUpgrades));
        acting.UnionWith(unlocking);
        // Follows prerequisites backwards until a pass adds nothing. If C acts, needs B, and B
        // needs A, the first pass adds B, the second A, and the third finds the count unchanged.
        // The set only grows and the types are finite, so the loop ends even if prerequisites form
        // a circle.
        for (var grown = true; grown;)
        {
            var before = acting.Count;
            // The set is copied for the query, because SelectMany is read while UnionWith adds to
            // that same set.
            acting.UnionWith(Upgrades([.. acting]).SelectMany(upgrade => upgrade.prerequisiteUpgrades));
            grown = acting.Count > before;
        }

        Each(Sold(), upgrade => acting.Contains(upgrade.upgradeType),
            "no rule reads its level, and it trades nothing, grants nothing and unlocks nothing that does");
    }

    [Fact]
    public void Each_level_is_kept_in_the_store_where_it_acts_on_the_right_units()
    {
        // A row may have neither flag; only the two together are refused.
        Each(Upgrades(), upgrade => !(upgrade.isGlobalUpgrade && upgrade.isPermanentUpgrade),
            "level-wide or permanent, not both");
        Each(Upgrades().Where(upgrade => upgrade.isAward && !upgrade.isResAward), upgrade => upgrade.isGlobalUpgrade,
            "an award lasts only if it is level-wide");
        Each(Upgrades([.. Hidden, .. ForWorkers]), upgrade => upgrade.isGlobalUpgrade,
            "it acts only if it is level-wide");
        Each(Upgrades(ForAnyone), upgrade => !upgrade.isGlobalUpgrade, "level-wide, enemies would have it too");
        // Holds in both directions: a permanent row fails with any buyer that is not a
        // PermanentUpgradeSaver, and any other row fails with a buyer that is one.
        Each(Sold(),
            upgrade => Buyers(upgrade).All(card =>
                (card.card_type == CardType.PermanentUpgradeSaver) == upgrade.isPermanentUpgrade),
            "the lobby sells the permanent upgrades and no others");
        // A row without buyers passes, since All holds for an empty list; that somebody is offered
        // it is left to the first test.
        Each(Upgrades(IronEquipment, SteelEquipment, GoldEquipment),
            upgrade => Buyers(upgrade).All(card => card.card_type == CardType.Soldier), "only soldiers wear equipment");
        Each(Upgrades(AddSoldier), upgrade => Buyers(upgrade).All(card => card.card_type == CardType.UnitGroup),
            "only squads take recruits");
    }

    [Fact]
    public void Rows_have_as_many_levels_as_the_rules_expect()
    {
        var repeatable = Upgrades().Where(upgrade => upgrade.isBuyRes || upgrade.isSellRes || upgrade.isAddMission)
            .Concat(Upgrades(BuyWarrior, BuySlinger));
        Each(repeatable, upgrade => upgrade is { isInfiniteUpgrade: true, isGlobalUpgrade: false, prices.Count: 1 },
            "a repeatable row is infinite, not level-wide, and has one price");
        Each(Upgrades(Arrowslits), upgrade => upgrade.prices.Count == 1, "the free arrow slits are its only level");

        // Awards have no limit, so allow for the largest of them after every wave.
        var largestPopulation = Game.defaultPopMAX + 2 * UpgradeData.Get(Pop2Permanent)!.prices.Count
            + 4 * InvadeDataVer3.battleEffectCurve.Count;
        // The largest population is the default, plus 2 for each level of Pop2Permanent and 4 for
        // each entry of the curve. With a default of 10, 3 levels and 20 entries it would be 10 +
        // 6 + 80 = 96, so BuyWorker would need at least 97 prices.
        Each(Upgrades(BuyWorker), upgrade => upgrade.prices.Count > largestPopulation,
            $"it needs more than {largestPopulation} levels");
    }

    [Fact]
    public void Every_treasure_can_fill_its_choices()
    {
        // The pattern also fails on null, so a missing treasure and one without results are
        // reported alike.
        Each("tables/treasures.yaml", Kinds<AwardType>(), type => AwardData.Get(type) is { awardResults.Count: > 0 },
            "no rarities");
        Each(Upgrades(), upgrade => upgrade.isAward == (upgrade.rarityType != RarityType.None),
            "the roll goes by rarity alone, so awards and only awards have one");
        // Awards with prerequisites are not counted, since a player may not have met them yet; the
        // rest must fill every slot on their own.
        Each(AwardData.GetAll(),
            treasure => treasure.awardResults.All(pack => AlwaysOnOffer(pack.rarityType) >= Game.awardSlotNum),
            "one of its rarities has too few awards without prerequisites");
        // The list patterns want exactly one price with exactly one entry. Paying a negative
        // amount adds to the stock, which is how the award hands out its supplies.
        Each(Upgrades().Where(upgrade => upgrade.isResAward), award => award.prices is [{ priceData: [{ num: < 0 }] }],
            "supplies are one negative price");

        // A rarity that no upgrade has counts as 0 here instead of throwing.
        static int AlwaysOnOffer(RarityType rarity) =>
            UpgradeData.rarityTypeUpgrades.GetValueOrDefault(rarity, [])
                .Count(award => award.prerequisiteUpgrades.Count == 0);
    }

    /// <summary>Trades, raises a mission, or hands out resources, with no code of its own.</summary>
    private static bool Grants(UpgradeData upgrade) =>
        (upgrade is { resType: not ResType.None, resNum: not 0 }
            && (upgrade.isBuyRes || upgrade.isSellRes || upgrade.isAddMission || upgrade.isAutoGenResAward))
        || (upgrade.isResAward && upgrade.prices.Count > 0);

    /// <summary>
    /// Goes by buyers and not by prices, so a row on offer without a price still comes through and
    /// can be caught.
    /// </summary>
    private static IEnumerable<UpgradeData> Sold() => Upgrades().Where(upgrade => Buyers(upgrade).Any());

    /// <summary>
    /// Tells whether everyone who is offered the upgrade can also get its prerequisite. Unless the
    /// prerequisite is level-wide or permanent, its buyers must include all buyers of the upgrade:
    /// A and B against A alone leaves B over and fails, while A against A and B passes. Awards are
    /// refused by name because they have no buyers, and an empty list would leave nothing over.
    /// </summary>
    private static bool CanSee(UpgradeData upgrade, UpgradeData? prerequisite) => prerequisite switch
    {
        null => false,
        { isGlobalUpgrade: true } or { isPermanentUpgrade: true } => true,
        _ => !upgrade.isAward && !Buyers(upgrade).Except(Buyers(prerequisite)).Any(),
    };
}
