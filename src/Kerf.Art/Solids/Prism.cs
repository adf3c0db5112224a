/*
 * Draws an extruded profile as the side quads that face the camera, then the end cap. The
 * constructor finds which end faces the viewer and keeps that end's corners, with the vector to
 * the hidden end; PaintBody works from those two alone. Profiles may wind either way.
 */
namespace Kerf.Art.Solids;

/// <summary>A flat profile pushed out along a straight line. A box is the simplest.</summary>
sealed class Prism : Solid
{
    /// <summary>A profile with more corners than this is a curve, and its facets get no outlines.</summary>
    const int MostCorners = 14;

    readonly Vector3[] near;
    readonly Vector3 away;

    public Prism(Vector3 origin, Vector3 u, Vector3 v, Vector3 depth, Vector2[] profile, Color color)
        : base([.. profile.Select(p => origin + u * p.X + v * p.Y), .. profile.Select(p => origin + u * p.X + v * p.Y + depth)], color)
    {
        // Points holds the corners at the origin end first, then the same corners moved by depth,
        // so each half is one end.
        var farEndShows = Vector3.Dot(depth, Light.ToViewer) > 0;
        near = farEndShows ? Points[profile.Length..] : Points[..profile.Length];
        away = farEndShows ? -depth : depth;
        EndSurface = new(farEndShows ? origin + depth : origin, u, v, Vector2.One);
    }

    protected override Surface EndSurface { get; }

    protected override void PaintBody(Pen pen, float edge)
    {
        // A repeated corner would give a zero cross product, and normalising that yields NaN.
        var sides = near.Select((corner, i) => (From: corner, To: near[(i + 1) % near.Length])).Where(side => side.From != side.To)
            .ToArray();
        // The sum points along the profile's winding; its sign against away turns every side
        // normal outward.
        var winding = sides.Aggregate(Vector3.Zero, (sum, side) => sum + Vector3.Cross(side.From - near[0], side.To - near[0]));
        var outward = Math.Sign(Vector3.Dot(winding, away));
        var visible = sides
            .Select(side => (side.From, side.To, Normal: Vector3.Normalize(Vector3.Cross(side.To - side.From, away)) * outward))
            .Where(side => Vector3.Dot(side.Normal, Light.ToViewer) > 0)
            .OrderBy(side => Vector3.Dot(side.From + side.To, Light.ToViewer))
            .Select(side => (Quad: Project([side.From, side.To, side.To + away, side.From + away]), Lit: Light.Shade(Color, side.Normal)))
            .ToArray();

        var curved = near.Length > MostCorners;
        if (curved)
        {
            // Wide strokes go under all the facets, whose fills then hide them except along the
            // outer rim.
            foreach (var (quad, _) in visible)
                pen.Stroke(quad, Light.Edge(Color), edge * 1.8f);
        }

        foreach (var (quad, lit) in visible)
            pen.Fill(quad, lit).Stroke(quad, curved ? lit : Light.Edge(Color), curved ? edge * 0.8f : edge);

        var end = Project(near);
        pen.Fill(end, Light.Shade(Color, -Vector3.Normalize(away))).Stroke(end, Light.Edge(Color), edge);
    }
}
