namespace Kerf.Backend;

/// <summary>
/// One of the operator's text files in the data folder, as what it means, read again only once the file has changed, so that
/// a request reads no large file. The operator may edit, replace or delete it while the server runs, and the next request
/// sees that. It may be asked from any thread. A file is known by its length and the time of its last write, as the system
/// keeps them: one put in its place with both as they were, as a copy that keeps its times may be, is taken for the same.
/// </summary>
/// <param name="read">Makes what the file means of its lines, which are none while it is missing.</param>
sealed class OperatorFile<T>(string path, Func<IEnumerable<string>, T> read, TimeProvider time)
{
    /// <summary>
    /// How far behind the clock a file's time must be before a later write can't leave it as it was. File systems keep the
    /// time of a write to a tick of their clock, a second or two seconds, so a write of the same length in the same tick
    /// looks like none; until the file's time is this old, it is read again at each request.
    /// </summary>
    static readonly TimeSpan Coarsest = TimeSpan.FromSeconds(3);

    readonly object reading = new();
    Reading? last;

    public T Current
    {
        get
        {
            if (Volatile.Read(ref last) is { Settled: true } kept && kept.Stamp == Stamp.Of(path))
                return kept.Meaning;

            // One request reads it at a time; the others that came meanwhile use what it read if that is settled.
            lock (reading)
            {
                var before = Stamp.Of(path);
                if (last is { Settled: true } settled && settled.Stamp == before)
                    return settled.Meaning;

                var readAt = time.GetUtcNow().UtcDateTime;
                var meaning = read(Lines());

                // Written while it was read, it is read again at the next request.
                var isSettled = Stamp.Of(path) == before && (!before.Exists || before.Written <= readAt - Coarsest);
                Volatile.Write(ref last, new Reading(before, meaning, isSettled));
                return meaning;
            }
        }
    }

    IEnumerable<string> Lines()
    {
        try
        {
            return File.ReadAllLines(path);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
    }

    /// <param name="Settled">Whether a later write would change <paramref name="Stamp"/>.</param>
    sealed record Reading(Stamp Stamp, T Meaning, bool Settled);

    /// <summary>What the file system tells of a file without its being read.</summary>
    readonly record struct Stamp(bool Exists, long Length, DateTime Written)
    {
        public static Stamp Of(string path)
        {
            var file = new FileInfo(path);
            return file.Exists ? new(true, file.Length, file.LastWriteTimeUtc) : default;
        }
    }
}
