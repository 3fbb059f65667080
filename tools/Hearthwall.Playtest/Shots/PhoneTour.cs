/*
 * Starts a run in phone mode and photographs its login, lobby and build mode, in the order a
 * player reaches them.
 */
using Hearthwall.Playtest.Driving;
using static Hearthwall.Playtest.Shots.TourSteps;

namespace Hearthwall.Playtest.Shots;

/// <summary>The screens that only a phone has.</summary>
internal static class PhoneTour
{
    public static void Walk(Studio studio)
    {
        var run = studio.Start(seed: 4, isPhone: true);
        run.WaitForScene(SceneType.Login);
        studio.Take("login");
        run.ReachLobby();
        studio.Take("lobby");

        run.EnterLevel();
        run.FoundTown();
        run.GiveGoods(30);
        run.Wait(1);
        // The card stays held when the picture is taken, since build mode is what shows while it
        // hovers over the ground.
        run.Hands.HoldCardOver(run.DrawCard(BuildingType.WoodTower), run.ClearingNear(Near(10, -8)));
        studio.Take("build-mode");
    }
}
