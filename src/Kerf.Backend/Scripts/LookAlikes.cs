using System.Globalization;
using System.Text;
using Kerf.Engine.Typography;

namespace Kerf.Backend.Scripts;

/// <summary>
/// Tells names that read alike, by Unicode's own data on characters that pass for one another, from a table made of it by
/// <c>./dev lookalikes</c>. A name has two keys: what it reads as in small letters and what it reads as in capitals, so that
/// <c>lυna</c> reads as <c>luna</c> and <c>coӏe</c> as <c>COLE</c>. The table needs no Unicode library, so the game's built-in
/// server keys names exactly as a hosted one does. Characters that may be drawn as nothing are left out of both keys, so that a
/// name kept from before they were refused reads as it shows.
/// </summary>
static class LookAlikes
{
    const int FirstSyllable = 0xAC00, LeadingLetters = 19, VowelLetters = 21, TrailingLetters = 28;
    const int FirstLeading = 0x1100, FirstVowel = 0x1161, FirstTrailing = 0x11A7;

    static readonly Lazy<Table> Read = new(Load);

    public static Keys Of(string name)
    {
        var table = Read.Value;
        var (small, capital) = (new List<int>(name.Length), new List<int>(name.Length));
        foreach (var rune in name.EnumerateRunes())
        {
            if (ShownNames.IsIgnorable(rune))
                continue;

            // A Hangul syllable is its two or three letters.
            var index = rune.Value - FirstSyllable;
            if (index is < 0 or >= LeadingLetters * VowelLetters * TrailingLetters)
            {
                Add(rune.Value);
                continue;
            }

            Add(FirstLeading + index / (VowelLetters * TrailingLetters));
            Add(FirstVowel + index / TrailingLetters % VowelLetters);
            if (index % TrailingLetters != 0)
                Add(FirstTrailing + index % TrailingLetters);
        }

        return new Keys(Written(small, table), Written(capital, table));

        void Add(int letter)
        {
            Append(small, table.Small, letter);
            Append(capital, table.Capital, letter);
        }

        static void Append(List<int> key, Dictionary<int, int[]> table, int letter)
        {
            if (table.TryGetValue(letter, out var codes))
                key.AddRange(codes);
            else
                key.Add(letter);
        }
    }

    /// <summary>The key as text, its marks in their canonical order and each run of spaces one space, with none at either end.</summary>
    static string Written(List<int> codes, Table table)
    {
        for (var i = 1; i < codes.Count; i++)
        {
            var order = table.Classes.GetValueOrDefault(codes[i]);
            for (var j = i; order > 0 && j > 0 && table.Classes.GetValueOrDefault(codes[j - 1]) > order; j--)
                (codes[j - 1], codes[j]) = (codes[j], codes[j - 1]);
        }

        var key = new StringBuilder(codes.Count);
        foreach (var code in codes)
        {
            var rune = new Rune(code);
            if (!Rune.IsWhiteSpace(rune))
                key.Append(rune);
            else if (key.Length > 0 && key[^1] != ' ')
                key.Append(' ');
        }

        return key.ToString().TrimEnd();
    }

    static Table Load()
    {
        using var stream = typeof(LookAlikes).Assembly.GetManifestResourceStream("LookAlikes.txt")!;
        using var reader = new StreamReader(stream);
        var table = new Table([], [], []);
        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.StartsWith('#') || line.Length == 0)
                continue;

            if (line.Split(':') is [var mark, var order])
            {
                table.Classes[Code(mark)] = int.Parse(order, CultureInfo.InvariantCulture);
                continue;
            }

            var (code, small, capital) = line.Split(';') is [var one, var two, var three] ? (Code(one), two, three) : throw new FormatException(line);
            if (small != "")
                table.Small[code] = Codes(small);

            if (capital != "")
                table.Capital[code] = Codes(capital);
        }

        return table;

        static int Code(string hex) => int.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture);

        static int[] Codes(string hexes) => [.. hexes.Split(' ').Select(Code)];
    }

    /// <summary>Two names read alike when either of their keys is the same.</summary>
    public sealed record Keys(string Small, string Capital);

    /// <param name="Classes">The combining class of each mark.</param>
    sealed record Table(Dictionary<int, int[]> Small, Dictionary<int, int[]> Capital, Dictionary<int, int> Classes);
}
