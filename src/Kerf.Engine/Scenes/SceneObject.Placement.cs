namespace Kerf.Engine.Scenes;

// Every object is an anchored rectangle, with y running up. In the world nothing has a size, so anchors play no part there.
public sealed partial class SceneObject
{
    /// <summary>The anchors are shares of the parent's rectangle: (0, 0) is its lower left corner, (1, 1) its upper right.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of its own rectangle that is positioned, scaled about and turned about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger it is than the span of its anchors: with both anchors in one place, its size.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>An extra offset for animations, which leaves the layout alone.</summary>
    public Vector2 Nudge { get; set; }

    /// <summary>Fades it and all under it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>The pointer passes through it and all under it.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>In a <see cref="StackLayout"/>: its share of the room that is left over; 0 keeps its own size.</summary>
    public float Flex { get; set; }

    /// <summary>In a <see cref="StackLayout"/>: it is left where its anchors put it, like a badge or a background.</summary>
    public bool Floats { get; set; }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => AnchorMin == AnchorMax ? SizeDelta : SizeIn(ParentRect);
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>Its rectangle in its own space, where the pivot is (0, 0).</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The pivot's offset from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => PositionIn(ParentRect);
        set => AnchoredPosition = value - AnchorPointIn(ParentRect);
    }

    /// <summary>Where the pivot is: in screen pixels under a canvas, and in world units otherwise.</summary>
    public Vector2 Position
    {
        get => ToRoot.Translation;
        set => LocalPosition = (Parent?.ToLocal(value) ?? value) - Nudge;
    }

    /// <summary>The box around its rectangle, in the space of <see cref="Position"/>.</summary>
    public Rect Bounds => Rect.Transform(ToRoot);

    /// <summary>It is under a canvas, and so is not part of the world.</summary>
    public bool IsInterface => FindInParents<Canvas>() is not null;

    /// <summary>From its own space to the space of <see cref="Position"/>.</summary>
    public Matrix3x2 ToRoot => Parent is null ? ToParent(default) : ToParent(Parent.Rect) * Parent.ToRoot;

    Rect ParentRect => Parent?.Rect ?? default;

    public Vector2 ToLocal(Vector2 point) => Matrix3x2.Invert(ToRoot, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    /// <summary>Pins the same point of it and of its parent together, for example both upper left corners, then moves it.</summary>
    public SceneObject At(Vector2 anchor, float x = 0, float y = 0)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public SceneObject Sized(float width, float height)
    {
        SizeDelta = new Vector2(width, height);
        return this;
    }

    /// <summary>Fills the parent, less these margins.</summary>
    public SceneObject Stretched(float left, float top, float right, float bottom)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    public SceneObject Stretched(float margin = 0) => Stretched(margin, margin, margin, margin);

    /// <summary>A band across the parent, this far below its top edge.</summary>
    public SceneObject AcrossTop(float height, float top = 0, float sides = 0) => Across(1, height, -top, sides);

    /// <summary>A band across the parent, this far above its bottom edge.</summary>
    public SceneObject AcrossBottom(float height, float bottom = 0, float sides = 0) => Across(0, height, bottom, sides);

    public SceneObject Flexible(float share = 1)
    {
        Flex = share;
        return this;
    }

    public SceneObject Floating()
    {
        Floats = true;
        return this;
    }

    public SceneObject ClickThrough()
    {
        IgnoresPointer = true;
        return this;
    }

    internal Rect RectIn(Rect parent) => RectOf(SizeIn(parent));

    internal Matrix3x2 ToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));

        matrix.Translation = PositionIn(parent) + Nudge;
        return matrix;
    }

    Rect RectOf(Vector2 size) => new(-size * Pivot, size);

    Vector2 SizeIn(Rect parent) => SizeDelta + parent.Size * (AnchorMax - AnchorMin);

    Vector2 PositionIn(Rect parent) => AnchorPointIn(parent) + AnchoredPosition;

    Vector2 AnchorPointIn(Rect parent) => parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    SceneObject Across(float edge, float height, float y, float sides)
    {
        (AnchorMin, AnchorMax, Pivot) = (new Vector2(0, edge), new Vector2(1, edge), new Vector2(0.5f, edge));
        AnchoredPosition = new Vector2(0, y);
        return Sized(-2 * sides, height);
    }
}
