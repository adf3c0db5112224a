/*
 * Checks when an operator's file is parsed again, by changing a real file in a temporary folder
 * and counting the calls of the parsing function. The clock is a fake one, and each write sets the
 * file's time explicitly, so the file's age against the clock is exact. Reading Current is what
 * makes the file be looked at again, so each test reads it once before the change and once after.
 */
using Kerf.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Kerf.Backend.Tests;

public sealed class OperatorFileTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly FakeTimeProvider time = new(new DateTimeOffset(2024, 5, 1, 7, 0, 5, TimeSpan.Zero));

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// What the operator does to the file after it was read, with its time this long before the clock: whether the next request
    /// reads it again, and what it then sees. A file is written in the same tick as it was read when its time and length stay.
    /// </summary>
    [Theory]
    [InlineData("nothing", 3600, false, "one")]
    [InlineData("writes as long a text in the same tick", 3600, false, "one")]
    [InlineData("writes as long a text in the same tick", 2, true, "two")]
    [InlineData("writes as long a text in the same tick", -3600, true, "two")]
    [InlineData("writes a longer text in the same tick", 3600, true, "three")]
    [InlineData("writes as long a text later", 3600, true, "two")]
    [InlineData("deletes it", 3600, true, "")]
    [InlineData("replaces it by another file", 3600, true, "two")]
    public void AFileIsReadAgainOnlyOnceItHasChanged(string change, int secondsOld, bool readAgain, string seen)
    {
        var path = Path.Combine(folder.Path, "codes.txt");
        // A negative age puts the file's time ahead of the clock: -3600 is an hour in the future.
        // Such a file, like one only 2 seconds old, is read again even when its time and length
        // stay the same.
        var written = time.GetUtcNow().UtcDateTime - TimeSpan.FromSeconds(secondsOld);
        Write(path, "one", written);
        var reads = 0;
        // The parser counts its own runs, so a repeated read shows even where the text would not
        // differ. A deleted file still runs it, with no lines, which gives "" and a count of 2.
        var file = new OperatorFile<string>(path, lines => { reads++; return string.Concat(lines); }, time);
        Assert.Equal("one", file.Current);

        switch (change)
        {
            case "writes as long a text in the same tick":
                Write(path, "two", written);
                break;
            case "writes a longer text in the same tick":
                Write(path, "three", written);
                break;
            case "writes as long a text later":
                Write(path, "two", written + TimeSpan.FromSeconds(1));
                break;
            case "deletes it":
                File.Delete(path);
                break;
            case "replaces it by another file":
                // The new file is made under another name and moved over the old one, taking its
                // own later time with it. "two" is as long as "one", so the length gives no hint.
                Write(path + ".new", "two", written + TimeSpan.FromSeconds(1));
                File.Move(path + ".new", path, overwrite: true);
                break;
        }

        time.Advance(TimeSpan.FromSeconds(1));
        // The tuple is evaluated from left to right: Current must come before reads, or the count
        // would miss the second read.
        Assert.Equal((seen, readAgain ? 2 : 1), (file.Current, reads));
    }

    [Fact]
    public void AMissingFileMeansNoLinesAndIsReadOnceItIsMade()
    {
        var path = Path.Combine(folder.Path, "news.txt");
        var file = new OperatorFile<int>(path, lines => lines.Count(), time);
        Assert.Equal(0, file.Current);

        Write(path, "a\nb", time.GetUtcNow().UtcDateTime - TimeSpan.FromHours(1));

        Assert.Equal(2, file.Current);
    }

    static void Write(string path, string text, DateTime at)
    {
        // Writing stamps the file with the machine's real time, so the time is set afterwards.
        File.WriteAllText(path, text);
        File.SetLastWriteTimeUtc(path, at);
    }
}
