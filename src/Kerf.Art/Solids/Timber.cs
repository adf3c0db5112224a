/*
 * Adds planks, logs, turned pieces and crates to a Model and attaches the drawings that make them
 * look like wood. Larger shapes are built from smaller ones: Slab, Boards and Stack go through
 * Board, LogPile through Log, and Crate through Legs. Attached drawings run when a solid is
 * painted, after its body and in the order they were attached, so the bark of a Slab covers the
 * grain from Board. EndGrain and Basketweave add no solid and only draw on what they are given.
 */
namespace Kerf.Art.Solids;

/// <summary>Wood in its common shapes. Pieces lie along x; a fed piece shows its grain sliding as the model works.</summary>
static class Timber
{
    /// <summary>The profile of a turned stair post of radius 1.</summary>
    static readonly float[] BalusterProfile =
        [0, 0.8f, 0.12f, 0.8f, 0.14f, 0.5f, 0.18f, 0.55f, 0.25f, 0.92f, 0.33f, 1, 0.43f, 0.8f, 0.6f, 0.48f, 0.74f, 0.4f, 0.77f, 0.75f,
         0.8f, 0.75f, 0.83f, 0.42f, 0.87f, 0.5f, 0.89f, 0.8f, 1, 0.8f];

    static readonly Color[] Woods = [Bark, Birch, Pine, Oak, Cherry, Walnut];

    /// <summary>
    /// Only an exact match counts, so a wood that has been through Darker or Lighter is no longer
    /// recognised.
    /// </summary>
    public static bool IsWood(this Color color) => Woods.Contains(color);

    extension(Model model)
    {
        // Phase stays below 1 and the grain repeats every tile, so a fed board loops without a
        // jump. Drawings that callers chain on the result land over the grain.
        public Solid Board(float x, float y, float z, float length, float width, float thickness, Color wood, bool fed = false) =>
            model.Box(x, y, z, length, width, thickness, wood).Top(face => face.Grain(wood, fed ? model.Phase : 0));

        /// <summary>A board with the bark still on both edges.</summary>
        public Solid Slab(float x, float y, float z, float length, float width, float thickness, Color wood, bool fed = false) =>
            model.Board(x, y, z, length, width, thickness, wood, fed)
                .Right(face => face.Stripe(0, 1, Bark))
                .Top(face => face.Clipped(() => face.Repeat((int)(length * 2) + 4, i =>
                {
                    // Bark patches sit half a tile apart and alternate in depth, so the pattern
                    // repeats every tile and sliding by Phase loops cleanly. The extra four cover
                    // both ends: for length 3, i runs from 0 to 9 and along from -1 to 3.5 at
                    // rest. Clipped cuts off what overhangs.
                    var along = (i - 2) / 2f + (fed ? model.Phase : 0);
                    face.Pen.Oval(along, 0, 0.42f, 0.06f + i % 2 * 0.04f, Bark).Oval(along, width, 0.42f, 0.1f - i % 2 * 0.04f, Bark);
                })));

        /// <summary>Boards side by side, filling a width.</summary>
        public void Boards(float x, float y, float z, float length, float width, int count, Color wood, float thickness = 0.09f,
            bool fed = false)
        {
            // Each board is 0.035 narrower than its share, which leaves the gap: width 1 and count
            // 4 give boards 0.215 wide, 0.25 apart. The share must therefore exceed 0.035.
            for (var i = 0; i < count; i++)
                model.Board(x, y + width * i / count, z, length, width / count - 0.035f, thickness, wood, fed);
        }

        /// <summary>Boards piled on two bearers on the floor.</summary>
        public void Stack(float x, float y, float length, float width, int layers, Color wood)
        {
            var seam = wood.Darker(0.4f);
            // Whole boards to a layer, at least one: width 1 gives 3.57, cut to 3.
            var across = Math.Max(1, (int)(width / 0.28f));
            model.Box(x + 0.15f, y, 0, 0.14f, width, 0.1f, Walnut);
            // The offset is 0.15 + 0.14, so this bearer stands as far in from its end as the first
            // does.
            model.Box(x + length - 0.29f, y, 0, 0.14f, width, 0.1f, Walnut);
            // The pile is a single box resting on the bearers' tops, and the grids alone suggest
            // separate boards. All three faces must use the same across and layers, or the seams
            // would not meet at the edges.
            model.Board(x, y, 0.1f, length, width, layers * 0.11f, wood)
                .Top(face => face.Grid(1, across, seam, 0.018f))
                .Left(face => face.Grid(across, layers, seam, 0.018f))
                .Right(face => face.Grid(1, layers, seam, 0.018f));
        }

        /// <param name="z">The height that the log rests on.</param>
        public Solid Log(float x, float y, float z, float length, float radius, bool fed = false) =>
            model.RodX(x, y, z + radius, length, radius, Bark).End(pen => EndGrain(pen, 0.88f)).Overlay(pen =>
            {
                // The six lanes run from 0.2 to 0.55 of a turn, from near the top round to the
                // low-y side, which faces the camera.
                for (var lane = 0; lane < 6; lane++)
                {
                    var round = radius * Shapes.Turn(0.2f + lane * 0.07f);
                    // Clamping keeps streaks 0.04 short of both ends, so they slide in and out
                    // without leaving the log.
                    Vector2 At(float along) =>
                        Projection.ToPicture(new(x + Math.Clamp(along, 0.04f, length - 0.04f), y + round.X, z + radius + round.Y));

                    // Streaks are one tile apart, so a slide of Phase ends where the next streak
                    // began. The remainder staggers the lanes: lane 3 gives 1.11 % 1, and starts
                    // at -1.89.
                    for (var along = (fed ? model.Phase : 0) - 2 + lane * 0.37f % 1; along < length; along++)
                    {
                        // A streak is 0.45 long, so one starting at -0.4 reaches only 0.05, barely
                        // past the clamp; earlier ones would shrink to a dot at the end.
                        if (along > -0.4f)
                            pen.Stroke([At(along), At(along + 0.45f)], Bark.Darker(0.4f).WithAlpha(0.55f), radius * 1.7f, closed: false);
                    }
                }
            });

        /// <summary>A pyramid of logs with this many in its bottom row.</summary>
        public void LogPile(float x, float y, float length, float radius, int bottom) => model.InOrder(() =>
        {
            // Within the group, adding order is painting order, so rows go from the floor up and
            // each row from its farthest log (largest y) to its nearest. With bottom 3, the rows
            // hold 3, 2 and 1 logs. Each row shifts by one radius to lie in the hollows below, and
            // touching logs then rise by the square root of 3, about 1.73 radii.
            for (var row = 0; row < bottom; row++)
            {
                for (var i = bottom - row - 1; i >= 0; i--)
                    model.Log(x + 0.2f * Shapes.Scatter(i, row), y + radius * (1 + row + 2 * i), row * radius * 1.73f, length, radius);
            }
        });

        // Even entries are fractions of the length and stay as they are; odd ones are radii and
        // are scaled.
        public Solid Baluster(Vector3 from, Vector3 to, float radius, Color wood) =>
            model.Turn(from, to, wood, [.. BalusterProfile.Select((value, i) => i % 2 == 1 ? value * radius : value)]);

        // The end is drawn on a circle of radius 1, so the hollow scales with the bowl. Inside is
        // needed because the shifted discs would otherwise spill over the rim.
        public Solid Bowl(float x, float y, float z, float radius, Color wood) =>
            model.TurnZ(x, y, z, radius * 0.75f, wood, 0, radius * 0.45f, 0.25f, radius * 0.72f, 0.6f, radius * 0.92f, 1, radius)
                .End(pen => pen.Inside(Shapes.Circle(Vector2.Zero, 0.86f), _ => pen
                    .Dot(0, 0, 0.9f, wood.Darker(0.5f)).Dot(0.12f, -0.18f, 0.8f, wood.Darker(0.26f))
                    .Dot(-0.3f, -0.4f, 0.5f, wood.Darker(0.14f))));

        /// <summary>An open crate of slats on four corner posts.</summary>
        public void Crate(float x, float y, float z, float length, float width, float height, int slats = 2)
        {
            // Each slat fills the upper 0.72 of its pitch, so the top one ends level with the
            // crate: height 1 with 2 slats puts them at 0.14 to 0.5 and 0.64 to 1.
            var (thick, pitch) = (width * 0.05f, height / slats);
            model.Box(x, y, z, length, width, thick, Oak);
            // The posts stand on the bottom board and just inside the slats, hence the insets by
            // thick and the reduced height.
            model.Legs(x + thick, y + thick, length - 2 * thick, width - 2 * thick, height - thick, Oak, thick * 2, z + thick);
            for (var i = 0; i < slats; i++)
            {
                var level = z + (i + 0.28f) * pitch;
                model.Box(x, y, level, length, thick, pitch * 0.72f, Pine);
                model.Box(x, y + width - thick, level, length, thick, pitch * 0.72f, Pine);
                // The short slats fit between the long ones, so no boxes overlap at the corners.
                model.Box(x, y + thick, level, thick, width - 2 * thick, pitch * 0.72f, Pine);
                model.Box(x + length - thick, y + thick, level, thick, width - 2 * thick, pitch * 0.72f, Pine);
            }
        }

        /// <summary>A square leg in each corner of a rectangle.</summary>
        public void Legs(float x, float y, float length, float width, float height, Color color, float size = 0.13f, float z = 0)
        {
            // The polygon serves only as a list of four corners. Subtracting size keeps the legs
            // within the rectangle: length 1 and size 0.13 put them at 0 and 0.87.
            foreach (var corner in Shapes.Polygon(0, 0, 1, 0, 0, 1, 1, 1))
                model.Box(x + corner.X * (length - size), y + corner.Y * (width - size), z, size, size, height, color);
        }

        public Solid Sawdust(float x, float y, float radius) =>
            model.TurnZ(x, y, 0, radius * 1.15f, Pine, 0, radius * 0.9f, 1, 0.005f).Overlay(pen =>
            {
                for (var i = 0; i < 16; i++)
                {
                    // The angles span half a turn, from 0.35 to 0.85, round the side of the heap
                    // nearest the camera.
                    var spot = new Vector2(x, y) + Shapes.Turn(0.35f + i / 30f) * radius * (0.3f + Shapes.Scatter(i));
                    var at = Projection.ToPicture(new(spot, 0));
                    // An overlay draws in picture units, so specks keep their size whatever the
                    // radius.
                    pen.Dot(at.X, at.Y, 0.7f, i % 3 == 0 ? Oak : Birch);
                }
            });
    }

    /// <summary>Growth rings on a circle about the origin.</summary>
    public static void EndGrain(Pen pen, float radius) =>
        pen.Dot(0, 0, radius, Pine).Ring(0, 0, radius * 0.68f, Oak, 0.06f).Ring(0.02f, 0.02f, radius * 0.38f, Oak, 0.06f)
            .Dot(0.03f, 0.03f, 0.08f, Oak);

    /// <summary>Parquet over a whole side: squares of three blocks, each square turned across its neighbours.</summary>
    public static void Basketweave(Face face, int columns, int rows) => face.Repeat(columns * rows * 3, i =>
    {
        // Three successive values of i share a square. With 2 columns, i = 7 gives square 2, so
        // column 0, row 1 and block 1/3; the odd sum makes it a pine block lying across, at y from
        // 4/3 to 5/3.
        var (column, row, block) = (i / 3 % columns, i / 3 / columns, i % 3 / 3f);
        var (x, y, dx, dy) = (column + row) % 2 == 0 ? (column + block, row + 0f, 1 / 3f, 1f) : (column, row + block, 1f, 1 / 3f);
        var wood = ((column + row) % 2 == 0 ? Cherry : Pine).Darker(0.12f * Shapes.Scatter(i));
        face.Patch(x / columns, y / rows, dx / columns, dy / rows, wood)
            .Outline(x / columns, y / rows, dx / columns, dy / rows, Walnut, 0.012f);
    });
}
