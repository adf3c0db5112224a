using System.Security.Cryptography;
using System.Threading;

namespace Kerf.Testing;

/// <summary>What a folder holds, file by file under its name in it: to copy it as a player would, or to tell that it is unchanged.</summary>
public static class FolderContents
{
    /// <summary>Where a file of the running game's data folder is on the disk, for a test that looks at it past the game.</summary>
    public static string OnDisk(string file) => Path.Combine(Run.Files.DataFolder, file);

    /// <summary>
    /// Deletes the folder with all in it as a player would, by removing it again while it is still there: a game that still writes in
    /// it may make a file in it while it is being removed, which leaves it not empty.
    /// </summary>
    public static void Delete(string folder)
    {
        for (var tries = 0; ; tries++)
        {
            try
            {
                Directory.Delete(folder, recursive: true);
                return;
            }
            catch (IOException) when (tries < 100 && Directory.Exists(folder))
            {
                Thread.Sleep(1);
            }
        }
    }

    /// <summary>A file that goes, or that a running game holds, while the folder is read is left out, as a copy would miss it.</summary>
    public static Dictionary<string, byte[]> Read(string folder, Func<string, bool>? leaveOut = null)
    {
        Dictionary<string, byte[]> contents = new(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetRelativePath(folder, file);
            if (leaveOut?.Invoke(name) == true)
                continue;

            try
            {
                contents[name] = File.ReadAllBytes(file);
            }
            catch (IOException)
            {
            }
        }

        return contents;
    }

    public static void Write(IReadOnlyDictionary<string, byte[]> contents, string folder)
    {
        foreach (var (name, bytes) in contents)
        {
            var file = Path.Combine(folder, name);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, bytes);
        }
    }

    /// <summary>A digest of each file, which tells in a failure's message which files differ.</summary>
    public static SortedDictionary<string, string> Digests(string folder, Func<string, bool>? leaveOut = null) => new(
        Read(folder, leaveOut).ToDictionary(file => file.Key, file => Convert.ToHexString(SHA256.HashData(file.Value))), StringComparer.Ordinal);
}
