/*
 * Proves from the tables alone that the economy has no dead ends. The first two tests let a
 * ReachableTown grow from a set of resource points and then ask what it came to own. The third
 * needs no town: it checks each formula against bag sizes, worksites and reserves. Reachability
 * ignores amounts, so the limits on quantities are found only in that third test.
 */
namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>A town that starts with nothing can make everything and pay for everything.</summary>
public sealed class EconomyChecks : ContentCheck
{
    private static IEnumerable<ResType> Goods => GameManager.RealResTypes.Except([ResType.Glory, ResType.GloryOutside]);

    [Fact]
    public void Every_resource_comes_from_the_map_and_every_price_can_be_paid()
    {
        // Passing true puts GloryOutside among the town's resources from the start, so whatever is
        // priced in it counts as payable.
        var town = new ReachableTown(hasPermanentUpgrades: true, ResPointData.resPointData_list);

        Each("tables/resources.yaml", GameManager.RealResTypes,
            type => ResData.Get(type) != null, "no entry");
        Each("tables/resources.yaml", Goods, town.Resources.Contains, "it cannot be made from what the map offers");
        Each(Cards(CardType.BuildingPrefab), plan => town.Buildings.Contains(plan.buildingType),
            "it can never be built");
        Each(Upgrades().Where(upgrade => Buyers(upgrade).Any()), upgrade => town.Upgrades.Contains(upgrade.upgradeType),
            "it can never be bought");
        // Growing the town needs only the first price of an upgrade, so the later ones are checked
        // here, along with upgrades that no card sells.
        Each(Upgrades(), upgrade => upgrade.prices.All(price => town.CanPay(price.priceData)),
            "one of its prices names something that cannot be had");
    }

    [Fact]
    public void A_new_player_can_build_and_arm_from_the_first_chunk_alone()
    {
        // Only points that may lie at distance 0 from the player count, which leaves out whatever
        // needs further land.
        var nearby = ResPointData.resPointData_list.Where(point => point.minDisToPlayer == 0);
        var town = new ReachableTown(hasPermanentUpgrades: false, nearby);

        Each(Cards(CardType.BuildingPrefab).Where(plan => plan.prerequisiteUpgrades.Count == 0),
            plan => town.Buildings.Contains(plan.buildingType), "it is in a new player's hand but cannot be paid for");
        Each(Upgrades(UpgradeType.BuyWorker, UpgradeType.BuyWarrior, UpgradeType.BuySlinger, UpgradeType.Arrowslits,
                UpgradeType.ConvertToManAtArms, UpgradeType.ConvertToArcher),
            upgrade => town.Upgrades.Contains(upgrade.upgradeType), "a new player cannot buy it");
    }

    [Fact]
    public void Workshops_can_run_every_formula_and_leave_enough_to_build_with()
    {
        // The smallest bag among the producers sets the limit, unless the largest batch is smaller
        // still: bags of 5 and 8 with a largest batch of 6 give a load of 5.
        var load = Math.Min(Cards().Where(card => card.CanProduce).Min(card => card.bagCapacity), ResCollector.LargestBatch);
        var formulas = ResData.ResData_list.SelectMany(resource => resource.formulas).ToList();
        var gathered = ResPointData.resPointData_list.Select(point => point.resType).ToHashSet();

        // The list pattern matches exactly one product. This check must stay ahead of the query
        // for drained goods below, which reads products[0] and would throw on an empty list.
        Each(ResData.ResData_list,
            resource => resource.formulas.All(formula =>
                formula.products is [var product] && product.resType == resource.resType
                && product.num > 0 && product.num <= load),
            $"a formula makes 1 to {load} of its own resource and nothing else");
        Each(ResData.ResData_list,
            resource => resource.formulas.All(formula =>
                CardDataVesk.Get(formula.worksiteBuildingType) is { isWorkSite: true }),
            "a formula runs in a building that is no worksite");
        Each(Cards(CardType.BuildingPrefab).Where(plan => plan.isWorkSite),
            plan => formulas.Any(formula => formula.worksiteBuildingType == plan.buildingType), "nothing is made there");
        Each(ResData.ResData_list.Where(resource => !gathered.Contains(resource.resType)),
            resource => resource.defaultMinNum == 0,
            "a reserve of a made good would stall the workshops that need it");

        // A building's card cannot order its price, so workshops must not use it up unasked.
        var drained = formulas.Where(formula => ResData.Get(formula.products[0].resType)!.defaultMaxNum > 0)
            .SelectMany(formula => formula.sources).Select(source => source.resType).ToHashSet();
        // Only goods that workshops drain are limited. With a defaultMinNum of 15, a price of 15
        // passes and 16 fails, while a good that is not drained may cost any amount.
        Each(Cards(CardType.BuildingPrefab),
            plan => plan.priceIns.All(pack =>
                !drained.Contains(pack.resType) || pack.num <= ResData.Get(pack.resType)!.defaultMinNum),
            "it costs more than the reserve that workshops leave");
    }
}
