/*
 * Adds what a machine's condition does to its picture: flying sawdust when working, smoke and
 * sparks when broken, rust when worn. Machine methods first add their solids and register dust
 * points; PaintInCondition then stains, recolours and paints the model and lays the moving effects
 * on top. Specks, puffs and stains get their places from index, seed and phase alone, so nothing
 * is remembered between frames.
 */
namespace Kerf.Art.Machines;

sealed partial class Rig
{
    const int Specks = 28, Puffs = 5;

    /// <summary>
    /// Filled whatever the condition is, but painted only for a working machine.
    /// </summary>
    readonly List<(Vector3 From, Vector3 Throw, Color Color)> sprays = [];

    /// <summary>Where smoke comes from: the top of the largest solid that is not wood, favouring tall ones.</summary>
    public Vector2 SmokeSource
    {
        get
        {
            // Scores volume times top height: a 2 by 1 by 1 block with its top at 1 scores 2,
            // while a unit cube with its top at 3 scores 3 and wins. The model must have a solid
            // that isn't wood.
            var body = Solids.Where(solid => !solid.Color.IsWood())
                .MaxBy(solid => solid.Size.X * solid.Size.Y * solid.Size.Z * solid.Max.Z)!;
            return Projection.ToPicture(((body.Min + body.Max) / 2) with { Z = body.Max.Z });
        }
    }

    /// <summary>Sawdust that flies from a point while the machine works.</summary>
    public void Dust(float x, float y, float z, float dx = -0.3f, float dy = -0.8f, Color? color = null) =>
        sprays.Add((new(x, y, z), new(dx, dy, 0), color ?? Hex(0xFFE9B8)));

    /// <summary>Paints the machine as its condition makes it look.</summary>
    /// <param name="smokePhase">How far through its own loop the smoke of a broken machine is.</param>
    public void PaintInCondition(Pen pen, float smokePhase)
    {
        // Stains are attached to the solids, so this has to come before Paint. The index is taken
        // before wood is filtered out, so inserting any solid shifts the stain pattern of those
        // after it.
        if (condition == Condition.Worn)
        {
            foreach (var (index, solid) in Solids.Index().Where(entry => !entry.Item.Color.IsWood()))
                Corrode(solid, index);
        }

        // Applies to the model alone, since it is cleared before dust and smoke are drawn. Worn
        // restores the colour's own alpha so that glass isn't made more opaque by the blend.
        pen.Recolor = condition switch
        {
            Condition.Worn => color => Lerp(color, Hex(0x7D6650).WithAlpha(color.A), 0.42f),
            Condition.Broken => color => color.Darker(0.14f),
            _ => null,
        };
        Paint(pen);
        pen.Recolor = null;

        if (condition == Condition.Working)
            sprays.ForEach(spray => PaintSpray(pen, spray.From, spray.Throw, spray.Color));
        if (condition == Condition.Broken)
            pen.At(SmokeSource.X, SmokeSource.Y, 1, _ => PaintSmoke(pen, smokePhase));
    }

    void PaintSpray(Pen pen, Vector3 from, Vector3 direction, Color color)
    {
        for (var i = 0; i < Specks; i++)
        {
            // Spreads the specks evenly over a flight, and two whole flights per loop let the end
            // meet the start. Speck 7 at Phase 0.25 has age 0.75.
            var age = (Phase * 2 + (float)i / Specks) % 1;
            var spread = new Vector3(Shapes.Scatter(i, 1) - 0.5f, Shapes.Scatter(i, 2) - 0.5f, 0) * 1.1f;
            // A thrown arc: with Scatter at 0.5 the speck peaks near 0.43 at age 0.45 and ends 0.2
            // below its start.
            var lift = (1.2f + 1.4f * Shapes.Scatter(i, 3)) * age - 2.1f * age * age;
            var at = Projection.ToPicture(from + (direction + spread) * age + Vector3.UnitZ * lift);
            var (size, alpha) = (0.6f + 0.7f * Shapes.Scatter(i, 4), Math.Min(1, 3 * (1 - age)));
            pen.Dot(at.X + 0.25f, at.Y + 0.35f, size, Oak.WithAlpha(alpha)).Dot(at.X, at.Y, size * 0.85f, color.WithAlpha(alpha));
        }
    }

    static void PaintSmoke(Pen pen, float phase)
    {
        // Oldest first, so that young, dense puffs cover faded ones. At phase 1 a puff is where
        // the next one began, and the last has alpha 0 there, which hides the restart.
        for (var i = Puffs - 1; i >= 0; i--)
        {
            var age = (i + phase) / Puffs;
            var (x, y, size) = (age * 12 + MathF.Sin(age * 9) * 4, -age * 52, 4 + age * 12);
            var grey = Lerp(Hex(0x30343C), Hex(0x8A9099), age).WithAlpha(Math.Min(0.92f, 2.2f * (1 - age)));
            pen.At(x, y, size, _ =>
                pen.Fill("M-.9.3a.5.5 0 0 1 .2-.8a.65.65 0 0 1 1.2-.1a.55.55 0 0 1 .3 1a.6.6 0 0 1-.9.35a.55.55 0 0 1-.8-.45z", grey));
        }

        var flash = phase * 2 % 1;
        pen.Star(-5, 2, 4 + 7 * flash, Orange.WithAlpha(1 - flash), 6, 0.35f, phase * 120)
            .Star(-5, 2, 2 + 4 * flash, Yellow, 6, 0.35f, phase * 120);
    }

    static void Corrode(Solid solid, int seed)
    {
        const int boxCorners = 8, pictureUnitsPerTile = 30;
        // Eight points are taken to mean a box; the seed offsets give its three sides different
        // stains.
        if (solid.Points.Length == boxCorners)
        {
            solid.Right(face => Blotch(face, seed)).Left(face => Blotch(face, seed + 1000)).Top(face => Blotch(face, seed + 2000));
            return;
        }

        // Other bodies have no flat sides to draw on, so the bulky ones are stained within their outline on screen.
        if (Math.Min(solid.Size.X, solid.Size.Y) < 0.5f)
            return;

        // Scales the outline to a face in tiles of 30 picture units, so 90 by 60 becomes 3 by 2
        // and gets stains in proportion.
        var outline = Shapes.Hull(solid.Points.Select(Projection.ToPicture));
        var area = Shapes.Bounds(outline);
        solid.Overlay(pen => pen.Inside(outline, _ => pen.At(area.Left, area.Top, pictureUnitsPerTile, _ =>
            Blotch(new(pen, area.Width / pictureUnitsPerTile, area.Height / pictureUnitsPerTile), seed))));
    }

    /// <summary>
    /// The count grows with area: a 1 by 1 face gets 3 stains, and one under about 0.08 gets none.
    /// </summary>
    static void Blotch(Face face, int seed) => face.Clipped(() => face.Repeat((int)(face.Width * face.Height * 2.4f + 0.8f), i =>
    {
        var (x, y) = (Shapes.Scatter(i, seed) * face.Width, Shapes.Scatter(i + 50, seed) * face.Height);
        var (size, rust) = (0.06f + 0.11f * Shapes.Scatter(i + 99, seed), Rust.WithAlpha(0.85f));
        face.Pen.Oval(x, y, size * 1.3f, size * 0.8f, rust).Dot(x + size, y + size * 0.5f, size * 0.7f, rust)
            .Line(x, y, x, y + size * 2.2f, rust, size * 0.4f).Dot(x, y, size * 0.45f, Rust.Darker(0.6f));
    }));
}
