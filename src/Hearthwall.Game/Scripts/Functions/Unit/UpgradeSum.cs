namespace Hearthwall.Game;

/// <summary>A bonus made of upgrade levels: each term counts, per level, for the kinds of unit it names.</summary>
public sealed class UpgradeSum(params (UnitTraits AppliesTo, float PerLevel, UpgradeType Upgrade)[] terms)
{
    public float Sum(UnitController unit)
    {
        var traits = unit.Traits;
        float sum = 0;
        foreach ((var appliesTo, var perLevel, var upgrade) in terms)
        {
            if ((traits & appliesTo) != 0)
            {
                sum += perLevel * unit.GetUpgradeLevel(upgrade);
            }
        }

        return sum;
    }
}
