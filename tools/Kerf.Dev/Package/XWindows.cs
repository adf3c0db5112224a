using System.Runtime.InteropServices;

namespace Kerf.Dev.Package;

/// <summary>What xdotool can't do to a window.</summary>
public static class XWindows
{
    /// <summary>Does what a window manager does for the close button.</summary>
    public static void RequestClose(string display, nint window)
    {
        const int ClientMessage = 33, Format = 32;
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"There is no display {display}.");

        try
        {
            var message = new nint[24];
            (message[0], message[4], message[5], message[6], message[7]) =
                (ClientMessage, window, XInternAtom(connection, "WM_PROTOCOLS", 0), Format, XInternAtom(connection, "WM_DELETE_WINDOW", 0));
            if (XSendEvent(connection, window, 0, 0, message) == 0)
                throw new InvalidOperationException($"The window {window} could not be asked to close.");
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
