/*
 * Checks the heads of department: the bonus each level gives, what an improvement costs, how a
 * premium runs out, and how each head changes the plant. Some tests write a head's state directly
 * to reach a level at once, while others buy or hire through the game. Heads are fetched only
 * after the game is created, since their state belongs to the running game. Measured effects are
 * compared as a ratio of after to before.
 */
using static Kerf.Game.Staff.Heads.HeadEmplDescription;

namespace Kerf.Game.Tests.Staff;

public sealed class HeadEmplTests
{
    static PlayerState Wallet => GameDataManager.Instance.playerState;

    /// <summary>A card reads the same factor as the rule does. Level -1 is a head who is not hired.</summary>
    [Theory]
    [InlineData(HeadEmplType.Manager, 0, 0, false, "10%", "20%")]
    [InlineData(HeadEmplType.Manager, 0, 10, true, "400%", "400%")]
    [InlineData(HeadEmplType.ChiefEngineer, 0, -1, false, "0%", "5%")]
    [InlineData(HeadEmplType.ChiefEngineer, 0, 7, true, "80%", "100%")]
    [InlineData(HeadEmplType.ChiefEngineer, 0, 10, true, "100%", "100%")]
    [InlineData(HeadEmplType.ProductionManager, 0, 4, false, "10%", "20%")]
    [InlineData(HeadEmplType.HeadMechanic, 0, 4, true, "80%", "120%")]
    [InlineData(HeadEmplType.HeadOfLaboratory, 0, -1, false, "1", "2")]
    [InlineData(HeadEmplType.HeadOfLaboratory, 0, 2, true, "8", "10")]
    [InlineData(HeadEmplType.HeadOfLaboratory, 7, 9, false, "300%", "500%")]
    [InlineData(HeadEmplType.CFO, 0, -1, false, "1", "2")]
    [InlineData(HeadEmplType.CFO, 0, 3, true, "10", "12")]
    [InlineData(HeadEmplType.HR, 0, 1, false, "10%", "20%")]
    [InlineData(HeadEmplType.HR, 5, -1, false, "3", "4")]
    [InlineData(HeadEmplType.HR, 12, 1, true, "9", "11")]
    [InlineData(HeadEmplType.QualityChecker, 0, 0, false, "2%", "5%")]
    [InlineData(HeadEmplType.QualityChecker, 1, 0, true, "0%", "2%")]
    [InlineData(HeadEmplType.HeadOfWarehouse, 0, 9, true, "400%", "800%")]
    public void BonusesFollowTheLevelAndDoubleWithAPremium(HeadEmplType type, int page, int level, bool premium, string now, string next)
    {
        // Level -1 is stored as inactive with level 0, so a head who is not hired and one at level
        // 0 differ only in isActive. At the top level the next value repeats the current one, as
        // in the Manager's 400% and 400%.
        using var game = TestGame.With(Plants.Empty);
        var state = GetInstance(type).State;
        (state.isActive, state.currentLevel, state.isPremiumActive) = (level >= 0, Math.Max(0, level), premium);

        var card = GetInstance(type).GetImprovementDescription(page);

        Assert.Equal((now, next), (card.CurrentValueStr, card.NextValueStr));
    }

    /// <summary>
    /// One coin short in both currencies must change nothing; the exact price must raise the level
    /// by one and leave 0. The price belongs to the level before the improvement. For the Manager,
    /// level 6 still accepts silver while level 7 takes gold only.
    /// </summary>
    [Theory]
    [InlineData(HeadEmplType.Manager, 0, Currency.RUB, 2_000_000, false)]
    [InlineData(HeadEmplType.Manager, 6, Currency.Gold, 140_000, false)]
    [InlineData(HeadEmplType.Manager, 7, Currency.Gold, 2500, true)]
    [InlineData(HeadEmplType.CFO, 9, Currency.Gold, 15_000, true)]
    [InlineData(HeadEmplType.QualityChecker, 0, Currency.Gold, 5000, true)]
    [InlineData(HeadEmplType.ProductionManager, 9, Currency.Gold, 100_000, true)]
    public void ImprovingChargesThePriceOfTheLevelThatIsLeft(HeadEmplType type, int level, Currency currency, int price, bool goldOnly)
    {
        using var game = TestGame.With(Plants.Empty);
        var head = GetInstance(type);
        (head.State.isActive, head.State.currentLevel) = (true, level);
        Assert.Equal(goldOnly, head.State.IsImproveOnlyAu());
        // Both balances get the same amount, so the result depends on the price in the chosen
        // currency and not on which purse is fuller.
        Wallet.MoneyRUB = Wallet.MoneyGold = price - 1;

        head.DoImproveLevel(currency);
        Assert.Equal(level, head.State.Level);

        Wallet.MoneyRUB = Wallet.MoneyGold = price;
        head.DoImproveLevel(currency);
        Assert.Equal((level + 1, 0d), (head.State.Level, Wallet.GetMoneyValue(currency)));
    }

    /// <summary>
    /// The pool of level-2 engineers goes from 1 to 2 when the head is hired and to 3 while his
    /// premium runs. The waits stop just before and just after five days, at 4.99 and 5.01.
    /// </summary>
    [Fact]
    public void ThePersonnelHeadsPremiumSwellsThePoolForFiveDays()
    {
        using var game = TestGame.With(Plants.Empty);
        var seniors = ManDescription.Find("Engineer2")!;
        Assert.Equal((1, 1), (seniors.AvailableQty(), HeadEmplDataManager.Count()));
        Wallet.MoneyGold = 4000;

        // HR is here the head of personnel from the static import, not the HRManager that other
        // staff tests call by that name.
        HR.DoBuy(null, Currency.Gold);
        Assert.Equal((2, 0d), (seniors.AvailableQty(), Wallet.MoneyGold));

        HR.State.SetActivePremium(true);
        game.Wait(TimeSpan.FromDays(4.99));
        Assert.Equal(3, seniors.AvailableQty());

        game.Wait(TimeSpan.FromDays(0.02));
        Assert.Equal((2, false), (seniors.AvailableQty(), HR.State.IsPremiumActive));
        var ended = Crew.Messages(NotifCenterDataManager.MessageType.HeadEmplPremiumFinished).Single();
        Assert.Equal("Head of personnel: the bonus has run out.", ended.GetMessage());

        // Starting the premium again marks the old notice as read.
        HR.State.SetActivePremium(true);
        Assert.True(ended.IsRead);
    }

    [Fact]
    public void TheWarehouseHeadsRoomRestartsOrdersStoppedByAFullStore()
    {
        using var game = TestGame.With(Plants.OneRunningSawmill);
        var (store, order) = (ProductStoreDataManager.Instance, GameDataManager.Instance.orderActiveList[0]);
        // Leaves room for a single unit, so the order soon stops on a full store.
        store.AddProduct(store.StoreSize - 1);
        game.Wait(TimeSpan.FromMinutes(10));
        Assert.Equal(OrderActiveState.Status.FullStore, order.CurStatus);
        var goods = store.productQty;

        HeadOfWarehouse.State.Buy();
        // Checked without any wait in between, so the purchase itself must restart the order.
        Assert.Equal(OrderActiveState.Status.Process, order.CurStatus);

        game.Wait(TimeSpan.FromMinutes(5));
        Assert.True(store.productQty > goods);
    }

    /// <summary>
    /// Factors are relative to the plant before the hire. The Manager's is 3 / 1.1, about 2.73,
    /// because an empty plant already counts one head and his level-0 bonus of 10% is in the first
    /// measurement. His top level adds 200%.
    /// </summary>
    [Theory]
    [InlineData(HeadEmplType.Manager, 3 / 1.1)]
    [InlineData(HeadEmplType.ProductionManager, 0.5)]
    [InlineData(HeadEmplType.HeadMechanic, 6)]
    [InlineData(HeadEmplType.HeadOfLaboratory, 1 / 6.0)]
    [InlineData(HeadEmplType.HR, 1 / 6.0)]
    [InlineData(HeadEmplType.QualityChecker, 1.5)]
    [InlineData(HeadEmplType.HeadOfWarehouse, 5)]
    public void ATopLevelHeadChangesHisRuleOfThePlant(HeadEmplType type, double factor)
    {
        using var game = TestGame.With(Plants.Empty);
        // A large store keeps the order from stopping while cycles are timed.
        game.Data.productStoreDataManager.cellQty = 1000;
        var order = Plants.Produce("13");
        // Has to be taken before the head is hired, or the ratio would be 1.
        var before = Measure();

        Plants.HireHead(GetInstance(type), LEVEL_MAX);

        // The tolerance is 5% of the factor, so 0.3 for a factor of 6.
        Assert.Equal(factor, Measure() / before, factor * 0.05);

        // The last arm serves the HeadOfWarehouse, but any type without an arm of its own would
        // also be measured by store size.
        double Measure() => type switch
        {
            HeadEmplType.Manager => order.OrderDescription.ExpValue(),
            HeadEmplType.ProductionManager => order.totalTime,
            HeadEmplType.HeadMechanic => ManDescription.Find("Repairer1")!.RestorePerSec,
            HeadEmplType.HeadOfLaboratory => Plants.Model(MachineDescription.TypeOfMachine.DS30).ResearchTime,
            HeadEmplType.HR => ManDescription.Find("Worker1")!.SearchingTime(),
            HeadEmplType.QualityChecker => SilverOfOneCycle(),
            _ => ProductStoreDataManager.Instance.StoreSize,
        };

        // Measures by playing: it lets the current cycle finish, with 2 seconds to spare, and
        // returns what the machine earned meanwhile. Each call moves the game clock forward.
        double SilverOfOneCycle()
        {
            var earned = game.FirstMachine.profitRub;
            game.Wait(Plants.WithoutBreakdowns(order).TimeLeft() + 2);
            return game.FirstMachine.profitRub - earned;
        }
    }

    /// <summary>
    /// With a factor of -1 the speed factor stays at 1 and does not drop below it.
    /// </summary>
    [Fact]
    public void ANegativeRemoteFactorSlowsNothingDown()
    {
        using var game = TestGame.With(Plants.Empty);
        RemoteConfigManager.Instance.HeadEmplProductionManagerFactor = -1;

        Assert.Equal(1, ProductionManager.ProductionSpeedFactor(true, 5));
    }
}
