using System.Runtime.InteropServices;
using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.Desktop;

/// <summary>
/// The signals that end the program from outside (the system's terminate request, Ctrl+C in its
/// terminal) end it as Ctrl+Q does: the engine quits after its frame and saves the preferences, and
/// the program stops its server and exits. Without this the embedded server's host would take them
/// for itself and the game would run on, and without a server the runtime would end the process
/// before the preferences are saved.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    public QuitSignals(EngineHost host)
    {
        var engine = host.Context;
        void Quit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            engine.Post(static _ => Application.Quit(), null);
        }
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit), PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit)];
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
