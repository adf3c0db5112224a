/*
 * Follows the daily reward across restarts, with the clock moved on by Relaunch, and through a
 * time without the server. The reward window comes up shortly after a start on a new day, but only
 * once the server's time is known. Until then a warning takes its place.
 */
namespace Kerf.Game.Tests.Journeys;

public sealed class DailyRewardJourneys
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    [Fact]
    public void EachNewDayPaysOnceHoweverOftenTheGameIsRestarted()
    {
        using var game = TestGame.With(Plants.Empty);
        var silver = game.Wallet.MoneyRUB;
        Assert.False(game.Quit().Relaunch().Wait(1).Shows("daily-reward"));

        game.Quit().Relaunch(after: Day).Wait(1).Click("daily-reward/collect");
        Assert.False(game.Quit().Relaunch(after: Day / 24).Wait(1).Shows("daily-reward"));
        Assert.Equal(silver + 10_000, game.Wallet.MoneyRUB);

        // A window that is left open keeps its reward for the next one.
        game.Quit().Relaunch(after: 3 * Day).Wait(1).Quit().Relaunch(after: Day).Wait(1).Click("daily-reward/close");
        // The 20,000 left uncollected is paid together with the next day's 40,000, even though the
        // window is closed and not collected.
        Assert.Equal(silver + 10_000 + 20_000 + 40_000, game.Wallet.MoneyRUB);
    }

    [Fact]
    public void WithoutTheServerTheRewardWaitsAndSaysWhy()
    {
        using var game = TestGame.With(Plants.Empty);
        game.Quit().Device.Web.IsReachable = false;

        game.Relaunch(after: Day).Wait(1).Click("reward-warning");
        Assert.Contains(LangManager.Translate("LBLW0438"), game.Texts());
        Assert.False(game.Press(Key.Escape).Settle().Shows("daily-reward"));

        game.Device.Web.IsReachable = true;
        // Asking for the time again is enough to bring up the reward, without a restart.
        game.Do(FraudManager.Instance.GetCurrentServerTime).Wait(1);
        Assert.True(game.Shows("daily-reward"));
        Assert.False(game.Shows("reward-warning"));
    }
}
