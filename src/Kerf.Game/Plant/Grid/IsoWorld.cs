namespace Kerf.Game.Plant.Grid;

/// <summary>The projection between grid and world: the grid is turned, flattened and scaled. Higher tiles lie further back.</summary>
public sealed class IsoWorld(float turnDegrees = IsoWorld.YRad)
{
    /// <summary>The turn, in degrees.</summary>
    public const float YRad = 45;

    /// <summary>Grid units to one world unit.</summary>
    public const float ISO_FACTOR_DEFAULT = 2.65f;

    public const float ISO_Y_FACTOR = 0.577f;

    readonly float cosY = MathF.Cos(float.DegreesToRadians(turnDegrees));
    readonly float sinY = MathF.Sin(float.DegreesToRadians(turnDegrees));

    public Vector2 ToScreenFromIso(float x, float y) =>
        new((cosY * x - sinY * y) / ISO_FACTOR_DEFAULT, (cosY * y + sinY * x) * ISO_Y_FACTOR / ISO_FACTOR_DEFAULT);

    public Vector2 ToScreenFromIso2(Vector2 tile) => ToScreenFromIso(tile.X, tile.Y);

    public Vector2 FromScreenToIso(Vector2 world)
    {
        var a = ISO_FACTOR_DEFAULT * world.X;
        var b = ISO_FACTOR_DEFAULT * world.Y / ISO_Y_FACTOR;
        return new Vector2(a * cosY + b * sinY, b * cosY - a * sinY);
    }

    /// <summary>The grid position at which a picture with these offsets is in the middle of the screen.</summary>
    public Vector2 GetIsoScreenCenter(Vector2 zeroTileOffset, Vector2 offsetInParent, bool round)
    {
        var middle = Camera.Main?.ScreenToWorld(new Vector2(Screen.Width / 2, Screen.Height / 2)) ?? Vector2.Zero;
        var tile = FromScreenToIso(middle - zeroTileOffset - offsetInParent);
        return round ? Vector2.Round(tile) : tile;
    }
}
