/*
 * Lets scripted players and random input play whole levels and checks the reports they produce. A
 * player is bound to one GameRun and a Sitting drives the two together until the level is over;
 * the verb tests go through the command-line arguments instead. Fixed seeds make outcomes
 * repeatable, so exact results can be expected. The last test turns to the watch that notes
 * stalled units and stages one stuck and one busy unit for it.
 */
using Hearthwall.Playtest;
using Hearthwall.Playtest.Monkey;
using Hearthwall.Playtest.Players;
using Hearthwall.Playtest.Playing;
using Hearthwall.Playtest.Saves;
using Hearthwall.Playtest.Watching;

namespace Hearthwall.Game.Tests.Playing;

public sealed class ScriptedPlayerTests : GameTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_steady_player_wins_the_first_difficulty_after_a_brisk_opening(bool isPhone)
    {
        // The new run must be assigned before the player and the sitting are made, because both
        // take whatever Run holds at that moment.
        Run = new GameRun(seed: 3, isPhone);
        var sitting = new Sitting(Run, new SteadyPlayer(Run));

        var report = sitting.PlayLevel();

        Assert.Equal((LevelReport.Won, 4), (report.Outcome, report.Waves));
        Assert.Empty(sitting.Stalls);
        Assert.True(report is { FirstWorkerSeconds: <= 45, FirstDefenceSeconds: <= 90 }, $"{report}");
    }

    [Fact]
    public void Without_permanent_upgrades_it_loses_the_last_difficulty()
    {
        var sitting = new Sitting(Run, new SteadyPlayer(Run));
        // The difficulty has to be chosen before the level is played, and the report repeats it as
        // proof that the choice took effect.
        sitting.StartAt(10);

        var report = sitting.PlayLevel();

        Assert.Equal((10, LevelReport.Lost, 0), (report.Difficulty, report.Outcome, report.Stalls));
    }

    [Fact]
    public void An_idle_player_loses_the_first_and_the_same_seed_loses_it_the_same_way()
    {
        var (first, second) = (PlayIdly(), PlayIdly());

        Assert.Equal((LevelReport.Lost, 0, 0), (first.Outcome, first.Errors, first.Stalls));
        // The whole reports are compared, so any figure that differs between two runs of one seed
        // fails the test.
        Assert.Equal(first, second);

        // Arguments are evaluated from left to right, so the new run is already in Run when the
        // player is made from it. Each call therefore starts afresh with seed 4.
        LevelReport PlayIdly() => new Sitting(Run = new GameRun(seed: 4), new IdlePlayer(Run)).PlayLevel();
    }

    [Fact]
    public void A_steady_player_still_wins_when_the_program_restarts_from_every_save()
    {
        var report = (LevelReport)PlayVerb.Run(new Arguments("--seed", "2", "--reload"));

        // At least seven reloads are required so that a win cannot pass with the reload option
        // having had no effect.
        Assert.True(report is { Outcome: LevelReport.Won, Reloads: >= 7 } && report.IsSound(), $"{report}");
    }

    [Fact]
    public void The_reload_sweep_plays_each_campaign_apart_and_tallies_its_reloads_by_difficulty()
    {
        // Two seeds and a highest difficulty of 1 give two campaigns over difficulties 0 and 1. A
        // tally of at least two levels per difficulty fits both campaigns having played it.
        var report = (ReloadSweepReport)ReloadSweepVerb.Run(new Arguments("--seeds", "11,12", "--highest", "1", "--jobs", "2"));

        Assert.Equal([11, 12], report.Seeds);
        Assert.Equal([0, 1], report.Difficulties.Select(tally => tally.Difficulty));
        Assert.True(
            report.IsSound() && report.Unfinished == 0 && report.Difficulties.All(tally => tally is { Levels: >= 2, Reloads: >= 10 }),
            $"{string.Join(' ', report.Difficulties)}");
    }

    [Fact]
    public void Random_input_breaks_nothing_on_the_desktop_or_the_phone()
    {
        var report = (MonkeyReport)MonkeyVerb.Run(new Arguments("--frames", "30000"));

        // More than one level and one wave are required, since input that never got anywhere would
        // also break nothing.
        Assert.True(report is { Levels: > 1, Waves: > 1 } && report.IsSound(), $"{report}");
    }

    [Fact]
    public void The_stall_watch_notes_a_stuck_worker_once_and_leaves_a_busy_hero_alone()
    {
        StartPeacefulTown();
        var watch = new StallWatch(Run);
        var worker = Worker(new Vector3(15, 0, 15));
        Run.WaitUntil(() => worker.actionType != ActionType.None);
        // The worker is stopped after it has taken a job, so it keeps its order but makes no
        // headway, which is what the watch should call a stall.
        worker.thisNav!.StopMove();

        // The hero stands at a foe that never falls and never strikes back, and keeps hitting it.
        var foe = Enemy(EnemyType.Slime, Run.Hero.Position + new Vector3(2, 0, 0));
        foe.thisBattle.Enabled = false;
        var blows = 0f;
        // The right side is read before either target is written, so the damage of the step is
        // added to blows and then cleared from the foe.
        Run.Stepped += () => (blows, foe.thisBattle.getDamageSum) = (blows + foe.thisBattle.getDamageSum, 0);
        Command(Run.Hero, ActionType.Attack, foe);

        // Two seconds short of the limit nothing may have been noted yet.
        Run.Wait(StallWatch.StallSeconds - 2);
        Assert.Empty(watch.Stalls);

        // A further two limits leave time for a second note, so finding a single one shows that a
        // stall is not repeated.
        Run.Wait(2 * StallWatch.StallSeconds);
        Assert.StartsWith("Worker", Assert.Single(watch.Stalls));
        Assert.Equal(BattleState.Attack, Run.Hero.thisBattle.battleState);
        Assert.True(blows > 0, "The hero never hit the foe.");
    }
}
