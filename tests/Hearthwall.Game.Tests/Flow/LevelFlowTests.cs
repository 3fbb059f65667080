/*
 * Plays through lobby, level, wave, ending and reload, and checks what may carry over from one
 * scene or run to the next. The tests use the HUD's handlers, buttons and keys as a player would,
 * and call Game directly for what would take too long to play. Run supplies the frames in between,
 * and many results can be read only after a wait, because scenes change over several frames.
 */
namespace Hearthwall.Game.Tests.Flow;

public sealed class LevelFlowTests : GameTest
{
    [Fact]
    public void No_static_state_can_leak_from_one_run_into_the_next()
    {
        // Each type stands for its whole assembly, so static fields of a further project are
        // searched only once a type of it is added here.
        Type[] projects = [typeof(Runtime), typeof(GameManager), typeof(Content.GameProgram)];

        var leaks = projects.SelectMany(type => RunState.FindLeaks(type.Assembly));
        Assert.Empty(leaks.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }

    [Fact]
    public void The_same_seed_gives_the_same_game_and_another_seed_another()
    {
        // Replaces the test's run with a new one and sums up in one text what the seed may
        // influence: the hero's position, the stock and the uid of the hero's card.
        string Play(int seed)
        {
            Run = new GameRun(seed);
            StartPeacefulTown();
            Run.Wait(20);
            return $"{Run.Hero.Position} {Game.resStorageSum} {Run.Hero.card.uid}";
        }

        Assert.Equal(Play(5), Play(5));
        Assert.NotEqual(Play(5), Play(6));
    }

    [Fact]
    public void Nothing_can_be_pressed_under_the_cover_that_closes_a_scene()
    {
        Run.ReachLobby();
        Hands.Press("StartButton");

        // Checked right after the press, while the lobby is still the current scene.
        Assert.False(Hands.CanPress("StartButton"));
        Run.WaitForScene(SceneType.Level);
    }

    [Fact]
    public void Only_the_first_town_centre_of_a_level_brings_the_free_workers_and_the_award_even_after_a_reload()
    {
        Run.EnterLevel();
        Run.KeepPeace();
        // The levels must be set before the town is founded, because the first town centre is what
        // hands out the workers and the award.
        Game.permanentUpgradeSaver!.thisUpgrades[UpgradeType.FreeWorker1Permanent] = 3;
        Game.permanentUpgradeSaver.thisUpgrades[UpgradeType.FreeAward] = 1;
        int Workers() => Run.Units.Count(unit => unit.unitType == CardType.Worker);

        Run.FoundTown();
        Assert.Equal(3, Workers());
        Assert.True(Hud.AwardSelectPanel.IsActive);
        // Closes the panel, so that one found open later would come from a second award.
        Hud.SelectAwardConfirm();
        Run.Raise(BuildingType.TownCenter, new Vector3(10, 0, 40));
        Run.Wait(1);

        Assert.Equal(3, Workers());
        Assert.False(Hud.AwardSelectPanel.IsActive);
        // Loading brings the town centres back, which must not count as founding the first one
        // again.
        SaveAndReload();
        Assert.Equal(3, Workers());
        Assert.False(Hud.AwardSelectPanel.IsActive);
    }

    [Fact]
    public void An_alarm_before_the_town_is_founded_leaves_everyone_to_their_work()
    {
        Run.EnterLevel();
        Run.KeepPeace();
        var settler = Run.Units.First(unit => unit.unitType == CardType.Settler);
        var worker = Run.Spawn(Prefabs.Worker, settler.Position + new Vector3(3, 0, 0));
        var hero = Run.Spawn(Prefabs.Of(HeroType.DefaultHero), settler.Position - new Vector3(3, 0, 0));

        Hud.SwitchAlert();
        Run.Wait(1);

        // The settler has no action and the other two are collecting; an order given by the alarm
        // would replace these values.
        Assert.Equal(ActionType.None, settler.actionType);
        Assert.All([worker, hero], unit => Assert.Equal(ActionType.Collect, unit.actionType));
    }

    [Fact]
    public void Giving_up_just_after_a_win_neither_pays_twice_nor_undoes_it()
    {
        StartPeacefulTown();
        Game.AddRes(ResType.Glory, 40);

        Game.LevelEnd(true, 2);
        // Both handlers and the key come straight after the win, before the wait lets the ending
        // play out, so each meets a level that is already decided.
        Hud.GiveUpConfirm();
        Hud.OnPausePanelSaveAndQuitButton();
        Hands.Tap(Key.F8);
        Run.Wait(4);

        // The 40 glory are paid out once; a second payment would make it 80.
        Assert.Equal(40, Game.GetRes(ResType.GloryOutside));
        Assert.True(Hud.rewardPanelWin.IsActive && Game.IsDifficultyFinished(0));
        // A save left behind would let the finished level be taken up again.
        Assert.False(SaveManager.Instance.isLevelSaveExist);
    }

    [Fact]
    public void The_glory_of_a_lost_level_comes_home_and_marks_the_permanent_upgrades_until_they_are_seen()
    {
        Run.ReachLobby();
        // Read before any glory has come home, so that the mark seen later must come from the lost
        // level.
        Assert.False(Game.isPermanentUpgradeNotifyPointShow);
        Run.EnterLevel();
        Game.AddRes(ResType.Glory, 30);

        Hud.GiveUpConfirm();
        Run.Step(2);
        Assert.True(Hud.rewardPanelLose.IsActive && Game.isNowPause);
        Assert.Equal(30, Game.GetRes(ResType.GloryOutside));

        Hud.OnRewardPanelGet();
        Run.WaitForScene(SceneType.Lobby);
        Assert.True(Game.isPermanentUpgradeNotifyPointShow);
        // Opening and closing the panel counts as having seen the upgrades and clears the mark.
        Hud.OpenUpgradePanel();
        Hud.CloseUpgradePanel();
        Assert.False(Game.isPermanentUpgradeNotifyPointShow);
    }

    [Fact]
    public void A_restored_level_keeps_its_waves_and_neither_announces_a_start_nor_brings_a_settler()
    {
        Run.EnterLevel();
        Run.KeepPeace();
        // ToList writes the waves down now. A query left unread would run only after the reload
        // and compare the restored waves with themselves.
        var waves = Game.genedEnemyWaves.Select(wave => $"{wave.Key}: {string.Join(' ', wave.Value)}").ToList();
        Assert.Equal(Enumerable.Range(1, Game.Difficulty.LastWave), Game.genedEnemyWaves.Keys);

        SaveAndReload();

        Assert.Equal(waves, Game.genedEnemyWaves.Select(wave => $"{wave.Key}: {string.Join(' ', wave.Value)}"));
        Assert.Single(Run.Units, unit => unit.unitType == CardType.Settler);
        // Starting the level books this charge once, so a single one after the reload shows that
        // restoring booked no second.
        Assert.Single(Run.Analytics.Charges, charge => charge.Product == "开始一关");
    }

    [Fact]
    public void A_level_given_up_in_a_wave_leaves_nothing_behind_for_the_lobby_or_the_next_level()
    {
        StartTown();
        Game.InavdeAtOnce();
        // Leaves the level while the wave is still being made, the moment when enemies could yet
        // appear in the next scene.
        Run.WaitUntil(() => Game.isInvadeGenerating);
        Hud.GiveUpConfirm();
        Run.Step(3);
        Hud.OnRewardPanelGet();
        Run.WaitUntil(() => Run.Scene == SceneType.Lobby);
        // These two are founded in the lobby, outside any level, and must not turn up in the level
        // entered below.
        Game.FoundBuilding(CardDataVesk.Get(BuildingType.House5, true)!, Vector3.One);
        Game.FoundBuilding(CardDataVesk.Get(BuildingType.Farm, true)!, Vector3.One);
        Stage.Load(SceneNames.Lobby);
        // Gives anything still pending from the wave time to show itself in the reloaded lobby.
        Run.Wait(5);
        Assert.DoesNotContain(Stage.Roots, root => root.Get<UnitController>() is { isEnemy: true });

        Run.EnterLevel();

        Assert.DoesNotContain(Run.Units, unit => unit.isBuilding);
        Assert.False(Game.isInvading || Game.IsDifficultyFinished(0));
    }

    [Fact]
    public void Developer_keys_act_only_between_the_right_and_the_left_control_key()
    {
        Run.EnterLevel();
        Hands.Tap(Key.Return);
        // One tap is not enough: the keys open after adminKeyCntTh taps of the right control key.
        for (var i = 0; i < Game.adminKeyCntTh; i++)
        {
            Hands.Tap(Key.RightControl);
        }

        Hands.Tap(Key.Return);
        Hands.Tap(Key.Minus);
        Hands.Tap(Key.LeftControl);
        Hands.Tap(Key.Return);

        // Only the Return and Minus tapped between the control keys may count towards the 950
        // planks; the Return before and the one after add nothing.
        Assert.Equal((950, 0), (Game.GetRes(ResType.Plank), Game.GetRes(ResType.GloryOutside)));
    }
}
