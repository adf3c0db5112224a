/*
 * Builds each toy as a small group of solids added to the Model it is given. The methods don't
 * call one another and share no state, so each can be changed alone. The numbers in a turned
 * profile are pairs, a fraction of the part's length followed by the radius there. Decoration
 * passed to End uses two scales: on rods and turned parts, (0, 0) is the centre of the end and 1
 * its radius, while on shapes extruded by AlongX, AlongY or AlongZ it uses the shape's own
 * coordinates. Inside InOrder the sequence of calls matters, so new parts must go in at the right
 * place.
 */
namespace Kerf.Art.Goods;

/// <summary>Toys and games.</summary>
static class Toys
{
    /// <summary>
    /// The parts run from the far rocker at y 0.7 down to the near one at y 0, so that nearer parts
    /// come after the ones they cover. All of it is centred on y 0.41, half of the total depth of
    /// 0.82.
    /// </summary>
    public static void RockingHorse(Model m) => m.InOrder(() =>
    {
        var rocker = Shapes.Trace("M0 .55Q1.4-.45 2.8.55L2.75.68Q1.4-.15.05.68z", 60);
        var horse = Shapes.Trace(
            "M.55.3L.8 1.2C.7 1.5.75 1.75.65 1.95L.25 1.8C.05 1.85.05 2.05.2 2.15L.65 2.5.72 2.72.88 2.5C1.2 2.35 1.2 1.8 1.4 1.65"
            + "H2C2.35 1.6 2.3 1.25 2.15 1.1L2.3.3H2.1L1.8 1H1.1L.75.3z", 140);
        m.AlongY(0.7f, 0.12f, rocker, Red);
        // Each slat exactly fills the gap between the rockers: it starts at 0.12, where the near
        // one ends, and is 0.58 deep, which reaches the far one at 0.7. If a rocker moves or gets
        // thicker, both numbers must follow.
        foreach (var x in (float[])[2.05f, 0.5f])
            m.Box(x, 0.12f, 0.22f, 0.3f, 0.58f, 0.08f, Oak);
        // At 0.35 to 0.47 this lies within the body's depth of 0.28 to 0.54 and shares its middle,
        // 0.41. It comes before the body, which then covers the place where they join.
        m.AlongY(0.35f, 0.12f, Shapes.Trace("M2.15 1.55C2.7 1.75 2.75 1.2 2.6.85C2.5 1.2 2.4 1.4 2.15 1.35z", 30), Walnut);
        m.AlongY(0.28f, 0.26f, horse, Birch)
            .End(pen => pen.Dot(0.6f, 2.22f, 0.05f, Ink).Stroke("M.92 2.42C1.15 2.25 1.13 1.9 1.3 1.68", Walnut, 0.14f)
                .Stroke("M.36 2.24L.45 1.9", Red, 0.05f).Fill("M1.4 1.66H1.95C1.95 1.1 1.4 1.1 1.4 1.66z", Blue));
        m.AlongY(0, 0.12f, rocker, Red);
    });

    public static void ChessPieces(Model m)
    {
        // A profile shared by two pieces of different heights. It stops at 0.71 of the height with
        // radius 0.15, so it is unfinished by itself: whoever uses it must add more pairs or cover
        // the open top.
        float[] stem =
            [0, 0.42f, 0.08f, 0.42f, 0.11f, 0.32f, 0.17f, 0.34f, 0.24f, 0.22f, 0.62f, 0.14f, 0.64f, 0.28f, 0.69f, 0.28f, 0.71f, 0.15f];
        // The added pairs carry the profile on from 0.71 to 1. The fractions must keep rising, so
        // any pair put in here has to lie above 0.71.
        m.TurnZ(0.75f, 0.75f, 0, 2.1f, Birch, [.. stem, 0.93f, 0.3f, 1, 0.12f]);
        // The cross stands on the turned part's top at 2.1. Its outline is 4.4 units tall and a
        // unit is 0.11 high, which makes it about 0.48 tall.
        m.Add(new Prism(new(0.75f, 0.75f, 2.1f), new(0.07f, -0.07f, 0), new(0, 0, 0.11f), new(0.06f, 0.06f, 0),
            Shapes.Polygon(-0.6f, 0, 0.6f, 0, 0.6f, 2, 1.8f, 2, 1.8f, 3.2f, 0.6f, 3.2f, 0.6f, 4.4f, -0.6f, 4.4f, -0.6f, 3.2f, -1.8f, 3.2f,
                -1.8f, 2, -0.6f, 2), Birch));
        m.TurnZ(-0.35f, 0.75f, 0, 1.15f, Walnut, stem);
        // Hides the open end of the stem, which stops at 0.71 × 1.15 = 0.82. The ball's underside
        // is at 1.05 - 0.25 = 0.80, just below that, so a smaller or higher ball would leave a
        // gap.
        m.Ball(-0.35f, 0.75f, 1.05f, 0.25f, Walnut);
        m.TurnZ(0.75f, -0.35f, 0, 1.2f, Cherry, 0, 0.42f, 0.14f, 0.42f, 0.24f, 0.3f, 0.85f, 0.23f, 1, 0.34f);
        // A six-toothed gear serves as the battlements. It starts at 1.2, the height of the body
        // beneath it, and its dot repeats the gear's centre because this end is painted in the
        // shape's coordinates.
        m.AlongZ(1.2f, 0.22f, Shapes.Gear(new(0.75f, -0.35f), 0.36f, 6), Cherry).End(pen => pen.Dot(0.75f, -0.35f, 0.19f, Walnut));
    }

    public static void Skittles(Model m)
    {
        // Polygon is used here only to turn the six numbers into three points, (1, 1), (0, 0.95)
        // and (0.95, 0), one for each pin.
        foreach (var at in Shapes.Polygon(1, 1, 0, 0.95f, 0.95f, 0))
        {
            // Each pin is a group of its own, so its three parts stay in order from the bottom up.
            // They meet exactly: the body ends at 1.3, the red neck at 1.3 + 0.16 = 1.46, and the
            // head starts there. The neck's radius of 0.13 equals the body's last radius.
            m.InOrder(() =>
            {
                m.TurnZ(at.X, at.Y, 0, 1.3f, Birch, 0, 0.2f, 0.25f, 0.32f, 0.45f, 0.35f, 0.65f, 0.29f, 1, 0.13f);
                m.RodZ(at.X, at.Y, 1.3f, 0.16f, 0.13f, Red);
                m.TurnZ(at.X, at.Y, 1.46f, 0.5f, Birch, 0, 0.12f, 0.4f, 0.18f, 0.7f, 0.18f, 0.9f, 0.12f, 1, 0.005f);
            });
        }

        // The height of the centre equals the radius, so the ball rests on the ground.
        m.Ball(-0.2f, -0.2f, 0.45f, 0.45f, Cherry);
    }

    public static void Train(Model m)
    {
        m.Box(0, 0, 0.3f, 2.6f, 1, 0.2f, Oak);
        // The boiler lies on the chassis, as 0.92 - 0.42 = 0.5 is also the top of the base, 0.3 +
        // 0.2. It runs from x 0.1 to 1.6, where the cab begins.
        m.RodX(0.1f, 0.5f, 0.92f, 1.5f, 0.42f, Pine).End(pen => pen.Dot(0, 0, 0.7f, Red).Dot(0, 0, 0.25f, Yellow));
        // Starts at 1.3, a little below the boiler's top at 0.92 + 0.42 = 1.34, so that no gap
        // shows where the flat foot meets the curve.
        m.TurnZ(0.5f, 0.5f, 1.3f, 0.6f, Blue, 0, 0.13f, 0.55f, 0.15f, 0.85f, 0.25f, 1, 0.25f).End(pen => pen.Dot(0, 0, 0.65f, Ink));
        m.Ball(1.15f, 0.5f, 1.42f, 0.16f, Yellow);
        m.Box(1.6f, 0, 0.5f, 1, 1, 1.3f, Green).Right(face => face.Patch(0.22f, 0.12f, 0.56f, 0.36f, Birch, 0.1f));
        // The roof sits on the cab's top at 0.5 + 1.3 = 1.8 and overhangs it by 0.12 at each end
        // and 0.08 at each side.
        m.Arch(1.48f, -0.08f, 1.8f, 1.24f, 1.16f, 0.18f, Red, 0.15f);
        // The radius also serves as the height of the axle, so wheels of either size touch the
        // ground. They span y -0.16 to -0.01, just outside the chassis side at y 0.
        foreach (var (x, radius) in new[] { (0.4f, 0.3f), (1.1f, 0.3f), (2.05f, 0.48f) })
            m.RodY(x, -0.16f, radius, 0.15f, radius, Red).End(pen => pen.Dot(0, 0, 0.68f, Birch).Dot(0, 0, 0.22f, Walnut));
    }

    public static void Chessboard(Model m)
    {
        // Square i is in column i % 8 and row i / 8. Adding the row to i shifts the pattern by one
        // on each row: squares 0 and 8 share a column, but 0 gives 0 and is dark, while 8 gives 9
        // and is light. The squares end at 0.2 + 8 × 0.3 = 2.6, which leaves a border of 0.2 all
        // round.
        m.Box(0, 0, 0, 2.8f, 2.8f, 0.22f, Cherry).Top(face => face.Repeat(64, i =>
            face.Pen.Rect(0.2f + i % 8 * 0.3f, 0.2f + i / 8 * 0.3f, 0.3f, 0.3f, (i + i / 8) % 2 == 0 ? Hex(0x4A2A18) : Birch)));
        // These positions are centres of squares, 0.2 + 0.3 × (n + 0.5): 0.95 is n = 2 and 1.85 is
        // n = 5. Keep to that formula when moving a piece.
        foreach (var (x, y, wood) in new[] { (0.95f, 1.85f, White), (2.15f, 1.25f, Rubber) })
        {
            m.TurnZ(x, y, 0.22f, 0.45f, wood, 0, 0.17f, 0.2f, 0.15f, 1, 0.05f);
            m.Ball(x, y, 0.76f, 0.12f, wood);
        }
    }

    public static void GearPuzzle(Model m)
    {
        m.Box(-0.3f, 0, 0, 0.9f, 2.7f, 0.14f, Walnut);
        // The upright panel stands on the base at 0.14 and begins at x 0.2. The wheels fill x 0.06
        // to 0.18, so they sit just in front of it without touching.
        m.Arch(0.2f, 0.1f, 0.14f, 0.1f, 2.5f, 2.1f, Cherry, 0.04f);
        // The centres are closer than the sum of the radii, so that the teeth reach between one
        // another. For the first two wheels the distance is about 1.30 against 0.85 + 0.6 = 1.45.
        // The tooth counts shrink roughly with the radii, which keeps the teeth of all three
        // wheels alike in size; change a radius and its count together.
        Wheel(1.75f, 1.05f, 0.85f, 11, Birch);
        Wheel(0.6f, 1.65f, 0.6f, 8, Pine);
        Wheel(0.68f, 0.68f, 0.42f, 6, Birch);

        void Wheel(float y, float z, float radius, int teeth, Color wood)
        {
            m.AlongX(0.06f, 0.12f, Shapes.Gear(new(y, z), radius, teeth, 0.3f), wood).End(pen =>
            {
                // Five holes at 0.45 of the radius, sized by the radius as well, so they keep
                // their proportions on each wheel. The brass axle has a fixed size.
                foreach (var hole in Shapes.Circle(new(y, z), radius * 0.45f, 5))
                    pen.Dot(hole.X, hole.Y, radius * 0.15f, Walnut);
                pen.Dot(y, z, 0.08f, Brass);
            });
        }
    }

    public static void Aeroplane(Model m) => m.InOrder(() =>
    {
        // The outline is 1 long and reaches from -1 to 1 across, since its straight sides stop at
        // 0.85 and the rounded tips add 0.15. The span is therefore measured from the middle to
        // one tip: 1.6 gives a wing 3.2 wide. Here x is the front edge, not the centre.
        Solid Wing(float x, float z, float chord, float span, Color color) =>
            m.AlongZ(z, 0.06f, [.. Shapes.Trace("M0-.85a.5.15 0 0 1 1 0V.85a.5.15 0 0 1-1 0z", 60)
                .Select(point => new Vector2(x + point.X * chord, point.Y * span))], color);

        m.RodY(0.6f, -0.5f, 0.2f, 0.1f, 0.2f, Walnut).End(pen => pen.Dot(0, 0, 0.4f, Birch));
        Wing(0.45f, 0.5f, 0.7f, 1.6f, Pine);
        Wing(2.3f, 0.85f, 0.45f, 0.7f, Pine);
        // The struts fit exactly between the wings, from the lower one's top at 0.5 + 0.06 = 0.56
        // to the upper one's underside at 1.36. This far strut comes before the fuselage and its
        // twin at y -1.15 after it, so that the body covers only the far one.
        m.RodZ(0.8f, 1.15f, 0.56f, 0.8f, 0.035f, Walnut);
        m.Turn(new(0, 0, 0.85f), new(2.7f, 0, 0.85f), Oak, 0, 0.26f, 0.1f, 0.33f, 0.45f, 0.31f, 1, 0.08f)
            .End(pen => pen.Dot(0, 0, 0.9f, Red));
        m.AlongY(-0.03f, 0.06f, Shapes.Trace("M2.2.95C2.4 1.7 2.85 1.75 2.8.95z", 30), Red);
        m.RodZ(0.8f, -1.15f, 0.56f, 0.8f, 0.035f, Walnut);
        // The upper wing follows both struts and the body because it lies over them. Each roundel
        // needs its red dot before the smaller white one, or the red would hide it.
        Wing(0.45f, 1.36f, 0.7f, 1.7f, Birch).End(pen => pen.Dot(0.8f, 1.25f, 0.22f, Red).Dot(0.8f, 1.25f, 0.1f, White)
            .Dot(0.8f, -1.25f, 0.22f, Red).Dot(0.8f, -1.25f, 0.1f, White));
        // The propeller spans x -0.1 to -0.05, just ahead of the nose at x 0. The brass hub comes
        // last, since it reaches further forward, to -0.22.
        m.AlongX(-0.1f, 0.05f, Shapes.Trace("M0 .85C.2 1.5.65 1.35 0 .85C-.2.2-.65.35 0 .85z", 40), Walnut);
        m.Ball(-0.14f, 0, 0.85f, 0.08f, Brass);
    });
}
