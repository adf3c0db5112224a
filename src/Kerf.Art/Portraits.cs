namespace Kerf.Art;

/// <summary>Square head-and-shoulders pictures, cut off flat at the bottom.</summary>
public static class Portraits
{
    /// <summary>The narrator of the tutorial and of messages.</summary>
    public static Sprite MainEngineer { get; } = Pending.Picture("portrait");

    public static Sprite Of(HeadRole role) => MainEngineer;

    /// <summary>The grey form, for a head who is not hired yet.</summary>
    public static Sprite Grey(HeadRole role) => MainEngineer;
}
