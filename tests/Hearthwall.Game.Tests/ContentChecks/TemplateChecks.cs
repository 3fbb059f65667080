/*
 * Compares each card with the entity that embodies it. Units are read straight from their template
 * prototypes, while buildings are raised in a level, since their checks look at finished scenes.
 * PathOf and Sample lead from a unit card to its prototype, and RaiseEveryBuilding maps each
 * standing card to its scene. CanFight and IsAnimated serve both sides.
 */
namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>Unit templates and building scenes have the parts, and the sizes, that their cards call for.</summary>
public sealed class TemplateChecks : ContentCheck
{
    /// <summary>Between a building's collider and walkable ground.</summary>
    private const float Gap = 0.5f;

    /// <summary>How far short of its goal a walker may stop.</summary>
    private const float Slack = 0.5f;

    private static List<CardDataVesk> Units =>
        Cards(CardType.Settler, CardType.Worker, CardType.Hero, CardType.Soldier, CardType.Enemy);

    [Fact]
    public void Every_unit_template_has_what_its_card_needs()
    {
        // This comes first because Sample, used by the checks after it, assumes that a template
        // exists and would throw without naming the card.
        Each(Units, card => Template.Find(PathOf(card)) != null, "it has no template");
        Each(Units, card => CanFight(Sample(card), card), "its template lacks a part for fighting or sound");
        Each(Units, card => card.CanCollect == (Sample(card).Get<ResCollector>() != null),
            "its template disagrees on gathering");
        Each(Units, card => card.CanMove == IsAnimated(Sample(card)), "walkers, and only walkers, have an animator");
        Each(Units, card => card.CanMove == (Sample(card).Get<NavFunction>() != null),
            "its template disagrees on walking");
        Each(Units, card => GameManager.IsChest(card.enemyType) == (Sample(card).Get<Treasure>() != null),
            "small chests, and only they, hold treasure");
        // Cutting the kind's name off the front of the id leaves the grade, so an id that ends in
        // Basic needs a child called Basic.
        Each(Cards(CardType.Soldier), card => Sample(card).FindChild(card.id[$"{card.soldierType}".Length..]) != null,
            "its template has no child named after the grade");
    }

    [Fact]
    public void Fighters_can_reach_and_notice_everything_they_may_meet()
    {
        var widestBuilding = RaiseEveryBuilding().Values.Max(GameTool.GetGameObjectRadius);
        var fighters = Units.FindAll(card => card.CanAttack);

        // The distance is made up of the gap, the fighter's own radius and the slack. For a radius
        // of 0.5 that is 1.5, so a range of 1.5 fails and 1.6 passes.
        Each(fighters, card => card.atkRange > Gap + Radius(card) + Slack, "it cannot reach a building");
        // Both radii count, since they part the centres of two units that touch: 0.5 against a
        // widest foe of 1.2 needs a range above 1.7.
        Each(fighters, card => card.atkRange > Radius(card) + Units.Where(foe => foe.team != card.team).Max(Radius),
            "its attack would break off against the widest foe");
        // A range of 2 and a radius of 0.5 call for an alert range of at least 3.
        Each(fighters, card => card.alertRange >= card.atkRange + Radius(card) + Slack,
            "it reaches farther than it notices");
        // Here the building's own radius is added: 4 for the widest and 0.5 for the fighter call
        // for at least 5.5.
        Each(fighters, card => card.alertRange >= widestBuilding + Gap + Radius(card) + Slack,
            "it would lose sight of a building that it stands beside");
    }

    [Fact]
    public void Every_building_scene_has_what_its_card_needs()
    {
        var scenes = RaiseEveryBuilding();
        var cards = scenes.Keys.ToList();
        // The scenes are looked up by card, so a buyer that is not a standing building would end
        // the test with a missing key. Buyers already leaves out the placing cards.
        var recruiters = Upgrades(UpgradeType.BuyWorker, UpgradeType.BuyWarrior, UpgradeType.BuySlinger).SelectMany(Buyers);
        BuildingFunction Building(CardDataVesk card) => scenes[card].Require<BuildingFunction>();

        Each(cards, card => CanFight(scenes[card], card), "its scene lacks a part for fighting or sound");
        Each(cards, card => !IsAnimated(scenes[card]), "with an animator on its root or a child it never fires");
        // The obstacle must be enabled exactly when the building is not of stone, so a stone
        // building with an active obstacle fails too.
        Each(cards, card => scenes[card].Require<NavObstacle>().Enabled != card.buildingType.IsStone(),
            "stone buildings, and only they, block without an obstacle");
        Each(cards, card => card.isPlaceable == Building(card).thisUnitPlaces.Count > 0,
            "its scene disagrees on standing places");
        Each(cards, card => card.storageCapacity > 0 == (scenes[card].Get<Warehouse>() != null),
            "its scene disagrees on deposits");
        // A walker may stop as far as 1 from the collider, the gap plus the slack, so the trigger
        // must extend beyond that on its narrower side.
        Each(cards.Where(card => card.storageCapacity > 0), card => DepositReach(scenes[card]) > Gap + Slack,
            "nobody would get near enough to deposit");
        Each(cards.Where(card => card.buildingType == BuildingType.TownCenter), card => card.storageCapacity > 0,
            "it is the only warehouse that a new town has");
        Each(recruiters, card => Building(card).GenUnitPos.Count >= Game.defaultSoldierGroupNum,
            "it recruits, so it needs spawn points");
        Each(Upgrades(UpgradeType.Canon).SelectMany(Buyers), card => Building(card).canon != null,
            "it is sold a cannon that it cannot show");
        Each(cards.Where(card => card.buildingType.IsStone()),
            card => Building(card).thisAffiliatedPos.Any(point => point.buildingType == BuildingType.StoneWall),
            "a stone wall can be built only on an attach point, and it has none");
    }

    /// <summary>
    /// The remaining unit types have one template each, named after the card type, such as
    /// Prefab/Unit/Worker.
    /// </summary>
    private static string PathOf(CardDataVesk card) => card.card_type switch
    {
        CardType.Hero => Prefabs.Of(card.heroType),
        CardType.Soldier => Prefabs.Of(card.soldierType),
        CardType.Enemy => Prefabs.Of(card.enemyType),
        _ => $"Prefab/Unit/{card.card_type}",
    };

    /// <summary>
    /// This is the shared prototype and not a copy, so checks may read it but must not change it.
    /// </summary>
    private static Entity Sample(CardDataVesk card) => Template.Find(PathOf(card))!.Prototype;

    private static float Radius(CardDataVesk card) => GameTool.GetGameObjectRadius(Sample(card));

    private static bool IsAnimated(Entity root) => root.Children.Append(root).Any(part => part.Get<Animator>() != null);

    /// <summary>
    /// Fighters that are not melee need a launch point, and a projectile template is asked only of
    /// cards that can attack. Exactly one detector of each sort must exist, so a second one fails
    /// as a missing one does.
    /// </summary>
    private static bool CanFight(Entity root, CardDataVesk card) =>
        root.Get<BattleFunction>() is { } battle
        && (card.isMelee || battle.bulletLaunchPos != null)
        && (!card.CanAttack || Template.Find(Prefabs.Of(card.bulletType)) != null)
        && root.Get<SfxController>() != null
        && root.GetInChildren<AtkRangeDetector>().Count == 1
        && root.GetInChildren<AlertRangeDetector>().Count == 1;

    private static float DepositReach(Entity warehouse)
    {
        var trigger = warehouse.GetInChildren<WarehouseDetector>().Single().Entity.Require<BoxCollider>();
        // The difference in size covers two opposite sides, hence the half. A trigger of 10 by 8
        // around a collider of 6 by 6 has margins of 2 and 1, and the smaller counts. This takes
        // the two boxes to share a centre.
        var margin = (trigger.Size - warehouse.Require<BoxCollider>().Size) / 2;
        return Math.Min(margin.X, margin.Z);
    }

    /// <summary>
    /// Enters the level itself, so a test calls it once and keeps the result.
    /// </summary>
    private Dictionary<CardDataVesk, Entity> RaiseEveryBuilding()
    {
        Run.EnterLevel();
        var scenes = Cards(CardType.BuildingInstance).Index().ToDictionary(
            entry => entry.Item,
            entry => Run.Raise(entry.Item.buildingType, Plot(entry.Index)).Entity);
        Run.Step(2);
        return scenes;

        // Rows of five, 14 apart, keep the buildings from overlapping. Integer division picks the
        // row, so index 7 lands at (28, 0, 14).
        static Vector3 Plot(int index) => new Vector3(index % 5, 0, index / 5) * 14;
    }
}
