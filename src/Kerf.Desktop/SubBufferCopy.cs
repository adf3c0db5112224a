using System.Runtime.InteropServices;
using Kerf.Engine.Scenes;
using static SDL.SDL3;

namespace Kerf.Desktop;

/// <summary>
/// Puts parts of the frame that is being drawn on the screen, leaving the rest as it is. Without a graphics card the copy of the
/// whole frame that a swap makes is most of what a frame costs, and a frame in which a figure changes need not pay for the rest.
/// The frame being drawn then stays whole from one to the next, as it is never swapped away. Only a software driver under X offers
/// this and is given it: on a card, a swap costs little and keeps in step with the display.
/// </summary>
/// <remarks>
/// The driver copies from a frame of the size that it last found the window to have, and the X server refuses a copy that
/// reaches past that frame. While the window changes size (a switch to full screen does so more than once, and the window
/// manager may answer late) the copy is therefore only made where the window's own size, asked of the server, is the one that
/// the frame was drawn at, and a refusal that still comes is caught here and answered by a whole frame.
/// </remarks>
sealed unsafe class SubBufferCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";
    const uint Renderer = 0x1F01;

    /// <summary>The names under which the drivers that draw on the processor report themselves.</summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

    /// <summary>Errors that the server sent while a copy was being made. Only the thread that draws touches X.</summary>
    static int refusals;

    readonly delegate* unmanaged<nint, nint, int, int, int, int, void> copy;
    readonly nint display, drawable;

    SubBufferCopy(delegate* unmanaged<nint, nint, int, int, int, int, void> copy, nint display, nint drawable)
    {
        this.copy = copy;
        (this.display, this.drawable) = (display, drawable);
    }

    /// <summary>For the window's context, which must be current; null where the driver can't, or has a card to draw with.</summary>
    public static SubBufferCopy? ForCurrentContext()
    {
        var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        var getDisplay = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDisplay");
        var getDrawable = (delegate* unmanaged<nint>)SDL_GL_GetProcAddress("glXGetCurrentDrawable");
        var queryExtensions = (delegate* unmanaged<nint, int, byte*>)SDL_GL_GetProcAddress("glXQueryExtensionsString");
        var copy = (delegate* unmanaged<nint, nint, int, int, int, int, void>)SDL_GL_GetProcAddress("glXCopySubBufferMESA");
        if (SDL_GetCurrentVideoDriver() != "x11" || getString is null || getDisplay is null || getDrawable is null || queryExtensions is null
            || copy is null)
            return null;

        var renderer = Marshal.PtrToStringUTF8((nint)getString(Renderer)) ?? "";
        var (display, drawable) = (getDisplay(), getDrawable());
        if (!SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) || display == 0 || drawable == 0)
            return null;

        var extensions = Marshal.PtrToStringUTF8((nint)queryExtensions(display, XDefaultScreen(display))) ?? "";
        return extensions.Split(' ').Contains(Extension) ? new SubBufferCopy(copy, display, drawable) : null;
    }

    /// <summary>The window's size as the X server has it now, which may be ahead of what the window's events have said.</summary>
    public WindowSize? ServerSize
    {
        get
        {
            nint root;
            int x, y;
            uint width, height, border, depth;
            return XGetGeometry(display, drawable, &root, &x, &y, &width, &height, &border, &depth) == 0
                ? null
                : new WindowSize((int)width, (int)height);
        }
    }

    /// <summary>
    /// Each place in pixels from the lower left corner, as OpenGL counts them too, within a frame of <paramref name="size"/>.
    /// False where nothing may have been shown: the window is no longer of that size, or the server refused; the caller then
    /// puts a whole frame there.
    /// </summary>
    public bool Show(IReadOnlyList<Rect> places, WindowSize size)
    {
        if (ServerSize != size)
            return false;

        var handler = XSetErrorHandler(&Refused);
        var before = refusals;
        for (var i = 0; i < places.Count; i++)
        {
            var place = places[i];
            var (left, bottom) = (Math.Max(0, (int)MathF.Floor(place.Min.X)), Math.Max(0, (int)MathF.Floor(place.Min.Y)));
            var (right, top) = (Math.Min(size.Width, (int)MathF.Ceiling(place.Max.X)), Math.Min(size.Height, (int)MathF.Ceiling(place.Max.Y)));
            if (right > left && top > bottom)
                copy(display, drawable, left, bottom, right - left, top - bottom);
        }

        // A refusal comes back from the server later; waiting for it here keeps it from reaching the handler that ends the game.
        XSync(display, 0);
        XSetErrorHandler(handler);
        return refusals == before;
    }

    [UnmanagedCallersOnly]
    static int Refused(nint display, nint error)
    {
        refusals++;
        return 0;
    }

    [DllImport("libX11.so.6")]
    static extern int XDefaultScreen(nint display);

    [DllImport("libX11.so.6")]
    static extern int XGetGeometry(nint display, nint drawable, nint* root, int* x, int* y, uint* width, uint* height, uint* border, uint* depth);

    [DllImport("libX11.so.6")]
    static extern int XSync(nint display, int discard);

    [DllImport("libX11.so.6")]
    static extern delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);
}
