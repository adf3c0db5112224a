namespace Kerf.Game.Ui;

/// <summary>A layout preset for a rectangle. A zero leaves the rectangle its own value, unless zeros are asked to count.</summary>
public sealed record UIElementIniter
{
    public Vector2 anchorMin { get; init; }
    public Vector2 anchorMax { get; init; }
    public Vector2 pivot { get; init; }

    /// <summary>Added to its position.</summary>
    public Vector2 posOffset { get; init; }

    public float left { get; init; }
    public float bottom { get; init; }
    public float right { get; init; }
    public float top { get; init; }
    public float width { get; init; }
    public float height { get; init; }
    public Vector2 textAnchor { get; init; } = Anchor.Center;

    public void InitRectTransform(SceneObject rect, bool withZero)
    {
        rect.AnchorMin = Either(anchorMin, rect.AnchorMin);
        rect.AnchorMax = Either(anchorMax, rect.AnchorMax);
        rect.Pivot = Either(pivot, rect.Pivot);
        rect.AnchoredPosition += posOffset;

        var min = new Vector2(Either(left, rect.OffsetMin.X), Either(bottom, rect.OffsetMin.Y));
        var max = new Vector2(Either(right, rect.OffsetMax.X), Either(top, rect.OffsetMax.Y));
        var size = new Vector2(Either(width, rect.SizeDelta.X), Either(height, rect.SizeDelta.Y));
        (rect.OffsetMin, rect.OffsetMax) = (min, max);

        // A rectangle that is stretched over its parent takes its size from its edges.
        if (rect.AnchorMin != Vector2.Zero || rect.AnchorMax != Vector2.One)
            rect.SizeDelta = size;

        T Either<T>(T given, T own) where T : struct, IEquatable<T> => withZero || !given.Equals(default) ? given : own;
    }
}
