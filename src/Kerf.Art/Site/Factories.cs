/*
 * Builds small outdoor models of plants by adding solids to a Model that the caller supplies. Each
 * rank first lays a Lawn, then sets buildings on it, with x and y growing away from the camera.
 * Hall, Tower and the chimney Stack serve several ranks, so a change to one shows in all of those.
 * Roofs, the crown and the globe stand at fixed heights that match the building below, so both
 * must be changed together.
 */
namespace Kerf.Art.Site;

/// <summary>Plants seen from outside: a hall, and the ten ranks from a shed to a world corporation.</summary>
static class Factories
{
    static readonly Color Brick = Hex(0xC8664A), Slate = Hex(0x5B6B80), Curtain = Hex(0x5FA8E0);

    public static Action<Model>[] Ranks { get; } =
        [Shed, Cottage, Workshop, Mill, Works, BigWorks, Giant, Group, RichList, WorldCorporation];

    /// <summary>A hall with a saw-tooth roof.</summary>
    public static void Hall(Model m, float x, float y, int bays, float width, Color paint)
    {
        // Left dresses the end at low x and Right the long side at low y. Face measures are
        // fractions from the top left, so the gate from 0.25 with height 0.75 reaches the ground.
        // With 3 bays, each casement is 0.2 of the wall wide and has a fifth of a bay free on both
        // sides.
        m.Box(x, y, 0, bays, width, 1.2f, paint)
            .Left(face => face.Stripe(0.8f, 0.2f, paint.Darker(0.25f)).Patch(0.25f, 0.25f, 0.5f, 0.75f, Chrome)
                .Vents(0.25f, 0.32f, 0.5f, 0.68f, 6))
            .Right(face => face.Stripe(0.8f, 0.2f, paint.Darker(0.25f))
                .Repeat(bays, i => face.Casement((i + 0.2f) / bays, 0.2f, 0.6f / bays, 0.42f)));
        // Each bay is one unit long and carries a wedge that is upright at its low x edge and
        // falls to the wall top, 1.2, at the next bay. The upright side gets the glass.
        for (var i = 0; i < bays; i++)
        {
            m.AlongY(y, width, Shapes.Polygon(x + i, 1.2f, x + i + 1, 1.2f, x + i, 1.7f), paint.Lighter(0.45f))
                .Left(face => face.Patch(0.06f, 0.2f, 0.88f, 0.55f, Hex(0x7CC0E8)).Grid(5, 1, White, 0.04f));
        }
    }

    /// <summary>
    /// Three bands of 0.3 make up the top and band 0 fills the rest, so the height must exceed 0.9.
    /// A height of 3 gives 0 to 2.1, then 2.4, 2.7 and 3. Only the lowest band tapers, from 0.3 to
    /// the 0.22 of the others.
    /// </summary>
    public static void Stack(Model m, float x, float y, float height) => m.InOrder(() =>
    {
        for (var band = 0; band < 4; band++)
        {
            var (from, to) = (band == 0 ? 0 : height - (4 - band) * 0.3f, height - (3 - band) * 0.3f);
            m.TurnZ(x, y, from, to - from, band % 2 == 0 ? Enamel : Red, 0, band == 0 ? 0.3f : 0.22f, 1, 0.22f)
                .End(pen => pen.Dot(0, 0, 0.7f, Rubber));
        }
    });

    public static void BuildingSite(Model m)
    {
        m.Box(0, 0, 0, 3, 2.2f, 0.15f, Concrete);
        // The two unfinished walls stand on the far sides of the slab, which leaves the inside
        // open to view.
        m.Box(0.1f, 1.9f, 0.15f, 2.8f, 0.2f, 1.1f, Brick).Right(face => face.Grid(7, 5, Birch, 0.02f));
        m.Box(2.7f, 0.1f, 0.15f, 0.2f, 1.8f, 0.66f, Brick).Left(face => face.Grid(5, 3, Birch, 0.02f));
        m.Stack(0.4f, 0.4f, 1.4f, 0.7f, 4, Pine);
        m.Box(1.8f, 2.3f, 0, 0.35f, 0.35f, 2.8f, Yellow).Left(face => face.Grid(1, 8, Cherry)).Right(face => face.Grid(1, 8, Cherry));
        // The crane's arm rests on the mast at 2.8 and runs along y over the site. The weight
        // hangs under its rear end. The rope spans 1.9 to 2.8, and the board's top is at 1.72 +
        // 0.18 = 1.9, so these heights move together.
        m.Box(1.8f, 0.2f, 2.8f, 0.35f, 3.2f, 0.28f, Yellow).Left(face => face.Grid(9, 1, Cherry));
        m.Box(1.75f, 2.95f, 2.4f, 0.45f, 0.45f, 0.4f, Iron);
        m.RodZ(1.97f, 0.6f, 1.9f, 0.9f, 0.025f, Rubber);
        m.Board(1.3f, 0.48f, 1.72f, 1.35f, 0.24f, 0.18f, Oak);
    }

    public static void Warehouse(Model m)
    {
        // Starts at x 0.7 to leave room for the crates in front of the door.
        m.Box(0.7f, 0, 0, 2.6f, 2.4f, 1.4f, Hex(0xE3D3B0))
            .Left(face => face.Mouth(0.2f, 0.2f, 0.6f, 0.8f).Patch(0.2f, 0.2f, 0.6f, 0.22f, Steel))
            .Right(face => face.Grid(8, 1, Oak, 0.02f));
        m.Roof(0.7f, 0, 1.4f, 2.6f, 2.4f, 0.7f, Hex(0xE3D3B0), Blue);
        m.Crate(-0.1f, 0.2f, 0, 0.7f, 0.7f, 0.55f);
        m.Crate(-0.1f, 1.05f, 0, 0.7f, 0.7f, 0.55f);
    }

    static void Shed(Model m)
    {
        Lawn(m, 3, 2.8f);
        m.Box(1, 0.9f, 0, 1.5f, 1.4f, 1.1f, Hex(0x9C8468))
            .Left(face => face.Grid(6, 1, Walnut).Mouth(0.3f, 0.22f, 0.4f, 0.78f))
            .Right(face => face.Grid(6, 1, Walnut).Line(0.25f, 0.3f, 0.7f, 0.55f, Pine, 0.12f).Line(0.25f, 0.58f, 0.7f, 0.3f, Pine, 0.12f));
        m.Roof(1, 0.9f, 1.1f, 1.5f, 1.4f, 0.35f, Hex(0x9C8468), Muted);
        m.Log(0.9f, 0.35f, 0, 1.4f, 0.17f);
    }

    static void Cottage(Model m)
    {
        Lawn(m, 3.6f, 3.2f);
        m.Cottage(0.7f, 1.2f, 0, 2.1f, 1.6f, 1.1f, Pine, Cherry);
        m.LogPile(0.7f, 0.15f, 1.4f, 0.15f, 2);
        m.Fir(3.2f, 0.5f, 1.9f, Leaf);
    }

    static void Workshop(Model m)
    {
        Lawn(m, 4, 3.4f);
        m.Cottage(0.5f, 1.2f, 0, 2.8f, 1.9f, 1.3f, Brick, Slate);
        m.Stack(0.6f, 0.2f, 1.5f, 0.6f, 4, Pine);
        m.Crate(2.6f, 0.2f, 0, 0.65f, 0.65f, 0.5f);
    }

    static void Mill(Model m)
    {
        Lawn(m, 4.2f, 3.6f);
        Hall(m, 0.4f, 1.2f, 3, 2, Walls.Paint(HallColor.Blue));
        m.LogPile(0.6f, 0.15f, 2, 0.18f, 2);
    }

    static void Works(Model m)
    {
        Lawn(m, 4.6f, 4);
        Hall(m, 0.3f, 1.5f, 3, 2.1f, Brick);
        // This is the chimney above, whereas m.Stack in the next statement is the Model's own
        // method and makes a pile of timber.
        Stack(m, 4, 2.6f, 3);
        m.Stack(0.5f, 0.3f, 1.6f, 0.7f, 4, Pine);
        Tower(m, 2.9f, 0.2f, 1.3f, 1.1f, 2, Enamel);
    }

    static void BigWorks(Model m)
    {
        Lawn(m, 5.4f, 4.8f);
        Hall(m, 0.3f, 0.3f, 3, 1.8f, Walls.Paint(HallColor.Green));
        Hall(m, 0.3f, 2.7f, 3, 1.8f, Walls.Paint(HallColor.Green));
        Tower(m, 3.7f, 0.4f, 1.4f, 1.6f, 4, Enamel);
        Stack(m, 4.3f, 3.9f, 3.4f);
    }

    static void Giant(Model m)
    {
        Lawn(m, 6, 5);
        Hall(m, 0.3f, 0.3f, 4, 2.8f, Walls.Paint(HallColor.Orange));
        for (var i = 0; i < 3; i++)
            Stack(m, 1.6f + i * 1.3f, 4.2f, 4.2f);
        // With a radius of 0.62, the tanks at y 1 and 2.5 stay 0.26 apart and clear the hall,
        // which ends at x 4.3.
        foreach (var y in (float[])[1, 2.5f])
            m.TurnZ(5.2f, y, 0, 2.9f, Chrome, 0, 0.62f, 0.82f, 0.62f, 1, 0.08f);
    }

    static void Group(Model m)
    {
        Lawn(m, 5.6f, 5.2f);
        Hall(m, 0.3f, 0.3f, 3, 1.9f, Walls.Paint(HallColor.Red));
        Tower(m, 3.7f, 0.5f, 1.6f, 1.6f, 5, Slate);
        Tower(m, 3, 3, 1.9f, 1.9f, 7, Enamel);
        Tower(m, 0.6f, 3.2f, 1.6f, 1.6f, 5, Slate);
    }

    static void RichList(Model m)
    {
        Lawn(m, 4.8f, 4.8f);
        Tower(m, 1.6f, 1.6f, 2, 2, 8, Brass);
        Tower(m, 0.3f, 2, 1.3f, 1.5f, 4, Enamel);
        Tower(m, 2, 0.3f, 1.5f, 1.3f, 4, Enamel);
        m.AlongZ(4.5f, 0.1f, Shapes.Circle(new(2.6f, 2.6f), 0.5f), Brass).Overlay(pen =>
        {
            // The overlay draws in picture units, so the point above the roof is projected by
            // hand. Here x and y cancel out to 0 across, and the height comes to -(5.2 + 10) *
            // 15.3962, about -234.
            var at = Projection.ToPicture(new(2.6f, 2.6f, 5));
            pen.At(at.X, at.Y, 0.6f, Emblems.Crown);
        });
        m.Ball(2.6f, 2.6f, 5.7f, 0.1f, Ruby);
        m.LeafyTree(0.7f, 0.7f, 1.3f, Leaf);
    }

    static void WorldCorporation(Model m)
    {
        Lawn(m, 5.2f, 5.2f);
        Tower(m, 1.6f, 1.6f, 2, 2, 6, Enamel);
        Tower(m, 0.2f, 3.4f, 1.4f, 1.5f, 5, Brass);
        Tower(m, 3.4f, 0.2f, 1.5f, 1.4f, 5, Brass);
        // The globe's lowest point is 4.75 - 1.35 = 3.4, just above the tower's roof at 6 * 0.56 =
        // 3.36. Another number of floors would need another height here and in the overlay.
        m.Ball(2.6f, 2.6f, 4.75f, 1.35f, Blue).Overlay(pen =>
        {
            var at = Projection.ToPicture(new(2.6f, 2.6f, 4.75f));
            pen.At(at.X, at.Y, 1, Emblems.Continents);
        });
        m.LeafyTree(0.7f, 0.7f, 1.3f, Leaf);
    }

    static void Tower(Model m, float x, float y, float length, float width, int floors, Color walls)
    {
        // Works in fractions, so it fits both faces. Each floor has glass from 0.28 to 0.78 of its
        // height. The grid comes last, in the wall's colour, to cut the bands into panes.
        void Glaze(Face face) =>
            face.Repeat(floors, i => face.Patch(0.08f, (i + 0.28f) / floors, 0.84f, 0.5f / floors, Curtain)).Grid(4, 1, walls, 0.06f);

        m.Box(x, y, 0, length, width, floors * 0.56f, walls).Left(Glaze).Right(Glaze)
            .Top(face => face.Patch(0.1f, 0.1f, 0.8f, 0.8f, walls.Darker(0.2f)));
    }

    /// <summary>
    /// Reaches down from 0, so that buildings placed at height 0 stand on the grass.
    /// </summary>
    static void Lawn(Model m, float length, float width) => m.Box(0, 0, -0.15f, length, width, 0.15f, Hex(0x74AD52));
}
