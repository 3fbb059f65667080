namespace Hearthwall.Game;

/// <summary>What something costs; the entries are tested and paid in order.</summary>
public sealed class Price
{
    public List<ResPack> priceData = [];
}
