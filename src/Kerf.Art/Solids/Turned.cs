/*
 * Builds a solid of revolution from circular rings along an axis and paints it as flat shapes. The
 * constructor gives points on the rings to the base class, then orders the rings so that the last
 * is the end turned toward the viewer. PaintBody relies on that order: it joins neighbouring rings
 * into bands, paints them from far to near and closes with the end face.
 */
namespace Kerf.Art.Solids;

/// <summary>A solid that could come off a lathe: a cylinder, a cone, a ball or a whole baluster, along any axis.</summary>
sealed class Turned : Solid
{
    const int Sides = 28, Shades = 7;

    readonly (Vector3 Centre, float Radius)[] rings;
    readonly Vector3 axis;

    /// <param name="profile">Each point is a fraction of the way along, and the radius there.</param>
    public Turned(Vector3 from, Vector3 to, Vector2[] profile, Color color)
        : base([.. profile.SelectMany(p => Ring(Vector3.Lerp(from, to, p.X), p.Y, to - from))], color)
    {
        rings = [.. profile.Select(p => (Vector3.Lerp(from, to, p.X), p.Y))];
        axis = Vector3.Normalize(to - from);
        // Axis and rings are turned round together, so that rings[^1] stays the end that the axis
        // points to.
        if (Vector3.Dot(axis, Light.ToViewer) < 0)
        {
            Array.Reverse(rings);
            axis = -axis;
        }

        var (u, v) = Across(axis);
        EndSurface = new(rings[^1].Centre, u * rings[^1].Radius, v * rings[^1].Radius, Vector2.One);
    }

    protected override Surface EndSurface { get; }

    /// <summary>Two unit vectors square to an axis and to each other.</summary>
    public static (Vector3 U, Vector3 V) Across(Vector3 axis)
    {
        axis = Vector3.Normalize(axis);
        // An upright axis has a cross product with UnitZ too close to zero to normalise.
        var u = Math.Abs(axis.Z) > 0.999f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, axis));
        return (u, Vector3.Cross(axis, u));
    }

    protected override void PaintBody(Pen pen, float edge)
    {
        var circles = rings.Select(ring => Project(Ring(ring.Centre, ring.Radius, axis))).ToArray();
        var hulls = circles.Zip(circles.Skip(1), (far, near) => Shapes.Hull([.. far, .. near])).ToArray();
        // All outlines go down before any fill, so the bands then cover the strokes at the joints
        // between them.
        foreach (var hull in hulls)
            pen.Stroke(hull, Light.Edge(Color), edge * 1.5f);

        for (var i = 0; i < hulls.Length; i++)
            PaintBand(pen, hulls[i], rings[i], rings[i + 1]);

        // A profile that ends in a point, such as a cone's tip, has no end face.
        if (rings[^1].Radius > 0.01f)
            pen.Fill(circles[^1], Light.Shade(Color, axis)).Stroke(circles[^1], Light.Edge(Color), edge * 0.7f);
    }

    void PaintBand(Pen pen, Vector2[] hull, (Vector3 Centre, float Radius) far, (Vector3 Centre, float Radius) near)
    {
        var side = Vector3.Normalize(Vector3.Cross(axis, Light.ToViewer));
        var front = Vector3.Cross(side, axis);
        // The normal's parts along the radius and the axis: a cylinder gives (1, 0), and a band 3
        // long that narrows from radius 4 to 0 gives (0.6, 0.8).
        var slope = Vector2.Normalize(new(Vector3.Distance(far.Centre, near.Centre), far.Radius - near.Radius));

        var shades = new Color[Shades];
        for (var i = 0; i < Shades; i++)
        {
            var offset = 2f * i / (Shades - 1) - 1;
            var radial = side * offset + front * MathF.Sqrt(1 - offset * offset);
            shades[i] = Light.Shade(Color, radial * slope.X + axis * slope.Y);
        }

        var reach = side * Math.Max(far.Radius, near.Radius);
        pen.Blend(hull, Projection.ToPicture(far.Centre - reach), Projection.ToPicture(far.Centre + reach), shades);
    }

    static IEnumerable<Vector3> Ring(Vector3 centre, float radius, Vector3 axis)
    {
        var (u, v) = Across(axis);
        return Shapes.Circle(Vector2.Zero, radius, Sides).Select(p => centre + u * p.X + v * p.Y);
    }
}
