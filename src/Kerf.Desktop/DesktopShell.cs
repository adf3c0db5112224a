using System.ComponentModel;
using System.Diagnostics;
using Kerf.Engine;
using Kerf.Engine.Outside;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>The real clipboard, browser and notification service.</summary>
sealed unsafe class DesktopShell(GameWindow window) : IShell
{
    static readonly TimeSpan MailQueryTimeout = TimeSpan.FromSeconds(2);

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>Two lower-case letters. A system that names no language, or "C", counts as English.</summary>
    public static string Language
    {
        get
        {
            var locales = SDL_GetPreferredLocales(null);
            var language = locales is null || *locales is null ? null : PtrToStringUTF8((*locales)->language);
            SDL_free(locales);
            return language is { Length: 2 } ? language.ToLowerInvariant() : "en";
        }
    }

    public bool OpenLink(string url)
    {
        // Addresses can come from settings or a server, and any other scheme could start a program.
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "mailto"
            && (link.Scheme != "mailto" || HasMailProgram()) && SDL_OpenURL(url))
            return true;

        Log.Warning("A link could not be opened.");
        return false;
    }

    /// <summary>
    /// On Linux the link goes to xdg-open, which is reported as started even where no program takes mail. Where the desktop
    /// can't be asked, the link is tried anyway.
    /// </summary>
    static bool HasMailProgram()
    {
        if (!OperatingSystem.IsLinux())
            return true;

        var question = new ProcessStartInfo("xdg-mime", ["query", "default", "x-scheme-handler/mailto"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var query = Process.Start(question)!;
            if (!query.WaitForExit(MailQueryTimeout))
                return true;

            return query.ExitCode != 0 || query.StandardOutput.ReadToEnd().Trim() != "";
        }
        catch (Win32Exception)
        {
            return true;
        }
    }

    public void Notify(string title, string text, bool isSilent)
    {
        SDL_FlashWindow(window.Handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);
        if (OperatingSystem.IsLinux())
            Start("notify-send", "--app-name=Kerf", $"--hint=boolean:suppress-sound:{(isSilent ? "true" : "false")}", "--", title, text);
        else if (OperatingSystem.IsMacOS())
            Start("osascript", "-e", "on run {t, m}", "-e", "display notification m with title t", "-e", "end run", "--", title, text);
    }

    /// <summary>The arguments go to the program as they are, through no shell.</summary>
    static void Start(string program, params string[] arguments)
    {
        try
        {
            Process.Start(program, arguments).Dispose();
        }
        catch (Win32Exception)
        {
            Log.Info($"No notification was shown, as {program} is not installed.");
        }
    }
}
