using System.Runtime.InteropServices;

namespace Marvolen.Desktop;

/// <summary>Turns the signals that end a process into a request that the frame loop answers with a quit.</summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations = [.. Signals.Select(signal => PosixSignalRegistration.Create(signal, Note))];

    public bool Received => received;

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }

    private void Note(PosixSignalContext signal)
    {
        signal.Cancel = true;
        received = true;
    }
}
