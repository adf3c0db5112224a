/*
 * Builds houses, stairs and a door by adding parts to the given Model, most of them inside
 * InOrder, where far and low parts come before near and high ones. Walls are painted first as
 * cladding and then as doors and windows on the same face. LogWalls is shared with the well in
 * Garden; it does not call InOrder itself, and both callers wrap it in one.
 */
namespace Kerf.Art.Goods;

/// <summary>Buildings and their joinery.</summary>
static class Houses
{
    public static void Gazebo(Model m) => m.InOrder(() =>
    {
        // The start angle turns the hexagon so that one side faces the viewer squarely. The
        // literal 6 below must match the count here to close the ring.
        var corners = Shapes.Circle(default, 1.3f, 6, 0.125f + 1 / 12f);
        // A larger x + y is farther from the viewer, so the sort runs from the back side to the
        // front.
        var sides = corners.Select((corner, i) => (From: corner, To: corners[(i + 1) % 6]))
            .OrderByDescending(side => Vector2.Dot(side.From + side.To, Vector2.One));
        m.AlongZ(0, 0.18f, [.. corners.Select(corner => corner * 1.12f)], Oak);
        // Leaving out the last, nearest side keeps the entrance open; the roof loop below uses all
        // six.
        foreach (var (from, to) in sides.SkipLast(1))
        {
            for (var i = 1; i < 5; i++)
                m.Rod(new(Vector2.Lerp(from, to, i / 5f), 0.18f), new(Vector2.Lerp(from, to, i / 5f), 0.7f), 0.03f, Birch);
            m.Bar(new(from, 0.72f), new(to, 0.72f), 0.08f, 0.07f, Birch);
        }

        foreach (var corner in corners)
            m.RodZ(corner.X, corner.Y, 0.18f, 1.9f, 0.07f, Birch);
        foreach (var (from, to) in sides)
        {
            Vector3 apex = new(0, 0, 3.2f), left = new(from * 1.2f, 2.08f), right = new(to * 1.2f, 2.08f);
            // A unit normal scaled to 0.03 gives equal thickness on all panels. Swapping from and
            // to would flip its direction. The triangle 0,0 1,0 0,1 then covers the panel exactly,
            // since the prism's axes are its two edges.
            var thickness = Vector3.Normalize(Vector3.Cross(left - apex, right - apex)) * 0.03f;
            m.Add(new Prism(apex, left - apex, right - apex, thickness, Shapes.Polygon(0, 0, 1, 0, 0, 1), Hex(0x2E9C7A)));
        }

        m.Ball(0, 0, 3.28f, 0.11f, Brass);
    });

    public static void LogCabin(Model m) => m.InOrder(() =>
    {
        LogWalls(m, 2.6f, 2, 5, 0.14f, closed: true);
        // The logs bulge out to x -0.14, so the door's front at -0.16 stands just proud of them;
        // the window does the same in y.
        m.Box(-0.16f, 0.7f, 0, 0.05f, 0.6f, 1.05f, Walnut).Left(face => face.Grid(3, 1, Rubber, 0.015f).Dot(0.8f, 0.55f, 0.04f, Brass));
        m.Box(0.9f, -0.16f, 0.45f, 0.8f, 0.05f, 0.55f, White).Right(face => face.Casement(0.04f, 0.04f, 0.92f, 0.92f));
        m.Roof(-0.1f, -0.1f, 1.42f, 2.8f, 2.2f, 0.8f, Pine, Leaf);
        m.Box(1.7f, 0.45f, 2, 0.35f, 0.35f, 0.6f, Concrete).Top(face => face.Mouth(0.2f, 0.2f, 0.6f, 0.6f));
    });

    public static void FamilyHouse(Model m) => m.InOrder(() =>
    {
        m.Box(-0.7f, -0.1f, 0, 3.5f, 2.4f, 0.15f, Concrete);
        // Boarding must come first, as its grid and band cover the whole face and the windows are
        // painted over it.
        m.Box(0, 0, 0.15f, 2.7f, 2.2f, 2.2f, Birch)
            .Left(face => Boarding(face).Patch(0.56f, 0.6f, 0.26f, 0.4f, Cherry).Casement(0.14f, 0.62f, 0.26f, 0.22f)
                .Casement(0.14f, 0.1f, 0.26f, 0.28f).Casement(0.56f, 0.1f, 0.26f, 0.28f))
            .Right(face => Boarding(face).Repeat(6, i => face.Casement(0.09f + i % 3 * 0.31f, 0.2f + i / 3 * 0.42f, 0.2f, 0.22f)));
        foreach (var y in (float[])[2.08f, 0.02f])
            m.Box(-0.6f, y, 0.15f, 0.1f, 0.1f, 1.05f, Oak);
        m.Box(-0.62f, 0, 1.2f, 0.62f, 2.2f, 0.09f, Oak);
        for (var i = 8; i >= 0; i--)
            m.RodZ(-0.57f, 0.05f + i * 0.26f, 1.29f, 0.35f, 0.025f, White);
        m.Box(-0.61f, 0, 1.64f, 0.08f, 2.2f, 0.06f, Oak);
        m.Roof(0, 0, 2.35f, 2.7f, 2.2f, 0.8f, Oak, Hex(0xD9503F));
        m.Box(1.8f, 0.55f, 2.9f, 0.35f, 0.35f, 0.6f, Enamel).Top(face => face.Mouth(0.2f, 0.2f, 0.6f, 0.6f));

        static Face Boarding(Face face) => face.Grid(1, 12, Pine, 0.015f).Stripe(0.48f, 0.04f, Oak);
    });

    public static void Staircase(Model m) => m.InOrder(() =>
    {
        const int steps = 5;
        // Counts down because the top step, at high x, is farthest away.
        for (var i = steps - 1; i >= 0; i--)
        {
            // The carcass stops 0.08 short so that the tread brings step i to (i + 1) * 0.38: 0.38
            // for the first, 1.9 for the last.
            m.Box(i * 0.48f, 0, 0, 0.48f, 1.4f, (i + 1) * 0.38f - 0.08f, Birch);
            m.Box(i * 0.48f - 0.06f, -0.04f, (i + 1) * 0.38f - 0.08f, 0.54f, 1.44f, 0.08f, Cherry);
            m.Baluster(new(i * 0.48f + 0.2f, 1.28f, (i + 1) * 0.38f), new(i * 0.48f + 0.2f, 1.28f, (i + 1) * 0.38f + 0.95f), 0.09f, Birch);
        }

        // Climbs 1.78 over 2.25, the stairs' own slope of 0.38 to 0.48, so it meets all baluster
        // tops. Its ends are fixed for five steps.
        m.Bar(new(0.05f, 1.28f, 1.24f), new(2.3f, 1.28f, 3.02f), 0.14f, 0.12f, Cherry);
        m.Ball(0.03f, 1.28f, 1.27f, 0.13f, Brass);
    });

    public static void PanelledDoor(Model m)
    {
        m.Box(-0.2f, -0.45f, 0, 1.7f, 0.75f, 0.1f, Concrete);
        m.Door(0, 0.04f, 0.1f, 1.3f, 2.5f, Cherry.Lighter(0.1f));
        foreach (var x in (float[])[-0.18f, 1.3f])
            m.Box(x, 0, 0.1f, 0.18f, 0.25f, 2.5f, Birch);
        m.Box(-0.26f, -0.05f, 2.6f, 1.82f, 0.33f, 0.16f, Birch);
        m.AlongY(0, 0.25f, Shapes.Trace("M-.15 2.76A.8.7 0 0 0 1.45 2.76z", 40), Birch)
            .End(pen => pen.Fill("M0 2.8A.65.52 0 0 0 1.3 2.8z", Glass).Stroke("M.25 3.2L.65 2.8 1.05 3.2M.65 2.8V3.32", Birch, 0.04f));
    }

    /// <summary>Courses of round logs that cross at the corners. A closed building needs only the two walls that face the camera.</summary>
    public static void LogWalls(Model m, float length, float width, int courses, float radius, bool closed)
    {
        void AlongX(float y, float z) => m.RodX(-0.3f, y, z, length + 0.6f, radius, Oak).End(pen => Timber.EndGrain(pen, 0.9f));
        // Logs start 0.3 before the corner and end at to + 0.3. With to = 0 that leaves a 0.3
        // stub, enough to show the crossing end at the front corner of a closed building.
        void AlongY(float x, float z, float to) => m.RodY(x, -0.3f, z, to + 0.3f, radius, Oak).End(pen => Timber.EndGrain(pen, 0.9f));

        for (var course = 0; course < courses; course++)
        {
            // Log centres lie one radius up and then a diameter apart: 0.14, 0.42, 0.70 for a
            // radius of 0.14. The crossing logs sit half a radius higher. This loop lays the far
            // walls, the next one the near walls.
            var z = radius * (1 + 2 * course);
            AlongX(width, z);
            AlongY(length, z + radius * 0.5f, closed ? 0 : width + 0.3f);
        }

        for (var course = 0; course < courses; course++)
        {
            var z = radius * (1 + 2 * course);
            AlongX(0, z);
            AlongY(0, z + radius * 0.5f, width + 0.3f);
        }
    }
}
