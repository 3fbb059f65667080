/*
 * Holds the card tables to what the lookups and the hand rely on, and fails with one line for each
 * offending entry. Each test passes a set of cards or enumeration values to the inherited Each,
 * which also fails on an empty set, so a filter that stops matching is noticed. The tables are
 * loaded by the base constructor, and the tests read them without entering a level.
 */
namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>What the rules take for granted about the card tables.</summary>
public sealed class CardChecks : ContentCheck
{
    [Fact]
    public void Every_kind_has_its_card_under_the_id_that_the_rules_ask_for()
    {
        const string File = "tables/cards";
        Each(Cards(), card => card.id == card.name, "its id must be its name");
        Each(File, ["Settler", "Worker", "PermanentUpgradeSaver"], id => CardDataVesk.Get(id) != null, "no card");
        Each(File, Kinds<BuildingType>(), kind => CardDataVesk.Get(kind) != null, "no placing card");
        Each(File, Kinds<BuildingType>(), kind => CardDataVesk.Get(kind, isInstance: true) != null, "no standing card");
        Each(File, Kinds<HeroType>(), kind => CardDataVesk.Get(kind) != null, "no card");
        Each(File, Kinds<EnemyType>(), kind => CardDataVesk.Get(kind) != null, "no card");
        Each(File, [UnitGroupType.WarriorGroup, UnitGroupType.SlingerGroup], kind => CardDataVesk.Get(kind) != null,
            "no card");
        // Asking by kind alone must yield the Basic grade. A missing card gives null, which equals
        // no id, so it is reported here too.
        Each(File, Kinds<SoldierType>(), kind => CardDataVesk.Get(kind)?.id == $"{kind}Basic", "Basic must come first");
        // Each grade is joined to each kind to form an id. GetValues is used instead of Kinds, so
        // the first grade is checked as well. Comparing soldierType also catches a card that has
        // the right id but belongs to another kind.
        foreach (var grade in Enum.GetValues<EquipmentType>())
        {
            Each(File, Kinds<SoldierType>(), kind => CardDataVesk.Get($"{kind}{grade}")?.soldierType == kind,
                $"no {grade} card");
        }
    }

    [Fact]
    public void Buildings_can_be_offered_and_stand_as_they_were_placed()
    {
        var plans = Cards(CardType.BuildingPrefab);
        Each(plans, plan => Site(plan) == Site(CardDataVesk.Get(plan.buildingType, isInstance: true)!),
            "it must agree with the standing card on work, garrison, standing places and storage");
        // The pattern fails on null, so a prerequisite without an upgrade entry is reported like
        // one that is not permanent.
        Each(plans, plan => plan.prerequisiteUpgrades.All(type => UpgradeData.Get(type) is { isPermanentUpgrade: true }),
            "the hand is filled once a level, so prerequisites must be permanent upgrades");
        Each(plans, plan => !(plan.isMilitaryBuilding && plan.isProduceBuilding), "no hand lists a military workshop");
        Each(plans, plan => plan.isPlaceable == plan.buildingType.IsStone(),
            "stone buildings, and only they, are stood on");
        // Comparing two booleans checks both directions: a worksite with 0 slots fails, and so
        // does a card with 3 slots that is no worksite.
        Each(plans, plan => plan.isWorkSite == plan.worksiteNumMAX > 0, "a worksite needs work slots");
        Each(plans, plan => plan.CanBeStation == plan.StationNumMAX > 0, "a garrison needs room");

        // Tuples compare element by element, so a difference in a single field makes the placing
        // card and the standing card disagree.
        static (bool, int, bool, int, bool, int) Site(CardDataVesk card) => (
            card.isWorkSite, card.worksiteNumMAX, card.CanBeStation, card.StationNumMAX,
            card.isPlaceable, card.storageCapacity);
    }

    [Fact]
    public void No_card_is_caught_by_a_default()
    {
        Each(Cards(), card => card.team == (card.card_type == CardType.Enemy ? UnitTeamType.Enemy : UnitTeamType.Player),
            "it is on the wrong team");
        Each(Cards(CardType.Enemy, CardType.BuildingInstance), card => !card.isShowInHand,
            "it would be dealt to the hand");
        Each(Cards(CardType.Enemy, CardType.BuildingInstance, CardType.UnitGroup), card => card.pop == 0,
            "it must take no population");
        Each(Cards().Where(card => card.CanAttack),
            card => card.bulletType is not (BulletType.None or BulletType.NoBullet),
            "without a projectile its attacks do nothing");
        Each(Cards(CardType.Hero, CardType.Worker), card => card.CanCollect && card.CanProduce,
            "it draws both kinds of job, so it must be able to do both");
        Each(Cards(CardType.PermanentUpgradeSaver), card => card.isVirtual && card.maxHP > 0,
            "it must be virtual and alive");
    }
}
