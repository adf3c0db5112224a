using SkiaSharp;

namespace Kerf.Desktop;

/// <summary>
/// Draws once, off the screen, the kinds of shape whose first drawing makes a software driver compile for longest: a picture turned
/// by an odd angle, tinted or not, whole or clipped to a round sector, as a gauge draws its arc and needle. Done while the loading
/// screen stands, it saves the first opening of such a window a hitch.
/// </summary>
static class ShaderWarmUp
{
    const int Side = 256, PictureSide = 64;
    const float OddAngle = -37;

    public static void Draw(GRContext skia)
    {
        using var surface = SKSurface.Create(skia, true, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var image = Picture();
        using var paint = new SKPaint { Color = SKColors.White };
        using var tint = SKColorFilter.CreateColorMatrix([0.5f, 0, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0, 1, 0]);
        using var sector = Sector();

        var canvas = surface.Canvas;
        var (source, target) = (SKRect.Create(1, 1, PictureSide - 2, PictureSide - 2),
            SKRect.Create((Side - PictureSide) / 2f, (Side - PictureSide) / 2f, PictureSide, PictureSide));
        canvas.RotateDegrees(OddAngle, Side / 2f, Side / 2f);
        foreach (var filter in (ReadOnlySpan<SKColorFilter?>)[null, tint])
        {
            paint.ColorFilter = filter;
            canvas.DrawImage(image, source, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Save();
            canvas.ClipPath(sector, antialias: true);
            canvas.DrawImage(image, source, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
            canvas.Restore();
        }

        (paint.ColorFilter, paint.IsAntialias) = (null, true);
        canvas.DrawRoundRect(SKRect.Create(Side / 4f, Side / 2f, Side / 3f, 8), 4, 4, paint);
        skia.Flush(submit: true);
    }

    static SKImage Picture()
    {
        using var bitmap = new SKBitmap(PictureSide, PictureSide, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(new SKColor(40, 120, 40, 128));
        return SKImage.FromBitmap(bitmap);
    }

    static SKPath Sector()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Side / 2f, Side / 2f);
        builder.ArcTo(SKRect.Create(0, 0, Side, Side), -90, 90, forceMoveTo: false);
        return builder.Detach();
    }
}
