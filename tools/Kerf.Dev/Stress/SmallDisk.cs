using Kerf.Testing;

namespace Kerf.Dev.Stress;

/// <summary>A file system in memory of a fixed size, mounted on a folder of its own and unmounted when done with. It takes root.</summary>
public sealed class SmallDisk : IDisposable
{
    /// <param name="options">As mount takes them, such as "size=1m".</param>
    /// <exception cref="InvalidOperationException">Says why it could not be mounted.</exception>
    public SmallDisk(string folder, string options)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        SystemCommand.Run("mount", "-t", "tmpfs", "-o", $"{options},mode=0700", "tmpfs", folder);
    }

    public string Folder { get; }

    bool isDetached;

    string Filler => Path.Combine(Folder, "filler");

    /// <summary>Null when one can be mounted here, else why not.</summary>
    public static string? Unavailable(string options)
    {
        using var folder = new TempFolder();
        try
        {
            using var disk = new SmallDisk(folder.Path, options);
            return null;
        }
        catch (InvalidOperationException failure)
        {
            return failure.Message;
        }
    }

    /// <summary>Takes up every byte that is left but those asked for, in whole pages.</summary>
    public void Fill(long leaving = 0)
    {
        using var filler = new FileStream(Filler, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var size in (int[])[1 << 20, 4 << 10, 1])
        {
            var block = new byte[size];
            try
            {
                while (true)
                    filler.Write(block);
            }
            catch (IOException)
            {
                // Full, in pieces of this size.
            }
        }

        filler.SetLength(Math.Max(0, filler.Length - leaving));
    }

    /// <summary>In bytes, in whole pages.</summary>
    public long Used
    {
        get
        {
            var drive = new DriveInfo(Folder);
            return drive.TotalSize - drive.TotalFreeSpace;
        }
    }

    /// <summary>Grows or shrinks the file system, which keeps what it holds: it can't shrink below that.</summary>
    public void Resize(long bytes) => SystemCommand.Run("mount", "-o", FormattableString.Invariant($"remount,size={bytes}"), Folder);

    /// <summary>As a folder that the game may not write to. Files open for writing keep a file system from this, so this takes none.</summary>
    public void MakeReadOnly(bool isReadOnly) => SystemCommand.Run("mount", "-o", isReadOnly ? "remount,ro" : "remount,rw", Folder);

    public void Empty() => File.Delete(Filler);

    /// <summary>
    /// Takes the file system out of the tree at once, as a drive pulled while files are open on it: those who hold it go on using it
    /// until they let go, and the system names its folders by their paths inside it.
    /// </summary>
    public void Detach()
    {
        SystemCommand.Run("umount", "-l", Folder);
        isDetached = true;
    }

    /// <summary>
    /// Detached, as a file still open there, such as a database in a pool of connections or a write that a game has not yet let go
    /// of, would keep the file system busy: it is gone once that lets go.
    /// </summary>
    public void Dispose()
    {
        if (!isDetached)
            Detach();
    }
}
