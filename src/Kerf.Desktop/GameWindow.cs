using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Kerf.Engine;
using Kerf.Engine.Drawing;
using Kerf.Engine.Scenes;
using Kerf.Game.Ui;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>The native window, which Skia draws in through OpenGL. It stays hidden until its first frame is ready.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    const int StencilBits = 8;
    const uint Rgba8 = 0x8058;
    const float StandardDpi = 96;

    /// <summary>Whole frames swapped at one size before parts of frames are copied at it.</summary>
    const int SettlingSwaps = 2;

    /// <summary>
    /// For what Skia keeps on the card for itself: masks, gradients, scratch surfaces. The baked pictures keep to a budget of their own.
    /// </summary>
    const long TextureBudget = 48L << 20;

    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    readonly SubBufferCopy? subBuffers;
    readonly List<Rect> changed = [];
    GRBackendRenderTarget? target;
    SKSurface? surface;

    /// <summary>With <see cref="subBuffers"/>, the frame being drawn is whole and the same as the one on the screen.</summary>
    bool isShownWhole;

    /// <summary>The window's size at the last swap, and how many swaps in a row have been at that size.</summary>
    (WindowSize Size, int Swaps) swappedAt;

    public GameWindow(WindowSize size, bool vsync = true)
    {
        // Signals are the host's business, and a game that is left running should let the screen sleep.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetAppMetadata("Kerf", DesktopHost.Version, "kerf");
        VideoDriver.Choose();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || VideoDriver.ShowsNothing(SDL_GetCurrentVideoDriver()))
            throw new StartupException("there is no display to open a window on.");

        foreach (var channel in (ReadOnlySpan<SDL_GLAttr>)[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
            SDL_GL_SetAttribute(channel, 8);

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        size = size == WindowSize.Usual ? FitToDesktop(size) : size;
        Handle = SDL_CreateWindow("Kerf", size.Width, size.Height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        skia = (context is null ? null : CreateSkia()) ?? throw new StartupException($"OpenGL is not available: {SDL_GetError()}");
        skia.SetResourceCacheLimit(TextureBudget);

        SDL_SetWindowMinimumSize(Handle, WindowSize.Smallest.Width, WindowSize.Smallest.Height);
        SDL_SetWindowAspectRatio(Handle, ScreenShapes.Tallest, ScreenShapes.Widest);
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        subBuffers = SubBufferCopy.ForCurrentContext();
    }

    public WindowSize PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new WindowSize(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Pixels to one of the units in which the system reports the pointer.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle) is > 0 and var density ? density : 1;

    public float Dpi => StandardDpi * (SDL_GetWindowDisplayScale(Handle) is > 0 and var scale ? scale : 1);

    internal SDL_Window* Handle { get; }

    /// <summary>
    /// Puts a window that has been made smaller or of another shape than the game lays out for back to the nearest size that it does.
    /// A window manager does so by itself, but not every desktop has one; a full or maximised window is left to the desktop.
    /// </summary>
    public void KeepToShapes()
    {
        const SDL_WindowFlags Governed = SDL_WindowFlags.SDL_WINDOW_FULLSCREEN | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED;
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        if ((SDL_GetWindowFlags(Handle) & Governed) == 0 && ScreenShapes.Nearest(width, height) is var nearest && nearest != (width, height))
            SDL_SetWindowSize(Handle, nearest.Width, nearest.Height);
    }

    /// <summary>Needs no window, so that it can be drawn on a spare core while the window is being made.</summary>
    /// <param name="side">In pixels. The window's own is 128; the packages draw the same picture at the sizes their systems ask for.</param>
    public static SKBitmap DrawIcon(Sprite icon, int side = 128)
    {
        var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(side / Math.Max(icon.Bounds.Width, icon.Bounds.Height));
        canvas.Translate(-icon.Bounds.Left, -icon.Bounds.Top);
        icon.Paint(canvas);
        return bitmap;
    }

    public void SetIcon(SKBitmap icon)
    {
        var pixels = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(Handle, pixels);
        SDL_DestroySurface(pixels);
    }

    /// <summary>
    /// Draws the run's last frame and puts it on the screen: only what has changed, or with <paramref name="waitForPictures"/> all
    /// of it, as a screenshot would. Where parts of frames can be copied to the window, what changed is drawn straight on the
    /// frame that stays whole, and only that goes to the screen.
    /// </summary>
    public void Present(Run run, bool waitForPictures = false)
    {
        if (surface is null)
        {
            SDL_ShowWindow(Handle);
            ShaderWarmUp.Queue(run.Spare, skia, () => surface);
        }

        var size = PixelSize;
        var screen = SurfaceOf(size);
        var canvas = screen.Canvas;
        if (waitForPictures)
            run.Draw(canvas, waitForPictures);
        else if (CanCopy(size) && isShownWhole)
        {
            run.DrawChanges(screen, changed);
            skia.Flush();
            if (!subBuffers!.Show(changed, size))
                Swap(size);

            return;
        }
        else
            run.DrawChanges(canvas);

        skia.Flush();
        changed.Clear();
        changed.Add(new Rect(Vector2.Zero, new Vector2(size.Width, size.Height)));
        var isShown = CanCopy(size) && subBuffers!.Show(changed, size);

        // A whole drawing is not the picture of the screen that the run brings up to date in the next frame.
        isShownWhole = isShown && !waitForPictures;
        if (!isShown)
            Swap(size);
    }

    /// <summary>The system has lost what the window showed: the next frame puts all of it there again.</summary>
    public void Exposed() => isShownWhole = false;

    /// <summary>
    /// The driver takes up a new size of the window only at a swap, and until the frame after it may copy from a frame of the old
    /// size; the server may also know of a new size before the window's events have said so.
    /// </summary>
    bool CanCopy(WindowSize size) => subBuffers is not null && swappedAt == (size, SettlingSwaps) && subBuffers.ServerSize == size;

    void Swap(WindowSize size)
    {
        // What is left in the frame being drawn after a swap is undefined.
        SDL_GL_SwapWindow(Handle);
        swappedAt = (size, swappedAt.Size == size ? Math.Min(swappedAt.Swaps + 1, SettlingSwaps) : 1);
        isShownWhole = false;
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();

        // There is nothing left to let go of, and SDL's other connections to the display would have Xlib end the process on the way.
        if (LostDisplay.HasEnded)
            return;

        SDL_GL_DestroyContext(context);
        if (SDL_GetCurrentVideoDriver() == "x11")
            XClosing.Destroy(Handle);
        else
            SDL_DestroyWindow(Handle);

        SDL_Quit();
    }

    /// <summary>The same apparent size on a dense screen, and never larger than the desktop.</summary>
    static WindowSize FitToDesktop(WindowSize size)
    {
        const float MostOfTheDesktop = 0.9f;
        SDL_Rect room;
        var display = SDL_GetPrimaryDisplay();
        if (!SDL_GetDisplayUsableBounds(display, &room))
            return size;

        var fits = MostOfTheDesktop * Math.Min((float)room.w / size.Width, (float)room.h / size.Height);
        var scale = Math.Min(Math.Max(1, SDL_GetDisplayContentScale(display)), fits);
        return new WindowSize((int)(size.Width * scale), (int)(size.Height * scale));
    }

    static GRContext? CreateSkia()
    {
        // Under GLX the loader answers for any name at all, and Skia would then call EGL functions that aren't there.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        return functions is null ? null : GRContext.CreateGl(functions);
    }

    SKSurface SurfaceOf(WindowSize size)
    {
        if (surface is not null && target!.Width == size.Width && target.Height == size.Height)
            return surface;

        surface?.Dispose();
        target?.Dispose();
        isShownWhole = false;
        target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
        return surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    /// <summary>
    /// Takes the window down under X. On the way SDL brings a full-screen window back to its plain size and withdraws it, and the
    /// window manager answers the one straight after the other: it resizes the window, then takes away the frame that it put
    /// around it. SDL answers a resize by asking the server where the window's frame lies, and a frame that has gone by then is
    /// an error that the X library answers by ending the game, after its save but with a failure. A window that is going has no
    /// use for its size, so the resizes that reach it now are passed over.
    /// </summary>
    static class XClosing
    {
        const int ConfigureNotify = 22;

        public static void Destroy(SDL_Window* window)
        {
            SetX11EventHook(&PassOverResizes, 0);
            SDL_DestroyWindow(window);

            // None is left behind: a window made later has its events watched anew.
            SetX11EventHook(null, 0);
        }

        [DllImport("SDL3", EntryPoint = "SDL_SetX11EventHook")]
        static extern void SetX11EventHook(delegate* unmanaged[Cdecl]<nint, byte*, byte> hook, nint data);

        /// <summary>Whether SDL should take the event: every one but a change of the window's size or place.</summary>
        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static byte PassOverResizes(nint data, byte* e) => *(int*)e == ConfigureNotify ? (byte)0 : (byte)1;
    }
}
