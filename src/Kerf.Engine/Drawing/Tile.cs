using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>One image of a <see cref="Bake"/>.</summary>
sealed class Tile(Bake bake, SKRectI pixels)
{
    /// <summary>Each tile overlaps its neighbours by this much, so that filtering leaves no seam.</summary>
    const int Apron = 1;

    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear), PixelForPixel = new(SKFilterMode.Nearest);

    /// <summary>Half the cores, to leave the rest to the frame that is being drawn.</summary>
    static readonly TaskFactory Ovens =
        new(new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Max(1, Environment.ProcessorCount / 2)).ConcurrentScheduler);

    /// <summary>Its result is null for a tile with nothing on it.</summary>
    Task<SKImage?>? baking;

    /// <summary>In the sprite's units.</summary>
    public SKRect Area { get; } = SKRect.Create(
        bake.Origin.X + pixels.Left / bake.Scale, bake.Origin.Y + pixels.Top / bake.Scale, pixels.Width / bake.Scale, pixels.Height / bake.Scale);

    public long LastShown { get; set; }
    public Bake Bake => bake;
    public bool IsRequested => baking is not null;
    public bool IsReady => baking is { IsCompleted: true };
    public long Bytes => baking is { IsCompletedSuccessfully: true, Result: null } ? 0 : 4L * pixels.Width * pixels.Height;

    public void Request() => baking = Ovens.StartNew(Paint);

    public void Wait()
    {
        if (!IsReady)
            Task.WaitAny(baking!);
    }

    public void Draw(SKCanvas canvas, SKPaint paint, bool isExact)
    {
        if (baking!.Exception is { } failure)
        {
            Log.Error($"The picture {bake} could not be painted.", failure);
            baking = Task.FromResult<SKImage?>(null);
        }

        if (baking.Result is { } image)
            canvas.DrawImage(Uploaded(canvas, image), SKRect.Create(Apron, Apron, pixels.Width, pixels.Height), Area, isExact ? PixelForPixel : Smooth, paint);
    }

    /// <summary>On the drawing thread, since an image on the graphics card may only be let go of there.</summary>
    public void Drop()
    {
        if (baking is { IsCompletedSuccessfully: true })
            baking.Result?.Dispose();
        else
            baking?.ContinueWith(static done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);

        baking = null;
    }

    /// <summary>
    /// Drawn to a graphics card, the image moves there for good. Without a real card the driver keeps its textures in ordinary
    /// memory, so holding the baked copy too would spend the memory twice. The picture cache's own budget is what bounds them.
    /// </summary>
    SKImage Uploaded(SKCanvas canvas, SKImage image)
    {
        if (image.IsTextureBacked || canvas.Context is not GRContext card || image.ToTextureImage(card, false, false) is not { } texture)
            return image;

        baking = Task.FromResult<SKImage?>(texture);
        image.Dispose();
        return texture;
    }

    SKImage? Paint()
    {
        using var bitmap = new SKBitmap(pixels.Width + 2 * Apron, pixels.Height + 2 * Apron, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear();
            canvas.Translate(Apron - pixels.Left, Apron - pixels.Top);
            bake.Paint(canvas);
        }

        var colours = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        if (!colours.ContainsAnyExcept(0u))
            return null;

        // An image that is known to be opaque is drawn without blending.
        var isOpaque = !colours.ContainsAnyExceptInRange(0xFF000000u, uint.MaxValue);
        return SKImage.FromPixelCopy(bitmap.Info.WithAlphaType(isOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul), bitmap.GetPixels());
    }
}
