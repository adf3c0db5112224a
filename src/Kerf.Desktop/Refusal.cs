using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// Says why the game won't start: in a line on standard error, and in a box as well, as a player who opened the game from
/// the desktop sees no standard error. Linux shows the box only where there is a display to show it on.
/// </summary>
public static unsafe class Refusal
{
    public const string Title = "Kerf can't start";

    /// <param name="reason">Begins in lower case, as it follows the program's name on the line.</param>
    public static void Say(string reason)
    {
        Console.Error.WriteLine($"kerf: {reason}");
        if (!HasDisplay)
            return;

        try
        {
            VideoDriver.Choose();
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, char.ToUpperInvariant(reason[0]) + reason[1..], null);
        }
        catch (DllNotFoundException)
        {
            // SDL itself is what is missing, and the line has said so.
        }
    }

    static bool HasDisplay => !OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
}
