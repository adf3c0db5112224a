/*
 * Drives the level-up window through a running game: what a new level opens, what it pays, and
 * when the pay arrives. A test starts from AtLevel, which sets the level directly, then calls
 * GainLevels, which earns further levels through experience, and reads the result from the
 * window's texts and the wallet. The reward is owed from the moment the level is reached but
 * enters the wallet on closing, so the tests note the balance first and compare afterwards.
 * Quitting, relaunching and a new game test what becomes of that debt.
 */
using Kerf.Game.Tests.Staff;

namespace Kerf.Game.Tests.Journeys;

public sealed class LevelUpJourneys
{
    [Fact]
    public void ANewLevelShowsWhatItOpensAndPaysOnClosing()
    {
        using var game = AtLevel(2);
        var silver = game.Wallet.MoneyRUB;

        GainLevels(game, 1).Wait(1);
        Assert.Equal(("3", "+100,000 silver"), (game.TextOf("level-up/level"), game.TextOf("level-up/reward")));
        Assert.Equal($"{Plants.Model(MachineDescription.TypeOfMachine.SG3).Name()} Machine Floorboards Product Pallet Product",
            game.TextOf("level-up/items"));
        Assert.Equal(2, Crew.Messages(NotifCenterDataManager.MessageType.NewProductAvailable).Count);
        // The window is open and announces 100,000 silver, yet the balance must still be the old
        // one.
        Assert.Equal(silver, game.Wallet.MoneyRUB);

        game.Click("level-up/collect").Wait(2);
        Assert.Equal(silver + 100_000, game.Wallet.MoneyRUB);
        Assert.False(game.Shows("level-up") || game.Shows("reward"));
    }

    [Fact]
    public void SeveralLevelsAreShownAsOneAndAllPaid()
    {
        using var game = AtLevel(3);
        var (silver, gold) = (game.Wallet.MoneyRUB, game.Wallet.MoneyGold);

        // From level 3, three gains reach 6, and one window has to carry the rewards of 4, 5 and 6
        // together.
        GainLevels(game, 3).Wait(1);
        Assert.Equal(("6", "+30 gold", "+200,000 silver"),
            (game.TextOf("level-up/level"), game.TextOf("level-up/reward"), game.TextOf("level-up/silverReward")));

        // What each of the three levels opens is there, the first level's first.
        var opened = Enumerable.Range(4, 3).SelectMany(LevelUpRewards.OpenedAt).ToList();
        var listed = game.Find("level-up/items").FindAllInChildren<WindowTileIniterNewLvlInfo>().Select(tile => tile.itemDescription);
        Assert.Equal(opened, listed);

        game.Press(Key.Escape).Settle();
        Assert.Equal((silver + 200_000, gold + 30), (game.Wallet.MoneyRUB, game.Wallet.MoneyGold));
    }

    [Fact]
    public void AnAdvertDoublesTheRewardOnce()
    {
        using var game = AtLevel(9);
        var gold = game.Wallet.MoneyGold;
        var publisher = new PatientPublisher();
        game.Run.Provide<IPublisher>(publisher);

        GainLevels(game, 1).Wait(1).Click("level-up/double");
        Assert.Equal("+60 gold", game.TextOf("level-up/reward"));

        // The advert reports its end twice, yet 60 gold may become 120 and not 240.
        game.Do(publisher.FinishAdvert).Do(publisher.FinishAdvert).Settle();
        Assert.Equal(("+120 gold", false), (game.TextOf("level-up/reward"), game.Shows("level-up/double")));

        game.Press(Key.Escape).Click("level-up/collect");
        Assert.Equal(gold + 120, game.Wallet.MoneyGold);
    }

    [Theory]
    [InlineData("reached")]
    [InlineData("shown")]
    [InlineData("collected")]
    public void QuittingPaysEveryLevelExactlyOnce(string stage)
    {
        using var game = AtLevel(9);
        var gold = game.Wallet.MoneyGold;
        // Levels 10 and 11 pay 60 and 70 gold, so 130 is due whichever stage the player quits at.
        GainLevels(game, 2);
        if (stage != "reached")
            game.Wait(1);

        if (stage == "collected")
            game.Click("level-up/collect");

        // The first relaunch may still settle a debt. The second shows that it was saved as
        // settled and isn't paid again.
        game.Quit().Relaunch().Wait(1).Quit().Relaunch();

        Assert.Equal((11, gold + 60 + 70), (game.Wallet.Lvl, game.Wallet.MoneyGold));
        Assert.False(game.Shows("level-up"));
    }

    [Fact]
    public void ANewGameOwesNothingForTheOldOnesLevels()
    {
        using var game = AtLevel(9);

        // The new game begins before the window has had time to appear, while the old game's
        // reward is still owed.
        GainLevels(game, 1).Do(GameManager.StartNewGame).Wait(1);
        Assert.False(game.Shows("level-up"));

        Assert.Equal(new PlayerState().MoneyGold, game.Quit().Relaunch().Wallet.MoneyGold);
    }

    [Fact]
    public void TheLadderOfRanksOpensAtThePlayersOwn()
    {
        using var game = AtLevel(28);
        Assert.Equal("Industrial giant", CurrentRank(game.Click("hud/level")));

        GainLevels(game.Click("ranks/close"), 1).Wait(1).Click("level-up/collect");
        Assert.Equal("Timber tycoon", CurrentRank(game.Click("hud/level")));

        static string CurrentRank(TestGame game)
        {
            // Exactly one rank may be marked, and Reach must find a point on it, so the ladder has
            // to open where the mark can be pointed at.
            var mark = Assert.Single(game.FindAll("ranks/current"));
            Assert.NotNull(game.Reach(mark));
            return mark.FindInParents<WindowTileIniter>()!.itemDescription!.Name();
        }
    }

    static TestGame AtLevel(int level) => TestGame.With(() =>
    {
        Plants.Empty();
        GameDataManager.Instance.playerState.Lvl = level;
    });

    static TestGame GainLevels(TestGame game, int levels)
    {
        // The experience needed is asked for again on each pass, because the level has changed
        // since the last one.
        for (var i = 0; i < levels; i++)
            game.Wallet.AddExp(game.Wallet.GetExp4LvlUp());

        return game;
    }

    /// <summary>Its advert runs until the test ends it.</summary>
    sealed class PatientPublisher : IPublisher
    {
        /// <summary>
        /// Null until an advert is requested, so FinishAdvert would throw before that. It isn't
        /// cleared afterwards, which lets a test end the same advert twice.
        /// </summary>
        AdsListener? viewer;

        public void FinishAdvert() => viewer!.OnAdsComplete();

        public void RewardedVideoAd(AdsListener listener) => viewer = listener;

        public bool IsAdsEnabled() => true;

        public bool IsSupport(string feature) => false;

        public void Init(InitListener listener) { }

        public void InterstitialAd() { }

        public void Exit() { }
    }
}
