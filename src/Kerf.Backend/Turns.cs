using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Kerf.Backend;

/// <summary>
/// Lets the scripts at the database one at a time, each piece of work in a transaction of its own, in the order in which they
/// came. Work that takes long without the database, such as hashing a password, is done outside, so that it holds up no other
/// request. Work that only reads, such as a download, waits for no turn: it reads what was last kept, on a connection of its
/// own, while others write. What was written is copied from the log into the file beside the turns, too. A database that is
/// held alone has no other connection: reads then take their turn on it, and its commits copy the log.
/// </summary>
public sealed class Turns : IDisposable
{
    /// <summary>How many connections that only read are kept open between requests.</summary>
    const int KeptReaders = 8;

    /// <summary>How long the copying of the log waits after a write for more to come, so that it copies them together.</summary>
    static readonly TimeSpan Gathering = TimeSpan.FromMilliseconds(50);

    /// <summary>How long the copying of the log waits after it failed before it tries again.</summary>
    static readonly TimeSpan Retry = TimeSpan.FromSeconds(1);

    readonly InOrder oneAtATime = new();
    readonly Database database;
    readonly Func<Database>? openReader;
    readonly Action<Exception> onFailure;
    readonly ConcurrentQueue<Database> readers = new();
    readonly SemaphoreSlim written = new(0, 1);
    readonly CancellationTokenSource closing = new();
    readonly Task copying;
    readonly WriteBehind writeBehind;
    readonly Action<Database>? last;
    bool made;

    /// <summary>Set in the last turn: every turn and read after it is refused as busy, and none opens the database again.</summary>
    volatile bool closed;

    /// <param name="openReader">Another connection to the same file, for reading; null where the database is held alone.</param>
    /// <param name="last">The work of the last turn, as the turns close, if the database is open then.</param>
    internal Turns(Database database, Func<Database>? openReader, Action<Exception> onFailure, Action<Database>? last = null)
    {
        (this.database, this.openReader, this.onFailure, this.last) = (database, openReader, onFailure, last);
        writeBehind = new WriteBehind(database.Location);
        copying = openReader is null ? Task.CompletedTask : Task.Run(CopyTheLog);
    }

    /// <summary>For the work handed to <see cref="Take"/>, and for nothing else.</summary>
    public Database Database => database;

    /// <summary>
    /// Keeps all that the work changes, or nothing if it throws or its commit fails. A fault (<see cref="Outcome.IsFault"/>) is
    /// reported, and refuses with 500.
    /// </summary>
    /// <param name="undone">
    /// Runs, before anyone else takes a turn, when nothing of the work was kept, so that what it changed beside the database,
    /// such as what is kept in memory, can be put back as the database has it.
    /// </param>
    public T Take<T>(Func<T> work, Action? undone = null)
    {
        oneAtATime.Enter();
        try
        {
            if (closed)
                throw Outcome.Busy.Refused();

            var result = database.Atomically(work);
            Wrote();
            return result;
        }
        catch (Exception failure)
        {
            undone?.Invoke();
            if (!Outcome.Of(failure).IsFault)
                throw;

            throw Failed(failure);
        }
        finally
        {
            oneAtATime.Exit();
        }
    }

    /// <summary>
    /// The same for work that loses nothing answered as kept if the machine dies after it, such as a piece of a save that a
    /// later turn keeps, or one of pieces that nothing names: its commit doesn't wait for the disk, which the next that does
    /// waits for too.
    /// </summary>
    public T TakeUnsynced<T>(Func<T> work) => Take(() =>
    {
        database.WaitsForTheDisk = false;
        try
        {
            return work();
        }
        finally
        {
            database.WaitsForTheDisk = true;
        }
    });

    /// <summary>
    /// Reads in a transaction of its own, beside the turns, and sees all that was kept before it began. A fault is reported, and
    /// refuses with 500.
    /// </summary>
    public T Read<T>(Func<Database, T> work)
    {
        if (closed)
            throw Outcome.Busy.Refused();

        if (openReader is null)
            return Take(() => work(database));

        // The tables are made, and what an older server wrote mended, by the first turn.
        if (!Volatile.Read(ref made))
        {
            Take(() => database.Execute($"SELECT 1"));
            Volatile.Write(ref made, true);
        }

        var (reader, sound) = (readers.TryDequeue(out var kept) ? kept : openReader!(), false);
        try
        {
            var result = reader.Atomically(() => work(reader));
            sound = true;
            return result;
        }
        catch (Exception failure) when (!Outcome.Of(failure).IsFault)
        {
            sound = true;
            throw;
        }
        catch (Exception failure)
        {
            throw Failed(failure);
        }
        finally
        {
            // A connection that failed is not used again.
            if (sound && readers.Count < KeptReaders)
                readers.Enqueue(reader);
            else
                reader.Dispose();
        }
    }

    public void Dispose()
    {
        closing.Cancel();
        copying.Wait();
        oneAtATime.Enter();
        try
        {
            if (!closed && last is not null && database.IsOpen)
                Close();

            closed = true;
            database.Dispose();
        }
        finally
        {
            oneAtATime.Exit();
        }

        while (readers.TryDequeue(out var reader))
            reader.Dispose();

        // The signals are left to the collector: a request that was under way as the server closed may still signal a write.
        writeBehind.Dispose();
    }

    /// <summary>A last turn that fails leaves to the next opening what it would have done, as a kill does.</summary>
    void Close()
    {
        try
        {
            database.Atomically(() =>
            {
                last!(database);
                return 0;
            });
        }
        catch (Exception failure)
        {
            if (Outcome.Of(failure).IsFault)
                onFailure(failure);
        }
    }

    internal RefusedException Failed(Exception failure)
    {
        onFailure(failure);
        return Outcome.Of(failure).Refused();
    }

    void Wrote()
    {
        writeBehind.Wrote();
        if (written.CurrentCount == 0)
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

    /// <summary>
    /// Copies what the turns have written from the write-ahead log into the database's file, on a connection of its own, as
    /// far as the reads that are under way let it. Done in a turn, as SQLite does by itself, a large game's copying would keep
    /// everyone after it waiting; done beside them, it holds up no one. The last connection to close copies the rest.
    /// </summary>
    async Task CopyTheLog()
    {
        Database? copier = null;
        try
        {
            while (true)
            {
                await written.WaitAsync(closing.Token);
                await Task.Delay(Gathering, closing.Token);
                try
                {
                    copier ??= openReader!();
                    using var copy = new SqliteCommand("PRAGMA wal_checkpoint(PASSIVE)", copier.Connection);
                    copy.ExecuteNonQuery();
                    writeBehind.Wrote();
                }
                catch (Exception failure) when (!closing.IsCancellationRequested)
                {
                    // Whatever fails, this goes on, as nothing else copies the log, which would otherwise grow for as long as the
                    // server runs; what is left is copied by the next go, on a connection of its own. Another process, such as
                    // the operator's, may be copying it; a disk that is full or fails fails the writes too, which say so; and
                    // the heap's cap met is met by requests too, which are answered as busy.
                    (copier, var failed) = (null, copier);
                    failed?.Dispose();
                    if (Outcome.Of(failure).Kind == Outcome.Kinds.CodeFault)
                        onFailure(failure);

                    // Tried again a while after, whether or not more is written meanwhile.
                    await Task.Delay(Retry, closing.Token);
                    Wrote();
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
        finally
        {
            copier?.Dispose();
        }
    }

    /// <summary>A lock that lets those who wait in as they came, so that work in many turns can't keep others out between them.</summary>
    sealed class InOrder
    {
        readonly object gate = new();
        long next, serving;

        public void Enter()
        {
            lock (gate)
            {
                var mine = next++;
                while (mine != serving)
                    Monitor.Wait(gate);
            }
        }

        public void Exit()
        {
            lock (gate)
            {
                serving++;
                Monitor.PulseAll(gate);
            }
        }
    }
}
