using System.Runtime.InteropServices;
using Kerf.Engine;

namespace Kerf.Desktop;

/// <summary>
/// The signals with which the system asks the game to end: a logout's, a terminal's interrupt, a closed terminal's; and the end of
/// the window's display, as a session's end brings. Each has the game quit as the player would, saving without a question. Once
/// heard, they are heard until the process is gone: a logout may send several, and one that came while the game lets go of its
/// window and files, after the save, would end it as a kill does, non-zero. Until a run is given, a signal ends the process as the
/// system would, with nothing yet to save.
/// </summary>
static class StopSignals
{
    static readonly PosixSignal[] Stops = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];
    static readonly Lock Gate = new();

    /// <summary>Kept, and never let go of, for the rest of the process.</summary>
    static PosixSignalRegistration[]? registrations;

    static volatile Run? heard;

    /// <summary>From now on, a signal asks this run to quit; once it has quit, the ending goes on undisturbed.</summary>
    public static void Stop(Run run, GameWindow window)
    {
        heard = run;
        lock (Gate)
            registrations ??= Array.ConvertAll(Stops, signal => PosixSignalRegistration.Create(signal, Hear));

        LostDisplay.Tell(window, Quit);
    }

    static void Hear(PosixSignalContext context)
    {
        context.Cancel = true;
        Quit();
    }

    static void Quit() => heard!.WantsToQuit = true;
}
