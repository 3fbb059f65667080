using Hearthwall.Playtest.Driving;

namespace Hearthwall.Playtest.Players;

/// <summary>
/// A scripted player. It reads only what the screen shows (see <see cref="Town"/>), and acts only through pointer and
/// key events. Each turn starts from what is on the screen, so between turns the game may be restarted or handled by
/// someone else.
/// </summary>
public abstract class Player(GameRun run)
{
    private const float SecondsBetweenTurns = 0.8f;

    /// <summary>What the speed button reads at the fastest of its speeds.</summary>
    private const string FastSpeed = "x1.5";

    /// <summary>The buttons that put something away, those of the topmost panels first.</summary>
    private static readonly string[] WaysBack =
    [
        "CloseConsoleButton", "CloseVideoButton", "CloseSettingsPanelButton", "CancelNumberButton",
        "CloseResourceDetailButton", "CloseResourcePanelButton", "CloseUpgradePanelButton", "CloseInvasionPanelButton",
        "CancelReviveButton", "CancelGiveUpButton", "CancelNewGameButton", "CloseDifficultyPanelButton",
        "CloseCollectToolButton", "CancelBuildButton",
    ];

    /// <summary>Raised with a few words for each thing that the player does or fails to do.</summary>
    public event Action<string>? Acted;

    /// <summary>The difficulty of the next new level; none stands for the lowest that is not finished.</summary>
    public int? Difficulty { get; set; }

    protected GameRun Run => run;

    protected Moves Moves { get; } = new(run);

    protected Buttons Buttons => Moves.Buttons;

    /// <summary>
    /// Does one thing, or nothing, and lets a moment pass. At a level's end that is leaving for the lobby.
    /// </summary>
    public void TakeTurn()
    {
        if (run.Scene is SceneType.Login or SceneType.Lobby or SceneType.Level && LoadPanel.Instance.alphaNow == 0)
        {
            Act();
        }

        run.Wait(SecondsBetweenTurns);
    }

    /// <summary>Acts in a town that stands, with no panel open.</summary>
    protected abstract void Govern();

    protected virtual bool TrySpendGlory() => false;

    /// <summary>Picks one of the offered awards, each as its slot shows it; a slot that shows none is null.</summary>
    protected virtual int ChooseAward(List<UpgradeData?> awards) => Math.Max(awards.FindIndex(award => award is not null), 0);

    protected bool Tell(string deed, bool isDone)
    {
        Acted?.Invoke(isDone ? deed : $"could not {deed}");
        return isDone;
    }

    private void Act()
    {
        if (Mouse.IsHeld(MouseButton.Left))
        {
            run.Hands.Up();
        }
        else if (run.Scene == SceneType.Login)
        {
            Buttons.Press("LoginButton");
        }
        else if (!Buttons.Press(WaysBack))
        {
            (run.Scene == SceneType.Lobby ? (Action)ActInLobby : ActInLevel)();
        }
    }

    private void ActInLobby()
    {
        if (Buttons.Press("ContinueButton"))
        {
            return;
        }

        if (!TrySpendGlory() && Buttons.Press("StartButton"))
        {
            // The very first game starts without the choice. A crown marks each difficulty that has been won.
            var hardest = InvadeDataVer3.GetAll().Count - 1;
            var next = Enumerable.Range(0, hardest).TakeWhile(IsCrowned).Count();
            Buttons.PressInTurn($"DifficultySlot{Difficulty ?? next}", "DifficultyStartButton");
        }
    }

    private static bool IsCrowned(int difficulty) =>
        Hands.FindWidget($"DifficultySlot{difficulty}")?.FindDescendant("Finished")?.Get<Image>() is { Enabled: true };

    private void ActInLevel()
    {
        var (game, hud) = (run.Game, run.Hud);
        if (hud.isVirtualAdPlaying || Buttons.Press("LeaveRewardButton", "CollectRewardButton"))
        {
            return;
        }

        if (hud.AwardSelectPanel.ActiveSelf && !hud.pausePanelGO.ActiveSelf)
        {
            var awards = ShownAwards(hud);
            var choice = ChooseAward(awards);
            Tell($"take {awards[choice]?.upgradeType}", Buttons.PressInTurn($"Award{choice}", "ConfirmAwardButton"));
        }
        else if (!TryResume())
        {
            FoundOrGovern();
        }
    }

    /// <summary>The award in each slot of the award panel, known by its words and the colour of its frame.</summary>
    private static List<UpgradeData?> ShownAwards(CanvasController hud) =>
    [
        .. Enumerable.Range(0, hud.awardTexts.Length)
            .Where(slot => Hands.FindWidget($"Award{slot}") is not null)
            .Select(slot => UpgradeData.GetAll().Find(award => award.isAward
                && hud.awardFrames[slot].Picture == hud.awardRarityFrame[(int)award.rarityType]
                && hud.GetUpgradeText(award) == hud.awardTexts[slot].Text)),
    ];

    /// <summary>Ends a pause or a tool's mode, and keeps the game at its fast speed.</summary>
    private bool TryResume()
    {
        if (run.Hud.pausePanelGO.ActiveSelf)
        {
            return Buttons.Press("ContinueButton");
        }

        if (run.Game.isNowPause)
        {
            run.Hands.Tap(Key.Space);
            return true;
        }

        return run.Hud.isBuyLandMode
            ? Buttons.Press("BuyLandButton")
            : run.Hud.gameSpeedText.Text != FastSpeed && Buttons.Press("SpeedButton");
    }

    private void FoundOrGovern()
    {
        if (run.Game.firstTownCenter.Exists())
        {
            Town.Look();
            Govern();
        }
        else if (Town.Units.FirstOrDefault(unit => unit.unitType == CardType.Settler) is { } settler)
        {
            Tell("found the town", Moves.FoundTown(settler));
        }
    }
}
