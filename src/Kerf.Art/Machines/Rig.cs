namespace Kerf.Art.Machines;

/// <summary>The states in which a machine is drawn, each with its own picture.</summary>
enum Condition { Idle, Working, Broken, Worn }

/// <summary>
/// A machine's model in one condition, and the assemblies that machines share. The footprint runs from (0, 0) to its size.
/// Wood travels along +x, and the operator stands on the side of y = 0.
/// </summary>
sealed partial class Rig(Condition condition) : Model
{
    /// <summary>The height that conveyors carry wood at.</summary>
    public const float Deck = 0.7f;

    public bool IsWorking => condition == Condition.Working;

    Color ScreenColor => condition switch
    {
        Condition.Broken => Red.Lighter(0.15f),
        Condition.Worn => Rubber,
        _ => Glow,
    };

    public void Rollers(float x, float y, float length, float width, Color color)
    {
        Frame(x, y, length, width, color);
        var count = (int)(length / 0.36f);
        for (var i = 0; i < count; i++)
            RodY(x + (i + 0.5f) * length / count, y + 0.1f, Deck - 0.09f, width - 0.2f, 0.09f, Steel);
    }

    public void Belt(float x, float y, float length, float width, Color color)
    {
        Frame(x, y, length, width, color);
        Box(x, y + 0.1f, Deck - 0.16f, length, width - 0.2f, 0.16f, Rubber).Top(face => face.Clipped(() =>
        {
            for (var along = Phase % 0.5f; along < length; along += 0.5f)
                face.Pen.Line(along, 0, along, face.Height, Iron, 0.05f);
        }));
    }

    /// <summary>Two rails on sleepers, on the floor. Their top is at 0.3.</summary>
    public void Rails(float x, float y, float length, float width, Color color)
    {
        var count = (int)(length / 0.7f);
        for (var i = 0; i < count; i++)
            Box(x + (i + 0.35f) * length / count, y - 0.1f, 0, 0.2f, width + 0.2f, 0.14f, Steel);
        Box(x, y, 0.14f, length, 0.14f, 0.16f, color);
        Box(x, y + width - 0.14f, 0.14f, length, 0.14f, 0.16f, color);
    }

    /// <summary>A closed body on a dark foot, reaching from the floor to a height.</summary>
    public Solid Body(float x, float y, float length, float width, float height, Color color)
    {
        Box(x + 0.05f, y + 0.05f, 0, length - 0.1f, width - 0.1f, 0.14f, Iron);
        return Box(x, y, 0.14f, length, width, height - 0.14f, color);
    }

    /// <summary>Two posts and a beam across the line of feed.</summary>
    /// <returns>The beam.</returns>
    public Solid Portal(float x, float y, float thickness, float span, float from, float to, Color color, float beam = 0.4f,
        float post = 0.3f)
    {
        Box(x, y, from, thickness, post, to - beam - from, color);
        Box(x, y + span - post, from, thickness, post, to - beam - from, color);
        return Box(x, y, to - beam, thickness, span, beam, color);
    }

    /// <summary>The operator's panel on its post.</summary>
    public void Console(float x, float y, Color color)
    {
        Box(x + 0.1f, y + 0.02f, 0, 0.32f, 0.26f, 0.05f, Iron);
        Box(x + 0.19f, y + 0.08f, 0.05f, 0.14f, 0.14f, 0.7f, Iron);
        Box(x, y, 0.75f, 0.52f, 0.28f, 0.44f, color).Right(face =>
            Screen(face, 0.13f, 0.12f, 0.74f, 0.5f).Dot(0.28f, 0.8f, 0.04f, Green.Lighter(0.3f)).Dot(0.72f, 0.8f, 0.04f, Red));
    }

    public Face Screen(Face face, float x, float y, float width, float height) => face
        .Patch(x, y, width, height, ScreenColor, 0.02f)
        .Patch(x + width * 0.15f, y + height * 0.58f, width * (0.25f + 0.45f * Phase), height * 0.18f, Ink.WithAlpha(0.45f))
        .Outline(x, y, width, height, Rubber);

    /// <summary>A ribbed electric motor between two points.</summary>
    public void Motor(Vector3 from, Vector3 to, float radius, Color color) =>
        Turn(from, to, color, 0, radius, 0.16f, radius, 0.17f, radius * 0.88f, 0.83f, radius * 0.88f, 0.84f, radius, 1, radius)
            .End(pen => pen.Dot(0, 0, 0.72f, Rubber).Star(0, 0, 0.66f, Steel, 6, 0.3f, Phase * 120));

    /// <summary>An extraction pipe through some points, with a round elbow at each bend.</summary>
    public void Duct(float radius, Color color, params Vector3[] points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var along = Vector3.Normalize(points[i] - points[i - 1]) * radius * 0.6f;
            Rod(points[i - 1] + (i > 1 ? along : default), points[i] - (i < points.Length - 1 ? along : default), radius, color);
            if (i < points.Length - 1)
                Ball(points[i].X, points[i].Y, points[i].Z, radius * 1.15f, color);
        }
    }

    /// <summary>An upright extraction stub on a funnel.</summary>
    public void Chimney(float x, float y, float z, float height, float radius) =>
        TurnZ(x, y, z, height, Steel, 0, radius * 1.8f, 0.1f, radius * 1.8f, 0.35f, radius, 0.88f, radius, 0.89f, radius * 1.15f, 1,
            radius * 1.15f)
            .End(pen => pen.Dot(0, 0, 0.72f, Rubber));

    /// <summary>A circular saw turning about y, hidden below <paramref name="table"/>.</summary>
    public void Blade(float x, float y, float z, float radius, float table = 0)
    {
        var teeth = Shapes.Sawblade(new(x, z), radius, Math.Max(12, (int)(radius * 24)), Phase * 3);
        AlongY(y, 0.025f, [.. teeth.Select(point => point with { Y = Math.Max(point.Y, table) })], White).End(pen =>
        {
            foreach (var slot in Shapes.Circle(new(x, z), radius * 0.55f, 3, Phase * 2 / 3).Where(slot => slot.Y > table + radius * 0.1f))
                pen.Dot(slot.X, slot.Y, radius * 0.08f, Muted);
            if (z - radius * 0.2f >= table)
                pen.Dot(x, z, radius * 0.2f, Iron);
        });
    }

    /// <summary>A spoked wheel between two points.</summary>
    public Solid Wheel(Vector3 from, Vector3 to, float radius, Color color) => Rod(from, to, radius, color).End(pen =>
    {
        pen.Dot(0, 0, 0.8f, Rubber);
        foreach (var tip in Shapes.Circle(Vector2.Zero, 0.8f, 5, Phase * 0.6f))
            pen.Line(0, 0, tip.X, tip.Y, color, 0.2f);
        pen.Dot(0, 0, 0.3f, color).Dot(0, 0, 0.13f, Iron);
    });

    /// <summary>A tool on a chuck that hangs from a height, with its point at <paramref name="tip"/>.</summary>
    public void Spindle(float x, float y, float tip, float top, float radius = 0.12f) =>
        TurnZ(x, y, tip, top - tip, Chrome, 0, 0.01f, 0.1f, radius * 0.35f, 0.5f, radius * 0.35f, 0.62f, radius, 1, radius);

    /// <summary>A mast with a red, a yellow and a green light.</summary>
    public void Signal(float x, float y, float z)
    {
        RodZ(x, y, z, 0.2f, 0.03f, Iron);
        foreach (var (index, color) in new[] { Green, Yellow, Red }.Index())
            RodZ(x, y, z + 0.2f + index * 0.1f, 0.1f, 0.07f, color);
    }

    /// <summary>Pieces one pitch apart that each move on to the next one's place in a loop.</summary>
    public void Stream(float from, float pitch, int count, Action<float> piece)
    {
        for (var i = 0; i < count; i++)
            piece(from + (i + Phase) * pitch);
    }

    void Frame(float x, float y, float length, float width, Color color)
    {
        var pairs = Math.Max(2, (int)(length / 1.3f) + 1);
        foreach (var side in (float[])[y, y + width - 0.1f])
        {
            Box(x, side, Deck - 0.2f, length, 0.1f, 0.2f, color);
            for (var i = 0; i < pairs; i++)
                Box(x + 0.1f + i * (length - 0.34f) / (pairs - 1), side, 0, 0.14f, 0.1f, Deck - 0.2f, Iron);
        }
    }
}
