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

    static volatile bool hasEnded;

    /// <summary>Whether the display has gone, and with it everything of the window's that lived in the X server.</summary>
    public static bool HasEnded => hasEnded;

    /// <summary>From now on, the end of the window's display calls <paramref name="tell"/>, which must not wait for the display.</summary>
    public static void Tell(GameWindow window, Action tell)
    {
        var display = SDL_GetPointerProperty(SDL_GetWindowProperties(window.Handle), SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0);
        if (display == 0 || !NativeLibrary.TryLoad(Xlib, out var xlib) || !NativeLibrary.TryGetExport(xlib, "XSetIOErrorHandler", out var setHeard)
            || !NativeLibrary.TryGetExport(xlib, "XSetIOErrorExitHandler", out var setEnded))
            return;

        told = tell;
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)setHeard)(&Heard);
        ((delegate* unmanaged<nint, delegate* unmanaged<nint, nint, void>, nint, void>)setEnded)(display, &Ended, 0);
    }

    /// <summary>
    /// In place of Xlib's own, which ends the process. Xlib then calls the display's exit handler: the window's is <see cref="Ended"/>,
    /// and any other display's ends the process as before.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Heard(nint display) => 0;

    [UnmanagedCallersOnly]
    static void Ended(nint display, nint data)
    {
        hasEnded = true;
        told?.Invoke();
    }
}
