using System.Buffers;
using System.Data;
using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;

namespace Kerf.Backend.Scripts;

/// <summary>Keeps one saved game for each account. The game itself is only ever text here.</summary>
sealed class SaveScript : Script
{
    const int Upload = 1, Summary = 2, Download = 3, GetField = 5, SetField = 6;
    const string Ok = "0", NoCopyYet = "1", OlderThanKept = "4";

    /// <summary>The field in which the game sends the id that <see cref="AccountScript"/> gave it.</summary>
    const string AccountField = "Facebook";

    const string LastSaveFormat = Form.DateFormat + ".fff";

    /// <summary>What goes before the game and its compression in a download.</summary>
    const string GameName = ",\"SavedData\":", CompressionName = ",\"Compression\":";

    /// <summary>What a JSON string can't hold as it is.</summary>
    static readonly SearchValues<char> Escaped = SearchValues.Create(
        "\"\\" + string.Concat(Enumerable.Range(0, ' ').Select(control => (char)control)));

    const string HexDigits = "0123456789abcdef";

    public override string Name => "user.php";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS saves (
            account TEXT PRIMARY KEY, guid TEXT NOT NULL, level INTEGER NOT NULL, xp INTEGER NOT NULL, silver INTEGER NOT NULL,
            gold INTEGER NOT NULL, last_save TEXT NOT NULL, actual_date TEXT NOT NULL, auto_save INTEGER NOT NULL,
            settings TEXT NOT NULL, compression TEXT NOT NULL, saved_data TEXT NOT NULL, pieces INTEGER);
        CREATE TABLE IF NOT EXISTS save_pieces (upload INTEGER NOT NULL, at INTEGER NOT NULL, text TEXT NOT NULL, PRIMARY KEY (upload, at))
        """;

    /// <summary>
    /// In characters: a game longer than this is written in pieces of this length, each in a turn of its own, and its row then
    /// names them in place of holding it. The writing of the whole of a large game at once would keep everyone else waiting.
    /// </summary>
    internal const int PieceLength = 128 << 10;

    public override int LargestForm => 8 << 20;

    /// <summary>
    /// Only the database's own work is done in a turn: a copy is checked before, a large one is written in turns of its own,
    /// and a download, the summary and the switch are read beside the turns, so that one account's large games keep no one
    /// else waiting.
    /// </summary>
    internal override Task<string> Serve(Request request, Turns turns, CancellationToken cancel)
    {
        var (method, account) = (request.Form.Number("Method"), request.Form.Text(AccountField));
        return Task.FromResult(method switch
        {
            Upload => Uploaded(request, turns),
            Download => Downloaded(request, turns.Read(reader => Authorise(reader, account) ? ReadCopy(request with { Database = reader }, account) : null)),
            Summary or GetField => turns.Read(reader => Answer(request with { Database = reader })),
            _ => turns.Take(() => Answer(request)),
        });
    }

    /// <summary>Answers every method but the upload, which <see cref="Serve"/> writes in turns of its own.</summary>
    public override string Answer(Request request)
    {
        var (form, database, account) = (request.Form, request.Database, request.Form.Text(AccountField));
        Authorise(database, account);

        var method = form.Number("Method");
        if (method == Download)
            return Downloaded(request, ReadCopy(request, account));

        var answer = method switch
        {
            Summary => Read(database, account),
            GetField or SetField when form.Text("Field") != "AutoSave" => throw new RefusedException("There is no such field."),
            GetField => database
                .Query($"SELECT auto_save FROM saves WHERE account = {account}", row => new JsonObject { ["Field"] = row.GetString(0) })
                .SingleOrDefault(),
            SetField => database.Execute($"UPDATE saves SET auto_save = {form.Text("Value") == "1"} WHERE account = {account}") == 1 ? [] : null,
            _ => throw new RefusedException("There is no such method."),
        };
        return answer is null ? Reply(NoCopyYet, []) : Reply(Ok, answer);
    }

    /// <summary>Pieces that no row names, left by an upload that broke off, go when the file is opened.</summary>
    public override void Upgrade(Database database)
    {
        if (database.Query($"SELECT 1 FROM pragma_table_info('saves') WHERE name = 'pieces'", _ => true) is [])
            database.Execute($"ALTER TABLE saves ADD COLUMN pieces INTEGER");

        database.Execute($"DELETE FROM save_pieces WHERE upload NOT IN (SELECT pieces FROM saves WHERE pieces IS NOT NULL)");
    }

    /// <summary>
    /// Keeps a copy, and then lets go of the pieces of the one that it replaced. A large copy is written a piece at a time, each
    /// in a turn of its own, and is kept by the last turn, which names its pieces in the account's row.
    /// </summary>
    static string Uploaded(Request request, Turns turns)
    {
        var (form, account) = (request.Form, request.Form.Text(AccountField));
        Check(form);
        var (code, replaced) = form.Text("SavedData").Length <= PieceLength
            ? turns.Take(() => Store(turns.Database, account, form, null))
            : StoreInPieces(turns, account, form);

        if (replaced is { } pieces)
            Forget(turns, pieces);

        return Reply(code, []);
    }

    static (string Code, long? Replaced) StoreInPieces(Turns turns, string account, Form form)
    {
        // Nothing of a copy that would not be kept is written.
        if (turns.Read(reader => Authorise(reader, account) && IsOlderThanKept(reader, account, form)))
            return (OlderThanKept, null);

        var upload = 0L;
        try
        {
            foreach (var (at, piece) in Pieces(form.Text("SavedData")).Index())
            {
                turns.TakeUnsynced(() =>
                {
                    var database = turns.Database;
                    if (at == 0)
                        upload = database.Query($"SELECT max(coalesce((SELECT max(upload) FROM save_pieces), 0), coalesce((SELECT max(pieces) FROM saves), 0)) + 1", row => row.GetInt64(0))[0];

                    return database.Execute($"INSERT INTO save_pieces VALUES ({upload}, {at}, {piece})");
                });
            }

            var (code, replaced) = turns.Take(() => Store(turns.Database, account, form, upload));

            // A copy that another device kept meanwhile is later.
            return code == Ok ? (code, replaced) : (code, upload);
        }
        catch (RefusedException) when (upload != 0)
        {
            Forget(turns, upload);
            throw;
        }
    }

    /// <summary>Deletes pieces one at a time, as they were written. Any left when the server fails go when it next starts.</summary>
    static void Forget(Turns turns, long upload)
    {
        try
        {
            while (turns.TakeUnsynced(() => turns.Database.Execute(
                $"DELETE FROM save_pieces WHERE upload = {upload} AND at = (SELECT min(at) FROM save_pieces WHERE upload = {upload})")) == 1)
            {
            }
        }
        catch (RefusedException)
        {
        }
    }

    /// <summary>
    /// In order, each no longer than a piece, and never between the two halves of a character that takes two. Each is a part
    /// of the game where it lies, which a large game would otherwise have all of copied once more.
    /// </summary>
    static IEnumerable<ReadOnlyMemory<char>> Pieces(string game)
    {
        for (var at = 0; at < game.Length;)
        {
            var length = Math.Min(PieceLength, game.Length - at);
            if (at + length < game.Length && char.IsHighSurrogate(game[at + length - 1]))
                length--;

            yield return game.AsMemory(at, length);
            at += length;
        }
    }

    static string Reply(string code, JsonObject answer)
    {
        answer.Insert(0, "ResponseCode", code);
        return answer.ToJsonString();
    }

    /// <summary>The game sends the account before the saved game, so a stranger's upload is turned away before it has come.</summary>
    internal override void Admit(KeyValuePair<string, string> field, Turns turns)
    {
        if (field.Key == AccountField)
            turns.Read(reader => Authorise(reader, field.Value));
    }

    static bool Authorise(Database database, string account) => database.Query($"SELECT 1 FROM accounts WHERE id = {account}", _ => true) is [_]
        ? true
        : throw new RefusedException("There is no such account.", HttpStatusCode.Forbidden);

    /// <summary>
    /// Refuses a copy that is not whole, or that can't be sent back whole on an idle server: the game would ask for it in vain
    /// for ever.
    /// </summary>
    static void Check(Form form)
    {
        var game = form.Text("SavedData");
        if (game == "")
            throw new RefusedException("SavedData is empty.");

        // The dates go back as they came, but only dates are let in.
        form.Date("LastSave", LastSaveFormat);
        form.Date("ActualDate");
        var copy = Copy(
            form.Text("Guid"), form.Number("Level"), form.Number("Xp"), form.Number("Currency1"), form.Number("Currency2"),
            form.Text("LastSave"), form.Text("ActualDate"), form.Text("AutoSave") == "1", form.Text("Settings"));
        if (ForDownload(Reply(Ok, copy), [game], form.Text("Compression")) > Held.Most)
            throw Form.TooLarge;
    }

    /// <summary>
    /// A copy older than the one kept, which another device made later, is answered as such and doesn't replace it. Answers
    /// the pieces of the copy that it replaced, if it had any, which are then no longer needed.
    /// </summary>
    /// <param name="pieces">Those of the game, which the row then names in place of holding it, or null to hold it there.</param>
    static (string Code, long? Replaced) Store(Database database, string account, Form form, long? pieces)
    {
        Authorise(database, account);
        if (IsOlderThanKept(database, account, form))
            return (OlderThanKept, null);

        var replaced = database.Query($"SELECT pieces FROM saves WHERE account = {account} AND pieces IS NOT NULL", row => row.GetInt64(0));
        database.Execute($"""
            REPLACE INTO saves VALUES (
                {account}, {form.Text("Guid")}, {form.Number("Level")}, {form.Number("Xp")}, {form.Number("Currency1")},
                {form.Number("Currency2")}, {form.Text("LastSave")}, {form.Text("ActualDate")}, {form.Text("AutoSave") == "1"},
                {form.Text("Settings")}, {form.Text("Compression")}, {(pieces is null ? form.Text("SavedData") : "")}, {pieces})
            """);
        return (Ok, replaced is [var kept] ? kept : null);
    }

    static bool IsOlderThanKept(Database database, string account, Form form)
    {
        var kept = database.Query($"SELECT last_save FROM saves WHERE account = {account}", row => row.GetString(0)).SingleOrDefault();
        return DateTime.TryParseExact(kept, LastSaveFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var keptAt)
            && form.Date("LastSave", LastSaveFormat) < keptAt;
    }

    static JsonObject? Read(Database database, string account) => database.Query(
        $"SELECT guid, level, xp, silver, gold, last_save, actual_date, auto_save, settings FROM saves WHERE account = {account}",
        row => Copy(
            row.GetString(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetInt64(4), row.GetString(5), row.GetString(6),
            row.GetInt64(7) != 0, row.GetString(8))).SingleOrDefault();

    /// <summary>The copy's values without its game, as the summary answers them, and as the download begins.</summary>
    static JsonObject Copy(
        string guid, long level, long xp, long silver, long gold, string lastSave, string actualDate, bool autoSave, string settings) =>
        new()
        {
            ["Guid"] = guid,
            ["Level"] = level,
            ["Xp"] = xp,
            ["Currency1"] = int.CreateSaturating(silver),
            ["Currency2"] = int.CreateSaturating(gold),
            ["LastSave"] = lastSave,
            ["ActualDate"] = actualDate,
            ["AutoSave"] = autoSave,
            ["Settings"] = settings,
        };

    /// <summary>
    /// The copy with its game, which may be large, or null when there is none. The memory for the game is held before it is read,
    /// and the reading ends at once: each reading that has yet to end keeps others from seeing later writes.
    /// </summary>
    static Kept? ReadCopy(Request request, string account)
    {
        var database = request.Database;
        // Its bytes are no fewer than its characters, and are counted past a NUL, where length() stops.
        var found = database.Query($"""
            SELECT pieces, CASE WHEN pieces IS NULL THEN octet_length(saved_data)
                ELSE (SELECT coalesce(sum(octet_length(text)), 0) FROM save_pieces WHERE upload = pieces) END
            FROM saves WHERE account = {account}
            """, row => (Pieces: row.IsDBNull(0) ? (long?)null : row.GetInt64(0), Characters: row.GetInt64(1)));
        if (found is not [var (pieces, characters)])
            return null;

        request.HoldReply(Held.ForRead(characters));
        var head = Reply(Ok, Read(database, account)!);
        var game = pieces is { } upload
            ? database.Query($"SELECT text FROM save_pieces WHERE upload = {upload} ORDER BY at", row => row.GetString(0))
            : database.Query($"SELECT saved_data FROM saves WHERE account = {account}", row => row.GetString(0));
        return new Kept(head, game, database.Query($"SELECT compression FROM saves WHERE account = {account}", row => row.GetString(0))[0]);
    }

    /// <summary>
    /// The reply to a download, whose memory is held before it is made. It is written once, by hand, at its length, where a
    /// JSON writer would take it through buffers of its own.
    /// </summary>
    static string Downloaded(Request request, Kept? copy)
    {
        if (copy is not var (head, game, compression))
            return Reply(NoCopyYet, []);

        request.HoldReply(ForDownload(head, game, compression));
        return string.Create(DownloadLength(head, game, compression), copy, static (reply, parts) =>
        {
            parts.Head.AsSpan(0, parts.Head.Length - 1).CopyTo(reply);
            var at = parts.Head.Length - 1;
            at += Write(reply[at..], GameName);
            at += WriteQuoted(reply[at..], parts.Game);
            at += Write(reply[at..], CompressionName);
            at += WriteQuoted(reply[at..], [parts.Compression]);
            reply[at] = '}';
        });
    }

    /// <summary>What the download of a copy holds, in bytes: the game as it is read, and the reply.</summary>
    static long ForDownload(string head, IReadOnlyList<string> game, string compression) =>
        Held.ForRead(game.Sum(piece => (long)piece.Length)) + Held.ForReply(DownloadLength(head, game, compression));

    /// <summary>The head without its closing brace, the game and the compression, and the brace.</summary>
    static int DownloadLength(string head, IReadOnlyList<string> game, string compression) => checked(
        head.Length - 1 + GameName.Length + QuotedLength(game) + CompressionName.Length + QuotedLength([compression]) + 1);

    /// <summary>
    /// The pieces one after another, in quotes, with a backslash before each quote and backslash, and each control character
    /// as six.
    /// </summary>
    static int QuotedLength(IReadOnlyList<string> pieces)
    {
        var length = 2;
        foreach (var piece in pieces)
        {
            length = checked(length + piece.Length);
            var rest = piece.AsSpan();
            for (int at; (at = rest.IndexOfAny(Escaped)) >= 0; rest = rest[(at + 1)..])
                length = checked(length + (rest[at] is '"' or '\\' ? 1 : 5));
        }

        return length;
    }

    static int Write(Span<char> into, string text)
    {
        text.CopyTo(into);
        return text.Length;
    }

    static int WriteQuoted(Span<char> into, IReadOnlyList<string> pieces)
    {
        into[0] = '"';
        var at = 1;
        foreach (var piece in pieces)
            at += WriteEscaped(into[at..], piece);

        into[at] = '"';
        return at + 1;
    }

    static int WriteEscaped(Span<char> into, string text)
    {
        var rest = text.AsSpan();
        var at = 0;
        for (int next; (next = rest.IndexOfAny(Escaped)) >= 0; rest = rest[(next + 1)..])
        {
            rest[..next].CopyTo(into[at..]);
            at += next;
            into[at++] = '\\';
            if (rest[next] is '"' or '\\')
            {
                into[at++] = rest[next];
                continue;
            }

            "u00".CopyTo(into[at..]);
            (into[at + 3], into[at + 4]) = (HexDigits[rest[next] >> 4], HexDigits[rest[next] & 0xf]);
            at += 5;
        }

        rest.CopyTo(into[at..]);
        return at + rest.Length;
    }

    /// <summary>A copy as it was read for a download: the reply's head, which ends with a brace, and what goes after it.</summary>
    sealed record Kept(string Head, IReadOnlyList<string> Game, string Compression);
}
