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
    /// Keeps all that the work changes, or nothing if it throws. A failure that is not a refusal is reported, and refuses
    /// with 500.
    /// </summary>
    public T Take<T>(Func<T> work)
    {
        lock (oneAtATime)
        {
            try
            {
                return database.Atomically(work);
            }
            catch (Exception failure) when (failure is not RefusedException)
            {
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
