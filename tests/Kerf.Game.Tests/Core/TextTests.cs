/*
 * Checks the game's texts: that both language tables are complete and agree, that keys named in
 * the source exist, that the font can draw the English letters, and that the language is chosen as
 * intended. Table unpacks a language file, checks its shape and returns it by key, and the tests
 * on whole tables build on it. The key test also reads the C# source on disk, found through
 * SourceFolder, so it must run from a build folder inside the repository.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Kerf.Game.Tests.Core;

public sealed partial class TextTests
{
    /// <summary>
    /// Narrow is 200 and Wide therefore 201, values that fit a byte but not a signed byte.
    /// </summary>
    enum Board : byte { [EnumDisplayTxt("LBLW0011")] Narrow = 200, Wide }

    /// <summary>
    /// Covers a negative value, zero, and 2 to the power of 40, which does not fit an int.
    /// </summary>
    enum Span : long { Short = -1, [EnumDisplayTxt("LBLW0411")] None = 0, [EnumDisplayTxt("LBLW0010")] Long = 1L << 40 }

    [Fact]
    public void AnEnumerationMemberGoesByItsTextKeyOrElseByItsOwnNameWhateverItsSize()
    {
        Assert.Equal(("LBLW0011", "Wide"), (Board.Narrow.ToDescriptionLabel(), Board.Wide.ToDescriptionLabel()));
        Assert.Equal(("Short", "LBLW0411", "LBLW0010"), (Span.Short.ToDescriptionLabel(), Span.None.ToDescriptionLabel(), Span.Long.ToDescriptionLabel()));
        Assert.Equal("Wide", Board.Wide.ToDescription());
    }

    [Fact]
    public void BothLanguagesLoadWholeWithTheSameKeysAndPlaceholders()
    {
        var (english, chinese) = (Table(LangManager.XFONT2), Table(LangManager.XFONT9));

        Assert.Equal(english.Keys.Order(), chinese.Keys.Order());
        // Compared as sets, so a translation may reorder or repeat its placeholders but not drop
        // or add one.
        var differing = english.Keys.Where(key => !Placeholders(english[key]).SetEquals(Placeholders(chinese[key]))).ToList();
        Assert.True(differing.Count == 0, $"The two languages have different placeholders in: {string.Join(' ', differing)}");

        static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];
    }

    [Fact]
    public void EveryKeyThatTheCodeNamesHasAText()
    {
        var table = Table(LangManager.XFONT2);
        var game = typeof(LangManager).Assembly;
        // Reflection also returns the enumeration's hidden value field, which has no attribute;
        // OfType drops its null.
        var ofEnumerations = game.GetTypes().Where(type => type.IsEnum).SelectMany(type => type.GetFields())
            .Select(member => member.GetCustomAttribute<EnumDisplayTxt>()?.Text).OfType<string>().Where(key => key != "");

        // A readable key is told from other dotted texts by its first word, which the table knows from its fellows.
        var families = table.Keys.Where(key => key.Contains('.')).Select(key => key.Split('.')[0]).ToHashSet();
        // Keys in the LB form are taken as they are. A dotted text counts only if its first word
        // begins some key of the table, so "saving.failed" is checked while an unrelated dotted
        // text is passed over.
        var inCode = Directory.EnumerateFiles(Path.Combine(SourceFolder(), "Kerf.Game"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => KeyInCode().Matches(File.ReadAllText(file)))
            .Where(match => match.Groups["family"] is not { Success: true } family || families.Contains(family.Value))
            .Select(match => match.Groups["key"].Value)
            .Where(key => !NotAKey().IsMatch(key))
            .ToList();

        // Guards against a search that finds nothing, in which case no key could be missing and
        // the test would pass idly.
        Assert.Contains("LBLY0287", inCode);
        var missing = inCode.Concat(ofEnumerations).Except(table.Keys).ToList();
        Assert.True(missing.Count == 0, $"These keys have no text: {string.Join(' ', missing)}");
    }

    [Fact]
    public void EveryLatinLetterOfTheEnglishTextsIsInTheGamesOwnFace()
    {
        const int FirstEastAsian = 0x2E80;
        // East Asian characters from U+2E80 up are left out, as are control characters such as
        // line breaks, which have no glyph.
        var letters = Table(LangManager.XFONT2).Values.SelectMany(text => text.EnumerateRunes())
            .Where(rune => rune.Value < FirstEastAsian && !System.Text.Rune.IsControl(rune)).Distinct().ToList();
        foreach (var bold in new[] { false, true })
        {
            // A letter that the face lacks is drawn with whatever the system has, and so differs from one system to the next.
            using var font = new SkiaSharp.SKFont(Fonts.Typeface(bold));
            var lacking = letters.Where(rune => !font.ContainsGlyph(rune.Value)).ToList();
            Assert.True(lacking.Count == 0, $"Inter lacks {string.Join(' ', lacking)}");
        }
    }

    /// <summary>
    /// A language that is neither English nor Chinese, such as German, gives Chinese.
    /// </summary>
    [Theory]
    [InlineData("en", Language.English)]
    [InlineData("zh", Language.ChineseSimplified)]
    [InlineData("de", Language.ChineseSimplified)]
    public void TheDeviceChoosesTheLanguageOnlyOnce(string device, Language expected)
    {
        using var game = TestGame.New(new GameOptions { Language = device });
        // The device changes its language after the first start, and the relaunched game must keep
        // its first choice.
        game.Device.Facts = game.Device.Facts with { Language = device == "en" ? "zh" : "en" };
        game.Relaunch();

        // Where no font with Chinese characters is available, the game falls back to English
        // whatever the device says.
        Assert.Equal(Fonts.HasChinese ? expected : Language.English, LangManager.Instance.CurrentLanguage);
    }

    [Fact]
    public void AMissingKeyShowsAsItselfAndIsReported()
    {
        using var game = TestGame.New();
        game.Log.Expect("Missing text");

        Assert.Equal("nothing", LangManager.Translate("nothing"));
        Assert.Contains("\"event\":\"BadLanguageLabel\",\"Label\":\"English_nothing\"", File.ReadAllText(FolderContents.OnDisk(AnalyticsLog.FilePath)));
    }

    /// <summary>
    /// Each entry takes one line, ended by a line feed and holding a single semicolon. Comparing
    /// both counts with the table's size exposes lines that were skipped or merged. Reading must
    /// also have turned each written \n into a real line break.
    /// </summary>
    static Dictionary<string, string> Table(string name)
    {
        var text = System.Text.Encoding.UTF8.GetString(LangManager.UnpackFile(LangManager.REPOSITORY_PATH + name));
        var table = TextTable.Read(name, new StringReader(text));
        Assert.Equal(text.Count(each => each == '\n'), table.Count);
        Assert.Equal(text.Count(each => each == ';'), table.Count);
        Assert.DoesNotContain(table.Values, each => each.Contains(@"\n"));
        return table;
    }

    /// <summary>
    /// Climbs from the build folder until it meets Kerf.slnx, so one of the folders above must hold
    /// that file.
    /// </summary>
    static string SourceFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kerf.slnx")))
            folder = folder.Parent!;

        return Path.Combine(folder.FullName, "src");
    }

    /// <summary>
    /// Stops after the number, so {0} and {0:N0} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{\d+")]
    private static partial Regex Placeholder();

    /// <summary>
    /// The quotes are part of the pattern, so a key must fill its whole string literal. A key put
    /// together at run time, such as one ending in {cause}, does not match and is not checked.
    /// </summary>
    [GeneratedRegex("""
        "(?<key>LB[A-Z]{2}\d{4}|(?<family>[a-z]\w*)(\.[\w-]+)+)"
        """)]
    private static partial Regex KeyInCode();

    /// <summary>File names, scripts and the shop's product ids.</summary>
    [GeneratedRegex(@"\.(php|json|jsonl|txt|dat|db)$|^pack\.(au|ag|rb)\.")]
    private static partial Regex NotAKey();
}
