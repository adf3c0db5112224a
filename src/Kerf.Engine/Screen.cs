namespace Kerf.Engine;

/// <summary>The drawing area of the current run, in pixels. Screen points start at the lower left, and y runs up.</summary>
public static class Screen
{
    public static Vector2 Size => Run.Current.ScreenSize;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static float Dpi => Run.Device.Dpi;
}
