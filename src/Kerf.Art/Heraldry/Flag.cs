namespace Kerf.Art.Heraldry;

/// <summary>A flag's cloth, 30 wide by 20 high, and the fields and charges that flags are made of. Each is painted over the last.</summary>
sealed class Flag(Pen pen)
{
    public const float Width = 30, Height = 20;

    /// <summary>Equal horizontal stripes. Repeat a colour to make its stripe wider.</summary>
    public Flag Rows(params Color[] colors) => Each(colors.Length, i => Box(0, Height * i / colors.Length, Width, Height, colors[i]));

    public Flag Columns(params Color[] colors) => Each(colors.Length, i => Box(Width * i / colors.Length, 0, Width, Height, colors[i]));

    public Flag Stripes(int count, Color first, Color second) =>
        Rows([.. Enumerable.Range(0, count).Select(i => i % 2 == 0 ? first : second)]);

    /// <summary>A horizontal band across the middle.</summary>
    public Flag Band(float height, Color color) => Box(0, (Height - height) / 2, Width, height, color);

    public Flag Box(float x, float y, float width, float height, Color color) => After(pen.Rect(x, y, width, height, color));

    public Flag Shape(string path, Color color) => After(pen.Fill(path, color));

    public Flag Lines(string path, Color color, float width) => After(pen.Stroke(path, color, width));

    /// <summary>A triangle from the hoist.</summary>
    public Flag Wedge(float reach, Color color) => After(pen.Fill(Shapes.Polygon(0, 0, reach, 10, 0, 20), color));

    public Flag Cross(Color color, float width, float x = 11) => Band(width, color).Box(x - width / 2, 0, width, Height, color);

    public Flag Saltire(Color color, float width) => Lines("M0 0L30 20M0 20L30 0", color, width);

    /// <summary>A band from the lower hoist to the upper fly.</summary>
    public Flag Rising(Color color, float width) => Lines("M0 20L30 0", color, width);

    public Flag Disc(Color color, float radius, float x = 15, float y = 10) => After(pen.Dot(x, y, radius, color));

    public Flag Ring(Color color, float radius, float x = 15, float y = 10, float width = 0.7f) =>
        After(pen.Ring(x, y, radius, color, width));

    public Flag Star(Color color, float radius, float x = 15, float y = 10, int points = 5) =>
        After(pen.Star(x, y, radius, color, points, points == 5 ? 0.382f : 0.5f));

    /// <summary>A star with one point aimed at a place.</summary>
    public Flag StarFacing(Color color, float radius, float x, float y, Vector2 target) =>
        After(pen.Star(x, y, radius, color, degrees: float.RadiansToDegrees(MathF.Atan2(target.Y - y, target.X - x)) + 90));

    public Flag Stars(Color color, float radius, params float[] xy) =>
        Each(xy.Length / 2, i => Star(color, radius, xy[2 * i], xy[2 * i + 1]));

    /// <summary>Stars on a circle, or on a part of one that is centred on its top.</summary>
    public Flag StarRing(Color color, int count, float radius, float size, float x = 15, float y = 10, float turns = 1) => Each(count, i =>
    {
        var at = new Vector2(x, y) + radius * Shapes.Turn(0.75f + turns * (i - (count - 1) / 2f) / count);
        Star(color, size, at.X, at.Y);
    });

    public Flag Sun(Color color, float radius, float x = 15, float y = 10, int rays = 12) =>
        Star(color, radius, x, y, rays).Disc(color, radius * 0.6f, x, y);

    /// <summary>A crescent that opens towards the fly, until it is turned clockwise.</summary>
    public Flag Moon(Color color, float radius, float x = 15, float y = 10, float degrees = 0) =>
        After(pen.At(x, y, radius, _ => pen.Fill("M.8-.6A1 1 0 1 0 .8.6A.8.8 0 1 1 .8-.6z", color), degrees));

    /// <summary>Stands for a coat of arms.</summary>
    public Flag Arms(Color field, Color charge, float x = 15, float y = 10, float size = 3) => After(pen.At(x, y, size, _ => pen
        .Soft("M-.8-1H.8V.2Q.8.8 0 1.1Q-.8.8-.8.2z", charge, 0.2f).Fill("M-.8-1H.8V.2Q.8.8 0 1.1Q-.8.8-.8.2z", field)
        .Fill("M0-.55L.4 0 0 .55-.4 0z", charge)));

    /// <summary>A bird with spread wings.</summary>
    public Flag Eagle(Color color, float size, float x = 15, float y = 10, bool twoHeads = false) =>
        After(pen.At(x, y, size, _ => pen.Mirrored(_ => pen
            .Fill("M-.01-.4L.2-.3.5-.45 1-.8.9-.4.7-.3.9-.15.65 0 .75.2.25.15.55.6.2.5.25.85-.01 1z", color)
            .Fill(twoHeads ? "M-.01-.3L.1-.85.3-.95.55-.75.3-.7.2-.3z" : "M-.01-.9L.14-.75.12-.3H-.01z", color))));

    /// <summary>The Union Flag, scaled into the upper hoist.</summary>
    public Flag Union(float scale = 0.5f) => After(pen.At(0, 0, scale, _ => pen.Inside("M0 0H30V20H0z", _ => Rows(Dyes.Navy)
        .Saltire(Dyes.Snow, 4).Saltire(Dyes.Scarlet, 1.4f).Cross(Dyes.Snow, 6.4f, 15).Cross(Dyes.Scarlet, 3.8f, 15))));

    /// <summary>A white hoist with a saw-toothed edge.</summary>
    public Flag Serrated(int teeth) => After(pen.Fill(
        [new(0, 0), .. Enumerable.Range(0, 2 * teeth + 1)
            .Select(i => new Vector2(8 + i % 2 * 3.5f, Height * i / (2 * teeth))), new(0, Height)], Dyes.Snow));

    /// <summary>Five petals.</summary>
    public Flag Blossom(Color color, float radius) =>
        Each(5, i => pen.At(15, 10, radius, _ => pen.Fill("M0 0C-.55-.3-.3-.95.2-1C.1-.75.6-.45 0 0z", color), i * 72));

    /// <summary>Three bars across a direction from the centre; each set bit of <paramref name="broken"/> splits one.</summary>
    public Flag Trigram(float degrees, int broken) => After(pen.At(15, 10, 1, _ => Each(3, bar =>
    {
        Box(7.3f + bar * 1.2f, -2.5f, 0.8f, 5, Dyes.Sable);
        if ((broken >> bar & 1) == 1)
            Box(7.2f + bar * 1.2f, -0.25f, 1, 0.5f, Dyes.Snow);
    }), degrees));

    public Flag Each(int count, Action<int> paint)
    {
        for (var i = 0; i < count; i++)
            paint(i);
        return this;
    }

    Flag After(Pen _) => this;
}
