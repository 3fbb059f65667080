namespace Hearthwall.Game;

/// <summary>The order of the upgrade panel's tabs.</summary>
public sealed class UpgradeLabelTypeComparer : IComparer<UpgradeLabelType>
{
    public int Compare(UpgradeLabelType x, UpgradeLabelType y) =>
        GameManager.GetUpgradeLabelSortingIndex(x).CompareTo(GameManager.GetUpgradeLabelSortingIndex(y));
}
