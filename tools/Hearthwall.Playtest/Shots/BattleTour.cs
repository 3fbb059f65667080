using Hearthwall.Playtest.Staging;

namespace Hearthwall.Playtest.Shots;

/// <summary>A walled town late in a level, at peace and under siege.</summary>
internal static class BattleTour
{
    private const int SequenceLength = 4;
    private const float SequenceInterval = 0.25f;

    public static void Walk(Studio studio)
    {
        var run = studio.Start(seed: 4);
        var late = new LateGame(run);
        studio.Aim(late.TownCentre, CameraMover.Instance.zoomSizeTargetMax);
        studio.Take("walled-town");
        studio.Aim(late.TownCentre, 14);
        studio.Take("streets");

        late.StartBattle();
        studio.Aim(Vector3.Lerp(late.Battlefield, late.TownCentre, 0.5f), 22);
        studio.Take("siege");

        studio.Aim(late.Battlefield, 14);
        for (var frame = 0; frame < SequenceLength; frame++)
        {
            run.Wait(SequenceInterval);
            studio.Snap("sequence");
        }

        var boss = run.Game.invadeEnemy.First(enemy => enemy.enemyType == EnemyType.GreatOrc);
        run.Hud.SetUnitInfoActive(true, boss);
        studio.Aim(boss.Position, 10);
        studio.Take("boss");
    }
}
