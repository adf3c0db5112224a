/*
 * Turns marked-up text into stretches that each carry the style in force there, found in one pass
 * over the matches of a single pattern; stripping removes those same matches, so both agree on
 * what is markup.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kerf.Engine.Typography;

/// <summary>How a stretch of text looks. What is null is left to the widget.</summary>
readonly record struct TextStyle(bool IsBold, Color? Color = null, float? Size = null);

/// <summary>Reads the tags b, color=#RRGGBB(AA) and size=N. Anything else in angle brackets is ordinary text.</summary>
static partial class Markup
{
    public static IEnumerable<(string Text, TextStyle Style)> Parse(string text, TextStyle style)
    {
        var outer = new Stack<TextStyle>();
        var position = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            // Empty between adjacent tags or at the start; Paragraph.Cut makes no piece of it.
            yield return (text[position..tag.Index], style);
            position = tag.Index + tag.Length;
            if (tag.Value[1] == '/')
            {
                // Any closing tag undoes the latest opening one, whatever its name; with nothing
                // open, the style stays.
                style = outer.TryPop(out var enclosing) ? enclosing : style;
                continue;
            }

            // Pushed even when the colour fails to parse, so that its closing tag pops its own
            // entry and not an enclosing one.
            outer.Push(style);
            style = tag.Value[1] switch
            {
                'b' => style with { IsBold = true },
                'c' when Color.TryParse(tag.Groups["colour"].ValueSpan, out var colour) => style with { Color = colour },
                's' => style with { Size = float.Parse(tag.Groups["size"].ValueSpan, CultureInfo.InvariantCulture) },
                _ => style,
            };
        }

        yield return (text[position..], style);
    }

    public static string Strip(string text) => Tag().Replace(text, "");

    /// <summary>
    /// One to three digits keep the size parse from failing: 0 to 999.
    /// </summary>
    [GeneratedRegex("""<(?:b|color="?(?<colour>#[0-9A-Fa-f]{6,8})"?|size=(?<size>[0-9]{1,3})|/b|/color|/size)>""")]
    private static partial Regex Tag();
}
