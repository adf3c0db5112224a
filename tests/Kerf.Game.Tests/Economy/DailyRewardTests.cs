/*
 * Checks the daily reward ladder: how visits climb it, when a new day begins, and what is paid.
 * Started waits until the ladder has a server time to count from, and VisitAfter then advances the
 * clock and has the ladder check for a new day. Rewards gather as unpaid sums until PayReward
 * moves them to the wallet. Days follow the server's clock, so the tests shift the device's clock
 * or the stored reward time to pull the two apart.
 */
namespace Kerf.Game.Tests.Economy;

public sealed class DailyRewardTests
{
    static EveryDayRewardState Ladder => GameDataManager.Instance.everyDayRewardState;

    [Fact]
    public void TheLadderClimbsOneStepAVisitAndStaysOnItsLast()
    {
        using var game = Started();
        // Gaps run 1, 2, 3 days and over again. A longer gap still earns one step and does not
        // reset the ladder, so 32 visits count 32, while the reward day stops at 30.
        for (var visit = 0; visit < 32; visit++)
            VisitAfter(game, TimeSpan.FromDays(1 + visit % 3));

        Assert.Equal((32, 30), (Ladder.rewardDayCnt, Ladder.RewardDayNum));
        Assert.Equal((310_000L, 4200L, 50L), (Ladder.Unpaid(Currency.RUB), Ladder.Unpaid(Currency.Gold), Ladder.Unpaid(Currency.Rb)));

        var wallet = GameDataManager.Instance.playerState;
        wallet.MoneyRUB = wallet.MoneyGold = wallet.MoneyRb = 0;
        // The advert adds 10 to the 50 Rb already due, making 60. The second PayReward must find
        // nothing left to pay.
        Ladder.RewardAdvert();
        Ladder.PayReward();
        Ladder.PayReward();
        Assert.Equal((310_000d, 4200d, 60d), (wallet.MoneyRUB, wallet.MoneyGold, wallet.MoneyRb));
    }

    [Fact]
    public void TheDayTurnsOnceAroundMidnightAndNotWithTheDevicesClock()
    {
        using var game = Started();
        // The device shows three days later but only five minutes have passed, so no day is
        // counted.
        game.Device.Clock.Error = TimeSpan.FromDays(3);
        VisitAfter(game, TimeSpan.FromMinutes(5));
        Assert.Equal(0, Ladder.rewardDayCnt);

        game.Device.Clock.Error = TimeSpan.Zero;
        // The first day is earned here, and the clock then stops two seconds short of midnight.
        // The 100 visits cover five seconds and cross midnight once, giving the second day.
        VisitAfter(game, TimeSpan.FromDays(1) + TimeSpan.FromSeconds(0.4));
        game.Device.Clock.Advance(Singleton.CurrentDateTime.Date.AddDays(1).AddSeconds(-2) - Singleton.CurrentDateTime);
        for (var visit = 0; visit < 100; visit++)
            VisitAfter(game, TimeSpan.FromSeconds(0.05));

        Assert.Equal(2, Ladder.rewardDayCnt);
    }

    /// <summary>
    /// The fractions put the visit between whole seconds, where rounding the time could bring the
    /// new day early or late.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.4)]
    [InlineData(0.999)]
    public void TheNextDayComesAtMidnightItself(double fraction)
    {
        using var game = Started();
        VisitAfter(game, TimeSpan.FromDays(1) + TimeSpan.FromSeconds(fraction));
        var days = Ladder.rewardDayCnt;
        var untilMidnight = Singleton.CurrentDateTime.Date.AddDays(1) - Singleton.CurrentDateTime;

        // One millisecond before midnight nothing is earned, and the millisecond that reaches it
        // earns the day.
        VisitAfter(game, untilMidnight - TimeSpan.FromMilliseconds(1));
        Assert.Equal(days, Ladder.rewardDayCnt);
        VisitAfter(game, TimeSpan.FromMilliseconds(1));
        Assert.Equal(days + 1, Ladder.rewardDayCnt);
    }

    [Fact]
    public void TheDayOnWhichSummerTimeEndsIsAnHourLonger()
    {
        // Summer time runs from 25 March to 25 October, changing at 3:00.
        TimeZoneInfo.TransitionTime At(int month) => TimeZoneInfo.TransitionTime.CreateFixedDateRule(new(1, 1, 1, 3, 0, 0), month, 25);
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new(2020, 1, 1), new(2030, 12, 31), TimeSpan.FromHours(1), At(3), At(10));
        using var device =
            new TestDevice(new(2026, 10, 25, 0, 30, 0), zone: TimeZoneInfo.CreateCustomTimeZone("Z", default, "Z", "Z", "Z", [summer]));
        using var run = new Run(device.Platform, 1280, 720);

        // At 0:30 there are 23.5 hours left by the clock face, and the hour that is repeated makes
        // 24.5. Up to two seconds more are allowed.
        Assert.InRange(GameDay.SecondsLeft(), 24.5 * 3600, 24.5 * 3600 + 2);
    }

    [Fact]
    public void AServerClockThatWentBackPaysNothingAndIsFollowed()
    {
        using var game = Started();
        // Moving the stored time ten days ahead looks the same as a server clock that went back
        // ten days.
        Ladder.rewardServerTime += TimeSpan.FromDays(10);

        VisitAfter(game, TimeSpan.FromMinutes(1));
        Assert.False(Ladder.HasReward());

        // One day later the first reward is due, so the earlier visit must have taken over the new
        // time; otherwise some nine days would still be to wait.
        VisitAfter(game, TimeSpan.FromDays(1));
        Assert.Equal(10_000, Ladder.Unpaid(Currency.RUB));
    }

    static TestGame Started() => TestGame.With(Plants.Empty).Until(() => Ladder.IsRewardServerTimeInited);

    static void VisitAfter(TestGame game, TimeSpan time)
    {
        // Only the clock moves and no frames run, so the check that follows is the one that sees
        // the new time.
        game.Device.Clock.Advance(time);
        Ladder.CheckRewardTime();
    }
}
