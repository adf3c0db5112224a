using Kerf.Backend.Scripts;
using Kerf.Testing;

namespace Kerf.Backend.Tests;

public sealed class SaveDownloadTests
{
    /// <summary>
    /// A download whose read of a piece meets the heap's cap, as one did beside many large saves coming and going, is written
    /// whole all the same: it had begun, and could only have been cut.
    /// </summary>
    [Fact]
    public async Task APieceReadThatMeetsTheHeapsCapIsReadAgainAndTheDownloadIsWhole()
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "server.db");
        var writer = new Database(file, ["CREATE TABLE IF NOT EXISTS save_pieces (upload INTEGER NOT NULL, at INTEGER NOT NULL, text TEXT NOT NULL)"]);
        var (opened, capMet) = (0, false);
        using var turns = new Turns(writer, () =>
        {
            if (Interlocked.Exchange(ref capMet, false))
                throw new OutOfMemoryException();

            Interlocked.Increment(ref opened);
            return new Database(file, []) { OnlyReads = true };
        }, _ => { });
        turns.Take(() => writer.Execute($"INSERT INTO save_pieces VALUES (7, 0, 'first \"half\", '), (7, 1, 'second half')"));

        // The copying of the log opens its reader once, and keeps it.
        for (var waited = 0; Volatile.Read(ref opened) == 0; waited += 10)
        {
            Assert.True(waited < 10_000, "The log's copying never began.");
            await Task.Delay(10);
        }

        const string Head = """{"ResponseCode":"0"}""";
        using var whole = new Reply(new SaveDownload(new SaveDownload.Kept(Head, null, 0, "first \"half\", second half", "z"), turns, null));
        using var inPieces = new Reply(new SaveDownload(new SaveDownload.Kept(Head, 7, 2, null, "z"), turns, null));
        capMet = true;

        Assert.Equal(await whole.Read(), await inPieces.Read());
        Assert.False(capMet);
    }
}
