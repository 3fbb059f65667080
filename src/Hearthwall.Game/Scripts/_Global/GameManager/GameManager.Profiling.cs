namespace Hearthwall.Game;

/// <summary>Aids for timing a stretch of code by hand.</summary>
public sealed partial class GameManager
{
    public static OrderedDictionary<int, float> usedTimeSum = [];
    public static Dictionary<int, int> usedTimeCnt = [];
    public static float lastMarkedTime = -1;

    /// <summary>Books the time since the previous mark, of whatever slot, to this slot.</summary>
    public static void MarkTime(int index)
    {
        var now = (float)Clock.Stopwatch;
        usedTimeSum[index] = usedTimeSum.GetValueOrDefault(index) + (lastMarkedTime == -1 ? 0 : now - lastMarkedTime);
        usedTimeCnt[index] = usedTimeCnt.GetValueOrDefault(index) + 1;
        lastMarkedTime = now;
    }

    /// <summary>Logs each slot's mean time per mark, in units of 100 nanoseconds.</summary>
    public static void PrintTime() => Log.Info(string.Concat(usedTimeSum
        .Where(slot => slot.Key != 0)
        .Select(slot => $"[{slot.Key}] {slot.Value / usedTimeCnt[slot.Key] * 1e7f:0}  ")));

    /// <summary>A full collection, and the finalisers it leaves; the time logged is the time it took.</summary>
    public void GC()
    {
        using var timing = new TimingLog("GC完毕，耗时 ");
        System.GC.Collect(System.GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
        System.GC.WaitForPendingFinalizers();
    }
}
