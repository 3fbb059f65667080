namespace Hearthwall.Game;

/// <summary>What a card costs now: awards make some buildings cheap, and wooden defences grow dearer.</summary>
public sealed partial class CardDataVesk
{
    private const float DiscountFactor = 0.25f;
    private const int WoodTowersAtBasePrice = 4;
    private const float FactorPerExtraWoodTower = 0.25f;
    private const int WoodWallsAtBasePrice = 9;
    private const int SurchargePerExtraWoodWall = 5;

    /// <summary>Keeps a product that should be whole from being truncated to one less.</summary>
    private const float RoundingGuard = 0.00001f;

    // The hand asks for prices every frame, so the last adjusted one is kept.
    private (float factor, int surcharge) adjustment;
    private List<ResPack> adjustedPrice = [];

    /// <summary>The price to pay now. The list is shared: read it, never change it.</summary>
    public List<ResPack> price
    {
        get
        {
            var now = (factor: PriceFactor(), surcharge: PriceSurcharge());
            if (now == (1, 0))
            {
                return priceIns;
            }

            if (now != adjustment)
            {
                adjustment = now;
                adjustedPrice = Adjust(priceIns, now.factor, now.surcharge);
            }

            return adjustedPrice;
        }
    }

    /// <summary>The level of a level-wide upgrade; 0 for any other kind.</summary>
    public int LevelOf(UpgradeType type) => GameManager.Instance.GlobalLevelOf(type) ?? 0;

    private float PriceFactor() => buildingType switch
    {
        BuildingType.Farm => Discount(UpgradeType.ReduceCost75Farm),
        BuildingType.Pasture => Discount(UpgradeType.ReduceCost75Pasture),
        BuildingType.Warehouse => Discount(UpgradeType.ReduceCost75Warehouse),
        _ when buildingType.IsStone() => Discount(UpgradeType.ReduceCost75StoneWall),
        BuildingType.WoodTower =>
            1 + FactorPerExtraWoodTower * Math.Max(0, GameManager.Instance.woodTowerNum - WoodTowersAtBasePrice),
        _ => 1,
    };

    private float Discount(UpgradeType award) => LevelOf(award) >= 1 ? DiscountFactor : 1;

    private int PriceSurcharge() => buildingType.IsWoodWall()
        ? SurchargePerExtraWoodWall * Math.Max(0, GameManager.Instance.woodWallNum - WoodWallsAtBasePrice)
        : 0;

    private static List<ResPack> Adjust(List<ResPack> basePrice, float factor, int surcharge) =>
        basePrice.ConvertAll(pack => pack with { num = (int)(surcharge + (factor + RoundingGuard) * pack.num) });
}
