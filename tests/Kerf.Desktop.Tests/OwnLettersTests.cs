using Kerf.Desktop.Tests.RealWindow;
using Kerf.Dev;
using Kerf.Engine.Typography;
using Kerf.Testing;
using SkiaSharp;

namespace Kerf.Desktop.Tests;

/// <summary>
/// The game draws Latin text with the Inter that it carries, so a system that has Inter installed shows the same letters as one
/// that hasn't. Each picture is drawn in a process of its own, as the font manager reads the system's list of fonts once.
/// </summary>
public sealed class OwnLettersTests
{
    /// <summary>A screen full of Latin text in both weights, and nothing that moves.</summary>
    const string Screen = "title-policy";

    [Fact]
    public void LatinTextIsTheSameWhetherOrNotTheSystemHasInter()
    {
        // Elsewhere the system's fonts are not told by a file.
        if (!OperatingSystem.IsLinux())
            return;

        using var folder = new TempFolder();
        var ownFonts = Path.Combine(Repository.Root, "assets", Fonts.Folder);

        // The same files that a system package installs, as if they were in the system's folders; and a system without any Inter.
        using var with = Draw(folder.Path, "with", $"<dir>{ownFonts}</dir>");
        using var without = Draw(folder.Path, "without", """
            <selectfont><rejectfont><pattern><patelt name="family"><string>Inter</string></patelt></pattern></rejectfont></selectfont>
            """);

        Assert.Equal((with.Width, with.Height), (without.Width, without.Height));
        Assert.True(with.GetPixelSpan().SequenceEqual(without.GetPixelSpan()), $"The letters differ: see {folder.Path}.");
    }

    static SKBitmap Draw(string folder, string name, string fonts)
    {
        var config = Path.Combine(folder, $"{name}.conf");
        File.WriteAllText(config, $"""
            <?xml version="1.0"?>
            <fontconfig>
              <include ignore_missing="yes">/etc/fonts/fonts.conf</include>
              <cachedir>{Path.Combine(folder, name + "-cache")}</cachedir>
              {fonts}
            </fontconfig>
            """);

        var shots = Path.Combine(folder, name);
        using var child = Child.Ours(
            "Kerf.Dev", null, new Dictionary<string, string?> { ["FONTCONFIG_FILE"] = config }, "shots", shots, "--only", Screen, "--size", "1280x720");
        Assert.True(child.WaitForExit() == 0, child.ToString());
        return SKBitmap.Decode(Path.Combine(shots, Screen + ".png"));
    }
}
