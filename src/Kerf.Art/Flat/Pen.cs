namespace Kerf.Art.Flat;

/// <summary>Draws flat shapes on a canvas, one call to a shape. Free shapes are written as SVG path data.</summary>
sealed class Pen(SKCanvas canvas) : IDisposable
{
    readonly SKPaint paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };

    public SKCanvas Canvas => canvas;

    /// <summary>Changes every colour on its way to the canvas.</summary>
    public Func<Color, Color>? Recolor { get; set; }

    /// <summary>A sprite that is painted with a pen.</summary>
    public static Sprite Picture(string name, SKRect bounds, Action<Pen> draw) => new(name, bounds, canvas =>
    {
        using var pen = new Pen(canvas);
        using var restore = new SKAutoCanvasRestore(canvas);
        draw(pen);
    });

    public static SKPath Path(string data) => SKPath.ParseSvgPathData(data) ?? throw new FormatException($"Bad path data: {data}");

    public static SKPath Path(ReadOnlySpan<Vector2> points, bool closed = true)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        foreach (var point in points[1..])
            builder.LineTo(point.X, point.Y);
        if (closed)
            builder.Close();
        return builder.Detach();
    }

    public Pen Fill(string data, Color color) => Draw(Path(data), Filling(color));

    public Pen Fill(ReadOnlySpan<Vector2> points, Color color) => Draw(Path(points), Filling(color));

    public Pen Stroke(string data, Color color, float width) => Draw(Path(data), Stroking(color, width));

    public Pen Stroke(ReadOnlySpan<Vector2> points, Color color, float width, bool closed = true) =>
        Draw(Path(points, closed), Stroking(color, width));

    /// <summary>A filled shape grown by half of <paramref name="rounding"/>, which rounds its corners.</summary>
    public Pen Soft(string data, Color color, float rounding) => Fill(data, color).Stroke(data, color, rounding);

    public Pen Rect(float x, float y, float width, float height, Color color, float radius = 0)
    {
        canvas.DrawRoundRect(x, y, width, height, radius, radius, Filling(color));
        return this;
    }

    public Pen Frame(float x, float y, float width, float height, Color color, float thickness, float radius = 0)
    {
        canvas.DrawRoundRect(x, y, width, height, radius, radius, Stroking(color, thickness));
        return this;
    }

    public Pen Dot(float x, float y, float radius, Color color) => Oval(x, y, radius, radius, color);

    public Pen Oval(float x, float y, float radiusX, float radiusY, Color color)
    {
        canvas.DrawOval(x, y, radiusX, radiusY, Filling(color));
        return this;
    }

    public Pen Ring(float x, float y, float radius, Color color, float width)
    {
        canvas.DrawCircle(x, y, radius, Stroking(color, width));
        return this;
    }

    public Pen Line(float x1, float y1, float x2, float y2, Color color, float width)
    {
        canvas.DrawLine(x1, y1, x2, y2, Stroking(color, width));
        return this;
    }

    /// <summary>A star with one point straight up, until it is turned clockwise by some degrees.</summary>
    public Pen Star(float x, float y, float radius, Color color, int points = 5, float waist = 0.382f, float degrees = 0) =>
        Fill(Shapes.Star(new(x, y), radius, points, waist, degrees), color);

    /// <summary>Fills a shape with colours that blend evenly from one point to another.</summary>
    public Pen Blend(ReadOnlySpan<Vector2> points, Vector2 from, Vector2 to, params Color[] colors)
    {
        SKColor[] stops = [.. colors.Select(color => (SKColor)Resolve(color))];
        using var shader = SKShader.CreateLinearGradient(new(from.X, from.Y), new(to.X, to.Y), stops, SKShaderTileMode.Clamp);
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.Black;
        paint.Shader = shader;
        Draw(Path(points), paint);
        paint.Shader = null;
        return this;
    }

    public Pen Blurred(float sigma, Action<Pen> draw)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        paint.MaskFilter = blur;
        draw(this);
        paint.MaskFilter = null;
        return this;
    }

    /// <summary>Draws with the origin moved, then scaled and turned clockwise.</summary>
    public Pen At(float x, float y, float scale, Action<Pen> draw, float degrees = 0) =>
        Transformed(SKMatrix.CreateScaleTranslation(scale, scale, x, y).PreConcat(SKMatrix.CreateRotationDegrees(degrees)), draw);

    /// <summary>Draws once as given and once mirrored about x = 0.</summary>
    public Pen Mirrored(Action<Pen> draw)
    {
        draw(this);
        return Transformed(SKMatrix.CreateScale(-1, 1), draw);
    }

    public Pen Transformed(SKMatrix matrix, Action<Pen> draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Concat(matrix);
        draw(this);
        return this;
    }

    public Pen Inside(string data, Action<Pen> draw) => Inside(Path(data), draw);

    public Pen Inside(ReadOnlySpan<Vector2> points, Action<Pen> draw) => Inside(Path(points), draw);

    /// <summary>Paints another picture, centred on a point and scaled so that its longer side has the given size.</summary>
    public Pen Stamp(Sprite sprite, float x, float y, float size) =>
        At(x, y, size / Math.Max(sprite.Bounds.Width, sprite.Bounds.Height), _ =>
        {
            canvas.Translate(-sprite.Bounds.MidX, -sprite.Bounds.MidY);
            sprite.Paint(canvas);
        });

    /// <summary>Draws a path and disposes of it.</summary>
    public Pen Fill(SKPath path, Color color) => Draw(path, Filling(color));

    public void Dispose() => paint.Dispose();

    Pen Inside(SKPath clip, Action<Pen> draw)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using (clip)
            canvas.ClipPath(clip, antialias: true);
        draw(this);
        return this;
    }

    Pen Draw(SKPath path, SKPaint with)
    {
        using (path)
            canvas.DrawPath(path, with);
        return this;
    }

    Color Resolve(Color color) => Recolor?.Invoke(color) ?? color;

    SKPaint Filling(Color color)
    {
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Resolve(color);
        return paint;
    }

    SKPaint Stroking(Color color, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.Color = Resolve(color);
        return paint;
    }
}
