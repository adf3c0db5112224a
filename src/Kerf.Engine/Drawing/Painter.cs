using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>What a <see cref="Graphic"/> draws with: the canvas, and paints that are reused so that drawing allocates nothing.</summary>
public sealed class Painter : IDisposable
{
    const int MostFilters = 512;

    /// <summary>Above this many square pixels, a rounded box is cheaper drawn as a rim around a plain rectangle.</summary>
    const float LargeBox = 60_000;

    readonly SKPaint paint = new();
    readonly PictureCache pictures = new();
    readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> tints = [];
    readonly Dictionary<float, SKMaskFilter> blurs = [];

    public SKCanvas Canvas { get; private set; } = null!;

    internal float Opacity { get; set; }

    /// <summary>Something was drawn without its picture, or with another size of it, while that is being baked.</summary>
    internal bool Missed
    {
        get => pictures.Missed;
        set => pictures.Missed = value;
    }

    /// <summary>The shared paint, set up to fill. It is valid until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = color.WithAlpha(color.A * Opacity);
        return paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color);
        (paint.Style, paint.StrokeWidth, paint.StrokeJoin, paint.StrokeCap) = (SKPaintStyle.Stroke, width, SKStrokeJoin.Round, SKStrokeCap.Round);
        return paint;
    }

    public void FillBox(SKRect box, float radius, Color color)
    {
        Fill(color).IsAntialias = radius > 0 || !IsLarge(box);
        var core = SKRect.Inflate(box, -radius, -radius);
        if (radius <= 0 || !IsLarge(core))
        {
            Canvas.DrawRoundRect(box, radius, radius, paint);
            return;
        }

        DrawAround(core, box, radius, reach: 2);
        paint.IsAntialias = false;
        Canvas.DrawRect(paint.Color.Alpha == byte.MaxValue ? TuckedUnderRim(core, radius) : core, paint);
    }

    /// <summary>An outline along the inside of the box's edge.</summary>
    public void StrokeBox(SKRect box, float radius, Color color, float width)
    {
        Stroke(color, width);
        Canvas.DrawRoundRect(SKRect.Inflate(box, -width / 2, -width / 2), radius - width / 2, radius - width / 2, paint);
    }

    /// <summary>The shadow of a box that is about to be drawn over it.</summary>
    public void ShadowBox(SKRect box, float radius, Shadow shadow)
    {
        Fill(shadow.Color);
        if (shadow.Blur > 0)
        {
            if (!blurs.TryGetValue(shadow.Blur, out var blur))
                blurs[shadow.Blur] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2);

            paint.MaskFilter = blur;
        }

        var core = SKRect.Inflate(box, -radius, -radius);
        box.Offset(0, shadow.Drop);
        if (IsLarge(core))
            DrawAround(core, box, radius, reach: 2 * shadow.Blur + Math.Abs(shadow.Drop) + 2);
        else
            Canvas.DrawRoundRect(box, radius, radius, paint);
    }

    /// <summary>Draws a sprite in its own units. Answers false while it is still being baked for the first time.</summary>
    public bool DrawSprite(Sprite sprite, Color tint, bool grey = false)
    {
        Fill(Color.White.WithAlpha(tint.A)).IsAntialias = false;
        SKColor opaque = tint.WithAlpha(1);
        if (grey || opaque != SKColors.White)
            paint.ColorFilter = Tint(opaque, grey);

        return pictures.Draw(Canvas, sprite, paint);
    }

    public void Dispose()
    {
        paint.Dispose();
        pictures.Dispose();
    }

    internal void BeginFrame(SKCanvas canvas, bool waitForPictures, float restingScale)
    {
        Canvas = canvas;
        (pictures.Waits, pictures.RestingScale) = (waitForPictures, restingScale);
    }

    internal void EndFrame() => pictures.EndFrame();

    bool IsLarge(SKRect box)
    {
        var matrix = Canvas.TotalMatrix;
        return matrix.SkewX == 0 && box.Width > 0 && box.Width * box.Height * Math.Abs(matrix.ScaleX * matrix.ScaleY) > LargeBox;
    }

    /// <summary>
    /// Where the core meets the rim on a fraction of a pixel, a graphics card can leave a column or row of pixels to neither, and
    /// what lies behind shows through as a thin line. An opaque core reaches one pixel under the rim, which is the same colour there.
    /// </summary>
    SKRect TuckedUnderRim(SKRect core, float radius)
    {
        var matrix = Canvas.TotalMatrix;
        return SKRect.Inflate(core, Math.Min(1 / Math.Abs(matrix.ScaleX), radius / 2), Math.Min(1 / Math.Abs(matrix.ScaleY), radius / 2));
    }

    /// <summary>Draws only the part of a rounded box that lies outside its core. Without a graphics card every pixel counts.</summary>
    void DrawAround(SKRect core, SKRect box, float radius, float reach)
    {
        var outer = SKRect.Inflate(box, reach, reach);
        ReadOnlySpan<SKRect> strips =
        [
            new(outer.Left, outer.Top, outer.Right, core.Top),
            new(outer.Left, core.Bottom, outer.Right, outer.Bottom),
            new(outer.Left, core.Top, core.Left, core.Bottom),
            new(core.Right, core.Top, outer.Right, core.Bottom),
        ];
        foreach (var strip in strips)
        {
            Canvas.Save();
            Canvas.ClipRect(strip);
            Canvas.DrawRoundRect(box, radius, radius, paint);
            Canvas.Restore();
        }
    }

    SKColorFilter Tint(SKColor tint, bool grey)
    {
        if (tints.TryGetValue((tint, grey), out var filter))
            return filter;

        if (tints.Count >= MostFilters)
            tints.Clear();

        Span<float> matrix = stackalloc float[20];
        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f];
        ReadOnlySpan<byte> channels = [tint.Red, tint.Green, tint.Blue];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = channels[row] / 255f * (grey ? luminance[column] : row == column ? 1 : 0);
        }

        matrix[18] = 1;
        return tints[(tint, grey)] = SKColorFilter.CreateColorMatrix(matrix);
    }
}
