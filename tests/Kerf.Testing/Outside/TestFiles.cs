namespace Kerf.Testing.Outside;

/// <summary>A real folder, on a disk that fails when told to.</summary>
public sealed class TestFiles(string folder) : IFiles
{
    readonly DiskFiles disk = new(folder, durable: false);

    /// <summary>Which files can't be written.</summary>
    public Predicate<string> RefusesToWrite { get; set; } = _ => false;

    /// <summary>What a refused write throws: unless a test says otherwise, what a full disk throws on Unix, where it carries the error number.</summary>
    public Func<string, Exception> Refusal { get; set; } = file => new IOException($"No space left for {file}.", NoSpaceError);

    /// <summary>Which files can't be deleted: with <see cref="RefusesToWrite"/>, a test can stop the disk where a kill would.</summary>
    public Predicate<string> RefusesToDelete { get; set; } = _ => false;

    public string DataFolder => disk.DataFolder;

    public bool Exists(string file) => disk.Exists(file);

    public bool FolderExists(string folder) => disk.FolderExists(folder);

    public void CreateFolder(string folder) => disk.CreateFolder(folder);

    public IReadOnlyList<string> List(string folder) => disk.List(folder);

    public long Length(string file) => disk.Length(file);

    public byte[] Read(string file) => disk.Read(file);

    public void Write(string file, ReadOnlySpan<byte> content) => disk.Write(Writable(file), content);

    public void Append(string file, ReadOnlySpan<byte> content) => disk.Append(Writable(file), content);

    public void Move(string from, string to) => disk.Move(from, Writable(to));

    public void Delete(string file) => disk.Delete(RefusesToDelete(file) ? throw new IOException($"{file} can't be deleted.") : file);

    const int NoSpaceError = 28;

    string Writable(string file) => RefusesToWrite(file) ? throw Refusal(file) : file;
}
