/*
 * Checks the equality and ordering rules of small table records, on which comparing orders and
 * sorting upgrade rows and tabs depend. Each test varies one field at a time to show whether it
 * counts.
 */
namespace Hearthwall.Game.Tests.Tables;

public sealed class RecordTests : GameTest
{
    [Fact]
    public void Orders_a_hair_apart_are_one_order_and_a_destroyed_target_is_no_target()
    {
        var target = Entity.Create("Target");
        var order = new ActionPack(ActionType.Attack, new Vector3(1, 0, 1), target);

        // Positions are compared with a tolerance: a difference of 0.000001 is ignored, one of
        // 0.001 is not.
        Assert.Equal(order, order with { actionPos = new Vector3(1.000001f, 0, 1) });
        Assert.NotEqual(order, order with { actionPos = new Vector3(1.001f, 0, 1) });
        Assert.NotEqual(order, order with { actionTarget = null });

        target.DestroyNow();
        Assert.True(order == order with { actionTarget = null });
    }

    [Fact]
    public void Upgrade_rows_match_whenever_they_were_bought_and_sort_by_their_definitions()
    {
        UpgradePack Row(UpgradeType type, int multiNum, float lastBuyTime) =>
            new() { upgradeType = type, level = 1, multiNum = multiNum, lastBuyTime = lastBuyTime };

        var row = Row(UpgradeType.BuyWorker, 1, 3);
        var boughtLater = Row(UpgradeType.BuyWorker, 1, 90);

        // The purchase time, 3 against 90, is left out of both equality and hash; the two must
        // agree for rows to work as keys.
        Assert.True(row == boughtLater && row.GetHashCode() == boughtLater.GetHashCode());
        Assert.False(row == Row(UpgradeType.BuyWorker, 2, 3));
        Assert.False(row.Equals(null) || row.Equals(UpgradeType.BuyWorker));

        List<UpgradePack> rows = [.. UpgradeData.GetAll().Select(upgrade => Row(upgrade.upgradeType, 1, 0))];
        rows.Sort();
        // Only the indexes are compared, because List.Sort promises no order among rows that share
        // one.
        Assert.Equal(rows.Select(it => UpgradeData.Get(it.upgradeType)!.sortIndex).Order(),
            rows.Select(it => UpgradeData.Get(it.upgradeType)!.sortIndex));
    }

    [Fact]
    public void Tabs_sort_by_their_index_and_tabs_of_one_index_compare_equal()
    {
        var tabs = new UpgradeLabelTypeComparer();

        // Zero means the two tabs share an index, not that they are the same tab.
        Assert.Equal(0, tabs.Compare(UpgradeLabelType.Buy, UpgradeLabelType.Soldier));
        Assert.Equal(0, tabs.Compare(UpgradeLabelType.Sell, UpgradeLabelType.Defence));
        Assert.Equal(-1, tabs.Compare(UpgradeLabelType.Buy, UpgradeLabelType.Sell));
        Assert.Equal(1, tabs.Compare(UpgradeLabelType.Sell, UpgradeLabelType.Strengthen));
    }
}
