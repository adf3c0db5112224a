using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// Points SDL at the display that the session offers. Left to itself it tries Wayland first, and where the Wayland library is
/// installed but the session has none, that library prints its complaint before the game can say a word.
/// </summary>
public static class VideoDriver
{
    /// <summary>Drivers that show nothing to the player, and that SDL tries only when they are named.</summary>
    /// <summary>Where SDL itself reads the player's choice.</summary>
    const string PlayersChoice = "SDL_VIDEO_DRIVER";

    static readonly string[] Invisible = ["offscreen", "dummy", "evdev"];

    /// <summary>Before SDL shows anything. A driver that the player names in SDL_VIDEO_DRIVER still wins.</summary>
    public static void Choose()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || Environment.GetEnvironmentVariable(PlayersChoice) is { Length: > 0 })
            return;

        var available = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver).OfType<string>();
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, For(Environment.GetEnvironmentVariable, available));
    }

    public static bool ShowsNothing(string? driver) => Invisible.Contains(driver);

    /// <summary>The drivers to try, in order, separated by commas; or one that shows nothing, when the session has no display.</summary>
    public static string For(Func<string, string?> environment, IEnumerable<string> available)
    {
        var wayland = environment("WAYLAND_DISPLAY") is { Length: > 0 };
        var x11 = environment("DISPLAY") is { Length: > 0 };
        if (wayland || x11)
            return string.Join(',', ((string?[])[wayland ? "wayland" : null, x11 ? "x11" : null]).OfType<string>());

        // Such as a console that the system's graphics are drawn on directly.
        var others = available.Where(driver => driver is not ("wayland" or "x11") && !Invisible.Contains(driver)).ToArray();
        return others.Length > 0 ? string.Join(',', others) : Invisible[0];
    }
}
