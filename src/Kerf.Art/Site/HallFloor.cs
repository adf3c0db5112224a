/*
 * Paints the floor in layers, each over the one before: the solid slab and its ramp, then the
 * screed, tints, joints, daylight and markings. PaintGrid is a separate overlay for placing
 * machines. Tile centres lie on whole numbers, so edges start at Near, -0.5, and positions shared
 * with Walls keep the markings in line with its doors and windows.
 */
using static Kerf.Art.Site.Walls;

namespace Kerf.Art.Site;

/// <summary>The hall's concrete floor and the placement grid, in grid coordinates.</summary>
static class HallFloor
{
    const int Columns = 25, Rows = 20;
    const float Kerb = 0.4f, Depth = 0.28f;

    static readonly Color Screed = Hex(0xDAD7CE);

    public static void Paint(Pen pen)
    {
        var slab = new Model();
        // The slab starts 0.4 before the tiles and ends at the outer side of the rear walls: -0.9
        // + 25.7 = 24.8, which is FarX + Thickness.
        slab.Box(Near - Kerb, Near - Kerb, -Depth, Columns + Kerb + Thickness, Rows + Kerb + Thickness, Depth, Hex(0x9FA4AA));
        slab.AlongY(EntranceY - 0.8f, 1.6f, Shapes.Polygon(-2.4f, -Depth, Near - Kerb, -Depth, Near - Kerb, 0), Concrete);
        slab.PaintSolids(pen);

        pen.Transformed(Surface.Floor, _ =>
        {
            pen.Rect(Near, Near, Columns, Rows, Screed);
            for (var tile = 0; tile < Columns * Rows; tile++)
            {
                // Tile 27 is column 2, row 1. Because Columns is odd, the two tints alternate from
                // row to row as well as along a row.
                if (Shapes.Scatter(tile) < 0.3f)
                    pen.Rect(Near + tile % Columns, Near + tile / Columns, 1, 1, (tile % 2 == 0 ? Ink : Oak).WithAlpha(0.03f));
            }

            Lines(pen, 0, 0, Columns, Rows, Hex(0xC2C1BD), 0.025f);
            Daylight(pen);
            // The arrow's path has its numbers written out, with the tip at y 13, so it does not
            // follow a change of EntranceY.
            pen.Rect(Near - Kerb, EntranceY - 0.8f, 1.5f, 1.6f, Hex(0x7C8792), 0.06f).Stroke("M-.35 12.6l.45.4-.45.4", White, 0.11f);
            // Covers y 5.4 to 9, exactly the width of the goods door in Walls.
            pen.At(FarX - 0.7f, Near + DoorBay * Bay + 0.9f, 1, _ => new Face(pen, 0.7f, 3.6f).Patch(0, 0, 1, 1, Yellow.WithAlpha(0.25f))
                .Grid(1, 9, Yellow, 0.08f).Outline(0, 0, 1, 1, Yellow, 0.07f));
        });
    }

    /// <summary>Marks the tiles that a machine may cover.</summary>
    public static void PaintGrid(Pen pen) => pen.Transformed(Surface.Floor, _ =>
    {
        // Leaves out column 0, column 24 and row 0, but keeps the last row by the rear wall.
        pen.Rect(Near + 1, Near + 1, Columns - 2, Rows - 1, Blue.WithAlpha(0.08f));
        Lines(pen, 1, 1, Columns - 1, Rows, Blue.WithAlpha(0.55f), 0.04f);
        pen.Frame(Near + 1, Near + 1, Columns - 2, Rows - 1, Blue, 0.09f);
    });

    static void Lines(Pen pen, int firstX, int firstY, int lastX, int lastY, Color color, float width)
    {
        for (var x = firstX; x <= lastX; x++)
            pen.Line(Near + x, Near + firstY, Near + x, Near + lastY, color, width);
        for (var y = firstY; y <= lastY; y++)
            pen.Line(Near + firstX, Near + y, Near + lastX, Near + y, color, width);
    }

    /// <summary>The left wall's shadow, and the sun through its windows.</summary>
    static void Daylight(Pen pen)
    {
        var shade = Hex(0x1D2440).WithAlpha(0.13f);
        pen.Blend(Shapes.Polygon(Near, FarY, FarX, FarY, FarX, FarY - 1.4f, Near, FarY - 1.4f), new(0, FarY), new(0, FarY - 1.4f), shade,
            shade.WithAlpha(0));
        pen.Blend(Shapes.Polygon(FarX, Near, FarX, FarY, FarX - 0.7f, FarY, FarX - 0.7f, Near), new(FarX, 0), new(FarX - 0.7f, 0), shade,
            shade.WithAlpha(0));
        for (var pane = 0; pane < 20; pane++)
        {
            // Four panes to each of five bays. Pane 5 is the second in bay 1, at x -0.5 + 5 + 0.95
            // + 0.95 = 6.4. The light starts where the wall's shadow has faded out.
            var (x, y) = (Near + pane / 4 * Bay + 0.95f + pane % 4 * 0.95f, FarY - 1.4f);
            pen.Fill(Shapes.Polygon(x, y, x + 0.84f, y, x + 1.14f, y - 1.9f, x + 0.3f, y - 1.9f), Hex(0xFFF8DA).WithAlpha(0.42f));
        }
    }
}
