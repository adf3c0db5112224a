namespace Kerf.Engine.Outside;

/// <summary>
/// The player's data folder. Paths are relative to it, and "" is the folder itself; one that would lead out of it, being rooted or
/// going up, is refused with an <see cref="ArgumentException"/>. Failures are thrown as they come from the system.
/// </summary>
public interface IFiles
{
    /// <summary>Where the game found the data folder, for the player to read: nothing is reached through it.</summary>
    string DataFolder { get; }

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
