namespace Hearthwall.Playtest.Players;

/// <summary>
/// Turns a list of wishes into deeds: buys what is affordable, saves for what comes first, and orders goods.
/// </summary>
public static class Steward
{
    /// <summary>
    /// How many unaffordable wishes have goods put by for them. Nothing further down the list is looked at.
    /// </summary>
    private const int SavedFor = 6;

    /// <summary>How many runs of a formula the store should be able to feed while its product is waited for.</summary>
    private const int RunsInHand = 5;

    /// <summary>A product is no longer made once the store holds this many times its usual target.</summary>
    private const int Glut = 2;

    private const int OrderLot = 10;

    private static GameManager Game => Town.Game;

    public static IEnumerable<Deed> Deeds(IEnumerable<Wish> wishes)
    {
        var putBy = new Dictionary<ResType, int>();
        var waiting = new List<Wish>();
        foreach (var wish in wishes.TakeWhile(_ => waiting.Count < SavedFor))
        {
            if (wish.Price.TrueForAll(pack => IsFree(pack, putBy)))
            {
                yield return wish.Deed;
            }
            else if (Lacking(wish).All(pack => Town.CanGet(pack.resType)))
            {
                waiting.Add(wish);
                SaveFor(wish, putBy);
            }
        }

        foreach (var deed in waiting.SelectMany(Orders).Concat(Targets()))
        {
            yield return deed;
        }
    }

    private static bool IsFree(ResPack pack, Dictionary<ResType, int> putBy) =>
        pack.num == 0 || Game.GetRes(pack.resType) - putBy.GetValueOrDefault(pack.resType) >= pack.num;

    private static void SaveFor(Wish wish, Dictionary<ResType, int> putBy)
    {
        foreach (var (resource, num) in wish.Price)
        {
            putBy[resource] = putBy.GetValueOrDefault(resource) + num;
        }

        // A workshop takes only what lies above the reserve, so spending down to that would starve it.
        foreach (var (source, num) in Lacking(wish).SelectMany(pack => SourcesOf(pack.resType)))
        {
            putBy[source] = Math.Max(putBy.GetValueOrDefault(source), Game.resMinNum[source] + (RunsInHand * num));
        }
    }

    private static IEnumerable<ResPack> Lacking(Wish wish) =>
        wish.Price.Where(pack => Game.GetRes(pack.resType) < pack.num);

    private static List<ResPack> SourcesOf(ResType product) => Town.CanGather(product)
        ? []
        : ResData.Get(product)!.formulas.FirstOrDefault(Town.HasWorkshopFor, new ResFormula()).sources;

    private static IEnumerable<Deed> Orders(Wish wish) =>
        from pack in Lacking(wish)
        where Game.resMissionNum[pack.resType] == 0 && !ComesByItself(pack)
        select new Deed($"order {pack.resType}", wish.OrdersItsGoods ? wish.Deed.Do : Order(pack), TakesTime: true);

    /// <summary>Raw materials pile up only to their reserve, and other goods come only if they have a target.</summary>
    private static bool ComesByItself(ResPack pack) => Game.resMinNum[pack.resType] is > 0 and var reserve
        ? pack.num <= reserve
        : Game.resMaxNum[pack.resType] > 0;

    private static Func<Moves, bool> Order(ResPack pack)
    {
        var lots = (pack.num - Game.GetRes(pack.resType) + OrderLot - 1) / OrderLot;
        return moves => moves.SetFigure(pack.resType, ResDetailNumType.MissionNum, lots * OrderLot);
    }

    /// <summary>Workers never stop by themselves, so a target is taken away while there is plenty.</summary>
    private static IEnumerable<Deed> Targets()
    {
        foreach (var resource in GameManager.RealResTypes.Where(resource => Game.resMinNum[resource] == 0))
        {
            var (stock, target) = (Game.GetRes(resource), Game.resMaxNum[resource]);
            var usual = ResData.Get(resource)!.defaultMaxNum;
            if (target > 0 && stock >= Glut * Math.Max(usual, target))
            {
                yield return SetTarget($"stop making {resource}", resource, 0);
            }
            else if (target == 0 && stock < usual)
            {
                yield return SetTarget($"resume making {resource}", resource, usual);
            }
        }
    }

    private static Deed SetTarget(string name, ResType resource, int target) =>
        new(name, moves => moves.SetFigure(resource, ResDetailNumType.MaxNum, target));
}
