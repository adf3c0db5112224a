using Kerf.Art;
using Kerf.Engine.Drawing;
using Kerf.Engine.Typography;
using SkiaSharp;

namespace Kerf.Dev.Shots;

/// <summary>Lays pictures out in a captioned grid.</summary>
static class ArtSheet
{
    const int Width = 1920, Caption = 26, Gap = 8;

    /// <summary>A caption, and what to paint in a cell of a given size, with the origin at the cell's centre.</summary>
    public sealed record Cell(string Caption, Action<SKCanvas, SKSize> Paint);

    public static Shot Of(string name, int columns, Color background, IEnumerable<Sprite> sprites, float aspect = 1) =>
        Of(name, columns, background, sprites.Select(sprite => Fitted(sprite.Name, sprite.Bounds, sprite.Paint)), aspect);

    public static Shot Of(string name, int columns, Color background, IEnumerable<Cell> cells, float aspect = 1) => new(name, () =>
    {
        var all = cells.ToList();
        var size = new SKSize(Width / columns - Gap, (Width / columns - Gap) / aspect);
        var pitch = size.Height + Caption + Gap;
        using var surface = SKSurface.Create(new SKImageInfo(Width, (int)(pitch * ((all.Count + columns - 1) / columns))));
        using var font = new SKFont(Fonts.Typeface(bold: false), columns > 10 ? 12 : 16);
        using var paint = new SKPaint { IsAntialias = true };
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Card);

        foreach (var (index, cell) in all.Index())
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate((index % columns + 0.5f) * (size.Width + Gap), index / columns * pitch + (size.Height + Gap) / 2);
            paint.Color = background;
            canvas.DrawRoundRect(-size.Width / 2, -size.Height / 2, size.Width, size.Height, 12, 12, paint);
            paint.Color = Palette.Ink;
            DrawCaption(canvas, cell.Caption, size.Width - Gap, size.Height / 2 + 19, font, paint);
            cell.Paint(canvas, size);
        }

        return surface.Snapshot();
    });

    /// <summary>A caption that is wider than its cell is drawn smaller, so that it never runs into its neighbour's.</summary>
    static void DrawCaption(SKCanvas canvas, string caption, float room, float y, SKFont font, SKPaint paint)
    {
        var size = font.Size;
        var width = font.MeasureText(caption);
        if (width > room)
            font.Size = size * room / width;

        canvas.DrawText(caption, 0, y, SKTextAlign.Center, font, paint);
        font.Size = size;
    }

    /// <summary>A cell that shows an area as large as fits.</summary>
    public static Cell Fitted(string caption, SKRect area, Action<SKCanvas> paint) => new(caption, (canvas, size) =>
    {
        canvas.Scale(0.94f * Math.Min(size.Width / area.Width, size.Height / area.Height));
        canvas.Translate(-area.MidX, -area.MidY);
        paint(canvas);
    });
}
