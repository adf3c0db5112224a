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
sealed unsafe class SubBufferCopy
{
    const string Extension = "GLX_MESA_copy_sub_buffer";
    const uint Renderer = 0x1F01;

    /// <summary>The names under which the drivers that draw on the processor report themselves.</summary>
    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast"];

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

    /// <summary>Each place in pixels from the lower left corner, as OpenGL counts them too.</summary>
    public void Show(IReadOnlyList<Rect> places)
    {
        foreach (var place in places)
        {
            var (left, bottom) = ((int)MathF.Floor(place.Min.X), (int)MathF.Floor(place.Min.Y));
            copy(display, drawable, left, bottom, (int)MathF.Ceiling(place.Max.X) - left, (int)MathF.Ceiling(place.Max.Y) - bottom);
        }
    }

    [DllImport("libX11.so.6")]
    static extern int XDefaultScreen(nint display);
}
