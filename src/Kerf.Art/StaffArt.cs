using Kerf.Art.People;

namespace Kerf.Art;

/// <summary>The figure of one trade at one level. Its origin is on the floor between its feet.</summary>
public sealed class StaffArt
{
    public const int Levels = 4;

    const int Frames = 8;
    const float WalkRate = 12, WorkRate = 8;

    static readonly SKRect FigureBounds = new(-28, -54, 20, 7);
    static readonly Color[] Backdrops = [Hex(0xBBD9F7), Hex(0xBFE3D0), Hex(0xFBD9B4)];
    static readonly Sprite[] Tools = [Glyphs.Machine, Glyphs.Orders, Glyphs.Wrench];

    static readonly StaffArt[] All =
        [.. Enumerable.Range(0, 3 * Levels).Select(i => new StaffArt(new((StaffTrade)(i / Levels), i % Levels)))];

    readonly Uniform uniform;
    readonly Flipbook?[] poses = new Flipbook?[(int)StaffPose.Work + 1];

    StaffArt(Uniform uniform) => this.uniform = uniform;

    /// <summary>A portrait with the trade's tool and one star for each level, counting from one.</summary>
    public Sprite Icon => field ??= Pen.Picture(Name, Portraits.Bounds, pen =>
    {
        new Bust(pen, uniform.Portrait).Paint(Backdrops[(int)uniform.Trade]);
        Portraits.Badge(pen, 90, -84, Tools[(int)uniform.Trade], uniform.Trade == StaffTrade.Engineer ? Leaf : uniform.Jacket);
        var half = uniform.Level * 17;
        pen.Rect(-half - 24, 88, 2 * half + 48, 38, Ink, 19);
        for (var x = -half; x <= half; x += 34)
            pen.Star(x, 108, 15, Gold, waist: 0.48f);
    });

    string Name => $"{uniform.Trade}{uniform.Level}";

    public Flipbook this[StaffPose pose] => poses[(int)pose] ??= Flipbook.Of(
        pose == StaffPose.Stand ? 1 : Frames,
        pose == StaffPose.Work ? WorkRate : WalkRate,
        (index, phase) => Pen.Picture($"{Name}/{pose} {index}", FigureBounds, pen => Figure.Paint(pen, uniform, pose, phase)));

    /// <param name="level">From 0 to 3.</param>
    public static StaffArt Of(StaffTrade trade, int level) => All[(int)trade * Levels + Math.Clamp(level, 0, Levels - 1)];
}
