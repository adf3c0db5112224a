namespace Kerf.Art.Solids;

/// <summary>
/// One side of a solid, and the details often found on one. The pen works in tiles; the methods take fractions of the side.
/// </summary>
sealed record Face(Pen Pen, float Width, float Height)
{
    public Face Patch(float x, float y, float width, float height, Color color, float radius = 0)
    {
        Pen.Rect(x * Width, y * Height, width * Width, height * Height, color, radius);
        return this;
    }

    public Face Outline(float x, float y, float width, float height, Color color, float thickness = 0.03f)
    {
        Pen.Frame(x * Width, y * Height, width * Width, height * Height, color, thickness, 0.02f);
        return this;
    }

    public Face Dot(float x, float y, float radius, Color color)
    {
        Pen.Dot(x * Width, y * Height, radius, color);
        return this;
    }

    public Face Line(float x1, float y1, float x2, float y2, Color color, float thickness = 0.03f)
    {
        Pen.Line(x1 * Width, y1 * Height, x2 * Width, y2 * Height, color, thickness);
        return this;
    }

    public Face Stripe(float y, float height, Color color) => Patch(0, y, 1, height, color);

    /// <summary>An opening into the dark inside.</summary>
    public Face Mouth(float x, float y, float width, float height) => Patch(x, y, width, height, Hex(0x1B212B), 0.04f);

    public Face Window(float x, float y, float width, float height) =>
        Patch(x, y, width, height, Glass, 0.04f).Glint(x, y, width, height).Outline(x, y, width, height, Black.WithAlpha(0.35f));

    /// <summary>The streak that makes a rectangle read as glass.</summary>
    public Face Glint(float x, float y, float width, float height)
    {
        var (left, right, top, bottom) = (x * Width, (x + width) * Width, y * Height, (y + height) * Height);
        var step = (right - left) / 10;
        Pen.Fill(Shapes.Polygon(left + 3 * step, top, left + 5 * step, top, left + 3 * step, bottom, left + step, bottom),
            White.WithAlpha(0.4f));
        return this;
    }

    public Face Vents(float x, float y, float width, float height, int count = 4) =>
        Repeat(count, i => Patch(x, y + height * i / count, width, height / count * 0.5f, Black.WithAlpha(0.38f), 0.02f));

    /// <summary>A row of cupboard doors with handles.</summary>
    public Face Doors(int count, float y = 0.12f, float height = 0.76f) => Repeat(count, i =>
        Outline((i + 0.08f) / count, y, 0.84f / count, height, Black.WithAlpha(0.25f), 0.025f)
            .Line((i + 0.8f) / count, y + height * 0.25f, (i + 0.8f) / count, y + height * 0.5f, Chrome, 0.04f));

    /// <summary>A green, a yellow and a red button.</summary>
    public Face Buttons(float x, float y)
    {
        Pen.At(x * Width, y * Height, 1, pen => pen.Rect(-0.22f, -0.09f, 0.44f, 0.18f, Rubber, 0.04f)
            .Dot(-0.13f, 0, 0.048f, Green).Dot(0, 0, 0.048f, Yellow).Dot(0.13f, 0, 0.048f, Red));
        return this;
    }

    /// <summary>A yellow and black band from side to side.</summary>
    public Face Hazard(float y, float height)
    {
        var (top, bottom) = (y * Height, (y + height) * Height);
        Pen.Inside(Shapes.Polygon(0, top, Width, top, Width, bottom, 0, bottom), pen =>
        {
            Stripe(y, height, Yellow);
            for (var x = 0f; x < Width + 0.3f; x += 0.3f)
                pen.Fill(Shapes.Polygon(x, top, x + 0.15f, top, x, bottom, x - 0.15f, bottom), Rubber);
        });
        return this;
    }

    /// <summary>Lines that divide the side into equal columns and rows.</summary>
    public Face Grid(int columns, int rows, Color color, float thickness = 0.025f) =>
        Repeat(columns - 1, i => Line((i + 1f) / columns, 0, (i + 1f) / columns, 1, color, thickness))
            .Repeat(rows - 1, i => Line(0, (i + 1f) / rows, 1, (i + 1f) / rows, color, thickness));

    /// <summary>Wood grain along the side. It repeats every tile, so sliding it by a whole tile changes nothing.</summary>
    public Face Grain(Color wood, float slide = 0) => Clipped(() =>
    {
        var streak = Lerp(wood, Walnut.Darker(0.3f), 0.38f).WithAlpha(0.6f);
        var lanes = Math.Max(1, (int)(Height / 0.16f));
        for (var lane = 0; lane < lanes; lane++)
        {
            var y = (lane + 0.5f) / lanes * Height;
            for (var x = slide - 2 + Shapes.Scatter(lane, (int)(Width * 10)); x < Width; x++)
                Pen.Line(x, y, x + 0.3f + 0.3f * Shapes.Scatter(lane, 1), y, streak, 0.022f);
        }
    });

    public Face Clipped(Action draw)
    {
        Pen.Inside(Shapes.Polygon(0, 0, Width, 0, Width, Height, 0, Height), _ => draw());
        return this;
    }

    public Face Repeat(int count, Action<int> draw)
    {
        for (var i = 0; i < count; i++)
            draw(i);
        return this;
    }
}
