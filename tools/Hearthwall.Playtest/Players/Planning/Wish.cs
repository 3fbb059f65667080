namespace Hearthwall.Playtest.Players;

/// <summary>A purchase that the town wants.</summary>
/// <param name="Deed">Buys it.</param>
/// <param name="Price">What it costs.</param>
/// <param name="OrdersItsGoods">Doing the deed without the goods in store orders them, as with any upgrade.</param>
public sealed record Wish(Deed Deed, List<ResPack> Price, bool OrdersItsGoods = false);
