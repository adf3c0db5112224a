using Kerf.Backend.Room;
using static Kerf.Backend.Scripts.SaveProtocol;

namespace Kerf.Backend.Scripts;

/// <summary>A download as it is written: the head without its closing brace, the game and the compression, and the brace.</summary>
/// <param name="release">Runs once the download has ended, sent or not.</param>
sealed class SaveDownload(SaveDownload.Kept copy, Turns turns, Action? release) : Streamed
{
    Action? release = release;

    /// <summary>What the download of a copy holds, in bytes, while it is written: the head, a piece of the game, and the writer.</summary>
    public static long Holds(string head, long longestPiece) => Held.ForReply(head.Length) + Held.ForRead(longestPiece) + ReplyWriter.Holds;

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

    /// <summary>
    /// A piece of the game. Once the download has begun it can no longer be answered as busy, only cut: a read that meets the
    /// heap's cap, which what other requests left behind can meet below the bound on what this one holds, is made again once the
    /// heap has been gathered up.
    /// </summary>
    string Piece(int at)
    {
        try
        {
            return Read(at);
        }
        catch (OutOfMemoryException)
        {
            Heap.Gather();
            return Read(at);
        }
    }

    string Read(int at)
    {
        var pieces = copy.Pieces;
        return turns.Read(reader => reader.Query($"SELECT text FROM save_pieces WHERE upload = {pieces} AND at = {at}", row => row.GetString(0)))
            is [var piece]
            ? piece
            : throw turns.Failed(new InvalidDataException($"Piece {at} of the {copy.Count} pieces {pieces} of a copy being downloaded is missing."));
    }

    /// <summary>
    /// A copy as it was found for a download: the reply's head, which ends with a brace, and the pieces that name its game, or
    /// the game itself when its row holds it.
    /// </summary>
    public sealed record Kept(string Head, long? Pieces, int Count, string? Game, string Compression);
}
