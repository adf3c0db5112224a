/*
 * Builds five workshop machines by adding solids to the Rig that the caller passes in. The methods
 * return nothing, don't call one another and keep no state, so their result is what the rig holds
 * afterwards. Wood travels along x, y grows away from the operator and z is height, with Deck as
 * the carrying level. Moving parts are placed from the rig's Phase, Stroke or Sway, and where
 * parts must stay joined they share one local value.
 */
using static Kerf.Art.Machines.Rig;

namespace Kerf.Art.Machines;

/// <summary>The machines that glue, press and assemble.</summary>
static class Lines
{
    public static void EdgeBander(Rig m)
    {
        var paint = Hex(0x4FB3E0);
        m.Body(0.2f, 1.2f, 4.6f, 1.05f, 0.75f, Enamel).Left(face => face.Doors(1));
        m.Hood(1.7f, 1.3f, 0.75f, 3.1f, 0.95f, 0.85f, paint, 0.25f)
            .Right(face => face.Repeat(3, i => face.Window(0.04f + i * 0.32f, 0.38f, 0.28f, 0.42f)));
        m.Rollers(0.2f, 0.25f, 4.6f, 0.95f, paint);
        // Colour depends on a board's place, not its index. The first board moves from x = 0.3 to
        // 1.45 and turns Cherry past 1.4; the second starts at 1.45, already Cherry, so the loop
        // restarts without a jump.
        m.Stream(0.3f, 1.15f, 3, x => m.Board(x, 0.42f, Deck, 0.95f, 0.76f, 0.12f, Birch)
            .Left(face => face.Stripe(0, 1, x > 1.4f ? Cherry : Birch)));
        m.Box(0.85f, 1.9f, 0.75f, 0.16f, 0.16f, 1.05f, Iron);
        m.RodY(0.93f, 1.74f, 1.65f, 0.16f, 0.62f, Cherry).End(pen => pen.Ring(0, 0, 0.82f, Pine, 0.03f).Ring(0, 0, 0.66f, Pine, 0.03f)
            .Dot(0, 0, 0.48f, Enamel).Star(0, 0, 0.44f, Iron, 3, 0.35f, m.Phase * 120));
        m.Bar(new(1.48f, 1.7f, 1.4f), new(1.55f, 1.25f, 0.82f), 0.12f, 0.02f, Cherry);
        m.RodZ(0.7f, 1.45f, 0.75f, 0.25f, 0.17f, Iron).End(pen => pen.Dot(0, 0, 0.7f, Gold));
        m.Chimney(3, 1.9f, 1.6f, 0.5f, 0.11f);
        m.Chimney(4.1f, 1.9f, 1.6f, 0.5f, 0.11f);
        m.Stack(2.2f, 2.35f, 2.2f, 0.55f, 5, Birch);
        m.Dust(3.6f, 1.2f, 0.85f, 0.2f, -0.5f);
    }

    public static void CrateLine(Rig m)
    {
        var (paint, press) = (Hex(0xEDB72B), 0.3f * m.Stroke);
        m.Belt(0.15f, 0.5f, 6.5f, 1.3f, paint);
        m.Legs(0.3f, 0.5f, 1.1f, 1.3f, 1.25f, paint, 0.1f, Deck);
        m.Board(0.4f, 0.62f, 0.95f, 0.9f, 1.06f, 0.8f, Pine).Left(face => face.Grid(3, 7, Oak)).Right(face => face.Grid(1, 7, Oak));
        m.Stream(0.9f, 1.15f, 2, x => m.Boards(x, 0.78f, Deck, 0.8f, 0.78f, 3, Pine, 0.06f));
        // Crates start at x = 3.2, exactly where the board stream ends (0.9 + 2 * 1.15), under the
        // press. A change to either stream's start, pitch or count has to keep the two meeting.
        m.Stream(3.2f, 1.2f, 2, x => m.Crate(x, 0.78f, Deck, 0.85f, 0.74f, 0.45f));
        m.Portal(3.1f, 0.2f, 0.9f, 1.9f, 0, 2.35f, paint, beam: 0.5f).Left(face => face.Hazard(0.6f, 0.4f))
            .Right(face => face.Buttons(0.5f, 0.5f));
        m.Box(3.15f, 0.65f, 1.6f - press, 0.8f, 1, 0.14f, Red);
        foreach (var y in (float[])[0.85f, 1.45f])
        {
            // The rod lengthens by as much as the press head sinks, so its top stays at 1.85, the
            // underside of the beam. At Stroke 1 it starts at 1.44 and is 0.41 long.
            m.RodZ(3.45f, y, 1.74f - press, 0.11f + press, 0.06f, Chrome);
            m.RodZ(3.55f, y, 2.35f, 0.4f, 0.15f, Iron);
        }

        m.Crate(6.85f, 0.4f, 0, 0.95f, 0.85f, 0.55f);
        for (var i = 0; i < 3; i++)
            m.Crate(6.85f, 1.5f, i * 0.55f, 0.95f, 0.85f, 0.55f);
        m.Stack(0.4f, 2.1f, 2.2f, 0.7f, 5, Pine);
        m.Console(2.2f, 0.12f, paint);
        m.Dust(3.3f, 0.9f, 1.2f, -0.4f, -0.4f);
    }

    public static void ParquetLine(Rig m)
    {
        var paint = Hex(0x24786B);
        m.Belt(0.1f, 0.7f, 4.3f, 1.4f, paint);
        m.Stream(0.15f, 0.5f, 7, x => m.Box(x, 0.95f, Deck, 0.26f, 0.9f, 0.08f, x < 1.3f ? Pine : Cherry));
        m.Portal(1.2f, 0.45f, 0.9f, 1.9f, 0, 1.25f, paint, beam: 0.3f, post: 0.25f).Right(face => face.Buttons(0.5f, 0.5f));
        foreach (var y in (float[])[0.85f, 1.95f])
            m.Motor(new(1.65f, y, 1.25f), new(1.65f, y, 1.8f), 0.24f, Steel);
        m.Portal(3.3f, 0.45f, 0.5f, 1.9f, 0, 1.55f, paint, beam: 0.3f, post: 0.25f);
        m.RodY(3.1f, 0.72f, 1, 1.36f, 0.2f, Gold).End(pen => pen.Star(0, 0, 0.8f, Iron, 3, 0.3f, m.Phase * 120));
        m.TurnZ(3.55f, 1.4f, 1.55f, 0.7f, Enamel, 0, 0.1f, 0.45f, 0.38f, 1, 0.38f).End(pen => pen.Dot(0, 0, 0.82f, Gold));
        m.Body(4.4f, 0.35f, 2.4f, 2.2f, Deck, paint).Right(face => face.Doors(3));
        m.Box(4.55f, 0.5f, Deck, 2.1f, 1.7f, 0.06f, Oak).Top(face => Timber.Basketweave(face, 4, 3));
        // The arm's end, the rod and the panel share reach, and grip is the panel's underside. At
        // Stroke 1 grip is 0.95, which still clears the parquet's top at 0.76.
        var (reach, grip) = (5.3f + 0.4f * m.Sway, 1.25f - 0.3f * m.Stroke);
        m.Box(5.45f, 2.58f, 0, 0.35f, 0.35f, 2, paint);
        m.Bar(new(5.62f, 2.75f, 2.1f), new(reach, 1.3f, 2.1f), 0.3f, 0.2f, Enamel);
        // The two terms with grip cancel, so the rod's top stays at z = 2 and only its lower end
        // moves.
        m.RodZ(reach, 1.45f, grip + 0.08f, 1.92f - grip, 0.06f, Chrome);
        m.Box(reach - 0.25f, 1.2f, grip, 0.5f, 0.5f, 0.08f, Cherry);
        m.Dust(1.2f, 1.1f, 0.85f, -0.4f, -0.5f);
    }

    public static void VacuumPress(Rig m)
    {
        // The gap between the body's top at 0.8 and the lid. The chrome legs take it as their
        // height and the lid sits at 0.8 + lift, so they stay in contact while it shrinks from
        // 0.55 to 0.15 at Stroke 1.
        var (paint, lift) = (Hex(0x35507F), 0.55f - 0.4f * m.Stroke);
        m.Legs(0.3f, 0.5f, 2.9f, 1.9f, 0.55f, Iron, 0.16f);
        m.Box(0.2f, 0.4f, 0.55f, 3.1f, 2.1f, 0.17f, paint).Top(face => face.Patch(0.04f, 0.06f, 0.92f, 0.88f, Steel));
        // Integer division and remainder lay out three columns of two: i = 3 gives column 1 and
        // row 1, so x = 1.35 and y = 1.5.
        for (var i = 0; i < 6; i++)
            m.Box(0.45f + i / 2 * 0.9f, 0.65f + i % 2 * 0.85f, 0.72f, 0.78f, 0.72f, 0.07f, Pine)
                .Top(face => face.Outline(0.18f, 0.18f, 0.64f, 0.64f, Cherry));
        m.Body(3.3f, 0.3f, 2.6f, 2.3f, 0.8f, paint).Right(face => face.Doors(3))
            .Top(face => face.Patch(0.06f, 0.07f, 0.88f, 0.86f, m.IsWorking ? Hex(0xFF7A3C) : Hex(0xC9604A), 0.1f));
        m.Legs(3.35f, 0.35f, 2.5f, 2.2f, lift, Chrome, 0.14f, 0.8f);
        m.Arch(3.3f, 0.3f, 0.8f + lift, 2.6f, 2.3f, 0.65f, Enamel, 0.45f).Right(face => face.Stripe(0.72f, 0.28f, paint).Repeat(3, i =>
            face.Pen.At(0.85f + i * 0.45f, 0.25f, 0.16f, pen => pen.Dot(0, 0, 1, Iron).Dot(0, 0, 0.78f, White)
                .At(0, 0, 1, _ => pen.Line(0, 0, 0, -0.6f, Red, 0.2f), m.Stroke * 120 - 60 + i * 20))));
        m.TurnZ(6.45f, 1.9f, 0, 1.9f, Red, 0, 0.3f, 0.08f, 0.42f, 0.82f, 0.42f, 0.93f, 0.32f, 1, 0.1f);
        m.Duct(0.06f, Steel, new(6.45f, 1.9f, 1.9f), new(6.45f, 1.9f, 2.15f), new(6.45f, 0.9f, 2.15f), new(6.45f, 0.9f, 0.6f));
        m.Motor(new(6.45f, 0.4f, 0.3f), new(6.45f, 1.25f, 0.3f), 0.3f, Iron);
        m.Console(2.3f, 0.08f, paint);
    }

    public static void HouseLine(Rig m)
    {
        var (paint, bridge) = (Hex(0xF2A51E), 3.3f + 0.2f * m.Sway);
        m.Rollers(0.15f, 0.45f, 6.1f, 2.1f, Iron);
        foreach (var y in (float[])[0.65f, 2.23f])
            m.Board(0.4f, y, Deck, 5.6f, 0.12f, 0.16f, Pine);
        // The studs fill the space between the two long boards: 0.77 is the near one's inner side
        // (0.65 + 0.12), and 0.77 + 1.46 reaches the far one at 2.23.
        for (var i = 0; i < 7; i++)
            m.Box(0.4f + i * 0.55f, 0.77f, Deck, 0.11f, 1.46f, 0.16f, Pine);
        m.Box(4, 0.77f, Deck, 2, 1.46f, 0.16f, Birch).Top(face => face.Grid(1, 6, Oak).Window(0.3f, 0.25f, 0.4f, 0.5f));
        m.Portal(bridge, 0.12f, 0.55f, 2.76f, 0, 1.9f, paint).Left(face => face.Hazard(0.6f, 0.4f));
        foreach (var y in (float[])[0.85f, 2.1f])
        {
            m.Box(bridge - 0.3f, y - 0.15f, 1.25f, 0.3f, 0.3f, 0.8f, Red);
            // The remainder makes the tool rise 0.1 and snap back five times per loop: Phase 0.3
            // gives 0.5, so the tip is at 0.93. Its lowest point, 0.88, stays just above the
            // frame's top at 0.86.
            m.Spindle(bridge - 0.15f, y, 0.88f + 0.1f * (m.Phase * 5 % 1), 1.25f);
        }

        m.Box(6.7f, 0.45f, 0, 2.8f, 2.1f, 0.15f, Concrete);
        m.Cottage(6.95f, 0.7f, 0.15f, 2.3f, 1.6f, 1, Pine, Cherry);
        foreach (var x in (float[])[6.4f, 9.65f])
            m.Box(x, 2.65f, 0, 0.22f, 0.22f, 2.9f, paint);
        m.Box(6.4f, 2.65f, 2.9f, 3.47f, 0.22f, 0.22f, paint).Right(face => face.Hazard(0, 1));
        m.Box(7.9f, 1.3f, 3.12f, 0.25f, 1.57f, 0.2f, paint);
        // Hangs from the trolley's underside at 3.12 down to 2.2, where the red hook block, 0.2
        // tall from z = 2, begins.
        m.RodZ(8.02f, 1.5f, 2.2f, 0.92f, 0.02f, Rubber);
        m.TurnZ(8.02f, 1.5f, 2, 0.2f, Red, 0, 0.04f, 0.5f, 0.11f, 1, 0.08f);
        m.Console(4.6f, 0.1f, paint);
        m.Dust(bridge - 0.15f, 0.85f, 0.9f, -0.4f, -0.3f);
    }
}
