namespace Kerf.Engine.Widgets;

/// <summary>
/// Puts its owner's active children in a row, from the left, or in a column, from the top. Each keeps its own size, unless it is
/// <see cref="SceneObject.Flexible"/>. In a row that is too full, texts that hug their width give way.
/// </summary>
public sealed class StackLayout(Axis axis) : Component, ILayout
{
    public Axis Axis => axis;

    public float Gap { get; set; }

    /// <summary>Kept free at the left and at the right (x), and at the top and at the bottom (y).</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the children sit when they leave room: one of <see cref="Anchor"/>'s points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Children are made as high as the row, or as wide as the column.</summary>
    public bool StretchesAcross { get; set; }

    /// <summary>The owner is made just long enough for the children.</summary>
    public bool HugsAlong { get; set; }

    /// <summary>The owner is made as high as a row's highest child, or as wide as a column's widest. Not for stretched children.</summary>
    public bool HugsAcross { get; set; }

    int Along => (int)axis;
    int Across => 1 - (int)axis;

    void ILayout.Measure()
    {
        if (!HugsAlong && !HugsAcross)
            return;

        var (size, sums) = (Owner.Size, Sum());
        if (HugsAlong)
            size[Along] = sums.Fixed + 2 * Padding[Along];

        if (HugsAcross)
            size[Across] = sums.Broadest + 2 * Padding[Across];

        Owner.Size = size;
    }

    void ILayout.Arrange()
    {
        var (room, sums) = (Owner.Size - 2 * Padding, Sum());
        var spare = room[Along] - sums.Fixed;
        var squeeze = spare < 0 && sums.Yielding > 0 ? Math.Max(0, 1 + spare / sums.Yielding) : 1;
        var unused = sums.Flex > 0 && spare > 0 ? 0 : spare + sums.Yielding * (1 - squeeze);

        // Offsets run from the upper left corner, to the right and down.
        var alignment = new Vector2(Alignment.X, 1 - Alignment.Y);
        var offset = Padding;
        offset[Along] += unused * alignment[Along];
        foreach (var child in Owner.ChildList)
        {
            if (!TakesPart(child))
                continue;

            var size = child.Size;
            size[Along] = child.Flex > 0 ? Math.Max(0, spare) * child.Flex / sums.Flex : size[Along] * (Yields(child) ? squeeze : 1);
            if (StretchesAcross)
                size[Across] = room[Across];

            offset[Across] = Padding[Across] + (room[Across] - size[Across]) * alignment[Across];
            child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
            child.SizeDelta = size;
            child.AnchoredPosition = new Vector2(offset.X, -offset.Y - size.Y) + size * child.Pivot;
            offset[Along] += size[Along] + Gap;
        }
    }

    static bool TakesPart(SceneObject child) => child is { ActiveSelf: true, Floats: false };

    bool Yields(SceneObject child) => axis == Axis.Horizontal && child.Find<Text>() is { HugsWidth: true };

    (float Fixed, float Yielding, float Flex, float Broadest) Sum()
    {
        float length = 0, yielding = 0, flex = 0, broadest = 0, gap = 0;
        foreach (var child in Owner.ChildList)
        {
            if (!TakesPart(child))
                continue;

            var own = child.Flex > 0 ? 0 : child.Size[Along];
            length += gap + own;
            yielding += Yields(child) ? own : 0;
            flex += child.Flex;
            broadest = Math.Max(broadest, child.Size[Across]);
            gap = Gap;
        }

        return (length, yielding, flex, broadest);
    }
}
