/*
 * Gives every upgrade tab an explicit number, so that reordering the names leaves their values
 * unchanged.
 */
namespace Hearthwall.Game;

/// <summary>The tabs of the upgrade panel.</summary>
public enum UpgradeLabelType
{
    None = 0,
    All = 1,
    Employ = 2,
    Produce = 3,
    Battle = 4,
    Resource = 5,
    Equipment = 6,
    Worker = 7,
    Buy = 8,
    Sell = 9,
    Goods = 10,
    Strengthen = 11,
    Soldier = 12,
    Defence = 13,
    Other = 14,
    Collect = 15,
}
