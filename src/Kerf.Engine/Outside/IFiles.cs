namespace Kerf.Engine.Outside;

/// <summary>The disk. Paths are absolute. Failures are thrown as they come from the system.</summary>
public interface IFiles
{
    /// <summary>The player's data folder, which holds the two below.</summary>
    string DataFolder { get; }

    /// <summary>Saved games and nothing else: a new game empties it.</summary>
    string SaveFolder { get; }

    /// <summary>Where a spare copy of the save lives, apart from the others.</summary>
    string NativeFolder { get; }

    bool Exists(string file);

    bool FolderExists(string folder);

    void CreateFolder(string folder);

    /// <summary>The files directly in a folder; none when it is missing.</summary>
    IReadOnlyList<string> List(string folder);

    long Length(string file);

    byte[] Read(string file);

    /// <summary>
    /// Replaces the file atomically, creating its folder if need be, but never the data folder: after a crash it is the old one or the new one.
    /// </summary>
    void Write(string file, ReadOnlySpan<byte> content);

    /// <summary>Adds to the end of a file, with no promise about a crash. For logs.</summary>
    void Append(string file, ReadOnlySpan<byte> content);

    /// <summary>Renames a file, replacing the target and creating its folder if need be.</summary>
    void Move(string from, string to);

    /// <summary>Does nothing when the file is missing.</summary>
    void Delete(string file);

    void Copy(string from, string to) => Write(to, Read(from));
}
