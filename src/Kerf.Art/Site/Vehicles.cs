/*
 * Adds parked vehicles to a Model, with the front at low x and the wheels touching height 0. Each
 * is stacked from the chassis up, so a part's height must equal the top of the part it rests on.
 * Wheels is shared and goes by the axle positions.
 */
namespace Kerf.Art.Site;

/// <summary>What is parked in the yard. Each stands along x, from the origin.</summary>
static class Vehicles
{
    public static void LogTruck(Model m)
    {
        var paint = Hex(0xD9503F);
        m.Box(0.1f, 0.1f, 0.3f, 6.3f, 1.3f, 0.25f, Iron);
        m.Box(0, 0, 0.55f, 1.5f, 1.5f, 1.3f, paint)
            .Left(face => face.Window(0.08f, 0.1f, 0.84f, 0.4f).Vents(0.3f, 0.64f, 0.4f, 0.3f, 3).Dot(0.14f, 0.8f, 0.1f, Birch)
                .Dot(0.86f, 0.8f, 0.1f, Birch))
            .Right(face => face.Window(0.1f, 0.1f, 0.5f, 0.38f).Stripe(0.62f, 0.08f, White));
        // Given as the far log, the near log, then the one on top. The lower two are 0.63 apart,
        // just over two radii, and the third lies in the hollow between them.
        m.InOrder(() =>
        {
            foreach (var (y, z) in new[] { (1.05f, 0.55f), (0.42f, 0.55f), (0.74f, 1.08f) })
                m.Log(1.9f, y, z, 4.6f, 0.31f);
        });
        // The stakes stand on the near side only, at y 0, in front of the logs.
        foreach (var x in (float[])[2.3f, 4.1f, 5.9f])
            m.Box(x, 0, 0.55f, 0.1f, 0.1f, 0.9f, Iron);
        Wheels(m, 0.36f, 0.8f, 4.7f, 5.55f);
    }

    public static void Car(Model m, Color paint)
    {
        m.Arch(0, 0, 0.2f, 2.8f, 1.3f, 0.45f, paint, 0.16f)
            .Left(face => face.Dot(0.18f, 0.6f, 0.08f, Birch).Dot(0.82f, 0.6f, 0.08f, Birch));
        // The glass fills the space between the body's top, 0.2 + 0.45 = 0.65, and the roof at
        // 1.05. The line in the car's paint divides it into two windows.
        m.AlongY(0.08f, 1.14f, Shapes.Polygon(0.65f, 0.65f, 2.55f, 0.65f, 2.3f, 1.05f, 1.05f, 1.05f), Hex(0x9CCDE6))
            .End(pen => pen.Line(1.65f, 0.66f, 1.65f, 1.04f, paint, 0.08f));
        m.Box(1.02f, 0.06f, 1.05f, 1.3f, 1.18f, 0.05f, paint);
        Wheels(m, 0.26f, 0.6f, 2.2f);
    }

    public static void Forklift(Model m)
    {
        m.Box(0.9f, 0, 0.2f, 1.6f, 1, 0.55f, Yellow).Right(face => face.Stripe(0.2f, 0.15f, Rubber));
        m.Box(1.55f, 0.25f, 0.75f, 0.3f, 0.5f, 0.35f, Rubber);
        m.Legs(1.05f, 0.04f, 1, 0.92f, 0.85f, Iron, 0.06f, 0.75f);
        m.Box(1, 0, 1.6f, 1.1f, 1, 0.07f, Yellow);
        foreach (var y in (float[])[0.15f, 0.75f])
        {
            m.Box(0.78f, y, 0.1f, 0.12f, 0.1f, 1.8f, Iron);
            m.Box(0, y, 0.15f, 0.78f, 0.1f, 0.05f, Iron);
        }

        // Rests on the forks, whose top is at 0.15 + 0.05 = 0.2.
        m.Crate(0, 0.08f, 0.2f, 0.75f, 0.84f, 0.5f);
        Wheels(m, 0.25f, 1.2f, 2.15f);
    }

    /// <summary>Only the near side's wheels can be seen.</summary>
    static void Wheels(Model m, float radius, params float[] axles)
    {
        // The centre is one radius up, so the tyre meets the ground. It spans y -0.1 to 0.02 and
        // so stands out from the side.
        foreach (var x in axles)
            m.RodY(x, -0.1f, radius, 0.12f, radius, Rubber).End(pen => pen.Dot(0, 0, 0.52f, Chrome).Dot(0, 0, 0.2f, Muted));
    }
}
