/*
 * Builds a portrait from flat shapes, painted from back to front. Paint is the way in: it fills
 * the disc and then calls the private methods in a fixed order, all drawing with the same pen and
 * reading the same look. Later shapes cover earlier ones, so the order of calls decides what
 * shows. Hair is split in two for this reason, one part behind the shoulders and one over the
 * face, with the hat last.
 */
namespace Kerf.Art.People;

/// <summary>Paints a head and shoulders on a disc of radius 120 about the origin.</summary>
sealed class Bust(Pen pen, Look look)
{
    const string Disc = "M-120 0a120 120 0 1 0 240 0a120 120 0 1 0-240 0";
    const string Shoulders = "M-96 128C-96 72-62 60-24 50h48C62 60 96 72 96 128z";
    const string Head = "M-46-32C-46-88 46-88 46-32V-8C46 24 22 42 0 42S-46 24-46-8z";

    static readonly Color Shade = Hex(0x141C33).WithAlpha(0.13f);

    /// <summary>
    /// The shoulders reach down to y 128, past the disc's radius of 120, so everything is painted
    /// inside the disc to cut them to its edge.
    /// </summary>
    public void Paint(Color backdrop) => pen.Fill(Disc, backdrop).Inside(Disc, _ =>
    {
        pen.Dot(-20, -24, 108, White.WithAlpha(0.16f));
        HairBehind();
        pen.Fill(Shoulders, look.Clothes).Inside(Shoulders, _ => Clothes());
        pen.Fill("M-19 20h38v33Q0 74-19 53z", look.Skin.Darker(0.14f));
        Collar();
        // The ears come before the head, whose side at x 46 hides the inner part of each.
        pen.Mirrored(_ => pen.Dot(47, -12, 10, look.Skin.Darker(0.07f)));
        pen.Fill(Head, look.Skin).Inside(Head, _ => pen.Fill("M30-90C44-30 40 20 4 44H60V-90z", Cherry.WithAlpha(0.14f)));
        Features();
        HairInFront();
        Hat();
    });

    void Clothes()
    {
        var seam = look.Clothes.Darker(0.22f);
        // The switch is run for its painting, and the pen it yields is dropped. Blouse is the one
        // garment without its own arm, so a garment added to the enum would be painted as a blouse
        // until it gets one.
        _ = look.Garment switch
        {
            Garment.Suit or Garment.Coat => pen.Fill("M-26 48h52L0 128z", look.Garment == Garment.Suit ? White : Glass)
                .Fill("M-7 68H7l-2 10 6 32-11 18-11-18 6-32z", look.Trim)
                .Mirrored(_ => pen.Fill("M26 48L46 62 34 78l8 8L0 130z", seam)),
            Garment.Workwear =>
                pen.Mirrored(_ => pen.Rect(42, 50, 15, 80, look.Trim)).Rect(-100, 100, 200, 11, look.Trim).Line(0, 66, 0, 128, seam, 4),
            Garment.Overalls => pen.Rect(-100, 40, 200, 90, look.Trim).Rect(-44, 90, 88, 50, look.Clothes, 6)
                .Mirrored(_ => pen.Rect(29, 48, 15, 50, look.Clothes).Dot(36, 97, 5, Brass)),
            Garment.Vest => pen.Rect(-100, 40, 200, 90, look.Trim)
                .Mirrored(_ => pen.Fill("M26 48H64L70 128H4z", look.Clothes).Fill("M10 98H68l1 11H8z", Chrome)),
            _ => pen.Fill("M-30 48h60Q26 100 0 104Q-26 100-30 48z", look.Trim).Stroke("M-24 58Q0 96 24 58", Brass, 3).Dot(0, 80, 5, Brass),
        };
        pen.Fill("M60 50Q78 90 72 128h40V50z", Shade);
    }

    void Collar()
    {
        if (look.Garment != Garment.Blouse)
            pen.Mirrored(_ =>
                pen.Soft("M20 46L29 54 17 74 2 66z", look.Garment is Garment.Suit or Garment.Coat ? White : Under().Darker(0.2f), 2));

        // In workwear Trim colours the reflective bands, so the collar follows Clothes. For
        // overalls and the vest Trim is the shirt itself. Suits and coats take white and do not
        // get here.
        Color Under() => look.Garment == Garment.Workwear ? look.Clothes : look.Trim;
    }

    void Features()
    {
        if (look.Whiskers == Whiskers.Beard)
            pen.Fill("M-46-12C-40 8-28 6-16 6H16C28 6 40 8 46-12C50 30 26 54 0 54S-50 30-46-12z", look.Hair);

        pen.Mirrored(_ => pen
            .Oval(18, -15, 4.6f, 5.8f, Ink).Stroke("M10-29Q18-34 27-29", look.Hair.Darker(0.2f), 4)
            .Oval(29, 2, 8, 5, Red.WithAlpha(look.Whiskers == Whiskers.Beard ? 0 : 0.14f)));
        // The glints are not mirrored: both sit 1.5 to the left of the eyes at -18 and 18, as if
        // lit from one side.
        pen.Dot(-19.5f, -17, 1.5f, White).Dot(16.5f, -17, 1.5f, White).Stroke("M-5 2Q0 7 6 2", look.Skin.Darker(0.25f), 3.2f);
        pen.Soft("M-13 17Q0 20 13 17Q10 29 0 29T-13 17z", Hex(0x9C3B38), 1.5f)
            .Fill("M-12 17.5Q0 20.5 12 17.5l-1.5 4Q0 24-10.5 21.5z", White);

        // A beard gets this moustache too. It was filled before the mouth so as not to hide it,
        // while the moustache goes on top. Each half starts at x -0.5, so the two overlap in the
        // middle and leave no gap.
        if (look.Whiskers != Whiskers.None)
            pen.Mirrored(_ => pen.Fill("M-.5 8C10 3 22 9 25 20C14 21 5 18-.5 14z", look.Hair.Darker(0.08f)));
        if (look.Glasses)
            pen.Mirrored(_ => pen.Rect(6, -26, 27, 22, White.WithAlpha(0.25f), 8).Frame(6, -26, 27, 22, Ink, 3.2f, 8)
                .Stroke("M0-18H6M33-19l12-3", Ink, 3));
    }

    /// <summary>
    /// Short and Bald have nothing behind the head and fall to the last arm, which returns the pen
    /// untouched.
    /// </summary>
    void HairBehind() => _ = look.Haircut switch
    {
        Haircut.Bob => pen.Fill("M-58-30C-58-102 58-102 58-30C58 0 68 14 56 34Q0 46-56 34C-68 14-58 0-58-30z", look.Hair.Darker(0.12f)),
        Haircut.Long => pen.Fill("M-56-34C-56-102 56-102 56-34C58 10 80 40 66 80H-66C-80 40-58 10-56-34z", look.Hair.Darker(0.12f)),
        Haircut.Bun => pen.Dot(0, -88, 23, look.Hair.Darker(0.12f)),
        Haircut.Curly => pen.Mirrored(_ => pen.Dot(48, -24, 19, look.Hair).Dot(48, -52, 22, look.Hair).Dot(26, -75, 23, look.Hair)
            .Dot(0, -80, 22, look.Hair)),
        _ => pen,
    };

    /// <summary>
    /// The guarded Short arm must stay above the plain one. Under a helmet or cap it paints only
    /// the hair beside the ears. Bob and Long share the last arm, as they differ only behind the
    /// head.
    /// </summary>
    void HairInFront() => _ = look.Haircut switch
    {
        Haircut.Bald => pen.Mirrored(_ => pen.Soft("M38-54C52-48 54-30 47-16L42-22C43-34 42-44 38-54z", look.Hair, 4)),
        Haircut.Short when look.Helmet is not null || look.Cap is not null => pen.Mirrored(_ => pen.Fill("M36-50H50L47-14H42z", look.Hair)),
        Haircut.Short =>
            pen.Fill("M-47-16C-60-60-44-80-22-82C0-98 60-90 47-16H42C42-34 38-44 30-52C8-42-16-44-32-52C-40-42-42-30-42-16z", look.Hair),
        Haircut.Curly => pen.Mirrored(_ => pen.Dot(34, -56, 15, look.Hair).Dot(12, -62, 17, look.Hair)),
        Haircut.Bun => pen.Mirrored(_ => pen.Fill("M-.5-80C36-82 56-56 47-14C42-36 20-42-.5-60z", look.Hair)),
        _ => pen.Fill("M-50-8C-62-100 62-100 50-8C44-26 30-40 20-56C4-42-22-40-40-34C-44-26-46-18-50-8z", look.Hair),
    };

    void Hat()
    {
        if (look.Cap is { } cap)
            pen.Fill("M-49-44C-52-104 52-104 49-44z", cap)
                .Soft("M-50-44Q0-60 50-44Q58-34 44-36Q0-46-44-36Q-58-34-50-44z", cap.Darker(0.25f), 3);
        // Without a helmet the method ends here, so Crest has no effect on a bare head or a cap.
        if (look.Helmet is not { } helmet)
            return;

        pen.Fill("M-53-44C-54-112 54-112 53-44z", helmet).Fill("M24-88C44-80 53-64 53-44H38C40-60 36-76 24-88z", Shade)
            .Rect(-11, -100, 22, 54, helmet.Lighter(0.22f), 8)
            .Rect(-61, -49, 122, 12, look.Crest ? Brass : helmet.Darker(0.14f), 6)
            .Stroke("M-40-60Q-38-74-26-81", White.WithAlpha(0.5f), 5);
        if (look.Crest)
            pen.Star(0, -70, 17, Brass, waist: 0.48f);
    }
}
