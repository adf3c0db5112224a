using Microsoft.Data.Sqlite;

namespace Kerf.Backend;

/// <summary>Tells a fault of the machine that the server runs on, which its operator mends, from a fault of its own code.</summary>
public static class Faults
{
    /// <summary>
    /// SQLite's primary result codes for what befalls a database's files rather than what a statement asks: no permission,
    /// another process holding it too long, no memory, a read-only file, a failed read or write, damage, a full disk, a file that
    /// can't be opened, a broken lock, or a file that is no database.
    /// </summary>
    static readonly int[] OfTheMachine = [3, 5, 6, 7, 8, 10, 11, 13, 14, 15, 26];

    /// <summary>Whether a failure is one that the server foresees, whose own words tell the operator all that there is to mend.</summary>
    public static bool IsForeseen(Exception failure) => failure switch
    {
        SqliteException sqlite => OfTheMachine.Contains(sqlite.SqliteErrorCode & 0xFF),
        IOException or UnauthorizedAccessException => true,
        _ => false,
    };
}
