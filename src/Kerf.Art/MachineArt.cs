using Kerf.Art.Machines;

namespace Kerf.Art;

/// <summary>
/// The pictures of one machine model. Every picture but the icon has its origin at the centre of the footprint's tile (0, 0),
/// and every point is an offset from there in world units, y up.
/// </summary>
public sealed class MachineArt
{
    const int WorkFrames = 10, SmokeFrames = 5;
    const float FramesPerSecond = 10;

    /// <summary>Room for moving parts and sawdust, in picture units.</summary>
    const float MotionMargin = 8;

    /// <summary>What smoke covers, measured from its source.</summary>
    static readonly SKRect Plume = new(-22, -72, 34, 16);

    /// <summary>A model is built from the footprint's nearest corner, half a tile from the origin each way.</summary>
    static readonly Vector2 Corner = Projection.ToPicture(new(-0.5f, -0.5f, 0));

    readonly Action<Rig> build;
    readonly bool premium;

    MachineArt(string code, int width, int height, Action<Rig> build, bool premium = false) =>
        (Code, Width, Height, this.build, this.premium) = (code, width, height, build, premium);

    public static IReadOnlyList<MachineArt> All { get; } =
    [
        new("LP1", 6, 3, Sawmills.BandSawmill),
        new("KO2", 9, 3, Sawmills.Edger),
        new("SG3", 5, 2, Shapers.Planer),
        new("DP5", 6, 3, Sawmills.DiskSawmill),
        new("FR4", 5, 3, Sawmills.PanelSaw),
        new("TS11", 4, 2, Shapers.Lathe),
        new("KP8", 4, 2, Shapers.DowelMill),
        new("GO27", 5, 2, Sawmills.Guillotine),
        new("MP9", 5, 3, Sawmills.GangSaw),
        new("FS10", 2, 2, Shapers.SpindleMoulder),
        new("SH13", 5, 3, Shapers.Sander),
        new("OB21", 5, 3, Lines.EdgeBander),
        new("SS12", 2, 2, Shapers.DrillPress),
        new("PK26", 8, 3, Lines.CrateLine),
        new("LS15", 2, 2, Sawmills.BandSaw),
        new("CR29", 5, 2, Shapers.BowlCutter),
        new("TC16", 5, 2, Centres.CncLathe),
        new("FC17", 6, 3, Centres.CncRouter),
        new("PC18", 5, 4, Sawmills.BeamSaw),
        new("PP20", 7, 3, Lines.ParquetLine),
        new("LZ22", 6, 4, Centres.Laser),
        new("VP24", 7, 3, Lines.VacuumPress),
        new("PH25", 5, 4, Centres.BoringCentre),
        new("SP28", 4, 2, Shapers.VeneerPeeler),
        new("DS30", 10, 3, Lines.HouseLine),
        new("RP6", 8, 3, Premium.FrameSaw, premium: true),
        new("OS7", 9, 3, Premium.LogRounder, premium: true),
        new("PS14", 5, 2, Premium.MultiBorer, premium: true),
        new("PD23", 7, 4, Premium.DoorLine, premium: true),
        new("FA19", 6, 4, Premium.FiveAxis, premium: true),
    ];

    public string Code { get; }

    /// <summary>The footprint in tiles, along grid x.</summary>
    public int Width { get; }

    /// <summary>The footprint in tiles, along grid y.</summary>
    public int Height { get; }

    public Sprite Icon => field ??= Pen.Picture($"{Code}/icon", new(-128, -128, 128, 128), pen =>
    {
        var rig = Build(Condition.Idle);
        if (premium)
            rig.Box(0, 0, -0.08f, Width, Height, 0.08f, Brass).Top(face => Mark(face.Pen, new(0, 0, Width, Height)));
        rig.PaintFitted(pen, 232);
    });

    public Sprite Idle => field ??= Picture("idle", Condition.Idle, Measures.Still);

    public Flipbook Working => field ??= Flipbook.Of(WorkFrames, FramesPerSecond, (index, phase) =>
        Picture($"working {index}", Condition.Working, SKRect.Inflate(Measures.Still, MotionMargin, MotionMargin), phase));

    public Flipbook Broken => field ??= Flipbook.Of(SmokeFrames, FramesPerSecond, (index, phase) =>
        Picture($"broken {index}", Condition.Broken, Measures.Smoking, phase));

    public Sprite Worn => field ??= Picture("worn", Condition.Worn, Measures.Still);

    /// <summary>The yellow line round the footprint, and a premium machine's dark mat. It goes under <see cref="FloorPad"/>.</summary>
    public Sprite FloorMarking => field ??= OnFloor("marking", -0.5f, Mark);

    /// <summary>A white, translucent pad over the footprint and the lamp block's column, to tint for placing and for blinks.</summary>
    public Sprite FloorPad => field ??= OnFloor("pad", -1.5f, (pen, area) => pen
        .Rect(area.Left, area.Top, area.Width, area.Height, White.WithAlpha(0.5f), 0.15f)
        .Frame(area.Left, area.Top, area.Width, area.Height, White, 0.1f, 0.15f));

    /// <summary>A convex polygon round the machine and its footprint, for hit tests.</summary>
    public IReadOnlyList<Vector2> Outline => Measures.Outline;

    /// <summary>The middle of the machine's body, for the camera and the tutorial's spotlight.</summary>
    public Vector2 Centre => Projection.WorldOffset((Width - 1) / 2f, (Height - 1) / 2f, 0.8f);

    /// <summary>Just above the machine: where the tip of a bubble or an arrow goes.</summary>
    public Vector2 Top => Measures.Top;

    Extent Measures => field ??= Measure();

    /// <param name="code">A model code, such as "LP1".</param>
    public static MachineArt Of(string code) =>
        All.FirstOrDefault(art => art.Code == code) ?? throw new ArgumentException($"No machine has the code {code}.", nameof(code));

    Rig Build(Condition condition, float phase = 0)
    {
        var rig = new Rig(condition) { Phase = condition == Condition.Working ? phase : 0 };
        build(rig);
        return rig;
    }

    Sprite Picture(string name, Condition condition, SKRect bounds, float phase = 0) => Pen.Picture($"{Code}/{name}", bounds, pen =>
        pen.At(Corner.X, Corner.Y, 1, _ => Build(condition, phase).PaintInCondition(pen, phase)));

    Sprite OnFloor(string name, float left, Action<Pen, SKRect> draw) => Pen.Picture(
        $"{Code}/{name}",
        Shapes.Bounds(Footprint(left), 4),
        pen => pen.Transformed(Surface.Floor, _ => draw(pen, new(left, -0.5f, Width - 0.5f, Height - 0.5f))));

    void Mark(Pen pen, SKRect area)
    {
        if (premium)
        {
            pen.Rect(area.Left, area.Top, area.Width, area.Height, Hex(0x272C44).WithAlpha(0.82f))
                .Frame(area.Left + 0.16f, area.Top + 0.16f, area.Width - 0.32f, area.Height - 0.32f, Brass, 0.04f);
        }

        pen.Frame(area.Left, area.Top, area.Width, area.Height, Hex(0xEDC03F), 0.07f);
    }

    IEnumerable<Vector2> Footprint(float left) =>
        Shapes.Polygon(left, -0.5f, Width - 0.5f, -0.5f, Width - 0.5f, Height - 0.5f, left, Height - 0.5f)
            .Select(corner => Projection.ToPicture(new(corner, 0)));

    Extent Measure()
    {
        var rig = Build(Condition.Idle);
        var (still, plume) = (rig.Bounds, Plume);
        still.Offset(Corner.X, Corner.Y);
        plume.Offset(Corner.X + rig.SmokeSource.X, Corner.Y + rig.SmokeSource.Y);

        var points = rig.Silhouette.Select(point => Projection.ToWorld(point + Corner)).ToArray();
        var top = points.Where(point => Math.Abs(point.X - Centre.X) < 0.3f).Max(point => point.Y);
        var outline = Shapes.Hull(points.Concat(Footprint(-0.5f).Select(Projection.ToWorld)));
        return new(still, SKRect.Union(still, plume), outline, Centre with { Y = top - 0.05f });
    }

    sealed record Extent(SKRect Still, SKRect Smoking, Vector2[] Outline, Vector2 Top);
}
