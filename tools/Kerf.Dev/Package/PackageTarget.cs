namespace Kerf.Dev.Package;

/// <summary>One system that the game is packaged for: the runtime it is built for and how its archive is laid out.</summary>
/// <param name="Runtime">The runtime identifier that the build is for.</param>
/// <param name="Name">What the archive is called after the version, such as "linux-x64".</param>
/// <param name="Readme">The file under Files/ that becomes the archive's README.txt.</param>
/// <param name="IsComposite">
/// The game and the runtime are compiled ahead as one image. Timed on Linux, it started sooner and opened windows sooner. It makes
/// the Linux archive 7 MB larger, still within what a player downloads, but the macOS one for Intel would outgrow it; where it can't be
/// timed, an archive stays as it was.
/// </param>
public sealed record PackageTarget(string Runtime, string Name, PackageLayout Layout, string SystemName, string Readme, bool IsComposite = false)
{
    public static readonly PackageTarget[] All =
    [
        new("linux-x64", "linux-x64", PackageLayout.Linux, "Linux (x64)", "README.linux.txt", IsComposite: true),
        new("win-x64", "win-x64", PackageLayout.Windows, "Windows (x64)", "README.windows.txt"),
        new("osx-arm64", "macos-arm64", PackageLayout.MacOS, "macOS (Apple silicon)", "README.macos.txt"),
        new("osx-x64", "macos-x64", PackageLayout.MacOS, "macOS (Intel)", "README.macos.txt"),
    ];

    public bool IsWindows => Layout == PackageLayout.Windows;

    public string Folder(string version) => $"kerf-{version}-{Name}";

    public string ArchiveName(string version) => Folder(version) + (Layout == PackageLayout.Linux ? ".tar.gz" : ".zip");
}

public enum PackageLayout
{
    /// <summary>A kerf launcher with its icon and desktop entry, and the program under lib/.</summary>
    Linux,

    /// <summary>Kerf.exe among the files it needs.</summary>
    Windows,

    /// <summary>Kerf.app, with the program under Contents/MacOS.</summary>
    MacOS,
}
