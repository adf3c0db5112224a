/*
 * Builds pieces of furniture from boxes, rods, turned profiles and extruded outlines, which the
 * public methods add to the Model they are given. Sizes are in model units with z up, and many
 * parts start at the z where the one beneath ends, so a changed height must be carried upward by
 * hand. Left is the face at low x, Right the one at low y and Top the one at high z; painting on
 * them uses fractions, counted downward on upright faces, with later marks over earlier ones.
 * Stool and GrandPiano add their parts inside InOrder, where the sequence of statements matters.
 * Drawer and Books are the shared helpers.
 */
namespace Kerf.Art.Goods;

/// <summary>Furniture. Fronts face the lower left, where the light is best.</summary>
static class Furniture
{
    /// <summary>
    /// Books indexes this modulo its length, so colours can be added or removed, but an empty array
    /// would make the remainder divide by zero.
    /// </summary>
    static readonly Color[] Bindings = [Red, Blue, Gold, Leaf, Hex(0x7A66D2), Orange];

    public static void WallShelf(Model m)
    {
        foreach (var y in (float[])[0.12f, 2.05f])
            m.AlongY(y, 0.12f, Shapes.Trace("M.05.7H.75V-.4H.62C.6.2.4.5.05.55z", 40), Cherry);
        m.Box(0.75f, 0, 0.7f, 0.08f, 2.3f, 0.5f, Oak);
        m.Box(0, 0, 0.7f, 0.75f, 2.3f, 0.12f, Pine);
        Books(m, 0.15f, 1.3f, 0.82f, 4, 0);
        m.TurnZ(0.4f, 0.5f, 0.82f, 0.32f, Cherry, 0, 0.14f, 1, 0.21f);
        m.Ball(0.4f, 0.5f, 1.34f, 0.25f, Leaf);
    }

    /// <summary>
    /// Legs run from far to near: a turn of 0.125 points to high x and y, 0.625 towards the viewer.
    /// They splay from radius 0.72 on the floor to 0.45 under the seat.
    /// </summary>
    public static void Stool(Model m) => m.InOrder(() =>
    {
        foreach (var turns in (float[])[0.125f, 0.375f, 0.875f, 0.625f])
            m.Baluster(new(Shapes.Turn(turns + 0.06f) * 0.72f, 0), new(Shapes.Turn(turns + 0.06f) * 0.45f, 1.5f), 0.12f, Oak);
        m.TurnZ(0, 0, 1.5f, 0.2f, Pine, 0, 0.72f, 0.3f, 0.78f, 1, 0.78f).End(pen => pen.Ring(0, 0, 0.78f, Oak, 0.04f));
    });

    public static void DiningTable(Model m)
    {
        foreach (var leg in Shapes.Polygon(0.2f, 0.2f, 2.6f, 0.2f, 0.2f, 1.4f, 2.6f, 1.4f))
            m.Baluster(new(leg, 1.15f), new(leg, 0), 0.14f, Cherry);
        m.Box(0.08f, 0.08f, 1.15f, 2.64f, 1.44f, 0.16f, Cherry);
        m.Board(-0.05f, -0.05f, 1.31f, 2.9f, 1.7f, 0.1f, Oak).Top(face => face.Stripe(0.33f, 0.34f, White));
        m.Bowl(1.4f, 0.8f, 1.41f, 0.3f, Blue);
    }

    public static void Bookcase(Model m)
    {
        m.Box(0.62f, 0.08f, 0, 0.06f, 1.64f, 2.7f, Oak.Darker(0.2f));
        m.Box(0, 0, 0, 0.68f, 0.08f, 2.7f, Oak);
        m.Box(0, 1.72f, 0, 0.68f, 0.08f, 2.7f, Oak);
        m.Box(-0.04f, -0.04f, 2.7f, 0.74f, 1.88f, 0.1f, Oak);
        // Shelf boards are 0.1 thick, hence books at shelf * 0.88 + 0.1. The middle row is shifted
        // by 0.5; the bottom one holds seven and ends at y 1.53, short of the side at 1.72.
        for (var shelf = 0; shelf < 3; shelf++)
        {
            m.Box(0, 0.08f, shelf * 0.88f, 0.62f, 1.64f, 0.1f, Oak);
            Books(m, 0.06f, 0.14f + shelf % 2 * 0.5f, shelf * 0.88f + 0.1f, 5 + (shelf == 0 ? 2 : 0), shelf * 2);
        }
    }

    public static void BedsideCabinet(Model m)
    {
        m.Legs(0.05f, 0.05f, 1, 1.1f, 0.25f, Walnut);
        m.Box(0, 0, 0.25f, 1.1f, 1.2f, 1, Pine)
            .Left(face => Drawer(face, 0.07f, 0.08f, 0.86f, 0.34f, White).Patch(0.07f, 0.5f, 0.86f, 0.42f, Walnut)
                .Patch(0.25f, 0.78f, 0.5f, 0.14f, Blue));
        m.Box(-0.05f, -0.05f, 1.25f, 1.2f, 1.3f, 0.08f, Oak);
        m.TurnZ(0.55f, 0.6f, 1.33f, 0.55f, Hex(0x1FA5A5), 0, 0.18f, 0.3f, 0.22f, 0.65f, 0.07f, 1, 0.05f);
        m.TurnZ(0.55f, 0.6f, 1.88f, 0.45f, Hex(0xFFE08A), 0, 0.38f, 1, 0.22f);
    }

    public static void Chair(Model m)
    {
        m.Legs(0, 0, 1.1f, 1.1f, 1, Oak);
        m.Box(0.13f, 0.03f, 0.35f, 0.84f, 0.07f, 0.08f, Oak);
        m.Box(-0.05f, -0.05f, 1, 1.2f, 1.2f, 0.12f, Pine);
        m.Box(0.05f, 0.1f, 1.12f, 0.85f, 0.9f, 0.09f, Red);
        for (var i = 0; i < 5; i++)
            m.RodZ(1.04f, 0.06f + i * 0.245f, 1.12f, 0.95f, i % 4 == 0 ? 0.065f : 0.04f, Oak);
        m.AlongX(0.97f, 0.13f, Shapes.Trace("M-.05 2.07H1.15V2.3Q.55 2.55-.05 2.3z", 40), Pine);
    }

    public static void WineRack(Model m)
    {
        // Holes sit at 0.2, 0.5 and 0.8 of a 2 by 2 face, which is 0.4, 1.0 and 1.6 in model
        // units, the grid that seat uses below. The grid is symmetric, so it matches although rows
        // count down here and up there.
        m.Box(0, 0, 0, 1.1f, 2, 2, Oak).Right(face => face.Grid(1, 6, Walnut, 0.02f))
            .Left(face => face.Repeat(9, i => face.Dot(0.2f + i % 3 * 0.3f, 0.2f + i / 3 * 0.3f, 0.25f, Hex(0x3A2416))));
        for (var i = 0; i < 9; i++)
        {
            Vector3 seat = new(0, 0.4f + i % 3 * 0.6f, 0.4f + i / 3 * 0.6f);
            // Holes 2 and 6 stay empty. The brackets are needed, since "not 2 or 6" would let 6
            // through.
            if (i is not (2 or 6))
                m.Turn(seat, seat - new Vector3(0.6f, 0, 0), Hex(0x23703F), 0, 0.2f, 0.2f, 0.2f, 0.45f, 0.08f, 1, 0.08f)
                    .End(pen => pen.Dot(0, 0, 1.1f, Red));
        }
    }

    public static void Wardrobe(Model m)
    {
        m.Legs(0.05f, 0.05f, 0.9f, 1.7f, 0.15f, Walnut, 0.18f);
        m.Box(0, 0, 0.15f, 1, 1.8f, 2.7f, Cherry).Left(face => Drawer(face, 0.05f, 0.84f, 0.9f, 0.13f, Oak)
            .Patch(0.05f, 0.03f, 0.44f, 0.78f, Oak).Patch(0.51f, 0.03f, 0.44f, 0.78f, Oak).Outline(0.11f, 0.08f, 0.28f, 0.68f, Cherry)
            .Window(0.6f, 0.08f, 0.3f, 0.68f).Dot(0.45f, 0.45f, 0.045f, Gold).Dot(0.55f, 0.45f, 0.045f, Gold));
        m.Box(-0.08f, -0.08f, 2.85f, 1.16f, 1.96f, 0.14f, Cherry);
    }

    public static void Desk(Model m)
    {
        m.Box(0.05f, 0, 0, 1.1f, 0.85f, 1.2f, Oak)
            .Left(face => face.Repeat(3, i => Drawer(face, 0.08f, 0.05f + i * 0.31f, 0.84f, 0.27f, Birch)));
        m.Box(0.05f, 2.4f, 0, 1.1f, 0.1f, 1.2f, Oak);
        m.Box(1.05f, 0.85f, 0.5f, 0.08f, 1.55f, 0.7f, Oak);
        m.Box(-0.05f, -0.08f, 1.2f, 1.3f, 2.66f, 0.1f, Pine)
            .Top(face => face.Patch(0.12f, 0.36f, 0.55f, 0.42f, Leaf, 0.05f).Patch(0.2f, 0.48f, 0.4f, 0.17f, White));
        m.RodZ(0.85f, 0.35f, 1.3f, 0.25f, 0.12f, Blue);
        m.Rod(new(0.85f, 0.35f, 1.55f), new(0.9f, 0.28f, 1.85f), 0.03f, Yellow);
    }

    public static void Bed(Model m)
    {
        m.AlongX(2.9f, 0.14f, Shapes.Trace("M0 0V1.4C.6 1.4.6 1.75 1.1 1.75S1.6 1.4 2.2 1.4V0z", 70), Cherry);
        m.Box(0.14f, 0.05f, 0.25f, 2.76f, 2.1f, 0.28f, Cherry);
        m.Box(0.14f, 0.1f, 0.53f, 2.76f, 2, 0.24f, White);
        // The blanket is 0.04 wider than the mattress on both sides and 0.05 higher, so it
        // encloses it. It ends at x 2.09, leaving room for the pillows from 2.25.
        m.Box(0.14f, 0.06f, 0.53f, 1.95f, 2.08f, 0.29f, Blue).Top(face => face.Patch(0.82f, 0, 0.18f, 1, Glass));
        foreach (var y in (float[])[0.25f, 1.17f])
            m.Arch(2.25f, y, 0.77f, 0.55f, 0.78f, 0.18f, White, 0.16f);
        m.AlongX(0, 0.14f, Shapes.Polygon(0, 0, 0.2f, 0, 0.2f, 0.25f, 2, 0.25f, 2, 0, 2.2f, 0, 2.2f, 0.95f, 0, 0.95f), Cherry)
            .Left(face => face.Outline(0.08f, 0.15f, 0.84f, 0.42f, Walnut));
    }

    public static void KitchenUnit(Model m)
    {
        var paint = Hex(0x7FBFA8);
        // i / 3f is float division and gives drawers at 0.03, 0.36 and 0.70; i / 3 would put all
        // three at 0.03.
        m.Box(0, 0, 0, 1, 2.6f, 1.15f, paint).Left(face => face.Doors(3, 0.3f, 0.62f)
            .Repeat(3, i => Drawer(face, 0.03f + i / 3f, 0.06f, 0.28f, 0.18f, paint.Lighter(0.3f))));
        m.Box(-0.06f, -0.04f, 1.15f, 1.06f, 2.68f, 0.1f, Oak)
            .Top(face => face.Patch(0.15f, 0.58f, 0.6f, 0.32f, Muted, 0.08f).Patch(0.12f, 0.08f, 0.7f, 0.34f, Rubber)
                .Dot(0.45f, 0.17f, 0.15f, Red).Dot(0.45f, 0.33f, 0.15f, Muted));
        m.Box(0.94f, 0, 1.25f, 0.06f, 2.6f, 0.95f, White).Left(face => face.Grid(8, 3, Steel, 0.015f));
        // The tap is centred on the sink: its middle is y 1.935, and the patch's middle is 0.74 *
        // 2.68 - 0.04 = 1.943.
        m.AlongY(1.9f, 0.07f, Shapes.Polygon(0.8f, 1.25f, 0.87f, 1.25f, 0.87f, 1.65f, 0.5f, 1.65f, 0.5f, 1.52f, 0.57f, 1.58f, 0.8f, 1.58f),
            Steel);
        m.Box(0.5f, 0, 2.2f, 0.5f, 2.6f, 0.8f, paint).Left(face => face.Doors(3).Window(0.39f, 0.22f, 0.18f, 0.56f));
    }

    public static void ChestOfDrawers(Model m)
    {
        m.Legs(0.05f, 0.05f, 0.9f, 1.9f, 0.2f, Walnut, 0.16f);
        m.Box(0, 0, 0.2f, 1, 2, 1.7f, Walnut).Left(face =>
            Drawer(Drawer(face, 0.04f, 0.04f, 0.44f, 0.2f, Oak), 0.52f, 0.04f, 0.44f, 0.2f, Oak)
                .Repeat(3, i => Drawer(face, 0.04f, 0.28f + i * 0.24f, 0.92f, 0.2f, Oak)));
        // This is the middle wide drawer pulled out. Its front was painted at fractions 0.52 to
        // 0.72 of a 1.7 high face topping out at 1.9, so z 0.68 to 1.02, which this box covers.
        m.Box(-0.35f, 0.08f, 0.67f, 0.35f, 1.84f, 0.34f, Oak).Top(face => face.Patch(0.2f, 0.04f, 0.8f, 0.92f, Ruby))
            .Left(face => face.Dot(0.5f, 0.5f, 0.055f, Iron));
        m.Box(-0.06f, -0.06f, 1.9f, 1.12f, 2.12f, 0.1f, Oak);
    }

    public static void Cot(Model m)
    {
        m.Legs(0, 0, 2.3f, 1.3f, 1.6f, Birch);
        m.Box(0.13f, 0.13f, 0.45f, 2.04f, 1.04f, 0.25f, Hex(0xF7A8C4)).Top(face => face.Patch(0.72f, 0.15f, 0.22f, 0.7f, White, 0.1f));
        foreach (var y in (float[])[0.02f, 1.19f])
        {
            m.Box(0.13f, y, 0.4f, 2.04f, 0.09f, 0.1f, Pine);
            m.Box(0.13f, y, 1.35f, 2.04f, 0.09f, 0.1f, Pine);
            // Seven bars at x 0.34 to 1.96 fill the gap between the rails, from z 0.5 up to 1.35.
            for (var i = 1; i < 8; i++)
                m.RodZ(0.07f + i * 0.27f, y + 0.045f, 0.5f, 0.85f, 0.035f, Birch);
        }

        foreach (var x in (float[])[0.02f, 2.19f])
        {
            m.AlongX(x, 0.09f, Shapes.Trace("M.13.4H1.17V1.45Q.65 1.85.13 1.45z", 50), Pine)
                .End(pen => pen.Star(0.65f, 1.1f, 0.26f, White, waist: 0.5f, degrees: 180));
            m.Ball(x + 0.045f, 0.065f, 1.68f, 0.1f, Pine);
            m.Ball(x + 0.045f, 1.235f, 1.68f, 0.1f, Pine);
        }
    }

    public static void GrandPiano(Model m) => m.InOrder(() =>
    {
        // The same outline shapes the case, clips its inside and forms the lid, so the three stay
        // in step when it is edited.
        var (lacquer, outline) = (Hex(0x5A2A22), Shapes.Trace("M.45 0H1.1C1.8 0 1.5.9 2.4.95C3.1 1 3.1 2 2.4 2H.45z", 90));
        foreach (var leg in Shapes.Polygon(2.45f, 1.4f, 0.3f, 1.85f, 0.3f, 0.15f))
            m.TurnZ(leg.X, leg.Y, 0, 0.95f, lacquer, 0, 0.06f, 0.1f, 0.07f, 1, 0.14f);
        // The brass and the strings run past the outline and are cut off by Inside. The rim stroke
        // comes last to cover their ends.
        m.AlongZ(0.95f, 0.5f, outline, lacquer).End(pen => pen.Inside(outline, _ =>
        {
            pen.Rect(0.7f, 0, 3, 2, Brass);
            for (var y = 0.15f; y < 2; y += 0.13f)
                pen.Line(0.8f, y, 3, y, Walnut, 0.02f);
            pen.Stroke(outline, lacquer, 0.2f);
        }));
        m.Rod(new(1.2f, 0.15f, 1.45f), new(1.2f, 1.55f, 3.1f), 0.03f, Brass);
        // The lid's y axis has length near 1, so the outline keeps its size. Outline y = 2 lands
        // at y 2.0, z 1.45, the top of the case, and y = 0 is raised to 3.39, where the prop
        // reaches it. The thickness vector is at right angles to that axis.
        m.Add(new Prism(new(0, 1.5f, 3.39f), Vector3.UnitX, new(0, 0.25f, -0.97f), new(0, 0.06f, 0.015f), outline, lacquer.Lighter(0.15f)));
        // Zero width at i % 7 of 2 and 6 leaves the gaps that group the black keys in twos and
        // threes, over two octaves.
        m.Box(0, 0, 0.95f, 0.45f, 2, 0.22f, lacquer).Top(face => face.Patch(0.1f, 0.05f, 0.9f, 0.9f, White)
            .Repeat(14, i => face.Patch(0.45f, 0.085f + i * 0.062f, i % 7 is 2 or 6 ? 0 : 0.55f, 0.032f, Black)));
    });

    /// <summary>
    /// Centres the knob on the front and returns the face, so calls can be chained or nested as in
    /// ChestOfDrawers.
    /// </summary>
    static Face Drawer(Face face, float x, float y, float width, float height, Color front) =>
        face.Patch(x, y, width, height, front, 0.02f).Dot(x + width / 2, y + height / 2, 0.05f, Iron);

    /// <summary>
    /// Sets books along y, 0.19 thick on a 0.2 pitch, with z as the shelf's upper surface. first
    /// feeds both the colour and the scattered height, which lets rows differ; it must not be
    /// negative, or the index could be too.
    /// </summary>
    static void Books(Model m, float x, float y, float z, int count, int first)
    {
        for (var i = 0; i < count; i++)
        {
            m.Box(x, y + i * 0.2f, z, 0.45f, 0.19f, 0.5f + 0.16f * Shapes.Scatter(i, first), Bindings[(first + i) % Bindings.Length])
                .Left(face => face.Stripe(0.2f, 0.08f, White.WithAlpha(0.7f)));
        }
    }
}
