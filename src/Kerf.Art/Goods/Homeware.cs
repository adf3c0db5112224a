/*
 * Builds kitchen and wall objects from solids added to the given Model, and paints their detail on
 * faces or on the ends of extruded outlines. End pens on such outlines use the outline's own
 * coordinates, so a mark can be placed from the same numbers as the shape. Surround makes the rim
 * for both PictureFrame and WindowFrame, which place their panel just behind it.
 */
namespace Kerf.Art.Goods;

/// <summary>Small things for the kitchen and the wall.</summary>
static class Homeware
{
    public static void RollingPin(Model m) => m.InOrder(() =>
    {
        m.AlongZ(0, 0.05f, Shapes.Trace("M.7-.3C.5-1.3 1.5-1.5 2.1-1.1S2.7.7 1.9.8S.8.5.7-.3z", 40), Hex(0xFFF6E2));
        // Both handles are turned from the roller outward, so one profile serves for the two ends.
        // The far one comes before the roller and the near one after it. The axis height 0.37 is
        // the dough's 0.05 plus the roller's radius 0.32.
        m.Turn(new(2.45f, 0, 0.37f), new(3.2f, 0, 0.37f), Cherry, 0, 0.08f, 0.3f, 0.09f, 0.7f, 0.15f, 1, 0.1f);
        m.RodX(0.65f, 0, 0.37f, 1.8f, 0.32f, Pine);
        m.Turn(new(0.65f, 0, 0.37f), new(-0.1f, 0, 0.37f), Cherry, 0, 0.08f, 0.3f, 0.09f, 0.7f, 0.15f, 1, 0.1f);
    });

    public static void PictureFrame(Model m)
    {
        // The picture starts at x 0.08, just behind the surround's back at 0.078, and tucks 0.06
        // under the 0.26 rim. Dot takes fractions, while Pen draws in the face's own 1.9 by 1.5
        // units.
        m.Box(0.08f, 0.2f, 0.2f, 0.06f, 1.9f, 1.5f, Hex(0xA9DCF7)).Left(face => face.Dot(0.72f, 0.28f, 0.18f, Yellow).Pen
            .Fill("M0 1.5V1.05L.6.4 1.1 1l.3-.25.5.45V1.5z", Hex(0x6B8FB5)).Fill("M0 1.5V1.2Q.9.95 1.9 1.3V1.5z", Green));
        Surround(m, 0.22f, 2.3f, 1.9f, 0.26f, Cherry, Brass);
    }

    public static void WindowFrame(Model m)
    {
        m.Box(0.12f, 0.15f, 0.15f, 0.04f, 1.5f, 2, Glass).Left(face => face.Glint(0.05f, 0, 0.9f, 1));
        m.Box(0.04f, 0.84f, 0.18f, 0.08f, 0.12f, 1.94f, Pine);
        m.Box(0.03f, 0.18f, 1.35f, 0.08f, 1.44f, 0.1f, Pine);
        Surround(m, 0.26f, 1.8f, 2.3f, 0.18f, Pine, Oak);
        m.Box(-0.3f, -0.15f, -0.12f, 0.6f, 2.1f, 0.12f, Oak);
    }

    public static void CuttingBoard(Model m)
    {
        var outline = Shapes.Trace("M.2 0H2Q2.2 0 2.2.2Q2.2.55 2.5.55H2.9a.25.25 0 0 1 0 .5"
            + "H2.5Q2.2 1.05 2.2 1.4Q2.2 1.6 2 1.6H.2Q0 1.6 0 1.4V.2Q0 0 .2 0z", 120);
        // Stripes are drawn 4 long and cut to the outline. They mirror about y 0.8, which is also
        // the centre of the handle's round end and so of the hole.
        m.AlongZ(0, 0.16f, outline, Pine).End(pen => pen.Inside(outline, _ => pen
            .Rect(0, 0.2f, 4, 0.16f, Walnut).Rect(0, 0.42f, 4, 0.06f, Cherry).Rect(0, 1.24f, 4, 0.16f, Walnut)
            .Rect(0, 1.12f, 4, 0.06f, Cherry)
            .Dot(2.9f, 0.8f, 0.11f, Walnut)));
        m.AlongZ(0.16f, 0.3f, Shapes.Polygon(0.6f, 0.6f, 1.5f, 0.55f, 1.35f, 1.15f), Yellow)
            .End(pen => pen.Dot(1.25f, 0.75f, 0.08f, Orange).Dot(1, 0.7f, 0.05f, Orange));
    }

    public static void Bowls(Model m)
    {
        m.Bowl(1.2f, 1.2f, 0, 1.05f, Oak);
        m.Bowl(-0.35f, 0.85f, 0, 0.6f, Birch);
        m.Bowl(0.75f, -0.35f, 0, 0.52f, Cherry);
    }

    public static void CuckooClock(Model m) => m.InOrder(() =>
    {
        // Both chains end at z 1.15, just inside the case that starts at 1.1: 0.3 + 0.45 + 0.4 and
        // 0 + 0.45 + 0.7.
        foreach (var (y, z) in new[] { (1.1f, 0.3f), (0.4f, 0) })
        {
            m.TurnZ(0.3f, y, z, 0.45f, Walnut, 0, 0.02f, 0.4f, 0.12f, 0.8f, 0.12f, 1, 0.05f);
            m.RodZ(0.3f, y, z + 0.45f, 0.7f - z, 0.015f, Brass);
        }

        // Moves the origin to the middle of the 1.5 wide front and scales by 0.55, so the dial is
        // drawn around zero with a radius near 1.
        m.Box(0, 0, 1.1f, 0.7f, 1.5f, 1.4f, Cherry).Left(face => face.Pen.At(0.75f, 0.78f, 0.55f, pen =>
        {
            pen.Star(0, 0, 1.15f, Oak, 12, 0.85f).Dot(0, 0, 0.9f, White).Stroke("M0-.62V0L.4.2", Ink, 0.1f);
            foreach (var hour in Shapes.Circle(default, 0.74f, 12))
                pen.Dot(hour.X, hour.Y, 0.045f, Ink);
        }));
        m.Roof(0, 0, 2.5f, 0.7f, 1.5f, 0.8f, Cherry, Walnut).End(pen => pen.Rect(0.58f, 2.5f, 0.34f, 0.42f, Hex(0x3A2416), 0.12f));
        m.Ball(-0.2f, 0.75f, 2.66f, 0.15f, Yellow);
        m.Turn(new(-0.3f, 0.75f, 2.68f), new(-0.55f, 0.75f, 2.68f), Orange, 0, 0.06f, 1, 0.005f);
    });

    public static void Guitar(Model m) => m.InOrder(() =>
    {
        var body = Shapes.Trace("M0 0C1 0 1 .8.6 1.15C.45 1.3.85 1.95 0 2C-.85 1.95-.45 1.3-.6 1.15C-1 .8-1 0 0 0z", 80);
        m.AlongX(0, 0.32f, body, Cherry).End(pen => pen.Inside(body, _ => pen.Rect(-1, 0, 2, 2, Pine).Stroke(body, Oak, 0.14f))
            .Ring(0, 1.25f, 0.26f, Cherry, 0.04f).Dot(0, 1.25f, 0.2f, Hex(0x3A2416)).Rect(-0.28f, 0.5f, 0.56f, 0.12f, Walnut));
        var neck = Shapes.Polygon(-0.12f, 1.5f, 0.12f, 1.5f, 0.1f, 2.9f, 0.18f, 3, 0.15f, 3.45f, -0.15f, 3.45f, -0.18f, 3, -0.1f, 2.9f);
        // The strings are drawn with the neck, which is added after the body, because they run on
        // below the neck's foot at 1.5 to the bridge at 0.56.
        m.AlongX(-0.03f, 0.1f, neck, Walnut).End(pen =>
        {
            for (var i = 0; i < 3; i++)
                pen.Line(i * 0.06f - 0.06f, 0.56f, i * 0.06f - 0.06f, 3, White, 0.014f).Dot(0.2f, 3.1f + i * 0.13f, 0.045f, Brass)
                    .Dot(-0.2f, 3.1f + i * 0.13f, 0.045f, Brass);
        });
    });

    /// <summary>Four mitred sides, standing upright and facing the lower left.</summary>
    static void Surround(Model m, float depth, float width, float height, float rim, Color wood, Color bead)
    {
        // One outline that goes round the outside and back round the inside, through a slit at a mitre.
        var inner = Shapes.Polygon(rim, rim, rim, height - rim, width - rim, height - rim, width - rim, rim, rim, rim);
        // inner runs the opposite way to the outside, and both repeat their first point, so the
        // slit is crossed out and back along one line and the middle stays open. rim must be under
        // half the shorter side. Only 0.4 of depth becomes thickness.
        m.AlongX(-0.01f, depth * 0.4f, [.. Shapes.Polygon(0, 0, width, 0, width, height, 0, height, 0, 0), .. inner], wood)
            .End(pen => pen.Frame(rim * 0.7f, rim * 0.7f, width - rim * 1.4f, height - rim * 1.4f, bead, 0.04f));
    }
}
