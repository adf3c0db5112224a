namespace Kerf.Art;

/// <summary>
/// The pictures of one machine model. Every picture but the icon has its origin at the centre of the footprint's tile (0, 0),
/// and every point is an offset from there in world units, y up.
/// </summary>
public sealed class MachineArt
{
    MachineArt(string code, int width, int height) => (Code, Width, Height) = (code, width, height);

    public static IReadOnlyList<MachineArt> All { get; } =
    [
        .. "LP1 6 3,KO2 9 3,SG3 5 2,DP5 6 3,FR4 5 3,TS11 4 2,KP8 4 2,GO27 5 2,MP9 5 3,FS10 2 2,SH13 5 3,OB21 5 3,SS12 2 2,PK26 8 3,LS15 2 2,CR29 5 2,TC16 5 2,FC17 6 3,PC18 5 4,PP20 7 3,LZ22 6 4,VP24 7 3,PH25 5 4,SP28 4 2,DS30 10 3,RP6 8 3,OS7 9 3,PS14 5 2,PD23 7 4,FA19 6 4"
            .Split(',').Select(row => row.Split(' ')).Select(row => new MachineArt(row[0], int.Parse(row[1]), int.Parse(row[2]))),
    ];

    public string Code { get; }

    /// <summary>The footprint in tiles, along grid x.</summary>
    public int Width { get; }

    /// <summary>The footprint in tiles, along grid y.</summary>
    public int Height { get; }

    public Sprite Icon => field ??= Pending.Picture(Code);
    public Sprite Idle => field ??= Pending.Picture(Code);
    public Flipbook Working => field ??= Pending.Loop(Code, 128);
    public Flipbook Broken => field ??= Pending.Loop(Code, 128);
    public Sprite Worn => field ??= Pending.Picture(Code);

    /// <summary>The yellow line round the footprint, drawn on the floor under everything that stands.</summary>
    public Sprite FloorMarking => field ??= Pending.Picture(Code, 10);

    /// <summary>A white, translucent pad over the footprint and the lamp block's column, to tint for placing and for blinks.</summary>
    public Sprite FloorPad => field ??= Pending.Picture(Code, 10);

    /// <summary>A convex polygon round the machine and its footprint, for hit tests.</summary>
    public IReadOnlyList<Vector2> Outline => field ??=
    [
        Projection.WorldOffset(-0.5f, -0.5f), Projection.WorldOffset(Width - 0.5f, -0.5f),
        Projection.WorldOffset(Width - 0.5f, Height - 0.5f, 1), Projection.WorldOffset(-0.5f, Height - 0.5f),
    ];

    /// <summary>The middle of the machine's body, for the camera and the tutorial's spotlight.</summary>
    public Vector2 Centre => Projection.WorldOffset((Width - 1) / 2f, (Height - 1) / 2f, 0.8f);

    /// <summary>Just above the machine: where the tip of a bubble or an arrow goes.</summary>
    public Vector2 Top => Centre + new Vector2(0, 0.5f);

    /// <param name="code">A model code, such as "LP1".</param>
    public static MachineArt Of(string code) =>
        All.FirstOrDefault(art => art.Code == code) ?? throw new ArgumentException($"No machine has the code {code}.", nameof(code));
}
