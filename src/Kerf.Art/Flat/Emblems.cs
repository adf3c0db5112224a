/*
 * Draws stand-alone flat emblems with a pen, from coins and stars to bags and arrows. Each method
 * paints back to front, because a later call covers an earlier one; reordering a chain changes
 * what is hidden. Outlines mostly come from a wide dark stroke laid down first, whose inner half
 * the fill then covers. The methods keep no state between calls and draw round the origin, so a
 * caller places, scales or turns an emblem through Pen.At, as Cart does with Sawblade.
 */
namespace Kerf.Art.Flat;

/// <summary>Flat objects that icons are composed from. Each fills about 112 units, centred on the origin.</summary>
static class Emblems
{
    /// <summary>
    /// Both are translucent, so one highlight and one shadow serve on any colour beneath them.
    /// </summary>
    static readonly Color Shine = White.WithAlpha(0.35f), Shade = Hex(0x141C33).WithAlpha(0.14f);

    /// <summary>Silver is struck with a fir and gold with a star, so they differ in more than colour.</summary>
    public static void Coin(Pen pen, Color metal)
    {
        // Gold gets a chosen orange-brown for its dark tone, while other metals are simply
        // darkened.
        var deep = metal == Gold ? Hex(0xCF8712) : metal.Darker(0.3f);
        // The offsets give the relief. The light disc sits 2 higher than the rim, which leaves 3
        // units of rim above it and 7 below. The face covers the lower edge of the inner dark
        // disc, so that shows only as a crescent at the top.
        pen.Dot(0, 0, 59, deep).Dot(0, -2, 54, metal.Lighter(0.3f)).Dot(0, -2, 43, deep).Dot(0, 0, 41.5f, metal);
        // The dark copy must come first: the light one lands 4 units higher and leaves a shadow
        // below the motif.
        foreach (var (drop, color) in new[] { (3, deep), (-1, metal.Lighter(0.75f)) })
        {
            if (metal == Gold)
                pen.Star(0, drop + 1, 30, color, waist: 0.5f);
            else
                pen.At(0, drop, 1, _ => pen.Soft("M0-28L15-8H8L22 14H4v11h-8V14H-22L-8-8h-7z", color, 2));
        }
    }

    /// <summary>
    /// The full outline is grown by 2.5 as a dark edge, then covered by facets. The crown is filled
    /// whole, and three triangles over it leave two paler-red gaps that read as further facets.
    /// </summary>
    public static void Gem(Pen pen) => pen
        .Soft("M-32-42H32L56-10 0 52-56-10z", Ruby.Darker(0.25f), 5)
        .Fill("M-32-42H32L56-10H-56z", Ruby.Lighter(0.25f)).Fill("M0-42L22-10H-22z", Ruby.Lighter(0.6f))
        .Fill("M-32-42L-22-10H-56z", Ruby.Lighter(0.45f)).Fill("M32-42L56-10H22z", Ruby)
        .Fill("M-56-10H-22L0 52z", Ruby).Fill("M-22-10H22L0 52z", Ruby.Lighter(0.14f)).Fill("M22-10H56L0 52z", Ruby.Darker(0.2f));

    public static void Star(Pen pen, Color color)
    {
        // The centre is 4 low because a five-pointed star reaches 54 above its centre but only
        // about 44 below, so this one runs from -50 to about 48.
        var outline = Shapes.Star(new(0, 4), 54, 5, 0.52f);
        // The dark stroke reaches 5 beyond the outline and the last stroke 1.5, which leaves a rim
        // of 3.5.
        pen.Fill(outline, color).Stroke(outline, color.Darker(0.18f), 10).Fill(outline, color).Stroke(outline, color, 3);
        // Even indices are tips and odd ones notches. Each tip is joined to the notch before it,
        // so one half of each point is lit; for tip 0, (0 + 9) % 10 gives notch 9. The 10 is twice
        // the number of points and must change with it.
        for (var i = 0; i < outline.Length; i += 2)
            pen.Fill([new(0, 4), outline[i], outline[(i + 9) % 10]], Shine);
    }

    /// <summary>
    /// The shading path closes straight up x = 0, so it darkens just the right half, and the tick
    /// goes on after it.
    /// </summary>
    public static void Shield(Pen pen) => pen
        .Soft("M0-54L44-38C44 8 32 36 0 54C-32 36-44 8-44-38z", Green.Darker(0.25f), 6)
        .Fill("M0-46L37-32C36 6 26 30 0 46C-26 30-36 6-37-32z", Green).Fill("M0-46L37-32C36 6 26 30 0 46z", Shade)
        .Stroke("M-17-2L-4 12 19-15", White, 10);

    /// <summary>
    /// The hub is painted and not cut out, so the background does not show through it.
    /// </summary>
    public static void Gear(Pen pen, Color color)
    {
        var teeth = Shapes.Gear(default, 53, 8);
        pen.Stroke(teeth, color.Darker(0.25f), 8).Fill(teeth, color).Dot(0, 0, 28, color.Lighter(0.4f)).Dot(0, 0, 16, color.Darker(0.4f));
    }

    /// <summary>
    /// The strokes reach 5 and 1 beyond the shape, which leaves a dark rim of 4.
    /// </summary>
    public static void Bolt(Pen pen)
    {
        const string shape = "M12-54L-34 8H-4L-12 54 34-10H4z";
        pen.Soft(shape, Hex(0xCF8712), 10).Soft(shape, Gold, 2).Fill("M12-54L-34 8H-18z", Shine);
    }

    /// <summary>
    /// Drawn upright with the jaw at the top, then turned 45 degrees clockwise, which brings the
    /// jaw to the upper right. Coordinates inside are those of the upright tool.
    /// </summary>
    public static void Spanner(Pen pen) => pen.At(0, 0, 1, _ =>
    {
        const string shape = "M-10-58C-34-48-34-16-9-8V48a9 9 0 0 0 18 0V-8C34-16 34-48 10-58V-36L0-30-10-36z";
        pen.Soft(shape, Iron, 7).Fill(shape, Chrome).Rect(-10, 6, 20, 52, Red, 9).Line(-3, 14, -3, 46, Shine, 4);
    }, 45);

    public static void Sawblade(Pen pen)
    {
        var teeth = Shapes.Sawblade(default, 55, 14);
        pen.Stroke(teeth, Muted, 5).Fill(teeth, Chrome).Ring(0, 0, 32, Steel, 3).Dot(0, 0, 17, Orange).Dot(0, 0, 7, Iron);
    }

    /// <summary>Two arrows chasing each other round whatever is made new.</summary>
    public static void Renewal(Pen pen, Color color)
    {
        // One arrow is written and the second is the same one after half a turn. Both arcs run
        // about 48 from the origin, leaving a circle of about 29 free in the middle.
        foreach (var degrees in (float[])[0, 180])
            pen.At(0, 0, 1, _ => pen.Stroke("M-47-12A48 48 0 0 1 34-34", color, 11).Soft("M48-44L47-17 22-22z", color, 4), degrees);
    }

    /// <summary>
    /// The handles and stem go first so that the bowl hides their ends: the stem starts at 8, while
    /// the bowl reaches down to about 15.
    /// </summary>
    public static void Trophy(Pen pen) => pen
        .Mirrored(_ => pen.Stroke("M30-38H49C50-14 40-6 26-4", Hex(0xCF8712), 8))
        .Rect(-7, 8, 14, 28, Hex(0xCF8712)).Soft("M-32-50H32V-20C32 24-32 24-32-20z", Gold, 4)
        .Fill("M14-52H34V-20C34 2 20 13 2 14C14 4 16-20 14-52z", Shade)
        .Star(0, -21, 17, Gold.Lighter(0.75f), waist: 0.48f).Rect(-22, 30, 44, 10, Gold, 4).Rect(-32, 38, 64, 17, Walnut, 4);

    /// <summary>
    /// The band covers the lower edge of the points and their shading. The balls sit on the three
    /// tips, and just the outer pair needs mirroring.
    /// </summary>
    public static void Crown(Pen pen) => pen
        .Soft("M-40 24L-50-30-22-6 0-42 22-6 50-30 40 24z", Gold, 6).Fill("M0-42L22-6 50-30 42 26H0z", Shade)
        .Rect(-44, 22, 88, 16, Hex(0xCF8712), 5)
        .Dot(0, 4, 9, Ruby).Mirrored(_ => pen.Dot(50, -32, 7, Gold.Lighter(0.3f))).Dot(0, -44, 7, Gold.Lighter(0.3f));

    /// <summary>A medal on two ribbons, with room in its middle for a smaller emblem.</summary>
    public static void Rosette(Pen pen, Color color, Action<Pen> centre) => pen
        .Mirrored(_ => pen.Soft("M6 16L28 8 42 48 27 44 19 57z", color.Darker(0.2f), 2))
        .Star(0, -12, 47, color, 14, 0.86f).Dot(0, -12, 34, White).At(0, -12, 0.52f, centre);

    /// <summary>
    /// The lowest twelve bits of marked choose the coloured days, bit 0 being the top left, in
    /// three rows of four. With marked = 33, bits 0 and 5 are set; day 5 is column 1 of row 1, at x
    /// = -19, y = 11.
    /// </summary>
    public static void Calendar(Pen pen, Color color, int marked)
    {
        pen.Rect(-52, -46, 104, 102, color.Darker(0.2f), 14).Rect(-48, -20, 96, 71, White, 10)
            .Fill("M-52-14V-32a14 14 0 0 1 14-14H38a14 14 0 0 1 14 14V-14z", color)
            .Mirrored(_ => pen.Line(24, -54, 24, -36, Iron, 9));
        for (var day = 0; day < 12; day++)
            pen.Rect(-40 + day % 4 * 21, -7 + day / 4 * 18, 17, 14, (marked >> day & 1) == 1 ? color : Line, 4);
    }

    /// <summary>
    /// The pale wedge and the hands agree: the wedge sweeps clockwise from twelve to about 110
    /// degrees, where the longer line of the hands stops too. Change them together.
    /// </summary>
    public static void Stopwatch(Pen pen, Color color) => pen
        .Rect(-13, -58, 26, 10, Iron, 4).Rect(-5, -50, 10, 12, Iron).Line(32, -30, 40, -38, Iron, 9)
        .Dot(0, 8, 49, color).Dot(0, 8, 39, White).Fill("M0 8V-25A33 33 0 0 1 31 19z", color.Lighter(0.55f))
        .Stroke("M0-18V8L20 15", Ink, 6).Dot(0, 8, 6, Ink);

    /// <summary>
    /// Drawn nose up, flame first, so that the hull covers the roots of flame and fins. The turn
    /// applies before the shift, which takes the nose from (0, -66) to about (50, -50).
    /// </summary>
    public static void Rocket(Pen pen) => pen.At(3, -3, 1, _ => pen
        .Fill("M-13 30Q-18 52 0 70Q18 52 13 30z", Orange).Fill("M-7 30Q-9 46 0 56Q9 46 7 30z", Yellow)
        .Mirrored(_ => pen.Soft("M18 0Q38 14 34 42L14 28z", Red, 3))
        .Soft("M0-66C28-42 26 4 16 32H-16C-26 4-28-42 0-66z", Steel, 4).Fill("M0-66C28-42 26 4 16 32H-16C-26 4-28-42 0-66z", White)
        .Soft("M0-66Q12-55 17-40H-17Q-12-55 0-66z", Red, 4).Dot(0, -14, 13, Iron).Dot(0, -14, 9, Glow), 45);

    /// <summary>
    /// The liquid is a plain rectangle wider than the flask and gets its sides from the clip. The
    /// clip ends with Inside, so the rim and the loose bubble are drawn free of it.
    /// </summary>
    public static void Flask(Pen pen)
    {
        const string shape = "M-13-48V-16L-44 38Q-50 52-34 52H34Q50 52 44 38L13-16V-48z";
        pen.Soft(shape, Muted, 7).Fill(shape, White)
            .Inside(shape, _ => pen.Rect(-50, 8, 100, 50, Blue).Dot(-10, 32, 7, Shine).Dot(12, 22, 5, Shine))
            .Line(-19, -51, 19, -51, Muted, 9).Dot(2, -6, 5, Blue);
    }

    /// <summary>
    /// The shade lies under the lid's edge: the lid ends at -1 and the shade at 6, so 7 units show.
    /// </summary>
    public static void Gift(Pen pen) => pen
        .Mirrored(_ => pen.Stroke("M0-26C10-62 48-48 22-28z", Gold, 8))
        .Rect(-42, -6, 84, 60, Red.Darker(0.08f), 7).Rect(-42, -6, 84, 12, Shade).Rect(-50, -26, 100, 25, Red.Lighter(0.1f), 6)
        .Rect(-10, -26, 20, 80, Gold);

    /// <summary>
    /// The lower folds stop at x = 12 on either side, where the flap's edge crosses y = 0, so they
    /// seem to run beneath it.
    /// </summary>
    public static void Envelope(Pen pen) => pen
        .Rect(-54, -36, 108, 76, Oak, 9).Rect(-51, -33, 102, 70, Birch, 7).Stroke("M-48 34L-12 0M48 34L12 0", Pine, 4)
        .Soft("M-48-31H48L0 10z", Hex(0xFFF6E2), 4).Stroke("M-50-31L0 12 50-31", Oak, 3);

    /// <summary>
    /// The load is drawn before the basket, which hides everything below its top edge at about -20.
    /// </summary>
    public static void Cart(Pen pen) => pen
        .Rect(-22, -50, 32, 40, Oak, 4).At(28, -26, 0.4f, Sawblade)
        .Stroke("M-54-40H-40L-24 28H36", Iron, 7).Soft("M-32-20H52L42 12H-25z", Blue, 6)
        .Stroke("M-8-12V4M10-12V4M28-12V4", Shine, 5).Dot(-16, 45, 9, Iron).Dot(26, 45, 9, Iron);

    /// <summary>
    /// The tie comes last because it hides the seam between neck and body at y = -30.
    /// </summary>
    public static void Bag(Pen pen, Color cloth) => pen
        .Soft("M-20-52Q-10-46 0-52Q10-46 20-52L12-30H-12z", cloth.Darker(0.12f), 6)
        .Fill("M-13-30H13C62 4 62 56 0 56S-62 4-13-30z", cloth).Fill("M13-30C62 4 62 56 0 56C40 44 40 4 8-30z", Shade)
        .Line(-16, -29, 16, -29, Walnut, 8);

    /// <summary>Land on a globe of radius 50.</summary>
    public static void Continents(Pen pen) => pen.Inside(Shapes.Circle(default, 50), _ => pen
        .Soft("M-44-26L-24-40-8-34-14-22-26-12-24-2-10 4-6 16-20 40-26 18-34 2z", Green, 5)
        .Soft("M12-42L40-34 50-10 36-12 34 8 22 30 16 8 4 0 6-14 20-20 8-28z", Green, 5));

    /// <summary>
    /// The white reaches 8.5 beyond the shape and the orange 2.5, leaving a border of 6 that sets
    /// the arrow off from any background. The shadow is 3 lower, so it shows mainly beneath.
    /// </summary>
    public static void Arrow(Pen pen)
    {
        const string shape = "M-18-52H18V-2H42L0 50-42-2H-18z";
        pen.At(0, 3, 1, _ => pen.Soft(shape, Ink.WithAlpha(0.3f), 18)).Soft(shape, White, 17).Soft(shape, Orange, 5)
            .Fill("M-18-52H0V50L-42-2H-18z", White.WithAlpha(0.2f));
    }
}
