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
}
