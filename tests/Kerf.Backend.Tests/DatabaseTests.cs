using Kerf.Testing;

namespace Kerf.Backend.Tests;

public sealed class DatabaseTests : IDisposable
{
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
}
