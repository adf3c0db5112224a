namespace Kerf.Engine.Outside;

/// <summary>
/// The real disk, under one data folder. A path leads wherever the folder is now, and the data folder itself is never made here: once
/// it is gone, its paths hold nothing and every write to them fails with <see cref="FolderGoneException"/>.
/// </summary>
/// <param name="durable">Wait for the disk on every write. Only tests do without.</param>
/// <param name="place">Where the folder is now; without one, it is at its path or gone.</param>
public sealed class DiskFiles(string dataFolder, bool durable = true, IFolderPlace? place = null) : IFiles
{
    const string TemporarySuffix = ".tmp";

    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    readonly IFolderPlace place = place ?? new AtItsPath(Path.GetFullPath(dataFolder));

    public string DataFolder { get; } = Path.GetFullPath(dataFolder);

    /// <summary>Makes a folder and those that lead to it, for the owner alone where the system allows. Only a start makes the data folder.</summary>
    public static void Make(string folder)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(folder);
        else
            Directory.CreateDirectory(folder, OwnerOnly);
    }

    public bool Exists(string file) => Reach(file) is { } path && File.Exists(path);

    public bool FolderExists(string folder) => Reach(folder) is { } path && Directory.Exists(path);

    public void CreateFolder(string folder)
    {
        try
        {
            MakeIn(folder);
        }
        catch (Exception failure) when (Told(failure) is { } told)
        {
            throw told;
        }
    }

    public IReadOnlyList<string> List(string folder) => Reach(folder) is { } path && Directory.Exists(path)
        ? [.. Directory.EnumerateFiles(path)
            .Where(file => !file.EndsWith(TemporarySuffix, StringComparison.Ordinal))
            .Select(file => Path.Combine(folder, Path.GetFileName(file)))
            .Order(StringComparer.Ordinal)]
        : [];

    public long Length(string file)
    {
        try
        {
            return new FileInfo(Into(file)).Length;
        }
        catch (Exception failure) when (Told(failure) is { } told)
        {
            throw told;
        }
    }

    public byte[] Read(string file)
    {
        try
        {
            return File.ReadAllBytes(Into(file));
        }
        catch (Exception failure) when (Told(failure) is { } told)
        {
            throw told;
        }
    }

    public void Write(string file, ReadOnlySpan<byte> content)
    {
        string? temporary = null;
        try
        {
            MakeIn(Path.GetDirectoryName(file) ?? "");
            var target = Into(file);
            temporary = target + TemporarySuffix;
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: durable);
            }

            File.Move(temporary, target, overwrite: true);
        }
        catch (Exception failure) when (Told(failure) is { } told)
        {
            throw told;
        }
        finally
        {
            if (temporary is not null && File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    public void Append(string file, ReadOnlySpan<byte> content)
    {
        try
        {
            MakeIn(Path.GetDirectoryName(file) ?? "");
            File.AppendAllBytes(Into(file), content);
        }
        catch (Exception failure) when (Told(failure) is { } told)
        {
            throw told;
        }
    }

    public void Move(string from, string to)
    {
        try
        {
            MakeIn(Path.GetDirectoryName(to) ?? "");
            File.Move(Into(from), Into(to), overwrite: true);
        }
        catch (Exception failure) when (Told(failure) is { } told)
        {
            throw told;
        }
    }

    public void Delete(string file)
    {
        if (Reach(file) is { } path && File.Exists(path))
            File.Delete(path);
    }

    /// <summary>Makes a folder, and those that lead to it from the data folder, one at a time, so that nothing above them is ever made.</summary>
    void MakeIn(string folder)
    {
        var parts = Parts(folder);
        var path = place.Way ?? throw Gone();
        foreach (var part in parts)
        {
            path = Path.Combine(path, part);
            if (!Directory.Exists(path))
                Make(path);
        }
    }

    /// <summary>Where a path leads now, wherever the data folder has gone; null when it is gone.</summary>
    string? Reach(string path)
    {
        var parts = Parts(path);
        return place.Way is { } way ? Path.Combine([way, .. parts]) : null;
    }

    string Into(string path) => Reach(path) ?? throw Gone();

    /// <summary>The folders and file on the way down from the data folder; a path that could lead anywhere else is refused.</summary>
    static string[] Parts(string path)
    {
        var parts = path.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Where(part => part != ".").ToArray();
        if (Path.IsPathRooted(path) || parts.Any(part => part == ".." || Path.IsPathRooted(part)))
            throw new ArgumentException($"{path} leads out of the data folder.", nameof(path));

        return parts;
    }

    static readonly char[] Separators = ['/', '\\'];

    /// <summary>
    /// A failed write in the data folder as the player is to hear of it: one that failed because the folder went says so, and one that
    /// names the folder by the way that the game holds it names it as the player knows it. Null for one that is told as it came.
    /// </summary>
    Exception? Told(Exception failure)
    {
        if (failure is FolderGoneException or ArgumentException)
            return null;

        if (place.Way is not { } way)
            return failure is IOException ? new FolderGoneException(DataFolder, failure) : null;

        if (!failure.Message.Contains(way, StringComparison.Ordinal))
            return null;

        var words = failure.Message.Replace(way, place.Elsewhere is { Length: > 0 } elsewhere ? elsewhere : DataFolder, StringComparison.Ordinal);
        return failure switch
        {
            UnauthorizedAccessException => new UnauthorizedAccessException(words, failure),
            DirectoryNotFoundException => new DirectoryNotFoundException(words, failure),
            FileNotFoundException => new FileNotFoundException(words, failure),
            _ => new IOException(words, failure),
        };
    }

    FolderGoneException Gone() => new(DataFolder);

    /// <summary>A folder that nobody follows: it is where it was made, or gone.</summary>
    sealed class AtItsPath(string folder) : IFolderPlace
    {
        public string? Way => Directory.Exists(folder) ? folder : null;

        public string? Elsewhere => null;
    }
}
