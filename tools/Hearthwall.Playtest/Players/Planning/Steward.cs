namespace Hearthwall.Playtest.Players;

/// <summary>Turns a list of wishes into deeds: buys what is affordable, saves for what comes first, and orders goods.</summary>
public static class Steward
{
    /// <summary>How many unaffordable wishes have goods put by for them. Nothing further down the list is looked at.</summary>
    private const int SavedFor = 6;

    /// <summary>How many runs of a formula the store should be able to feed while its product is waited for.</summary>
    private const int RunsInHand = 5;

    /// <summary>A product is no longer made once the store holds this many times its usual target.</summary>
    private const int Glut = 2;

    private static GameManager Game => Town.Game;

    public static IEnumerable<Deed> Deeds(IEnumerable<Wish> wishes)
    {
        var putBy = new Dictionary<ResType, int>();
        var waiting = new List<Wish>();
        foreach (var wish in wishes.TakeWhile(_ => waiting.Count < SavedFor))
        {
            if (wish.Price.TrueForAll(pack => pack.num == 0 || Game.GetRes(pack.resType) - putBy.GetValueOrDefault(pack.resType) >= pack.num))
            {
                yield return wish.Deed;
            }
            else if (Lacking(wish).All(pack => Town.CanGet(pack.resType)))
            {
                waiting.Add(wish);
                wish.Price.ForEach(pack => putBy[pack.resType] = putBy.GetValueOrDefault(pack.resType) + pack.num);
                foreach (var (source, num) in Lacking(wish).SelectMany(pack => SourcesOf(pack.resType)))
                {
                    putBy[source] = Math.Max(putBy.GetValueOrDefault(source), Game.resMinNum[source] + (RunsInHand * num));
                }
            }
        }

        foreach (var deed in waiting.SelectMany(Orders).Concat(Targets()))
        {
            yield return deed;
        }
    }

    private static IEnumerable<ResPack> Lacking(Wish wish) => wish.Price.Where(pack => Game.GetRes(pack.resType) < pack.num);

    /// <summary>A workshop takes only what lies above the reserve, so spending down to it would starve the workshop.</summary>
    private static List<ResPack> SourcesOf(ResType product) =>
        Town.CanGather(product) ? [] : ResData.Get(product)!.formulas.FirstOrDefault(Town.HasWorkshopFor, new ResFormula()).sources;

    /// <summary>Goods come by themselves only if they have a target, and raw ones pile up only to their reserve.</summary>
    private static bool NeedsOrdering(ResPack pack) => Game.resMissionNum[pack.resType] == 0
        && (Game.resMinNum[pack.resType] > 0 ? pack.num > Game.resMinNum[pack.resType] : Game.resMaxNum[pack.resType] == 0);

    private static IEnumerable<Deed> Orders(Wish wish) => Lacking(wish).Where(NeedsOrdering).Select(pack => new Deed(
        $"order {pack.resType}",
        wish.OrdersItsGoods
            ? wish.Deed.Do
            : moves => moves.SetFigure(pack.resType, ResDetailNumType.MissionNum, (pack.num - Game.GetRes(pack.resType) + 9) / 10 * 10),
        TakesTime: true));

    /// <summary>Workshops never stop by themselves, so a product's target is taken away while there is plenty.</summary>
    private static IEnumerable<Deed> Targets()
    {
        foreach (var resource in GameManager.RealResTypes.Where(resource => resource < ResType.Glory && Game.resMinNum[resource] == 0))
        {
            var (stock, usual, target) = (Game.GetRes(resource), ResData.Get(resource)!.defaultMaxNum, Game.resMaxNum[resource]);
            if (target > 0 && stock >= Glut * Math.Max(usual, target))
            {
                yield return new Deed($"stop making {resource}", moves => moves.SetFigure(resource, ResDetailNumType.MaxNum, 0));
            }
            else if (target == 0 && stock < usual)
            {
                yield return new Deed($"resume making {resource}", moves => moves.SetFigure(resource, ResDetailNumType.MaxNum, usual));
            }
        }
    }
}
