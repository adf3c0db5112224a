/*
 * Builds the interface's symbols as sprites, each held in a static property that is set once when
 * the class is initialised. Most are SVG path data on a grid of 24 by 24 with y pointing down. The
 * string overload of Make strokes lines and optional dots, Solid fills a shape, and both end in
 * the Make that takes a drawing callback, which maps the grid onto a centred square. The
 * property's name reaches the sprite through CallerMemberName, so renaming a property also renames
 * its sprite.
 */
using System.Runtime.CompilerServices;

namespace Kerf.Art;

/// <summary>White line symbols for the interface, to be tinted. Each is square and centred on its origin.</summary>
public static class Glyphs
{
    /// <summary>
    /// Path data and Weight are in grid units, and Size / Grid doubles them: a line of 2.1 comes
    /// out 4.2 wide on a sprite of 48.
    /// </summary>
    const float Grid = 24, Size = 48, Weight = 2.1f;
    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing. The circle is
    /// centred on (12, 12), and whatever is appended must start with its own M.
    /// </summary>
    const string Circle = "M2.5 12a9.5 9.5 0 1 0 19 0a9.5 9.5 0 1 0-19 0";
    const string Speaker = "M3 9.5h3.5L11.5 5v14l-5-4.5H3z";
    /// <summary>
    /// Left open along the bottom, from x = 7 to 17.5. Cloud closes it with z, while Upload and
    /// Download run their arrows through the gap.
    /// </summary>
    const string CloudShape = "M7 19a4.8 4.8 0 0 1-.7-9.5a6 6 0 0 1 11.6.6A4.5 4.5 0 0 1 17.5 19";
    const string Notes = "M9 18V5.5l11-2V16M9 9.5l11-2";
    /// <summary>
    /// Each head ends 0.1 short of its stem in Notes, at x = 8.9 and 19.9 against 9 and 20, so the
    /// strokes merge.
    /// </summary>
    const string NoteHeads = "M4.5 18a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0-4.4 0M15.5 16a2.2 2.2 0 1 0 4.4 0a2.2 2.2 0 1 0-4.4 0";

    // Main controls
    public static Sprite Menu { get; } = Make("M4 6.5h16M4 12h16M4 17.5h16");
    public static Sprite Bell { get; } = Make("M4.5 17.5c1.5-1.5 1.8-3.5 1.8-8a5.7 5.7 0 0 1 11.4 0c0 4.5.3 6.5 1.8 8zM10 21h4");
    public static Sprite Tasks { get; } = Make("M3 7l2 2 4-4.5M3 16.5l2 2 4-4.5M13 7.5h8M13 17h8");
    public static Sprite Chart { get; } = Make("M5.5 20v-7M12 20V4M18.5 20V9");
    public static Sprite Trophy { get; } =
        Make("M7 4h10v6a5 5 0 0 1-10 0zM7 6H3.5c0 3.5 1 5 3.7 5.5M17 6h3.5c0 3.5-1 5-3.7 5.5M12 15v5M8 20.5h8");
    public static Sprite FastForward { get; } = Make("M4.5 5.5L11 12l-6.5 6.5M13 5.5l6.5 6.5-6.5 6.5");
    public static Sprite Warehouse { get; } = Make("M3 20.5V9l9-5.5L21 9v11.5zM8 20.5V12h8v8.5M8 16.2h8");
    /// <summary>
    /// The roof rises and drops by 4 twice, ending at (21, 8.5); v12 then lands on the floor at
    /// 20.5, so z closes a level line.
    /// </summary>
    public static Sprite Hall { get; } = Make("M3 20.5V4h4v8.5l7-4v4l7-4v12zM11.5 16.5h.5M16.5 16.5h.5");
    public static Sprite Person { get; } = Make("M8 7.5a4 4 0 1 0 8 0a4 4 0 1 0-8 0M4.5 21a7.5 6.5 0 0 1 15 0");
    /// <summary>
    /// Strokes cannot hide one another, so the person behind is written as just the arcs that would
    /// be seen.
    /// </summary>
    public static Sprite People { get; } =
        Make("M5.5 8a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0-7 0M2.5 20a6.5 5.5 0 0 1 13 0"
            + "M16 4.7a3.5 3.5 0 0 1 0 6.6M18 14.8c2.2 1 3.5 2.8 3.5 5.2");
    public static Sprite Tie { get; } = Make("M9 3h6l-1.3 4.5L16 17l-4 4.5L8 17l2.3-9.5zM10.3 7.5h3.4");
    public static Sprite Helmet { get; } = Make("M2.5 15.5h19V19h-19zM4.5 15.5c0-4.5 2-7 5.5-8M19.5 15.5c0-4.5-2-7-5.5-8M10 11V5.5h4V11");
    /// <summary>
    /// The wheels are strokes 0.1 long, which the pen's round caps turn into dots.
    /// </summary>
    public static Sprite Cart { get; } = Make("M2.5 4h3l2.7 11.5h10.3L21 7.5H6.5", "M9 20h.1M17.5 20h.1");
    public static Sprite Box { get; } = Make("M12 2.5l8.5 4.7v9.6L12 21.5l-8.5-4.7V7.2zM3.7 7.4L12 12l8.3-4.6M12 12v9.3");
    /// <summary>
    /// The points are in grid units round (12, 12). With half its line the blade reaches 10.3 + 0.9
    /// = 11.2, inside the 12 available; a larger radius or width has to keep to that.
    /// </summary>
    public static Sprite Machine { get; } =
        Make(pen => pen.Stroke(Shapes.Sawblade(new(12, 12), 10.3f, 9), White, 1.8f).Ring(12, 12, 2.4f, White, Weight));
    public static Sprite Gear { get; } =
        Make(pen => pen.Stroke(Shapes.Gear(new(12, 12), 9.8f, 8), White, 1.9f).Ring(12, 12, 3, White, Weight));
    /// <summary>
    /// The board's outline stops at x = 8.5 and 15.5, exactly the sides of the clip, so no line
    /// crosses it.
    /// </summary>
    public static Sprite Orders { get; } = Make("M8.5 4.5H5V21h14V4.5h-3.5M8.5 3h7v3.5h-7zM8.5 11.5h7M8.5 16h5");
    public static Sprite News { get; } =
        Make("M7 4h14v14a2 2 0 0 1-2 2H5a2 2 0 0 1-2-2V9h4M7 4v14a2 2 0 0 1-2 2M11 8.5h6M11 12h6M11 15.5h3");

    // Actions
    public static Sprite Close { get; } = Make("M6 6l12 12M18 6L6 18");
    public static Sprite Check { get; } = Make("M4.5 12.5l5 5 10-11");
    public static Sprite Plus { get; } = Make("M12 5v14M5 12h14");
    public static Sprite Minus { get; } = Make("M5 12h14");
    public static Sprite Left { get; } = Make("M15 5l-7 7 7 7");
    public static Sprite Right { get; } = Make("M9 5l7 7-7 7");
    public static Sprite Up { get; } = Make("M5 15l7-7 7 7");
    public static Sprite Down { get; } = Make("M5 9l7 7 7-7");
    public static Sprite ArrowLeft { get; } = Make("M20 12H4M10.5 5.5L4 12l6.5 6.5");
    public static Sprite ArrowRight { get; } = Make("M4 12h16M13.5 5.5L20 12l-6.5 6.5");
    public static Sprite ArrowUp { get; } = Make("M12 20V4M5.5 10.5L12 4l6.5 6.5");
    public static Sprite ArrowDown { get; } = Make("M12 4v16M5.5 13.5L12 20l6.5-6.5");
    public static Sprite Upgrade { get; } = Make("M5.5 11L12 4.5l6.5 6.5M5.5 19.5L12 13l6.5 6.5");
    public static Sprite Edit { get; } = Make("M4 20l1-5L16.5 3.5l4 4L9 19zM14 6l4 4");
    public static Sprite Trash { get; } = Make("M4 6.5h16M9 6.5v-3h6v3M6 6.5l1 14h10l1-14M10.2 11v5.5M13.8 11v5.5");
    public static Sprite Play { get; } = Solid("M7.5 5l12 7-12 7z");
    /// <summary>
    /// Solid adds half of Weight on each side, so the bars come out 4.1 wide with a gap of 3.9.
    /// </summary>
    public static Sprite Pause { get; } = Solid("M7 5.5h2v13H7zM15 5.5h2v13h-2z");
    public static Sprite Stop { get; } = Solid("M6.5 6.5h11v11h-11z");
    public static Sprite Move { get; } = Make("M12 2.5v19M2.5 12h19M9 5.5l3-3 3 3M9 18.5l3 3 3-3M5.5 9l-3 3 3 3M18.5 9l3 3-3 3");
    public static Sprite Search { get; } = Make("M3.5 10.5a7 7 0 1 0 14 0a7 7 0 1 0-14 0M15.7 15.7L21 21");
    public static Sprite Copy { get; } = Make("M9 9h11.5v11.5H9zM5.5 15h-2V3.5H15v2");
    /// <summary>
    /// The two arrows are half a turn apart: each point (x, y) of one matches (24 - x, 24 - y) of
    /// the other. Edit both together.
    /// </summary>
    public static Sprite Refresh { get; } = Make("M4 10.5a8.2 8.2 0 0 1 15.5-2.5M20 3.5v5h-5M20 13.5a8.2 8.2 0 0 1-15.5 2.5M4 20.5v-5h5");
    public static Sprite Swap { get; } = Make("M4 8h16l-4-4M20 16H4l4 4");
    public static Sprite Enter { get; } = Make("M14 3.5h6v17h-6M3 12h11.5M10 7.5l4.5 4.5-4.5 4.5");
    public static Sprite Exit { get; } = Make("M10 3.5H4v17h6M9.5 12H21M16.5 7.5L21 12l-4.5 4.5");
    public static Sprite Power { get; } = Make("M12 3v9M7 6a8.3 8.3 0 1 0 10 0");
    public static Sprite Target { get; } = Make("M5 12a7 7 0 1 0 14 0a7 7 0 1 0-14 0M12 2v5M12 17v5M2 12h5M17 12h5", "M12 12h.1");
    public static Sprite Brush { get; } = Make("M4 3.5h13V9H4zM17 6h3.5v6.5H11V15M9.5 15h3v6.5h-3z");

    // States
    public static Sprite Lock { get; } = Make("M5 11h14v9.5H5zM8 11V7.5a4 4 0 0 1 8 0V11M12 14.8v2");
    /// <summary>
    /// Shares its body and keyhole with Lock, so swapping the two moves only the shackle, whose arc
    /// stops short on the right.
    /// </summary>
    public static Sprite Unlock { get; } = Make("M5 11h14v9.5H5zM8 11V7.5a4 4 0 0 1 7.7-1.5M12 14.8v2");
    public static Sprite Clock { get; } = Make(Circle + "M12 6.5V12l3.7 2.3");
    public static Sprite Calendar { get; } = Make("M3.5 5.5h17v15h-17zM3.5 10.5h17M8 3v4M16 3v4");
    public static Sprite Info { get; } = Make(Circle + "M12 11.5V17", "M12 7.5h.01");
    public static Sprite Help { get; } = Make(Circle + "M9.2 9.3a2.9 2.9 0 1 1 4.3 2.6c-1 .6-1.5 1-1.5 1.8", "M12 17.2h.01");
    public static Sprite Warning { get; } = Make("M12 3L22 20.5H2zM12 9.5v4", "M12 17h.01");
    /// <summary>
    /// The ends of the bar lie about 9.3 from the centre, just inside the radius of 9.5, so they
    /// merge with the ring.
    /// </summary>
    public static Sprite Ban { get; } = Make(Circle + "M5.4 5.4l13.2 13.2");
    public static Sprite Star { get; } = Solid("M12 2.8l2.8 6 6.5.8-4.8 4.5 1.3 6.5L12 17.4l-5.8 3.2 1.3-6.5L2.7 9.6l6.5-.8z");
    /// <summary>
    /// Three quarters of a circle round (12, 12), which becomes the sprite's origin, so it can be
    /// turned without wobbling.
    /// </summary>
    public static Sprite Spinner { get; } = Make("M12 3a9 9 0 1 1-9 9");

    // Things
    public static Sprite Wrench { get; } =
        Make("M17.5 3.5a5.6 5.6 0 0 0-7.3 6.7L3.6 16.8a2.5 2.5 0 0 0 3.6 3.6l6.6-6.6a5.6 5.6 0 0 0 6.7-7.3L17 10l-3-3z");
    public static Sprite Flask { get; } = Make("M8.5 3h7M10 3v6.5L4.3 19a1.3 1.3 0 0 0 1.2 2h13a1.3 1.3 0 0 0 1.2-2L14 9.5V3M7 15h10");
    public static Sprite Video { get; } = Make("M2.5 5h19v14h-19zM10 9l5 3-5 3z");
    public static Sprite Gift { get; } = Make("M3 8h18v4.5H3zM5 12.5V21h14v-8.5M12 8v13M12 8C5 8 7-.5 12 8c5-8.5 7 0 0 0");
    public static Sprite Mail { get; } = Make("M2.5 5h19v14h-19zM3 6l9 7 9-7");
    public static Sprite Cloud { get; } = Make(CloudShape + "z");
    public static Sprite Upload { get; } = Make(CloudShape + "M12 21v-9M9 14.5l3-3 3 3");
    public static Sprite Download { get; } = Make(CloudShape + "M12 11v10M9.3 18.3L12 21l2.7-2.7");
    public static Sprite Computer { get; } = Make("M2.5 4h19v12.5h-19zM12 16.5v4M7.5 20.5h9");
    public static Sprite Music { get; } = Make(Notes + NoteHeads);
    /// <summary>
    /// The same notes as Music under a slash, so the symbol stays in place when the two are
    /// swapped.
    /// </summary>
    public static Sprite MusicOff { get; } = Make(Notes + NoteHeads + "M2.5 3l19 18.5");
    public static Sprite Sound { get; } = Make(Speaker + "M15.2 9a4.2 4.2 0 0 1 0 6M18.2 6a8.5 8.5 0 0 1 0 12");
    /// <summary>
    /// The cross takes the place of the sound waves, to the right of the shared speaker.
    /// </summary>
    public static Sprite SoundOff { get; } = Make(Speaker + "M16 9.5l5 5M21 9.5l-5 5");
    public static Sprite Globe { get; } = Make(Circle + "M2.5 12h19M12 2.5c-5.5 5.5-5.5 13.5 0 19c5.5-5.5 5.5-13.5 0-19");
    public static Sprite Flag { get; } = Make("M5 21.5V3.5M5 4h15l-3.5 4.7 3.5 4.8H5");
    public static Sprite Tag { get; } = Make("M3 3h8.5l10 10-8.5 8.5-10-10z", "M7.8 7.8h.01");
    public static Sprite Ticket { get; } = Make("M2.5 6h19v3.5a2.5 2.5 0 0 0 0 5V18h-19v-3.5a2.5 2.5 0 0 0 0-5zM14.5 9.5v.5M14.5 14v.5");
    public static Sprite Percent { get; } =
        Make("M19 5L5 19M4.5 7a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0-5 0M14.5 17a2.5 2.5 0 1 0 5 0a2.5 2.5 0 1 0-5 0");
    /// <summary>
    /// After the top ellipse the path is back at its left end, so v11, the lower arc and v-11 draw
    /// the sides and base in one run. The last arc marks the edge between two coins.
    /// </summary>
    public static Sprite Coins { get; } = Make("M4 6.5a8 3.3 0 1 0 16 0a8 3.3 0 1 0-16 0v11a8 3.3 0 0 0 16 0v-11M4 12a8 3.3 0 0 0 16 0");
    public static Sprite Wallet { get; } = Make("M3 7.5h18V20H3V6a2 2 0 0 1 2-2h12.5v3.5", "M16.5 13.8h.01");
    public static Sprite Crown { get; } = Make("M5 19L3 7l5.3 4.5L12 4.5l3.7 7L21 7l-2 12z");
    public static Sprite Bolt { get; } = Solid("M13.5 3L5.5 13.5H11L10.5 21l8-10.5H13z");
    public static Sprite Shield { get; } = Make("M12 2.5l8 3c0 8-1.5 12.5-8 16c-6.5-3.5-8-8-8-16zM8.5 11.5L11 14l4.5-5");
    /// <summary>
    /// The dot lies on the needle's pivot at (12, 14) and, being heavier, covers its end.
    /// </summary>
    public static Sprite Gauge { get; } = Make("M4.5 19a9.5 9.5 0 1 1 15 0zM12 14l4-5", "M12 14h.01");
    public static Sprite Rocket { get; } =
        Make("M8 12.5C10.5 6 15 3 21 3c0 6-3 10.5-9.5 13zM9.5 9H6l-3 3.5h5M15 14.5V18l-3.5 3v-5M6.5 17.5l-3 3", "M15.5 8.5h.01");
    /// <summary>
    /// The outline returns to the top of the spine at (12, 6.5), from where v14 draws the spine
    /// down to the bottom fold.
    /// </summary>
    public static Sprite Book { get; } =
        Make("M12 6.5C9.5 4.5 6 4 2.5 4.5v14c3.5-.5 7 0 9.5 2c2.5-2 6-2.5 9.5-2v-14C18 4 14.5 4.5 12 6.5v14");
    /// <summary>
    /// The shaft starts about 5.1 from the centre of the bow, whose radius is 5, so it meets the
    /// ring without entering it.
    /// </summary>
    public static Sprite Key { get; } = Make("M3 16a5 5 0 1 0 10 0a5 5 0 1 0-10 0M11.6 12.4L20.5 3.5M17 7l3 3");

    /// <param name="dots">Drawn heavier than the lines, since a dot of the same weight looks lighter.</param>
    static Sprite Make(string lines, string? dots = null, [CallerMemberName] string name = "") => Make(
        pen =>
        {
            // Lines and dots are separate strokes because one path can have only one width. The
            // dots come out 2.1 * 1.35, about 2.8 grid units across.
            pen.Stroke(lines, White, Weight);
            if (dots is not null)
                pen.Stroke(dots, White, Weight * 1.35f);
        },
        name);

    /// <summary>
    /// The stroke round the filled shape gives it the same rounded corners as the line symbols, and
    /// makes it larger than its path by 1.05 on each side.
    /// </summary>
    static Sprite Solid(string shape, [CallerMemberName] string name = "") => Make(pen => pen.Soft(shape, White, Weight), name);

    /// <summary>
    /// Grid point (12, 12) goes to -24 + 2 * 12 = 0, the sprite's origin. Callers within the class
    /// that are themselves helpers must pass the name on, or CallerMemberName would supply "Make"
    /// or "Solid" in place of the property.
    /// </summary>
    static Sprite Make(Action<Pen> draw, [CallerMemberName] string name = "") =>
        Pen.Picture($"glyph/{name}", SKRect.Create(-Size / 2, -Size / 2, Size, Size), pen =>
            pen.At(-Size / 2, -Size / 2, Size / Grid, draw));
}
