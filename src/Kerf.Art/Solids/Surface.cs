namespace Kerf.Art.Solids;

/// <summary>A plane in the world that flat shapes can be drawn on, lit as that plane is.</summary>
readonly record struct Surface(Vector3 Origin, Vector3 Across, Vector3 Down, Vector2 Size)
{
    /// <summary>The floor, in grid coordinates.</summary>
    public static SKMatrix Floor => new Surface(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, Vector2.One).Matrix;

    SKMatrix Matrix
    {
        get
        {
            var (origin, u, v) = (Projection.ToPicture(Origin), Projection.ToPicture(Across), Projection.ToPicture(Down));
            return new(u.X, v.X, origin.X, u.Y, v.Y, origin.Y, 0, 0, 1);
        }
    }

    public void Draw(Pen pen, Action<Face> draw)
    {
        var normal = Vector3.Normalize(Vector3.Cross(Across, Down));
        normal *= Math.Sign(Vector3.Dot(normal, Light.ToViewer));

        var (outer, size) = (pen.Recolor, Size);
        Color Lit(Color color) => Light.Shade(color, normal * 0.7f);
        pen.Recolor = outer is null ? Lit : color => outer(Lit(color));
        pen.Transformed(Matrix, _ => draw(new Face(pen, size.X, size.Y)));
        pen.Recolor = outer;
    }
}
