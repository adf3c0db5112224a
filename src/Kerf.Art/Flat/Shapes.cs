namespace Kerf.Art.Flat;

/// <summary>Outlines as lists of points, for filling, stroking or extruding.</summary>
static class Shapes
{
    /// <summary>The unit vector at a fraction of a full turn from +x towards +y.</summary>
    public static Vector2 Turn(float turns) => new(MathF.Cos(turns * MathF.Tau), MathF.Sin(turns * MathF.Tau));

    public static Vector2[] Circle(Vector2 centre, float radius, int sides = 32, float turns = 0) =>
        Generate(sides, i => centre + radius * Turn((float)i / sides + turns));

    public static Vector2[] Star(Vector2 centre, float radius, int points, float waist, float degrees = 0) =>
        Generate(points * 2, i => centre + radius * (i % 2 == 0 ? 1 : waist) * Turn(i / (points * 2f) + degrees / 360 - 0.25f));

    /// <param name="phase">How far it has turned, in teeth.</param>
    public static Vector2[] Sawblade(Vector2 centre, float radius, int teeth, float phase = 0) =>
        Generate(teeth * 2, i => centre + radius * (i % 2 == 0 ? 1 : 0.84f) * Turn((i / 2 + i % 2 * 0.15f + phase) / teeth));

    /// <param name="phase">How far it has turned, in teeth.</param>
    public static Vector2[] Gear(Vector2 centre, float radius, int teeth, float phase = 0)
    {
        float[] steps = [-0.17f, 0.17f, 0.32f, 0.68f];
        return Generate(teeth * 4, i => centre + radius * (i % 4 < 2 ? 1 : 0.78f) * Turn((i / 4 + steps[i % 4] + phase) / teeth));
    }

    /// <summary>Points from their coordinates in pairs.</summary>
    public static Vector2[] Polygon(params float[] xy) => Generate(xy.Length / 2, i => new(xy[2 * i], xy[2 * i + 1]));

    /// <summary>Points along the first contour of some SVG path data, for curved outlines.</summary>
    public static Vector2[] Trace(string data, int count = 64)
    {
        // Lengths are measured to a tolerance meant for pixels, so a path in tiles is measured magnified.
        using var path = Pen.Path(data);
        using var measure = new SKPathMeasure(path, forceClosed: true, resScale: 200);
        return Generate(count, i =>
        {
            var point = measure.GetPosition(measure.Length * i / count);
            return new(point.X, point.Y);
        });
    }

    /// <summary>The smallest convex outline round some points.</summary>
    public static Vector2[] Hull(IEnumerable<Vector2> points)
    {
        var sorted = points.OrderBy(point => point.X).ThenBy(point => point.Y).ToArray();
        return [.. Chain(sorted), .. Chain(Enumerable.Reverse(sorted))];

        static IEnumerable<Vector2> Chain(IEnumerable<Vector2> ordered)
        {
            List<Vector2> chain = [];
            foreach (var point in ordered)
            {
                while (chain.Count >= 2 && Cross(chain[^1] - chain[^2], point - chain[^2]) <= 0)
                    chain.RemoveAt(chain.Count - 1);
                chain.Add(point);
            }

            return chain.SkipLast(1);
        }
    }

    public static SKRect Bounds(IEnumerable<Vector2> points, float margin = 0)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var point in points)
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        return new(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin);
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>A number from 0 to 1 that looks random and is always the same for the same arguments.</summary>
    public static float Scatter(int index, int salt = 0)
    {
        var hash = (uint)(index * 374_761_393 + salt * 668_265_263 + 1_013_904_223);
        hash = (hash ^ (hash >> 13)) * 1_274_126_177;
        hash = (hash ^ (hash >> 15)) * 2_246_822_519;
        return ((hash ^ (hash >> 16)) & 0xFFFF) / 65536f;
    }

    static Vector2[] Generate(int count, Func<int, Vector2> point) => [.. Enumerable.Range(0, count).Select(point)];
}
