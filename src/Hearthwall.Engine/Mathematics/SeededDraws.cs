namespace Hearthwall.Engine.Mathematics;

/// <summary>
/// Draws exactly those of a <see cref="Random"/> made from the same seed, from a table that is seeded again in place.
/// A short shuffle that made its own generator left a table of 56 numbers and two objects behind every time.
/// </summary>
public sealed class SeededDraws
{
    /// <summary>The generator's table; its first place is never used.</summary>
    private const int TableSize = 56;

    /// <summary>How far apart the two places are that each draw combines.</summary>
    private const int Lag = 21;

    /// <summary>The table is stirred this many times before the first draw, each place with one this far on.</summary>
    private const int Stirs = 4, StirReach = 30;

    private const int Mixing = 161_803_398;

    private readonly int[] table = new int[TableSize];
    private int place;
    private int partner;

    /// <summary>Starts over as a generator made from this seed would start.</summary>
    public void Reseed(int seed)
    {
        var kept = Mixing - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        table[TableSize - 1] = kept;
        var carried = 1;
        var at = 0;
        for (var i = 1; i < TableSize - 1; i++)
        {
            at = (at + Lag) % (TableSize - 1);
            table[at] = carried;
            carried = Wrap(kept - carried);
            kept = table[at];
        }

        for (var stir = 0; stir < Stirs; stir++)
        {
            for (var i = 1; i < TableSize; i++)
            {
                table[i] = Wrap(table[i] - table[1 + ((i + StirReach) % (TableSize - 1))]);
            }
        }

        (place, partner) = (0, Lag);
    }

    /// <summary>An integer from min up to but excluding max, for a range narrower than the integers.</summary>
    public int Next(int min, int max) => (int)(Sample() * ((long)max - min)) + min;

    private static int Wrap(int value) => value < 0 ? value + int.MaxValue : value;

    private double Sample()
    {
        place = place + 1 < TableSize ? place + 1 : 1;
        partner = partner + 1 < TableSize ? partner + 1 : 1;
        var drawn = table[place] - table[partner];
        drawn = drawn == int.MaxValue ? drawn - 1 : Wrap(drawn);
        table[place] = drawn;
        return drawn * (1.0 / int.MaxValue);
    }
}
