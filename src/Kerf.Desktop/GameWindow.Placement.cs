using System.Diagnostics;
using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>Full screen, and the window's place, which the game remembers from one start to the next.</summary>
public sealed unsafe partial class GameWindow
{
    /// <summary>
    /// How long a window that has changed its mode must be left alone before its bounds are its own again. A window manager carries
    /// out a switch in several steps, and on the way the window can report the place of one mode with the size of the other.
    /// </summary>
    static readonly TimeSpan Settling = TimeSpan.FromSeconds(0.5);

    /// <summary>How long a switch that the game asked for may take before the window is taken to have refused it.</summary>
    static readonly TimeSpan Refusing = TimeSpan.FromSeconds(5);

    /// <summary>The window as itself, which it goes back to from full screen or from being maximised.</summary>
    Rectangle plainBounds;

    /// <summary>When the window last changed its mode, or moved since then, while it is settling; null once it has settled.</summary>
    long? settlingSince;

    /// <summary>The window has moved or changed since its bounds were last noted.</summary>
    bool isNoteDue;

    /// <summary>The mode that the window was last seen in, or asked for.</summary>
    WindowMode knownMode;

    /// <summary>When the game asked for a switch that the window has not been seen to carry out; null once it has.</summary>
    long? askedSince;

    /// <summary>
    /// The mode of a switch that a second press undid before the window was seen to carry it out, until the window manager answers
    /// it. SDL still sees the window in the mode that the second press asks for, and passes nothing on for it.
    /// </summary>
    WindowMode? overtaken;

    /// <summary>
    /// What the window comes back as: into full screen or out of it as the player asked last, though the window manager may not yet
    /// have carried that out when the game ends.
    /// </summary>
    public WindowPlacement Placement => new(plainBounds, askedSince is not null && IsFullScreen(Mode) != IsFullScreen(knownMode) ? knownMode : Mode);

    public WindowMode Mode => SDL_GetWindowFlags(Handle) switch
    {
        var flags when (flags & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0 => WindowMode.FullScreen,
        var flags when (flags & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0 => WindowMode.Maximised,
        _ => WindowMode.Windowed,
    };

    /// <summary>Before the window is first shown: where it was left, or where a new window goes if that display has gone.</summary>
    public void Place(WindowPlacement? remembered)
    {
        if (remembered?.On(Displays()) is { } placement)
        {
            SDL_SetWindowSize(Handle, placement.Bounds.Width, placement.Bounds.Height);
            SDL_SetWindowPosition(Handle, placement.Bounds.X, placement.Bounds.Y);

            // A hidden window can still answer with the size and the place that it was made with.
            plainBounds = placement.Bounds;
        }
        else
        {
            // Where it was made, until the window manager says where it has put it.
            plainBounds = Bounds() ?? plainBounds;
        }

        if (remembered?.Mode == WindowMode.Maximised)
            SDL_MaximizeWindow(Handle);
        else if (remembered?.Mode == WindowMode.FullScreen)
            SetFullScreen(true);
    }

    public void ToggleFullScreen()
    {
        if (settlingSince is null)
            NoteBounds();

        // A second press can come before the window manager has carried out the first: it undoes what the first asked for.
        overtaken = askedSince is null ? null : knownMode;
        SetFullScreen((overtaken ?? Mode) != WindowMode.FullScreen);
    }

    /// <summary>The window may have gone into full screen or out of it, or been maximised, minimised or restored.</summary>
    public void ModeChanged()
    {
        // The window manager has carried out a switch that the player has since undone, so that undoing is asked for now, once.
        if (overtaken is { } earlier && IsFullScreen(Mode) == IsFullScreen(earlier) && IsFullScreen(knownMode) != IsFullScreen(earlier))
        {
            overtaken = null;
            SetFullScreen(IsFullScreen(knownMode));
            return;
        }

        // On the way to what was asked for; once it is done, the window manager may still be moving and sizing the window for it.
        if (askedSince is not null && Mode != knownMode)
            Moved();
        else if (askedSince is not null || Mode != knownMode)
            SeenAs(Mode);
    }

    /// <summary>The window has moved or changed its size, which as a plain window is worth remembering once it has settled.</summary>
    public void Moved()
    {
        isNoteDue = true;
        if (settlingSince is not null)
            settlingSince = Stopwatch.GetTimestamp();
    }

    /// <summary>
    /// After each batch of the window's events, in which a change of mode may come after the move that it made: notes the bounds
    /// of a window that has moved, once it has been left alone long enough since its last change of mode.
    /// </summary>
    public void Settle()
    {
        if (!isNoteDue)
            return;

        if (askedSince is { } asked)
        {
            // A busy window manager can answer late, and in steps: the size of full screen can come before the mode that it belongs to.
            // A switch that was undone before it was carried out may still be carried out.
            if ((Mode != knownMode || overtaken is not null) && Stopwatch.GetElapsedTime(asked) < Refusing)
                return;

            SeenAs(Mode);
        }

        if (settlingSince is { } since)
        {
            if (Stopwatch.GetElapsedTime(since) < Settling)
                return;

            settlingSince = null;
        }

        isNoteDue = false;
        NoteBounds();
    }

    /// <summary>Takes the mode that the window is seen in as its own, and starts settling again from it.</summary>
    void SeenAs(WindowMode mode)
    {
        (askedSince, overtaken) = (null, null);
        Stir(mode);
    }

    static bool IsFullScreen(WindowMode mode) => mode == WindowMode.FullScreen;

    void Stir(WindowMode mode) => (knownMode, settlingSince, isNoteDue) = (mode, Stopwatch.GetTimestamp(), true);

    void NoteBounds()
    {
        // Until it is shown, a window answers with the place that it was made at, however it has been placed since: the window
        // manager may already have given it the size that it was asked for, while the place waits for the window to be shown.
        const SDL_WindowFlags NotPlain = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
            | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if ((SDL_GetWindowFlags(Handle) & NotPlain) == 0 && Bounds() is { } bounds)
            plainBounds = bounds;
    }

    Rectangle? Bounds()
    {
        int x, y, width, height;
        return SDL_GetWindowPosition(Handle, &x, &y) && SDL_GetWindowSize(Handle, &width, &height) ? new Rectangle(x, y, width, height) : null;
    }

    /// <summary>Borderless, at the display's own resolution: the display that the window is on.</summary>
    void SetFullScreen(bool on)
    {
        Stir(on ? WindowMode.FullScreen : WindowMode.Windowed);
        askedSince = Stopwatch.GetTimestamp();
        SDL_SetWindowFullscreenMode(Handle, null);
        SDL_SetWindowFullscreen(Handle, on);
    }

    static List<Rectangle> Displays()
    {
        int count;
        var ids = SDL_GetDisplays(&count);
        var displays = new List<Rectangle>(count);
        for (var i = 0; i < count; i++)
        {
            SDL_Rect bounds;
            if (SDL_GetDisplayBounds(ids[i], &bounds))
                displays.Add(new Rectangle(bounds.x, bounds.y, bounds.w, bounds.h));
        }

        SDL_free(ids);
        return displays;
    }
}
