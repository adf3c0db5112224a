using System.Net;
using Microsoft.Data.Sqlite;

namespace Kerf.Backend;

/// <summary>
/// What became of a request that threw, told in one place for every place that catches: refused for what it asked, with its
/// status; turned away as busy, to be tried again; its client gone; a fault of the machine, such as a full disk, which is told
/// in its own words; or a fault of the server's own code, which keeps its stack, to be mended. Only a fault is reported, and
/// it is answered 500 with no more said.
/// </summary>
public sealed record Outcome(Outcome.Kinds Kind, HttpStatusCode Status, string Message)
{
    public enum Kinds { Refused, Busy, ClientGone, MachineFault, CodeFault }

    /// <summary>Said for want of room, whether for a connection, a form or the heap, as the game shows a failed sync to try again.</summary>
    public static Outcome Busy { get; } = new(Kinds.Busy, HttpStatusCode.ServiceUnavailable, "The server is busy. Try again in a while.");

    const string Failed = "The server failed.";

    /// <summary>
    /// SQLite's primary result codes for what befalls a database's files rather than what a statement asks: no permission,
    /// another process holding it too long, no memory, a read-only file, a failed read or write, damage, a full disk, a file that
    /// can't be opened, a broken lock, or a file that is no database.
    /// </summary>
    static readonly int[] OfTheMachine = [3, 5, 6, 7, 8, 10, 11, 13, 14, 15, 26];

    /// <param name="clientGone">
    /// Whether the request's client has gone away, as its cancellation says: what the transport throws then, on reading or
    /// writing, is its going.
    /// </param>
    public static Outcome Of(Exception thrown, bool clientGone = false) => thrown switch
    {
        OperationCanceledException => new(Kinds.ClientGone, 0, ""),
        IOException when clientGone => new(Kinds.ClientGone, 0, ""),

        // The heap's cap met, which what requests left behind can meet below the bound on what they hold.
        OutOfMemoryException => Busy,
        RefusedException { Status: HttpStatusCode.ServiceUnavailable } => Busy,
        RefusedException refused => Refusal(refused.Status, refused.Message),
        SqliteException sqlite when OfTheMachine.Contains(sqlite.SqliteErrorCode & 0xFF) => new(Kinds.MachineFault, HttpStatusCode.InternalServerError, Failed),
        IOException or UnauthorizedAccessException => new(Kinds.MachineFault, HttpStatusCode.InternalServerError, Failed),
        _ => new(Kinds.CodeFault, HttpStatusCode.InternalServerError, Failed),
    };

    public static Outcome Refusal(HttpStatusCode status, string message) => new(Kinds.Refused, status, message);

    /// <summary>A fault is the server's, and reported; any other outcome is the request's, and costs nothing to tell.</summary>
    public bool IsFault => Kind is Kinds.MachineFault or Kinds.CodeFault;

    /// <summary>What the client is told. A fault, once it has been reported, travels on as its refusal with 500.</summary>
    public RefusedException Refused() => new(Message, Status);

    public Reply Reply() => new(Message, Status);
}
