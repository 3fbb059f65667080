namespace Hearthwall.Playtest.Players;

/// <summary>How much the steady player likes an award: rarer is better, and some kinds suit its town more.</summary>
public static class AwardTaste
{
    private static readonly (string Kind, int Liking)[] Likings =
    [
        ("AddPopCapacity", 16), ("BuildingAddAtk", 15), ("Burst", 12), ("SoldierHeal", 12), ("RealDamage", 12),
        ("BulletRange", 12), ("Addictional", 10), ("BuildingAddHealth", 9), ("CollectBonus", 9), ("ReflectDamage", 8),
        ("AddAtk", 7), ("AddHealth", 7), ("ReduceEnemyDef", 6), ("FreeEquipment", 5), ("AutoGen", 5), ("NormalGet", 4),
    ];

    public static int Of(UpgradeData award)
    {
        var name = $"{award.upgradeType}";
        var (_, liking) = Array.Find(Likings, entry => name.StartsWith(entry.Kind, StringComparison.Ordinal));
        return (int)award.rarityType + liking;
    }
}
