/*
 * Draws eight woodworking machines, one method each, by adding solids to the Rig that the caller
 * passes in. The methods return nothing, keep nothing between calls and do not call each other.
 * Places and sizes are numbers in the rig's space, with z upwards, and Phase, Sway and Stroke,
 * read from the rig, set parts in motion. Parts often meet only through matching numbers, so
 * moving one can mean changing its neighbours too.
 */
using static Kerf.Art.Machines.Rig;

namespace Kerf.Art.Machines;

/// <summary>The machines that plane, turn, bore and sand.</summary>
static class Shapers
{
    public static void Planer(Rig m)
    {
        // The feed side ends where the body begins, at 0.1 + 1.7 = 1.8. The far side starts at
        // 3.3, which is 1.8 plus the body's width of 1.5. The board goes in 0.12 thick and comes
        // out 0.09 thick.
        m.Rollers(0.1f, 0.5f, 1.7f, 1.1f, Blue);
        m.Board(0.25f, 0.68f, Deck, 1.55f, 0.74f, 0.12f, Oak, fed: true);
        // A face's own methods take fractions of the face, but its Pen works in the rig's units,
        // so the star at 0.75 is in the middle of a face 1.5 wide. A rise of 1 in Phase turns it
        // by 120 degrees, two of its six points, so the picture repeats without a jump.
        m.Body(1.8f, 0.3f, 1.5f, 1.5f, 1.55f, Blue)
            .Left(face => face.Mouth(0.18f, 0.36f, 0.64f, 0.26f).Hazard(0.2f, 0.1f))
            .Right(face => face.Stripe(0.62f, 0.05f, Enamel).Buttons(0.25f, 0.82f).Vents(0.55f, 0.73f, 0.35f, 0.22f, 3))
            .Right(face => face.Mouth(0.1f, 0.12f, 0.8f, 0.45f).Patch(0.1f, 0.48f, 0.8f, 0.07f, Pine))
            .Right(face => face.Pen.Star(0.75f, 0.43f, 0.25f, White, 6, 0.7f, m.Phase * 120).Dot(0.75f, 0.43f, 0.07f, Iron))
            .Right(face => face.Dot(0.2f, 0.4f, 0.1f, Steel).Dot(0.8f, 0.4f, 0.1f, Steel));
        m.Chimney(2.55f, 1.05f, 1.55f, 0.85f, 0.22f);
        m.Rollers(3.3f, 0.5f, 1.6f, 1.1f, Blue);
        m.Board(3.3f, 0.68f, Deck, 1.45f, 0.74f, 0.09f, Birch, fed: true);
        m.Sawdust(3.7f, 0.28f, 0.26f);
        m.Dust(1.8f, 0.9f, 0.9f, -0.6f, -0.4f);
    }

    public static void Lathe(Rig m)
    {
        // The slide, the tool and the dust take their x from tool, so they travel together. At
        // Sway 1 it is 2.38, still within the workpiece, which runs from 1.26 to 3.05.
        var (paint, tool) = (Hex(0x6E8F3A), 2.1f + 0.28f * m.Sway);
        m.Body(0.3f, 0.6f, 0.85f, 0.9f, 0.62f, paint).Right(face => face.Doors(1));
        m.Body(3.05f, 0.6f, 0.6f, 0.9f, 0.62f, paint);
        m.Box(0.25f, 0.65f, 0.62f, 3.5f, 0.8f, 0.16f, Iron).Top(face => face.Stripe(0.12f, 0.14f, Chrome).Stripe(0.74f, 0.14f, Chrome));
        m.Arch(0.3f, 0.65f, 0.78f, 0.8f, 0.8f, 0.85f, paint, 0.2f).Right(face => face.Buttons(0.5f, 0.7f).Dot(0.5f, 0.33f, 0.12f, Enamel));
        m.Wheel(new(0.18f, 1.05f, 1.15f), new(0.3f, 1.05f, 1.15f), 0.28f, Steel);
        m.RodX(1.1f, 1.05f, 1.25f, 0.16f, 0.3f, Steel);
        m.Baluster(new(1.26f, 1.05f, 1.25f), new(3.05f, 1.05f, 1.25f), 0.27f, Pine);
        m.Box(3.2f, 0.8f, 0.78f, 0.42f, 0.5f, 0.3f, paint);
        m.Turn(new(3.05f, 1.05f, 1.25f), new(3.7f, 1.05f, 1.25f), paint, 0, 0.03f, 0.2f, 0.1f, 0.21f, 0.18f, 1, 0.18f);
        m.RodX(3.72f, 1.05f, 1.25f, 0.06f, 0.24f, Chrome);
        m.Box(tool - 0.2f, 0.4f, 0.78f, 0.4f, 0.36f, 0.22f, Red);
        m.Rod(new(tool, 0.3f, 1.05f), new(tool, 0.78f, 1.18f), 0.04f, Chrome);
        m.Sawdust(1.9f, 0.45f, 0.35f);
        m.Dust(tool, 0.8f, 1.25f, 0, -0.6f);
    }

    public static void DowelMill(Rig m)
    {
        var paint = Hex(0xC9709F);
        m.Rollers(0.1f, 0.5f, 1.3f, 0.6f, paint);
        m.Board(0.1f, 0.7f, Deck + 0.1f, 1.4f, 0.2f, 0.2f, Oak, fed: true);
        foreach (var y in (float[])[0.55f, 1.05f])
            m.Wheel(new(1.1f, y, Deck), new(1.1f, y, Deck + 0.28f), 0.15f, Yellow);
        m.Body(1.4f, 0.25f, 1.2f, 1.1f, 0.5f, paint).Right(face => face.Buttons(0.5f, 0.5f));
        m.RodX(1.5f, 0.8f, 1, 1, 0.55f, paint)
            .End(pen => pen.Dot(0, 0, 0.84f, Rubber).Fill(Shapes.Sawblade(default, 0.74f, 8, m.Phase * 3), Chrome).Dot(0, 0, 0.3f, Rubber));
        m.Motor(new(1.65f, 0.8f, 1.76f), new(2.4f, 0.8f, 1.76f), 0.22f, Iron);
        m.Rollers(2.6f, 0.5f, 1.3f, 0.6f, paint);
        // The left end stays at 2.5, where the cutter drum ends, and only the length changes, so
        // the dowel seems to slide out. At Sway 1 it reaches 3.9, the end of the rollers.
        m.RodX(2.5f, 0.8f, Deck + 0.15f, 1.2f + 0.2f * m.Sway, 0.09f, Birch);
        m.Box(2.95f, 1.25f, 0, 0.75f, 0.6f, 0.8f, Iron);
        // Remainder and integer division make two rows of three: i = 4 gives column 1 and row 1,
        // so x is 3.32 and y is 1.67.
        for (var i = 0; i < 6; i++)
            m.RodZ(3.1f + i % 3 * 0.22f, 1.42f + i / 3 * 0.25f, 0.8f, 0.8f + 0.3f * Shapes.Scatter(i), 0.07f, Birch);
        m.Dust(1.45f, 0.75f, 0.95f, -0.3f, -0.6f);
    }

    public static void SpindleMoulder(Rig m)
    {
        var paint = Hex(0x2E8C9E);
        m.Body(0.35f, 0.4f, 1.3f, 1.2f, 0.75f, paint).Right(face => face.Buttons(0.72f, 0.35f)).Left(face => face.Doors(1));
        m.Wheel(new(0.7f, 0.32f, 0.42f), new(0.7f, 0.4f, 0.42f), 0.2f, Chrome);
        // The table's top, 0.75 + 0.1 = 0.85, is the base of the fences, cutter, hood and board.
        // The fences leave a gap from 0.67 to 1.33 for the cutter of radius 0.3 at x 1.
        m.Box(0.12f, 0.25f, 0.75f, 1.76f, 1.5f, 0.1f, Steel);
        m.Box(0.15f, 1, 0.85f, 0.52f, 0.1f, 0.3f, Yellow);
        m.Box(1.33f, 1, 0.85f, 0.52f, 0.1f, 0.3f, Yellow);
        m.AlongZ(0.85f, 0.36f, Shapes.Star(new(1, 1.02f), 0.3f, 5, 0.65f, m.Phase * 216), Red);
        m.RodZ(1, 1.02f, 1.21f, 0.25f, 0.06f, Chrome);
        m.Hood(0.62f, 1.34f, 0.85f, 0.76f, 0.36f, 0.7f, paint, 0.12f);
        m.Chimney(1, 1.57f, 1.55f, 0.5f, 0.09f);
        m.Board(0.3f + 0.2f * m.Sway, 0.45f, 0.85f, 1.4f, 0.27f, 0.13f, Pine).Top(face => face.Stripe(0.68f, 0.14f, Oak));
        m.Dust(1, 0.75f, 1, -0.4f, -0.4f);
    }

    public static void Sander(Rig m)
    {
        var paint = Hex(0xE8DCC0);
        m.Belt(0.1f, 0.5f, 1.6f, 2, Cherry);
        m.Board(0.3f, 0.8f, Deck, 1.4f, 1.4f, 0.07f, Oak, fed: true);
        m.Body(1.7f, 0.35f, 1.7f, 2.3f, 2.25f, paint)
            .Left(face => m.Screen(face.Mouth(0.12f, 0.6f, 0.76f, 0.14f).Stripe(0.08f, 0.1f, Cherry), 0.6f, 0.28f, 0.25f, 0.2f)
                .Buttons(0.3f, 0.38f))
            .Right(face => face.Stripe(0.08f, 0.1f, Cherry).Mouth(0.08f, 0.23f, 0.84f, 0.52f).Vents(0.2f, 0.82f, 0.6f, 0.15f, 3)
                .Repeat(2, i =>
                {
                    // The belts stand at 0.52 and 1.18, equally far from the two edges of a face
                    // 1.7 wide.
                    var x = 0.52f + i * 0.66f;
                    face.Pen.Line(x, 0.78f, x, 1.3f, Orange.Lighter(0.2f), 0.46f).Line(x, 0.78f, x, 1.3f, Rubber, 0.3f);
                    foreach (var y in (float[])[0.78f, 1.3f])
                        face.Pen.Dot(x, y, 0.15f, Chrome).Star(x, y, 0.14f, Iron, 3, 0.3f, m.Phase * 360);
                }));
        foreach (var y in (float[])[0.85f, 1.5f, 2.15f])
            m.Chimney(2.55f, y, 2.25f, 0.55f, 0.14f);
        m.Belt(3.4f, 0.5f, 1.5f, 2, Cherry);
        m.Board(3.4f, 0.8f, Deck, 1.3f, 1.4f, 0.07f, Birch, fed: true);
        m.Dust(1.7f, 1.2f, 0.85f, -0.6f, -0.3f);
    }

    public static void DrillPress(Rig m)
    {
        var (paint, feed) = (Hex(0xD8402F), 0.2f * m.Stroke);
        m.Box(0.4f, 0.4f, 0, 1.2f, 1.35f, 0.14f, Iron).Top(face => face.Grid(3, 1, Rubber, 0.05f));
        m.RodZ(1, 1.5f, 0.14f, 1.66f, 0.13f, Chrome);
        m.Box(0.82f, 1.25f, 0.62f, 0.36f, 0.1f, 0.22f, paint);
        m.Box(0.45f, 0.35f, 0.74f, 1.1f, 0.9f, 0.1f, Steel);
        m.Board(0.2f, 0.55f, 0.84f, 1.6f, 0.45f, 0.13f, Pine)
            .Top(face => face.Repeat(3, i => face.Dot(0.14f + i * 0.18f, 0.5f, 0.06f, Walnut)));
        // At Stroke 1 the lower end is at 0.95, just under the board's top at 0.84 + 0.13 = 0.97,
        // so the bit enters the wood. The last hole in the board is at x 1, right below.
        m.Spindle(1, 0.77f, 1.15f - feed, 1.8f);
        m.Box(0.72f, 0.5f, 1.8f, 0.56f, 1.2f, 0.45f, paint).Right(face => face.Buttons(0.5f, 0.5f));
        m.Arch(0.68f, 0.45f, 2.25f, 0.64f, 1.4f, 0.22f, Enamel, 0.15f);
        m.Turn(new(0.6f, 1.05f, 1.98f), new(0.72f, 1.05f, 1.98f), Iron, 0, 0.09f, 1, 0.12f);
        // The circle lies across the x axis, so tip.X is a y and tip.Y is a z. Stroke turns the
        // handles as it lowers the spindle.
        foreach (var tip in Shapes.Circle(new(1.05f, 1.98f), 0.42f, 3, 0.1f + m.Stroke * 0.2f))
        {
            m.Rod(new(0.57f, 1.05f, 1.98f), new(0.57f, tip.X, tip.Y), 0.022f, Chrome);
            m.Ball(0.48f, tip.X, tip.Y, 0.07f, Rubber);
        }

        m.Dust(1, 0.77f, 1, -0.2f, -0.3f);
    }

    public static void BowlCutter(Rig m)
    {
        var (paint, plunge) = (Hex(0x35B08A), 0.3f * m.Stroke);
        m.Belt(0.1f, 0.35f, 4.8f, 1.1f, paint);
        m.Stream(0.45f, 1, 2, x => m.RodZ(x, 0.9f, Deck, 0.3f, 0.33f, Bark).End(pen => Timber.EndGrain(pen, 0.88f)));
        m.Stream(2.45f, 1, 2, x => m.Bowl(x, 0.9f, Deck, 0.38f, Pine));
        m.Body(1.95f, 1.47f, 1.1f, 0.48f, 2.5f, paint).Left(face => face.Vents(0.2f, 0.1f, 0.6f, 0.3f));
        m.Hood(2.1f, 0.55f, 2.05f, 0.8f, 0.92f, 0.45f, paint, 0.18f).Right(face => face.Hazard(0.65f, 0.35f));
        m.Motor(new(2.5f, 1.1f, 2.5f), new(2.5f, 1.1f, 2.95f), 0.25f, Iron);
        // The rod grows by as much as it sinks, so its top stays at 2.05, under the hood. The
        // cutter is 0.32 high from 1.3 - plunge, so it meets the rod at 1.62 - plunge at any
        // depth.
        m.RodZ(2.5f, 0.9f, 1.62f - plunge, 0.43f + plunge, 0.08f, Steel);
        m.TurnZ(2.5f, 0.9f, 1.3f - plunge, 0.32f, Chrome, 0, 0.1f, 0.3f, 0.27f, 0.65f, 0.36f, 1, 0.4f)
            .End(pen => pen.Star(0, 0, 0.95f, Red, 4, 0.3f, m.Phase * 270));
        m.Console(3.5f, 0.04f, paint);
        m.Dust(2.5f, 0.8f, 1.1f, -0.2f, -0.6f);
    }

    public static void VeneerPeeler(Rig m)
    {
        var paint = Hex(0x8C6BC8);
        foreach (var x in (float[])[0.25f, 3.15f])
            m.Body(x, 0.75f, 0.6f, 1.1f, 1.75f, paint).Right(face => face.Hazard(0.88f, 0.12f).Vents(0.2f, 0.12f, 0.6f, 0.3f));
        m.Wheel(new(0.12f, 1.3f, 1.15f), new(0.25f, 1.3f, 1.15f), 0.45f, Yellow);
        m.Box(0.85f, 1, 0, 2.3f, 0.8f, 0.6f, Iron);
        m.Box(0.25f, 1.55f, 1.75f, 3.5f, 0.3f, 0.22f, paint);
        m.InOrder(() =>
        {
            m.RodX(1, 1.3f, 1.2f, 2.1f, 0.42f, Oak).End(pen => Timber.EndGrain(pen, 0.95f));
            var sheet = Shapes.Polygon(0, 0, 2.1f, 0, 2.1f, 1, 0, 1);
            // The sheet runs from the log's surface at y 1.05, z 1.54 down to y 0.4, z 0.59,
            // inside the roll, so it must change if either of them moves.
            m.Add(new Prism(new(1, 1.05f, 1.54f), Vector3.UnitX, new(0, -0.65f, -0.95f), new(0, -0.02f, 0.015f), sheet, Birch)).End(pen =>
            {
                for (var i = 0; i < 6; i++)
                {
                    // The remainder wraps a line that passes the end back to the start. When Phase
                    // rises by 1, each line moves two places of six, onto a line with the same
                    // indent, so the pattern repeats.
                    var (x, y) = (0.1f + i % 2 * 0.3f, (i + m.Phase * 2) / 6 % 1);
                    pen.Line(x, y, x + 1.6f, y, Oak, 0.02f);
                }
            });
            m.RodX(1, 0.35f, 0.4f, 2.1f, 0.27f, Birch)
                .End(pen => pen.Ring(0, 0, 0.7f, Oak, 0.07f).Ring(0, 0, 0.45f, Oak, 0.07f).Dot(0, 0, 0.22f, Iron));
        });
        m.Box(0.85f, 0.2f, 0, 0.12f, 0.3f, 0.3f, paint);
        m.Box(3.13f, 0.2f, 0, 0.12f, 0.3f, 0.5f, paint);
        m.Dust(2, 1.1f, 1.55f, 0, -0.3f);
    }
}
