/*
 * Declares, as data, which upgrades feed which bonus and for whom. Each UpgradeSum is a fixed list
 * of terms that holds no unit state; its Sum method multiplies the amounts by the levels a given
 * unit has at that moment, so one shared instance serves all units.
 */
using static Hearthwall.Game.UnitTraits;
using static Hearthwall.Game.UpgradeType;

namespace Hearthwall.Game;

/// <summary>What each upgrade adds to walking, carrying, gathering and producing.</summary>
public static class UnitStats
{
    /// <summary>
    /// Terms add up: a unit with the traits Anyone and Worker, holding one level each of
    /// SoldierAddMoveSpeed15 and WorkerAddMoveSpeed25, gets 0.15 + 0.25 = 0.4.
    /// </summary>
    public static readonly UpgradeSum MoveSpeed = new(
        (Anyone, 0.15f, SoldierAddMoveSpeed15),
        (Hero, 0.15f, HeroAddMoveSpeed15),
        (Worker, 0.25f, WorkerAddMoveSpeed25),
        (Worker, 0.25f, WorkerMoveSpeed25Permanent));

    /// <summary>
    /// Either flag is enough for a term to count, and a unit with both still gets it once.
    /// </summary>
    public static readonly UpgradeSum BagCapacity = new(
        (Worker | Hero, 5, WorkerBagBigger),
        (Worker | Hero, 5, WorkerBagCapability5Permanent));

    public static readonly UpgradeSum ProductionSpeed = new(
        (Anyone, 0.5f, ProduceSpeed),
        (Anyone, 0.5f, ProduceSpeed50Permanent));

    private static readonly UpgradeSum BushYield =
        OneEach(CollectSpeedBush, CollectFoodSpeed100Permanent, CollectBonusFood);

    private static readonly UpgradeSum TreeYield =
        OneEach(CollectSpeedTree, CollectWoodFiberSpeed100Permanent, CollectBonusWood);

    private static readonly UpgradeSum RockYield =
        OneEach(CollectSpeedRock, CollectStoneMineSpeed100Permanent, CollectBonusStone);

    /// <summary>
    /// Grass shares the tree's speed upgrades but not its bonus term; ore stands in the same
    /// relation to rock.
    /// </summary>
    private static readonly UpgradeSum GrassYield = OneEach(CollectSpeedTree, CollectWoodFiberSpeed100Permanent);
    private static readonly UpgradeSum OreYield = OneEach(CollectSpeedRock, CollectStoneMineSpeed100Permanent);
    private static readonly UpgradeSum NoYield = new();

    /// <summary>What a worker takes from a point of this kind with each blow, beyond the first unit.</summary>
    public static UpgradeSum ExtraYield(ResPointType kind) => kind switch
    {
        ResPointType.Bush => BushYield,
        ResPointType.Tree => TreeYield,
        ResPointType.Rock or ResPointType.RockSmall or ResPointType.RockTiny => RockYield,
        ResPointType.Grass => GrassYield,
        ResPointType.IronOre or ResPointType.SulfurOre or ResPointType.GoldOre => OreYield,
        _ => NoYield,
    };

    /// <summary>
    /// Each level is worth one whole unit, so levels of 2, 1 and 0 in a three-term yield add 3.
    /// </summary>
    private static UpgradeSum OneEach(params UpgradeType[] upgrades) =>
        new(Array.ConvertAll(upgrades, upgrade => (Anyone, 1f, upgrade)));
}
