namespace Kerf.Game.Ui;

/// <summary>
/// The window sizes that the interface is laid out for. Below the smallest, or past either shape, the smallest text could no longer
/// keep its size with everything still in place, or the hall would be a strip.
/// </summary>
public static class ScreenShapes
{
    public const int SmallestWidth = 1024, SmallestHeight = 720;

    /// <summary>Width over height: a little taller than square, and as wide as two screens side by side.</summary>
    public const float Tallest = 4 / 5f, Widest = 32 / 9f;

    /// <summary>Room for rounding a size to whole pixels.</summary>
    const float Slack = 0.005f;

    /// <summary>The narrowest window, at the tallest shape.</summary>
    public static (int Width, int Height) TallestSize => (SmallestWidth, (int)(SmallestWidth / Tallest));

    /// <summary>The lowest window, at the widest shape.</summary>
    public static (int Width, int Height) WidestSize => ((int)(SmallestHeight * Widest), SmallestHeight);

    public static bool Allows(int width, int height) =>
        width >= SmallestWidth && height >= SmallestHeight && (float)width / height is >= Tallest - Slack and <= Widest + Slack;
}
