using System.Text;

namespace Kerf.Engine.Typography;

/// <summary>A text cut into measured pieces, which can then be broken into lines at any size and width by arithmetic alone.</summary>
sealed class Paragraph
{
    // Chinese breaks between any two characters, except around its punctuation.
    const string NeverFirst = "，。、；：？！）》」』】”’…—%,.:;?!)";
    const string NeverLast = "（《「『【“‘(";

    /// <summary>Rounding must not push a line over a width that was made to measure for it.</summary>
    const float Slack = 0.01f;

    readonly List<Piece> pieces = [];

    public Paragraph(string text, bool isBold, bool isPlain)
    {
        var plainStyle = new TextStyle(isBold);
        var previous = new Rune('\n');
        foreach (var (stretch, style) in isPlain ? [(text, plainStyle)] : Markup.Parse(text, plainStyle))
            Cut(stretch, style, ref previous);
    }

    public IReadOnlyList<Piece> Pieces => pieces;

    /// <summary>The width of its longest line when nothing is wrapped, closing spaces included.</summary>
    public float NaturalWidth(float size)
    {
        float widest = 0, width = 0;
        foreach (var piece in pieces)
        {
            width = piece.IsLineBreak ? 0 : width + piece.Width * piece.SizeAt(size, 1);
            widest = Math.Max(widest, width);
        }

        return widest;
    }

    /// <param name="shrink">A factor on every size, those of size tags too.</param>
    public List<Line> Break(float size, float shrink, float room)
    {
        var lines = new List<Line>();
        var line = new Line(0, 0, 0, size * shrink);
        var pen = 0f;
        for (var start = 0; start < pieces.Count;)
        {
            var (end, ink, advance, tallest) = MeasureWord(start, size, shrink);
            if (line.End > line.Start && pen + ink > room + Slack && ink > 0)
                NewLine(start);

            line = new Line(line.Start, end, ink > 0 ? pen + ink : line.Width, Math.Max(line.Size, tallest));
            pen += advance;
            if (pieces[end - 1].IsLineBreak)
                NewLine(end);

            start = end;
        }

        lines.Add(line);
        return lines;

        void NewLine(int start)
        {
            lines.Add(line);
            (line, pen) = (new Line(start, start, 0, size * shrink), 0);
        }
    }

    static bool IsChinese(Rune character) => character.Value is >= 0x2E80 and <= 0xD7FF or >= 0xF900 and <= 0xFFEF;

    static bool MayBreak(Rune before, Rune after) =>
        before.Value == '\n'
        || after.Value is not (' ' or '\n') && (before.Value == ' '
            || (IsChinese(before) || IsChinese(after)) && !IsAmong(NeverFirst, after) && !IsAmong(NeverLast, before));

    static bool IsAmong(string characters, Rune character) => character.IsBmp && characters.Contains((char)character.Value);

    /// <summary>From a place where a line may start to the next: its width without and with the spaces that end it.</summary>
    (int End, float Ink, float Advance, float Tallest) MeasureWord(int index, float size, float shrink)
    {
        float ink = 0, advance = 0, tallest = 0;
        do
        {
            var piece = pieces[index];
            advance += piece.Width * piece.SizeAt(size, shrink);
            tallest = Math.Max(tallest, piece.SizeAt(size, shrink));
            if (!piece.IsBlank)
                ink = advance;
        }
        while (++index < pieces.Count && !pieces[index].MayStartLine);

        return (index, ink, advance, tallest);
    }

    void Cut(string stretch, TextStyle style, ref Rune previous)
    {
        var run = new StringBuilder();
        Face? face = null;
        var mayStartLine = false;
        foreach (var character in stretch.EnumerateRunes())
        {
            if (Rune.IsControl(character) && character.Value != '\n')
                continue;

            var itsFace = Fonts.FaceFor(character.Value == '\n' ? new Rune(' ') : character, style.IsBold);
            var mayBreak = MayBreak(previous, character);
            if (itsFace != face || mayBreak || character.Value is ' ' or '\n')
            {
                Flush();
                (face, mayStartLine) = (itsFace, mayBreak);
            }

            run.Append(character.ToString());
            previous = character;
        }

        Flush();

        void Flush()
        {
            if (run.ToString() is { Length: > 0 } text)
                pieces.Add(new Piece(text, face!, style, text == "\n" ? 0 : face!.Measure(text), mayStartLine));

            run.Clear();
        }
    }

    /// <summary>Characters of one face and style that are never parted. The width is that at size 1.</summary>
    public readonly record struct Piece(string Text, Face Face, TextStyle Style, float Width, bool MayStartLine)
    {
        public bool IsLineBreak => Text == "\n";
        public bool IsBlank => Text is " " or "\n";

        public float SizeAt(float size, float shrink) => (Style.Size ?? size) * shrink;
    }

    /// <summary>The pieces from <paramref name="Start"/> up to <paramref name="End"/>, and the largest size among them.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Size);
}
