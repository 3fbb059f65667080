namespace Hearthwall.Game;

/// <summary>Random picks, roundings and shuffles.</summary>
public static partial class GameTool
{
    private static Random random => field ??= Rand.NewGenerator();

    /// <summary>The draws of each shuffle, seeded anew for it as a generator of its own would be.</summary>
    private static readonly SeededDraws shuffleDraws = new();

    public static bool Chance(float probability) => Rand.Range(0f, 1f) < probability;

    /// <summary>Rounds up with a chance equal to the fraction.</summary>
    public static int RandomToInt(float value) => (int)value + (Chance(value - (int)value) ? 1 : 0);

    /// <summary>An offset along the ground, up to <paramref name="reach"/> either way on each axis.</summary>
    public static Vector3 Scatter(float reach) => new(Rand.Range(-reach, reach), 0, Rand.Range(-reach, reach));

    public static T Get1RandomInStruct<T>(List<T> list)
        where T : struct => list.Count == 0 ? default : list[random.Next(list.Count)];

    public static T? Pick1Random<T>(List<T> list, int? seed = null)
        where T : class => list.Count == 0 ? null : list[(seed is { } s ? new Random(s) : random).Next(list.Count)];

    /// <summary>Shuffles in place. The last place is never drawn as a partner, so the last item always moves.</summary>
    public static List<T> Outoforder<T>(List<T> bag)
    {
        // Every draw is below the last place, so with fewer than three items each one is 0 whatever the generator;
        // a worker's formulas mostly are that few, and seeding one is dear.
        if (bag.Count < 3)
        {
            Rand.SkipGenerator();
            for (var i = 1; i < bag.Count; i++)
            {
                (bag[i], bag[0]) = (bag[0], bag[i]);
            }

            return bag;
        }

        Rand.Reseed(shuffleDraws);
        for (var i = 0; i < bag.Count; i++)
        {
            var j = shuffleDraws.Next(0, bag.Count - 1);
            (bag[i], bag[j]) = (bag[j], bag[i]);
        }

        return bag;
    }
}
