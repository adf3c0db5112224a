using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Kerf.Dev.LookAlikes;

/// <summary>
/// Writes the server's table of look-alike keys from the Unicode library of this machine. For each character it gives two keys:
/// what it reads as among small letters and among capitals. A key is the character in that case, each of its parts replaced by
/// the character that Unicode's confusable data says it passes for (the skeleton of Unicode's security mechanisms), then in its
/// compatibility form and with its case folded, over and again until nothing changes. It gives too the combining class of each
/// mark, by which marks are put in order. Hangul syllables are left out where they fall apart into their letters by the rule.
/// </summary>
static class LookAlikesVerb
{
    const int LastCodePoint = 0x10FFFF, FirstSyllable = 0xAC00, LastSyllable = 0xD7A3, Rounds = 4;

    static readonly string Default = Path.Combine(Repository.Root, "src", "Kerf.Backend", "Scripts", "LookAlikes.txt");

    public static Command Create()
    {
        var file = new Argument<string>("file") { Description = "Where to write it.", DefaultValueFactory = _ => Default };
        var command = new Command("lookalikes", "Write the server's table of look-alike names from this machine's ICU.") { file };
        command.SetAction(parsed => Write(parsed.GetValue(file)!));
        return command;
    }

    static int Write(string file)
    {
        using var icu = Icu.Open();
        var lines = new List<string>();
        for (var code = 0; code <= LastCodePoint; code++)
        {
            if (code is >= 0xD800 and <= 0xDFFF)
                continue;

            var alone = char.ConvertFromUtf32(code);
            var (small, capital) = (Key(icu, alone, icu.Folded), Key(icu, alone, icu.Upper));
            var (ownSmall, ownCapital) = code is >= FirstSyllable and <= LastSyllable
                ? (Letters(icu, alone, icu.Folded), Letters(icu, alone, icu.Upper))
                : (alone, alone);
            if (small != ownSmall || capital != ownCapital)
                lines.Add($"{Hex(alone)};{(small == alone ? "" : Hex(small))};{(capital == alone ? "" : Hex(capital))}");

            if (icu.CombiningClass(code) is > 0 and var order)
                lines.Add(FormattableString.Invariant($"{code:X4}:{order}"));
        }

        var (major, unicode) = (icu.Version, icu.UnicodeVersion);
        File.WriteAllText(file, $"""
            # Made by ./dev lookalikes from ICU {major}, whose confusable data, case and normal forms are of Unicode {unicode}.
            # CODE;SMALL;CAPITAL gives a character's keys in code points, empty for the character itself; CODE:CLASS is a mark's combining class.

            """ + string.Join('\n', lines) + "\n");
        Console.WriteLine($"{lines.Count:N0} lines from ICU {major} (Unicode {unicode}) in {file}");
        return 0;
    }

    /// <summary>The key of a character in one case, as the server makes it of a name.</summary>
    static string Key(Icu icu, string text, Func<string, string> inCase)
    {
        for (var round = 0; round < Rounds; round++)
        {
            var next = icu.Decomposed(icu.Folded(icu.Compatible(icu.Skeleton(icu.Decomposed(inCase(text))))));
            if (next == text)
                break;

            text = next;
        }

        return text;
    }

    /// <summary>What a syllable's key is when it is made of the keys of its letters.</summary>
    static string Letters(Icu icu, string syllable, Func<string, string> inCase) =>
        string.Concat(icu.Decomposed(syllable).Select(letter => Key(icu, $"{letter}", inCase)));

    static string Hex(string text) => string.Join(' ', text.EnumerateRunes().Select(rune => rune.Value.ToString("X4", CultureInfo.InvariantCulture)));

    /// <summary>The few functions of the system's ICU that the table takes, found under the suffix of its version.</summary>
    sealed class Icu : IDisposable
    {
        const int Capacity = 256;

        readonly nint common, international, nfd, nfkd, spoof;
        readonly Normalize normalize;
        readonly ClassOf classOf;
        readonly FoldCase foldCase;
        readonly ToUpper toUpper;
        readonly Skeletonize skeletonize;

        delegate nint Instance(ref int error);

        delegate int Normalize(nint normalizer, ushort[] source, int length, ushort[] destination, int capacity, ref int error);

        delegate byte ClassOf(nint normalizer, int code);

        delegate int ToUpper(ushort[] destination, int capacity, ushort[] source, int length, [MarshalAs(UnmanagedType.LPStr)] string locale, ref int error);

        delegate int FoldCase(ushort[] destination, int capacity, ushort[] source, int length, uint options, ref int error);

        delegate int Skeletonize(nint checker, uint type, ushort[] source, int length, ushort[] destination, int capacity, ref int error);

        delegate void VersionOf(byte[] version);

        delegate void Close(nint checker);

        delegate int Transform(ushort[] source, ushort[] destination, ref int error);

        Icu(nint common, nint international, string suffix)
        {
            (this.common, this.international) = (common, international);
            T Function<T>(nint library, string name) where T : Delegate =>
                Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name + suffix));

            (normalize, classOf, foldCase) =
                (Function<Normalize>(common, "unorm2_normalize"), Function<ClassOf>(common, "unorm2_getCombiningClass"), Function<FoldCase>(common, "u_strFoldCase"));
            (toUpper, skeletonize) = (Function<ToUpper>(common, "u_strToUpper"), Function<Skeletonize>(international, "uspoof_getSkeleton"));
            CloseChecker = Function<Close>(international, "uspoof_close");
            (nfd, nfkd, spoof) = (Made(Function<Instance>(common, "unorm2_getNFDInstance")), Made(Function<Instance>(common, "unorm2_getNFKDInstance")),
                Made(Function<Instance>(international, "uspoof_open")));
            (Version, UnicodeVersion) = (Of(Function<VersionOf>(common, "u_getVersion")), Of(Function<VersionOf>(common, "u_getUnicodeVersion")));
        }

        public string Version { get; }

        public string UnicodeVersion { get; }

        Close CloseChecker { get; }

        /// <summary>Finds the newest ICU that the system has.</summary>
        public static Icu Open()
        {
            for (var version = 99; version >= 50; version--)
            {
                if (NativeLibrary.TryLoad($"libicuuc.so.{version}", out var common) && NativeLibrary.TryLoad($"libicui18n.so.{version}", out var international))
                    return new Icu(common, international, $"_{version}");
            }

            throw new InvalidOperationException("This machine has no ICU.");
        }

        public string Compatible(string text) => Normalized(nfkd, text);

        public string Decomposed(string text) => Normalized(nfd, text);

        public string Folded(string text) => Run(text, (source, destination, ref error) =>
            foldCase(destination, Capacity, source, source.Length, 0, ref error));

        /// <summary>In capitals, as in no language in particular.</summary>
        public string Upper(string text) => Run(text, (source, destination, ref error) =>
            toUpper(destination, Capacity, source, source.Length, "", ref error));

        public string Skeleton(string text) => Run(text, (source, destination, ref error) =>
            skeletonize(spoof, 0, source, source.Length, destination, Capacity, ref error));

        public int CombiningClass(int code) => classOf(nfd, code);

        public void Dispose()
        {
            CloseChecker(spoof);
            NativeLibrary.Free(international);
            NativeLibrary.Free(common);
        }

        string Normalized(nint normalizer, string text) => Run(text, (source, destination, ref error) =>
            normalize(normalizer, source, source.Length, destination, Capacity, ref error));

        static string Run(string text, Transform transform)
        {
            var (source, destination, error) = (text.Select(symbol => (ushort)symbol).ToArray(), new ushort[Capacity], 0);
            var length = transform(source, destination, ref error);
            if (error > 0)
                throw new InvalidOperationException($"ICU failed with {error} on {Hex(text)}.");

            return new string([.. destination.Take(length).Select(unit => (char)unit)]);
        }

        static nint Made(Instance make)
        {
            var error = 0;
            var made = make(ref error);
            return error > 0 ? throw new InvalidOperationException($"ICU failed with {error}.") : made;
        }

        static string Of(VersionOf versionOf)
        {
            var version = new byte[4];
            versionOf(version);
            return string.Join('.', version.Reverse().SkipWhile(part => part == 0).Reverse());
        }
    }
}
