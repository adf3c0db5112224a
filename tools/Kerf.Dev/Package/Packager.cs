/*
 * Packs one system's build by working through folders on disk, and Build drives every step. It
 * empties the target's staging folder, has Publish run the dotnet command, deletes the symbols,
 * lets LayOut move the result into the shape the system expects, and hands that folder to Tar or
 * Zip. The steps share nothing but paths, and LayOut moves the published files instead of copying
 * them, so their order can't change. A failed build or a missing template ends the work with a
 * PackagingException.
 */
using System.Diagnostics;
using System.Formats.Tar;
using System.IO.Compression;
using System.Reflection;
using Kerf.Desktop;

namespace Kerf.Dev.Package;

/// <summary>
/// Builds the game for one system with the runtime inside, lays it out as that system's players expect, and packs it. Its builds
/// keep to a folder of their own, so that they never undo what ./play has built.
/// </summary>
public sealed class Packager(string root)
{
    /// <summary>What a player on a slow line still downloads without a second thought.</summary>
    public const long LargestArchive = 50L << 20;

    /// <summary>
    /// Mode 755: the owner may read, write and run the file, everyone else may read and run it.
    /// </summary>
    const UnixFileMode Executable = (UnixFileMode)0b111_101_101;
    /// <summary>
    /// Names the project's folder, its csproj and the executable that publishing makes, which
    /// LayOut then renames for players.
    /// </summary>
    const string Program = "Kerf.Desktop";

    /// <summary>
    /// For Windows this must be numbers and dots, as System.Version.Parse reads it when the
    /// resources are built.
    /// </summary>
    public static string Version => DesktopHost.Version;

    string Work => Path.Combine(root, "artifacts", "package");

    /// <summary>Answers the archive's path.</summary>
    public string Build(PackageTarget target, string into)
    {
        // Leftovers must go: a file that the build no longer makes would still be packed, and
        // Directory.Move refuses a destination that exists.
        var staging = Path.Combine(Work, target.Name);
        if (Directory.Exists(staging))
            Directory.Delete(staging, recursive: true);

        Directory.CreateDirectory(staging);
        var published = Path.Combine(staging, "publish");
        Publish(target, published, Path.Combine(staging, "kerf.res"));
        // Symbols that reach the output in spite of the build's settings would only swell the
        // archive. They go now, while the files are still under this path.
        foreach (var symbols in Directory.EnumerateFiles(published, "*.pdb", SearchOption.AllDirectories))
            File.Delete(symbols);

        // The last part of this path becomes the single top folder that a player sees on
        // unpacking.
        var folder = Path.Combine(staging, "archive", target.Folder(Version));
        LayOut(target, published, folder);

        Directory.CreateDirectory(into);
        var archive = Path.Combine(into, target.ArchiveName(Version));
        if (target.Layout == PackageLayout.Linux)
            Tar(folder, archive);
        else
            Zip(folder, archive);

        return archive;
    }

    void Publish(PackageTarget target, string output, string windowsResources)
    {
        List<string> arguments =
        [
            "publish", Path.Combine(root, "src", Program, $"{Program}.csproj"), "--configuration", "Release", "--runtime", target.Runtime,
            "--self-contained", "-p:PublishReadyToRun=true", "-p:DebugType=none", "-p:DebugSymbols=false",
            "--artifacts-path", Path.Combine(Work, "build"), "--output", output, "--verbosity", "quiet",
        ];
        // The resource file must be on disk before dotnet starts, since the build only gets its
        // path.
        if (target.IsWindows)
        {
            File.WriteAllBytes(windowsResources, WindowsResources.Build(IconFiles.Ico(), Version, Template(WindowsResources.FileName + ".manifest")));
            arguments.Add($"-p:Win32Resource={windowsResources}");
        }

        // The output is not redirected, so the build's own errors reach the console and the
        // exception needs only name the runtime.
        using var dotnet = Process.Start(new ProcessStartInfo("dotnet", arguments) { Environment = { ["DOTNET_NOLOGO"] = "1" } })!;
        dotnet.WaitForExit();
        if (dotnet.ExitCode != 0)
            throw new PackagingException($"the build for {target.Runtime} failed.");
    }

    static void LayOut(PackageTarget target, string published, string folder)
    {
        var readme = Template(target.Readme).Replace("{system}", target.SystemName);
        switch (target.Layout)
        {
            case PackageLayout.Linux:
                Directory.CreateDirectory(folder);
                // Directory.Move makes the destination itself but not its parent, so just the
                // parent is created beforehand, here and in the other layouts.
                Directory.Move(published, Path.Combine(folder, "lib"));
                File.Move(Path.Combine(folder, "lib", Program), Path.Combine(folder, "lib", "kerf"));
                Write(Path.Combine(folder, "kerf"), Template("kerf.sh"), Executable);
                File.WriteAllBytes(Path.Combine(folder, "kerf.png"), IconFiles.Png());
                Write(Path.Combine(folder, "kerf.desktop"), Template("kerf.desktop"));
                break;
            case PackageLayout.Windows:
                // Here the published folder becomes the top folder itself, so creating that one
                // would make the move fail.
                Directory.CreateDirectory(Path.GetDirectoryName(folder)!);
                Directory.Move(published, folder);
                File.Move(Path.Combine(folder, $"{Program}.exe"), Path.Combine(folder, WindowsResources.FileName));
                break;
            case PackageLayout.MacOS:
                var contents = Path.Combine(folder, "Kerf.app", "Contents");
                Directory.CreateDirectory(Path.Combine(contents, "Resources"));
                Directory.Move(published, Path.Combine(contents, "MacOS"));
                File.Move(Path.Combine(contents, "MacOS", Program), Path.Combine(contents, "MacOS", "Kerf"));
                Write(Path.Combine(contents, "Info.plist"), Template("Info.plist"));
                File.WriteAllBytes(Path.Combine(contents, "Resources", "kerf.icns"), IconFiles.Icns());
                break;
        }

        // Notepad has read Unix line ends only since 2018.
        Write(Path.Combine(folder, "README.txt"), readme, lineEnd: target.IsWindows ? "\r\n" : "\n");
    }

    /// <summary>A file under Files/, with the version filled in.</summary>
    static string Template(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream($"Kerf.Dev.Package.Files.{name}")
            ?? throw new PackagingException($"{name} is not among the package's files.");
        return new StreamReader(stream).ReadToEnd().Replace("{version}", Version);
    }

    /// <summary>
    /// Line ends are set whatever the checkout gave the templates: a carriage return in kerf.sh
    /// would break its first line. The mode is skipped on Windows, where setting it throws.
    /// </summary>
    static void Write(string path, string text, UnixFileMode? mode = null, string lineEnd = "\n")
    {
        File.WriteAllText(path, text.ReplaceLineEndings(lineEnd));
        if (mode is { } given && !OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, given);
    }

    static void Tar(string folder, string archive)
    {
        // Disposal runs in reverse, so gzip writes its last bytes while the file is still open.
        using var file = File.Create(archive);
        using var gzip = new GZipStream(file, CompressionLevel.SmallestSize);
        TarFile.CreateFromDirectory(folder, gzip, includeBaseDirectory: true);
    }

    /// <summary>Keeps each file's Unix mode, which is where a Mac's unzipping finds the executable bit.</summary>
    static void Zip(string folder, string archive)
    {
        // The high half of the attributes holds the Unix mode: a file of mode 755 gives 0x8000 |
        // 0x1ED = 0x81ED, shifted to 0x81ED0000.
        const int RegularFile = 0x8000, ModeShift = 16;
        // Opening with Create fails on an existing file, while deleting a missing one does
        // nothing.
        File.Delete(archive);
        using var zip = ZipFile.Open(archive, ZipArchiveMode.Create);
        var parent = Path.GetDirectoryName(folder)!;
        // Ordinal order keeps the entries in the same sequence whatever order the file system
        // lists them in.
        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var entry = zip.CreateEntryFromFile(path, Path.GetRelativePath(parent, path).Replace('\\', '/'), CompressionLevel.SmallestSize);
            if (!OperatingSystem.IsWindows())
                entry.ExternalAttributes = (RegularFile | (int)File.GetUnixFileMode(path)) << ModeShift;
        }
    }
}
