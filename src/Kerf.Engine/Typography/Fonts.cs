using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kerf.Engine.Typography;

/// <summary>
/// The game's own Inter, read from its files, for Latin letters on every system; the system's fonts for what it lacks, such as
/// Chinese.
/// </summary>
public static class Fonts
{
    /// <summary>The folder beside the program that holds the game's faces and their licence.</summary>
    public const string Folder = "fonts";

    /// <summary>Asked of the system by name only when the game's own faces can't be read.</summary>
    static readonly string[] Families = ["Inter", "Inter Variable", "Segoe UI", "Helvetica Neue", "Noto Sans", "DejaVu Sans"];
    static readonly Face Regular = Primary(bold: false);
    static readonly Face Bold = Primary(bold: true);
    static readonly ConcurrentDictionary<(Rune, bool), Face> ByCharacter = new();
    static readonly ConcurrentDictionary<(string, bool), Face> ByFamily = new();

    public static bool HasChinese => FaceFor(new Rune('木'), bold: false).Has(new Rune('木'));

    /// <summary>The main typeface, for pictures that have writing on them.</summary>
    public static SKTypeface Typeface(bool bold) => (bold ? Bold : Regular).Typeface;

    /// <summary>The width of plain text on one line.</summary>
    public static float Measure(string text, float size, bool bold) => new Paragraph(text, bold, isPlain: true).NaturalWidth(size);

    internal static Face FaceFor(Rune character, bool bold) => ByCharacter.GetOrAdd((character, bold), static key =>
    {
        var (character, bold) = key;
        var primary = bold ? Bold : Regular;
        if (primary.Has(character) || SKFontManager.Default.MatchCharacter("", Style(bold), ["zh-CN"], character.Value) is not { } other)
            return primary;

        return ByFamily.GetOrAdd((other.FamilyName, bold), _ => new Face(other, bold));
    });

    static SKFontStyle Style(bool bold) =>
        new(bold ? SKFontStyleWeight.Bold : SKFontStyleWeight.Medium, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);

    /// <summary>Where the game keeps the face that it draws with: a medium weight for text, and bold.</summary>
    public static string OwnFile(bool bold) => Path.Combine(AppContext.BaseDirectory, Folder, bold ? "Inter-Bold.otf" : "Inter-Medium.otf");

    /// <summary>
    /// A face of that family if the system has one. Some font managers answer any name with a stand-in of their own choosing,
    /// which would let the first name on a list decide everything, so an answer counts only under the name that was asked for.
    /// </summary>
    public static SKTypeface? Installed(string family, bool bold)
    {
        var found = SKFontManager.Default.MatchFamily(family, Style(bold));
        if (found is null || string.Equals(found.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            return found;

        found.Dispose();
        return null;
    }

    static Face Primary(bool bold) => new(
        SKTypeface.FromFile(OwnFile(bold))
        ?? Families.Select(family => Installed(family, bold)).FirstOrDefault(found => found is not null)
        ?? SKTypeface.Default, bold);
}
