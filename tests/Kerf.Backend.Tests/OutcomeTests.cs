/*
 * Checks how Outcome.Of sorts an exception into a kind and an HTTP status, and which words go with
 * it. Each row of Thrown gives the exception, whether the client had gone, and the kind and status
 * expected, and the one theory runs them all. No server is started, as the mapping is called
 * directly.
 */
using System.Net;
using Microsoft.Data.Sqlite;

namespace Kerf.Backend.Tests;

public sealed class OutcomeTests
{
    /// <summary>
    /// The type alone does not settle the kind. An IOException is ClientGone when the flag is set
    /// and a MachineFault when it is not, and a SqliteException is a MachineFault for codes 5, 8
    /// and 13 but a CodeFault for 1 and 19. A refusal stays Refused even when its status is 500.
    /// ClientGone has status 0, which is no HTTP status.
    /// </summary>
    public static TheoryData<Exception, bool, Outcome.Kinds, int> Thrown => new()
    {
        { new RefusedException("There is no such method."), false, Outcome.Kinds.Refused, 400 },
        { new RefusedException("The form is too large.", HttpStatusCode.RequestEntityTooLarge), false, Outcome.Kinds.Refused, 413 },
        { new RefusedException("The server failed.", HttpStatusCode.InternalServerError), false, Outcome.Kinds.Refused, 500 },
        { Outcome.Busy.Refused(), false, Outcome.Kinds.Busy, 503 },
        { new OutOfMemoryException(), false, Outcome.Kinds.Busy, 503 },
        { new OperationCanceledException(), false, Outcome.Kinds.ClientGone, 0 },
        { new IOException("Connection reset by peer"), true, Outcome.Kinds.ClientGone, 0 },
        { new SqliteException("SQLite Error 13: 'database or disk is full'.", 13), false, Outcome.Kinds.MachineFault, 500 },
        { new SqliteException("SQLite Error 5: 'database is locked'.", 5, 517), false, Outcome.Kinds.MachineFault, 500 },
        { new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", 8), false, Outcome.Kinds.MachineFault, 500 },
        { new IOException("No space left on device"), false, Outcome.Kinds.MachineFault, 500 },
        { new UnauthorizedAccessException("Access to the path is denied."), false, Outcome.Kinds.MachineFault, 500 },
        { new SqliteException("SQLite Error 1: 'no such table: players'.", 1), false, Outcome.Kinds.CodeFault, 500 },
        { new SqliteException("SQLite Error 19: 'UNIQUE constraint failed: players.guid'.", 19), false, Outcome.Kinds.CodeFault, 500 },
        { new InvalidOperationException("Sequence contains no elements"), false, Outcome.Kinds.CodeFault, 500 },
        { new NullReferenceException(), false, Outcome.Kinds.CodeFault, 500 },
    };

    /// <summary>
    /// A refusal keeps its status and words; what befalls the machine is told in its own words, and what the code gets wrong keeps
    /// its stack; both are answered 500, saying no more.
    /// </summary>
    [Theory]
    [MemberData(nameof(Thrown))]
    public void EachThrownKindHasOneOutcome(Exception thrown, bool clientGone, Outcome.Kinds kind, int status)
    {
        var outcome = Outcome.Of(thrown, clientGone);

        Assert.Equal((kind, status), (outcome.Kind, (int)outcome.Status));
        // A fault must show only the fixed words, so "No space left on device" may not appear in
        // Message. A refusal must show its own, such as "The form is too large." For other
        // outcomes the wording is left open, and the kind and status above are what is checked.
        Assert.Equal(outcome.IsFault ? "The server failed." : (thrown as RefusedException)?.Message ?? outcome.Message, outcome.Message);
    }
}
