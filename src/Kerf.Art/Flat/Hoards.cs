/*
 * Paints a pile of currency whose form depends on a size number: loose heaps, then bags, then
 * chests. Paint lays a ground shadow and picks the arrangement; Heap stacks calls to Row, and Row
 * places the single pieces. The caller supplies the piece as a callback, so one layout serves
 * coins and gems.
 */
namespace Kerf.Art.Flat;

/// <summary>Ever larger amounts of a currency, from three pieces to an overflowing chest, each filling about 120 units.</summary>
static class Hoards
{
    /// <param name="piece">Paints one coin or gem at full size.</param>
    /// <param name="cloth">The colour of the bags.</param>
    public static void Paint(Pen pen, int size, Action<Pen> piece, Color cloth)
    {
        // The piece is scaled within the bag's own scale, so at 0.9 it comes out at 0.9 * 0.42,
        // about 0.38.
        void Bag(float x, float y, float scale) => pen.At(x, y, scale, _ =>
        {
            Emblems.Bag(pen, cloth);
            pen.At(0, 18, 0.42f, piece);
        });

        pen.Oval(0, 48, 40 + size * 4, 8, Ink.WithAlpha(0.12f));
        switch (size)
        {
            case 0:
                Heap(pen, piece, 26, 2, 0.46f);
                break;
            case 1:
                Heap(pen, piece, 32, 3, 0.38f);
                break;
            case 2:
                Bag(-4, 0, 0.9f);
                pen.At(36, 36, 0.3f, piece);
                break;
            case 3:
                Bag(-24, -6, 0.78f);
                Bag(25, 2, 0.74f);
                Row(pen, piece, 41, 4, 0.26f);
                break;
            default:
                Chest(pen, piece, size == 4 ? Oak : Hex(0x6A2C86), size == 4 ? Iron : Brass, overflowing: size > 4);
                break;
        }
    }

    static void Chest(Pen pen, Action<Pen> piece, Color wood, Color bands, bool overflowing)
    {
        pen.Rect(-46, -46, 92, 52, bands, 14).Rect(-40, -40, 80, 46, wood.Darker(0.45f), 9);
        // Must come between the lid and the front, so that the front board hides the lower part of
        // the bottom row.
        Heap(pen, piece, -2, overflowing ? 5 : 4, overflowing ? 0.22f : 0.23f, overflowing ? 4 : 2);
        pen.Rect(-48, 2, 96, 46, wood, 5).Stroke("M-46 20H46M-46 34H46", wood.Darker(0.2f), 2).Rect(-50, 0, 100, 9, bands, 3)
            .Mirrored(_ => pen.Rect(30, 2, 10, 46, bands)).Rect(-9, 4, 18, 21, Brass.Lighter(0.2f), 4).Dot(0, 14, 3.5f, Ink);
        if (!overflowing)
            return;

        pen.Mirrored(_ => pen.At(48, 30, 0.22f, piece));
        Row(pen, piece, 46, 6, 0.22f);
        pen.Star(-48, -46, 11, Gold, 4, 0.3f).Star(52, -34, 8, Gold, 4, 0.3f);
    }

    static void Heap(Pen pen, Action<Pen> piece, float y, int bottom, float scale, int rows = int.MaxValue)
    {
        // Runs from the top row down, so lower pieces overlap upper ones. With bottom = 3 the rows
        // hold 1, 2 and 3 pieces.
        for (var row = Math.Min(rows, bottom) - 1; row >= 0; row--)
            Row(pen, piece, y - row * scale * 66, bottom - row, scale);
    }

    static void Row(Pen pen, Action<Pen> piece, float y, int count, float scale)
    {
        // Centres the row on x = 0: three pieces at scale 0.38 stand at about -33, 0 and 33. The
        // tilt lies between -15 and 15 degrees and repeats exactly, so redrawing does not make
        // pieces jump.
        for (var i = 0; i < count; i++)
            pen.At((i - (count - 1) / 2f) * scale * 88, y, scale, piece, 30 * Shapes.Scatter(i, count) - 15);
    }
}
