using static Hearthwall.Game.UpgradeType;

namespace Hearthwall.Playtest.Players;

// The kinds of step that the plan is written in.
public static partial class TownPlan
{
    private const int LotsInASurplus = 10;
    private const int Purse = 10;

    /// <summary>The land in the order it is bought. Ore lies east and north, and gold beyond the corner.</summary>
    private static readonly Vector3[] Chunks =
        [new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(-1, 0, 0), new(0, 0, -1), new(1, 0, 1)];

    private static readonly UpgradeType[] MeleeKinds =
        [ConvertToManAtArms, ConvertToGreatSwordsman, ConvertToSpearmen, ConvertToWarhammerMan];

    private static readonly UpgradeType[] RangedKinds = [ConvertToArcher, ConvertToCrossbowman];

    private static GameManager Game => Town.Game;

    /// <summary>Six of the first ten people work, and one in three of any more.</summary>
    private static int WorkerShare => 6 + ((Game.GetRes(ResType.PopCapacity) - 10) / 3);

    /// <summary>The places of those who fall in a wave are kept for them, since they may yet be revived.</summary>
    private static bool MayRecruit => !Town.IsWaveOn;

    private static IEnumerable<Wish> Workers(int count) =>
        MayRecruit && Town.Workers < count ? Buy([Town.Centre], int.MaxValue, BuyWorker) : [];

    private static IEnumerable<Wish> Buildings(BuildingType kind, int count)
    {
        var hand = HandCardArea.Get();
        var plan = CardDataVesk.Get(kind)!;
        var isDealt = hand.handCardLists.Values.Any(list => list.Exists(card => card?.cardData == plan));
        if (isDealt && Town.Count(kind) < count)
        {
            var building = new Deed($"build {kind}", moves => Sites.For(kind) is { } site && moves.Build(kind, site));
            yield return new Wish(building, plan.price);
        }
    }

    private static IEnumerable<Wish> Land(int count) => Chunks.Take(count).Except(Town.Land).Take(1).Select(chunk =>
        new Wish(new Deed("buy land", moves => moves.BuyLand(chunk)), Game.GetChunkPrice(chunk).priceData));

    /// <summary>Warriors and slingers by turns.</summary>
    private static IEnumerable<Wish> Squads(int count)
    {
        var melee = Town.Squads.Count(squad => squad.card.unitGroupType == UnitGroupType.WarriorGroup);
        var ranged = Town.Squads.Count() - melee;
        var squad = melee <= ranged ? BuyWarrior : BuySlinger;
        return MayRecruit && melee + ranged < count ? Upgrades(BuildingType.Barracks, 1, squad) : [];
    }

    private static IEnumerable<Wish> Recruits() => MayRecruit && Town.Workers >= WorkerShare
        ? Buy(Town.Squads.OrderBy(squad => squad.card.groupUnits.Count), int.MaxValue, AddSoldier).Take(1)
        : [];

    /// <summary>Each squad keeps to one kind, and the kinds change from level to level.</summary>
    private static IEnumerable<Wish> Conversions() =>
        from squad in Town.Squads.Index()
        let isMelee = squad.Item.card.unitGroupType == UnitGroupType.WarriorGroup
        let kinds = Array.FindAll(isMelee ? MeleeKinds : RangedKinds, Game.IsUpgradePrerequisiteOK)
        from wish in Buy([squad.Item], 1, kinds[((squad.Index / 2) + Game.currentDifficultyID) % kinds.Length])
        select wish;

    private static IEnumerable<Wish> Upgrades(BuildingType kind, int level, params UpgradeType[] upgrades) =>
        Buy(Town.All(kind), level, upgrades);

    /// <summary>Keeps a few coins by selling what piles up, and buys the ores that the town's land lacks.</summary>
    private static IEnumerable<Wish> Trades() =>
        from market in Town.All(BuildingType.Market).Take(1)
        from type in market.thisUpgrades.Keys
        let trade = UpgradeData.Get(type)!
        let price = trade.prices[0].priceData
        let stock = Game.GetRes(trade.resType)
        where trade.isSellRes
            ? stock < Purse && Game.GetRes(price[0].resType) > LotsInASurplus * price[0].num
            : trade.isBuyRes && stock < trade.resNum && !Town.CanGather(trade.resType) && Game.CheckPrice(price)
        from wish in Buy([market], 1, type)
        select wish;

    private static IEnumerable<Wish> Hero(int level, params UpgradeType[] upgrades) =>
        Buy(Town.Heroes, level, upgrades);

    /// <summary>A conversion would throw equipment and training away, so only finished squads get them.</summary>
    private static IEnumerable<Wish> Army(int level, params UpgradeType[] upgrades) =>
        Buy(Town.Squads.Where(squad => !squad.card.groupUnits.Exists(IsRecruit)), level, upgrades);

    private static bool IsRecruit(UnitController soldier) =>
        soldier.soldierType is SoldierType.Warrior or SoldierType.Slinger;

    /// <summary>For each upgrade, the first owner who has less of it than the level.</summary>
    private static IEnumerable<Wish> Buy(IEnumerable<UnitController> owners, int level, params UpgradeType[] upgrades) =>
        from type in upgrades
        let offer = owners.Select(owner => Offer.Of(owner, type)).FirstOrDefault(offer => offer?.Level < level)
        where offer is not null
        select new Wish(offer.Purchase, offer.Price, OrdersItsGoods: true);
}
