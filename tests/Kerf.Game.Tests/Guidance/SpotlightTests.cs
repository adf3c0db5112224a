namespace Kerf.Game.Tests.Guidance;

/// <summary>The tutorial's spotlight shades what it does not light, but the words in a shaded window stay easy to read.</summary>
public sealed class SpotlightTests
{
    /// <summary>What a reader needs of the faintest words of a window: the ratio, from 1 to 21, of the lighter's luminance to the darker's.</summary>
    const double LeastContrast = 3;

    [Fact]
    public void TheFaintestWordsOfAShadedWindowStayReadable()
    {
        var shade = ViewEduShadowController.WindowShade;
        Assert.InRange(Contrast(Under(shade, Palette.Muted), Under(shade, Palette.Paper)), LeastContrast, 21);
    }

    static Color Under(Color shade, Color ground) => Color.Lerp(ground, shade with { A = 1 }, shade.A);

    static double Contrast(Color a, Color b)
    {
        var (lighter, darker) = (Math.Max(Luminance(a), Luminance(b)), Math.Min(Luminance(a), Luminance(b)));
        return (lighter + 0.05) / (darker + 0.05);
    }

    static double Luminance(Color color) => 0.2126 * Linear(color.R) + 0.7152 * Linear(color.G) + 0.0722 * Linear(color.B);

    static double Linear(float part) => part <= 0.04045 ? part / 12.92 : Math.Pow((part + 0.055) / 1.055, 2.4);
}
