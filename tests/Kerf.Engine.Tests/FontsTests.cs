using Kerf.Engine.Typography;
using SkiaSharp;

namespace Kerf.Engine.Tests;

public sealed class FontsTests
{
    [Theory]
    [InlineData(false, SKFontStyleWeight.Medium)]
    [InlineData(true, SKFontStyleWeight.Bold)]
    public void LatinTextIsDrawnWithTheInterThatTheGameCarries(bool bold, SKFontStyleWeight weight)
    {
        // Read from its own file, it is the same face on every system, whether or not that system has one by the name.
        Assert.True(File.Exists(Fonts.OwnFile(bold)), $"{Fonts.OwnFile(bold)} was not built beside the program.");
        using var own = SKTypeface.FromFile(Fonts.OwnFile(bold));
        var face = Fonts.Typeface(bold);
        Assert.Equal(("Inter", (int)weight), (face.FamilyName, face.FontWeight));
        Assert.Equal(own.GlyphCount, face.GlyphCount);
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(Fonts.OwnFile(bold))!, "Inter-OFL.txt")), "Its licence travels with it.");
    }

    [Fact]
    public void ASystemFaceCountsOnlyUnderTheNameThatWasAskedFor()
    {
        Assert.Null(Fonts.Installed("Kerf No Such Family", bold: false));

        // Font managers answer a generic or unknown name with a face of another name, which must not pass for the one asked for.
        using var standIn = SKFontManager.Default.MatchFamily("Sans", SKFontStyle.Normal);
        if (standIn is null)
            return;

        Assert.NotEqual("Sans", standIn.FamilyName);
        Assert.Null(Fonts.Installed("Sans", bold: false));
        using var real = Fonts.Installed(standIn.FamilyName, bold: false);
        Assert.Equal(standIn.FamilyName, real?.FamilyName);
    }
}
