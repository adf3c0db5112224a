namespace Kerf.Art;

/// <summary>White shapes that the interface tints.</summary>
public static class Ornaments
{
    public static Sprite Ring { get; } = Pen.Picture("ring", new(-64, -64, 64, 64), pen => pen.Ring(0, 0, 56, White, 15));

    /// <summary>The tail of a speech bubble. It hangs from its top edge and points down and to the left.</summary>
    public static Sprite BubbleTail { get; } =
        Pen.Picture("bubble tail", new(0, 0, 64, 48), pen => pen.Fill("M16 0h48C52 20 28 40 2 47C12 32 16 16 16 0z", White));
}
