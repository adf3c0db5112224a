/*
 * Builds the hall's walls as Models for the caller to paint. Rear makes the two far walls with
 * their posts and has Dress divide each into bays with windows or the goods door. Doorway is apart
 * because it stands on the near side, and ShowHall paints it after all that is inside. HallFloor
 * and Yard use the same constants, so moving a wall or entrance shifts their markings too.
 */
namespace Kerf.Art.Site;

/// <summary>The hall's two rear walls and its doorway, in grid coordinates.</summary>
static class Walls
{
    /// <summary>The inner faces of the walls, just beyond the last row and column of tiles.</summary>
    public const float FarX = 24.5f, FarY = 19.5f;

    public const float Near = -0.5f, Height = 2.7f, Bay = 5, Thickness = 0.3f, EntranceY = 13;

    /// <summary>The bay of the right wall that holds the goods door.</summary>
    public const int DoorBay = 1;

    static readonly Color Pillar = Hex(0xD3D7DC), Sky = Hex(0xC9EAFA);

    public static Color Paint(HallColor color) => color switch
    {
        HallColor.Green => Hex(0x74B583),
        HallColor.Red => Hex(0xD66B63),
        HallColor.Orange => Hex(0xF0A457),
        _ => Hex(0x7FA9D6),
    };

    public static Model Rear(HallColor color)
    {
        var (model, paint) = (new Model(), Paint(color));
        model.Box(Near, FarY, 0, FarX - Near + Thickness, Thickness, Height, paint).Right(face => Dress(face, paint, door: -1));
        // Bays on this face count from the far corner, while DoorBay counts from the near end. Of
        // four bays, number 1 from the near end is number 2 from the far one, hence 3 - DoorBay.
        model.Box(FarX, Near, 0, Thickness, FarY - Near, Height, paint).Left(face => Dress(face, paint, door: 3 - DoorBay));
        // Stopping 1 short of the corner keeps both loops from placing a post there, as the corner
        // gets its own below.
        for (var x = Near; x < FarX - 1; x += Bay)
            Post(model, x, FarY - 0.12f);
        for (var y = Near; y < FarY - 1; y += Bay)
            Post(model, FarX - 0.12f, y);
        Post(model, FarX - 0.2f, FarY - 0.2f);
        return model;
    }

    public static Model Doorway(HallColor color)
    {
        // The frame stands on the kerb, outside the tiles. Its posts end at 12.2 and begin again
        // at 13.8, which leaves an opening of 2 * half = 1.6, as wide as the ramp in HallFloor.
        const float x = -0.88f, half = 0.8f, tall = 2.05f;
        var (model, paint) = (new Model(), Paint(color));
        foreach (var side in (float[])[-1, 1])
        {
            model.Box(x, EntranceY + side * (half + 0.12f) - 0.12f, 0, 0.26f, 0.24f, tall, Pillar).Left(face => face.Hazard(0.75f, 0.25f));
            // Starts where the post ends: 13 + 1.64 - 0.6 = 14.04 on the one side, and its mirror
            // image on the other.
            model.Box(x + 0.02f, EntranceY + side * (half + 0.84f) - 0.6f, 0, 0.22f, 1.2f, 0.6f, paint.Darker(0.15f));
        }

        model.Box(x - 0.08f, EntranceY - half - 0.34f, tall, 0.42f, 2 * half + 0.68f, 0.45f, paint)
            .Left(face => face.Patch(0.3f, 0.14f, 0.4f, 0.72f, Leaf, 0.05f).Pen.Stamp(Glyphs.Enter, face.Width / 2, face.Height / 2, 0.3f));
        return model;
    }

    static void Post(Model model, float x, float y)
    {
        model.Box(x, y, 0, 0.44f, 0.44f, Height + 0.18f, Pillar).Left(Foot).Right(Foot);
        static void Foot(Face face) => face.Stripe(0.88f, 0.12f, Muted);
    }

    static void Dress(Face wall, Color paint, int door)
    {
        wall.Stripe(0.68f, 0.32f, paint.Darker(0.27f)).Stripe(0.665f, 0.025f, White.WithAlpha(0.7f))
            .Stripe(0.96f, 0.04f, paint.Darker(0.5f));
        // The cast drops the extra wall thickness: 25.3 / 5 gives 5 bays.
        for (var bay = 0; bay < (int)(wall.Width / Bay); bay++)
        {
            // A for loop has one variable for all its rounds, so the lambda captures a copy that
            // keeps its value.
            var index = bay;
            // The shift of 0.2, about half a post, centres the bay between its posts. Its sign
            // differs because posts lie at the start of a bay on one wall and at the end on the
            // other.
            wall.Pen.At(bay * Bay + (door < 0 ? 0.2f : -0.2f), 0, 1, pen =>
            {
                var face = new Face(pen, Bay, Height);
                if (index == door)
                    GoodsDoor(face);
                else
                    WindowBay(face, index + door + 1);
            });
        }
    }

    static void WindowBay(Face bay, int variant)
    {
        // Daylight is as bright in the shaded wall as in the lit one.
        var shading = bay.Pen.Recolor;
        bay.Pen.Recolor = null;
        bay.Patch(0.12f, 0.14f, 0.76f, 0.42f, Sky).Glint(0.12f, 0.14f, 0.5f, 0.42f).Outline(0.12f, 0.14f, 0.76f, 0.42f, White, 0.09f)
            .Repeat(3, i => bay.Line(0.31f + i * 0.19f, 0.14f, 0.31f + i * 0.19f, 0.56f, White, 0.06f))
            .Patch(0.1f, 0.575f, 0.8f, 0.025f, Black.WithAlpha(0.16f));
        // Put back at once, since the fittings below and the later bays are drawn with the same
        // pen.
        bay.Pen.Recolor = shading;

        // Measured in tiles from the bay's corner, not in fractions. At 2.2 of 2.7 down, the
        // fittings hang below the window.
        bay.Pen.At(1, 2.2f, 1, pen => _ = (variant % 4) switch
        {
            0 => pen.Rect(0, -0.2f, 0.2f, 0.5f, Red, 0.08f).Line(0.1f, -0.24f, 0.26f, -0.28f, Rubber, 0.06f).Rect(0, 0, 0.2f, 0.1f, White),
            1 => pen.Soft("M2.6-.22l.26.44h-.52z", Yellow, 0.06f).Line(2.6f, -0.06f, 2.6f, 0.07f, Ink, 0.05f).Dot(2.6f, 0.16f, 0.03f, Ink),
            2 => pen.Rect(0.4f, -0.22f, 0.55f, 0.46f, White, 0.05f).Stroke("M.675-.12v.26M.545.01h.26", Leaf, 0.1f),
            _ => pen.Rect(1.8f, -0.26f, 1.1f, 0.54f, Oak, 0.03f).Rect(1.9f, -0.18f, 0.26f, 0.36f, White)
                .Rect(2.24f, -0.15f, 0.24f, 0.24f, Yellow)
                .Rect(2.56f, -0.18f, 0.24f, 0.34f, White),
        });
    }

    /// <summary>
    /// Each layer covers part of the last: frame, door leaf, slats, panes, then the yellow edge at
    /// the floor.
    /// </summary>
    static void GoodsDoor(Face bay) => bay
        .Patch(0.14f, 0.12f, 0.72f, 0.88f, Iron).Patch(0.17f, 0.2f, 0.66f, 0.8f, Chrome)
        .Repeat(8, i => bay.Line(0.175f, 0.28f + i * 0.085f, 0.825f, 0.28f + i * 0.085f, Steel, 0.035f))
        .Repeat(3, i => bay.Patch(0.25f + i * 0.18f, 0.46f, 0.14f, 0.065f, Hex(0x6FA8CC), 0.05f))
        .Patch(0.17f, 0.95f, 0.66f, 0.05f, Yellow);
}
