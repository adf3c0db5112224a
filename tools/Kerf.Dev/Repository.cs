namespace Kerf.Dev;

/// <summary>The checkout that the tools were built from.</summary>
public static class Repository
{
    public static string Root { get; } = Above(new DirectoryInfo(AppContext.BaseDirectory));

    static string Above(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Kerf.slnx")) ? folder.FullName : Above(folder.Parent!);
}
