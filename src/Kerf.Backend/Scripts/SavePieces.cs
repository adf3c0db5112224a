using System.Text;
using Kerf.Backend.Room;

namespace Kerf.Backend.Scripts;

/// <summary>
/// The ledger of large games' pieces: which an upload wrote, which downloads under way are sending, and which no row names any
/// more and go once the last download of them has ended. A number is never given to two uploads while the server runs.
/// </summary>
/// <param name="writing">The pace at which pieces are written and deleted.</param>
sealed class SavePieces(Pace writing)
{
    /// <summary>
    /// In characters: a game longer than this is written in pieces of this length, each in a turn of its own, and its row then
    /// names them in place of holding it. The writing of the whole of a large game at once would keep everyone else waiting.
    /// </summary>
    internal const int Length = 128 << 10;

    /// <summary>
    /// How many downloads of one account's large copy may be under way at once. Each keeps the copy that it began with until it
    /// has been sent, even if a later one is kept meanwhile; without a bound, clients that read slowly could keep any number of them.
    /// </summary>
    const int MostDownloadsAtOnce = 4;

    /// <summary>The pieces that downloads under way are sending, each with how many send it, and the downloads of each account.</summary>
    readonly Dictionary<long, int> sending = [];
    readonly Dictionary<string, int> downloading = [];

    /// <summary>Pieces no longer named, to be deleted once the downloads that send them have ended.</summary>
    readonly HashSet<long> forgotten = [];

    /// <summary>The last number given to a large copy's pieces.</summary>
    long lastPieces;

    /// <summary>
    /// Writes the game a piece at a time, each in a turn of its own at the pace, and then has <paramref name="keep"/> name them in
    /// a last turn of the pace's. What it wrote is let go of when a turn fails, or when the copy is not kept.
    /// </summary>
    /// <param name="keep">Keeps the copy with the pieces of this number, and answers its code and the pieces that it replaced.</param>
    public async Task<(string Code, long? Replaced)> Write(
        Turns turns, Pace.Share share, string game, Func<long, (string Code, long? Replaced)> keep)
    {
        var upload = 0L;
        try
        {
            foreach (var (at, piece) in Split(game).Index())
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

            (string Code, long? Replaced) kept;
            using (await writing.Take(share, 0))
                kept = keep(upload);

            // A copy that another device kept meanwhile stays.
            return kept.Code == SaveProtocol.Ok ? kept : (kept.Code, upload);
        }
        catch (RefusedException) when (upload != 0)
        {
            await Forget(turns, upload, share);
            throw;
        }
    }

    /// <summary>
    /// Lets go of pieces that no row names, or that a row names no more: at once, or once the downloads that send them have ended.
    /// </summary>
    /// <param name="share">That of the upload that let go of them, whose deleting they then are.</param>
    public async Task Forget(Turns turns, long pieces, Pace.Share? share)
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

    /// <summary>Keeps the pieces from going until <see cref="Sent"/>, or refuses the download when the account has too many under way.</summary>
    public void Send(string account, long pieces)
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
    public void Sent(Turns turns, string account, long pieces)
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
    static IEnumerable<ReadOnlyMemory<char>> Split(string game)
    {
        for (var at = 0; at < game.Length;)
        {
            var length = Math.Min(Length, game.Length - at);
            if (at + length < game.Length && char.IsHighSurrogate(game[at + length - 1]))
                length--;

            yield return game.AsMemory(at, length);
            at += length;
        }
    }
}
