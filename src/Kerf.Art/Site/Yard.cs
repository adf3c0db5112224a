/*
 * Paints the surroundings in two passes: PaintLand lays the flat ground, and PaintProps puts the
 * solid things on top. Both work from the same rectangles, which also tell Forest where no tree
 * may stand. Props are gathered and sorted once, on first use, and each is built about its own
 * origin and then moved to its place. A new road or area therefore needs painting in PaintLand and
 * an entry in Forest's cleared list.
 */
namespace Kerf.Art.Site;

/// <summary>Everything round the hall, in grid coordinates: roads, the timber yard, a pond and the forest.</summary>
static class Yard
{
    /// <summary>The forest is planted on a lattice of this pitch, this far from the hall.</summary>
    const int Pitch = 3, Reach = 66;

    static readonly Color Asphalt = Hex(0x7E858C), Gravel = Hex(0xC9BC9C), Paving = Hex(0xB4B8B2);

    static readonly SKRect Apron = new(-3.6f, -3.2f, 27.5f, 21), Road = new(-8, -Reach, -3.6f, Reach);
    static readonly SKRect Lane = new(-3.6f, -6.6f, Reach, -3.2f), TimberYard = new(-1.5f, -14.5f, 25, -6.6f);
    static readonly SKRect Pond = new(30, 3, 37, 12), CarPark = new(-12.5f, 9, -8, 19);

    /// <summary>Every prop with the point that it stands on, farthest first.</summary>
    static readonly Lazy<(Vector2 At, Action<Model> Build)[]> Props = new(() =>
        [.. Equipment().Concat(Forest()).OrderByDescending(prop => prop.At.X + prop.At.Y)]);

    public static void PaintLand(Pen pen) => pen.Transformed(Surface.Floor, _ =>
    {
        for (var i = 0; i < 260; i++)
        {
            // Separate salts for x, y and size keep the three values from moving in step.
            var (x, y, size) = (Spread(i, 1), Spread(i, 2), 1.5f + 3 * Shapes.Scatter(i, 3));
            pen.Oval(x, y, size, size * 0.75f, (i % 2 == 0 ? Hex(0xA9CF7A) : Hex(0x6FA65C)).WithAlpha(0.2f));
        }

        for (var i = 0; i < 900; i++)
            pen.Dot(Spread(i, 4), Spread(i, 5), 0.07f, i % 3 == 0 ? Hex(0xFFE27A) : White.WithAlpha(0.7f));

        Area(pen, SKRect.Inflate(Pond, 0.5f, 0.5f), Gravel, 3.6f);
        Area(pen, Pond, Hex(0x74BCE0), 3.3f);
        Area(pen, SKRect.Inflate(Pond, -1, -1), Hex(0x62AED8), 2.5f);
        // The timber yard, apron and car park are stretched under the roads beside them, which are
        // painted later and hide the overlap and its rounded corners.
        Area(pen, TimberYard with { Bottom = -5 }, Gravel, 1);
        Area(pen, Apron with { Left = -5, Top = -5 }, Paving, 0.6f);
        Area(pen, CarPark with { Right = -6 }, Asphalt, 0.5f);
        // Both kerbs come before the asphalt of either way. The lane then starts at -5, inside the
        // road, and so covers the kerb that would cross the junction.
        foreach (var way in (SKRect[])[Road, Lane])
            Area(pen, SKRect.Inflate(way, 0.18f, 0.18f), Hex(0xD3D5D0), 0);
        Area(pen, Road, Asphalt, 0);
        Area(pen, Lane with { Left = -5 }, Asphalt, 0);
        Markings(pen, White.WithAlpha(0.75f));
    });

    /// <summary>Paints the props that show in the canvas's clip.</summary>
    public static void PaintProps(Pen pen)
    {
        foreach (var (at, build) in Props.Value)
        {
            var foot = Projection.ToPicture(new(at, 0));
            // Skips props outside the clip. The margins must hold the largest prop: the log truck,
            // 6.4 long, reaches 6.4 * 26.6833, about 171, to the right. One that outgrew them
            // could vanish while still partly in view.
            if (pen.Canvas.QuickReject(new SKRect(foot.X - 120, foot.Y - 220, foot.X + 240, foot.Y + 50)))
                continue;

            var model = new Model();
            build(model);
            pen.At(foot.X, foot.Y, 1, _ => model.Paint(pen));
        }
    }

    static void Markings(Pen pen, Color paint)
    {
        for (var along = -Reach; along < Reach; along += 3)
        {
            // Along runs in multiples of 3, so only the dash at 12 is left out, where the crossing
            // in front of the entrance lies.
            if (along is < 10 or > 14)
                pen.Rect(Road.MidX - 0.06f, along, 0.12f, 1.4f, paint);
            if (along > Lane.Left)
                pen.Rect(along, Lane.MidY - 0.06f, 1.4f, 0.12f, paint);
        }

        // Six stripes fit the road: the last ends at -8 + 0.3 + 3.4 + 0.38 = -3.92, short of the
        // edge at -3.6.
        for (var stripe = 0; stripe < 6; stripe++)
            pen.Rect(Road.Left + 0.3f + stripe * 0.68f, Walls.EntranceY - 0.9f, 0.38f, 1.8f, paint);
        // Five lines bound four spaces. The cars in Equipment stand 0.5 past a line, such as 9.9
        // after 9.4, so they must move with the lines.
        for (var bay = 0; bay < 5; bay++)
            pen.Rect(CarPark.Left + 0.4f, CarPark.Top + 0.4f + bay * 2.3f, 3.4f, 0.08f, paint);
    }

    /// <summary>
    /// Each point is where the model's origin goes, often its near corner. The order here is free,
    /// as Props sorts by distance.
    /// </summary>
    static (Vector2 At, Action<Model> Build)[] Equipment() =>
    [
        (new(0.5f, -11.5f), m => m.LogPile(0, 0, 4.6f, 0.4f, 4)),
        (new(6.8f, -11), m => m.LogPile(0, 0, 4.6f, 0.4f, 3)),
        (new(6.8f, -14), m => m.LogPile(0, 0, 4.2f, 0.32f, 3)),
        (new(13, -9.2f), m => m.Stack(0, 0, 3.2f, 1.4f, 9, Pine)),
        (new(13, -11.6f), m => m.Stack(0, 0, 3.2f, 1.4f, 6, Oak)),
        (new(17.8f, -9.6f), m => Vehicles.Forklift(m)),
        (new(19, -13.5f), m => m.LogPile(0, 0, 4.6f, 0.4f, 3)),
        (new(22.6f, -9), m => m.Sawdust(0, 0, 1.2f)),
        (new(5, -6.4f), Vehicles.LogTruck),
        (new(-11.9f, 9.9f), m => Vehicles.Car(m, Hex(0xD9503F))),
        (new(-11.9f, 16.8f), m => Vehicles.Car(m, Enamel)),
        (new(-11.9f, 14.5f), m => Vehicles.Car(m, Blue)),
        (new(20, -2.7f), m => m.Stack(0, 0, 2.6f, 0.9f, 5, Pine)),
        (new(-2.9f, 18), m => m.Crate(0, 0, 0, 0.9f, 0.9f, 0.6f)),
        (new(-2.9f, 16.8f), m => m.Crate(0, 0, 0, 0.9f, 0.9f, 0.6f)),
        (new(26.3f, 16), Silo),
        (new(26.3f, 13), Silo),
        (new(-8.7f, 20), StreetLamp),
        (new(-2.7f, -7.3f), StreetLamp),
        (new(28.8f, 6.5f), Jetty),
        (new(-3.2f, 20.5f), StreetLamp),
    ];

    static IEnumerable<(Vector2 At, Action<Model> Build)> Forest()
    {
        // Reach * 2 has to be a multiple of Pitch, or the lattice would stop short of the far
        // edge. Here it gives 44 cells a side.
        const int side = 2 * Reach / Pitch;
        SKRect[] cleared = [Apron, Road, Lane, TimberYard, Pond, CarPark];
        for (var i = 0; i < side * side; i++)
        {
            var jitter = new Vector2(Shapes.Scatter(i, 1), Shapes.Scatter(i, 2)) * 0.8f;
            // Cell 45 is column 1, row 1, which starts at 1 * 3 - 66 = -63 on both axes. The
            // jitter, scaled by 0.8, is meant to keep a tree within its own cell.
            var at = (new Vector2(i % side, i / side) + jitter) * Pitch - new Vector2(Reach);
            var (kind, height) = (Shapes.Scatter(i, 3), 2.8f + 1.6f * Shapes.Scatter(i, 4));

            // A tree hides the ground behind it, so it needs more room on that side.
            var room = new SKRect(at.X - 0.9f, at.Y - 0.9f, at.X + 2.6f, at.Y + 2.6f);
            // A kind above 0.5 leaves the cell empty, so the switch below only shares out the
            // values up to 0.5. Its arms are tried in order, and what remains from 0.48 becomes a
            // stump.
            if (kind > 0.5f || cleared.Any(room.IntersectsWith))
                continue;

            var green = Lerp(Hex(0x2F7D4B), Hex(0x55A05A), Shapes.Scatter(i, 5));
            yield return (at, kind switch
            {
                < 0.33f => m => m.Fir(0, 0, height, green),
                < 0.44f => m => m.LeafyTree(0, 0, height * 0.85f, Lerp(green, Hex(0xB5CC4A), 0.45f)),
                < 0.48f => m => Bush(m, green),
                _ => m => m.RodZ(0, 0, 0, 0.3f, 0.3f, Bark).End(pen => Timber.EndGrain(pen, 0.85f)),
            });
        }
    }

    static void Bush(Model m, Color green)
    {
        m.Ball(0, 0, 0.35f, 0.45f, green.Lighter(0.1f));
        m.Ball(0.15f, -0.45f, 0.22f, 0.3f, green.Lighter(0.1f));
    }

    static void Silo(Model m)
    {
        m.Legs(-0.7f, -0.7f, 1.4f, 1.4f, 1.6f, Iron);
        // The numbers after the colour are pairs of height fraction and radius. The funnel widens
        // from 0.25 to 1.05 in the first fifth, up to 1 + 0.2 * 3.8 = 1.76, and the small bulges
        // at 0.63 and 0.81 are ribs.
        m.TurnZ(0, 0, 1, 3.8f, Chrome, 0, 0.25f, 0.2f, 1.05f, 0.62f, 1.05f, 0.63f, 1.09f, 0.65f, 1.05f, 0.8f, 1.05f, 0.81f, 1.12f, 1,
            0.16f);
    }

    static void Jetty(Model m)
    {
        m.Box(0, 0, 0.15f, 2.8f, 0.9f, 0.08f, Oak).Top(face => face.Grid(9, 1, Walnut));
        // The legs start at x 28.8 + 1.3 = 30.1, just inside the pond, whose edge is at 30.
        m.Legs(1.3f, -0.12f, 1.5f, 1.14f, 0.45f, Walnut, 0.12f);
        // Polygon serves only as a list of three points here, one for each lily pad. They count
        // from the jetty's origin, so they move along with it.
        foreach (var pad in Shapes.Polygon(4.4f, -1.2f, 5, -0.7f, 4.2f, 2.8f))
            m.RodZ(pad.X, pad.Y, 0, 0.01f, 0.25f, Green);
    }

    static void StreetLamp(Model m)
    {
        // Post, light and cap are stacked: 0 to 2, then to 2.25, then to 2.41.
        m.TurnZ(0, 0, 0, 2, Iron, 0, 0.11f, 0.15f, 0.09f, 0.17f, 0.045f, 1, 0.04f);
        m.TurnZ(0, 0, 2, 0.25f, Hex(0xFFF0B8), 0, 0.09f, 1, 0.15f);
        m.TurnZ(0, 0, 2.25f, 0.16f, Iron, 0, 0.17f, 1, 0.02f);
    }

    /// <summary>
    /// Centres the scatter on 10, near the hall's middle: a value of 0 gives -40, 0.5 gives 10 and
    /// 1 gives 60.
    /// </summary>
    static float Spread(int index, int salt) => (Shapes.Scatter(index, salt) * 2 - 1) * 50 + 10;

    static void Area(Pen pen, SKRect area, Color color, float radius) =>
        pen.Rect(area.Left, area.Top, area.Width, area.Height, color, radius);
}
