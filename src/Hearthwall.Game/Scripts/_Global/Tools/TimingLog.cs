namespace Hearthwall.Game;

/// <summary>Logs, when disposed, how long its scope took.</summary>
internal readonly struct TimingLog(string label) : IDisposable
{
    private readonly double start = Clock.Stopwatch;

    public void Dispose() => Log.Info($"{label}{Clock.Stopwatch - start:#0.00} s");
}
