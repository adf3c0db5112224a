/*
 * Turns the text of the --size option into a checked size, reporting a bad one as a parse error,
 * and holds the smallest size, which also limits what a remembered window placement may be.
 */
using System.CommandLine;
using System.Globalization;
using Kerf.Game.Ui;

namespace Kerf.Desktop;

/// <summary>A window's size as the command line gives it: WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(ScreenShapes.SmallestWidth, ScreenShapes.SmallestHeight);
    public static readonly WindowSize Usual = new(1600, 900);
    const int LargestSide = 8192;

    public static Option<WindowSize> Option(WindowSize usual) => new("--size")
    {
        Description = "The window's size.",
        HelpName = "WxH",
        DefaultValueFactory = _ => usual,
        CustomParser = result =>
        {
            if (TryParse(result.Tokens[0].Value, out var size))
                return size;

            // The parser has to return something even on failure, so the usual size goes back
            // along with the error.
            result.AddError($"--size takes WxH, at least {Smallest} and at most {LargestSide} a side, from {Shape(ScreenShapes.Tallest)} to {Shape(ScreenShapes.Widest)} times as wide as high.");
            return usual;
        },
    };

    /// <summary>
    /// Writes the form that TryParse reads, such as 1600x900.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");

    static string Shape(float ratio) => ratio.ToString("0.##", CultureInfo.InvariantCulture);

    static bool TryParse(string text, out WindowSize size)
    {
        // Anything but two parts gives 0x0, so "1600" and "1600x900x2" both do, and the next line
        // judges the result.
        size = text.Split('x') is [var width, var height] ? new WindowSize(Number(width), Number(height)) : default;
        return ScreenShapes.Allows(size.Width, size.Height) && Math.Max(size.Width, size.Height) <= LargestSide;

        // Signs, spaces and overflow count as 0: "-5x900" becomes 0x900.
        static int Number(string digits) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
