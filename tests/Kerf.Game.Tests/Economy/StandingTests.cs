/*
 * Compares the plant's key figures with hand-worked values after small changes to the game's data.
 * The daily books are closed by moving the device's clock and calling ProcessTimer, the rank is
 * read from level and experience, and efficiency is measured as the difference a single gain
 * makes. Most tests start from an empty plant, so that only what they add themselves shows in the
 * figures.
 */
using Kerf.Game.Tests.Staff;
using static Kerf.Game.Economy.Levels.PlayerStatusManager;

namespace Kerf.Game.Tests.Economy;

/// <summary>The figures that say how the plant is doing: its books, its rank and its efficiency.</summary>
public sealed class StandingTests
{
    static GameDataManager Data => GameDataManager.Instance;

    /// <summary>
    /// The index says which log entry receives the day's net 100 - 30 = 70: one day back is entry
    /// 0, three days back entry 2. After 31 days it falls off the 30 entries, and a clock set back
    /// logs nothing. Yesterday's profit is the gross 100, and only when exactly one day has passed.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 100)]
    [InlineData(3, 2, 0)]
    [InlineData(30, 29, 0)]
    [InlineData(31, -1, 0)]
    [InlineData(-1, -1, 0)]
    public void AFinishedDayLandsInTheLogsAsManyDaysBackAsHavePassed(int days, int index, double yesterday)
    {
        using var game = TestGame.With(Plants.Empty).Wait(2);
        var books = Data.factoryStatsManager = new() { lastDate = Singleton.CurrentDateTime };
        // One machine worn out completely beside a new one averages 50, the figure expected for
        // each day that passed.
        Crew.AddMachines(0, 0)[0].AddDegradationValue(1e9f);
        Data.playerState.Credit("test", Currency.RUB, 100);
        Data.playerState.Debit("test", Currency.RUB, 30, expValue: 2);
        Data.playerState.Debit("test", Currency.Rb, 1, expValue: 5);
        // The ruby payment leaves no trace in the books: gold spent stays 0, and experience is the
        // 2 of the first debit without the 5 of the second.
        Assert.Equal((100d, 30d, 0d, 2), (books.profitRub, books.spendRub, books.spendGold, books.exp));

        game.Device.Clock.Error = TimeSpan.FromDays(days);
        books.ProcessTimer();

        Assert.Equal(Enumerable.Range(0, 30).Select(day => day == index ? 70d : 0), books.profitRubListPure());
        Assert.Equal(Enumerable.Range(0, 30).Select(day => day < days ? 50d : 0), books.machineDegradationList);
        Assert.Equal((yesterday, 0d, 0d), (books.profitRubYesterday, books.profitRub, books.spendRub));
    }

    /// <summary>
    /// Progress is the experience gathered since the rank's first level, divided by what the whole
    /// rank takes. Levels 1 to 3 take 81 together, so level 4 with 10 points stands at 91 of 122.
    /// The highest rank shows 0 however far the level goes.
    /// </summary>
    [Theory]
    [InlineData(1, StatusType.IllegalWorkshop, 10f / 122)]
    [InlineData(4, StatusType.IllegalWorkshop, 91f / 122)]
    [InlineData(5, StatusType.CottageIndustry, 10f / 3150)]
    [InlineData(6, StatusType.CottageIndustry, 104f / 3150)]
    [InlineData(37, StatusType.WorldCorporation, 0)]
    [InlineData(60, StatusType.WorldCorporation, 0)]
    public void TheRankFollowsTheLevel(int level, StatusType rank, float progress)
    {
        using var game = TestGame.With(Plants.Empty);
        (Data.playerState.Lvl, Data.playerState.Experience) = (level, 10);

        Assert.Equal((rank, progress), (PlayerStatusManager.Instance.CurrentStatus, PlayerStatusManager.Instance.GetProgressFillAmount()));
    }

    [Fact]
    public void FiguresThatLookAtOddsWithTheirNeighboursSayWhy()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        game.Click("hud/products").Click("product1");
        Assert.Equal("0/1", game.TextOf("order/need1/count"));
        Assert.True(game.Says("order.needs-help"));

        game.Press(Key.Escape).Press(Key.Escape).Click("hud/statistics");
        Assert.True(game.Says("stats.efficiency-makeup"));
    }

    [Fact]
    public void EverythingThePlayerGainsAddsItsWorthInGoldToTheEfficiency()
    {
        using var game = TestGame.With(Plants.Empty);
        var product = OrderItemRepository.Instance.FindOrder("OrderId_20", true)!;
        var sawmill = MachineItemRepository.FindMachine(MachineDescription.TypeOfMachine.LP1)!;
        var planer = MachineItemRepository.FindMachine(MachineDescription.TypeOfMachine.SG3)!;
        var productWorth = product.priceAu + product.GetQualityPrice(1, Currency.Gold) + product.GetQualityPrice(2, Currency.Gold);

        // Roubles are valued at 100 to one gold, and the second performance level raises the
        // machine's worth by 22 percent.
        Adds(sawmill.priceRUB / 100 * 1.22f, () => Crew.AddMachines(0)[0].performanceLvl = 2);
        Adds(25, () => Crew.Hire("Worker3"));
        Adds(0, () => Crew.Hire("Repairer3"));
        Adds(2 * (1000 + 1000 + 2000), () =>
            (HeadEmplDescription.CFO.State.isActive, HeadEmplDescription.CFO.State.currentLevel) = (true, 2));
        Adds(planer.priceRUB * 2 / 100, () => Data.researchDataManager.FinishMachineResearch(planer.typeOfMachine, null));
        // The product counts with its own price as well as the prices of both quality levels
        // reached.
        Adds(productWorth, () => Data.researchDataManager.productQualityDict[product.itemId] = 2);
        Adds(100, () => Data.productStoreDataManager.cellQty++);
        Adds(100, EnlargerDescriptionMachine.Instance.Enlarge);
        Adds(21_000, () => (Data.playerTaskManager.dayDoneCnt, Data.playerTaskManager.monthDoneCnt) = (1, 1));

        // Gains stay in the plant from one call to the next, so each is judged by the difference
        // it makes and not by the total. The tolerance of 1 absorbs float rounding.
        static void Adds(float worth, Action gain)
        {
            var before = RatingManager.CalcEfficiency();
            gain();
            Assert.Equal(worth, RatingManager.CalcEfficiency() - before, 1f);
        }
    }

    [Fact]
    public void TheHighestEfficiencyGrowsWithTheLevelAndTheStoreButNotWithHiring()
    {
        using var game = TestGame.With(Plants.Empty);
        Data.playerState.Lvl = 1;
        var atFirst = RatingManager.CalcMaxEfficiency();
        // The head and the store cell are added together, yet only 20,000 / 40 = 500 may appear:
        // the cell accounts for it and the hiring for nothing.
        HeadEmplDescription.CFO.State.isActive = true;
        Data.productStoreDataManager.cellQty++;
        Assert.Equal(atFirst + 20_000 / 40, RatingManager.CalcMaxEfficiency(), 1f);

        Data.playerState.Lvl = 20;
        Assert.True(RatingManager.CalcMaxEfficiency() > 10 * atFirst);
    }
}
