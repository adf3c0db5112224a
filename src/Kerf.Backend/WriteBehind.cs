using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Kerf.Backend;

/// <summary>
/// Starts the writing out of what the database's file and its log hold in the system's cache soon after each write, without
/// waiting for it. Left to itself, Linux may keep written pages in memory for many seconds, and the next sync, such as a
/// small write's commit, then waits with everything that was written before it: after the copying of a large game's log,
/// that is many megabytes. Written out as they come, the syncs find little left. Elsewhere this does nothing.
/// </summary>
sealed class WriteBehind : IDisposable
{
    /// <summary>How often the writing out is started while writes go on.</summary>
    static readonly TimeSpan Every = TimeSpan.FromMilliseconds(10);

    /// <summary>Of sync_file_range: start writing out the dirty pages of the range, and don't wait.</summary>
    const uint StartWriting = 2;

    readonly string file;
    readonly SemaphoreSlim written = new(0, 1);
    readonly CancellationTokenSource closing = new();
    readonly Task? starting;

    // Kept open until the database is closed: on Unix, closing any handle to a file lets go of the locks that SQLite holds on
    // it in this process.
    SafeFileHandle? database, log;

    public WriteBehind(string file)
    {
        this.file = file;
        if (OperatingSystem.IsLinux())
            starting = Task.Run(StartWritingOut);
    }

    /// <summary>Something was written, or copied from the log into the file.</summary>
    public void Wrote()
    {
        if (starting is not null && written.CurrentCount == 0)
        {
            try
            {
                written.Release();
            }
            catch (SemaphoreFullException)
            {
            }
        }
    }

    /// <summary>After the database's connections have closed.</summary>
    public void Dispose()
    {
        closing.Cancel();
        starting?.Wait();
        database?.Dispose();
        log?.Dispose();
    }

    async Task StartWritingOut()
    {
        try
        {
            while (true)
            {
                await written.WaitAsync(closing.Token);
                database ??= Open(file);
                log ??= Open(file + "-wal");
                foreach (var handle in (SafeFileHandle?[])[database, log])
                {
                    if (handle is not null)
                        _ = sync_file_range(handle, 0, 0, StartWriting);
                }

                await Task.Delay(Every, closing.Token);
            }
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without it: the syncs write everything out, as they would anyway.
        }
    }

    /// <summary>Null while the file is missing, or can't be opened: the writes that need it fail and say so.</summary>
    static SafeFileHandle? Open(string path)
    {
        try
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        }
        catch (Exception failure) when (Outcome.Of(failure).Kind == Outcome.Kinds.MachineFault)
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "sync_file_range")]
    static extern int sync_file_range(SafeFileHandle file, long offset, long length, uint flags);
}
