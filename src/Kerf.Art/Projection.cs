namespace Kerf.Art;

/// <summary>How the grid looks from the camera: +x runs up and right, +y up and left, and z straight up, all in tiles.</summary>
public static class Projection
{
    /// <summary>Half a tile's diamond, in picture units.</summary>
    internal const float HalfWidth = 26.6833f, HalfHeight = 15.3962f;

    /// <summary>Where the centre of tile (0, 0) lies in the world.</summary>
    public static Vector2 GridOrigin => new(0, -3.42f);

    /// <summary>A step on the grid as an offset in world units, y up.</summary>
    public static Vector2 WorldOffset(float x, float y, float z = 0) => ToWorld(ToPicture(new(x, y, z)));

    internal static Vector2 ToPicture(Vector3 point) =>
        new((point.X - point.Y) * HalfWidth, -(point.X + point.Y + 2 * point.Z) * HalfHeight);

    internal static Vector2 ToWorld(Vector2 picture) => new Vector2(picture.X, -picture.Y) / Sprite.UnitsPerWorldUnit;
}
