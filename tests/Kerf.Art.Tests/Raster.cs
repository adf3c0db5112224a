using Kerf.Engine.Drawing;
using SkiaSharp;

namespace Kerf.Art.Tests;

/// <summary>A picture painted small, with a border round its bounds to catch whatever it paints outside them.</summary>
sealed class Raster
{
    const int Border = 6, Visible = 12;

    readonly SKColor[] pixels;
    readonly int width, height;

    public Raster(Sprite sprite, int size = 96)
    {
        var scale = size / Math.Max(sprite.Bounds.Width, sprite.Bounds.Height);
        width = (int)MathF.Ceiling(sprite.Bounds.Width * scale) + 2 * Border;
        height = (int)MathF.Ceiling(sprite.Bounds.Height * scale) + 2 * Border;

        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Translate(Border, Border);
        canvas.Scale(scale);
        canvas.Translate(-sprite.Bounds.Left, -sprite.Bounds.Top);
        sprite.Paint(canvas);
        pixels = bitmap.Pixels;
    }

    public bool IsBlank => pixels.All(pixel => pixel.Alpha < Visible);

    public bool Overflows => pixels.Where((_, index) => !IsInside(index, Border)).Any(pixel => pixel.Alpha >= Visible);

    /// <summary>The outermost pixels are left out, since the bounds may cover only a part of them.</summary>
    public bool IsOpaque => pixels.Where((_, index) => IsInside(index, Border + 1)).All(pixel => pixel.Alpha == byte.MaxValue);

    /// <summary>Equal for pictures that look the same.</summary>
    public long Fingerprint => pixels.Aggregate(17L, (hash, pixel) => hash * 31 + (uint)pixel);

    bool IsInside(int index, int margin)
    {
        var (y, x) = Math.DivRem(index, width);
        return x >= margin && x < width - margin && y >= margin && y < height - margin;
    }
}
