namespace Kerf.Art;

/// <summary>The cabinet beside every machine that shows its improvement levels. All its pictures share one origin: its tile's centre.</summary>
public static class LampBlock
{
    public const int Rows = 3, LampsPerRow = 5;

    /// <summary>From a machine's origin to the block's, in world units.</summary>
    public static Vector2 Offset => Projection.WorldOffset(-1, 0);

    /// <summary>The cabinet with every lamp dark.</summary>
    public static Sprite Body { get; } = Pending.Picture("lamps", 30);

    /// <summary>The beacon on top, lit green.</summary>
    public static Sprite WorkingBeacon { get; } = Pending.Picture("lamps", 4);

    /// <summary>The beacon on top, flashing red.</summary>
    public static Flipbook BrokenBeacon { get; } = Pending.Loop("lamps", 4);

    /// <summary>One lit lamp, already in its place. Rows count from 0 at the top: durability, reliability, performance.</summary>
    public static Sprite Lamp(int row, int index) => WorkingBeacon;
}
