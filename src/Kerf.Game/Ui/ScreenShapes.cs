namespace Kerf.Game.Ui;

/// <summary>
/// The window sizes that the interface is laid out for. Below the smallest the smallest text could no longer keep its size with
/// everything still in place.
/// </summary>
public static class ScreenShapes
{
    public const int SmallestWidth = 1024, SmallestHeight = 720;

    /// <summary>
    /// Width over height: square, where the hall's floor still fits across between the HUD's columns, and as wide as two screens side by
    /// side. Past either, the yard's picture would not reach the edges of a view that takes in the whole floor.
    /// </summary>
    public const float Tallest = 1, Widest = 32 / 9f;

    /// <summary>Room for rounding a size to whole pixels.</summary>
    const float Slack = 0.005f;

    /// <summary>The narrowest window, at the tallest shape.</summary>
    public static (int Width, int Height) TallestSize => (SmallestWidth, (int)(SmallestWidth / Tallest));

    /// <summary>The lowest window, at the widest shape.</summary>
    public static (int Width, int Height) WidestSize => ((int)(SmallestHeight * Widest), SmallestHeight);

    public static bool Allows(int width, int height) =>
        width >= SmallestWidth && height >= SmallestHeight && (float)width / height is >= Tallest - Slack and <= Widest + Slack;

    /// <summary>The allowed size nearest to this one, never smaller on either side: where there is no one to hold a window to its limits.</summary>
    public static (int Width, int Height) Nearest(int width, int height)
    {
        (width, height) = (Math.Max(width, SmallestWidth), Math.Max(height, SmallestHeight));
        return (float)width / height < Tallest ? ((int)MathF.Ceiling(height * Tallest), height)
            : (float)width / height > Widest ? (width, (int)MathF.Ceiling(width / Widest))
            : (width, height);
    }
}
