using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// The end of the X server under the window, as when a session ends with its display. Xlib would end the process on the spot,
/// with whatever was played since the last save; here the end is told instead, and Xlib goes on with a connection that answers
/// nothing. An Xlib too old to be asked, from before 2020, still ends the process.
/// </summary>
static unsafe class LostDisplay
{
    const string Xlib = "libX11.so.6";

    /// <summary>Called from inside Xlib, on the thread that was talking to the display.</summary>
    static Action? told;

    /// <summary>The window's connection to the X server, and the handler that Xlib had before, which prints a line and ends the process.</summary>
    static nint window;
    static delegate* unmanaged<nint, int> before;

    static volatile bool hasEnded;

    /// <summary>Whether the display has gone, and with it everything of the window's that lived in the X server.</summary>
    public static bool HasEnded => hasEnded;

    /// <summary>From now on, the end of the window's display calls <paramref name="tell"/>, which must not wait for the display.</summary>
    public static void Tell(GameWindow game, Action tell)
    {
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(game.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad(Xlib, out var xlib) || !NativeLibrary.TryGetExport(xlib, "XSetIOErrorHandler", out var setHeard)
            || !NativeLibrary.TryGetExport(xlib, "XSetIOErrorExitHandler", out var setEnded))
            return;

        (told, window) = (tell, display);
        var previous = ((delegate* unmanaged<delegate* unmanaged<nint, int>, delegate* unmanaged<nint, int>>)setHeard)(&Heard);

        // A later window's finds this one's.
        if (before is null)
            before = previous;

        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setEnded)(display, &Ended, 0);
    }

    /// <summary>
    /// Xlib's IO error handler, for all of the process's connections, which must return for the exit handler to be called; on any
    /// other connection than the window's, Xlib's own says why and ends the process, as before.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Heard(nint display) => display == window || before is null ? 0 : before(display);

    /// <summary>In place of Xlib's own exit handler for the window's connection, which ends the process.</summary>
    [UnmanagedCallersOnly]
    static void Ended(nint display, nint data)
    {
        hasEnded = true;
        told?.Invoke();
    }
}
