/*
 * Tests what joins the game to the world outside: files, preferences, web requests, sound and
 * notifications. The file and preference tests work on a real temporary folder, made anew for each
 * test and removed after it. Preferences are kept through the same DiskFiles, so a second store
 * opened on the folder shows what truly reached the disk. Web, sound and notification tests use an
 * echoing handler, a buffer mixed by hand and a stage's recorded shell instead.
 */
using Kerf.Testing.Outside;
using Microsoft.Data.Sqlite;

namespace Kerf.Engine.Tests;

public sealed class OutsideTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly DiskFiles files;

    public OutsideTests() => files = new DiskFiles(folder.Path);

    public void Dispose() => folder.Dispose();

    [Fact]
    public void AFailedWriteLeavesTheOldFile()
    {
        var file = Path.Combine("saves", "game.dat");
        files.Write(file, "old"u8);
        // A folder under the temporary name blocks the write before the real file is touched. This
        // relies on new content going to the ".tmp" name first.
        Directory.CreateDirectory(Path.Combine(folder.Path, file + ".tmp"));

        Assert.ThrowsAny<Exception>(() => files.Write(file, "new"u8));
        Assert.Equal("old"u8.ToArray(), files.Read(file));
        Assert.Equal([file], files.List("saves"));
    }

    /// <summary>Paths that lead out of the data folder: up, by either separator, or rooted, even at a file inside it.</summary>
    public static TheoryData<string> WaysOut => [
        "..", Path.Combine("..", "outside.dat"), Path.Combine("saves", "..", "..", "outside.dat"), "saves\\..\\..\\outside.dat",
        Path.Combine(Path.GetTempPath(), "outside.dat"), Path.Combine(Path.GetPathRoot(Path.GetTempPath())!, "saves", "game.dat")];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void APathThatLeadsOutOfTheDataFolderIsRefusedAndNothingIsMadeThere(string path)
    {
        // The data folder sits one level down, so that ".." leads to a place the test can inspect.
        var data = Path.Combine(folder.Path, "data");
        DiskFiles.Make(data);
        var files = new DiskFiles(data, durable: false);
        // With a real file there, an escaping read, move or delete would succeed and be noticed,
        // not fail merely because nothing was found.
        File.WriteAllText(Path.Combine(folder.Path, "outside.dat"), "theirs");

        // Reading and asking are refused like writing, and a move is tried with the bad path at
        // either end. The path with backslashes must be refused even where a backslash is an
        // ordinary character in a name.
        Assert.All(new Action[]
        {
            () => files.Write(path, "ours"u8), () => files.Append(path, "ours"u8), () => files.Delete(path), () => files.Read(path),
            () => files.Exists(path), () => files.List(path), () => files.CreateFolder(path), () => files.Move(path, "in.dat"),
            () => files.Move("in.dat", path), () => files.Length(path),
        }, way => Assert.Throws<ArgumentException>(way));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(folder.Path, "outside.dat")));
        Assert.Equal(["outside.dat"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.Empty(Directory.GetFileSystemEntries(data));
    }

    [Theory]
    [MemberData(nameof(EveryWrite.Kinds), MemberType = typeof(EveryWrite))]
    public void AWriteIntoADataFolderThatWentFailsAsSuchAndMakesNothing(string write)
    {
        var data = Path.Combine(folder.Path, "data");
        var gone = new DiskFiles(data);
        var (save, backup) = EveryWrite.Files("saves");
        DiskFiles.Make(data);
        gone.Write(save, "old"u8);
        // The folder goes after a first write has worked. A later write must then fail, because
        // making the folder again would hide the loss.
        Directory.Delete(data, recursive: true);

        var failure = Assert.Throws<FolderGoneException>(() => EveryWrite.Do(gone, write, save, backup));
        Assert.Equal(WriteFailure.FolderGone, WriteFailures.Of(failure));
        Assert.False(Directory.Exists(data));
        // Questions do not throw as writes do: they answer that nothing is there.
        Assert.Equal((false, false), (gone.Exists(save), gone.FolderExists("saves")));
        Assert.Empty(gone.List("saves"));
    }

    [Fact]
    public void PreferencesAreOnDiskAfterEveryWriteAndKeepTheirTypes()
    {
        using var first = SqlitePreferences.Open(files);
        (first["text"], first["digits"], first["count"], first["share"], first["gone"]) = ("木'; --", "7", 7, 2f, 1);
        // Setting null removes the entry, which then reads as null.
        first["gone"] = null;

        // The first store is still open, so nothing here depends on closing it. The text "7" and
        // the number 7 must come back as different types, and 2f as a float, not a whole number.
        using var second = SqlitePreferences.Open(files);
        Assert.Equal(["木'; --", "7", 7, 2f, null], new[] { "text", "digits", "count", "share", "gone" }.Select(key => second[key]));
    }

    /// <summary>The store is written whole at every change, so a program that holds the file open to read or write holds up nothing.</summary>
    [Theory]
    [InlineData("BEGIN; SELECT count(*) FROM preferences")]
    [InlineData("BEGIN EXCLUSIVE")]
    public void AnotherProgramThatHoldsThePreferencesHoldsUpNoChange(string hold)
    {
        using var preferences = SqlitePreferences.Open(files);
        preferences["sound"] = 1;
        using (var other = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(files.DataFolder, "preferences", "preferences.db"),
            Pooling = false,
        }.ToString()))
        {
            // The other connection keeps its transaction open while the preference below is
            // changed; it closes only at the end of the block. Pooling is off so that closing
            // really lets go of the file.
            other.Open();
            using var command = new SqliteCommand(hold, other);
            command.ExecuteNonQuery();
            preferences["copy"] = "newer";
        }

        using var reopened = SqlitePreferences.Open(new DiskFiles(folder.Path));
        Assert.Equal((1, "newer"), (reopened["sound"], reopened["copy"]));
    }

    /// <summary>As the player removes the settings folder in play: the store keeps what it holds and writes all of it again.</summary>
    [Fact]
    public void PreferencesWhoseFolderIsDeletedAreWrittenWholeAgainAtTheNextChange()
    {
        using var preferences = SqlitePreferences.Open(files);
        (preferences["language"], preferences["sound"]) = ("zh", 0);
        Directory.Delete(Path.Combine(folder.Path, "preferences"), recursive: true);

        // Only "music" is set after the deletion, so the other two can come back only from what
        // the open store holds in memory.
        preferences["music"] = 0;
        using var reopened = SqlitePreferences.Open(new DiskFiles(folder.Path));
        Assert.Equal(("zh", 0, 0), (reopened["language"], reopened["sound"], reopened["music"]));
    }

    [Fact]
    public void DamagedPreferencesAreSetAside()
    {
        const string store = "preferences";
        files.Write(Path.Combine(store, "preferences.db"), "This is no database, however long it goes on for."u8);

        using var preferences = SqlitePreferences.Open(files);
        preferences["works"] = 1;
        // The damaged file is kept under another name; its first byte is still the T of "This".
        Assert.Contains(files.List(store), file => file.Contains("damaged") && files.Read(file)[0] == 'T');
    }

    [Fact]
    public async Task AStatusIsToldFromANetworkError()
    {
        using var web = new HttpWeb(new Echo(), () => true);
        // The handler answers 500 with the form as its body. That is an HTTP error with a readable
        // text, not a network error, and it shows the encoding: a space becomes +, & becomes %26.
        var refused = await web.Send("http://kerf.test/echo", new WebForm { { "Name", "a&b 木" }, { "Level", 3 } });
        Assert.Equal((false, true, "Name=a%26b+%E6%9C%A8&Level=3"), (refused.IsNetworkError, refused.IsHttpError, refused.Text));
        // A malformed address is reported as a network error and does not throw.
        Assert.True((await web.Send("not an address", null)).IsNetworkError);
    }

    [Fact]
    public void TheMixerLoopsEndsAndNeverClips()
    {
        var (loop, shot) = (new Sound("loop", () => [0.5f, -0.5f]), new Sound("shot", () => [0.9f, 0.25f]));
        // Reading Samples makes them now, before the mixer needs them.
        _ = (loop.Samples, shot.Samples);
        var (mixer, once) = (new AudioMixer(), new Voice(shot, 1, loops: false));
        mixer.Play(new Voice(loop, 0.5f, loops: true));
        mixer.Play(once);

        var buffer = new float[5];
        mixer.Mix(buffer);
        // The loop at half volume gives 0.25, -0.25 and so on. The first sum, 0.25 + 0.9 = 1.15,
        // is held at 1; the second, -0.25 + 0.25, is 0; after that only the loop is left.
        Assert.Equal([1, 0, 0.25f, -0.25f, 0.25f], buffer);
        Assert.True(once.IsOver);
    }

    [Theory]
    [InlineData("stopped", 0f)]
    [InlineData("muted", 0f)]
    [InlineData("turned down", 0.2f)]
    [InlineData("dropped past the limit", 0f)]
    public void AVoiceFadesInsteadOfJumping(string change, float volumeAfter)
    {
        // 441 Hz fits a whole number of waves into the loop, so its seam is as smooth as the rest of it.
        var tone = new Sound("tone", () => [.. Enumerable.Range(0, 4410).Select(i => 0.9f * MathF.Sin(2 * MathF.PI * 441 * i / Sound.SampleRate))]);
        _ = tone.Samples;
        var (mixer, voice) = (new AudioMixer(), new Voice(tone, 1, loops: true));
        mixer.Play(voice);
        var before = new float[1000];
        mixer.Mix(before);

        switch (change)
        {
            case "stopped":
                voice.IsOver = true;
                break;
            case "muted":
            case "turned down":
                voice.Volume = volumeAfter;
                break;
            default:
                // A voice that loops is never dropped, so this one makes way when the last of many sounds that don't begins.
                (voice, mixer) = (new Voice(tone, 1, loops: false), new AudioMixer());
                // The new voice needs its own mix into "before", or the join would be measured
                // against the other mixer's sound.
                mixer.Play(voice);
                mixer.Mix(before);
                for (var more = 0; more < 32; more++)
                    mixer.Play(new Voice(new Sound("quiet", () => new float[Sound.SampleRate]), 1, loops: false));

                Assert.True(voice.IsOver);
                break;
        }

        var after = new float[Sound.SampleRate / 50];
        mixer.Mix(after);

        float[] heard = [.. before, .. after];
        // The steepest step of the undisturbed tone is the measure for a jump. The second range
        // starts at the first sample after the change and compares it with the last one before, so
        // the join itself is included.
        var widest = Enumerable.Range(1, before.Length - 1).Max(i => MathF.Abs(before[i] - before[i - 1]));
        var jump = Enumerable.Range(before.Length, after.Length).Max(i => MathF.Abs(heard[i] - heard[i - 1]));
        Assert.InRange(jump, 0, widest * 1.1f);
        Assert.True(after[..(Sound.SampleRate / 1000)].Max(MathF.Abs) > 0.4f, "The first millisecond after the change is not cut.");
        // The fade must be over within a hundredth of a second. Turned down to 0.2, the peak is
        // then 0.9 × 0.2 = 0.18, give or take 0.01.
        var settled = after[(Sound.SampleRate / 100)..];
        Assert.InRange(settled.Max(MathF.Abs), 0.9f * volumeAfter - 0.01f, 0.9f * volumeAfter + 0.01f);
    }

    [Fact]
    public void ANotificationShowsOnceAndOnlyWhileThePlayerIsAway()
    {
        using var stage = new Stage();
        Run.Notifications.Schedule(new LocalNotification(Clock.Now.AddHours(1), "missed", ""));
        Run.Notifications.Schedule(new LocalNotification(Clock.Now.AddHours(2), "shown", ""));
        // After 61 minutes the first is due, but the player is there, so it is dropped. After 122
        // the second is due and shown. The third round, at 183, shows neither again.
        foreach (var hasFocus in new[] { true, false, false })
        {
            stage.Wait(TimeSpan.FromMinutes(61)).Run.SetFocus(hasFocus);
            Run.Notifications.DeliverDue();
        }

        Assert.Equal([("shown", "")], stage.Device.Shell.Notifications);
    }

    sealed class Echo : HttpMessageHandler
    {
        /// <summary>
        /// Sends the request's own body back under an error status, so a test can read exactly what
        /// was sent.
        /// </summary>
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError) { Content = request.Content });
    }
}
