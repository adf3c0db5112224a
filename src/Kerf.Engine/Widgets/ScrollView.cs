namespace Kerf.Engine.Widgets;

/// <summary>
/// Moves its content along one axis, by drag and by wheel, within the content's parent, the viewport, and never past its ends.
/// Content that is shorter than the viewport sits where its pivot says. Give the viewport a <see cref="Mask"/>, and an
/// <see cref="Image"/> so that the gaps in the content can be dragged too.
/// </summary>
public sealed class ScrollView(SceneObject content, Axis axis) : Component, IDragTarget, IWheelTarget, ILayout
{
    const float WheelStep = 160;

    /// <summary>How fast a throw or a turn of the wheel is used up, per second.</summary>
    const float Damping = 14;

    /// <summary>A throw goes on for this many seconds' worth of its speed.</summary>
    const float ThrowSeconds = 0.2f;

    (Vector2 Position, float Range) reported;

    /// <summary>The distance that is still to be scrolled.</summary>
    float glide;

    float dragSpeed;
    bool isDragging;

    public SceneObject Content => content;
    public SceneObject Viewport => content.Parent!;
    public Axis Axis => axis;

    /// <summary>The content has moved or changed its length, whoever did it. Raised once a frame at most, before drawing.</summary>
    public Listeners OnValueChanged { get; } = new();

    /// <summary>How far it can scroll, in the viewport's units.</summary>
    public float Range => Math.Max(0, Overhang);

    /// <summary>How far it has scrolled from the top or from the left, from 0 to <see cref="Range"/>.</summary>
    public float Offset
    {
        get => Math.Clamp(FreeOffset, 0, Range);
        set
        {
            StopMovement();
            MoveTo(value);
        }
    }

    /// <summary>From 0 at the left or the bottom, to 1 at the right or the top.</summary>
    public float NormalizedPosition
    {
        get => Flip(Range > 0 ? Offset / Range : 0);
        set => Offset = Flip(value) * Range;
    }

    /// <summary>The offset at which it will come to rest.</summary>
    public float Destination => Math.Clamp(Offset + glide, 0, Range);

    public bool IsMoving => isDragging || glide != 0;

    bool IDragTarget.CanDrag => Range > 0;

    int Along => (int)axis;

    float Length => content.Size[Along] * content.Scale[Along];

    float Overhang => Length - Viewport.Size[Along];

    /// <summary>Which way the content moves as the offset grows.</summary>
    float Direction => axis == Axis.Vertical ? 1 : -1;

    float FreeOffset
    {
        get
        {
            var low = content.LocalPosition[Along] - Length * content.Pivot[Along];
            return axis == Axis.Vertical ? low + Length - Viewport.Rect.Max.Y : Viewport.Rect.Min.X - low;
        }
    }

    /// <summary>Scrolls smoothly to an offset.</summary>
    public void GlideTo(float offset) => glide = Math.Clamp(offset, 0, Range) - Offset;

    public void StopMovement() => glide = dragSpeed = 0;

    void IDragTarget.OnDrag(Vector2 movement)
    {
        var distance = movement[Along] / Viewport.ToRoot.M11 * Direction;
        (isDragging, glide) = (true, 0);
        dragSpeed = float.Lerp(dragSpeed, distance / Math.Max(Clock.DeltaTime, 0.001f), 0.4f);
        MoveTo(Offset + distance);
    }

    void IDragTarget.OnDragEnd() => (isDragging, glide, dragSpeed) = (false, dragSpeed * ThrowSeconds, 0);

    void IWheelTarget.OnWheel(float notches) => glide -= notches * WheelStep;

    void ILayout.Arrange()
    {
        MoveTo(FreeOffset);
        if (Vector2.Distance(reported.Position, content.LocalPosition) < 0.01f && reported.Range == Range)
            return;

        reported = (content.LocalPosition, Range);
        OnValueChanged.Invoke();
    }

    protected internal override void Update()
    {
        if (glide == 0)
            return;

        var step = Math.Abs(glide) < 1 ? glide : glide * (1 - MathF.Exp(-Damping * Clock.DeltaTime));
        var target = Offset + step;
        glide = target < 0 || target > Range ? 0 : glide - step;
        MoveTo(target);
    }

    protected internal override void OnDisable() => (isDragging, glide, dragSpeed) = (false, 0, 0);

    float Flip(float share) => axis == Axis.Vertical ? 1 - share : share;

    void MoveTo(float offset)
    {
        var target = Overhang >= 0 ? Math.Clamp(offset, 0, Overhang) : Overhang * Flip(content.Pivot[Along]);
        var distance = target - FreeOffset;
        if (Math.Abs(distance) < 0.01f)
            return;

        var position = content.AnchoredPosition;
        position[Along] += distance * Direction;
        content.AnchoredPosition = position;
    }
}
