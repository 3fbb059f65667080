namespace Hearthwall.Engine.Navigation;

/// <summary>Arrays kept from one use to the next, which grow by doubling and never give their room back.</summary>
internal static class Buffers
{
    /// <summary>Makes room for at least this many, keeping what the buffer holds.</summary>
    public static void Grow<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            Array.Resize(ref buffer, Math.Max(length, 2 * buffer.Length));
        }
    }

    /// <summary>Puts an item after the first <paramref name="count"/>, making room for it if need be.</summary>
    public static void Append<T>(ref T[] buffer, ref int count, in T item)
    {
        Grow(ref buffer, count + 1);
        buffer[count++] = item;
    }

    /// <summary>
    /// Sorts items into numbered groups, keeping their order within each: afterwards group g holds
    /// <c>members[start[g]]</c> to just before <c>members[start[g + 1]]</c>.
    /// </summary>
    public static void Group<T>(
        ReadOnlySpan<int> groupOf, ReadOnlySpan<T> items, int groups, ref int[] start, ref T[] members)
    {
        Grow(ref start, groups + 1);
        Grow(ref members, items.Length);
        Array.Clear(start, 0, groups + 1);
        foreach (var group in groupOf)
        {
            start[group]++;
        }

        // Each group's end first; filling each group from its end leaves its start behind.
        for (var i = 1; i <= groups; i++)
        {
            start[i] += start[i - 1];
        }

        for (var i = items.Length - 1; i >= 0; i--)
        {
            members[--start[groupOf[i]]] = items[i];
        }
    }
}
