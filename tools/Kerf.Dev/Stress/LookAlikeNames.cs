using Kerf.Dev.Server;
using Kerf.Testing.Stress;
using static Kerf.Dev.Stress.HostileClient;

namespace Kerf.Dev.Stress;

/// <summary>
/// Names that pass for taken ones in small letters or in capitals, by Unicode's confusable data, are taken, and so are taken
/// names with invisible marks in them; names that only share letters are not.
/// </summary>
static class LookAlikeNames
{
    static readonly (string Taken, string Alike)[] Pairs =
    [
        ("hazel", "\u04bbazel"), ("dove", "\u0501ove"), ("cole", "co\u04cfe"), ("vince", "\u03bdince"), ("luna", "l\u03c5na"),
        ("ceda", "\u03f2eda"), ("whiz", "\u0461hiz"), ("Nina", "\u039dINA"), ("Mill", "rnill"), ("Paul", "\u0420\u0430ul"),
    ];

    static readonly string[] Others = ["lyna", "nince", "coal", "Cafe", "Caf\u00e9"];

    /// <summary>Taken names, and each with marks that Unicode lets a renderer draw as nothing: variation selectors, Mongolian and Khmer ones, a filler.</summary>
    static readonly (string Taken, string[] Marked)[] Invisible =
    [
        ("Maple Mill", ["Maple\uFE0F Mill", "Maple\uFE0E Mill", "Maple\U000E0100 Mill", "Maple\u17B4 Mill", "Maple\u180B Mill", "Maple\u180F Mill", "Maple\u115F Mill"]),
        ("Pine", ["Pine\uFE00", "P\U000E01EFine"]),
        ("paypal", ["pay\uFE0F\uFE0Fpal"]),
    ];

    public static async Task<int> Play(Findings findings, MixedLoad load)
    {
        foreach (var ((taken, alike), i) in Pairs.Select((pair, i) => (pair, i)))
        {
            var (_, first) = await load.Rate(1, $"taker {i}", taken, 1);
            var (_, second) = await load.Rate(1, $"look-alike {i}", alike, 1);
            Expect(findings, first.StartsWith("1@", StringComparison.Ordinal) && second == "0@2",
                $"\"{taken}\" was answered {first}, and its look-alike {Escaped(alike)} {second}.");
        }

        foreach (var (other, i) in Others.Select((other, i) => (other, i)))
        {
            var (_, reply) = await load.Rate(1, $"other {i}", other, 1);
            Expect(findings, reply.StartsWith("1@", StringComparison.Ordinal), $"The name {Escaped(other)} was refused beside its neighbours: {reply}");
        }

        var marked = 0;
        foreach (var ((taken, names), i) in Invisible.Select((names, i) => (names, i)))
        {
            var (_, first) = await load.Rate(1, $"plain {i}", taken, 1);
            Expect(findings, first.StartsWith("1@", StringComparison.Ordinal), $"\"{taken}\" was answered {first}.");
            foreach (var name in names)
            {
                var (_, reply) = await load.Rate(1, $"marked {marked++}", name, 1);
                Expect(findings, reply is "0@2" or "0@3", $"The name {Escaped(name)} was taken beside \"{taken}\": {reply}");
            }
        }

        Console.WriteLine($"  {Pairs.Length} look-alikes of taken names in small letters or capitals, {marked} taken names with invisible marks, and {Others.Length} names that only share letters, each answered as it should be");
        return 2 * Pairs.Length + Others.Length + Invisible.Length + marked;
    }
}
