namespace Hearthwall.Playtest.Monkey;

/// <summary>
/// Plays at random, for half of the frames as a desktop and for the other half as a phone, over one store.
/// Everything follows from the seed, so a failure replays.
/// </summary>
public static class MonkeyVerb
{
    public const string Usage = "[--seed S] [--frames N]";

    public static IReport Run(Arguments arguments)
    {
        var (seed, frames) = (arguments.Number("seed", 1), arguments.Count("frames", 100_000));
        var store = new MemoryPreferenceStore();
        return PlayHalf(0) + PlayHalf(1);

        MonkeyReport PlayHalf(int half) => new Rampage(2 * seed + half, isPhone: (seed + half) % 2 == 0, store).Play(frames / 2);
    }
}
