using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>
/// A picture, described by the code that paints it. The engine bakes it in the background at whatever size it is shown,
/// so it is sharp at every zoom and costs nothing until it is first drawn.
/// </summary>
/// <param name="name">Identifies the picture in contact sheets and test failures.</param>
/// <param name="bounds">Everything that <paramref name="paint"/> draws lies in here. Y runs down.</param>
/// <param name="paint">Called any number of times, on any thread, also on several at once.</param>
public sealed class Sprite(string name, SKRect bounds, Action<SKCanvas> paint)
{
    /// <summary>In the world, this many picture units make one world unit, and the picture's (0, 0) is the object's position.</summary>
    public const float UnitsPerWorldUnit = 100f;

    public string Name => name;

    public SKRect Bounds => bounds;

    public Vector2 WorldSize => new Vector2(bounds.Width, bounds.Height) / UnitsPerWorldUnit;

    /// <summary>About its origin, with y running up.</summary>
    public Rect WorldBounds => new(new Vector2(bounds.Left, -bounds.Bottom) / UnitsPerWorldUnit, WorldSize);

    /// <summary>Paints straight onto a canvas, in picture units: for contact sheets and for pictures made of other pictures.</summary>
    public void Paint(SKCanvas canvas) => paint(canvas);

    public override string ToString() => name;
}
