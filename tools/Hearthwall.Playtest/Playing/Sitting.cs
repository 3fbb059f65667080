using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;
using Hearthwall.Playtest.Watching;

namespace Hearthwall.Playtest.Playing;

/// <summary>A scripted player at the game, level after level, with a watch kept for stalls.</summary>
public sealed class Sitting
{
    /// <summary>Real seconds after which a level has timed out. The longest take about a third of this.</summary>
    private const float LongestLevel = 5400;

    private readonly GameRun run;
    private readonly StallWatch watch;

    public Sitting(GameRun run, Player player)
    {
        this.run = run;
        Player = player;
        watch = new StallWatch(run);
        Chronicle = new Chronicle(run);
        run.FrameSeconds = 1 / 30f;
        run.Stepped += () => Chronicle.Look();
    }

    /// <summary>Raised between two turns, when the game may be restarted or otherwise interfered with.</summary>
    public event Action? TurnTaken;

    public Player Player { get; }

    /// <summary>Of the level being played, or else of the last one.</summary>
    public Chronicle Chronicle { get; private set; }

    public List<string> Stalls => watch.Stalls;

    private bool IsAtReward => run.Scene == SceneType.Level && run.Game.isLevelEnd && run.Hud.rewardPanelGO.ActiveSelf;

    /// <summary>
    /// Leaves the store as it is for someone who has finished the earlier difficulties and owns nothing.
    /// </summary>
    public void StartAt(int difficulty)
    {
        Player.Difficulty = difficulty;
        if (difficulty == 0)
        {
            return;
        }

        run.ReachLobby();
        for (var earlier = 0; earlier < difficulty; earlier++)
        {
            run.Game.isDifficultyFinished[earlier] = true;
        }

        SaveManager.Instance.Save();
        run.Step(2);
        run.Restart();
    }

    /// <summary>Plays on from wherever the game is to the reward panel of the next level that ends.</summary>
    public LevelReport PlayLevel()
    {
        var (errors, stalls) = (run.Errors.Count, Stalls.Count);
        var lastFrame = run.Frames + (LongestLevel / run.FrameSeconds);
        PlayWhile(() => IsAtReward);
        Chronicle = new Chronicle(run);
        PlayWhile(() => !IsAtReward);
        return new LevelReport(
            !IsAtReward ? LevelReport.Timeout : run.Hud.rewardPanelWin.ActiveSelf ? LevelReport.Won : LevelReport.Lost,
            run.Game.invadeWaveCnt - 1,
            (int)Chronicle.GameSeconds,
            run.Errors.Count - errors,
            Stalls.Count - stalls,
            run.Game.currentDifficultyID,
            run.Game.GetRes(ResType.Glory),
            Chronicle.FirstWorkerSeconds,
            Chronicle.FirstDefenceSeconds);

        void PlayWhile(Func<bool> condition)
        {
            while (condition() && run.Frames < lastFrame)
            {
                Player.TakeTurn();
                TurnTaken?.Invoke();
            }
        }
    }

    /// <summary>Prints the distinct errors and the stalls.</summary>
    public void ListFaults()
    {
        foreach (var fault in run.Errors.Distinct().Concat(Stalls.Select(stall => $"Stalled: {stall}")))
        {
            Console.Error.WriteLine(fault);
        }
    }
}
