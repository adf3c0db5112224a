using System.Text;
using SkiaSharp;

namespace Kerf.Engine.Typography;

/// <summary>A typeface whose widths grow in exact proportion to its size, so that text is measured once for all sizes.</summary>
sealed class Face
{
    const float MeasuringSize = 100;

    readonly SKFont measuring;
    readonly bool needsEmboldening;

    public Face(SKTypeface typeface, bool bold)
    {
        Typeface = typeface;
        needsEmboldening = bold && !typeface.IsBold;
        measuring = At(MeasuringSize);
    }

    public SKTypeface Typeface { get; }

    public bool Has(Rune character) => measuring.ContainsGlyph(character.Value);

    /// <summary>The width at size 1.</summary>
    public float Measure(string text) => measuring.MeasureText(text) / MeasuringSize;

    public SKFont At(float size) => new(Typeface, size)
    {
        Embolden = needsEmboldening,
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
    };
}
