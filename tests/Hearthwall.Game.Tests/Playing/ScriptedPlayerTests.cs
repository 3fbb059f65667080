using Hearthwall.Playtest.Players;
using Hearthwall.Playtest.Playing;
using Hearthwall.Playtest.Watching;

namespace Hearthwall.Game.Tests;

public sealed class ScriptedPlayerTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_player_wins_the_first_difficulty_after_a_brisk_opening(bool isPhone)
    {
        Run = new GameRun(seed: 3, isPhone);
        var sitting = new Sitting(Run, new SteadyPlayer(Run));

        var report = sitting.PlayLevel();

        Assert.Equal((LevelReport.Won, 4), (report.Outcome, report.Waves));
        Assert.Empty(sitting.Stalls);
        Assert.True(report is { FirstWorkerSeconds: <= 45, FirstDefenceSeconds: <= 90 }, $"{report}");
    }

    [Fact]
    public void An_idle_player_loses_it_and_the_same_seed_loses_it_the_same_way()
    {
        var (first, second) = (PlayIdly(), PlayIdly());

        Assert.Equal((LevelReport.Lost, 0, 0), (first.Outcome, first.Errors, first.Stalls));
        Assert.Equal(first, second);

        LevelReport PlayIdly() => new Sitting(Run = new GameRun(seed: 4), new IdlePlayer(Run)).PlayLevel();
    }

    [Fact]
    public void The_stall_watch_notes_a_stuck_worker_once_and_leaves_a_busy_hero_alone()
    {
        StartPeacefulTown();
        var watch = new StallWatch(Run);
        var worker = Run.Spawn("Prefab/Unit/Worker", new Vector3(15, 0, 15));
        Run.WaitUntil(() => worker.actionType != ActionType.None);
        worker.thisNav!.StopMove();

        Run.Wait(StallWatch.StallSeconds - 2);
        Assert.Empty(watch.Stalls);

        Run.Wait(2 * StallWatch.StallSeconds);
        Assert.StartsWith("Worker", Assert.Single(watch.Stalls));
    }
}
