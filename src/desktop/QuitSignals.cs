using System.Runtime.InteropServices;

namespace Marvolen.Desktop;

/// <summary>Turns SIGTERM and SIGINT into a request that the frame loop answers with an orderly quit.</summary>
public sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private volatile bool received;

    public QuitSignals() => registrations =
        [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Note), PosixSignalRegistration.Create(PosixSignal.SIGINT, Note)];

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
