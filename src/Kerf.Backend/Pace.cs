using System.Diagnostics;

namespace Kerf.Backend;

/// <summary>
/// Lets work through at no more than a number of bytes a second between all who ask, each after those who asked before.
/// It keeps the time of the wall, as what it paces is the disk, whatever clock the rest of the server is given.
/// </summary>
sealed class Pace(double bytesASecond)
{
    readonly Lock guard = new();

    /// <summary>When the next byte may go, as a <see cref="Stopwatch"/> timestamp.</summary>
    long next;

    /// <summary>Ends when this many bytes may go: at once while the pace has been kept.</summary>
    public Task Take(long bytes)
    {
        TimeSpan wait;
        lock (guard)
        {
            var now = Stopwatch.GetTimestamp();
            var from = Math.Max(now, next);
            next = from + (long)(bytes / bytesASecond * Stopwatch.Frequency);
            wait = Stopwatch.GetElapsedTime(now, from);
        }

        return wait > TimeSpan.Zero ? Task.Delay(wait) : Task.CompletedTask;
    }
}
