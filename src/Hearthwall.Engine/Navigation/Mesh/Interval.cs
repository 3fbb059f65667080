using System.Runtime.CompilerServices;

namespace Hearthwall.Engine.Navigation;

/// <summary>Clips a stretch of a segment, given as fractions of the segment, by half-planes.</summary>
internal static class Interval
{
    /// <summary>Keeps the part where a measure that runs linearly along the segment is not negative.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void KeepPositive(double atStart, double atEnd, ref double first, ref double last)
    {
        if (atStart < 0 && atEnd < 0)
        {
            last = -1;
        }
        else if (atStart < 0)
        {
            first = Math.Max(first, atStart / (atStart - atEnd));
        }
        else if (atEnd < 0)
        {
            last = Math.Min(last, atStart / (atStart - atEnd));
        }
    }
}
