using Hearthwall.Playtest.Driving;
using Hearthwall.Playtest.Players;

namespace Hearthwall.Playtest.Monkey;

/// <summary>
/// Alternates bursts of random input with sensible play, for half of the frames as a desktop and for the other half
/// as a phone, over one store. Everything follows from the seed, so a failure replays.
/// </summary>
public sealed class MonkeyVerb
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

    private MonkeyVerb(int seed, bool isPhone, IPreferenceStore store)
    {
        run = new GameRun(seed, isPhone, store) { FrameSeconds = 1 / 20f };
        random = new Random(seed);
        mischief = new Mischief(run, random);
        invariants = new Invariants(run);
        player = new SteadyPlayer(run);
        run.Logged += Count;
    }

    private bool IsPlaying => run.Scene == SceneType.Level && Clock.Scale > 0.9f && Camera.Main is not null && !run.Game.isLevelEnd;

    public static IReport Run(Arguments arguments)
    {
        var (seed, frames) = (arguments.Number("seed", 1), arguments.Number("frames", 100_000));
        var store = new MemoryPreferenceStore();
        var halves = ((int[])[2 * seed, 2 * seed + 1])
            .Select((halfSeed, half) => new MonkeyVerb(halfSeed, isPhone: (seed + half) % 2 == 0, store).Play(frames / 2))
            .ToList();
        return new Report(
            halves.Sum(half => half.Frames),
            halves.Sum(half => half.Levels),
            halves.Sum(half => half.Waves),
            halves.Sum(half => half.Errors),
            halves.Sum(half => half.Violations));
    }

    private Report Play(int frames)
    {
        while (run.Frames < frames)
        {
            Repeat(random.Next(5, 60), mischief.DoSomething);
            Recover();
            Enrich();
            Repeat(random.Next(5, 40), player.TakeTurn);
        }

        Runtime.Shutdown();
        foreach (var fault in run.Errors.Distinct().Concat(invariants.Violations))
        {
            Console.Error.WriteLine($"{(run.IsPhone ? "phone" : "desktop")}: {fault}");
        }

        return new Report(run.Frames, levels, waves, run.Errors.Count, invariants.Violations.Count);

        void Repeat(int times, Action action)
        {
            for (var i = 0; i < times && run.Frames < frames; i++)
            {
                action();
            }
        }
    }

    private void Recover()
    {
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
        levels += entry.Text == "场景已加载：" + SceneNames.Level ? 1 : 0;
        waves += entry.Text.EndsWith("波入侵", StringComparison.Ordinal) ? 1 : 0;
    }

    public sealed record Report(long Frames, int Levels, int Waves, int Errors, int Violations) : IReport
    {
        public bool IsSound() => Errors == 0 && Violations == 0;
    }
}
