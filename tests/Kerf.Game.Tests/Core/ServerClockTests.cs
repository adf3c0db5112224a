/*
 * Checks how the game learns the server's time, which replies it believes, and when it asks again.
 * Replies reach FraudManager, IsSynchronised tells whether one was accepted, and
 * Singleton.CurrentServerTime gives the time that follows from it. The test device's web can be
 * made unreachable or silent, and its clock has an Error that shifts the displayed time separately
 * from Advance, which lets time pass.
 */
namespace Kerf.Game.Tests.Core;

public sealed class ServerClockTests
{
    /// <summary>
    /// Never completes, so a request answered with it hangs without failing.
    /// </summary>
    static readonly Task<WebReply> Silence = new TaskCompletionSource<WebReply>().Task;

    static bool IsSynchronised => FraudManager.Instance.IsServerDateTimeInited;

    [Theory]
    [InlineData(400)]
    [InlineData(-700_000)]
    public void SettingTheDevicesClockDoesNotMoveServerTime(int days)
    {
        using var game = TestGame.New();
        var before = Singleton.CurrentServerTime;
        Assert.InRange(Clock.Now - before, TimeSpan.Zero, TimeSpan.FromSeconds(2));

        // Error changes what the device's clock shows, while Advance is time that really passes;
        // only the hour may appear in server time.
        game.Device.Clock.Error = TimeSpan.FromDays(days);
        game.Device.Clock.Advance(TimeSpan.FromHours(1));

        Assert.Equal(before.AddHours(1), Singleton.CurrentServerTime);
    }

    /// <summary>
    /// A reply is the device time that was sent, a bar, and the server's time. An age of 3 seconds
    /// is accepted, while 40 is stale and -5 lies in the future. A missing, surplus or unreadable
    /// part is refused, as is a date at the very end of DateTime's range.
    /// </summary>
    [Theory]
    [InlineData(3, "|01.05.2024 07:00:05", true)]
    [InlineData(40, "|01.05.2024 07:00:05", false)]
    [InlineData(-5, "|01.05.2024 07:00:05", false)]
    [InlineData(3, "", false)]
    [InlineData(3, "|01.05.2024 07:00:05|", false)]
    [InlineData(3, "|<html>", false)]
    [InlineData(3, "|31.12.9999 23:59:59", false)]
    public void OnlyAFreshAndReadableReplyIsBelieved(int age, string rest, bool believed)
    {
        using var game = TestGame.New(new GameOptions { Prepare = device => device.Web.IsReachable = false });

        FraudManager.Instance.ParseDateTimeStr(SettingManager.DateTime2Str(Clock.Now.AddSeconds(-age), false) + rest);

        Assert.Equal(believed, IsSynchronised);
        // Without an accepted reply, server time falls back to the device's UTC time.
        Assert.Equal(believed ? new DateTime(2024, 5, 1, 7, 0, 5) : Clock.UtcNow, Singleton.CurrentServerTime);
    }

    [Fact]
    public void ASilentServerIsReplacedByTheReserveAfterFiveSeconds()
    {
        using var game = TestGame.New(new GameOptions
        {
            Prepare = device => device.Web.Intercept = request => request.Url.Contains("//built-in") ? Silence : null,
        });
        RemoteConfigManager.Instance.TimeServerUrlReserve = ServerAddress.BuiltInReserve;

        // At 4.5 seconds the silent address is still being waited for; at 5.5 the reserve has been
        // asked and has answered.
        game.Wait(4.5);
        Assert.False(IsSynchronised);
        game.Wait(1);
        Assert.True(IsSynchronised);
    }

    [Fact]
    public void WithBothAddressesDownItTriesAgainAfterAMinuteAndAgainOnResuming()
    {
        using var game = TestGame.New(new GameOptions { Prepare = device => device.Web.IsReachable = false });
        RemoteConfigManager.Instance.ANRTime = 0;
        game.Frames(3).Device.Web.IsReachable = true;

        // The two requests are the failed ones to the main and reserve addresses. After 59 seconds
        // there is no third, and the next 1.2 seconds pass the minute.
        game.Run.Frame(59);
        Assert.Equal(2, game.Device.Web.SentTo("datetime.php").Count());
        game.Wait(1.2);
        Assert.True(IsSynchronised);

        // Resuming discards the synchronised state at once, and the new reply needs a couple of
        // frames.
        game.Run.SetPaused(true);
        game.Run.SetPaused(false);
        Assert.False(IsSynchronised);
        game.Frames(2);
        Assert.True(IsSynchronised);
    }
}
