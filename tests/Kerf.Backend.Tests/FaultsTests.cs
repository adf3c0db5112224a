/*
 * Checks that Faults.IsForeseen tells failures of the disk, of locks and of access rights from
 * errors in the code, by running one theory over a table of exceptions, each with the answer
 * expected.
 */
using Microsoft.Data.Sqlite;

namespace Kerf.Backend.Tests;

public sealed class FaultsTests
{
    /// <summary>
    /// SqliteException stands on both sides, so its type alone can't decide: codes 5, 8 and 13 are
    /// foreseen, 1 and 19 are not. An extended code, as 517 beside 5, doesn't change the answer.
    /// </summary>
    public static TheoryData<Exception, bool> Failures => new()
    {
        { new SqliteException("SQLite Error 13: 'database or disk is full'.", 13), true },
        { new SqliteException("SQLite Error 5: 'database is locked'.", 5, 517), true },
        { new SqliteException("SQLite Error 8: 'attempt to write a readonly database'.", 8), true },
        { new IOException("No space left on device"), true },
        { new UnauthorizedAccessException("Access to the path is denied."), true },
        { new SqliteException("SQLite Error 1: 'no such table: players'.", 1), false },
        { new SqliteException("SQLite Error 19: 'UNIQUE constraint failed: players.guid'.", 19), false },
        { new InvalidOperationException("Sequence contains no elements"), false },
        { new NullReferenceException(), false },
    };

    /// <summary>What befalls the machine is foreseen, and told in its own words; what the code gets wrong keeps its stack.</summary>
    [Theory]
    [MemberData(nameof(Failures))]
    public void AFaultOfTheMachineIsForeseenAndOneOfTheCodeIsNot(Exception failure, bool isForeseen) =>
        Assert.Equal(isForeseen, Faults.IsForeseen(failure));
}
