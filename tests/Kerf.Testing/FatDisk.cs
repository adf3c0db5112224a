
namespace Kerf.Testing;

/// <summary>
/// A FAT file system in an image of its own, mounted through FUSE on a fresh folder and unmounted when done with, as a stick or a
/// card that a player keeps the game on. It takes dosfstools and fusefat, and root.
/// </summary>
public sealed class FatDisk : IDisposable
{
    const string Size = "64M";

    readonly TempFolder image = new();

    /// <exception cref="InvalidOperationException">Says why it could not be made or mounted.</exception>
    public FatDisk()
    {
        var file = System.IO.Path.Combine(image.Path, "fat.img");
        Folder = System.IO.Path.Combine(image.Path, "mounted");
        Directory.CreateDirectory(Folder);
        try
        {
            SystemCommand.Run("truncate", "-s", Size, file);
            SystemCommand.Run("mkfs.vfat", file);
            SystemCommand.Run("fusefat", "-o", "rw+", file, Folder);
        }
        catch
        {
            image.Dispose();
            throw;
        }
    }

    /// <summary>The FAT file system's root.</summary>
    public string Folder { get; }

    /// <summary>Null when one can be mounted here, else why not.</summary>
    public static string? Unavailable { get; } = Try();

    /// <summary>Unmounted lazily, as a file that a test has not yet let go of there would keep it busy: it is gone once that lets go.</summary>
    public void Dispose()
    {
        SystemCommand.Run("fusermount", "-u", "-z", Folder);
        image.Dispose();
    }

    static string? Try()
    {
        try
        {
            new FatDisk().Dispose();
            return null;
        }
        catch (InvalidOperationException failure)
        {
            return failure.Message;
        }
    }
}
