using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Staging;
using static Hearthwall.Game.EnemyType;

namespace Hearthwall.Playtest.Shots;

/// <summary>A wave drawn up to be seen: it comes across the screen in open order, at a town that is ready for it.</summary>
internal static class Onslaught
{
    private const float SecondsToTakeShelter = 12;
    private const float VanguardLead = 1.5f;

    // Places are counted from the middle of the battlefield.
    private static readonly (EnemyType Kind, float X, float Z)[] Vanguard =
    [
        (Orc, -7, -8), (Golem, 1, -9), (Skeleton, 4, -10), (Turtle, 11, -5), (Orc, 14, -3), (MageEvil, 4, -14),
        (Turtle, 27, -1), (Skeleton, 24, 0), (GreatMageEvil, 34, -2),
    ];

    private static readonly (EnemyType Kind, float X, float Z)[] MainBody =
    [
        (GreatOrc, 15, -11), (GreatGolem, 25, -10), (Skeleton, 10, -13), (Slime, 18, -6), (Cactus, 14, -17),
        (Skeleton, 21, -14), (Slime, 30, -8), (Chest, 20, -19), (Slime, 26, -16), (Skeleton, 31, -13), (Orc, 35, -9),
    ];

    /// <summary>Raises the alarm, and returns as the last of the wave comes into view.</summary>
    public static void Launch(GameRun run, LateGame late)
    {
        late.Release();
        run.Game.invadeTimer = 0;
        run.Game.isInvading = run.Game.isInvadeGenerating = true;
        run.Hud.SwitchAlert();
        var frontLine = late.Battlefield + new Vector3(-3, 0, -1);
        run.Hero.DoAction(new ActionPack(ActionType.Move, frontLine, null), isHandOperated: true);
        run.Wait(SecondsToTakeShelter);
        Send(Vanguard);
        run.Wait(VanguardLead);
        Send(MainBody);

        void Send((EnemyType Kind, float X, float Z)[] ranks)
        {
            foreach (var (kind, x, z) in ranks)
            {
                StagedTown.SendInvader(kind, late.Battlefield + new Vector3(x, 0, z));
            }
        }
    }
}
