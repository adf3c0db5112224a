namespace Kerf.Engine.World;

/// <summary>Looks straight at the world from its owner's position. Without one, no world is drawn.</summary>
public sealed class Camera : Component
{
    public static Camera? Main => Scene.Find<Camera>();

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public Color Background { get; set; } = Color.Black;

    public Vector2 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    public float PixelsPerUnit => Screen.Size.Y / (2 * OrthographicSize);

    public Rect View => Rect.Between(ScreenToWorld(Vector2.Zero), ScreenToWorld(Screen.Size));

    internal Matrix3x2 WorldToScreenMatrix => Matrix3x2.CreateScale(PixelsPerUnit) with { Translation = WorldToScreen(Vector2.Zero) };

    public Vector2 WorldToScreen(Vector2 point) => (point - Position) * PixelsPerUnit + Screen.Size / 2;

    public Vector2 ScreenToWorld(Vector2 point) => (point - Screen.Size / 2) / PixelsPerUnit + Position;
}
