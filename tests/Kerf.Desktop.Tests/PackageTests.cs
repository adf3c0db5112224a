using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
using System.Text.Json;
using System.Xml.Linq;
using Kerf.Dev;
using Kerf.Dev.Package;
using Kerf.Testing;

namespace Kerf.Desktop.Tests;

/// <summary>Builds the Windows and Mac archives once, as ./dev package does, for the tests that look inside them.</summary>
public sealed class PackagedArchives : IDisposable
{
    readonly TempFolder folder = new();

    public PackagedArchives()
    {
        var packager = new Packager(Repository.Root);
        Windows = ZipFile.OpenRead(packager.Build(PackageTarget.All.Single(target => target.Name == "win-x64"), folder.Path));
        Mac = ZipFile.OpenRead(packager.Build(PackageTarget.All.Single(target => target.Name == "macos-arm64"), folder.Path));
    }

    public ZipArchive Windows { get; }
    public ZipArchive Mac { get; }

    public void Dispose()
    {
        Windows.Dispose();
        Mac.Dispose();
        folder.Dispose();
    }
}

public sealed class PackageTests(PackagedArchives archives) : IClassFixture<PackagedArchives>
{
    const ushort IconResource = 3, IconGroupResource = 14, VersionResource = 16, ManifestResource = 24;

    /// <summary>What Windows 10 and 11 both answer to in a manifest.</summary>
    const string Windows10 = "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}";

    static string Version => Packager.Version;

    [Fact]
    public void TheWindowsProgramOpensNoConsoleAndCarriesItsIconAndVersion()
    {
        var (header, resources) = ReadProgram();
        Assert.Equal(Subsystem.WindowsGui, header.Subsystem);
        Assert.Superset(
            new HashSet<ushort> { IconResource, IconGroupResource, VersionResource, ManifestResource }, ResourceTypes(resources).ToHashSet());

        // Task Manager and Explorer show these.
        var expected = new Dictionary<string, string>
        {
            ["ProductVersion"] = Version,
            ["ProductName"] = "Kerf",
            ["CompanyName"] = "Kerf",
            ["FileDescription"] = "Kerf",
            ["InternalName"] = "Kerf",
            ["OriginalFilename"] = "Kerf.exe",
        };
        Assert.Equal(expected, expected.Keys.ToDictionary(key => key, key => VersionText(resources, key)));
        AssertSaysItsVersionCarriesItsFontAndHasNoSymbols(archives.Windows);
    }

    [Fact]
    public void TheWindowsProgramsManifestNamesKerfItsSystemsAndItsScaling()
    {
        var (header, resources) = ReadProgram();
        var manifest = XDocument.Parse(
            Encoding.UTF8.GetString(FirstResource(resources, header.ResourceTableDirectory.RelativeVirtualAddress, ManifestResource)));

        var all = manifest.Descendants().ToList();
        Assert.Equal("Kerf", all.Single(element => element.Name.LocalName == "assemblyIdentity").Attribute("name")?.Value);
        Assert.Contains(all, element => element.Name.LocalName == "supportedOS" && element.Attribute("Id")?.Value == Windows10);
        Assert.Equal("PerMonitorV2", all.Single(element => element.Name.LocalName == "dpiAwareness").Value);
        Assert.Equal("asInvoker", all.Single(element => element.Name.LocalName == "requestedExecutionLevel").Attribute("level")?.Value);

        // Without its runtime's word, the game would fall back on JSON by reflection, which makes code at run time.
        using var config = JsonDocument.Parse(archives.Windows.GetEntry($"kerf-{Version}-win-x64/Kerf.Desktop.runtimeconfig.json")!.Open());
        var switches = config.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties");
        Assert.False(switches.GetProperty("System.Text.Json.JsonSerializer.IsReflectionEnabledByDefault").GetBoolean());
        Assert.True(switches.GetProperty("Switch.System.Reflection.ForceInterpretedInvoke").GetBoolean());
    }

    [Fact]
    public void TheMacBundleNamesItsProgramIconAndVersionAndKeepsTheProgramExecutable()
    {
        var contents = $"kerf-{Version}-macos-arm64/Kerf.app/Contents/";
        XDocument plist;
        using (var entry = archives.Mac.GetEntry(contents + "Info.plist")!.Open())
            plist = XDocument.Load(entry, LoadOptions.None);

        var keys = plist.Root!.Element("dict")!.Elements().ToList();
        var values = keys.Where(element => element.Name == "key").ToDictionary(key => key.Value, key => (XElement)key.NextNode!);
        Assert.Equal(("APPL", Version, "Kerf"),
            (values["CFBundlePackageType"].Value, values["CFBundleShortVersionString"].Value, values["CFBundleExecutable"].Value));

        var program = archives.Mac.GetEntry(contents + "MacOS/" + values["CFBundleExecutable"].Value)!;
        Assert.Equal(UnixFileMode.UserExecute, (UnixFileMode)(program.ExternalAttributes >> 16) & UnixFileMode.UserExecute);

        using var icon = archives.Mac.GetEntry(contents + "Resources/" + values["CFBundleIconFile"].Value)!.Open();
        var magic = new byte[4];
        icon.ReadExactly(magic);
        Assert.Equal("icns", Encoding.ASCII.GetString(magic));
        AssertSaysItsVersionCarriesItsFontAndHasNoSymbols(archives.Mac);
    }

    /// <summary>Kerf.exe's header, and its table of resources.</summary>
    (PEHeader Header, byte[] Resources) ReadProgram()
    {
        using var exe = new MemoryStream();
        using (var entry = archives.Windows.GetEntry($"kerf-{Version}-win-x64/Kerf.exe")!.Open())
            entry.CopyTo(exe);

        exe.Position = 0;
        using var pe = new PEReader(exe);
        var header = pe.PEHeaders.PEHeader!;
        var table = header.ResourceTableDirectory;
        return (header, pe.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size).ToArray());
    }

    static void AssertSaysItsVersionCarriesItsFontAndHasNoSymbols(ZipArchive archive)
    {
        var readme = archive.Entries.Single(entry => entry.Name == "README.txt");
        using (var reader = new StreamReader(readme.Open()))
            Assert.StartsWith($"Kerf {Version} for ", reader.ReadLine());

        Assert.DoesNotContain(archive.Entries, entry => entry.Name.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase));

        // The font's licence asks that it travel with every copy.
        var font = archive.Entries.Single(entry => entry.Name == "Inter-Medium.otf").FullName;
        var folder = font[..font.LastIndexOf('/')];
        Assert.Superset(
            new HashSet<string> { "Inter-Medium.otf", "Inter-Bold.otf", "Inter-OFL.txt" },
            archive.Entries.Where(entry => entry.FullName.StartsWith(folder + "/", StringComparison.Ordinal)).Select(entry => entry.Name).ToHashSet());
    }

    /// <summary>The resource table begins with a directory of types: a header of 16 bytes, then 8 to each named and numbered entry.</summary>
    static IEnumerable<ushort> ResourceTypes(byte[] table)
    {
        var (named, numbered) = (BitConverter.ToUInt16(table, 12), BitConverter.ToUInt16(table, 14));
        for (var i = named; i < named + numbered; i++)
            yield return BitConverter.ToUInt16(table, 16 + 8 * i);
    }

    /// <summary>
    /// The data of the first resource of a type. Below the directory of types lie one of names and one of languages; an entry whose
    /// offset has its top bit set points at a directory, and the last points at the data's address and size.
    /// </summary>
    static byte[] FirstResource(byte[] table, int tableAddress, ushort type)
    {
        const uint Directory = 0x8000_0000;
        var (named, numbered) = (BitConverter.ToUInt16(table, 12), BitConverter.ToUInt16(table, 14));
        var at = Enumerable.Range(named, numbered).Select(i => 16 + 8 * i).Single(entry => BitConverter.ToUInt16(table, entry) == type);
        var offset = BitConverter.ToUInt32(table, at + 4);
        while ((offset & Directory) != 0)
            offset = BitConverter.ToUInt32(table, (int)(offset & ~Directory) + 16 + 4);

        var (address, size) = (BitConverter.ToInt32(table, (int)offset), BitConverter.ToInt32(table, (int)offset + 4));
        return table.AsSpan(address - tableAddress, size).ToArray();
    }

    /// <summary>A value of the version's table of strings: its key in UTF-16, padding, then the value, each ending in a zero.</summary>
    static string VersionText(byte[] resources, string key)
    {
        var text = Encoding.Unicode.GetString(resources);
        var at = text.IndexOf(key + '\0', StringComparison.Ordinal);
        Assert.True(at >= 0, $"The version has no {key}.");
        var value = text[(at + key.Length)..].TrimStart('\0');
        return value[..value.IndexOf('\0')];
    }
}
