using Kerf.Testing;

namespace Kerf.Backend.Tests;

public sealed class DatabaseTests : IDisposable
{
    const string Texts = "CREATE TABLE IF NOT EXISTS texts (text TEXT NOT NULL)";

    readonly TempFolder folder = new();
    readonly Database database;

    public DatabaseTests() => database = new Database(Path.Combine(folder.Path, "server.db"), ["CREATE TABLE IF NOT EXISTS texts (text TEXT NOT NULL)"]);

    public void Dispose()
    {
        database.Dispose();
        folder.Dispose();
    }

    [Theory]
    [InlineData(0x0000)]
    [InlineData(0x0001)]
    [InlineData(0x007F)]
    [InlineData(0xFEFF)]
    [InlineData(0xFFFF)]
    [InlineData(0x1F332)]
    public void TextIsKeptAsItWasSentAtAnyLengthAndIsFoundOnlyByItself(int character)
    {
        foreach (var length in (int[])[1, 511, 512, 513, 100_000])
        {
            var text = "ab" + char.ConvertFromUtf32(character) + new string('c', length);
            database.Atomically(() => database.Execute($"INSERT INTO texts VALUES ({text})"));

            Assert.Equal([text], database.Atomically(() => database.Query($"SELECT text FROM texts WHERE text = {text}", row => row.GetString(0))));
        }

        Assert.Empty(database.Atomically(() => database.Query($"SELECT text FROM texts WHERE text = {"ab"}", row => row.GetString(0))));
    }

    /// <summary>
    /// What the turns write is copied from the log into the file beside them, even after the copying has once failed; and only
    /// a turn that is told so commits without waiting for the disk, and the next one waits again.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task TheTurnsLogIsCopiedIntoTheFileAndOnlyTheTurnsToldSoLeaveTheDiskUnwaitedFor(bool firstCopyFails)
    {
        var (file, failures) = (Path.Combine(folder.Path, "turns.db"), new List<Exception>());
        var writer = new Database(file, ["CREATE TABLE IF NOT EXISTS texts (text TEXT NOT NULL)"]) { LogCopiedBeside = true };
        var opened = 0;
        using var turns = new Turns(writer, () => firstCopyFails && opened++ == 0
            ? throw new InvalidOperationException("The copy failed.")
            : new Database(file, []) { OnlyReads = true }, failures.Add);
        if (firstCopyFails)
            turns.Take(() => writer.Execute($"INSERT INTO texts VALUES ('first')"));
        long Synchronous() => writer.Query($"PRAGMA synchronous", row => row.GetInt64(0))[0];

        Assert.Equal(2, turns.Take(Synchronous));
        Assert.Equal(1, turns.TakeUnsynced(() => Synchronous() + writer.Execute($"INSERT INTO texts VALUES ({new string('t', 1 << 20)})") - 1));
        Assert.Equal(2, turns.Take(Synchronous));

        for (var waited = 0; new FileInfo(file).Length < 1 << 20; waited += 50)
        {
            Assert.True(waited < 10_000, "What was written stayed in the log.");
            await Task.Delay(50);
        }

        Assert.Equal(firstCopyFails ? ["The copy failed."] : [], failures.Select(failure => failure.Message));
    }

    /// <summary>
    /// A FAT disk mounted through FUSE, such as a stick that a player keeps the game on, refuses to make a file longer by setting
    /// its length, which every journal of the file asks of it, and lost the file once a few megabytes had been written: the file,
    /// held alone or not, is refused before it is opened, and one that an earlier version left there is left as it was.
    /// </summary>
    [FatFact]
    public void OnFatTheFileIsRefusedBeforeItIsOpenedAndAnEarlierOneIsLeftAsItWas()
    {
        using var fat = new FatDisk();
        var earlier = Path.Combine(folder.Path, "earlier.db");
        using (var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={earlier};Pooling=False"))
        {
            connection.Open();
            using var command = new Microsoft.Data.Sqlite.SqliteCommand($"PRAGMA journal_mode = WAL; {Texts}; INSERT INTO texts VALUES ('kept')", connection);
            command.ExecuteNonQuery();
        }

        File.WriteAllBytes(Path.Combine(fat.Folder, "earlier.db"), File.ReadAllBytes(earlier));
        foreach (var (name, heldAlone) in new[] { ("made.db", false), ("made alone.db", true), ("earlier.db", false), ("earlier.db", true) })
        {
            var file = Path.Combine(fat.Folder, name);
            using var refused = new Database(file, [Texts]) { HeldAlone = heldAlone };

            var failure = Assert.Throws<IOException>(() => refused.Atomically(() => refused.Execute($"INSERT INTO texts VALUES ('written')")));

            Assert.StartsWith("its disk can't make a file longer by setting its length", failure.Message);
            Assert.Equal(name.StartsWith("earlier", StringComparison.Ordinal) ? File.ReadAllBytes(earlier) : [], File.ReadAllBytes(file));
        }

        Assert.Equal(["earlier.db", "made alone.db", "made.db"], Directory.GetFiles(fat.Folder).Select(Path.GetFileName).Order());
    }
}

/// <summary>Runs only where a FAT file system can be mounted.</summary>
public sealed class FatFactAttribute : FactAttribute
{
    public FatFactAttribute() => Skip = FatDisk.Unavailable is { } failure ? $"No FAT file system: {failure}" : null;
}
