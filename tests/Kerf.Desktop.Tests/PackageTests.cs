using System.IO.Compression;
using System.Reflection.PortableExecutable;
using System.Text;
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
    const ushort IconResource = 3, IconGroupResource = 14, VersionResource = 16;

    static string Version => Packager.Version;

    [Fact]
    public void TheWindowsProgramOpensNoConsoleAndCarriesItsIconAndVersion()
    {
        using var exe = new MemoryStream();
        using (var entry = archives.Windows.GetEntry($"kerf-{Version}-win-x64/Kerf.exe")!.Open())
            entry.CopyTo(exe);

        exe.Position = 0;
        using var pe = new PEReader(exe);
        Assert.Equal(Subsystem.WindowsGui, pe.PEHeaders.PEHeader!.Subsystem);

        var table = pe.PEHeaders.PEHeader.ResourceTableDirectory;
        var resources = pe.GetSectionData(table.RelativeVirtualAddress).GetContent(0, table.Size).ToArray();
        Assert.Superset(new HashSet<ushort> { IconResource, IconGroupResource, VersionResource }, ResourceTypes(resources).ToHashSet());
        Assert.Equal((Version, "Kerf"), (VersionText(resources, "ProductVersion"), VersionText(resources, "ProductName")));
        AssertSaysItsVersionAndHasNoSymbols(archives.Windows);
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
        AssertSaysItsVersionAndHasNoSymbols(archives.Mac);
    }

    static void AssertSaysItsVersionAndHasNoSymbols(ZipArchive archive)
    {
        var readme = archive.Entries.Single(entry => entry.Name == "README.txt");
        using (var reader = new StreamReader(readme.Open()))
            Assert.StartsWith($"Kerf {Version} for ", reader.ReadLine());

        Assert.DoesNotContain(archive.Entries, entry => entry.Name.EndsWith(".pdb", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>The resource table begins with a directory of types: a header of 16 bytes, then 8 to each named and numbered entry.</summary>
    static IEnumerable<ushort> ResourceTypes(byte[] table)
    {
        var (named, numbered) = (BitConverter.ToUInt16(table, 12), BitConverter.ToUInt16(table, 14));
        for (var i = named; i < named + numbered; i++)
            yield return BitConverter.ToUInt16(table, 16 + 8 * i);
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
