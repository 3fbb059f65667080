/*
 * Presses the lobby's buttons as a player would and checks which difficulty starts, when a saved
 * level is given up and when the notice dots show. The tests set the game's progress directly and
 * then read the outcome from the HUD, the scene and the SaveManager.
 */
namespace Hearthwall.Game.Tests.Screens;

public sealed class LobbyTests : GameTest
{
    private static DifficultySlot Slot(int difficulty) =>
        Hands.FindWidget($"DifficultySlot{difficulty}")!.Require<DifficultySlot>();

    [Fact]
    public void A_new_player_who_presses_start_goes_straight_into_the_mildest_difficulty()
    {
        Run.ReachLobby();

        Hands.Press("StartButton");

        Assert.False(Hud.DifficultyPanelGO.ActiveSelf);
        Run.WaitForScene(SceneType.Level);
        Assert.Equal(0, Game.currentDifficultyID);
    }

    [Fact]
    public void The_panel_chooses_the_first_unfinished_difficulty_and_locks_those_beyond_it()
    {
        Run.ReachLobby();
        // With 0, 1 and 2 finished, 3 is the first unfinished one: slots 0 to 3 can be pressed, 4
        // and 5 cannot.
        Game.isDifficultyFinished[0] = Game.isDifficultyFinished[1] = Game.isDifficultyFinished[2] = true;

        Hands.Press("StartButton");

        Assert.Equal(3, Hud.currentSelectedDifficulty);
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(0, 6).Select(id => Slot(id).isInteractable));
        Assert.Equal(0.3f, Slot(4).Entity.Require<Graphic>().Color.A, 0.01f);
        Assert.True(Slot(3).FrameFocus.ActiveSelf && !Slot(2).FrameFocus.ActiveSelf);

        // Pressing a locked slot leaves the choice at 3, while a finished difficulty may be chosen
        // again.
        Hands.Press("DifficultySlot4");
        Assert.Equal(3, Hud.currentSelectedDifficulty);
        Hands.Press("DifficultySlot1");
        Assert.Equal(1, Hud.currentSelectedDifficulty);
    }

    [Fact]
    public void Starting_over_a_saved_level_asks_first_and_only_a_confirmation_gives_the_save_up()
    {
        StartPeacefulTown();
        SaveManager.Instance.SaveLevel();
        Game.LevelToLobby();
        Run.WaitForScene(SceneType.Lobby);
        Run.Step(5);
        Assert.True(Hands.CanPress("ContinueButton"));
        // With nothing finished, the start button would skip the difficulty panel that the next
        // presses need.
        Game.isDifficultyFinished[0] = true;

        Hands.Press("StartButton");
        Hands.Press("DifficultySlot1");
        Hands.Press("DifficultyStartButton");
        Hands.Press("CancelNewGameButton");
        Assert.True(SaveManager.Instance.isLevelSaveExist);
        Assert.Equal(SceneType.Lobby, Run.Scene);

        // Cancelling leaves the difficulty panel open with slot 1 still chosen, so the start
        // button can be pressed again directly.
        Hands.Press("DifficultyStartButton");
        Hands.Press("ConfirmNewGameButton");
        Run.WaitForScene(SceneType.Level);

        Assert.False(SaveManager.Instance.isLevelSaveExist);
        Assert.Equal(1, Game.currentDifficultyID);
    }

    [Fact]
    public void The_dots_tell_of_new_glory_until_the_permanent_upgrades_have_been_looked_at()
    {
        Run.ReachLobby();
        Assert.False(Hud.startMenuNotifyPoint!.ActiveSelf);

        Game.AddRes(ResType.GloryOutside, 30);
        Run.Step();
        Assert.True(Hud.startMenuNotifyPoint.ActiveSelf && Hud.PermanentUpgradeNotifyPoint!.ActiveSelf);

        // Looking is enough: the panel is opened and closed with nothing bought.
        Hands.Press("PermanentUpgradeButton");
        Hud.CloseUpgradePanel();
        Run.Step();

        Assert.False(Hud.startMenuNotifyPoint.ActiveSelf || Hud.PermanentUpgradeNotifyPoint!.ActiveSelf);
    }
}
