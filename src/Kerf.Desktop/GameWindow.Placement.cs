using System.Drawing;
using SDL;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>Full screen, and the window's place, which the game remembers from one start to the next.</summary>
public sealed unsafe partial class GameWindow
{
    /// <summary>The window as itself, which it goes back to from full screen or from being maximised.</summary>
    Rectangle plainBounds;

    public WindowPlacement Placement => new(plainBounds, Mode);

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
        }

        NoteBounds();
        if (remembered?.Mode == WindowMode.Maximised)
            SDL_MaximizeWindow(Handle);
        else if (remembered?.Mode == WindowMode.FullScreen)
            SetFullScreen(true);
    }

    public void ToggleFullScreen()
    {
        NoteBounds();
        SetFullScreen(Mode != WindowMode.FullScreen);
    }

    /// <summary>After the window has moved or changed its size, which as a plain window is worth remembering.</summary>
    public void NoteBounds()
    {
        const SDL_WindowFlags NotPlain = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED | SDL_WindowFlags.SDL_WINDOW_MINIMIZED;
        if ((SDL_GetWindowFlags(Handle) & NotPlain) != 0)
            return;

        int x, y, width, height;
        if (SDL_GetWindowPosition(Handle, &x, &y) && SDL_GetWindowSize(Handle, &width, &height))
            plainBounds = new Rectangle(x, y, width, height);
    }

    /// <summary>Borderless, at the display's own resolution: the display that the window is on.</summary>
    void SetFullScreen(bool on)
    {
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
