namespace Kerf.Art;

/// <summary>The hall and its yard. Every picture but the icons has its origin at the world's (0, 0).</summary>
public static class HallArt
{
    /// <summary>Opaque: the yard, the floor and the blue walls, reaching well beyond the camera's box.</summary>
    public static Sprite Ground { get; } = Pending.Picture("ground");

    /// <summary>The tile lines shown while a machine is placed.</summary>
    public static Sprite Grid { get; } = Pending.Picture("grid");

    /// <summary>Four pictures that repaint the walls of <see cref="Ground"/>; none for blue.</summary>
    public static IReadOnlyList<Sprite> Walls(HallColor color) => color == HallColor.Blue ? [] : [Grid, Grid, Grid, Grid];

    /// <summary>The staff entrance. It stands on the floor's near edge, so it is drawn over machines and figures.</summary>
    public static Sprite Doorway(HallColor color) => Grid;

    public static Sprite Icon(HallColor color) => Grid;
}
