namespace Kerf.Art;

/// <summary>
/// The cabinet beside every machine that shows its improvement levels. All its pictures have their origin at its tile's centre.
/// </summary>
public static class LampBlock
{
    public const int Rows = 3, LampsPerRow = 5;

    const float Front = -0.1f, Roof = 0.92f, LampRadius = 0.062f;

    static readonly Color[] RowColors = [Hex(0x8FE04A), Hex(0x52B4FF), Hex(0xFFC233)];
    static readonly Vector2 BeaconAt = Projection.ToPicture(new(0.08f, 0, Roof + 0.1f));

    static readonly Sprite[] Lamps = [.. Enumerable.Range(0, Rows * LampsPerRow).Select(i => LitLamp(i / LampsPerRow, i % LampsPerRow))];

    /// <summary>From a machine's origin to the block's, in world units.</summary>
    public static Vector2 Offset => Projection.WorldOffset(-1, 0);

    /// <summary>The cabinet with every lamp dark.</summary>
    public static Sprite Body { get; } = Pen.Picture("lamp block", new(-24, -44, 32, 20), pen =>
    {
        var model = new Model();
        model.Box(Front + 0.04f, -0.4f, 0, 0.28f, 0.8f, 0.1f, Rubber);
        model.Box(Front, -0.45f, 0.1f, 0.36f, 0.9f, Roof - 0.1f, Iron).Right(face => face.Vents(0.2f, 0.15f, 0.6f, 0.4f));
        model.RodZ(0.08f, 0, Roof, 0.04f, 0.11f, Rubber);
        model.Paint(pen);
        pen.Dot(BeaconAt.X, BeaconAt.Y, 3, Muted);
        for (var i = 0; i < Rows * LampsPerRow; i++)
            LampFace(i / LampsPerRow, i % LampsPerRow).Draw(pen, face => face.Dot(0, 0, LampRadius, Hex(0x232933)));
    });

    /// <summary>The beacon on top, lit green.</summary>
    public static Sprite WorkingBeacon { get; } = Beacon("working", RowColors[0], 0.4f);

    /// <summary>The beacon on top, flashing red.</summary>
    public static Flipbook BrokenBeacon { get; } = Flipbook.Of(4, 8, (index, phase) => Beacon($"broken {index}", Red, 1 - phase));

    /// <summary>One lit lamp, already in its place. Rows count from 0 at the top: durability, reliability, performance.</summary>
    public static Sprite Lamp(int row, int index) => Lamps[row * LampsPerRow + index];

    static Surface LampFace(int row, int index) =>
        new(new(Front, 0.32f - index * 0.16f, 0.76f - row * 0.21f), -Vector3.UnitY, -Vector3.UnitZ, Vector2.One);

    static Sprite LitLamp(int row, int index)
    {
        var surface = LampFace(row, index);
        return Pen.Picture($"lamp {row}/{index}", Shapes.Bounds([Projection.ToPicture(surface.Origin)], 3.5f), pen =>
            surface.Draw(pen, face => face.Dot(0, 0, LampRadius * 1.1f, RowColors[row])
                .Dot(-0.015f, -0.015f, 0.025f, White.WithAlpha(0.7f))));
    }

    static Sprite Beacon(string name, Color color, float glare) => Pen.Picture($"beacon/{name}", Shapes.Bounds([BeaconAt], 11), pen =>
        pen.At(BeaconAt.X, BeaconAt.Y, 1, _ => pen
            .Blurred(1.2f, _ => pen.Dot(0, 0, 3 + 4 * glare, color.WithAlpha(0.6f * glare)))
            .Dot(0, 0, 3.1f, color).Dot(-0.8f, -0.9f, 1.1f, White.WithAlpha(0.75f))));
}
