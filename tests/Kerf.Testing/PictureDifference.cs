using SkiaSharp;

namespace Kerf.Testing;

/// <summary>How far two pictures of the same screen differ, for the redraw tests that hold a kept picture against a whole one.</summary>
public static class PictureDifference
{
    /// <summary>How many pixels differ in some channel by more than the tolerance, out of 255.</summary>
    public static int Count(SKImage expected, SKImage actual, int tolerance = 0)
    {
        using var wanted = SKBitmap.FromImage(expected);
        using var got = SKBitmap.FromImage(actual);
        var (wantedPixels, gotPixels) = (wanted.Pixels, got.Pixels);
        if (wantedPixels.Length != gotPixels.Length)
            return Math.Max(wantedPixels.Length, gotPixels.Length);

        return Enumerable.Range(0, wantedPixels.Length).Count(i => Distance(wantedPixels[i], gotPixels[i]) > tolerance);
    }

    static int Distance(SKColor a, SKColor b) => Math.Max(
        Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)));
}
