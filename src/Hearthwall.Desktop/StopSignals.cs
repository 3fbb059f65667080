using System.Runtime.InteropServices;

namespace Hearthwall.Desktop;

/// <summary>
/// Catches the system's requests to stop (Ctrl+C, a kill, the terminal closing), so that the game can save first.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool isRaised;

    public StopSignals() => registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, Catch));

    public bool IsRaised => isRaised;

    public void Dispose() => Array.ForEach(registrations, registration => registration.Dispose());

    private void Catch(PosixSignalContext context)
    {
        // A second signal is left to end the process, in case the loop is stuck. A closing terminal may send two at once.
        context.Cancel = !isRaised || context.Signal == PosixSignal.SIGHUP;
        isRaised = true;
    }
}
