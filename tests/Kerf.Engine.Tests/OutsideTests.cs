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
        var file = Path.Combine(files.SaveFolder, "game.dat");
        files.Write(file, "old"u8);
        Directory.CreateDirectory(file + ".tmp");

        Assert.ThrowsAny<Exception>(() => files.Write(file, "new"u8));
        Assert.Equal("old"u8.ToArray(), files.Read(file));
        Assert.Equal([file], files.List(files.SaveFolder));
    }

    [Fact]
    public void PreferencesAreOnDiskAfterEveryWriteAndKeepTheirTypes()
    {
        using var first = SqlitePreferences.Open(files);
        (first["text"], first["digits"], first["count"], first["share"], first["gone"]) = ("木'; --", "7", 7, 2f, 1);
        first["gone"] = null;

        using var second = SqlitePreferences.Open(files);
        Assert.Equal(["木'; --", "7", 7, 2f, null], new[] { "text", "digits", "count", "share", "gone" }.Select(key => second[key]));
    }

    [Fact]
    public void DamagedPreferencesAreSetAside()
    {
        var store = Path.Combine(folder.Path, "preferences");
        files.Write(Path.Combine(store, "preferences.db"), "This is no database, however long it goes on for."u8);

        using var preferences = SqlitePreferences.Open(files);
        preferences["works"] = 1;
        Assert.Contains(files.List(store), file => file.Contains("damaged") && files.Read(file)[0] == 'T');
    }

    [Fact]
    public async Task AStatusIsToldFromANetworkError()
    {
        using var web = new HttpWeb(new Echo(), () => true);
        var refused = await web.Send("http://kerf.test/echo", new WebForm { { "Name", "a&b 木" }, { "Level", 3 } });
        Assert.Equal((false, true, "Name=a%26b+%E6%9C%A8&Level=3"), (refused.IsNetworkError, refused.IsHttpError, refused.Text));
        Assert.True((await web.Send("not an address", null)).IsNetworkError);
    }

    [Fact]
    public void TheMixerLoopsEndsAndNeverClips()
    {
        var (loop, shot) = (new Sound("loop", () => [0.5f, -0.5f]), new Sound("shot", () => [0.9f, 0.25f]));
        _ = (loop.Samples, shot.Samples);
        var (mixer, once) = (new AudioMixer(), new Voice(shot, 1, loops: false));
        mixer.Play(new Voice(loop, 0.5f, loops: true));
        mixer.Play(once);

        var buffer = new float[5];
        mixer.Mix(buffer);
        Assert.Equal([1, 0, 0.25f, -0.25f, 0.25f], buffer);
        Assert.True(once.IsOver);
    }

    [Fact]
    public void ANotificationShowsOnceAndOnlyWhileThePlayerIsAway()
    {
        using var stage = new Stage();
        Run.Notifications.Schedule(new LocalNotification(Clock.Now.AddHours(1), "missed", ""));
        Run.Notifications.Schedule(new LocalNotification(Clock.Now.AddHours(2), "shown", ""));
        foreach (var hasFocus in new[] { true, false, false })
        {
            stage.Wait(TimeSpan.FromMinutes(61)).Run.SetFocus(hasFocus);
            Run.Notifications.DeliverDue();
        }

        Assert.Equal([("shown", "")], stage.Device.Shell.Notifications);
    }

    sealed class Echo : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.InternalServerError) { Content = request.Content });
    }
}
