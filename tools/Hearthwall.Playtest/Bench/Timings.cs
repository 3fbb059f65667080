using System.Diagnostics;

namespace Hearthwall.Playtest.Bench;

/// <summary>How long each of many repeats of an action took, in milliseconds, and what they allocated.</summary>
internal sealed class Timings
{
    private readonly double[] sorted;

    /// <param name="repeats">How often the action is run.</param>
    /// <param name="action">What is timed.</param>
    /// <param name="between">Runs after each repeat. Its time does not count, but what it allocates does.</param>
    public Timings(int repeats, Action action, Action? between = null)
    {
        sorted = new double[repeats];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < repeats; i++)
        {
            sorted[i] = Of(action);
            between?.Invoke();
        }

        MeanBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / repeats;
        Array.Sort(sorted);
    }

    public double Median => Percentile(50);

    public double P99 => Percentile(99);

    public double Mean => sorted.Average();

    public double MeanBytes { get; }

    public static double Of(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private double Percentile(int percent) => sorted[(int)Math.Ceiling(sorted.Length * percent / 100.0) - 1];
}
