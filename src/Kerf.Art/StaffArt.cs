namespace Kerf.Art;

/// <summary>The figure of one trade at one level. Its origin is on the floor between its feet.</summary>
public sealed class StaffArt
{
    public const int Levels = 4;

    static readonly StaffArt Only = new();

    public Sprite Icon { get; } = Pending.Picture("staff");

    /// <param name="level">From 0 to 3.</param>
    public static StaffArt Of(StaffTrade trade, int level) => Only;

    public Flipbook this[StaffPose pose] => loop;

    readonly Flipbook loop = Pending.Loop("staff", 30);
}
