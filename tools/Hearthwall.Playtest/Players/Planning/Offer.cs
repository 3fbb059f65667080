namespace Hearthwall.Playtest.Players;

/// <summary>
/// One row of an upgrade panel: the next level of an upgrade, for a unit or for all of a squad that lack it.
/// </summary>
public sealed record Offer(UnitController Owner, UpgradeData Upgrade, int Level, List<ResPack> Price)
{
    public Deed Purchase => new($"buy {Upgrade.upgradeType}", moves => moves.PressPrice(this));

    /// <summary>The row, unless the owner is not offered it, may not buy it yet or has its last level.</summary>
    public static Offer? Of(UnitController owner, UpgradeType type)
    {
        var upgrade = UpgradeData.Get(type)!;
        var takers = owner.isGroup && type != UpgradeType.AddSoldier ? owner.card.groupUnits : [owner];
        var levels = takers
            .Where(unit => unit.thisUpgrades.ContainsKey(type))
            .Select(unit => unit.GetUpgradeLevel(type))
            .ToList();
        if (levels.Count == 0 || levels.Min() >= upgrade.prices.Count || !IsOpen(owner, upgrade))
        {
            return null;
        }

        var level = levels.Min();
        var count = levels.Count(other => other == level);
        var price = upgrade.prices[Math.Max(level, 0)].priceData;
        return new Offer(owner, upgrade, level, price.ConvertAll(pack => pack with { num = pack.num * count }));
    }

    private static bool IsOpen(UnitController owner, UpgradeData upgrade) =>
        Town.Game.IsUpgradePrerequisiteOK(owner, upgrade)
        && (upgrade.needPopNum == 0 || Town.Game.sparePop >= upgrade.needPopNum);
}
