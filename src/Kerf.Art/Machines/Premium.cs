/*
 * Builds five richer machines by adding solids to the caller's Rig, in Brass, Onyx and a lacquer
 * colour. The machine methods are independent of one another, and each puts one ruby on its model:
 * Badge does it where a solid has a flat face, Jewel where the body is round and the spot has to
 * be given in picture coordinates. Motion comes from the rig's Phase, Stroke and Sway, read
 * through locals that linked parts share. Groups passed to InOrder overlap closely, so the order
 * of their calls matters.
 */
using static Kerf.Art.Machines.Rig;

namespace Kerf.Art.Machines;

/// <summary>The five machines sold for rubies: deep lacquer, brass trim and a ruby badge.</summary>
static class Premium
{
    static readonly Color Onyx = Hex(0x262A36);

    public static void FrameSaw(Rig m)
    {
        // The saw blades' height and the brass beam's position both add heave, so the beam at 2.2
        // + heave stays on the blade tops (Deck + 1.5 + heave) while the blades' feet stay at
        // Deck.
        var (paint, heave) = (Hex(0xA81F3D), 0.14f * m.Sway);
        m.Rollers(0.25f, 0.75f, 3.25f, 1.5f, Brass);
        m.Log(0.45f, 1.5f, Deck, 3.4f, 0.5f, fed: true);
        m.Box(3.5f, 0.7f, 0, 1.2f, 1.6f, Deck, Onyx);
        foreach (var y in (float[])[0.3f, 2.3f])
            m.Box(3.6f, y, 0, 1, 0.4f, 2.6f, paint).Right(face => face.Outline(0.12f, 0.05f, 0.76f, 0.9f, Brass))
                .Left(face => face.Patch(0.35f, 0, 0.3f, 1, Brass));
        m.Hood(3.5f, 0.25f, 2.6f, 1.2f, 2.5f, 0.6f, paint, 0.2f).Left(face => Badge(face.Stripe(0.82f, 0.18f, Brass), 0.48f, 0.42f));
        for (var i = 0; i < 6; i++)
            m.Box(3.85f, 0.92f + i * 0.23f, Deck, 0.07f, 0.04f, 1.5f + heave, White);
        m.Box(4.3f, 0.7f, Deck, 0.1f, 1.6f, 1.9f, Onyx);
        m.Box(3.8f, 0.72f, 2.2f + heave, 0.3f, 1.56f, 0.16f, Brass);
        m.Wheel(new(4.1f, 0.15f, 0.85f), new(4.1f, 0.3f, 0.85f), 0.72f, Brass);
        m.Rollers(4.7f, 0.75f, 3.05f, 1.5f, Brass);
        // The height falls by 0.16 for each step away from the middle board, giving 0.58, 0.74,
        // 0.9, 0.74 and 0.58, so the five boards together keep the round outline of the log they
        // came from.
        for (var i = 0; i < 5; i++)
            m.Board(4.7f, 0.98f + i * 0.22f, Deck, 2.8f, 0.15f, 0.9f - 0.16f * Math.Abs(i - 2), Oak, fed: true)
                .Right(face => face.Grain(Oak, m.Phase));
        m.Console(2.3f, 0.25f, paint);
        m.Dust(3.8f, 1.2f, 1.6f, -0.6f, -0.6f);
    }

    public static void LogRounder(Rig m)
    {
        var paint = Hex(0x0F7A5A);
        m.Rollers(0.25f, 0.85f, 3.05f, 1.3f, Brass);
        m.Log(0.4f, 1.5f, Deck, 2.9f, 0.46f, fed: true);
        m.Body(3.3f, 0.45f, 2.2f, 2.1f, 0.5f, Onyx).Right(face => face.Stripe(0.3f, 0.2f, Brass));
        // The three coaxial rods are listed from the far end at x = 5.2 to the near end at 3.35,
        // so the near ring with its cutter covers the drum and not the reverse. Keep that order
        // when adding a part.
        m.InOrder(() =>
        {
            m.RodX(5.2f, 1.5f, 1.3f, 0.25f, 1.06f, Brass);
            // The jewel's point must lie on the drum's skin. From the axis at y = 1.5, z = 1.3 it
            // is 0.8 nearer and 0.55 higher, about 0.97 away against a radius of 0.98; move it if
            // the drum changes.
            m.RodX(3.6f, 1.5f, 1.3f, 1.6f, 0.98f, paint).Overlay(pen => Jewel(pen, Projection.ToPicture(new(4.4f, 0.7f, 1.85f))));
            m.RodX(3.35f, 1.5f, 1.3f, 0.25f, 1.06f, Brass)
                .End(pen => pen.Dot(0, 0, 0.86f, Onyx).Fill(Shapes.Sawblade(default, 0.8f, 12, m.Phase * 3), Chrome)
                    .Dot(0, 0, 0.52f, Onyx));
        });
        m.Duct(0.17f, Brass, new(4.4f, 1.5f, 2.28f), new(4.4f, 1.5f, 2.7f), new(4.4f, 2.7f, 2.7f), new(4.4f, 2.7f, 0.1f));
        m.Rollers(5.5f, 0.85f, 3.25f, 1.3f, Brass);
        // Only the length follows Sway, so the near end stays at the drum's outlet and the far end
        // slides. Adding the radius to Deck rests the pole on the rollers.
        m.RodX(5.5f, 1.5f, Deck + 0.38f, 3 + 0.1f * m.Sway, 0.38f, Birch);
        m.Portal(7, 0.55f, 0.4f, 1.9f, 0, 1.9f, paint, beam: 0.3f).Left(face => face.Stripe(0.35f, 0.3f, Brass));
        m.Console(5.7f, 0.25f, paint);
        m.Dust(3.3f, 1.1f, 1.3f, -0.5f, -0.8f);
    }

    public static void MultiBorer(Rig m)
    {
        var (paint, plunge) = (Hex(0x1F3F94), 0.2f * m.Stroke);
        m.Body(0.3f, 0.35f, 4.4f, 1.35f, Deck, paint).Right(face => face.Stripe(0, 0.16f, Brass).Doors(5, 0.28f, 0.6f));
        // The 24 holes form twelve columns of two: i = 5 gives column 2, row 1, at 0.22 along and
        // 0.37 across the board.
        m.Board(0.95f, 0.45f, Deck, 3.1f, 0.9f, 0.1f, Birch)
            .Top(face => face.Repeat(24, i => face.Dot(0.06f + i / 2 * 0.08f, 0.15f + i % 2 * 0.22f, 0.035f, Walnut)));
        foreach (var x in (float[])[0.3f, 4.3f])
            m.Box(x, 0.85f, Deck, 0.4f, 0.85f, 1.3f, paint).Left(face => face.Outline(0.15f, 0.1f, 0.7f, 0.8f, Brass));
        m.Hood(0.3f, 0.85f, 2, 4.4f, 0.85f, 0.55f, paint, 0.12f).Right(face => Badge(face.Stripe(0.85f, 0.15f, Brass), 0.07f, 0.52f));
        for (var head = 0; head < 3; head++)
        {
            // The middle head moves against the outer two. At Stroke 0 the heads stand at 1.25,
            // 1.05 and 1.25; at Stroke 1 they stand at 1.05, 1.25 and 1.05.
            var (x, z) = (1.05f + head * 1.05f, 1.25f - (head == 1 ? 0.2f - plunge : plunge));
            m.Box(x, 0.55f, z, 0.8f, 0.4f, 0.3f, Brass);
            m.Box(x + 0.22f, 0.57f, 2, 0.36f, 0.28f, 0.4f, Brass);
            // Starts on the head's top and always ends at z = 2, so the piston stretches as the
            // head sinks.
            m.RodZ(x + 0.4f, 0.72f, z + 0.3f, 1.7f - z, 0.1f, Chrome);
            // The tips hang 0.25 below the head. At the lowest head position, 1.05, they are at
            // 0.8, which is the board's top (Deck + 0.1).
            for (var bit = 0; bit < 4; bit++)
                m.Spindle(x + 0.1f + bit * 0.2f, 0.62f, z - 0.25f, z, 0.07f);
        }

        m.Box(4.3f, 0.6f, 1.2f, 0.55f, 0.25f, 0.45f, Onyx).Right(face => m.Screen(face, 0.12f, 0.15f, 0.76f, 0.65f));
        m.Dust(2.5f, 0.62f, 0.85f, -0.2f, -0.4f);
    }

    public static void DoorLine(Rig m)
    {
        // Here head is a place across the line, not a height: the cutter goes from y = 1.2 to 2 as
        // Stroke goes from 0 to 1. Its carriage, spindle and dust all use it.
        var (paint, head) = (Hex(0x6A2C86), 1.2f + 0.8f * m.Stroke);
        m.Belt(0.25f, 0.55f, 6.5f, 1.7f, Brass);
        m.Box(0.5f, 0.85f, Deck, 2.2f, 1.1f, 0.09f, Pine)
            .Top(face => face.Outline(0.08f, 0.18f, 0.36f, 0.64f, Cherry).Outline(0.52f, 0.18f, 0.4f, 0.64f, Cherry));
        m.Portal(1.9f, 0.25f, 0.35f, 2.3f, 0, 1.7f, paint, beam: 0.3f).Left(face => face.Stripe(0.35f, 0.3f, Brass));
        m.Box(1.58f, head - 0.18f, 1.2f, 0.32f, 0.36f, 0.7f, Brass);
        m.Spindle(1.74f, head, 0.8f, 1.2f);
        m.Box(3.2f, 0.25f, 0, 1.5f, 0.3f, Deck, Onyx);
        m.Arch(3.2f, 0.25f, Deck, 1.5f, 2.3f, 1.4f, paint, 0.4f)
            .Left(face => face.Mouth(0.16f, 0.72f, 0.68f, 0.28f).Stripe(0.6f, 0.06f, Brass))
            .Right(face => Badge(face.Window(0.15f, 0.5f, 0.7f, 0.36f).Outline(0.15f, 0.5f, 0.7f, 0.36f, Brass, 0.05f), 0.5f, 0.26f));
        // The door starts at the arch's outlet, x = 4.7, and changes only in length, which makes
        // it appear to slide out. Its panel and knob are set in fractions of the face, so they
        // stretch slightly with it.
        m.Box(4.7f, 0.85f, Deck, 1.8f + 0.1f * m.Sway, 1.1f, 0.09f, Cherry)
            .Top(face => face.Outline(0.4f, 0.18f, 0.5f, 0.64f, Walnut).Dot(0.3f, 0.12f, 0.06f, Brass));
        m.Box(0.5f, 3, 0, 6, 0.6f, 0.2f, paint).Right(face => face.Stripe(0.3f, 0.4f, Brass));
        foreach (var (index, wood) in new[] { Cherry, Enamel, Walnut, Oak, Cherry }.Index())
            m.Door(0.65f + index * 1.17f, 3.25f, 0.2f, 1, 2.1f, wood);
        m.Console(5.1f, 0.2f, paint);
        m.Dust(1.74f, head, 0.85f, -0.5f, -0.3f);
    }

    public static void FiveAxis(Rig m)
    {
        foreach (var x in (float[])[0.35f, 4.55f])
        {
            m.Box(x, 2.6f, 0, 0.7f, 1.1f, 2.6f, Enamel)
                .Left(face => face.Patch(0.42f, 0.05f, 0.16f, 0.9f, Glow, 0.05f))
                .Right(face => face.Outline(0.2f, 0.05f, 0.6f, 0.9f, Brass, 0.05f));
        }

        m.Box(1.05f, 3.45f, 0, 3.5f, 0.2f, 2.6f, Onyx).Right(face => face.Grid(5, 4, Glow.WithAlpha(0.35f)));
        m.Arch(0.25f, 2.5f, 2.6f, 5.1f, 1.25f, 0.7f, Enamel, 0.4f).Right(face => Badge(face.Stripe(0.78f, 0.22f, Brass), 0.2f, 0.42f));
        // After the start height, length and colour come pairs of a fraction of the height and a
        // radius. The close pairs at 0.6 and 0.61 form a ledge, from 1.15 in to 0.9.
        m.TurnZ(2.8f, 1.5f, 0, 0.55f, Onyx, 0, 1.15f, 0.6f, 1.15f, 0.61f, 0.9f, 1, 0.9f);
        m.RodZ(2.8f, 1.5f, 0.55f, 0.12f, 1.08f, Brass).End(pen => pen.Star(0, 0, 0.92f, Onyx, 8, 0.7f, m.Phase * 45));
        m.TurnZ(2.8f, 1.5f, 0.67f, 1.15f, Oak, 0, 0.4f, 0.08f, 0.4f, 0.15f, 0.2f, 0.3f, 0.42f, 0.5f, 0.55f, 0.68f, 0.46f, 0.82f, 0.22f,
            0.92f, 0.22f, 1, 0.34f)
            .End(pen => pen.Dot(0, 0, 0.7f, Walnut));
        // Sway moves only the wrist, and Stroke lowers it by 0.3 but the tip by 0.25, so the tool
        // tilts a little as it works instead of moving rigidly.
        Vector3 wrist = new(3.9f + 0.12f * m.Sway, 1.3f, 2.05f - 0.3f * m.Stroke), tip = new(3.3f, 1.3f, 1.5f - 0.25f * m.Stroke);
        m.Box(wrist.X - 0.35f, 1, 2.75f, 0.7f, 1.5f, 0.5f, Onyx).Left(face => face.Stripe(0.4f, 0.2f, Brass));
        m.InOrder(() =>
        {
            m.RodZ(wrist.X, wrist.Y, wrist.Z, 2.75f - wrist.Z, 0.2f, Chrome);
            m.Ball(wrist.X, wrist.Y, wrist.Z, 0.3f, Brass);
            // Starting a quarter of the way to the tip, about 0.2 from the wrist's centre, keeps
            // the tool's upper end inside the ball of radius 0.3, so no gap shows.
            m.Turn(Vector3.Lerp(wrist, tip, 0.25f), tip, Enamel, 0, 0.2f, 0.45f, 0.2f, 0.6f, 0.06f, 1, 0.02f);
        });
        m.Body(5, 0.4f, 0.7f, 0.6f, 1.35f, Enamel).Right(face => m.Screen(face.Stripe(0.8f, 0.08f, Brass), 0.12f, 0.1f, 0.76f, 0.4f));
        m.Dust(tip.X, tip.Y, tip.Z, 0, -0.7f);
    }

    /// <summary>
    /// Takes x and y as fractions of the face, but the pen draws in the face's own units, hence the
    /// products with Width and Height. Returns the face so that calls can be chained.
    /// </summary>
    static Face Badge(Face face, float x, float y)
    {
        face.Pen.Dot(x * face.Width, y * face.Height, 0.21f, Brass).Stamp(Icons.Ruby, x * face.Width, y * face.Height + 0.01f, 0.32f);
        return face;
    }

    static void Jewel(Pen pen, Vector2 at) => pen.Dot(at.X, at.Y, 7.5f, Brass).Stamp(Icons.Ruby, at.X, at.Y + 0.5f, 11);
}
