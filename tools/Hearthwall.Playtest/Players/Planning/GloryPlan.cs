namespace Hearthwall.Playtest.Players;

/// <summary>
/// How the steady player spends Glory: on whatever is cheapest, with a liking for things it has not seen yet.
/// </summary>
public static class GloryPlan
{
    private const float NoveltyDiscount = 0.7f;

    public static IEnumerable<Deed> Deeds()
    {
        var hearth = Town.Game.permanentUpgradeSaver!;
        return hearth.thisUpgrades.Keys
            .Select(type => Offer.Of(hearth, type))
            .OfType<Offer>()
            .OrderBy(offer => offer.Price[0].num * (offer.Upgrade.prices.Count == 1 ? NoveltyDiscount : 1))
            .TakeWhile(offer => Town.Game.CheckPrice(offer.Price))
            .Select(offer => offer.Purchase);
    }
}
