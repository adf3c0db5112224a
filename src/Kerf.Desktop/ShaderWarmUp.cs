using Kerf.Engine;
using SkiaSharp;

namespace Kerf.Desktop;

/// <summary>
/// Draws once, off the screen, the kinds of shape whose first drawing makes a software driver compile for longest: a picture turned
/// by an odd angle, tinted or not, whole or clipped to a round sector, as a gauge draws its arc and needle. It also takes a copy of
/// the window's frame, as the first window of a session does for what it dims. Done a piece at a time in spare moments, it saves
/// those first openings a hitch without keeping the player from the game.
/// </summary>
sealed class ShaderWarmUp : IDisposable
{
    const int Side = 256, PictureSide = 64;
    const float OddAngle = -37;

    static readonly SKRect Source = SKRect.Create(1, 1, PictureSide - 2, PictureSide - 2),
        Target = SKRect.Create((Side - PictureSide) / 2f, (Side - PictureSide) / 2f, PictureSide, PictureSide);

    readonly GRContext skia;
    readonly SKSurface surface;
    readonly SKImage image = Picture();
    readonly SKPaint paint = new() { Color = SKColors.White };
    readonly SKColorFilter tint = SKColorFilter.CreateColorMatrix([0.5f, 0, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0, 0.5f, 0, 0, 0, 0, 0, 1, 0]);
    readonly SKPath sector = Sector();

    ShaderWarmUp(GRContext skia)
    {
        this.skia = skia;
        surface = SKSurface.Create(skia, true, new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.RotateDegrees(OddAngle, Side / 2f, Side / 2f);
    }

    /// <summary>Queues one piece for each shape, one for the copy, and a last one that lets go of what they drew with.</summary>
    /// <param name="screen">The window's frame, once it has one.</param>
    public static void Queue(SpareWork spare, GRContext skia, Func<SKSurface?> screen)
    {
        ShaderWarmUp? warmUp = null;
        ShaderWarmUp Made() => warmUp ??= new ShaderWarmUp(skia);
        spare.Add(() => Made().CopyFrame(screen()));
        foreach (var filter in (ReadOnlySpan<bool>)[false, true])
        {
            spare.Add(() => Made().DrawPicture(filter, clipped: false));
            spare.Add(() => Made().DrawPicture(filter, clipped: true));
        }

        spare.Add(() => Made().DrawBar());
        spare.Add(() => warmUp?.Dispose());
    }

    public void Dispose()
    {
        surface.Dispose();
        image.Dispose();
        paint.Dispose();
        tint.Dispose();
        sector.Dispose();
    }

    void DrawPicture(bool tinted, bool clipped)
    {
        var canvas = surface.Canvas;
        paint.ColorFilter = tinted ? tint : null;
        canvas.Save();
        if (clipped)
            canvas.ClipPath(sector, antialias: true);

        canvas.DrawImage(image, Source, Target, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
        skia.Flush(submit: true);
    }

    /// <summary>The driver's first copy of a frame costs several times what the next ones do.</summary>
    void CopyFrame(SKSurface? screen)
    {
        if (screen is null)
            return;

        using var copy = screen.Snapshot();
        surface.Canvas.DrawImage(copy, Target, Target, SKSamplingOptions.Default, paint);
        skia.Flush(submit: true);
    }

    void DrawBar()
    {
        (paint.ColorFilter, paint.IsAntialias) = (null, true);
        surface.Canvas.DrawRoundRect(SKRect.Create(Side / 4f, Side / 2f, Side / 3f, 8), 4, 4, paint);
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
