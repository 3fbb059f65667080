/*
 * Walks through the lobby's screens in one run, first with nothing earned and then with progress
 * written straight into the game. The order matters: the untouched title and settings are taken
 * before the resources and finished difficulties are set, and each panel is closed before the next
 * opens.
 */
using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Shots;

/// <summary>The lobby as a newcomer finds it, and as a player some way into the campaign does.</summary>
internal static class LobbyTour
{
    public static void Walk(Studio studio)
    {
        var run = studio.Start(seed: 1);
        var hands = run.Hands;
        // Snap is used here because Take would let another 0.6 seconds pass and miss the start-up
        // screen.
        run.Step(3);
        studio.Snap("start-up");
        run.ReachLobby();
        studio.Take("title");

        hands.Press("SettingsButton");
        studio.Take("settings");
        hands.Press("LogButton");
        studio.Take("console");
        hands.Press("CloseConsoleButton");
        hands.Press("CloseSettingsPanelButton");

        run.Game.AddRes(ResType.GloryOutside, 420);
        // Marks difficulties 0 to 3 as finished before the difficulty screen opens, where the
        // entry numbered 3 is looked at.
        for (var difficulty = 0; difficulty < 4; difficulty++)
        {
            run.Game.isDifficultyFinished[difficulty] = true;
        }

        hands.Press("PermanentUpgradeButton");
        hands.Press("BuyButton");
        studio.Take("permanent-upgrades");
        hands.Press("CloseUpgradePanelButton");

        hands.Press("StartButton");
        hands.Press("DifficultyInfoButton3");
        studio.Take("difficulty");
        run.Hud.SetNewGameConfirmPanelActive(true);
        studio.Take("new-game");
    }
}
