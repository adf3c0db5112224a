/*
 * Makes slightly broken copies of valid input, for stress tests. Text usually swaps a single word,
 * and otherwise sends the UTF-8 form through Bytes, which edits a copy. Every choice is drawn from
 * the Random passed in, so the same seed and calls repeat the same damage.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kerf.Testing.Stress;

/// <summary>Damages good input a little, so that it gets past the first check of whoever reads it.</summary>
public sealed partial class Mutator(Random random)
{
    const int MostChanges = 3, LongestRun = 64;

    static readonly int[] OddNumbers = [0, 1, -1, 127, 255, 65_535, 1_000_000, int.MaxValue, int.MinValue];

    static readonly string[] OddWords =
    [
        "", "0", "1", "-1", "0.5", "1e30", "2147483647", "-2147483648", "9223372036854775808", "NaN", "null", "true", "[]", "{}", "\"\"",
        "\"\\ud800\"", "0001-01-01", "9999", "{0}", "{", "<b>", "@", "|", ";", "'", "%00", "%ff", "../..", "\n", "木", new('9', 5000),
    ];

    public byte[] Bytes(byte[] good)
    {
        var bytes = good.ToList();
        // Next gives 0 to 2 and zero still counts, so one to three changes are made, fewer if a
        // cut empties the list.
        for (var change = random.Next(MostChanges); change >= 0 && bytes.Count > 0; change--)
        {
            var at = random.Next(bytes.Count);
            var run = Math.Min(1 + random.Next(LongestRun), bytes.Count - at);
            // Values 5 and 6 both flip one bit. Near the end, case 4 removes fewer than the four
            // bytes it adds, so the result grows.
            var (removed, added) = random.Next(7) switch
            {
                0 => (bytes.Count - at, []),
                1 => (run, []),
                2 => (run, new byte[run]),
                3 => (0, [.. bytes.GetRange(random.Next(bytes.Count - run + 1), run)]),
                4 => (Math.Min(sizeof(int), run), BitConverter.GetBytes(OddNumbers[random.Next(OddNumbers.Length)])),
                _ => (1, [(byte)(bytes[at] ^ 1 << random.Next(8))]),
            };
            bytes.RemoveRange(at, removed);
            bytes.InsertRange(at, added);
        }

        return [.. bytes];
    }

    /// <summary>Mostly swaps one word or number for an awkward one, which leaves the text well formed.</summary>
    public string Text(string good)
    {
        var words = Word().Matches(good);
        // Bytes that are no longer valid UTF-8 decode to replacement characters.
        if (words.Count == 0 || random.Next(4) == 0)
            return Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(good)));

        var word = words[random.Next(words.Count)];
        return good.Remove(word.Index, word.Length).Insert(word.Index, OddWords[random.Next(OddWords.Length)]);
    }

    /// <summary>
    /// The dot keeps a number such as 0.5 in one match.
    /// </summary>
    [GeneratedRegex(@"[\w.]+")]
    private static partial Regex Word();
}
