using System.Diagnostics;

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
            Run("truncate", "-s", Size, file);
            Run("mkfs.vfat", file);
            Run("fusefat", "-o", "rw+", file, Folder);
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

    public void Dispose()
    {
        Run("fusermount", "-u", Folder);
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

    static void Run(string program, params string[] arguments)
    {
        string said;
        int code;
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var output = process.StandardOutput.ReadToEndAsync();
            said = process.StandardError.ReadToEnd().Trim();
            process.WaitForExit();
            output.Wait();
            code = process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception missing)
        {
            (said, code) = (missing.Message, -1);
        }

        if (code != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {said}");
    }
}
