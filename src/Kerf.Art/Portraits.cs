/*
 * Draws a portrait for each HeadRole twice, in colour and in grey, and one more for the tutorial's
 * engineer. The pictures sit in static arrays, where a role's numeric value picks the entry. Both
 * versions go through PaintHead, which looks the role up in Heads, has a Bust paint the figure and
 * lays the duty badge over it.
 */
using Kerf.Art.People;
using static Kerf.Art.People.Look;

namespace Kerf.Art;

/// <summary>Round head-and-shoulders pictures, each in a square centred on its origin.</summary>
public static class Portraits
{
    /// <summary>
    /// Stands above the pictures because static initialisers run from top to bottom and each
    /// picture is handed this value at once. Declared below them, it would still be an empty
    /// rectangle.
    /// </summary>
    internal static readonly SKRect Bounds = new(-128, -128, 128, 128);

    static readonly Color Raven = Hex(0x2E2724), Ash = Hex(0xB4B8BE), Auburn = Hex(0xB5512B), Blond = Hex(0xE6B955), Navy = Hex(0x2C3E66);

    /// <summary>In the order of <see cref="HeadRole"/>.</summary>
    static readonly (Look Look, Color Accent, Sprite Duty)[] Heads =
    [
        (new(Skins[0], Walnut, Navy, Garment.Suit) { Trim = Red }, Blue, Glyphs.Star),
        (new(Skins[3], Raven, Hex(0x4C6A80), Garment.Suit) { Helmet = White, Whiskers = Whiskers.Beard, Trim = Gold }, Hex(0x2AA7B0),
            Glyphs.Gear),
        (new(Skins[1], Raven, Orange, Garment.Vest) { Helmet = Blue, Haircut = Haircut.Long, Trim = Navy }, Orange, Glyphs.Gauge),
        (new(Skins[0], Auburn, Iron, Garment.Overalls) { Cap = Hex(0x5E7A66), Whiskers = Whiskers.Beard, Trim = Birch }, Red,
            Glyphs.Wrench),
        (new(Skins[2], Hex(0xE8EAEE), White, Garment.Coat) { Haircut = Haircut.Curly, Glasses = true, Trim = Leaf }, Hex(0x7A66D2),
            Glyphs.Flask),
        (new(Skins[1], Ash, Hex(0x3A3F4A), Garment.Suit) { Haircut = Haircut.Bald, Glasses = true, Trim = Brass }, Hex(0xD9A014),
            Glyphs.Coins),
        (new(Skins[2], Blond, Ruby, Garment.Blouse) { Haircut = Haircut.Bob }, Ruby, Glyphs.People),
        (new(Skins[3], Raven, Hex(0x2E9C7A), Garment.Blouse) { Haircut = Haircut.Bun, Glasses = true }, Hex(0x5BA832), Glyphs.Search),
        (new(Skins[2], Walnut, Hex(0xC5DB3A), Garment.Vest) { Haircut = Haircut.Curly, Whiskers = Whiskers.Moustache, Trim = Iron }, Cherry,
            Glyphs.Box),
    ];

    static readonly Sprite[] Hired =
        [.. Enum.GetValues<HeadRole>().Select(role => Pen.Picture($"{role}", Bounds, pen => PaintHead(pen, role)))];

    static readonly Sprite[] NotHired =
    [
        .. Enum.GetValues<HeadRole>().Select(role => Pen.Picture($"{role}/grey", Bounds, pen =>
        {
            // Has to be set before PaintHead draws with this pen. The weights add up to 1, so
            // black becomes Iron and brighter colours move towards 0xE9EDF1, while alpha is kept.
            pen.Recolor = color => Lerp(Iron, Hex(0xE9EDF1), 0.3f * color.R + 0.59f * color.G + 0.11f * color.B).WithAlpha(color.A);
            PaintHead(pen, role);
        })),
    ];

    /// <summary>The narrator of the tutorial and of messages.</summary>
    public static Sprite MainEngineer { get; } = Pen.Picture("MainEngineer", Bounds, pen =>
    {
        var look = new Look(Skins[0], Hex(0xD8DADD), Walnut, Garment.Overalls)
        {
            Helmet = Orange,
            Whiskers = Whiskers.Moustache,
            Glasses = true,
            Trim = Hex(0x3E8E9C),
        };
        new Bust(pen, look).Paint(Hex(0xFBE3B0));
        pen.Line(44, -20, 66, -34, Yellow, 6).Line(66, -34, 69, -36, Ruby, 6);
    });

    /// <summary>
    /// The cast needs HeadRole values that run from 0 without gaps or duplicates, as Hired follows
    /// the sorted order of Enum.GetValues. A new role also needs its own row in Heads.
    /// </summary>
    public static Sprite Of(HeadRole role) => Hired[(int)role];

    /// <summary>The grey form, for a head who is not hired yet.</summary>
    public static Sprite Grey(HeadRole role) => NotHired[(int)role];

    /// <summary>
    /// The larger white dot goes first, so it shows as a rim. Placed at 88 by PaintHead, it ends by
    /// 88 + 35 = 123, inside the 128 edge of Bounds.
    /// </summary>
    internal static void Badge(Pen pen, float x, float y, Sprite glyph, Color color) =>
        pen.Dot(x, y, 35, White).Dot(x, y, 30, color).Stamp(glyph, x, y, 40);

    static void PaintHead(Pen pen, HeadRole role)
    {
        var (look, accent, duty) = Heads[(int)role];
        new Bust(pen, look).Paint(accent.Lighter(0.6f));
        Badge(pen, 88, 86, duty, accent);
    }
}
