using System.Diagnostics;

namespace Hearthwall.Game.Tests.Window;

/// <summary>
/// The real game draws in real time, and its frames come fewer while other tests fill the processors: these run on
/// their own, once the rest are done.
/// </summary>
[CollectionDefinition(nameof(WindowTests), DisableParallelization = true)]
public sealed class WindowTestsCollection;

/// <summary>The headless run plays along, only to say where on the real screen things are.</summary>
[Collection(nameof(WindowTests))]
public sealed class WindowTests : GameTest
{
    /// <summary>What the game logs when it has rebuilt its navigation, as it does after a building is placed.</summary>
    private const string NavigationRebuilt = "烘焙完成";

    /// <summary>How high up the town centre's tower it is clicked, above the trees that may stand before it.</summary>
    private const float TowerHeight = 6;

    /// <summary>How many times a press the game seems to have missed is made.</summary>
    private const int Presses = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// How long the workers may take to bring in a house's wood and fibre where the map puts them far off, on a busy
    /// machine that draws few frames.
    /// </summary>
    private static readonly TimeSpan Gathering = TimeSpan.FromMinutes(6);

    /// <summary>What the game logs when a wave sets out.</summary>
    private const string WaveSetsOut = "正在进行第";

    /// <summary>What the game logs when it picks the next wave's target, as it does once a wave is over.</summary>
    private const string TargetPicked = "入侵目标建筑";

    /// <summary>How long a wave may hold off a save on a busy machine that draws few frames.</summary>
    private static readonly TimeSpan Fighting = TimeSpan.FromMinutes(4);

    /// <summary>Where the button is that takes the award offered at the end of a wave.</summary>
    private Vector2 takeAward;

    private int awardsTaken;

    /// <summary>A font configuration that knows of no font at all.</summary>
    private const string NoFonts = "<?xml version=\"1.0\"?><fontconfig></fontconfig>";

    [Fact]
    public void With_the_mouse_a_player_founds_a_town_builds_quits_and_finds_it_again_after_a_restart()
    {
        using var window = new RealWindow();
        window.Open();
        Enter(window, SceneType.Lobby);
        EnterLevelBy(window, "StartButton");
        window.Forget();

        // The settler is chosen by his card: in the world a tree of this run's own map may stand in front of him.
        Click(window, Assert.Single(Hand.cards).Entity.Require<Frame>().ScreenCenter);
        Press(window, "FoundTownButton");
        window.WaitForLog(NavigationRebuilt);

        // The town starts with nothing: the hero and the free worker gather what the house costs while the player
        // waits. Waves may come meanwhile; the run alongside, which only tells where things are, is kept out of their
        // way.
        Run.KeepPeace();
        takeAward = WhereAnAwardIsTaken();
        HireTheFreeWorker(window);
        Press(window, "SpeedButton");
        Press(window, "BuildingCardsButton");
        DragOutHouse(window);
        SaveAndQuit(window);
        var first = window.Close();

        Run.Restart();
        window.Open();
        Enter(window, SceneType.Lobby);
        EnterLevelBy(window, "ContinueButton");
        SaveAndQuit(window);
        var second = window.Close();

        Assert.True(
            first.ContainsKey("unitToRevive1cardId"), "The house is not in the save. The game logged:\n" + window.Told);
        // A save writes its count of buildings anew, and an older save's entries beyond it may linger in the store.
        Assert.InRange(first["unitToReviveNum"].Integer ?? 0, 2, int.MaxValue);
        Assert.Equal(first["unitToReviveNum"].Integer, second["unitToReviveNum"].Integer);
        Assert.All([first, second], stored =>
            Assert.Equal(("TownCenter", "House5"), (stored["unitToRevive0cardId"].Text, stored["unitToRevive1cardId"].Text)));
        Assert.True(second["playTimeLevel"].Float > first["playTimeLevel"].Float);
        Assert.Equal([], window.GameErrors);
    }

    [Fact]
    public void Whatever_the_game_cannot_start_without_is_explained_on_the_console_and_on_the_screen_before_it_exits()
    {
        using var window = new RealWindow();
        var blind = window.OpenInVain(hasDisplay: false);
        var oldDriver = window.OpenInVain(hasDisplay: true, "MESA_GL_VERSION_OVERRIDE=3.0");
        var fontless = window.OpenInVain(hasDisplay: true, "FONTCONFIG_FILE=" + window.WriteFile("fonts.conf", NoFonts));
        var broken = window.OpenBrokenCopyInVain("resources.yaml", "Wrong: {colour: red}");
        window.Open();
        window.WaitForLog("场景已加载：Lobby");
        var second = window.OpenInVain(hasDisplay: true);

        Refusal[] refusals = [blind, oldDriver, fontless, broken, second];
        Assert.All(refusals, refused => Assert.Equal(1, refused.ExitCode));
        Assert.All(refusals, refused => Assert.DoesNotContain("   at ", refused.Complaint));
        Assert.Equal([false, true, true, true, true], refusals.Select(refused => refused.IsBoxShown));
        Assert.Contains("No display", blind.Complaint, StringComparison.Ordinal);
        Assert.Contains("needs OpenGL 3.3", oldDriver.Complaint, StringComparison.Ordinal);
        Assert.Contains("No Chinese font", fontless.Complaint, StringComparison.Ordinal);
        Assert.Contains(
            "content/tables/resources.yaml, Wrong: line 1: unknown field 'colour'", broken.Complaint, StringComparison.Ordinal);
        Assert.Contains("already", second.Complaint, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A slow machine may draw a loaded scene's first frame seconds later, and its cover fades from then.</summary>
    private void Enter(RealWindow window, SceneType scene)
    {
        window.WaitForLog($"场景已加载：{scene}");
        Show(window, scene);
    }

    private void Show(RealWindow window, SceneType scene)
    {
        window.WaitForLog($"Showing {scene}");
        Run.WaitForScene(scene);
        Settle(3);
    }

    /// <summary>On a machine that draws few frames the lobby's cover may still be lifting, and takes the press.</summary>
    private void EnterLevelBy(RealWindow window, string button)
    {
        Press(window, button);
        for (var press = 1; !window.Logs($"场景已加载：{SceneType.Level}", Patience); press++)
        {
            Assert.True(press < Presses, $"{button} never started a level. The game logged:\n{window.Told}");
            window.Note($"No level came of {button}; pressing it again.");
            Poke(window, Hands.CenterOf(button));
        }

        Show(window, SceneType.Level);
    }

    /// <summary>
    /// No level is saved while a wave is under way, so the player first sees it off. A wave that sets out just as the
    /// pause button is pressed keeps the player in the level: the panel is closed and the wave awaited again. The run
    /// alongside has left at the first try, so it is asked only where the buttons are.
    /// </summary>
    private void SaveAndQuit(RealWindow window)
    {
        WaitForPeace(window);
        var pause = Hands.CenterOf("PauseButton");
        Press(window, "PauseButton");
        var (resume, saveAndQuit) = (Hands.CenterOf("ContinueButton"), Hands.CenterOf("SaveAndQuitButton"));
        Press(window, "SaveAndQuitButton");
        for (var press = 1; !window.Logs($"场景已加载：{SceneType.Lobby}", Patience); press++)
        {
            Assert.True(press < Presses, $"The level was never left. The game logged:\n{window.Told}");
            window.Note("The level was not left; resuming, and saving after any wave.");
            Poke(window, resume);
            WaitForPeace(window);
            foreach (var button in (Vector2[])[pause, saveAndQuit])
            {
                Poke(window, button);
                Thread.Sleep(TimeSpan.FromSeconds(1.2));
            }
        }
    }

    /// <summary>Waits while a wave is under way, taking the award that follows each.</summary>
    private void WaitForPeace(RealWindow window)
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            TakeAwards(window);
            if (!IsWaveUnderWay(window))
            {
                return;
            }

            Assert.True(waited.Elapsed < Fighting, $"A wave was never seen off. The game logged:\n{window.Told}");
            window.Note("A wave is under way; waiting for it to end.");
            Thread.Sleep(TimeSpan.FromSeconds(5));
        }
    }

    /// <summary>
    /// The first worker is free, and hired from the town centre's panel; with him the house's price comes in sooner
    /// on a map that puts its trees and fibre far off. The town centre stands where the settler was, which is the same
    /// place on every map, but the trees before it are this run's own: it is clicked high on its tower, above them. A
    /// click that picked a tree would leave the panel shut and let the camera glide off to the tree, and the press
    /// meant for the panel's close button would fall on the pause button, which stands in the same place.
    /// </summary>
    private void HireTheFreeWorker(RealWindow window)
    {
        Click(window, Hands.ScreenPointOf(Run.Town.Position + new Vector3(0, TowerHeight, 0)));
        Assert.Same(Run.Town, Hud.showingInfoUnit);
        Press(window, "UpgradeButton");
        Click(window, Hud.UpgradeLabelGO[Hud.labelsNow.IndexOf(UpgradeLabelType.Worker)].Require<Frame>().ScreenCenter);
        Click(window, Hands.FindWidget($"Upgrade {UpgradeType.BuyWorker}")!.Require<UpgradeSlot>().buyButton.Frame.ScreenCenter);
        Assert.Equal(1, Run.Units.Count(unit => unit.unitType == CardType.Worker));
        Press(window, "CloseUpgradePanelButton");
    }

    private void Press(RealWindow window, string name) => Click(window, Hands.CenterOf(name));

    /// <summary>The press and the release are sent together, so they fall within one frame.</summary>
    private void Click(RealWindow window, Vector2 point)
    {
        Poke(window, point);
        Hands.Click(point);
        Settle(1.2f);
    }

    /// <summary>Clicks in the real window only: the run alongside has already seen this click.</summary>
    private static void Poke(RealWindow window, Vector2 point)
    {
        window.MoveTo(point);
        window.Send("mousedown", "1", "mouseup", "1");
    }

    private static bool IsWaveUnderWay(RealWindow window) => WavesSetOut(window) > EndedWaves(window);

    private static int WavesSetOut(RealWindow window) =>
        window.History.Count(line => line.Contains(WaveSetsOut, StringComparison.Ordinal));

    /// <summary>How many waves the game has logged the end of: it picks the next target once each is over.</summary>
    private static int EndedWaves(RealWindow window)
    {
        var (ended, isUnderWay) = (0, false);
        foreach (var line in window.History)
        {
            if (line.Contains(WaveSetsOut, StringComparison.Ordinal))
            {
                isUnderWay = true;
            }
            else if (isUnderWay && line.Contains(TargetPicked, StringComparison.Ordinal))
            {
                (ended, isUnderWay) = (ended + 1, false);
            }
        }

        return ended;
    }

    /// <summary>
    /// Where the button is that takes an award, found in the run alongside. The award offered at the end of a wave
    /// holds the game paused until the player takes it.
    /// </summary>
    private Vector2 WhereAnAwardIsTaken()
    {
        Game.GetTreasure(AwardType.Lv1);
        Settle(1.2f);
        var confirm = Hands.CenterOf("ConfirmAwardButton");
        Hands.Press("ConfirmAwardButton");
        return confirm;
    }

    /// <summary>
    /// A placed building has the navigation rebuilt around it. A drag made while the stocks are short, or one that
    /// the game missed, is made again, until the workers have had time enough to gather the price. A wave may come
    /// first, and the award that follows it is taken.
    /// </summary>
    private void DragOutHouse(RealWindow window)
    {
        var card = ShownCard(BuildingType.House5).Entity.Require<Frame>().ScreenCenter;
        var ground = Hands.ScreenPointOf(new Vector3(36, 0, 18));
        var waited = Stopwatch.StartNew();
        while (true)
        {
            window.Forget();
            window.MoveTo(card);
            window.Send("mousedown", "1");
            Settle(0.5f);
            window.MoveTo(ground);

            // A preview let go of before its building has loaded is cancelled, and a busy machine draws few frames.
            Settle(3);
            window.Send("mouseup", "1");
            if (window.Logs(NavigationRebuilt, Patience))
            {
                return;
            }

            Assert.True(waited.Elapsed < Gathering, $"The house was never placed. The game logged:\n{window.Told}");
            // A held card slows the game, and the workers with it, so the player waits a while before the next try.
            window.Note("No house came of the drag; dragging it again after a while.");
            Settle(10);
            TakeAwards(window);
        }
    }

    /// <summary>The award is offered a moment after the wave's end is logged.</summary>
    private void TakeAwards(RealWindow window)
    {
        while (EndedWaves(window) > awardsTaken)
        {
            window.Note("A wave is over; taking its award.");
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Poke(window, takeAward);
            awardsTaken++;
        }
    }

    private void Settle(float seconds)
    {
        Run.Wait(seconds);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}
