/*
 * Shows a sphere as a ring and three offset discs on screen, while Span gives the base class
 * points for sorting, bounds and shadow.
 */
namespace Kerf.Art.Solids;

/// <summary>A sphere, shaded in three flat tones.</summary>
sealed class Ball(Vector3 centre, float radius, Color color) : Solid(Span(centre, radius), color)
{
    /// <summary>A length square to the view, in picture units to the tile.</summary>
    const float Scale = 37.72f;

    protected override Surface EndSurface => default;

    protected override void PaintBody(Pen pen, float edge)
    {
        var at = Projection.ToPicture(centre);
        // One unit inside At is the ball's radius on screen, so the outline width is divided by
        // that scale to stay in picture units.
        pen.At(at.X, at.Y, radius * Scale, _ => pen
            .Ring(0, 0, 1, Light.Edge(Color), edge * 1.5f / (radius * Scale))
            .Dot(0, 0, 1, Color.Darker(0.2f))
            .Dot(-0.1f, -0.11f, 0.85f, Color)
            .Dot(-0.28f, -0.34f, 0.42f, Color.Lighter(0.2f)));
    }

    static Vector3[] Span(Vector3 centre, float radius)
    {
        var (u, v) = Turned.Across(Light.ToViewer);
        // The poles make Min and Max exactly centre plus or minus radius.
        Vector3[] poles = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ];
        return [.. Shapes.Circle(Vector2.Zero, 1, 12).Select(p => u * p.X + v * p.Y).Concat(poles).Select(p => centre + p * radius)];
    }
}
