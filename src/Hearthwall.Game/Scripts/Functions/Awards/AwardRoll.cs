namespace Hearthwall.Game;

/// <summary>Draws the awards that a treasure offers: for each slot a rarity, then an award of that rarity.</summary>
public static class AwardRoll
{
    private const int MostDraws = 10_001;

    /// <summary>One award for each slot, in slot order; a slot for which nothing can be drawn holds none.</summary>
    public static List<UpgradeData?> Draw(AwardType type, int slots)
    {
        var offered = new List<UpgradeData?>();
        for (var slot = 0; slot < slots; slot++)
        {
            offered.Add(DrawAward(DrawRarity(type), offered));
        }

        return offered;
    }

    private static RarityType DrawRarity(AwardType type) => AwardData.Get(type)?.awardResults switch
    {
        null or [] => RarityType.None,
        [var only] => only.rarityType,
        var rarities => DrawWeighted(rarities, static rarity => rarity.randomWeight)!.rarityType,
    };

    private static UpgradeData? DrawAward(RarityType rarity, List<UpgradeData?> offered)
    {
        var awards = UpgradeData.rarityTypeUpgrades.GetValueOrDefault(rarity) ?? [];
        if (awards.Count <= 1)
        {
            return awards.FirstOrDefault();
        }

        var candidates = awards.Where(award => GameManager.Instance.IsUpgradePrerequisiteOK(award.upgradeType)).ToList();
        for (var draws = 0; draws < MostDraws; draws++)
        {
            if (DrawWeighted(candidates, static award => award.randomWeight) is { } award && !offered.Contains(award))
            {
                return award;
            }
        }

        Log.Info("未随机到合适的奖励");
        return null;
    }

    private static T? DrawWeighted<T>(IReadOnlyList<T> entries, Func<T, float> weightOf)
        where T : class
    {
        var draw = Rand.Range(0f, entries.Sum(weightOf));
        var runningSum = 0f;
        foreach (var entry in entries)
        {
            runningSum += weightOf(entry);
            if (runningSum >= draw)
            {
                return entry;
            }
        }

        // Rounding can leave the running sum a hair short of the total.
        return entries.Count > 0 ? entries[^1] : null;
    }
}
