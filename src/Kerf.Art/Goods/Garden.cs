/*
 * Builds outdoor objects by adding solids to the Model passed in, with low x and low y towards the
 * viewer. Methods wrapped in InOrder list their parts from far to near or from the ground up, so
 * moving a statement can put a part in front of the wrong neighbour. Details that belong to no
 * flat face are drawn in Overlay, whose pen works in picture coordinates: a model point goes
 * through Projection.ToPicture first, and sizes there do not follow the model's. Flower is shared
 * by Planter and Trellis, and Well takes its log walls from Houses.
 */
namespace Kerf.Art.Goods;

/// <summary>Things for out of doors.</summary>
static class Garden
{
    public static void Planter(Model m)
    {
        m.Box(0, 0, 0.15f, 2.2f, 0.9f, 0.7f, Oak).Left(face => face.Grid(1, 3, Walnut)).Right(face => face.Grid(1, 3, Walnut))
            .Top(face => face.Patch(0.04f, 0.1f, 0.92f, 0.8f, Hex(0x3A2416)));
        // Posts stand at three corners; the farthest one, at high x and y, has none.
        m.Box(-0.05f, -0.05f, 0, 0.16f, 0.16f, 0.92f, Pine);
        m.Box(2.1f, -0.05f, 0, 0.16f, 0.16f, 0.92f, Pine);
        m.Box(-0.05f, 0.8f, 0, 0.16f, 0.16f, 0.92f, Pine);
        foreach (var (index, petals) in new[] { Red, Yellow, Ruby }.Index())
        {
            var x = 0.48f + index * 0.62f;
            m.Ball(x, 0.45f, 1.17f, 0.32f, Leaf).Overlay(pen => Flower(pen, new(x, 0.45f, 1.45f), petals));
        }
    }

    public static void Birdhouse(Model m) => m.InOrder(() =>
    {
        m.Box(0.4f, 0.44f, 0, 0.22f, 0.22f, 1.1f, Oak);
        m.Box(-0.25f, -0.08f, 1.1f, 1.4f, 1.26f, 0.1f, Oak);
        m.Box(0, 0, 1.2f, 1.1f, 1.1f, 1.15f, Pine).Left(face => face.Dot(0.5f, 0.4f, 0.24f, Hex(0x3A2416)))
            .Right(face => face.Grid(4, 1, Oak, 0.02f));
        m.RodX(-0.35f, 0.55f, 1.48f, 0.35f, 0.045f, Oak);
        m.Roof(0, 0, 2.35f, 1.1f, 1.1f, 0.4f, Pine, Red);
    });

    public static void Rake(Model m) => m.InOrder(() =>
    {
        // Counting down puts the tooth at y 0.9 first and the near one at -0.9 last. The profile
        // widens from 0.025 to 0.06 going up, so the points are at the ground.
        for (var i = 6; i >= 0; i--)
            m.TurnZ(0, -0.9f + i * 0.3f, 0, 0.55f, Birch, 0, 0.025f, 1, 0.06f);
        m.Box(-0.1f, -1.05f, 0.5f, 0.2f, 2.1f, 0.18f, Oak);
        foreach (var y in (float[])[0.55f, -0.55f])
            m.Rod(new(0.05f, y, 0.66f), new(0.8f, 0, 0.95f), 0.04f, Oak);
        m.Rod(new(0.05f, 0, 0.66f), new(2.4f, 0, 1.55f), 0.075f, Pine);
        m.Rod(new(2.4f, 0, 1.55f), new(2.9f, 0, 1.74f), 0.09f, Leaf);
    });

    public static void Ladder(Model m) => m.InOrder(() =>
    {
        // Leans a rail from (x, 0) on the ground to x 0.8 at the top, so x 0 and 1.6 make the two
        // sides of the ladder. The test x == 0 is exact because callers pass the literal.
        void Rail(float x, float y) => m.Bar(new(x, y, 0), new(0.8f, y, 2.7f), 0.1f, 0.17f, x == 0 ? Pine : Oak);

        Rail(1.6f, 1);
        Rail(1.6f, 0);
        Rail(0, 1);
        // Rungs use the same fraction i / 6 for x and z, which keeps them on the line of the front
        // rails: i = 3 gives x 0.4, z 1.35. They come after the far rail and before the near one.
        for (var i = 1; i < 6; i++)
            m.RodY(0.8f * i / 6, 0.05f, 2.7f * i / 6, 0.9f, 0.06f, Birch);
        Rail(0, 0);
        m.Board(0.58f, -0.12f, 2.68f, 0.44f, 1.24f, 0.1f, Pine);
    });

    public static void Trellis(Model m) => m.InOrder(() =>
    {
        m.Box(2, 0, 0, 0.14f, 0.14f, 2.6f, Oak);
        // The set at y 0.1 is farther away and so goes first. Slope -1 mirrors x within the 2 wide
        // panel.
        foreach (var (slope, y) in ((int, float)[])[(1, 0.1f), (-1, 0.05f)])
        {
            for (var start = -1.5f; start < 2; start += 0.5f)
            {
                // Cuts a 45 degree slat to the panel. A start of -1.5 runs from 1.5 to 2, so x 0
                // to 0.5; a start of 1 runs from 0 to 1, so x 1 to 2.
                var (from, to) = (Math.Max(0, -start), Math.Min(2, 2 - start));
                Vector3 At(float along) => new(slope > 0 ? start + along : 2 - start - along, y, 0.35f + along);
                m.Bar(At(from), At(to), 0.03f, 0.08f, Birch);
            }
        }

        m.Box(0, 0, 0.27f, 2, 0.14f, 0.12f, Oak);
        m.Box(0, 0, 2.3f, 2, 0.14f, 0.12f, Oak);
        // The vine hangs on the near post because that is the last part added, after the lattice
        // it crosses.
        m.Box(-0.14f, 0, 0, 0.14f, 0.14f, 2.6f, Oak).Overlay(pen =>
        {
            for (var i = 0; i < 9; i++)
            {
                var at = Projection.ToPicture(new(0.35f + i * 0.09f + i % 2 * 0.3f, 0, 0.2f + i * 0.19f));
                // Odd leaves are shifted 0.3 in x and turned to 30 degrees, even ones to -50,
                // which makes them alternate along the stem.
                pen.At(at.X, at.Y, 1, _ => pen.Oval(0, 0, 6, 3.4f, i % 3 == 0 ? Green : Leaf), i % 2 * 80 - 50);
            }

            Flower(pen, new(1.05f, 0, 1.85f), Ruby);
        });
    });

    public static void Bench(Model m)
    {
        foreach (var x in (float[])[0.15f, 2.3f])
        {
            m.Box(x, 0, 0, 0.14f, 0.14f, 0.6f, Leaf);
            m.Box(x, 0.9f, 0, 0.14f, 0.14f, 1.6f, Leaf);
            m.Box(x, 0.14f, 0.46f, 0.14f, 0.76f, 0.14f, Leaf);
        }

        m.Boards(0, -0.05f, 0.6f, 2.6f, 0.9f, 3, Oak);
        for (var i = 0; i < 3; i++)
            m.Box(0, 0.82f, 0.85f + i * 0.27f, 2.6f, 0.08f, 0.2f, Pine);
    }

    public static void FruitCrate(Model m)
    {
        m.Crate(0, 0, 0, 2, 1.4f, 0.8f);
        for (var i = 0; i < 6; i++)
        {
            // i % 3 is the column and i / 3, in whole numbers, the row. Centres lie at 0.78, just
            // under the crate's 0.8 rim, so about half of a fruit shows.
            var at = new Vector3(0.42f + i % 3 * 0.58f, 0.42f + i / 3 * 0.56f, 0.78f);
            m.Ball(at.X, at.Y, at.Z, 0.27f, i == 4 ? Green : Red).Overlay(pen =>
            {
                var stalk = Projection.ToPicture(at + new Vector3(0, 0, 0.2f));
                pen.Line(stalk.X, stalk.Y, stalk.X + 1, stalk.Y - 4, Walnut, 1.2f).Oval(stalk.X + 4, stalk.Y - 3, 3, 1.5f, Leaf);
            });
        }
    }

    public static void Beehive(Model m)
    {
        static void Grip(Face face) => face.Patch(0.35f, 0.3f, 0.3f, 0.14f, Walnut, 0.04f);
        static void Entrance(Face face) => face.Mouth(0.22f, 0.72f, 0.56f, 0.22f);

        m.Legs(0, 0, 1.3f, 1.3f, 0.35f, Oak, 0.16f);
        m.Box(-0.35f, 0, 0.35f, 1.65f, 1.3f, 0.08f, Oak);
        // Boxes stack on a pitch equal to their height, 0.52, from 0.43 to 1.99, where the lid
        // starts; another box means raising the lid. The lowest gets the entrance, level with the
        // landing board that ends at 0.43.
        foreach (var (index, paint) in new[] { Yellow, Pine, Yellow }.Index())
        {
            m.Box(0, 0, 0.43f + index * 0.52f, 1.3f, 1.3f, 0.52f, paint).Right(Grip).Left(index == 0 ? Entrance : Grip);
        }

        m.Box(-0.1f, -0.1f, 1.99f, 1.5f, 1.5f, 0.2f, Enamel);
        m.Ball(-0.75f, 1.1f, 1.3f, 0.14f, Yellow).Overlay(pen =>
        {
            var at = Projection.ToPicture(new(-0.75f, 1.1f, 1.3f));
            pen.At(at.X, at.Y, 1, _ => pen.Stroke("M-2-4.4v8.8M2-4.4v8.8", Ink, 1.6f).Oval(-2.5f, -7, 2.4f, 3.4f, White)
                .Oval(2, -7, 2.4f, 3.4f, White));
        });
    }

    public static void Sledge(Model m)
    {
        var runner = Shapes.Trace("M2.8 0H.6C-.2 0-.3 1 .3 1.05L.32.92C-.05.85.05.13.6.13H2.8z", 70);
        m.InOrder(() =>
        {
            foreach (var y in (float[])[1.1f, 0])
            {
                m.AlongY(y, 0.12f, runner, Red);
                m.Box(2.3f, y, 0.13f, 0.14f, 0.12f, 0.42f, Oak);
                m.Box(0.9f, y, 0.13f, 0.14f, 0.12f, 0.42f, Oak);
                // The crossbar is added once, after the far runner and before the near one, and
                // spans the gap from y 0.12 to 1.1.
                if (y > 0)
                    m.RodY(0.22f, 0.12f, 0.96f, 0.98f, 0.05f, Oak);
            }

            for (var i = 3; i >= 0; i--)
                m.Board(0.6f, i * 0.32f, 0.55f, 2.1f, 0.26f, 0.08f, Pine);
        });
    }

    public static void Barrel(Model m)
    {
        // Bulges from 0.68 at the ends to 0.88 at z = 1. It assumes a height of 2, as do the TurnZ
        // call and the i / 4f steps below, so the three must change together.
        static float Radius(float z) => 0.68f + 0.2f * MathF.Sin(z / 2 * MathF.PI);
        static Vector2 At(float turns, float z) => Projection.ToPicture(new(Shapes.Turn(turns) * Radius(z), z));

        // Nine pairs of height fraction and radius: i = 4 gives 0.5 and Radius(1) = 0.88. The End
        // pen then measures in radii of the top, unlike the Overlay pen.
        m.TurnZ(0, 0, 0, 2, Oak, [.. Enumerable.Range(0, 9).SelectMany(i => new[] { i / 8f, Radius(i / 4f) })])
            .End(pen => pen.Dot(0, 0, 0.88f, Walnut).Dot(-0.03f, -0.03f, 0.83f, Pine).Stroke("M-.75-.3H.7M-.75.3H.7", Oak, 0.04f)
                .Dot(0.3f, 0, 0.11f, Walnut))
            .Overlay(pen =>
            {
                // The visible half runs from turn 0.375 to 0.875. Seven seams divide it into
                // sixteenths of a turn, leaving out both edges.
                for (var stave = 1; stave < 8; stave++)
                    pen.Stroke([.. Enumerable.Range(0, 9).Select(i => At(0.375f + stave / 16f, i / 4f))], Cherry, 0.6f, closed: false);
                // Hoops are sampled at 21 points from turn 0.385 to 0.865, stopping just inside
                // the silhouette.
                foreach (var z in (float[])[0.2f, 0.62f, 1.38f, 1.8f])
                    pen.Stroke([.. Enumerable.Range(0, 21).Select(i => At(0.385f + i * 0.024f, z))], Iron, 3, closed: false);
            });
    }

    public static void Well(Model m) => m.InOrder(() =>
    {
        m.Box(0.1f, 0.1f, 0, 1.5f, 1.5f, 0.7f, Walnut).Top(face => face.Patch(0.1f, 0.1f, 0.8f, 0.8f, Hex(0x1D5F9A)));
        Houses.LogWalls(m, 1.7f, 1.7f, 3, 0.14f, closed: false);
        m.Box(1.6f, 0.77f, 0.85f, 0.14f, 0.16f, 1.75f, Oak);
        m.RodX(0.1f, 0.85f, 1.75f, 1.5f, 0.13f, Pine);
        // The rope's y of 0.72 is the drum's 0.85 less its radius 0.13, so it hangs off the near
        // side. It runs from inside the bucket's rim up to the drum's axis height.
        m.RodZ(0.7f, 0.72f, 1.3f, 0.45f, 0.015f, Rubber);
        m.TurnZ(0.7f, 0.72f, 0.98f, 0.34f, Steel, 0, 0.14f, 1, 0.2f).End(pen => pen.Dot(0, 0, 0.8f, Blue));
        m.Box(-0.04f, 0.77f, 0.85f, 0.14f, 0.16f, 1.75f, Oak);
        m.Roof(-0.04f, 0.25f, 2.6f, 1.8f, 1.2f, 0.42f, Pine, Leaf);
    });

    public static void Skateboard(Model m) => m.InOrder(() =>
    {
        foreach (var x in (float[])[2.4f, 0.6f])
            m.RodY(x, -0.55f, 0.2f, 0.22f, 0.2f, Red).End(pen => pen.Dot(0, 0, 0.4f, Chrome));
        m.Legs(0.5f, -0.3f, 2, 0.6f, 0.25f, Steel, 0.2f, 0.2f);
        m.AlongZ(0.48f, 0.08f, Shapes.Trace("M.4-.45H2.6a.5.45 0 0 1 0 .9H.4a.5.45 0 0 1 0-.9z"), Pine).End(pen => pen
            .Rect(0.05f, -0.2f, 2.9f, 0.14f, Hex(0x1FA5A5), 0.07f).Rect(0.05f, 0.06f, 2.9f, 0.14f, Orange, 0.07f)
            .Dot(1.5f, 0, 0.33f, Ink).Star(1.5f, 0, 0.27f, Yellow));
    });

    public static void Canoe(Model m) => m.InOrder(() =>
    {
        // Scales the width fully but the length by 0.6 + 0.4 * scale, so lower strakes keep most
        // of their length: 0.7 gives 70% width and 88% length.
        Vector2[] Plan(float scale) =>
            [.. Shapes.Trace("M-2 0C-1.2-.75 1.2-.75 2 0C1.2.75-1.2.75-2 0z", 48)
                .Select(point => point * new Vector2(0.6f + 0.4f * scale, scale))];

        for (var strake = 0; strake < 4; strake++)
            m.AlongZ(strake * 0.14f, 0.14f, Plan(0.7f + strake * 0.1f), strake == 3 ? Oak : Cherry);
        // Solids[^1] must still be the top strake, so add nothing between the loop and this line.
        // Plan(0.84) is smaller than that strake's full size and leaves a rim.
        m.Solids[^1].End(pen => pen.Inside(Plan(0.84f), _ =>
        {
            pen.Rect(-2, -1, 4, 2, Pine.Darker(0.3f)).Oval(-0.3f, -0.3f, 1.6f, 0.42f, Pine.Darker(0.12f));
            for (var x = -1.5f; x < 1.6f; x += 0.3f)
                pen.Line(x, -1, x, 1, Walnut.WithAlpha(0.5f), 0.025f);
        }));
        foreach (var x in (float[])[0.6f, -0.9f])
            m.Box(x, -0.42f, 0.52f, 0.3f, 0.84f, 0.05f, Birch);
        m.RodY(-0.05f, -0.6f, 0.62f, 1.7f, 0.04f, Birch);
        m.AlongZ(0.6f, 0.04f, Shapes.Trace("M-.05-.5C.25-.8.2-1.35-.05-1.35S-.35-.8-.05-.5z", 24), Birch);
    });

    /// <summary>
    /// Expects a model point but draws in picture units, so flowers stay one size wherever they are
    /// placed.
    /// </summary>
    static void Flower(Pen pen, Vector3 at, Color petals)
    {
        var centre = Projection.ToPicture(at);
        // Petals of radius 3.2 sit 4.2 from the centre, which leaves a hole of radius 1 that the
        // white dot, drawn last, covers. The start of -0.25 turn points the first petal upward.
        foreach (var petal in Shapes.Circle(centre, 4.2f, 5, -0.25f))
            pen.Dot(petal.X, petal.Y, 3.2f, petals);
        pen.Dot(centre.X, centre.Y, 2.4f, White);
    }
}
