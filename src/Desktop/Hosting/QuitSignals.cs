using System.Runtime.InteropServices;
using Engine;

namespace Desktop.Hosting;

/// <summary>
/// Ctrl+C (SIGINT) or a polite kill (SIGTERM) ends the run the way closing the window does, so
/// the game saves on its way out. A second signal while the first is still being honoured (the
/// game is stuck and never reaches the end of its frame) ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly App app;
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals(App app)
    {
        this.app = app;
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
        ];
    }

    /// <summary>Runs on the runtime's signal thread, not the game's.</summary>
    public void Handle(PosixSignalContext context)
    {
        if (Interlocked.Increment(ref received) > 1) return;
        context.Cancel = true;
        app.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
