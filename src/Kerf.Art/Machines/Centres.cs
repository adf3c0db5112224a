/*
 * Models four computer-steered machines, each as a method that adds its parts to the rig it is
 * given. MachineArt calls the method afresh for each picture it draws, so a method keeps nothing
 * between calls and takes movement only from the rig's Sway, Stroke and Phase. Coordinates start
 * at the footprint's nearest corner, with z upwards, and parts must fit the tile size listed for
 * the model in MachineArt.All. Each method first works out its moving positions, then uses them
 * for the tool, its carrier and the dust so that these travel together.
 */
using static Kerf.Art.Machines.Rig;

namespace Kerf.Art.Machines;

/// <summary>The machines that a computer steers.</summary>
static class Centres
{
    public static void CncLathe(Rig m)
    {
        var (paint, tool) = (Hex(0xF07A2A), 2.4f + 0.35f * m.Sway);
        m.Body(0.2f, 0.3f, 4.6f, 1.5f, 0.65f, Iron).Right(face => face.Stripe(0.1f, 0.16f, paint).Doors(5, 0.36f, 0.55f));
        m.Hood(0.2f, 0.3f, 0.65f, 0.9f, 1.5f, 1.25f, Enamel, 0.45f).Left(face => face.Vents(0.15f, 0.25f, 0.45f, 0.5f, 5));
        m.Hood(3.7f, 0.3f, 0.65f, 1.1f, 1.5f, 1.25f, paint, 0.45f)
            .Right(face => m.Screen(face, 0.15f, 0.43f, 0.7f, 0.3f).Buttons(0.5f, 0.86f));
        m.Box(1.1f, 1.6f, 0.65f, 2.6f, 0.2f, 1.25f, Iron).Right(face => face.Stripe(0.2f, 0.05f, Chrome).Stripe(0.32f, 0.05f, Chrome));
        // The second bar lies further back and 0.33 higher, which keeps it in view above the
        // first.
        foreach (var (y, z) in new[] { (0.62f, 0.92f), (1.15f, 1.25f) })
        {
            m.Baluster(new(1.1f, y, z), new(3.5f, y, z), 0.21f, Pine);
            // Only the star on the chuck's end turns. Phase * 360 makes a whole turn per loop, so
            // the last frame leads back into the first without a jump.
            m.RodX(3.5f, y, z, 0.2f, 0.25f, Steel).End(pen => pen.Star(0, 0, 0.95f, Iron, 3, 0.5f, m.Phase * 360));
        }

        // Half the 0.44 width is taken off to centre the block on the tool: at 2.4 it spans 2.18
        // to 2.62.
        m.Box(tool - 0.22f, 1, 1.65f, 0.44f, 0.6f, 0.35f, paint);
        // The spindle runs from the block's underside at 1.65 down to 1.44, just inside the rear
        // bar's top at 1.25 + 0.21 = 1.46.
        m.Spindle(tool, 1.15f, 1.44f, 1.65f, 0.1f);
        m.Signal(4.5f, 1.5f, 1.9f);
        m.Dust(tool, 1, 1.4f, 0, -0.6f);
    }

    public static void CncRouter(Rig m)
    {
        var (paint, x, y) = (Hex(0x7A66D2), 2.7f + 0.25f * m.Sway, 1.15f + 0.5f * m.Stroke);
        m.Body(0.35f, 0.55f, 4.3f, 1.9f, 0.55f, Iron).Right(face => face.Doors(4));
        m.Box(0.2f, 0.45f, 0.55f, 4.6f, 2.1f, 0.15f, Steel).Top(face => face.Grid(1, 8, Muted, 0.02f));
        // Outline takes fractions of the face, but face.Pen draws in world units. The two stars
        // are therefore centred at 0.85 and 2.35 on a face 3.3 long, and 0.75 is half its depth.
        m.Box(0.55f, 0.75f, Deck, 3.3f, 1.5f, 0.08f, Pine)
            .Top(face => face.Outline(0.04f, 0.09f, 0.92f, 0.82f, Cherry, 0.04f).Repeat(2, i =>
                face.Pen.Stroke(Shapes.Star(new(0.85f + i * 1.5f, 0.75f), 0.52f, 8, 0.55f), Cherry, 0.04f)
                    .Ring(0.85f + i * 1.5f, 0.75f, 0.14f, Cherry, 0.04f)));
        m.Portal(x, 0.2f, 0.45f, 2.6f, 0.4f, 1.85f, paint, post: 0.25f).Left(face => face.Stripe(0.4f, 0.18f, Chrome));
        // The head is 0.42 wide and ends at x, against the portal. Its middle is x - 0.21, which
        // the spindle, the rod and the dust below must share.
        m.Box(x - 0.42f, y - 0.22f, 1.2f, 0.42f, 0.44f, 0.95f, Enamel).Left(face => face.Stripe(0.7f, 0.12f, paint));
        m.Spindle(x - 0.21f, y, 0.78f, 1.2f);
        m.RodZ(x - 0.21f, y, 2.15f, 0.2f, 0.12f, Iron);
        m.Body(5, 1.3f, 0.8f, 1.3f, 1.9f, Enamel).Left(face => face.Doors(2)).Right(face => face.Vents(0.2f, 0.1f, 0.6f, 0.3f));
        m.Signal(5.4f, 2.2f, 1.9f);
        m.Console(5.1f, 0.3f, paint);
        m.Dust(x - 0.21f, y, 0.82f, -0.5f, -0.3f);
    }

    public static void Laser(Rig m)
    {
        var (paint, x, y) = (Hex(0xE23B5A), 2.6f + 0.3f * m.Sway, 1.3f + 0.6f * m.Stroke);
        m.Body(0.25f, 0.4f, 4.5f, 2.9f, 0.8f, Enamel)
            .Right(face => face.Stripe(0.12f, 0.2f, paint).Doors(4, 0.42f, 0.5f))
            .Left(face => face.Stripe(0.12f, 0.2f, paint).Vents(0.3f, 0.48f, 0.4f, 0.42f, 3))
            .Top(face => face.Patch(0.05f, 0.08f, 0.9f, 0.84f, Hex(0x10141B), 0.05f));
        m.Box(0.85f, 0.9f, 0.8f, 3.2f, 1.9f, 0.03f, Birch).Top(face => face.Repeat(4, i =>
        {
            // Gears of radius 0.44 would overlap at a spacing of 0.7, so alternate ones move to
            // the other row. Neighbours are then about 1.05 apart, more than the 0.88 they need.
            var centre = new Vector2(0.55f + i * 0.7f, i % 2 == 0 ? 0.55f : 1.33f);
            face.Pen.Stroke(Shapes.Gear(centre, 0.44f, 8), Walnut, 0.035f).Dot(centre.X, centre.Y, 0.1f, Walnut);
        }));
        m.Portal(x, 0.55f, 0.2f, 2.6f, 0.8f, 1.42f, Steel, beam: 0.16f, post: 0.16f);
        m.Box(x - 0.3f, y - 0.16f, 1.22f, 0.3f, 0.32f, 0.36f, paint);
        m.TurnZ(x - 0.15f, y, 1.08f, 0.14f, Brass, 0, 0.03f, 1, 0.1f);
        // The beam fills the gap between the sheet's top at 0.83 and the nozzle's tip at 1.08, and
        // is left out when the machine is not working.
        if (m.IsWorking)
            m.RodZ(x - 0.15f, y, 0.83f, 0.25f, 0.025f, Hex(0xFF3050));
        m.Box(0.25f, 3.3f, 0.6f, 4.5f, 0.16f, 1.75f, paint)
            .Right(face => face.Patch(0.05f, 0.1f, 0.9f, 0.65f, Hex(0xFFC8A8), 0.08f).Glint(0.05f, 0.1f, 0.9f, 0.65f));
        m.Body(4.95f, 0.5f, 0.85f, 1.1f, 1.45f, Iron).Right(face => m.Screen(face, 0.12f, 0.1f, 0.76f, 0.35f).Buttons(0.5f, 0.6f));
        // After the start angle-free base values come pairs of height fraction and radius: the
        // bottle stays 0.27 wide up to 0.8 of its height, then narrows to a 0.07 neck.
        m.TurnZ(5.35f, 2.1f, 0, 1.5f, Blue, 0, 0.27f, 0.8f, 0.27f, 0.9f, 0.18f, 0.93f, 0.07f, 1, 0.07f);
        m.Chimney(5.35f, 2.95f, 0, 2.3f, 0.22f);
        m.Dust(x - 0.15f, y, 0.85f, 0, 0, Hex(0xFFD23E));
    }

    public static void BoringCentre(Rig m)
    {
        // Here the workpiece slides sideways and the drill moves up and down, so drill is a
        // height, not a position along the floor.
        var (paint, panel, drill) = (Hex(0x8BBF2E), 0.3f * m.Sway, 1.15f + 0.4f * m.Stroke);
        m.Rollers(0.1f, 1.6f, 4.8f, 0.6f, paint);
        m.Box(0.15f, 2.2f, 0, 4.7f, 0.14f, 2.05f, Iron).Right(face => face.Grid(12, 1, Steel, 0.06f).Stripe(0, 0.07f, paint));
        // Integer division gives the column and the remainder the row, making four columns of
        // three holes. Hole 5 is in column 1, row 2, at (0.18, 0.78) of the face, and the holes
        // slide with the panel.
        m.Box(0.5f + panel, 2, Deck, 3.3f, 0.1f, 1.15f, Birch)
            .Right(face => face.Grain(Birch).Repeat(12, i => face.Dot(0.07f + i / 3 * 0.11f, 0.22f + i % 3 * 0.28f, 0.05f, Walnut)));
        m.Body(2.2f, 2.34f, 1.9f, 1.4f, 2.3f, Enamel).Left(face => face.Doors(1));
        m.Body(3.15f, 0.45f, 0.95f, 1.12f, 2.3f, Enamel)
            .Right(face => m.Screen(face.Stripe(0.78f, 0.08f, paint), 0.14f, 0.2f, 0.72f, 0.27f).Buttons(0.5f, 0.6f))
            .Left(face => face.Stripe(0.78f, 0.08f, paint).Patch(0.4f, 0.05f, 0.12f, 0.7f, Steel));
        m.Arch(2.2f, 0.45f, 2.3f, 1.9f, 3.29f, 0.4f, paint, 0.3f);
        m.Box(2.45f, 0.85f, drill - 0.25f, 0.7f, 0.5f, 0.5f, paint.Darker(0.2f)).Right(face => face.Vents(0.2f, 0.2f, 0.6f, 0.7f, 3));
        // The two bits sit 0.14 below and above the head's middle, and reach from its back at y
        // 1.35 to the panel's front at y 2.
        foreach (var z in (float[])[-0.14f, 0.14f])
            m.Turn(new(2.55f, 1.35f, drill + z), new(2.55f, 2, drill + z), Chrome, 0, 0.1f, 0.4f, 0.1f, 0.45f, 0.04f, 1, 0.03f);
        m.Chimney(3.15f, 3, 2.7f, 0.45f, 0.16f);
        m.Stack(0.3f, 0.3f, 1.5f, 0.9f, 3, Birch);
        m.Dust(2.5f, 1.95f, drill, -0.5f, -0.4f);
    }
}
