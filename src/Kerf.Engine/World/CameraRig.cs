namespace Kerf.Engine.World;

/// <summary>
/// Lets the player drag the world about and zoom towards the pointer, never showing anything beyond its bounds, except where a window
/// of an extreme shape needs more room to take in what it must frame.
/// </summary>
public sealed class CameraRig(Camera camera, Rect bounds) : Component
{
    const float ZoomPerNotch = 1.15f;
    const float ZoomDamping = 16;
    const float FocusSeconds = 0.5f;

    /// <summary>The zoom that is still to come, in notches.</summary>
    float pendingZoom;

    Routine? focusing;

    /// <summary>The window's width over its height when the view was last fitted to it.</summary>
    float shownShape;

    /// <summary>The closest zoom, as an orthographic size.</summary>
    public float MinSize { get; set; } = 1;

    /// <summary>The widest zoom, where the bounds and the window's shape allow it.</summary>
    public float MaxSize { get; set; } = 10;

    /// <summary>
    /// What the widest zoom always takes in whole, in world units, whatever the window's shape: on a window so wide or so high that the
    /// bounds would leave too little of it in view, the view goes past them on that side, and is centred on them that way.
    /// </summary>
    public Rect Framed { get; init; }

    /// <summary>Whether the player may pan just now. Zooming is always allowed where the world can be reached.</summary>
    public Func<bool> CanPan { get; init; } = static () => true;

    /// <summary>With this off the player can neither pan nor zoom.</summary>
    public bool TakesInput { get; set; } = true;

    public bool IsFocusing => focusing is { IsDone: false };

    static float Shape => Screen.Size.X / Math.Max(1, Screen.Size.Y);

    float WidestSize => Math.Max(Math.Min(MaxSize, Math.Min(bounds.Height, bounds.Width * Screen.Size.Y / Screen.Size.X) / 2),
        Math.Max(Framed.Height, Framed.Width * Screen.Size.Y / Screen.Size.X) / 2);

    /// <summary>Glides to a point and a zoom, as near as the bounds allow, and then calls back. A later call replaces this one.</summary>
    public void FocusOn(Vector2 target, float size, Action? arrived = null)
    {
        var (fromPosition, fromSize, toSize) = (camera.Position, camera.OrthographicSize, Limit(size));
        focusing?.Stop();
        pendingZoom = 0;
        focusing = new Sequence()
            .Append(Tween.Of(FocusSeconds, share =>
                Place(Vector2.Lerp(fromPosition, Limit(target, toSize), share), float.Lerp(fromSize, toSize, share))).Eased(Ease.InOut))
            .Call(() => arrived?.Invoke())
            .Play(this);
    }

    /// <summary>Goes to a point and a zoom at once, as near as the bounds allow.</summary>
    public void Place(Vector2 position, float size)
    {
        camera.OrthographicSize = Limit(size);
        camera.Position = Limit(position, camera.OrthographicSize);
    }

    protected internal override void Awake() => shownShape = Shape;

    /// <summary>A window made narrower keeps as much of the world in view across as it showed, rather than cutting off its sides.</summary>
    protected internal override void OnScreenResized()
    {
        if (Shape < shownShape)
            camera.OrthographicSize *= shownShape / Shape;

        shownShape = Shape;
        Place(camera.Position, camera.OrthographicSize);
    }

    protected internal override void Update()
    {
        if (IsFocusing)
            return;

        if (TakesInput && Pointer.IsDownInWorld && Pointer.HasDragged && CanPan())
            camera.Position -= Pointer.Delta / camera.PixelsPerUnit;

        pendingZoom += TakesInput ? Pointer.WheelInWorld : 0;
        if (pendingZoom != 0)
            Zoom();

        Place(camera.Position, camera.OrthographicSize);
    }

    void Zoom()
    {
        var step = Math.Abs(pendingZoom) < 0.01f ? pendingZoom : pendingZoom * (1 - MathF.Exp(-ZoomDamping * Clock.DeltaTime));
        pendingZoom -= step;

        var pointedAt = camera.ScreenToWorld(Pointer.Position);
        camera.OrthographicSize = Limit(camera.OrthographicSize * MathF.Pow(ZoomPerNotch, -step));
        camera.Position += pointedAt - camera.ScreenToWorld(Pointer.Position);
    }

    float Limit(float size) => Math.Min(Math.Max(size, MinSize), WidestSize);

    Vector2 Limit(Vector2 position, float size)
    {
        var half = new Vector2(size * Screen.Size.X / Screen.Size.Y, size);
        var limited = Vector2.Min(Vector2.Max(position, bounds.Min + half), bounds.Max - half);
        return new Vector2(2 * half.X > bounds.Width ? bounds.Center.X : limited.X, 2 * half.Y > bounds.Height ? bounds.Center.Y : limited.Y);
    }
}
