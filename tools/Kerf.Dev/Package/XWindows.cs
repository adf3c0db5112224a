/*
 * Sends client messages to an X server through libX11, asking for a window to be closed or
 * maximised. Each request gives Send a callback that fills in the event; Send opens a connection
 * for that one message, runs the callback and closes the connection again. Success means that the
 * message was sent, not that the window has obeyed.
 */
using System.Runtime.InteropServices;

namespace Kerf.Dev.Package;

/// <summary>What xdotool can't do to a window.</summary>
public static class XWindows
{
    /// <summary>Does what a window manager does for the close button.</summary>
    const int ClientMessage = 33, Format = 32;

    /// <summary>
    /// The array is Xlib's event seen as C longs: 0 is the type, 4 the window, 5 the message's
    /// type, 6 the format, and the data starts at 7.
    /// </summary>
    public static void RequestClose(string display, nint window) => Send(display, window, (connection, message) =>
    {
        (message[0], message[4], message[5], message[6], message[7]) =
            (ClientMessage, window, XInternAtom(connection, "WM_PROTOCOLS", 0), Format, XInternAtom(connection, "WM_DELETE_WINDOW", 0));
        // With an empty event mask the server delivers the message to the client that created the
        // window.
        return XSendEvent(connection, window, 0, 0, message);
    });

    /// <summary>Does what a window manager does for the maximise button, and for the same button again.</summary>
    public static void RequestMaximised(string display, nint window, bool maximised) => Send(display, window, (connection, message) =>
    {
        const int Add = 1, Remove = 0, FromAnApplication = 1;
        const nint SubstructureNotify = 1 << 19, SubstructureRedirect = 1 << 20;
        (message[0], message[4], message[5], message[6]) = (ClientMessage, window, XInternAtom(connection, "_NET_WM_STATE", 0), Format);
        (message[7], message[8], message[9], message[10]) = (maximised ? Add : Remove,
            XInternAtom(connection, "_NET_WM_STATE_MAXIMIZED_VERT", 0), XInternAtom(connection, "_NET_WM_STATE_MAXIMIZED_HORZ", 0), FromAnApplication);
        // This one goes to the root window, where the two masks bring it to the window manager;
        // the window to change is named inside the message.
        return XSendEvent(connection, XDefaultRootWindow(connection), 0, SubstructureNotify | SubstructureRedirect, message);
    });

    static void Send(string display, nint window, Func<nint, nint[], int> send)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            throw new InvalidOperationException($"There is no display {display}.");

        try
        {
            // Xlib's event is 24 longs in size, so a shorter array would be read past its end.
            if (send(connection, new nint[24]) == 0)
                throw new InvalidOperationException($"The message to the window {window} could not be sent.");
        }
        finally
        {
            // Closing also flushes Xlib's output buffer, in which the message may still be
            // waiting.
            _ = XCloseDisplay(connection);
        }
    }

    [DllImport("libX11.so.6")]
    static extern nint XOpenDisplay(string name);

    /// <summary>
    /// Passing 0 for onlyIfExists makes the server create an atom for a name it has not met.
    /// </summary>
    [DllImport("libX11.so.6")]
    static extern nint XInternAtom(nint display, string name, int onlyIfExists);

    [DllImport("libX11.so.6")]
    static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport("libX11.so.6")]
    static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    static extern int XCloseDisplay(nint display);
}
