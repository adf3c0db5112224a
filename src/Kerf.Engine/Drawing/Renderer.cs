using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>Draws a <see cref="DrawList"/> on a canvas, be it the window's or one in memory.</summary>
sealed class Renderer : IDisposable
{
    /// <summary>The share of the screen that something must hide before it pays to draw around it.</summary>
    const float SmallestCover = 0.15f;

    Painter? painter;
    float lastWorldScale;

    public void Draw(SKCanvas canvas, DrawList list, bool waitForPictures)
    {
        var worldScale = (Camera.Main?.PixelsPerUnit ?? 0) / Sprite.UnitsPerWorldUnit;
        var isZooming = lastWorldScale != 0 && worldScale != lastWorldScale;
        lastWorldScale = worldScale;

        painter ??= new Painter();
        painter.BeginFrame(canvas, waitForPictures, restingScale: isZooming && !waitForPictures ? 0 : worldScale);
        canvas.Clear(Camera.Main?.Background ?? Color.Black);
        Draw(painter, list.Items, new Rect(Vector2.Zero, Screen.Size));
        painter.EndFrame();
    }

    public void Dispose() => painter?.Dispose();

    /// <summary>Without a graphics card every pixel counts, so what lies behind a window is drawn only in the four strips around it.</summary>
    static void Draw(Painter painter, ReadOnlySpan<DrawList.Item> items, Rect region)
    {
        if (LargestCover(items, region) is var (index, cover))
        {
            var behind = items[..index];
            DrawEach(painter, behind, Rect.Between(region.Min, new(region.Max.X, cover.Min.Y)));
            DrawEach(painter, behind, Rect.Between(new(region.Min.X, cover.Max.Y), region.Max));
            DrawEach(painter, behind, Rect.Between(new(region.Min.X, cover.Min.Y), new(cover.Min.X, cover.Max.Y)));
            DrawEach(painter, behind, Rect.Between(new(cover.Max.X, cover.Min.Y), new(region.Max.X, cover.Max.Y)));
            items = items[index..];
        }

        DrawEach(painter, items, region);
    }

    /// <summary>The item that hides the most, and the whole pixels that it hides.</summary>
    static (int Index, Rect Cover)? LargestCover(ReadOnlySpan<DrawList.Item> items, Rect region)
    {
        (int, Rect)? best = null;
        var most = SmallestCover * region.Width * region.Height;
        for (var i = 0; i < items.Length; i++)
        {
            var context = items[i].Context;
            if (context is not { Opacity: >= 1, ToScreen: { M12: 0, M21: 0 } } || items[i].Graphic.SolidPart(context.Area) is not { } solid)
                continue;

            // The outermost pixels may be smoothed.
            var shown = solid.Transform(context.ToScreen).Intersect(context.Clip).Inflate(-2);
            if (shown.Width > 0 && shown.Width * shown.Height >= most)
                (best, most) = ((i, Rect.Between(Vector2.Round(shown.Min), Vector2.Round(shown.Max))), shown.Width * shown.Height);
        }

        return best;
    }

    static void DrawEach(Painter painter, ReadOnlySpan<DrawList.Item> items, Rect region)
    {
        var (canvas, height) = (painter.Canvas, Screen.Size.Y);
        var baseline = canvas.Save();
        Rect? clip = null;
        foreach (ref readonly var item in items)
        {
            var (matrix, area) = (item.Context.ToScreen, item.Context.Area);
            if (item.Context.Opacity <= 0 || item.Graphic.Color.A <= 0 && item.Graphic is not Image
                || !item.Graphic.Extent(area).Transform(matrix).Inflate(1).Overlaps(region))
                continue;

            if (item.Context.Clip != clip)
            {
                clip = item.Context.Clip;
                var shown = clip.Value.Intersect(region);
                canvas.RestoreToCount(baseline);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(shown.Min.X, height - shown.Max.Y, shown.Width, shown.Height));
            }

            // The scene's y runs up and Skia's runs down, on both sides of the transformation.
            canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, -matrix.M12, matrix.M22, height - matrix.M32, 0, 0, 1));
            painter.Opacity = item.Context.Opacity;
            Log.Contain((item.Graphic, painter, SKRect.Create(area.Min.X, -area.Max.Y, area.Width, area.Height)),
                static call => call.Graphic.Draw(call.painter, call.Item3));
        }

        canvas.RestoreToCount(baseline);
    }
}
