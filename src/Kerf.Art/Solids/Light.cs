namespace Kerf.Art.Solids;

/// <summary>
/// The one light of the world, from the upper left: tops are lightest, left faces keep their colour, right faces are darkest.
/// </summary>
static class Light
{
    /// <summary>From the scene to the camera.</summary>
    public static readonly Vector3 ToViewer = Vector3.Normalize(new(-1, -1, 1));

    public static Color Shade(Color color, Vector3 normal)
    {
        var amount = 0.22f * normal.Z + 0.26f * normal.Y - 0.18f * Math.Max(0, normal.X);
        return amount > 0 ? color.Lighter(Math.Min(amount, 0.27f)) : color.Darker(-amount);
    }

    public static Color Edge(Color color) => color.Darker(0.42f).WithAlpha(color.A * 0.75f);

    /// <summary>Where a point's shadow falls on the floor.</summary>
    public static Vector3 Shadow(Vector3 point) => new(point.X + point.Z * 0.04f, point.Y - point.Z * 0.16f, 0);
}
