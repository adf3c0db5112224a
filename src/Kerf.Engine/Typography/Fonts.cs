using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Kerf.Engine.Typography;

/// <summary>The system's fonts: Inter where it is installed, else the platform's own, and any other for what those lack.</summary>
public static class Fonts
{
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

    static Face Primary(bool bold) => new(
        Families.Select(family => SKFontManager.Default.MatchFamily(family, Style(bold))).FirstOrDefault(found => found is not null)
        ?? SKTypeface.Default, bold);
}
