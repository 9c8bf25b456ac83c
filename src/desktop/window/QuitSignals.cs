using System.Runtime.InteropServices;
using Durnax.Engine;

namespace Durnax.Desktop.Window;

/// <summary>
/// Hears the signals that ask the game to end from the moment it starts, so that a log-out while the window is up but
/// the game behind it still opening ends it in order too, as soon as there is a game to end.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    readonly Lock gate = new();
    readonly PosixSignalRegistration interrupted;
    readonly PosixSignalRegistration terminated;
    App? app;
    bool asked;

    public QuitSignals()
    {
        interrupted = On(PosixSignal.SIGINT);
        terminated = On(PosixSignal.SIGTERM);
    }

    /// <summary>From now on a signal asks this app to quit; one that came before asks it at once.</summary>
    public void Reach(App opened)
    {
        lock (gate)
        {
            app = opened;
            if (asked)
                opened.RequestQuit();
        }
    }

    PosixSignalRegistration On(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        lock (gate)
        {
            // A second signal ends a game that hangs, or one that is still opening.
            context.Cancel = app is null ? !asked : !app.WantsToQuit;
            asked = true;
            app?.RequestQuit();
        }
    });

    public void Dispose()
    {
        interrupted.Dispose();
        terminated.Dispose();
    }
}
