namespace Hearthwall.Engine.Mathematics;

/// <summary>The run's random sources. All of them descend from the host's seed.</summary>
public static class Rand
{
    private static Random shared = null!;
    private static Random seeds = null!;
    private static Random identifiers = null!;

    /// <summary>Restarts the shared source behind the range draws.</summary>
    public static void Seed(int seed) => shared = new Random(seed);

    /// <summary>An integer from min up to but excluding max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : shared.Next(min, max);

    public static float Range(float min, float max) => Range(shared, min, max);

    public static Vector3 InsideUnitSphere() => InsideUnitSphere(shared);

    /// <summary>A point in the unit ball, drawn from <paramref name="source"/> as the shared source draws one.</summary>
    public static Vector3 InsideUnitSphere(Random source)
    {
        Vector3 point;
        do
        {
            point = new Vector3(Range(source, -1f, 1f), Range(source, -1f, 1f), Range(source, -1f, 1f));
        }
        while (point.LengthSquared() > 1);
        return point;
    }

    /// <summary>A generator of the caller's own, independent of the shared source.</summary>
    public static Random NewGenerator() => new(seeds.Next());

    /// <summary>Seeds draws of the caller's own again, with the seed that <see cref="NewGenerator"/> would take.</summary>
    public static void Reseed(SeededDraws draws) => draws.Reseed(seeds.Next());

    /// <summary>Uses up the seed of a generator whose draws could not matter, so that later ones stay the same.</summary>
    public static void SkipGenerator() => seeds.Next();

    /// <summary>A random 128-bit identifier.</summary>
    public static Guid NewIdentifier()
    {
        Span<byte> bytes = stackalloc byte[16];
        identifiers.NextBytes(bytes);
        return new Guid(bytes);
    }

    private static float Range(Random source, float min, float max) => min + (max - min) * (float)source.NextDouble();

    internal static void Start(int seed)
    {
        seeds = new Random(seed);
        shared = NewGenerator();
        identifiers = NewGenerator();
    }
}
