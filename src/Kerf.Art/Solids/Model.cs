namespace Kerf.Art.Solids;

/// <summary>
/// A thing built from solids, measured in tiles. A box is given by its nearest bottom corner and its size, a rod by the centre of its
/// first end. Solids may be added in any order.
/// </summary>
partial class Model
{
    readonly List<Solid> solids = [];
    int groups, currentGroup;

    public IReadOnlyList<Solid> Solids => solids;

    /// <summary>How far through its loop of work the thing is, from 0 up to 1. Always 0 at rest.</summary>
    public float Phase { get; init; }

    /// <summary>Swings from 0 to 1 to -1 and back over one loop.</summary>
    public float Sway => MathF.Sin(Phase * MathF.Tau);

    /// <summary>Goes from 0 to 1 and back over one loop.</summary>
    public float Stroke => (1 - MathF.Cos(Phase * MathF.Tau)) / 2;

    public Solid Box(float x, float y, float z, float dx, float dy, float dz, Color color) =>
        AlongZ(z, dz, Shapes.Polygon(x, y, x + dx, y, x + dx, y + dy, x, y + dy), color);

    /// <summary>Extrudes a profile of (y, z) points.</summary>
    public Solid AlongX(float x, float length, Vector2[] profile, Color color) =>
        Add(new Prism(new(x, 0, 0), Vector3.UnitY, Vector3.UnitZ, new(length, 0, 0), profile, color));

    /// <summary>Extrudes a profile of (x, z) points.</summary>
    public Solid AlongY(float y, float length, Vector2[] profile, Color color) =>
        Add(new Prism(new(0, y, 0), Vector3.UnitX, Vector3.UnitZ, new(0, length, 0), profile, color));

    /// <summary>Extrudes a profile of (x, y) points.</summary>
    public Solid AlongZ(float z, float length, Vector2[] profile, Color color) =>
        Add(new Prism(new(0, 0, z), Vector3.UnitX, Vector3.UnitY, new(0, 0, length), profile, color));

    /// <summary>A box whose top edge on the operator's side is cut away.</summary>
    public Solid Hood(float x, float y, float z, float dx, float dy, float dz, Color color, float bevel = 0.25f) =>
        AlongX(x, dx, Shapes.Polygon(y, z, y + dy, z, y + dy, z + dz, y + bevel, z + dz, y, z + dz - bevel), color);

    /// <summary>A box whose two top edges along y are rounded.</summary>
    public Solid Arch(float x, float y, float z, float dx, float dy, float dz, Color color, float radius = 0.25f)
    {
        IEnumerable<Vector2> Corner(float centre, float turns) =>
            Enumerable.Range(0, 8).Select(i => new Vector2(centre, z + dz - radius) + radius * Shapes.Turn(turns + i / 28f));

        return AlongY(y, dy, [new(x, z), new(x + dx, z), .. Corner(x + dx - radius, 0), .. Corner(x + radius, 0.25f)], color);
    }

    /// <summary>A square bar between two points.</summary>
    public Solid Bar(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        var (u, v) = Turned.Across(to - from);
        return Add(new Prism(from, u * width / 2, v * height / 2, to - from, Shapes.Polygon(-1, -1, 1, -1, 1, 1, -1, 1), color));
    }

    public Solid Rod(Vector3 from, Vector3 to, float radius, Color color) => Turn(from, to, color, 0, radius, 1, radius);

    public Solid RodX(float x, float y, float z, float length, float radius, Color color) =>
        Rod(new(x, y, z), new(x + length, y, z), radius, color);

    public Solid RodY(float x, float y, float z, float length, float radius, Color color) =>
        Rod(new(x, y, z), new(x, y + length, z), radius, color);

    public Solid RodZ(float x, float y, float z, float length, float radius, Color color) =>
        Rod(new(x, y, z), new(x, y, z + length), radius, color);

    /// <param name="profile">Pairs of a fraction of the way along and the radius there.</param>
    public Solid Turn(Vector3 from, Vector3 to, Color color, params float[] profile) =>
        Add(new Turned(from, to, Shapes.Polygon(profile), color));

    /// <inheritdoc cref="Turn"/>
    public Solid TurnZ(float x, float y, float z, float height, Color color, params float[] profile) =>
        Turn(new(x, y, z), new(x, y, z + height), color, profile);

    public Solid Ball(float x, float y, float z, float radius, Color color) => Add(new Ball(new(x, y, z), radius, color));

    /// <summary>Whatever is added in here is painted in that order: for slanting solids, whose bounding boxes mislead.</summary>
    public void InOrder(Action add)
    {
        var outer = currentGroup;
        currentGroup = outer == 0 ? ++groups : outer;
        add();
        currentGroup = outer;
    }

    public Solid Add(Solid solid)
    {
        solid.Group = currentGroup;
        solids.Add(solid);
        return solid;
    }
}
