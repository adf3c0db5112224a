using System.Collections.Concurrent;
using System.Net;

namespace Kerf.Backend;

/// <summary>
/// Lets the scripts at the database one at a time, each piece of work in a transaction of its own. Work that takes long without
/// the database, such as hashing a password, is done outside, so that it holds up no other request. Work that only reads, such
/// as a download, waits for no turn: it reads what was last kept, on a connection of its own, while others write.
/// </summary>
public sealed class Turns : IDisposable
{
    /// <summary>How many connections that only read are kept open between requests.</summary>
    const int KeptReaders = 8;

    readonly Lock oneAtATime = new(), oneLargeAtATime = new();
    readonly Database database;
    readonly Func<Database> openReader;
    readonly Action<Exception> onFailure;
    readonly ConcurrentQueue<Database> readers = new();
    bool made;

    /// <param name="openReader">Another connection to the same file, for reading.</param>
    internal Turns(Database database, Func<Database> openReader, Action<Exception> onFailure) =>
        (this.database, this.openReader, this.onFailure) = (database, openReader, onFailure);

    /// <summary>For the work handed to <see cref="Take"/>, and for nothing else.</summary>
    public Database Database => database;

    /// <summary>
    /// Keeps all that the work changes, or nothing if it throws or its commit fails. A failure that is not a refusal is
    /// reported, and refuses with 500.
    /// </summary>
    /// <param name="undone">
    /// Runs, before anyone else takes a turn, when nothing of the work was kept, so that what it changed beside the database,
    /// such as what is kept in memory, can be put back as the database has it.
    /// </param>
    public T Take<T>(Func<T> work, Action? undone = null)
    {
        lock (oneAtATime)
        {
            try
            {
                return database.Atomically(work);
            }
            catch (Exception failure)
            {
                undone?.Invoke();
                if (failure is RefusedException)
                    throw;

                throw Failed(failure);
            }
        }
    }

    /// <summary>
    /// The same for work that writes much, such as a large saved game: one such waits for a turn at a time, so that the others
    /// are not let in before small work that came while they waited.
    /// </summary>
    public T TakeLarge<T>(Func<T> work)
    {
        lock (oneLargeAtATime)
            return Take(work);
    }

    /// <summary>
    /// Reads in a transaction of its own, beside the turns, and sees all that was kept before it began. A failure that is not a
    /// refusal is reported, and refuses with 500.
    /// </summary>
    public T Read<T>(Func<Database, T> work)
    {
        // The tables are made, and what an older server wrote mended, by the first turn.
        if (!Volatile.Read(ref made))
        {
            Take(() => database.Execute($"SELECT 1"));
            Volatile.Write(ref made, true);
        }

        var (reader, sound) = (readers.TryDequeue(out var kept) ? kept : openReader(), false);
        try
        {
            var result = reader.Atomically(() => work(reader));
            sound = true;
            return result;
        }
        catch (RefusedException)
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
        lock (oneAtATime)
            database.Dispose();

        while (readers.TryDequeue(out var reader))
            reader.Dispose();
    }

    internal RefusedException Failed(Exception failure)
    {
        onFailure(failure);
        return new RefusedException("The server failed.", HttpStatusCode.InternalServerError);
    }
}
