using System.CommandLine;
using System.Globalization;

namespace Kerf.Desktop;

/// <summary>A window's size as the command line gives it: WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Smallest = new(640, 360);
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

            result.AddError($"--size takes WxH, from {Smallest} to {LargestSide}x{LargestSide}.");
            return usual;
        },
    };

    public override string ToString() => FormattableString.Invariant($"{Width}x{Height}");

    static bool TryParse(string text, out WindowSize size)
    {
        size = text.Split('x') is [var width, var height] ? new WindowSize(Number(width), Number(height)) : default;
        return size.Width >= Smallest.Width && size.Height >= Smallest.Height && Math.Max(size.Width, size.Height) <= LargestSide;

        static int Number(string digits) => int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
