/*
 * Checks rewarded and unasked adverts through the bank window, the HUD and the managers behind
 * them. Spent runs an action and answers what it took from the wallet as silver, gold and rubies,
 * so a reward shows as a negative number. The tests move game time on by hand, and the waits are
 * picked to fall just before or just after a limit. The start-up test puts its own publisher in
 * place of the game's and drives the retry ticks itself.
 */
using static Kerf.Game.Services.Adverts.AdvertManager;

namespace Kerf.Game.Tests.Services;

public sealed class AdvertTests : ServiceTest
{
    public AdvertTests() => Start(Plants.Empty);

    [Theory]
    [InlineData(9, Currency.RUB, AdvertRewardTier.Tier1, 18_000, 50)]
    [InlineData(12, Currency.RUB, AdvertRewardTier.Tier3, 108_000, 2)]
    [InlineData(25, Currency.RUB, AdvertRewardTier.Tier2, 300_000, 3)]
    [InlineData(12, Currency.Gold, AdvertRewardTier.Tier1, 60, 50)]
    [InlineData(12, Currency.Rb, AdvertRewardTier.Tier4, 32, 1)]
    [InlineData(20, Currency.Rb, AdvertRewardTier.Tier1, 20, 10)]
    public void RewardsGrowWithLevelAndTier(int level, Currency currency, AdvertRewardTier tier, int reward, int aDay)
    {
        // Neither method below takes a level, so the reward has to pick it up from the wallet.
        Wallet.Lvl = level;
        Assert.Equal(reward, DonateWindowController.GetRewardAdvert(currency, tier));
        Assert.Equal(aDay, DonateWindowController.GetMaxAdvertPerDay(currency, tier));
    }

    [Fact]
    public void AnAdvertPaysOnceThenAllWaitAndItsDailyLimitLastsUntilTomorrow()
    {
        Game.Click("hud/rubies");
        Assert.Equal((0, 0, -16), Spent(() => Game.Click("bank/tier4/watch").Wait(5.2)));
        Game.Click("dialog/left");
        Assert.False(CanWatch("tier1"));
        Assert.True(Game.Shows("bank/tier1/countdown"));

        // The shared wait is over by now, so tier 1 is free again, while tier 4 stays shut because
        // its single advert of the day is used up (1/1).
        Game.Wait(11);
        Assert.Equal((true, false), (CanWatch("tier1"), CanWatch("tier4")));
        Assert.Equal("1/1", Game.TextOf("bank/tier4/count"));
        Assert.False(Game.Shows("bank/tier4/spinner"));
        Assert.Equal(1, Game.Quit().Relaunch().Data.rewardedAdvertDayCounterDict["23"]);

        Game.Quit().Relaunch(after: TimeSpan.FromDays(1)).Wait(2);
        Assert.True(DonateWindowController.RewardedAdvertCanBeShown(Currency.Rb, AdvertRewardTier.Tier4));
    }

    [Fact]
    public void AnAdvertThatIsBrokenOffPaysNothingAndTheButtonsComeBack()
    {
        Game.Click("hud/gold");
        Assert.Equal((0, 0, 0), Spent(() => Game.Click("bank/tier2/watch").Wait(2).Click("advert/close").Wait(8)));
        Assert.False(CanWatch("tier2"));

        Game.Wait(11);
        Assert.True(CanWatch("tier2"));
        Assert.Equal("0/3", Game.TextOf("bank/tier2/count"));
    }

    [Fact]
    public void UnaskedAdvertsComeFromLevelThreeAtTheirIntervalAfterAWarning()
    {
        Assert.False(Game.Wait(2).Shows("windows/advert"));

        (Wallet.Lvl, RemoteConfigManager.Instance.InterstitialAdIntervalPellora) = (2, 120);
        Assert.False(Game.Wait(2).Shows("windows/advert"));

        Wallet.Lvl = 3;
        // The waits count from the moment the window is seen: 6 + 100 s is too early even for the
        // warning, 11 more make 117, three short of the interval of 120, and the last 5 carry it
        // past.
        Game.Until(() => Game.Shows("windows/advert"), 2).Wait(6).Wait(100);
        Assert.False(Game.Shows("windows/advert") || Game.Shows("advertBanner/chip"));
        Assert.Equal("Advert in 3 s", Game.Wait(11).TextOf("advertBanner"));
        Assert.True(Game.Wait(5).Shows("windows/advert"));
    }

    [Fact]
    public void AFailedStartIsTriedAgainOnTheTenthTickAndNoLogHoldsTheToken()
    {
        var publisher = new UnsteadyPublisher();
        var manager = new PelloraSDKManager();
        Game.Run.Provide<IPublisher>(publisher);
        Game.Run.Provide(manager);
        Timer.Instance.StopTimer();
        Game.Do(manager.Init);
        AdvertManager.Instance.ShowRewardedAdvert(() => Assert.Fail("There was no advert."), skipShowDelay: true, Currency.Gold);
        AssertSays("LBLY0448");

        // Starts is checked before each call, so the first nine calls must leave it at 1 and the
        // tenth may make the second start.
        for (var tick = 1; tick <= 10; tick++)
        {
            Assert.Equal(1, publisher.Starts);
            manager.InitRetryAfterFailed();
        }

        Assert.False(manager.AdsEnabled);
        // The second start has already answered, but its result takes effect only once frames have
        // run.
        Game.Frames();
        Assert.True(manager.AdsEnabled);
        // Finding the user name shows that the answer was logged at all, without which the missing
        // token would prove nothing.
        Assert.True(Game.Log.Has("userName=Ann"));
        Assert.False(Game.Log.Has("secret"));
    }

    bool CanWatch(string tier) => Game.Find($"bank/{tier}/watch").Get<Button>().Interactable;

    /// <summary>Fails its first start.</summary>
    sealed class UnsteadyPublisher : IPublisher
    {
        public int Starts { get; private set; }

        public void Init(InitListener listener)
        {
            if (++Starts == 1)
                listener.OnInitializeFailed("offline");
            else
                listener.OnInitialized(new("7", "Ann", "secret"));
        }

        public bool IsSupport(string feature) => false;

        public void Exit() { }

        public bool IsAdsEnabled() => true;

        public void InterstitialAd() { }

        /// <summary>
        /// Completes at once, so a request passed on after the failed start would run the reward
        /// callback and fail the test.
        /// </summary>
        public void RewardedVideoAd(AdsListener listener) => listener.OnAdsComplete();
    }
}
