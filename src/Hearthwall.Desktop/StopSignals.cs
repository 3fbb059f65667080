using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Hearthwall.Desktop;

/// <summary>
/// Catches the system's requests to stop (Ctrl+C, a kill, the terminal closing), so that the game can save first.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(2);

    private readonly PosixSignalRegistration[] registrations;
    private readonly Stopwatch sinceFirst = new();
    private volatile bool isRaised;

    public StopSignals() => registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Catch));

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Catch(PosixSignalContext context)
    {
        // Signals often come in pairs, to the process and to its group. Only a much later one means the loop is stuck.
        sinceFirst.Start();
        context.Cancel = sinceFirst.Elapsed < Grace;
        isRaised = true;
    }
}
