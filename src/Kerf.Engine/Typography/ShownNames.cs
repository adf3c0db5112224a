using System.Buffers;
using System.Globalization;
using System.Text;

namespace Kerf.Engine.Typography;

/// <summary>
/// What a name that other players read may hold. The rating name window checks with it before it sends, and the server, which
/// compiles this same file, checks again, so that both refuse alike.
/// </summary>
public static class ShownNames
{
    /// <summary>A symbol that is drawn as nothing at all, so that it could pass for a space, and is not default-ignorable.</summary>
    const int BrailleBlank = 0x2800;

    /// <summary>
    /// Unicode's default-ignorable code points, the first and last of each run: what a renderer may draw as nothing, marks such as
    /// variation selectors and fillers among them, and the code points kept for more of them.
    /// </summary>
    static readonly (int First, int Last)[] Ignorable =
    [
        (0x00AD, 0x00AD), (0x034F, 0x034F), (0x061C, 0x061C), (0x115F, 0x1160), (0x17B4, 0x17B5), (0x180B, 0x180F),
        (0x200B, 0x200F), (0x202A, 0x202E), (0x2060, 0x206F), (0x3164, 0x3164), (0xFE00, 0xFE0F), (0xFEFF, 0xFEFF),
        (0xFFA0, 0xFFA0), (0xFFF0, 0xFFF8), (0x1BCA0, 0x1BCA3), (0x1D173, 0x1D17A), (0xE0000, 0xE0FFF),
    ];

    /// <summary>
    /// Whether the text holds a character that hides itself or changes the text around it: controls, invisible format characters
    /// such as zero-width spaces, marks that turn the text's direction, line breaks, blanks, every default-ignorable code point
    /// (variation selectors too), private or unassigned characters, and halves of a pair.
    /// </summary>
    public static bool HasHidden(string text)
    {
        for (var rest = text.AsSpan(); !rest.IsEmpty;)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var length) != OperationStatus.Done || IsHidden(rune))
                return true;

            rest = rest[length..];
        }

        return false;
    }

    /// <summary>Whether the text would show as nothing: it is empty, or only spaces and marks with nothing to sit on.</summary>
    public static bool ShowsAsNothing(string text) => text.EnumerateRunes().All(rune =>
        Rune.IsWhiteSpace(rune) || IsHidden(rune)
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark);

    /// <summary>Whether the character is one that a renderer may draw as nothing, which a name's look-alike key leaves out.</summary>
    public static bool IsIgnorable(Rune rune) => Array.Exists(Ignorable, run => rune.Value >= run.First && rune.Value <= run.Last);

    static bool IsHidden(Rune rune) =>
        rune.Value == BrailleBlank || IsIgnorable(rune)
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate;
}
