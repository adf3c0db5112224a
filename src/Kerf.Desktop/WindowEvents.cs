using Kerf.Engine;
using Kerf.Engine.Input;
using Kerf.Engine.Widgets;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;
using Pointer = Kerf.Engine.Input.Pointer;

namespace Kerf.Desktop;

/// <summary>Hands what happens to the window on to the run, and keeps the cursor and the input method in step with it.</summary>
sealed unsafe class WindowEvents
{
    readonly SDL_Cursor* hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    bool showsHand, isExposed;

    TextField? typingInto;

    /// <summary>Where the input method was last told that the caret is. Telling it costs a round trip to the display.</summary>
    SDL_Rect caretArea;

    readonly GameWindow window;
    readonly Run run;

    public WindowEvents(GameWindow window, Run run)
    {
        (this.window, this.run) = (window, run);
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && Environment.Is64BitProcess)
            XEchoes.Watch();
    }

    /// <summary>Takes every waiting event, sleeping up to this long for the first.</summary>
    public void Pump(TimeSpan patience)
    {
        SDL_Event next;
        var waitMs = (int)Math.Ceiling(Math.Max(0, patience.TotalMilliseconds));
        for (bool has = SDL_WaitEventTimeout(&next, waitMs); has; has = SDL_PollEvent(&next))
            Handle(next);

        window.Settle();
        run.Resize(window.PixelSize.Width, window.PixelSize.Height);
    }

    /// <summary>Whether the system has lost what the window showed, which must then be put there again.</summary>
    public bool TakeExposure()
    {
        var was = isExposed;
        isExposed = false;
        return was;
    }

    public void AfterFrame()
    {
        if (showsHand != Pointer.IsOverClickable)
        {
            showsHand = !showsHand;
            SDL_SetCursor(showsHand ? hand : SDL_GetDefaultCursor());
        }

        var field = Keyboard.Focus as TextField;
        if (field != typingInto)
            SwitchTypingTo(field);

        if (field is not null)
            PlaceInputMethod(field);
    }

    static Key? KeyOf(SDL_KeyboardEvent key)
    {
        var isShortcut = (key.mod & (OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL)) != 0;
        return key.key switch
        {
            SDL_Keycode.SDLK_ESCAPE when !key.repeat => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            _ => null,
        };
    }

    /// <summary>F11, or Alt with either Enter, which then reaches the game as no Enter; on a Mac also Control-Command-F.</summary>
    static bool IsFullScreenSwitch(SDL_KeyboardEvent key) => key.key == SDL_Keycode.SDLK_F11
        || key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0
        || OperatingSystem.IsMacOS() && IsMacFullScreenSwitch(key.key, key.mod);

    /// <summary>What every Mac program that has full screen takes for it.</summary>
    static bool IsMacFullScreenSwitch(SDL_Keycode key, SDL_Keymod held) =>
        key == SDL_Keycode.SDLK_F && (held & SDL_Keymod.SDL_KMOD_CTRL) != 0 && (held & SDL_Keymod.SDL_KMOD_GUI) != 0;

    void Handle(SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                run.AskToQuit();
                break;
            case SDL_EVENT_WINDOW_RESIZED:
                window.KeepToShapes();
                window.Moved();
                break;
            case SDL_EVENT_WINDOW_MOVED:
                window.Moved();
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN or SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                window.ModeChanged();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                window.ModeChanged();
                run.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                window.ModeChanged();
                run.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED:
                isExposed = true;
                window.Exposed();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                run.SetFocus(e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when !Pointer.IsDown:
                run.Input.Move(new Vector2(-1));
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MoveTo(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                MoveTo(e.button.x, e.button.y);
                run.Input.Press();
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                run.Input.Release();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                run.Input.Wheel(e.wheel.y - e.wheel.x);
                break;
            case SDL_EVENT_KEY_DOWN when IsFullScreenSwitch(e.key):
                // Once for a key that is held down.
                if (!e.key.repeat)
                    window.ToggleFullScreen();

                break;
            case SDL_EVENT_KEY_DOWN when KeyOf(e.key) is { } key:
                run.Input.PressKey(key, (e.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None);
                break;
            case SDL_EVENT_TEXT_INPUT:
                run.Input.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                run.Input.Compose(e.edit.GetText() ?? "");
                break;
        }
    }

    void MoveTo(float x, float y) => run.Input.Move(new Vector2(x * window.PixelDensity, window.PixelSize.Height - 1 - y * window.PixelDensity));

    void SwitchTypingTo(TextField? field)
    {
        (typingInto, caretArea) = (field, default);
        if (field is null)
            SDL_StopTextInput(window.Handle);
        else
            SDL_StartTextInput(window.Handle);
    }

    void PlaceInputMethod(TextField field)
    {
        var (caret, density) = (field.CaretBounds, window.PixelDensity);
        var area = new SDL_Rect
        {
            x = (int)(caret.Min.X / density),
            y = (int)((window.PixelSize.Height - caret.Max.Y) / density),
            w = 1,
            h = (int)(caret.Height / density),
        };
        if (area.x == caretArea.x && area.y == caretArea.y && area.h == caretArea.h)
            return;

        caretArea = area;
        SDL_SetTextInputArea(window.Handle, &area, 0);
    }

    /// <summary>
    /// A press and release that are sent together, as remote desktops and automation send them, reach the window twice under some
    /// window managers: the second press carries the X server's time of the first. The time is what tells them apart, as the time
    /// that SDL gives an event is when it was read, and clicks that wait for a busy game are read all at once.
    /// </summary>
    static class XEchoes
    {
        const int ButtonPress = 4, ButtonRelease = 5, GenericEvent = 35;
        const int XIButtonPress = 4, XIButtonRelease = 5;
        const uint LeftButton = 1;

        /// <summary>The X server's time of the last left press, in milliseconds.</summary>
        static ulong? pressedAt;

        static bool isEchoDown;

        public static void Watch() => SetX11EventHook(&Sift, 0);

        [DllImport("SDL3", EntryPoint = "SDL_SetX11EventHook")]
        static extern void SetX11EventHook(delegate* unmanaged[Cdecl]<nint, byte*, byte> hook, nint data);

        /// <summary>Whether SDL should take the event: everything but an echo's press and its release.</summary>
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static byte Sift(nint data, byte* e) => Take(e) ? (byte)1 : (byte)0;

        static bool Take(byte* e)
        {
            // Offsets of the fields of the X library's event structures, as laid out on a 64-bit system.
            var (kind, button, time) = *(int*)e switch
            {
                ButtonPress or ButtonRelease => (*(int*)e, *(uint*)(e + 84), *(ulong*)(e + 56)),
                GenericEvent when *(byte**)(e + 48) is var device && device != null && *(int*)(e + 36) is XIButtonPress or XIButtonRelease =>
                    (*(int*)(e + 36) == XIButtonPress ? ButtonPress : ButtonRelease, (uint)*(int*)(device + 56), *(ulong*)(device + 40)),
                _ => (0, 0u, 0ul),
            };
            if (button != LeftButton)
                return true;

            if (kind == ButtonPress)
            {
                isEchoDown = time == pressedAt;
                pressedAt = time;
                return !isEchoDown;
            }

            var isEchoUp = isEchoDown;
            isEchoDown = false;
            return !isEchoUp;
        }
    }
}
