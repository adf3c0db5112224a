using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using static Kerf.Backend.Scripts.SaveProtocol;

namespace Kerf.Backend.Scripts;

/// <summary>The saves' rows: one copy for each account, whose game its row holds or whose pieces it names.</summary>
static class SaveStore
{
    public const string Schema = """
        CREATE TABLE IF NOT EXISTS saves (
            account TEXT PRIMARY KEY, guid TEXT NOT NULL, level INTEGER NOT NULL, xp INTEGER NOT NULL, silver INTEGER NOT NULL,
            gold INTEGER NOT NULL, last_save TEXT NOT NULL, actual_date TEXT NOT NULL, auto_save INTEGER NOT NULL,
            settings TEXT NOT NULL, compression TEXT NOT NULL, saved_data TEXT NOT NULL, pieces INTEGER, digest TEXT);
        CREATE TABLE IF NOT EXISTS save_pieces (upload INTEGER NOT NULL, at INTEGER NOT NULL, text TEXT NOT NULL, PRIMARY KEY (upload, at))
        """;

    /// <summary>
    /// Pieces that no row names, left by an upload that broke off, go when the file is opened. A database of before large
    /// games were written in pieces, or of before copies were told apart by their digests, gets the columns.
    /// </summary>
    public static void Upgrade(Database database)
    {
        if (database.Query($"SELECT 1 FROM pragma_table_info('saves') WHERE name = 'pieces'", _ => true) is [])
            database.Execute($"ALTER TABLE saves ADD COLUMN pieces INTEGER");

        if (database.Query($"SELECT 1 FROM pragma_table_info('saves') WHERE name = 'digest'", _ => true) is [])
            database.Execute($"ALTER TABLE saves ADD COLUMN digest TEXT");

        ForgetUnnamed(database);
    }

    /// <summary>Deletes the pieces that no row names, which no upload will name once the server has closed.</summary>
    public static void ForgetUnnamed(Database database) =>
        database.Execute($"DELETE FROM save_pieces WHERE upload NOT IN (SELECT pieces FROM saves WHERE pieces IS NOT NULL)");

    public static bool Authorise(Database database, string account) =>
        database.Query($"SELECT 1 FROM accounts WHERE id = {account}", _ => true) is [_]
            ? true
            : throw new RefusedException("There is no such account.", HttpStatusCode.Forbidden);

    /// <summary>
    /// A copy that doesn't take the kept one's place, as that was saved later or at the same time, is answered as older and
    /// replaces nothing. Answers the pieces of the copy that it replaced, if it had any, which are then no longer needed.
    /// </summary>
    /// <param name="digest">What tells this copy from others that were saved at the same time, as <see cref="Digest"/> makes it.</param>
    /// <param name="pieces">Those of the game, which the row then names in place of holding it, or null to hold it there.</param>
    public static (string Code, long? Replaced) Store(Database database, string account, Form form, string digest, long? pieces)
    {
        Authorise(database, account);
        if (KeepsItsPlace(database, account, form, digest))
            return (OlderThanKept, null);

        var replaced = database.Query($"SELECT pieces FROM saves WHERE account = {account} AND pieces IS NOT NULL", row => row.GetInt64(0));
        database.Execute($"""
            REPLACE INTO saves VALUES (
                {account}, {form.Text("Guid")}, {form.Number("Level")}, {form.Number("Xp")}, {form.Number("Currency1")},
                {form.Number("Currency2")}, {form.Text("LastSave")}, {form.Text("ActualDate")}, {form.Text("AutoSave") == "1"},
                {form.Text("Settings")}, {form.Text("Compression")}, {(pieces is null ? form.Text("SavedData") : "")}, {pieces},
                {digest})
            """);
        return (Ok, replaced is [var kept] ? kept : null);
    }

    /// <summary>
    /// Whether the kept copy stays in place of the one sent: it was saved later, or at the same moment and is another copy,
    /// as two devices may save at once. Of those, the one whose last turn comes first stays, however long each took to come,
    /// and every other is answered as older: only the copy that is kept is answered as kept. The same copy sent again, as when
    /// its answer was lost, is kept again. A copy that an older server kept, without a digest, gives way to one of its time.
    /// </summary>
    public static bool KeepsItsPlace(Database database, string account, Form form, string digest)
    {
        var kept = database.Query(
            $"SELECT last_save, digest FROM saves WHERE account = {account}",
            row => (At: row.GetString(0), Digest: row.IsDBNull(1) ? null : row.GetString(1))).SingleOrDefault();
        if (!DateTime.TryParseExact(kept.At, LastSaveFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var keptAt))
            return false;

        var sentAt = form.Date("LastSave", LastSaveFormat);
        return sentAt < keptAt || sentAt == keptAt && kept.Digest is { } other && other != digest;
    }

    /// <summary>The copy's values without its game, or null when the account has none.</summary>
    public static JsonObject? Summary(Database database, string account) => database.Query(
        $"SELECT guid, level, xp, silver, gold, last_save, actual_date, auto_save, settings FROM saves WHERE account = {account}",
        row => Copy(
            row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetInt64(4), row.GetString(5), row.GetString(6),
            row.GetInt64(7) != 0, row.GetString(8))).SingleOrDefault();

    /// <summary>The sync switch, or null when the account has no copy, which keeps it.</summary>
    public static JsonObject? Switch(Database database, string account) => database
        .Query($"SELECT auto_save FROM saves WHERE account = {account}", row => new JsonObject { ["Field"] = row.GetString(0) })
        .SingleOrDefault();

    /// <summary>Answers whether the account has a copy, which keeps the switch.</summary>
    public static bool SetSwitch(Database database, string account, bool on) =>
        database.Execute($"UPDATE saves SET auto_save = {on} WHERE account = {account}") == 1;

    /// <summary>Whether the account's copy still names these pieces.</summary>
    public static bool Names(Database database, string account, long pieces) =>
        database.Query($"SELECT 1 FROM saves WHERE account = {account} AND pieces = {pieces}", _ => true) is [_];

    /// <summary>
    /// The copy as it is kept, or null when there is none, with its game if its row holds it. What the download will hold is
    /// held before the game is read: the head, the longest piece that it reads at a time, and what it writes through.
    /// </summary>
    public static SaveDownload.Kept? Find(Request request, string account)
    {
        var database = request.Database;
        // Its bytes are no fewer than its characters, and are counted past a NUL, where length() stops.
        var found = database.Query($"""
            SELECT pieces, compression, CASE WHEN pieces IS NULL THEN octet_length(saved_data)
                    ELSE (SELECT coalesce(max(octet_length(text)), 0) FROM save_pieces WHERE upload = pieces) END,
                (SELECT count(*) FROM save_pieces WHERE upload = pieces)
            FROM saves WHERE account = {account}
            """, row => (Pieces: row.IsDBNull(0) ? (long?)null : row.GetInt64(0), Compression: row.GetString(1), Longest: row.GetInt64(2), Count: row.GetInt32(3)));
        if (found is not [var (pieces, compression, longest, count)])
            return null;

        var head = Reply(Ok, Summary(database, account)!);
        request.HoldReply(SaveDownload.Holds(head, longest));
        var game = pieces is null ? database.Query($"SELECT saved_data FROM saves WHERE account = {account}", row => row.GetString(0))[0] : null;
        return new SaveDownload.Kept(head, pieces, count, game, compression);
    }
}
