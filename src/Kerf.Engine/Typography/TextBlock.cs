using SkiaSharp;

namespace Kerf.Engine.Typography;

/// <summary>A paragraph set in a box, ready to be drawn frame after frame.</summary>
sealed class TextBlock : IDisposable
{
    /// <summary>Where the baseline lies below the middle of a line, in sizes. It centres capitals, digits and Chinese alike.</summary>
    const float BaselineBelowMiddle = 0.36f;

    const float ShrinkStep = 0.96f;
    const float Tolerance = 0.5f;

    readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];

    public TextBlock(Paragraph paragraph, Setting setting)
    {
        var room = setting.Wraps ? setting.Box.X : float.MaxValue;
        var shrink = 1f;
        var lines = paragraph.Break(setting.Size, shrink, room);
        while (!Fits(lines, setting) && setting.Size * shrink * ShrinkStep >= setting.MinSize)
        {
            shrink *= ShrinkStep;
            lines = paragraph.Break(setting.Size, shrink, room);
        }

        FittedSize = setting.Size * shrink;
        Overflows = !Fits(lines, setting);
        Set(paragraph, lines, setting, shrink);
    }

    public float FittedSize { get; }

    public bool Overflows { get; }

    public static float HeightOf(List<Paragraph.Line> lines, float spacing) => lines.Sum(line => line.Size) * spacing;

    /// <summary>Draws it with its box's upper left corner at a point. Colour tags keep the widget's opacity.</summary>
    public void Draw(Painter painter, SKPoint corner, Color color)
    {
        foreach (var (blob, own) in blobs)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Fill(own?.WithAlpha(own.Value.A * color.A) ?? color));
    }

    public void DrawOutline(Painter painter, SKPoint corner, Color color, float width)
    {
        foreach (var (blob, _) in blobs)
            painter.Canvas.DrawText(blob, corner.X, corner.Y, painter.Stroke(color, 2 * width));
    }

    public void Dispose() => blobs.ForEach(each => each.Blob.Dispose());

    // The leading above the first line and below the last may stick out.
    static bool Fits(List<Paragraph.Line> lines, Setting setting) =>
        lines.TrueForAll(line => line.Width <= setting.Box.X + Tolerance)
        && HeightOf(lines, setting.LineSpacing) - lines[0].Size * (setting.LineSpacing - 1) <= setting.Box.Y + Tolerance;

    void Set(Paragraph paragraph, List<Paragraph.Line> lines, Setting setting, float shrink)
    {
        var placed = new List<(Paragraph.Piece Piece, SKPoint At)>();
        var top = (setting.Box.Y - HeightOf(lines, setting.LineSpacing)) * (1 - setting.Alignment.Y);
        foreach (var line in lines)
        {
            var x = (setting.Box.X - line.Width) * setting.Alignment.X;
            for (var i = line.Start; i < line.End; i++)
            {
                var piece = paragraph.Pieces[i];
                if (!piece.IsBlank)
                    placed.Add((piece, new SKPoint(x, top + line.Size * (setting.LineSpacing / 2 + BaselineBelowMiddle))));

                x += piece.Width * piece.SizeAt(setting.Size, shrink);
            }

            top += line.Size * setting.LineSpacing;
        }

        foreach (var sameColour in placed.GroupBy(each => each.Piece.Style.Color))
        {
            using var builder = new SKTextBlobBuilder();
            foreach (var (piece, at) in sameColour)
            {
                using var font = piece.Face.At(piece.SizeAt(setting.Size, shrink));
                builder.AddRun(font.GetGlyphs(piece.Text), font, at);
            }

            if (builder.Build() is { } blob)
                blobs.Add((blob, sameColour.Key));
        }
    }

    /// <param name="MinSize">The text shrinks as far as this to fit its box.</param>
    public readonly record struct Setting(Vector2 Box, float Size, float MinSize, Vector2 Alignment, bool Wraps, float LineSpacing);
}
