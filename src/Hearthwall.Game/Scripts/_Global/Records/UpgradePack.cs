/*
 * Orders and compares the rows of the upgrade panel. Order comes from the sort index in the
 * upgrade's data alone, while equality takes type, level and merge count, so two packs that
 * compare as 0 need not be equal.
 */
namespace Hearthwall.Game;

/// <summary>An upgrade as one row of the upgrade panel shows it.</summary>
public sealed class UpgradePack : IComparable<UpgradePack>, IEquatable<UpgradePack>
{
    public UpgradeType upgradeType;
    public int level;
    public float lastBuyTime;

    /// <summary>How many identical packs were merged into this one.</summary>
    public int multiNum;

    /// <summary>
    /// An upgrade type without data throws here, and so in any comparison of two packs.
    /// </summary>
    private float SortIndex => UpgradeData.Get(upgradeType)!.sortIndex;

    public static bool operator <(UpgradePack left, UpgradePack right) => left.CompareTo(right) < 0;

    public static bool operator >(UpgradePack left, UpgradePack right) => left.CompareTo(right) > 0;

    public static bool operator ==(UpgradePack? left, UpgradePack? right) => left?.Equals(right) ?? right is null;

    public static bool operator !=(UpgradePack? left, UpgradePack? right) => !(left == right);

    public int CompareTo(UpgradePack? other) => other is null ? 1 : SortIndex.CompareTo(other.SortIndex);

    public bool Equals(UpgradePack? other) =>
        other is not null && (upgradeType, level, multiNum) == (other.upgradeType, other.level, other.multiNum);

    public override bool Equals(object? obj) => Equals(obj as UpgradePack);

    /// <summary>
    /// Hashes the fields that Equals compares; changing them while the pack is a hash key loses it.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(upgradeType, level, multiNum);
}
