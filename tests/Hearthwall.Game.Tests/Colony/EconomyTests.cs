/*
 * Plays a town of twenty workers and eight workshops through half an hour of game time, once per
 * seed, and checks that no worker stalls and that an order for one unit of each good is met.
 * BuildColony raises the workshops and buys the workers first; the orders are placed after that,
 * and then time runs.
 */
using Hearthwall.Playtest.Watching;

namespace Hearthwall.Game.Tests.Colony;

public sealed class EconomyTests : GameTest
{
    private static readonly (BuildingType Kind, UpgradeType[] Upgrades)[] Workshops =
    [
        (BuildingType.WoodWorkshop, []),
        (BuildingType.StoneWorkshop, []),
        (BuildingType.TextileWorkshop, [UpgradeType.TextileWorkshopII]),
        (BuildingType.CharcoalKiln, []),
        (BuildingType.Forge, []),
        (BuildingType.Blacksmith, [UpgradeType.BlackSmithII]),
        (BuildingType.GoldWorkshop, [UpgradeType.GoldWorkshopII]),
        (BuildingType.Pasture, [UpgradeType.BreedPig]),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Twenty_workers_make_every_resource_from_the_map_and_none_of_them_stalls(int seed)
    {
        Run = new GameRun(seed);
        StartPeacefulTown();
        Run.OpenLand(2);
        Run.Units.Where(unit => unit.isEnemy).ToList().ForEach(enemy => enemy.Entity.Destroy());
        BuildColony();
        var goods = GameManager.RealResTypes.Where(resource => resource < ResType.Glory).ToList();
        goods.ForEach(resource => Game.resMissionNum[resource] = 1);

        Run.FrameSeconds = 0.05f;
        // The watch has to exist before the long wait, because it collects stalls while Run
        // advances.
        var watch = new StallWatch(Run);
        Run.Wait(30 * 60);

        Assert.Empty(watch.Stalls);
        Assert.DoesNotContain(goods, resource => Game.resMissionNum[resource] > 0);
    }

    private void BuildColony()
    {
        foreach (var (index, (kind, upgrades)) in Workshops.Index())
        {
            // Spreads the workshops evenly on a circle of radius 16 round the town: index 2 of 8
            // is a quarter turn, which gives x +16 and z 0.
            var (sin, cos) = MathF.SinCos(MathF.Tau * index / Workshops.Length);
            var workshop = Run.Raise(kind, Run.Town.Position + (new Vector3(sin, 0, cos) * 16));
            Array.ForEach(upgrades, upgrade => Run.Grant(workshop, upgrade));
        }

        for (var i = 0; i < 20; i++)
        {
            Run.Grant(Run.Town, UpgradeType.BuyWorker);
        }
    }
}
