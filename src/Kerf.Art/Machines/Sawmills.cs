/*
 * Builds seven sawing machines by adding solids to the caller's Rig, with a method for each that
 * needs nothing from the others. Sizes are written as plain coordinates, so parts meet only
 * because their numbers agree; moving one usually means moving its neighbours. Where a part
 * travels, a local taken from Sway or Stroke carries the motion to everything attached to it. Saw
 * blades are given the height of the surface they come through, so that the part below it is not
 * drawn.
 */
using static Kerf.Art.Machines.Rig;

namespace Kerf.Art.Machines;

/// <summary>The machines that break logs and boards down.</summary>
static class Sawmills
{
    public static void BandSawmill(Rig m)
    {
        // The saw frame's x position. The portal, wheels, blade, motor and dust are all placed
        // from it, and so is the split in the log, so the whole head glides as one.
        var (paint, head) = (Hex(0x3A9D66), 3.1f + 0.14f * m.Sway);
        m.Rails(0.15f, 0.85f, 5.7f, 1.4f, Iron);
        foreach (var x in (float[])[0.8f, 2.2f, 4.9f])
            m.Box(x, 0.85f, 0.3f, 0.2f, 1.4f, 0.12f, Yellow);
        // The log is drawn as two pieces that meet at the saw. Their lengths, head - 0.45 and 5.5
        // - head, always add up to 5.05, so the outer ends stay still while the joint moves. It
        // rests at 0.42, the top of the yellow bunks on the rails (0.3 + 0.12).
        m.Log(0.45f, 1.55f, 0.42f, head - 0.45f, 0.43f);
        m.Log(head, 1.55f, 0.42f, 5.5f - head, 0.43f).End(pen => pen.Dot(0, 0, 1.02f, Bark));
        m.Portal(head, 0.35f, 0.55f, 2.4f, 0, 2.2f, paint, beam: 0.8f, post: 0.36f).Right(face => face.Vents(0.2f, 0.2f, 0.6f, 0.6f));
        foreach (var y in (float[])[0.9f, 2.2f])
            m.Wheel(new(head - 0.12f, y, 1.72f), new(head, y, 1.72f), 0.5f, Enamel);
        // The band's lower run: its top at 1.22 is the bottom of the wheels (1.72 - 0.5), and it
        // passes just below the log's top at 1.28.
        m.Box(head - 0.12f, 0.9f, 1.17f, 0.1f, 1.3f, 0.05f, Chrome);
        m.Motor(new(head + 0.28f, 1.15f, 2.45f), new(head + 0.28f, 1.95f, 2.45f), 0.25f, Iron);
        m.Sawdust(4.5f, 0.42f, 0.36f);
        m.Console(1.5f, 0.15f, paint);
        m.Dust(head - 0.1f, 1.1f, 1.15f);
    }

    public static void Edger(Rig m)
    {
        var paint = Hex(0xD9503F);
        m.Rollers(0.15f, 0.5f, 3.55f, 1.5f, paint);
        // The red lines mark the cuts. At 0.18 and 0.82 of a 1.1 wide slab that starts at y = 0.7
        // they fall near 0.9 and 1.6, in line with the two blades below.
        m.Slab(0.5f, 0.7f, Deck, 3.2f, 1.1f, 0.1f, Pine, fed: true)
            .Top(face => face.Line(0, 0.18f, 1, 0.18f, Red, 0.025f).Line(0, 0.82f, 1, 0.82f, Red, 0.025f));
        m.Body(3.7f, 0.35f, 1.9f, 1.8f, Deck, paint).Right(face => face.Doors(2));
        // Runs from y = 0.93 to 1.57, between the blades at 0.88 and 1.6. The same width continues
        // on the outfeed belt, with the bark strips set apart on either side.
        m.Board(3.7f, 0.93f, Deck, 1.15f, 0.64f, 0.1f, Pine, fed: true);
        m.Blade(4.25f, 0.88f, Deck + 0.1f, 0.5f, Deck);
        m.Blade(4.25f, 1.6f, Deck + 0.1f, 0.5f, Deck);
        m.Box(4.85f, 0.35f, Deck, 0.75f, 1.8f, 0.95f, paint).Left(face => face.Mouth(0.15f, 0.6f, 0.7f, 0.4f).Hazard(0.15f, 0.2f))
            .Right(face => face.Buttons(0.5f, 0.5f));
        // Leaves the saw box at its top, 1.65 (Deck + 0.95), and comes down on the collector's top
        // at 1.7.
        m.Duct(0.15f, Steel, new(5.22f, 1.25f, 1.65f), new(5.22f, 1.25f, 2.1f), new(5.22f, 2.6f, 2.1f), new(5.22f, 2.6f, 1.7f));
        m.TurnZ(5.22f, 2.6f, 0, 1.7f, Enamel, 0, 0.3f, 0.1f, 0.36f, 0.8f, 0.36f, 1, 0.18f);
        m.Belt(5.6f, 0.5f, 3.25f, 1.5f, paint);
        m.Board(5.6f, 0.93f, Deck, 2.9f, 0.64f, 0.1f, Pine, fed: true);
        m.Box(5.6f, 0.68f, Deck, 2.3f, 0.12f, 0.08f, Bark);
        m.Box(5.6f, 1.7f, Deck, 2.3f, 0.12f, 0.08f, Bark);
        m.Stack(0.5f, 2.2f, 2.9f, 0.65f, 8, Oak);
        m.Console(1.5f, 0.1f, paint);
        m.Dust(4.1f, 0.85f, 0.85f);
    }

    public static void DiskSawmill(Rig m)
    {
        m.Rollers(0.15f, 0.55f, 5.7f, 1.5f, Orange);
        m.Log(0.4f, 1.3f, Deck, 2.1f, 0.36f, fed: true);
        // The centre is at z = 1 with radius 1, so the disk would reach the floor; passing Deck as
        // the table height leaves only the part from 0.7 to 2 in view.
        m.Blade(3.3f, 1.29f, Deck + 0.3f, 1, Deck);
        m.Board(2.6f, 1.36f, Deck, 3, 0.3f, 0.3f, Pine, fed: true);
        m.Board(4.2f, 0.8f, Deck, 1.5f, 0.4f, 0.12f, Pine, fed: true);
        m.Body(2.7f, 2.1f, 1.3f, 0.75f, 1.3f, Iron).Left(face => face.Vents(0.2f, 0.15f, 0.6f, 0.5f));
        m.Box(3.55f, 2.2f, 1.3f, 0.25f, 0.25f, 1, Orange);
        // Joins the post to the blade guard: its near end at y = 1.45 is the guard's far side
        // (1.17 + 0.28), and its top is level with the post's at 2.3.
        m.Box(3.55f, 1.45f, 2.05f, 0.25f, 0.75f, 0.25f, Orange);
        // The path is read as x and z, then given depth along y. From y = 1.17 to 1.45 it
        // straddles the disk at 1.29.
        m.AlongY(1.17f, 0.28f, Shapes.Trace("M3.05 1.82L3.05 2.1Q4.3 2.35 4.45 1.2L4.15 1.2Q4 1.9 3.05 1.82z", 40), Orange);
        m.Sawdust(4.6f, 0.33f, 0.3f);
        m.Console(1.5f, 0.12f, Orange);
        m.Dust(2.55f, 1.25f, 1.2f, -0.5f);
    }

    public static void PanelSaw(Rig m)
    {
        // The sliding table, its yellow fence and the sheet all add slide to x. Leaving it out of
        // one would make the sheet drift across the table.
        var (paint, slide) = (Hex(0x1FA5A5), 0.22f * m.Sway);
        m.Body(1.3f, 0.22f, 2.1f, 2.2f, 0.6f, paint).Right(face => face.Vents(0.08f, 0.25f, 0.3f, 0.6f, 3).Buttons(0.75f, 0.5f));
        m.Box(1.6f, 1.2f, 0.62f, 2.9f, 1.5f, 0.1f, Steel).Top(face => face.Grid(1, 4, Muted));
        m.Box(4.2f, 2.4f, 0, 0.14f, 0.14f, 0.62f, Iron);
        m.Box(0.2f, 0.5f, 0.45f, 1.1f, 0.6f, 0.15f, paint);
        m.Box(3.4f, 0.5f, 0.45f, 1.4f, 0.6f, 0.15f, paint);
        m.Box(0.6f + slide, 0.3f, 0.6f, 2.8f, 0.88f, 0.12f, Chrome).Right(face => face.Stripe(0.35f, 0.3f, Muted));
        m.Legs(0.3f, 0.52f, 4.4f, 0.56f, 0.45f, Iron);
        m.Box(0.7f + slide, 0.3f, 0.72f, 0.12f, 1.7f, 0.16f, Yellow);
        m.Board(0.82f + slide, 0.35f, 0.72f, 1.9f, 1.6f, 0.05f, Birch);
        // Stands at y = 1.18, the table's far edge (0.3 + 0.88), so the table passes beside it. It
        // is cut off at 0.77, the sheet's top (0.72 + 0.05), because the sheet lies over the slot.
        m.Blade(2.85f, 1.18f, 0.78f, 0.42f, 0.77f);
        m.Box(1.8f, 2.2f, 0.72f, 2.4f, 0.12f, 0.17f, paint);
        m.Box(3.1f, 2.72f, 0, 0.24f, 0.22f, 2.1f, paint);
        m.Box(3.1f, 1.1f, 1.9f, 0.24f, 1.62f, 0.2f, paint);
        // Fills the space between the guard's top at 1.42 and the arm's underside at 1.9.
        m.RodZ(3.22f, 1.22f, 1.42f, 0.48f, 0.07f, Rubber);
        m.AlongY(1.1f, 0.22f, Shapes.Polygon(2.65f, 1.22f, 3.5f, 1.05f, 3.5f, 1.42f, 2.85f, 1.42f), Red);
        m.Box(3.05f, 0.92f, 1.72f, 0.55f, 0.18f, 0.42f, Iron).Right(face => m.Screen(face, 0.12f, 0.15f, 0.76f, 0.65f));
        m.Dust(2.6f, 1.15f, 0.85f, -0.6f, -0.3f);
    }

    public static void Guillotine(Rig m)
    {
        // How far the knife has fallen. It is subtracted from the knife, its bright edge and its
        // holder alike.
        var (paint, drop) = (Hex(0x9E2F4A), 0.62f * m.Stroke);
        m.Rollers(0.1f, 0.45f, 2, 1.2f, paint);
        m.Log(0.3f, 1.05f, Deck, 2.05f, 0.3f, fed: true);
        m.Body(2.1f, 0.2f, 0.9f, 1.7f, Deck, Iron).Right(face => face.Hazard(0, 0.35f));
        m.Portal(2.3f, 0.2f, 0.5f, 1.7f, Deck, 2.55f, paint, post: 0.28f).Left(face => face.Hazard(0.55f, 0.45f));
        // The points are y and z pairs, and the lower edge slants from 1.62 on the operator's side
        // to 1.32 on the far side. At Stroke 1 the far corner is at 0.7, exactly Deck, so a longer
        // stroke would push the knife into the bed.
        m.AlongX(2.4f, 0.06f, Shapes.Polygon(0.48f, 1.62f - drop, 1.62f, 1.32f - drop, 1.62f, 1.9f - drop, 0.48f, 1.9f - drop), Steel)
            .End(pen => pen.Line(0.52f, 1.65f - drop, 1.58f, 1.37f - drop, White, 0.07f));
        m.Box(2.35f, 0.48f, 1.9f - drop, 0.3f, 1.14f, 0.18f, Iron);
        // The rod's foot sinks with the holder while its length grows by the same drop, so its top
        // stays at 2.15, the underside of the beam.
        m.RodZ(2.52f, 1.05f, 2.08f - drop, drop + 0.07f, 0.08f, Chrome);
        m.TurnZ(2.55f, 1.05f, 2.55f, 0.5f, Iron, 0, 0.22f, 0.15f, 0.22f, 0.16f, 0.17f, 1, 0.17f);
        m.Belt(3, 0.45f, 1.1f, 1.2f, paint);
        m.Stream(2.9f, 0.5f, 2, x => m.Log(x, 0.9f, Deck, 0.3f, 0.2f));
        m.Crate(4.12f, 0.35f, 0, 0.8f, 1.35f, 0.55f);
        foreach (var y in (float[])[0.65f, 1.02f, 1.39f])
            m.Log(4.25f, y, 0.32f, 0.55f, 0.17f);
        m.Console(1.2f, 0.08f, paint);
        m.Dust(2.3f, 0.9f, 1.1f, -0.4f, -0.5f);
    }

    public static void GangSaw(Rig m)
    {
        var paint = Hex(0x4A5FC1);
        m.Rollers(0.1f, 0.7f, 1.5f, 1.6f, paint);
        m.Board(0.25f, 0.95f, Deck, 1.6f, 1.1f, 0.3f, Oak, fed: true)
            .Left(face => face.Pen.Stroke("M.2.3a.35.25 0 0 1 .7 0M.4.3a.15.12 0 0 1 .3 0", Walnut, 0.02f));
        m.Body(1.6f, 0.45f, 1.8f, 2.1f, Deck, paint).Right(face => face.Vents(0.08f, 0.2f, 0.35f, 0.65f, 3).Buttons(0.72f, 0.4f));
        // Five blades, 0.25 apart from y = 1 to 2, make the six boards on the outfeed; change both
        // counts together.
        for (var i = 0; i < 5; i++)
            m.Blade(2.35f, 1 + i * 0.25f, Deck + 0.2f, 0.58f, Deck);
        m.Box(1.7f, 2.2f, Deck, 1.3f, 0.35f, 0.75f, paint);
        m.Box(3, 0.45f, Deck, 0.4f, 2.1f, 0.9f, paint).Left(face => face.Mouth(0.2f, 0.55f, 0.6f, 0.45f));
        m.Box(3.25f, 0.45f, 1.6f, 0.15f, 2.1f, 0.75f, paint).Left(face => face.Window(0.1f, 0.15f, 0.8f, 0.5f).Hazard(0.8f, 0.2f));
        m.Motor(new(2.35f, 0.3f, 0.98f), new(2.35f, 0.85f, 0.98f), 0.27f, Iron);
        m.Rollers(3.4f, 0.7f, 1.5f, 1.6f, paint);
        m.Boards(3.4f, 0.85f, Deck, 1.45f, 1.35f, 6, Pine, 0.26f, fed: true);
        m.Dust(1.9f, 1.3f, 1.1f, -0.7f, -0.4f);
    }

    public static void BandSaw(Rig m)
    {
        var paint = Hex(0xE8A91F);
        m.Arch(0.45f, 0.75f, 0, 1.25f, 0.6f, 0.85f, paint, 0.1f).Left(face => face.Vents(0.2f, 0.35f, 0.6f, 0.5f));
        m.Wheel(new(1.05f, 0.68f, 0.43f), new(1.05f, 0.75f, 0.43f), 0.36f, Enamel);
        m.Box(0.15f, 0.3f, 0.85f, 1.2f, 1.35f, 0.08f, Steel);
        m.Box(1.38f, 0.82f, 0.85f, 0.32f, 0.46f, 0.8f, paint)
            .Right(face => face.Dot(0.5f, 0.3f, 0.06f, Green).Dot(0.5f, 0.55f, 0.06f, Red));
        m.Arch(0.45f, 0.75f, 1.65f, 1.25f, 0.6f, 1.05f, paint, 0.5f);
        m.Wheel(new(1.07f, 0.68f, 2.15f), new(1.07f, 0.75f, 2.15f), 0.44f, Enamel);
        m.Box(0.56f, 0.88f, 1.4f, 0.14f, 0.16f, 0.25f, Iron);
        // Only the free stretch of the band is drawn, from the plank's top at 1.01 (0.93 + 0.08)
        // to the guide's underside at 1.4.
        m.Box(0.62f, 0.92f, 1.01f, 0.025f, 0.08f, 0.39f, White);
        // The traced outline is shifted point by point along y, so the plank moves back and forth
        // past a band that stays still.
        var y = 0.12f * m.Sway;
        m.AlongZ(0.93f, 0.08f, [.. Shapes.Trace("M.3.45H1.1V1.4H.75C.3 1.2.9.8.3.45z", 30).Select(p => p + new Vector2(0, y))], Oak);
        m.Sawdust(0.35f, 0.35f, 0.25f);
        m.Dust(0.62f, 0.92f, 1.02f, -0.3f, -0.4f);
    }

    public static void BeamSaw(Rig m)
    {
        // The blade's x position under the beam, from 1.6 to 2.8 for Sway between -1 and 1. The
        // dust uses it too, so it follows the cut.
        var (paint, saw) = (Hex(0x2F6FB0), 2.2f + 0.6f * m.Sway);
        foreach (var x in (float[])[0.4f, 1.95f, 3.5f])
        {
            m.Box(x + 0.35f, 0.5f, 0, 0.4f, 0.5f, 0.55f, Iron);
            // Remainder and quotient set the dots in three columns and four rows, each centred in
            // its cell: i = 7 lands at 0.5 and 0.625.
            m.Box(x, 0.2f, 0.55f, 1.1f, 1.4f, 0.15f, Enamel)
                .Top(face => face.Repeat(12, i => face.Dot((i % 3 + 0.5f) / 3, (i / 3 + 0.5f) / 4, 0.035f, Muted)));
        }

        m.Body(0.15f, 1.6f, 4.7f, 0.75f, Deck, paint);
        // The near part and the larger far part meet at y = 1.6, which shows as the cut line
        // beside the blade at 1.63. Both tops are at Deck + 0.12, the height the blade is cut off
        // at.
        m.Board(0.9f, 0.75f, Deck, 1.9f, 0.85f, 0.12f, Oak);
        m.Board(0.9f, 1.6f, Deck, 3.1f, 1.7f, 0.12f, Oak);
        m.Blade(saw, 1.63f, Deck + 0.1f, 0.33f, Deck + 0.12f);
        m.Box(0.15f, 1.6f, Deck, 0.4f, 0.75f, 1.05f, Enamel).Left(face => face.Stripe(0.2f, 0.14f, paint));
        m.Box(4.45f, 1.6f, Deck, 0.4f, 0.75f, 1.05f, Enamel);
        m.Hood(0.55f, 1.72f, 1.2f, 3.9f, 0.55f, 0.5f, paint, 0.15f).Right(face => face.Hazard(0.72f, 0.28f));
        foreach (var x in (float[])[0.25f, 4.55f])
        {
            m.Box(x, 2.35f, 0.7f, 0.2f, 1.5f, 0.25f, paint);
            m.Box(x, 3.6f, 0, 0.2f, 0.2f, 0.7f, Iron);
        }

        // The pusher lies on the two side rails, whose tops are at 0.95 (0.7 + 0.25), just behind
        // the sheet's far edge at y = 3.3.
        m.Box(0.25f, 3.35f, 0.95f, 4.5f, 0.3f, 0.25f, Orange);
        m.Chimney(3.9f, 2.05f, 1.7f, 0.55f, 0.12f);
        m.Box(4.4f, 1.4f, 1.35f, 0.55f, 0.2f, 0.5f, Iron).Right(face => m.Screen(face, 0.12f, 0.12f, 0.76f, 0.66f));
        m.Signal(0.35f, 2, 1.75f);
        m.Dust(saw, 1.6f, 0.9f, 0, -0.5f);
    }
}
