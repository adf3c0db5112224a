using System.Net;

namespace Kerf.Backend;

/// <summary>
/// Lets the scripts at the database one at a time, each piece of work in a transaction of its own. Work that takes long without
/// the database, such as hashing a password, is done outside, so that it holds up no other request.
/// </summary>
public sealed class Turns : IDisposable
{
    readonly Lock oneAtATime = new();
    readonly Database database;
    readonly Action<Exception> onFailure;

    internal Turns(Database database, Action<Exception> onFailure) => (this.database, this.onFailure) = (database, onFailure);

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

    public void Dispose()
    {
        lock (oneAtATime)
            database.Dispose();
    }

    internal RefusedException Failed(Exception failure)
    {
        onFailure(failure);
        return new RefusedException("The server failed.", HttpStatusCode.InternalServerError);
    }
}
