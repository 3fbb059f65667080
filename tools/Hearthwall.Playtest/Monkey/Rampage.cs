/*
 * Drives one game until its frame budget is spent, then reports what was counted. Each round of
 * Play is a burst of Mischief, a recovery by the steady player, perhaps a gift, and some turns of
 * ordinary play. Mischief shares this run and its random generator, so both follow from the seed.
 * Levels and waves are counted from the run's log, while errors and violations are read after
 * shutdown.
 */
using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Monkey;

/// <summary>One run of the monkey: bursts of random input, each followed by a spell of sensible play.</summary>
internal sealed class Rampage
{
    /// <summary>Turns within which a sensible player must have got the game going again.</summary>
    private const int TurnsToRecover = 60;

    private readonly GameRun run;
    private readonly Random random;
    private readonly Mischief mischief;
    private readonly Invariants invariants;
    private readonly Player player;
    private int levels;
    private int waves;

    public Rampage(int seed, bool isPhone, IPreferenceStore store)
    {
        run = new GameRun(seed, isPhone, store) { FrameSeconds = 1 / 20f };
        random = new Random(seed);
        mischief = new Mischief(run, random);
        invariants = new Invariants(run);
        player = new SteadyPlayer(run);
        run.Logged += Count;
    }

    /// <summary>
    /// A paused or slowed clock counts as not playing, as does a level that has ended.
    /// </summary>
    private bool IsPlaying =>
        run.Scene == SceneType.Level && Clock.Scale > 0.9f && Camera.Main is not null && !run.Game.isLevelEnd;

    public MonkeyReport Play(int frames)
    {
        while (run.Frames < frames)
        {
            Repeat(random.Next(5, 60), mischief.DoSomething);
            Recover();
            Enrich();
            Repeat(random.Next(5, 40), player.TakeTurn);
        }

        Runtime.Shutdown();
        // A repeated error is printed once, yet the report counts each occurrence.
        foreach (var fault in run.Errors.Distinct().Concat(invariants.Violations))
        {
            Console.Error.WriteLine($"{(run.IsPhone ? "phone" : "desktop")}: {fault}");
        }

        return new MonkeyReport(run.Frames, levels, waves, run.Errors.Count, invariants.Violations.Count);

        void Repeat(int times, Action action)
        {
            // The budget is checked between actions, so the last one may overrun it; the report
            // gives the frames really run.
            for (var i = 0; i < times && run.Frames < frames; i++)
            {
                action();
            }
        }
    }

    private void Recover()
    {
        // Not bound by the frame budget, so a burst that used it up is still checked for recovery.
        for (var turn = 0; turn < TurnsToRecover && !IsPlaying; turn++)
        {
            if (App.IsQuitRequested)
            {
                run.Restart();
            }

            player.TakeTurn();
        }

        invariants.Require(IsPlaying, "every pause and panel can be left");
    }

    /// <summary>Now and then a gift, so that the monkey also meets the rich late game.</summary>
    private void Enrich()
    {
        if (IsPlaying && random.Next(4) == 0)
        {
            run.GiveGoods(random.Next(150));
            run.Game.AddRes(ResType.Glory, random.Next(200));
        }
    }

    private void Count(LogEntry entry)
    {
        // Both counts hang on the exact wording of the game's log: if that changes, they stay at 0
        // without any error.
        levels += entry.Text == "场景已加载：" + SceneNames.Level ? 1 : 0;
        waves += entry.Text.EndsWith("波入侵", StringComparison.Ordinal) ? 1 : 0;
    }
}
