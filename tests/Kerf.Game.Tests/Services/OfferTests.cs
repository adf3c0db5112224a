/*
 * Follows the machine offers as they replace one another, and the sale of packs with its
 * conditions and its button. Game time is moved by Pass, or by a relaunch at a later hour, and the
 * state is then read from the saved data. An offer's item code shows which machine is on offer.
 */
using static Kerf.Game.Guidance.Messages.NotifCenterDataManager;

namespace Kerf.Game.Tests.Services;

public sealed class OfferTests : ServiceTest
{
    public OfferTests() => Start(Plants.Empty);

    /// <summary>
    /// Looked up through Data at each use, because the tests go on reading it after a relaunch.
    /// </summary>
    static SpecOfferManager Offers => Data.specOfferManager;

    static string Announced => Data.notifCenterDataManager.lastMachineSpecOffer;

    [Fact]
    public void OffersBeginAtLevelFourAndGoRoundTheMachinesAlsoWhileClosed()
    {
        Wallet.Lvl = 3;
        Pass(48 * Hour);
        Assert.Null(Offers.curOfferState);

        Wallet.Lvl = 4;
        Pass(11);
        // An offer lasts a day. After 16.7 hours no warning is due; 5.3 more make 22 and it has
        // been given.
        Pass(16.7 * Hour);
        Assert.Equal(("RP6", false), (Announced, Offers.curOfferState!.endSoonMessage));

        Pass(5.3 * Hour);
        Assert.True(Offers.curOfferState.endSoonMessage);

        // 22 + 3 = 25 hours, so the next offer began an hour ago while the game was closed and has
        // about 23 left.
        Game.Quit().Relaunch(after: TimeSpan.FromHours(3));
        Assert.Equal(("OS7", false), (Announced, Offers.curOfferState!.endSoonMessage));
        Assert.InRange(Offers.curOfferState.TimeLeftInt(false), 23 * Hour, 23 * Hour + 15);

        // Four days on from the second offer the round is back at its first machine.
        Pass(4 * 24 * Hour);
        Assert.Equal("RP6", Offers.SpecOfferItemId);
    }

    [Fact]
    public void AnOfferIsBoughtForRubiesUpToItsLimitAndThenTheNextFollows()
    {
        Pass(11);
        // One ruby below the price of 300.
        Wallet.MoneyRb = 299;
        OpenFromMessage().Click("specialOffer/buy");
        AssertSays("LBLW0412");
        Game.Click("dialog/right").Click("specialOffer/close");

        Wallet.MoneyRb = 1_000;
        foreach (var bought in new[] { "0/2", "1/2" })
        {
            Assert.Equal(bought, OpenFromMessage().TextOf("specialOffer/count"));
            Assert.Equal((0, 0, 300), Spent(() => Game.Click("specialOffer/buy").Click("bottomBar/ok")));
        }

        Assert.Equal(["RP6", "RP6"], Hall.machinesInsideList.Select(machine => machine.itemId));
        Assert.Null(Offers.curOfferState);
        // The next offer does not follow at once but within these seconds, and its count begins at
        // zero.
        Pass(11);
        Assert.Equal(("OS7", 0), (Offers.SpecOfferItemId, Offers.CountPurchases));

        // Reads the announced machine when called, so it opens the offer that is current at that
        // moment.
        TestGame OpenFromMessage() => Game.Do(NotifCenterMessage.Construct(MessageType.BuyPremiumMachine, 0, Announced).RunGoToAction);
    }

    [Fact]
    public void TheSaleRunsOnlyForItsPlayersBetweenItsDates()
    {
        var settings = RemoteConfigManager.Instance;
        Assert.False(StockManager.Instance.StockIsActive());

        // One of the obstacles is a date that cannot be read, which leaves an entry in the log
        // that would otherwise be unexpected.
        Game.Log.Expect("StockManager.StockIsActive()");
        Action[] obstacles =
        [
            () => settings.StockEnabled = false,
            () => settings.StockPlatformId = 2,
            () => settings.StockGoldValue = settings.StockRubValue = 0,
            () => settings.StockOldPriceProductId = "",
            () => settings.StockStartDateTime = "11.03.2026 00:00:00",
            () => settings.StockEndDateTime = "10.03.2026 10:00:00",
            () => settings.StockEndDateTime = "next week",
            () => Wallet.Lvl = 3,
        ];
        foreach (var obstacle in obstacles)
        {
            // Begins the sale afresh each time, so that every obstacle is shown to stop it alone.
            Sales.Begin();
            Assert.True(StockManager.Instance.StockIsActive());
            obstacle();
            Assert.False(StockManager.Instance.StockIsActive());
        }
    }

    [Fact]
    public void TheSalesButtonCountsDownAndGoesWithTheLastPack()
    {
        Game.Do(Sales.Begin).Wait(1.1);
        // The sale starts with 62 hours to go, and a little over a second has passed.
        Assert.StartsWith("61:59:", Game.TextOf("hud/sale"));
        Game.Click("hud/sale");
        AssertSays("LBLY0656");

        Game.Click("dialog/left");
        Assert.Equal((-200_000, -500, 0), Spent(() => DonateManager.Instance.CompleteDonate("1", "sale.1", isStock: true)));
        Assert.Equal("You have received 500 gold and 200,000 silver.", Game.TextOf("dialog/message"));
        Assert.False(Game.Wait(1.1).Shows("hud/sale"));
    }
}
