/*
 * Drives the statistics window, the factory panel and a rating row, and checks the words and chart
 * values that the player would see. The business test books trade through DoBusiness, lets a day
 * pass, books more and reads the charts back through LastDays. The rating tests give the panel
 * canned replies, open the ratings without a name, or fill a row directly.
 */
namespace Kerf.Game.Tests.Journeys;

public sealed class StatisticsJourneys
{
    [Fact]
    public void TwoDaysOfBusinessShowInTheChartsAndOnThePanel()
    {
        using var game = TestGame.With(Plants.OneIdleSawmill).Wait(2);
        // The day between the two calls puts them on separate chart points: size 100 becomes
        // yesterday and size 20 today.
        DoBusiness(game, 100).Wait(TimeSpan.FromDays(1)).Wait(1);
        DoBusiness(game, 20);

        game.Click("hud/statistics");
        Assert.Equal("Buildings Regular halls 1 Premium halls 0 Store cells 35 Cell size 100", game.TextOf("statistics/table"));
        Assert.Equal([[0, 100_000, 20_000], [0, 30_000, 30_000]], LastDays("IncomeAndCostsRub"));
        Assert.Equal([[0, 100, 20], [0, 50, 50]], LastDays("IncomeAndCostsGold"));
        // Profit is income less costs: 100,000 - 30,000 = 70,000 yesterday, and 20,000 - 30,000 =
        // -10,000 today.
        Assert.Equal([[0, 70_000, -10_000]], LastDays("ProfitRub"));
        Assert.Equal([[0, 50, -30]], LastDays("ProfitGold"));
        // Wear carries over from day to day, unlike money: a quarter of the lifetime at each call
        // gives 25, then 50.
        Assert.Equal([[0, 25, 50]], LastDays("MachineDegradation"));
        Assert.Equal([[0, 100, 20]], LastDays("DoneOrders"));
        Assert.Equal("Production cycles completed Cycles", game.TextOf("statistics/legend"));
        string[] tabs = ["IncomeAndCostsRub", "IncomeAndCostsGold", "ProfitRub", "ProfitGold"];
        Assert.Equal(
            "Silver turnover Gold turnover Silver profit Gold profit", string.Join(' ', tabs.Select(tab => game.TextOf($"statistics/{tab}"))));

        game.Press(Key.Escape).Click("hud/factory");
        Assert.Equal(("20,000 20", "100,000 100"), (game.TextOf("factory/today"), game.TextOf("factory/yesterday")));
        // The panel is still open, so it must take in the new credit without being reopened.
        Assert.Equal("25,000 20", game.Do(() => game.Wallet.Credit("test", Currency.RUB, 5000)).TextOf("factory/today"));

        // Opens the chart's tab and drops the first 27 points of each line; three remain, so a
        // line holds thirty.
        double[][] LastDays(string chart) =>
            [.. game.Click($"statistics/{chart}").Find("statistics/chart").Get<LineChart>()
                .Series.Select(line => line.Values.Skip(27).ToArray())];
    }

    [Fact]
    public void ThePanelFollowsWhatTheRatingsSayOfThePlayer()
    {
        const string Script = RatingManager.PHP_FILE_NAME, NoPlaces = "Efficiency - Silver profit - Gold profit -";
        using var game = TestGame.With(Plants.Empty).Click("hud/factory");
        Assert.EndsWith(NoPlaces, game.TextOf("factory/places"));

        game.Click("factory/rename").Answering(Script, "1@10|5|8|1|1").NamePlant("Birch");
        Assert.Equal("Birch", game.TextOf("factory/name"));
        // The earlier reply is the base for the changes. Efficiency goes from 10 to 7, a gain of
        // 3; gold, the second field, slips from 5 to 6; silver, the third, stays at 8 and shows no
        // change.
        Assert.EndsWith("Efficiency 7 (+3) Silver profit 8 Gold profit 6 (-1)", PlacesAfter("1@7|6|8|1|1"));

        Assert.EndsWith(NoPlaces, PlacesAfter($"0@{RatingReply.ERROR_CODE_PLAYER_IS_BANNED}"));
        Assert.True(game.Click("factory/rename").Says(RatingManager.Banned));

        string PlacesAfter(string reply)
        {
            // Makes the last request look long past, so that reopening the panel asks the server
            // again.
            game.Data.lastGetPlayerRatingValuesRequest = DateTime.MinValue;
            return game.Answering(Script, reply).Press(Key.Escape).Click("hud/factory").HearFromServer().TextOf("factory/places");
        }
    }

    [Fact]
    public void ThePanelAsksForANameBeforeItOpensTheRatings()
    {
        using var game = TestGame.With(Plants.Empty).Click("hud/factory").Click("factory/ratings").Wait(1);

        Assert.Equal("ratingName", WindowController.Top!.Owner.Name);
    }

    [Fact]
    public void ARowThatShowedThePlayerLosesItsFrameForSomebodyElse()
    {
        using var game = TestGame.With(Plants.Empty);
        var tile = WindowTileIniterRatingLine.Template.Instantiate().Get<WindowTileIniterRatingLine>();

        // The order matters: the same tile serves both rows, so the second Init must put out the
        // frame that the first one lit.
        foreach (var isCurrentPlayer in new[] { true, false })
        {
            tile.itemDescription = new RatingItemDescription { isCurrentPlayer = isCurrentPlayer };
            tile.Init();
            Assert.Equal(isCurrentPlayer, game.Shows("tile/frame"));
        }
    }

    static TestGame DoBusiness(TestGame game, int size) => game.Do(() =>
    {
        game.Wallet.Credit("test", Currency.RUB, size * 1000);
        game.Wallet.Credit("test", Currency.Gold, size);
        game.Wallet.Debit("test", Currency.RUB, 30_000);
        game.Wallet.Debit("test", Currency.Gold, 50);
        game.Data.factoryStatsManager.DoneOrder(size);
        game.FirstMachine.AddDegradationValue(game.FirstMachine.LifeTime() / 4f);
    });
}
