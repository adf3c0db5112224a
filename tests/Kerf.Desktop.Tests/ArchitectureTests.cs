/*
 * Holds the source projects to rules that the compiler does not enforce, each read from a
 * different place: the project files as XML, the built Kerf.Game assembly by reflection, and the
 * game's C# text by pattern. The tests share no state and need no order. The last two gather
 * offenders into a list that must be empty, so a failure names the field or line.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Kerf.Dev;

namespace Kerf.Desktop.Tests;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData("Engine")]
    [InlineData("Backend")]
    [InlineData("Art", "Engine")]
    [InlineData("Game", "Art")]
    [InlineData("Server", "Backend")]
    [InlineData("Desktop", "Backend", "Game")]
    public void ReferencesRunOneWay(string project, params string[] allowed)
    {
        var file = XDocument.Load(Path.Combine(Repository.Root, "src", $"Kerf.{project}", $"Kerf.{project}.csproj"));
        // Equality makes a dropped reference fail as well as an added one. The found names are
        // sorted, so each row must list its own alphabetically.
        Assert.Equal(allowed.Select(name => $"Kerf.{name}"), Included("ProjectReference").Select(Path.GetFileNameWithoutExtension).Order());
        Assert.Equal(project == "Desktop", Included("PackageReference").Any(name => name.Contains("SDL")));

        IEnumerable<string> Included(string kind) => file.Descendants(kind).Select(item => item.Attribute("Include")!.Value);
    }

    [Fact]
    public void TheGameHasNoMutableStaticField()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // A '<' in a type's name marks one made by the compiler, such as a closure class, whose
        // cached delegates are static and writable.
        var mutable = Assembly.Load("Kerf.Game").GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false });

        Assert.Empty(mutable.Select(field => $"{field.DeclaringType}.{field.Name}"));
    }

    [Fact]
    public void TheGameReachesTheOutsideOnlyThroughTheEngine()
    {
        // The lookbehind passes over File or Directory after a dot or word character: File.Exists
        // matches, DiskFile.Open does not.
        var direct = new Regex(@"\b(DateTime(Offset)?\.(Now|UtcNow|Today)\b|Random\.Shared|new Random\(|Guid\.NewGuid|Stopwatch\b|HttpClient\b)"
            + @"|(?<![\w.])(File|Directory)\.[A-Z]");
        Assert.Empty(
            from file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src", "Kerf.Game"), "*.cs", SearchOption.AllDirectories)
            from line in File.ReadLines(file)
            where direct.IsMatch(line) && !line.TrimStart().StartsWith("//", StringComparison.Ordinal)
            select $"{Path.GetFileName(file)}: {line.Trim()}");
    }
}
