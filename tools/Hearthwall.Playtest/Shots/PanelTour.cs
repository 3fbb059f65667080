/*
 * Opens the panels of a level one after another in a single run and photographs each. Walk first
 * unlocks and stocks everything, then hands the run to the Show methods, which share its state:
 * each closes what it opened so that the next can press its own buttons. ShowEndings must be last,
 * because it ends the level.
 */
using Hearthwall.Playtest.Driving;
using static Hearthwall.Playtest.Shots.TourSteps;

namespace Hearthwall.Playtest.Shots;

/// <summary>Every panel that opens over a level.</summary>
internal static class PanelTour
{
    public static void Walk(Studio studio)
    {
        var run = studio.Start(seed: 4);
        run.ReachLobby();
        // The unlocks go to the permanent set while still in the lobby, so they are in place when
        // the level is entered.
        UnlockEverything(run);
        run.EnterLevel(difficulty: 9);
        run.FoundTown();
        run.GiveGoods(9);
        run.Game.AddRes(ResType.Food, 60);
        run.Game.AddRes(ResType.Glory, 85);
        run.Wait(1);
        run.DrawCard(BuildingType.House5);
        studio.Take("longest-hand");
        // DrawCard switched the hand to another tab, so the unit cards are brought back for the
        // steps that follow.
        run.Hands.Press("UnitCardsButton");

        ShowUpgrades(studio, run);
        ShowResources(studio, run);
        ShowWavesAndAwards(studio, run);
        ShowEndings(studio, run);
    }

    /// <summary>Makes every list as long as it gets.</summary>
    private static void UnlockEverything(GameRun run)
    {
        // Upgrades are chosen by the start of their enum name, so a new member that begins with
        // Unlock is granted too.
        foreach (var upgrade in Enum.GetValues<UpgradeType>().Where(upgrade => $"{upgrade}".StartsWith("Unlock")))
        {
            run.Grant(run.Game.permanentUpgradeSaver!, upgrade);
        }
    }

    private static void ShowUpgrades(Studio studio, GameRun run)
    {
        var hands = run.Hands;
        run.Select(run.Town);
        hands.Press("UpgradeButton");
        studio.Take("upgrades");
        hands.Press("UpgradeTab1");
        studio.Take("upgrades-second-tab");
        hands.Press("CloseUpgradePanelButton");

        var barracks = run.Raise(BuildingType.Barracks, run.ClearingNear(Near(12, -12)));
        run.Grant(barracks, UpgradeType.BuyWarrior);
        // The squad bought by the grant needs a moment to appear; First throws if no unit is a
        // group yet.
        run.Wait(1);
        run.Hud.SetUnitInfoActive(true, run.Units.First(unit => unit.isGroup));
        hands.Press("UpgradeButton");
        studio.Take("squad");
        // The slot leads from the squad to one of its soldiers, whose second tab is then
        // photographed.
        hands.Press("GroupSlot");
        hands.Press("UpgradeTab1");
        studio.Take("soldier");
        hands.Press("CloseUpgradePanelButton");
    }

    private static void ShowResources(Studio studio, GameRun run)
    {
        var hands = run.Hands;
        hands.Press("ResourcePanelButton");
        studio.Take("resources");
        hands.Press("IronIngotNode");
        studio.Take("resource-detail");
        hands.Press("EditMaxNumButton");
        hands.Press("Add10Button");
        studio.Take("number");
        // Dialogs lie on top of one another here, so they are closed in the reverse of the order
        // they opened: number, detail, panel.
        hands.Press("ConfirmNumberButton");
        hands.Press("CloseResourceDetailButton");
        hands.Press("CloseResourcePanelButton");
    }

    private static void ShowWavesAndAwards(Studio studio, GameRun run)
    {
        var hands = run.Hands;
        run.Game.invadeWaveCnt = 3;
        hands.Press("InvadeButton");
        studio.Take("invasion");
        hands.Press("CloseInvasionPanelButton");

        run.Game.GetTreasure(AwardType.Lv3);
        hands.Press("Award1");
        studio.Take("award");
        hands.Press("TakeAllAwardsButton");
        run.Wait(3);
        studio.Take("video");
        // A widget that is missing, has no button or cannot be pressed yet counts as not ready, so
        // the press comes only once the button would take it.
        run.WaitUntil(() => Hands.FindWidget("CloseVideoButton")?.Get<Button>() is { Interactable: true }, 30);
        hands.Press("CloseVideoButton");
    }

    private static void ShowEndings(Studio studio, GameRun run)
    {
        var hands = run.Hands;
        // The hero is felled directly, without a fight, and the three seconds let the fall play
        // out before the picture.
        run.Hero.GetKill();
        run.Wait(3);
        studio.Take("hero-fallen");
        run.Hud.OnReviveButton();
        studio.Take("revive");
        hands.Press("CancelReviveButton");

        hands.Press("PauseButton");
        studio.Take("pause");
        hands.Press("GiveUpButton");
        studio.Take("give-up");
        hands.Press("CancelGiveUpButton");
        hands.Press("ContinueButton");

        run.Game.LevelEnd(true, 0);
        run.Wait(1);
        studio.Take("victory");
        // The reward panel is set again over the level that has already ended, so defeat needs no
        // second level to be played and lost.
        run.Hud.SetRewardPanel(false, 45);
        studio.Take("defeat");
    }
}
