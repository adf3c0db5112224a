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
    /// <summary>Letters and symbols that are drawn as nothing at all, so that they could pass for a space or for no character.</summary>
    const string Blanks = "\u034F\u115F\u1160\u2800\u3164\uFFA0";

    /// <summary>
    /// Whether the text holds a character that hides itself or changes the text around it: controls, invisible format characters
    /// such as zero-width spaces, marks that turn the text's direction, line breaks, blanks, private or unassigned characters,
    /// and halves of a pair.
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

    static bool IsHidden(Rune rune) =>
        (rune.IsBmp && Blanks.Contains((char)rune.Value))
        || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.Surrogate;
}
