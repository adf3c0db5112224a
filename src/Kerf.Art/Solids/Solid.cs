namespace Kerf.Art.Solids;

/// <summary>One shaded body of a <see cref="Model"/>, with whatever is drawn on its faces.</summary>
abstract class Solid
{
    readonly List<(Surface Surface, Action<Face> Draw)> decals = [];

    protected Solid(Vector3[] points, Color color)
    {
        (Points, Color) = (points, color);
        (Min, Max) = (points.Aggregate(Vector3.Min), points.Aggregate(Vector3.Max));
    }

    /// <summary>Enough points to span the body.</summary>
    public Vector3[] Points { get; }

    public Color Color { get; }
    public Vector3 Min { get; }
    public Vector3 Max { get; }
    public Vector3 Size => Max - Min;

    /// <summary>Solids that share a group other than 0 are drawn in the order they were added.</summary>
    public int Group { get; set; }

    /// <summary>The end that the camera sees, in the solid's own coordinates.</summary>
    protected abstract Surface EndSurface { get; }

    /// <summary>Draws on the side that faces the lower left (least x), from its top left corner.</summary>
    public Solid Left(Action<Face> draw) =>
        Decorate(new(new(Min.X, Max.Y, Max.Z), -Vector3.UnitY, -Vector3.UnitZ, new(Size.Y, Size.Z)), draw);

    /// <summary>Draws on the side that faces the lower right (least y), from its top left corner.</summary>
    public Solid Right(Action<Face> draw) =>
        Decorate(new(new(Min.X, Min.Y, Max.Z), Vector3.UnitX, -Vector3.UnitZ, new(Size.X, Size.Z)), draw);

    /// <summary>Draws on the top, along x and y from its nearest corner.</summary>
    public Solid Top(Action<Face> draw) => Decorate(new(new(Min.X, Min.Y, Max.Z), Vector3.UnitX, Vector3.UnitY, new(Size.X, Size.Y)), draw);

    /// <summary>Draws on the visible end: of a prism in its profile's coordinates, of a turned solid on a circle of radius 1.</summary>
    public Solid End(Action<Pen> draw) => Decorate(EndSurface, face => draw(face.Pen));

    /// <summary>Draws over the finished solid in picture units, for marks that follow a curved side.</summary>
    public Solid Overlay(Action<Pen> draw) => Decorate(default, face => draw(face.Pen));

    /// <param name="edge">The width of outlines, in picture units.</param>
    public void Paint(Pen pen, float edge)
    {
        PaintBody(pen, edge);
        foreach (var (surface, draw) in decals)
        {
            if (surface == default)
                draw(new Face(pen, 0, 0));
            else
                surface.Draw(pen, draw);
        }
    }

    protected abstract void PaintBody(Pen pen, float edge);

    protected static Vector2[] Project(IEnumerable<Vector3> points) => [.. points.Select(Projection.ToPicture)];

    Solid Decorate(Surface surface, Action<Face> draw)
    {
        decals.Add((surface, draw));
        return this;
    }
}
