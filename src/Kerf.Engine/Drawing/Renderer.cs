using SkiaSharp;

namespace Kerf.Engine.Drawing;

/// <summary>Draws a <see cref="DrawList"/> on a canvas, be it the window's or one in memory.</summary>
sealed class Renderer : IDisposable
{
    Painter? painter;

    public void Draw(SKCanvas canvas, DrawList list, bool waitForPictures)
    {
        painter ??= new Painter();
        painter.BeginFrame(canvas, waitForPictures);
        canvas.Clear(Camera.Main?.Background ?? Color.Black);

        var height = Screen.Size.Y;
        var baseline = canvas.Save();
        Rect? clip = null;
        foreach (ref readonly var item in list.Items)
        {
            var (matrix, area) = (item.Context.ToScreen, item.Context.Area);
            if (item.Context.Opacity <= 0 || item.Graphic.Color.A <= 0 && item.Graphic is not Image)
                continue;

            if (item.Context.Clip != clip)
            {
                clip = item.Context.Clip;
                canvas.RestoreToCount(baseline);
                canvas.Save();
                canvas.ClipRect(SKRect.Create(clip.Value.Min.X, height - clip.Value.Max.Y, clip.Value.Width, clip.Value.Height));
            }

            // The scene's y runs up and Skia's runs down, on both sides of the transformation.
            canvas.SetMatrix(new SKMatrix(matrix.M11, -matrix.M21, matrix.M31, -matrix.M12, matrix.M22, height - matrix.M32, 0, 0, 1));
            painter.Opacity = item.Context.Opacity;
            Log.Contain((item.Graphic, painter, SKRect.Create(area.Min.X, -area.Max.Y, area.Width, area.Height)),
                static call => call.Graphic.Draw(call.painter, call.Item3));
        }

        canvas.RestoreToCount(baseline);
        painter.EndFrame();
    }

    public void Dispose() => painter?.Dispose();
}
