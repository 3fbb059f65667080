/*
 * Works out a closure over the tables: starting from the usable points, it builds, buys and
 * produces in rounds until a round adds nothing. The three sets only grow and their values are
 * finite, so the loop ends. Amounts and time are ignored, and a resource once reached pays any
 * price.
 */
namespace Hearthwall.Game.Tests.ContentChecks;

/// <summary>All that a patient player can come to own from some resource points, without the luck of any award.</summary>
internal sealed class ReachableTown
{
    public ReachableTown(bool hasPermanentUpgrades, IEnumerable<ResPointData> points)
    {
        Resources = [.. points.Where(point => !point.isAbandoned && point.abundance > 0).Select(point => point.resType)];
        if (hasPermanentUpgrades)
        {
            Resources.Add(ResType.GloryOutside);
        }

        int known;
        do
        {
            // A round that lifts the size from 3 to 7 is followed by another, and one that leaves
            // it at 7 is the last. The order of the three calls can change the number of rounds
            // but not the result.
            known = Size;
            Build();
            Buy();
            Produce();
        }
        while (Size > known);
    }

    public HashSet<ResType> Resources { get; }

    public HashSet<BuildingType> Buildings { get; } = [];

    public HashSet<UpgradeType> Upgrades { get; } = [];

    private int Size => Resources.Count + Buildings.Count + Upgrades.Count;

    /// <summary>
    /// Entries of zero or less cost nothing, and an empty price can be paid.
    /// </summary>
    public bool CanPay(List<ResPack> price) => price.All(pack => pack.num <= 0 || Resources.Contains(pack.resType));

    private void Build() => Buildings.UnionWith(CardDataVesk.GetAll()
        .Where(card => card is { card_type: CardType.BuildingPrefab, isAbandoned: false })
        .Where(plan => Upgrades.IsSupersetOf(plan.prerequisiteUpgrades) && CanPay(plan.priceIns))
        .Select(plan => plan.buildingType));

    private void Buy()
    {
        foreach (var upgrade in UpgradeData.GetAll())
        {
            // One owned buyer is enough. Only the first price must be payable, and an upgrade
            // without prices is never bought.
            if (ContentCheck.Buyers(upgrade).Any(Has) && Upgrades.IsSupersetOf(upgrade.prerequisiteUpgrades)
                && upgrade.prices is [var first, ..] && CanPay(first.priceData))
            {
                Upgrades.Add(upgrade.upgradeType);
            }
        }
    }

    private void Produce()
    {
        foreach (var formula in ResData.ResData_list.SelectMany(resource => resource.formulas))
        {
            if (Buildings.Contains(formula.worksiteBuildingType) && Upgrades.IsSupersetOf(formula.requiredUpgrades)
                && CanPay(formula.sources))
            {
                Resources.UnionWith(formula.products.Select(product => product.resType));
            }
        }
    }

    /// <summary>The settler founds the town centre for nothing; people are taken for granted.</summary>
    private bool Has(CardDataVesk card) =>
        card.buildingType is BuildingType.None or BuildingType.TownCenter || Buildings.Contains(card.buildingType);
}
