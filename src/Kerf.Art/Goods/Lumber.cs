/*
 * Builds stacks and products of timber by adding boards, beams, round logs and extruded sections
 * to the given Model. Positions come from loops over rows and columns, or from Shapes.Polygon used
 * merely as a list of points. Where parts overlap in the picture, InOrder wraps loops that run
 * from far to near or from the bottom up. Beam is shared by SquareBeams and Sleepers.
 */
namespace Kerf.Art.Goods;

/// <summary>Sawn, split and peeled wood, and what is nailed together from it.</summary>
static class Lumber
{
    public static void RoughBoards(Model m)
    {
        for (var i = 0; i < 3; i++)
            m.Slab(i * 0.25f, i * 0.16f, i * 0.15f, 3 - i * 0.15f, 1.15f - i * 0.1f, 0.15f, Pine);
    }

    public static void SquareBeams(Model m)
    {
        // The points are y and z positions, three beams below and two above, shifted by half the
        // 0.64 pitch. The upper row is also set back, 0.58 * 0.3 = 0.17 in x.
        foreach (var at in Shapes.Polygon(0, 0, 0.64f, 0, 1.28f, 0, 0.32f, 0.58f, 0.96f, 0.58f))
            Beam(m, at.Y * 0.3f, at.X, at.Y, 2.8f, 0.58f, 0.58f, Pine);
    }

    public static void EdgedBoards(Model m)
    {
        m.Stack(0, 0, 3, 1.4f, 6, Pine);
        // The strap is an L in y and z, 0.02 thick, that covers just the near side and the top of
        // the stack.
        foreach (var x in (float[])[0.6f, 2.3f])
            m.AlongX(x, 0.12f, Shapes.Polygon(-0.02f, 0.1f, 0, 0.1f, 0, 0.76f, 1.4f, 0.76f, 1.4f, 0.78f, -0.02f, 0.78f), Blue);
    }

    public static void PicketFence(Model m)
    {
        foreach (var z in (float[])[0.35f, 1.05f])
            m.Board(-0.15f, 0.08f, z, 2.9f, 0.1f, 0.2f, Oak);
        // Gives six pickets, the last at x 2.3. The nails fall on the rails behind: 0.34 down a
        // 1.75 high picket is z 1.16, and the upper rail's middle is 1.15.
        for (var x = 0f; x < 2.5f; x += 0.46f)
            m.AlongY(0, 0.08f, Shapes.Polygon(x, 0, x + 0.32f, 0, x + 0.32f, 1.5f, x + 0.16f, 1.75f, x, 1.5f), Birch)
                .Right(face => face.Dot(0.5f, 0.34f, 0.025f, Iron).Dot(0.5f, 0.74f, 0.025f, Iron));
    }

    public static void Floorboards(Model m)
    {
        // The section has a tongue at y -0.08 and a groove cut to 0.48, both between z 0.06 and
        // 0.12, so shifted copies interlock.
        var section = Shapes.Polygon(0, 0, 0.55f, 0, 0.55f, 0.06f, 0.48f, 0.06f, 0.48f, 0.12f, 0.55f, 0.12f, 0.55f, 0.18f, 0, 0.18f, 0,
            0.12f, -0.08f, 0.12f, -0.08f, 0.06f, 0, 0.06f);
        m.InOrder(() =>
        {
            // Ordered far to near on a 0.56 pitch; the last board is pulled 0.83 away, which shows
            // the joint.
            foreach (var (x, y, wood) in new[] { (0.1f, 1.7f, Oak), (0.5f, 1.14f, Pine), (0f, 0.58f, Oak), (0.4f, -0.25f, Birch) })
                m.AlongX(x, 2.7f, [.. section.Select(point => point + new Vector2(y, 0))], wood).Top(face => face.Grain(wood));
        });
    }

    public static void Pallet(Model m)
    {
        for (var i = 0; i < 3; i++)
        {
            m.Box(0, i * 0.8f, 0, 2.4f, 0.3f, 0.07f, Pine);
            // i counts along y in the line above and along x here, so one loop serves both only
            // while the two directions have three boards.
            m.Box(i * 1.05f, 0, 0.32f, 0.3f, 1.9f, 0.07f, Pine);
            for (var j = 0; j < 3; j++)
                m.Box(j * 1.05f, i * 0.8f, 0.07f, 0.3f, 0.3f, 0.25f, Oak);
        }

        // Nails at fractions 0.06, 0.5 and 0.94 of 2.4 land on the middles of the cross boards, x
        // 0.15, 1.2 and 2.25.
        for (var i = 0; i < 5; i++)
            m.Board(0, i * 0.405f, 0.39f, 2.4f, 0.28f, 0.07f, Pine)
                .Top(face => face.Repeat(3, j => face.Dot(0.06f + j * 0.44f, 0.5f, 0.025f, Iron)));
    }

    public static void Sleepers(Model m)
    {
        for (var i = 0; i < 4; i++)
            Beam(m, 0, i * 0.72f, 0, 2.6f, 0.42f, 0.26f, Walnut);
        foreach (var x in (float[])[0.5f, 1.9f])
        {
            m.Box(x - 0.05f, -0.15f, 0.26f, 0.26f, 2.9f, 0.05f, Iron);
            m.Box(x + 0.02f, -0.15f, 0.31f, 0.12f, 2.9f, 0.16f, Steel);
        }
    }

    public static void Firewood(Model m) => m.InOrder(() =>
    {
        for (var row = 0; row < 3; row++)
        {
            for (var i = 3 - row; i >= 0; i--)
            {
                // Rows hold 4, 3 and 2 logs, each row shifted by half the 0.56 pitch. The
                // scattered turn is the way the bark faces.
                var (centre, turn) = (new Vector2(i * 0.56f + row * 0.28f, 0.28f + row * 0.46f), Shapes.Scatter(i, row + 3));
                var heart = centre - 0.3f * Shapes.Turn(turn);
                // The split edge lies 0.3 behind the centre and the bark is an arc of radius 0.56
                // about it, so it reaches 0.26 past the centre. Five points span 0.104 of a turn
                // either way.
                Vector2[] bark = [.. Enumerable.Range(-2, 5).Select(step => heart + 0.56f * Shapes.Turn(turn + step * 0.052f))];
                m.AlongX(0.2f * Shapes.Scatter(i, row), 1.5f, [heart, .. bark], i % 2 == row % 2 ? Bark : Oak).End(pen => pen
                    .Fill([heart, .. bark], Birch).Stroke(bark, Bark, 0.06f, closed: false)
                    .Stroke([.. bark.Select(point => Vector2.Lerp(heart, point, 0.6f))], Oak, 0.02f, closed: false));
            }
        }
    });

    public static void Shingles(Model m) => m.InOrder(() =>
    {
        m.AlongX(0, 2.5f, Shapes.Polygon(0.1f, 0, 1.9f, 0, 1.9f, 1.25f), Walnut);
        var tile = Shapes.Trace("M0 .85V.22A.235.22 0 0 1 .47.22V.85z", 30);
        for (var row = 0; row < 4; row++)
        {
            // Even rows have five tiles, odd rows four, moved by half a pitch to cover the joints.
            // Rows go up from the eaves so that upper tiles overlap lower ones.
            for (var i = 4 - row % 2; i >= 0; i--)
            {
                var wood = Lerp(Oak, i % 2 == 0 ? Pine : Cherry, Shapes.Scatter(i, row) * 0.7f);
                var origin = new Vector3(i * 0.5f + row % 2 * 0.25f, row * 0.42f - 0.1f, row * 0.29f + 0.02f);
                // Tiles tilt 0.5 to 0.87, flatter than the 0.29 to 0.42 climb between rows, which
                // lifts their lower ends over the row beneath.
                m.Add(new Prism(origin, Vector3.UnitX, new(0, 0.87f, 0.5f), new(0, -0.025f, 0.045f), tile, wood));
            }
        }
    });

    public static void Parquet(Model m)
    {
        const float width = 0.3f, length = 4 * width;
        for (var step = 0; step < 5; step++)
        {
            // Moving both x and y by one width lets the L-shaped pairs nest without overlap; the
            // second piece starts one width on, beside the first.
            var corner = step * width;
            m.Board(corner, corner, 0, length, width, 0.14f, step % 2 == 0 ? Oak : Cherry);
            m.Box(corner, corner + width, 0, width, length, 0.14f, step % 2 == 0 ? Pine : Birch);
        }
    }

    public static void Veneer(Model m) => m.InOrder(() =>
    {
        // In units of the roll's radius: 24 points to a turn, growing from 0.25, the edge of the
        // core, to 0.96, just inside the rim.
        Vector2[] spiral = [.. Enumerable.Range(0, 90).Select(i => Shapes.Turn(i / 24f) * (0.25f + i / 125f))];
        m.Board(0, -0.6f, 0, 2.2f, 1.7f, 0.02f, Pine);
        foreach (var (y, wood) in new[] { (2.05f, Cherry), (1.1f, Pine) })
            m.RodX(0, y, 0.45f, 2.2f, 0.45f, wood).End(pen => pen.Dot(0, 0, 0.25f, Walnut).Stroke(spiral, Walnut, 0.045f, closed: false));
    });

    public static void OakSlabs(Model m)
    {
        float[] widths = [1.05f, 1.45f, 1.6f, 1.45f, 1.05f];
        foreach (var (index, width) in widths.Index())
        {
            // Bearers of 0.08 and a slab of 0.22 add up to the 0.3 pitch, so the layers touch.
            foreach (var x in (float[])[0.3f, 2.5f])
                m.Box(x, -0.55f, index * 0.3f, 0.12f, 1.1f, 0.08f, Birch);
            m.Slab(0, -width / 2, index * 0.3f + 0.08f, 3, width, 0.22f, Oak)
                .Left(face => face.Patch(0, 0, 0.05f, 1, Bark).Patch(0.95f, 0, 0.05f, 1, Bark).Grid(5, 1, Cherry.WithAlpha(0.5f), 0.02f));
        }
    }

    public static void RoundedLogs(Model m) => m.InOrder(() =>
    {
        // Points are y and z of log centres, far to near within a row. The 0.69 rise makes logs of
        // radius 0.4 rest in the hollows: the square root of 0.8² - 0.4².
        foreach (var at in Shapes.Polygon(1.6f, 0.4f, 0.8f, 0.4f, 0, 0.4f, 1.2f, 1.09f, 0.4f, 1.09f, 0.8f, 1.78f))
            m.RodX(0, at.X, at.Y, 3, 0.4f, Pine).End(pen => Timber.EndGrain(pen.Dot(0, 0, 0.96f, Birch), 0.8f));
    });

    public static void Balusters(Model m)
    {
        m.Board(-0.35f, -0.22f, 0, 2.5f, 0.44f, 0.14f, Oak);
        for (var i = 0; i < 3; i++)
            m.Baluster(new(i * 0.9f, 0, 0.14f), new(i * 0.9f, 0, 2.1f), 0.24f, Birch);
        m.Board(-0.35f, -0.2f, 2.1f, 2.5f, 0.4f, 0.16f, Oak);
    }

    /// <summary>
    /// Adds growth rings to the sawn end, off centre and in the face's own units. Radii go up to
    /// 0.35, past the edges of both beam sizes in use, so Clipped is needed to hold them on the
    /// face.
    /// </summary>
    static void Beam(Model m, float x, float y, float z, float length, float width, float height, Color wood) =>
        m.Board(x, y, z, length, width, height, wood).Right(face => face.Grain(wood)).Left(face => face.Clipped(() =>
            face.Repeat(4, i => face.Pen.Ring(width * 0.45f, height * 0.55f, 0.05f + i * 0.1f, wood.Darker(0.22f), 0.02f))));
}
