namespace Kerf.Art.Solids;

partial class Model
{
    /// <summary>How far a shadow's blur reaches, in edge widths.</summary>
    const float ShadowReach = 15;

    const float WorldEdge = 0.45f, IconSize = 256, IconEdge = 0.9f, IconMargin = 13;

    /// <summary>Every point of every solid, in picture units.</summary>
    public IEnumerable<Vector2> Silhouette => solids.SelectMany(solid => solid.Points).Select(Projection.ToPicture);

    /// <summary>What painting covers, the shadow included.</summary>
    public SKRect Bounds => SKRect.Union(Shapes.Bounds(Silhouette, 2), Shapes.Bounds(solids.SelectMany(Shadow), ShadowReach * WorldEdge));

    /// <summary>A square picture of a model, scaled to fill it.</summary>
    public static Sprite Icon(string name, Action<Model> build) =>
        Pen.Picture(name, SKRect.Create(-IconSize / 2, -IconSize / 2, IconSize, IconSize), pen =>
        {
            var model = new Model();
            build(model);
            model.PaintFitted(pen, IconSize - 2 * IconMargin);
        });

    /// <summary>Paints the model centred on the origin, with its longer side this size.</summary>
    public void PaintFitted(Pen pen, float size)
    {
        var bounds = Shapes.Bounds(Silhouette.Concat(solids.SelectMany(Shadow)));
        var scale = size / Math.Max(bounds.Width, bounds.Height);
        pen.At(-bounds.MidX * scale, -bounds.MidY * scale, scale, _ => Paint(pen, IconEdge / scale));
    }

    public void Paint(Pen pen, float edge = WorldEdge)
    {
        using var shadows = new SKPathBuilder();
        foreach (var solid in solids)
            shadows.AddPoly([.. Shapes.Hull(Shadow(solid)).Select(point => new SKPoint(point.X, point.Y))], true);
        pen.Blurred(edge * ShadowReach / 3.2f, _ => pen.Fill(shadows.Detach(), Hex(0x1D2440).WithAlpha(0.27f)));
        PaintSolids(pen, edge);
    }

    /// <summary>Paints without a shadow.</summary>
    public void PaintSolids(Pen pen, float edge = WorldEdge)
    {
        foreach (var solid in DepthOrder.Sort(solids))
            solid.Paint(pen, edge);
    }

    static IEnumerable<Vector2> Shadow(Solid solid) => solid.Points.Select(Light.Shadow).Select(Projection.ToPicture);
}
