namespace Kerf.Engine.Outside;

/// <summary>The real disk, under one data folder.</summary>
/// <param name="durable">Wait for the disk on every write. Only tests do without.</param>
public sealed class DiskFiles(string dataFolder, bool durable = true) : IFiles
{
    const string TemporarySuffix = ".tmp";
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    public string DataFolder { get; } = Path.GetFullPath(dataFolder);
    public string SaveFolder => Path.Combine(DataFolder, "saves");
    public string NativeFolder => Path.Combine(DataFolder, "native");

    public bool Exists(string file) => File.Exists(file);

    public bool FolderExists(string folder) => Directory.Exists(folder);

    public void CreateFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly);
    }

    public IReadOnlyList<string> List(string folder) => Directory.Exists(folder)
        ? [.. Directory.EnumerateFiles(folder).Where(file => !file.EndsWith(TemporarySuffix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)]
        : [];

    public long Length(string file) => new FileInfo(file).Length;

    public byte[] Read(string file) => File.ReadAllBytes(file);

    public void Write(string file, ReadOnlySpan<byte> content)
    {
        CreateFolderOf(file);
        var temporary = file + TemporarySuffix;
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temporary, file, overwrite: true);
        }
        finally
        {
            Delete(temporary);
        }
    }

    public void Append(string file, ReadOnlySpan<byte> content)
    {
        CreateFolderOf(file);
        File.AppendAllBytes(file, content);
    }

    public void Move(string from, string to)
    {
        CreateFolderOf(to);
        File.Move(from, to, overwrite: true);
    }

    public void Delete(string file)
    {
        if (File.Exists(file))
            File.Delete(file);
    }

    void CreateFolderOf(string file) => CreateFolder(Path.GetDirectoryName(file)!);
}
