/*
 * Photographs one late-level town, first at peace and then under attack. LateGame prepares the
 * town on the run that Studio starts, and awards and resources are added before the first picture.
 * Onslaught then sends the wave into that same town, so the quiet pictures have to be taken before
 * Launch. ShowBoss comes last, as it needs a fight that has already worn the great orc down.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Shots;

/// <summary>A walled town late in a level, at peace and under siege.</summary>
internal static class BattleTour
{
    private static readonly UpgradeType[] Awards =
    [
        UpgradeType.BuildingAddHealth30, UpgradeType.AutoGenStoneBrick, UpgradeType.AddAtk30Archer,
        UpgradeType.BurstAtkNum1WoodTower,
    ];

    public static void Walk(Studio studio)
    {
        var run = studio.Start(seed: 4);
        var late = new LateGame(run);
        run.Game.GetUpgradeAward([.. Awards.Select(award => UpgradeData.Get(award)!)]);
        run.Game.AddRes(ResType.Glory, 120);
        // Capacity is set to the present head count, so the town is shown exactly full.
        run.Game.SetRes(ResType.PopCapacity, run.Game.nowPop);
        studio.Aim(late.TownCentre, CameraMover.Instance.zoomSizeTargetMax);
        studio.Take("walled-town");
        studio.Aim(late.TownCentre, 14);
        studio.Take("streets");

        Onslaught.Launch(run, late);
        studio.Aim(late.TownCentre + new Vector3(1, 0, -13), 25);
        run.WaitUntil(() => Entity.Find("CanonExplosion") is not null);
        studio.Film("siege", secondsApart: 0.04f);

        studio.Aim(late.Battlefield + new Vector3(8, 0, 0), 14);
        studio.Film("melee");
        ShowBoss(studio, run);
    }

    private static void ShowBoss(Studio studio, GameRun run)
    {
        var boss = run.Game.invadeEnemy.First(enemy => enemy.enemyType == EnemyType.GreatOrc);
        // Holds the picture until the boss is visibly hurt: with 1000 health, that is anything
        // under 700.
        run.WaitUntil(() => boss.thisBattle.nowHP < boss.thisBattle.maxHP * 0.7f, 30);
        run.Hud.SetUnitInfoActive(true, boss);
        studio.Aim(boss.Position + new Vector3(4, 0, 2), 12);
        studio.Take("boss");
    }
}
