using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Net;
using System.Text.Json.Nodes;
using Kerf.Backend.Room;

namespace Kerf.Backend.Scripts;

/// <summary>Keeps one saved game for each account. The game itself is only ever text here.</summary>
sealed class SaveScript(RoomOptions options) : Script
{
    const int Upload = 1, Summary = 2, Download = 3, GetField = 5, SetField = 6;
    const string Ok = "0", NoCopyYet = "1", OlderThanKept = "4";

    /// <summary>The field in which the game sends the id that <see cref="AccountScript"/> gave it.</summary>
    const string AccountField = "Facebook";

    const string LastSaveFormat = Form.DateFormat + ".fff";

    /// <summary>What goes before the game and its compression in a download.</summary>
    const string GameName = ",\"SavedData\":", CompressionName = ",\"Compression\":";

    /// <summary>
    /// How many downloads of one account's large copy may be under way at once. Each keeps the copy that it began with until it
    /// has been sent, even if a later one is kept meanwhile; without a bound, clients that read slowly could keep any number of them.
    /// </summary>
    const int MostDownloadsAtOnce = 4;

    /// <summary>How many times a download looks again for the copy kept, when a later one was kept as it began.</summary>
    const int LooksForTheCopy = 3;

    /// <summary>The pieces that downloads under way are sending, each with how many send it, and the downloads of each account.</summary>
    readonly Dictionary<long, int> sending = [];
    readonly Dictionary<string, int> downloading = [];

    /// <summary>Pieces no longer named, to be deleted once the downloads that send them have ended.</summary>
    readonly HashSet<long> forgotten = [];

    /// <summary>The last number given to a large copy's pieces. A number is never given twice while the server runs.</summary>
    long lastPieces;

    /// <summary>On the wall's clock, as what it paces is the disk.</summary>
    readonly Pace writing = new(options, TimeProvider.System);

    /// <summary>What an upload keeps, in the order in which <see cref="Digest"/> takes it.</summary>
    static readonly string[] DigestedFields =
        ["Guid", "Level", "Xp", "Currency1", "Currency2", "LastSave", "ActualDate", "AutoSave", "Settings", "SavedData", "Compression"];

    public override string Name => "user.php";

    public override string Schema => """
        CREATE TABLE IF NOT EXISTS saves (
            account TEXT PRIMARY KEY, guid TEXT NOT NULL, level INTEGER NOT NULL, xp INTEGER NOT NULL, silver INTEGER NOT NULL,
            gold INTEGER NOT NULL, last_save TEXT NOT NULL, actual_date TEXT NOT NULL, auto_save INTEGER NOT NULL,
            settings TEXT NOT NULL, compression TEXT NOT NULL, saved_data TEXT NOT NULL, pieces INTEGER, digest TEXT);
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
        if (method == Upload)
            return Uploaded(request, turns);

        return Task.FromResult(method switch
        {
            Summary or GetField => turns.Read(reader => Answer(request with { Database = reader })),
            _ => turns.Take(() => Answer(request)),
        });
    }

    /// <summary>A download is written as it goes out, from the copy's pieces one at a time.</summary>
    internal override async Task<Reply> Respond(Request request, Turns turns, CancellationToken cancel) =>
        request.Form.Number("Method") == Download ? Downloaded(request, turns) : new(await Serve(request, turns, cancel));

    /// <summary>
    /// Answers every method but the upload, which <see cref="Serve"/> writes in turns of its own, and the download, which
    /// <see cref="Respond"/> writes as it goes.
    /// </summary>
    public override string Answer(Request request)
    {
        var (form, database, account) = (request.Form, request.Database, request.Form.Text(AccountField));
        Authorise(database, account);

        var method = form.Number("Method");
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

    /// <summary>
    /// Pieces that no row names, left by an upload that broke off, go when the file is opened. A database of before large
    /// games were written in pieces, or of before copies were told apart by their digests, gets the columns.
    /// </summary>
    public override void Upgrade(Database database)
    {
        if (database.Query($"SELECT 1 FROM pragma_table_info('saves') WHERE name = 'pieces'", _ => true) is [])
            database.Execute($"ALTER TABLE saves ADD COLUMN pieces INTEGER");

        if (database.Query($"SELECT 1 FROM pragma_table_info('saves') WHERE name = 'digest'", _ => true) is [])
            database.Execute($"ALTER TABLE saves ADD COLUMN digest TEXT");

        database.Execute($"DELETE FROM save_pieces WHERE upload NOT IN (SELECT pieces FROM saves WHERE pieces IS NOT NULL)");
    }

    /// <summary>
    /// Keeps a copy, and then lets go of the pieces of the one that it replaced. A large copy is written a piece at a time, each
    /// in a turn of its own, and is kept by the last turn, which names its pieces in the account's row.
    /// </summary>
    async Task<string> Uploaded(Request request, Turns turns)
    {
        var (form, account) = (request.Form, request.Form.Text(AccountField));
        Check(form);
        var digest = Digest(form);
        var share = writing.Begin(request.Sender, account);
        var (code, replaced) = form.Text("SavedData").Length <= PieceLength
            ? turns.Take(() => Store(turns.Database, account, form, digest, null))
            : await StoreInPieces(turns, share, account, form, digest);

        if (replaced is { } pieces)
            await Forget(turns, pieces, share);

        return Reply(code, []);
    }

    async Task<(string Code, long? Replaced)> StoreInPieces(Turns turns, Pace.Share share, string account, Form form, string digest)
    {
        // Nothing of a copy that would not be kept is written.
        if (turns.Read(reader => Authorise(reader, account) && KeepsItsPlace(reader, account, form, digest)))
            return (OlderThanKept, null);

        var upload = 0L;
        try
        {
            foreach (var (at, piece) in Pieces(form.Text("SavedData")).Index())
            {
                using var paced = await writing.Take(share, Encoding.UTF8.GetByteCount(piece.Span));
                turns.TakeUnsynced(() =>
                {
                    var database = turns.Database;
                    if (at == 0)
                    {
                        // A number that was given and let go is not given again: a download may still be sending its pieces.
                        var next = database.Query($"SELECT max(coalesce((SELECT max(upload) FROM save_pieces), 0), coalesce((SELECT max(pieces) FROM saves), 0)) + 1", row => row.GetInt64(0))[0];
                        upload = lastPieces = Math.Max(next, lastPieces + 1);
                    }

                    return database.Execute($"INSERT INTO save_pieces VALUES ({upload}, {at}, {piece})");
                });
            }

            var (code, replaced) = await Paced(share, () => turns.Take(() => Store(turns.Database, account, form, digest, upload)));

            // A copy that another device kept meanwhile stays.
            return code == Ok ? (code, replaced) : (code, upload);
        }
        catch (RefusedException) when (upload != 0)
        {
            await Forget(turns, upload, share);
            throw;
        }
    }

    async Task<T> Paced<T>(Pace.Share share, Func<T> turn)
    {
        using var paced = await writing.Take(share, 0);
        return turn();
    }

    /// <summary>
    /// Lets go of pieces that no row names, or that a row names no more: at once, or once the downloads that send them have ended.
    /// </summary>
    /// <param name="share">That of the upload that let go of them, whose deleting they then are.</param>
    async Task Forget(Turns turns, long pieces, Pace.Share? share)
    {
        lock (sending)
        {
            if (sending.ContainsKey(pieces))
            {
                forgotten.Add(pieces);
                return;
            }
        }

        await Delete(turns, pieces, share);
    }

    /// <summary>
    /// Deletes pieces one at a time, as they were written, in turns of their own, which go together in one of the pace's when
    /// an upload let go of them. Any left when the server fails go when it next starts.
    /// </summary>
    async Task Delete(Turns turns, long upload, Pace.Share? share)
    {
        try
        {
            using var paced = share is { } its ? await writing.Take(its, 0) : null;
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
    void Check(Form form)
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
        if (ForDownload(Reply(Ok, copy), Math.Min(game.Length, PieceLength)) > options.FormsMayHold)
            throw Form.TooLarge;
    }

    /// <summary>
    /// A copy that doesn't take the kept one's place, as that was saved later or at the same time, is answered as older and
    /// replaces nothing. Answers the pieces of the copy that it replaced, if it had any, which are then no longer needed.
    /// </summary>
    /// <param name="digest">What tells this copy from others that were saved at the same time, as <see cref="Digest"/> makes it.</param>
    /// <param name="pieces">Those of the game, which the row then names in place of holding it, or null to hold it there.</param>
    static (string Code, long? Replaced) Store(Database database, string account, Form form, string digest, long? pieces)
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
    static bool KeepsItsPlace(Database database, string account, Form form, string digest)
    {
        var kept = database.Query(
            $"SELECT last_save, digest FROM saves WHERE account = {account}",
            row => (At: row.GetString(0), Digest: row.IsDBNull(1) ? null : row.GetString(1))).SingleOrDefault();
        if (!DateTime.TryParseExact(kept.At, LastSaveFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var keptAt))
            return false;

        var sentAt = form.Date("LastSave", LastSaveFormat);
        return sentAt < keptAt || sentAt == keptAt && kept.Digest is { } other && other != digest;
    }

    /// <summary>
    /// Tells one copy from another, as the texts that it sent make it, each after its length. Made before the turns, as a
    /// large game takes milliseconds.
    /// </summary>
    static string Digest(Form form)
    {
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var name in DigestedFields)
        {
            var text = form.Text(name);
            digest.AppendData(BitConverter.GetBytes(text.Length));
            digest.AppendData(MemoryMarshal.AsBytes(text.AsSpan()));
        }

        return Convert.ToHexStringLower(digest.GetHashAndReset());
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
    /// The reply to a download, which holds the copy that was kept as it began until it has been sent: its head, and then its
    /// game a piece at a time, each read as it is written.
    /// </summary>
    Reply Downloaded(Request request, Turns turns)
    {
        var account = request.Form.Text(AccountField);
        for (var look = 1; ; look++)
        {
            var copy = turns.Read(reader => Authorise(reader, account) ? Find(request with { Database = reader }, account) : null);
            if (copy is null)
                return new Reply(Reply(NoCopyYet, []));

            if (copy.Pieces is not { } pieces)
                return new Reply(new Sending(copy, turns, release: null));

            Send(account, pieces);
            var sent = false;
            try
            {
                // Only now can its pieces not go: a later copy kept meanwhile has let go of them, and is looked for in its place.
                if (turns.Read(reader => reader.Query($"SELECT 1 FROM saves WHERE account = {account} AND pieces = {pieces}", _ => true)) is [_])
                {
                    sent = true;
                    return new Reply(new Sending(copy, turns, () => Sent(turns, account, pieces)));
                }

                if (look == LooksForTheCopy)
                    throw Allowance.Busy;
            }
            finally
            {
                if (!sent)
                    Sent(turns, account, pieces);
            }
        }
    }

    /// <summary>Keeps the pieces from going until <see cref="Sent"/>, or refuses the download when the account has too many under way.</summary>
    void Send(string account, long pieces)
    {
        lock (sending)
        {
            if (downloading.GetValueOrDefault(account) >= MostDownloadsAtOnce)
                throw Allowance.Busy;

            downloading[account] = downloading.GetValueOrDefault(account) + 1;
            sending[pieces] = sending.GetValueOrDefault(pieces) + 1;
        }
    }

    /// <summary>A download has ended, sent or not: the pieces that it sent go if no row names them and no other download sends them.</summary>
    void Sent(Turns turns, string account, long pieces)
    {
        lock (sending)
        {
            if (--downloading[account] == 0)
                downloading.Remove(account);

            if (--sending[pieces] > 0)
                return;

            sending.Remove(pieces);
            if (!forgotten.Remove(pieces))
                return;
        }

        // Not paced: a download that ends has no upload whose share it could go by.
        Delete(turns, pieces, null).GetAwaiter().GetResult();
    }

    /// <summary>
    /// The copy as it is kept, or null when there is none, with its game if its row holds it. What the download will hold is
    /// held before the game is read: the head, the longest piece that it reads at a time, and what it writes through.
    /// </summary>
    static Kept? Find(Request request, string account)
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

        var head = Reply(Ok, Read(database, account)!);
        request.HoldReply(ForDownload(head, longest));
        var game = pieces is null ? database.Query($"SELECT saved_data FROM saves WHERE account = {account}", row => row.GetString(0))[0] : null;
        return new Kept(head, pieces, count, game, compression);
    }

    /// <summary>What the download of a copy holds, in bytes, while it is written: the head, a piece of the game, and the writer.</summary>
    static long ForDownload(string head, long longestPiece) => Held.ForReply(head.Length) + Held.ForRead(longestPiece) + ReplyWriter.Holds;

    /// <summary>A download as it is written: the head without its closing brace, the game and the compression, and the brace.</summary>
    sealed class Sending(Kept copy, Turns turns, Action? release) : Streamed
    {
        Action? release = release;

        public override async Task Write(ReplyWriter writer)
        {
            await writer.Write(copy.Head[..^1]);
            await writer.Write(GameName + "\"");
            if (copy.Game is { } game)
                await writer.WriteEscaped(game);

            for (var at = 0; at < copy.Count; at++)
                await writer.WriteEscaped(Piece(at));

            await writer.Write("\"" + CompressionName + "\"");
            await writer.WriteEscaped(copy.Compression);
            await writer.Write("\"}");
        }

        public override void Dispose() => Interlocked.Exchange(ref release, null)?.Invoke();

        string Piece(int at)
        {
            var pieces = copy.Pieces;
            return turns.Read(reader => reader.Query($"SELECT text FROM save_pieces WHERE upload = {pieces} AND at = {at}", row => row.GetString(0)))
                is [var piece]
                ? piece
                : throw turns.Failed(new InvalidDataException($"Piece {at} of the {copy.Count} pieces {pieces} of a copy being downloaded is missing."));
        }
    }

    /// <summary>
    /// A copy as it was found for a download: the reply's head, which ends with a brace, and the pieces that name its game, or
    /// the game itself when its row holds it.
    /// </summary>
    sealed record Kept(string Head, long? Pieces, int Count, string? Game, string Compression);
}
