/*
 * Drives orders through simulated time and checks what the seconds turn into: profit, experience,
 * stock, wear and staff skill, and the states in which an order halts. A test starts a ready-made
 * plant, moves time on with Pass and reads the order, its machines, the store and the wallet.
 * Several tests write counters directly to reach a state that would take long to play to. Where a
 * machine and its order both keep a breakdown time, the two are set together.
 */
using Kerf.Game.Tests.Plant;
using static Kerf.Game.Production.Orders.OrderActiveState;

namespace Kerf.Game.Tests.Production;

public sealed class ProductionTests : PlantTest
{
    [Fact]
    public void CyclesPayIntoTheMachineAndFillTheStoreUntilTheyAreCollected()
    {
        Start(Plants.OneRunningSawmill);
        // Two cycles are paid at 100 silver and 1 experience each, and the half remains as
        // progress. Stock grows only with finished cycles, at 0.1 a second, while wear and the
        // engineer's experience count all 2.5 cycles.
        Pass(2.5 * Cycle);
        Assert.Equal((200, 2, 0.5f), (Sawmill.profitRub, Sawmill.profitExp, MathF.Round(Order.ProgressPartOfOne(), 1)));
        Assert.Equal(2 * Cycle * 0.1f, Store.productQty, 0.001f);
        Assert.Equal(2.5f * Cycle, Sawmill.degradation, 1f);
        Assert.Equal(2.5f * Cycle, Sawmill.GetEmplState(ManState.ManType.Engineer)!.curExp, 1f);

        // Collecting moves the 200 silver and 2 experience from the machine to the wallet and
        // empties the store.
        Sawmill.CommitProfit(true);
        Assert.Equal((1_000_200, 2, 0), (Wallet.MoneyRUB, Wallet.Experience, Store.productQty));
    }

    [Fact]
    public void MachinesShareWholeCoinsAndTheirEngineerLearnsOnce()
    {
        Start(Plants.Empty);
        var order = Plants.WithoutBreakdowns(Plants.Produce("23"));
        Plants.HireHead(HeadEmplDescription.QualityChecker);
        // Applied again so that no breakdown falls into the cycle, whatever the new head has
        // changed.
        Plants.WithoutBreakdowns(order);
        Pass(order.totalTime);

        var silver = MathF.Round(order.Profit(Currency.RUB) * 1.02f);
        // The first machine takes what the division leaves over: 100 silver among three would be
        // 34, 33 and 33. The 2 percent of the quality checker is added and rounded before the
        // split.
        var share = MathF.Floor(silver / 3);
        Assert.Equal([silver - 2 * share, share, share], order.machineList.Select(machine => machine.profitRub));
        Assert.Equal(order.OrderDescription.ExpValue(), order.machineList.Sum(machine => machine.profitExp));
        Assert.Equal(Store.productQty, order.machineList.Sum(machine => machine.productStoreValue), 0.001f);
        // One engineer serves the three machines, yet gains one cycle's time and not three.
        Assert.Equal(order.totalTime, Sawmill.GetEmplState(ManState.ManType.Engineer)!.curExp);
    }

    [Fact]
    public void DaysAwayAreProducedUpToPaydayAndNoFurtherUntilTheCrewIsPaid()
    {
        Start(Plants.OneRunningSawmill);
        // Only the nine hours up to payday are worked off, although three days pass. The order
        // then waits, so the further hour below adds no wear.
        Game.Quit().Relaunch(after: TimeSpan.FromDays(3));
        Assert.Equal((Status.WaitEmplSalary, 9 * Hour / Cycle), (Order.curStatus, Data.doneOrderCounter));

        Pass(Hour);
        Assert.Equal(9 * Hour, Sawmill.degradation, 1f);

        PayEverybody();
        Pass(Cycle);
        Assert.Equal((Status.Process, 9 * Hour / Cycle + 1), (Order.curStatus, Data.doneOrderCounter));
    }

    [Fact]
    public void ABreakdownStopsTheOrderAtItsSecondAndTheOtherMachineGivesUpItsLead()
    {
        Start(Plants.Empty);
        var order = Plants.WithoutBreakdowns(Plants.Produce("4"));
        var (first, second) = (order.machineList[0], order.machineList[1]);
        // The order has its own copy of the earliest breakdown, so both fields must name second
        // 300.
        first.nextBrokenTime = order.minBrokenTime = 300;

        Pass(1000);
        // The broken machine holds the order at 300 while the other runs on to 1000. The one
        // finished cycle was completed before the stop.
        Assert.Equal((Status.WaitMachineBroke, 300, 1000, 1), (order.curStatus, order.processedTime, second.processedTime, Data.doneOrderCounter));
        Assert.True(first.nextBrokenTime > 300);

        first.SetBrokeValue(false);
        Pass(2000);
        // The order goes on from 300, so 2000 seconds bring it to 2300. The second machine falls
        // back into step at 2300 rather than reaching 3000, which would pay for work the order
        // never did.
        Assert.Equal((Status.Process, 2300, 2300, 2300), (order.curStatus, order.processedTime, first.processedTime, second.processedTime));
    }

    [Fact]
    public void AFullStoreStopsAllOrdersAtTheSameMomentUntilThereIsRoom()
    {
        Start(Plants.OneRunningSawmill);
        var other = Plants.WithoutBreakdowns(Plants.Produce("2"));
        // The store's 35 cells hold 3500. Two orders adding 0.1 a second each fill that in about
        // 17,500 seconds, well within the 28,800 that pass.
        Pass(8 * Hour);

        Assert.All(Data.orderActiveList, order => Assert.Equal(Status.FullStore, order.curStatus));
        // Stock arrives a whole cycle at a time, so the last delivery may overshoot the limit by
        // up to one cycle of the longer order.
        Assert.InRange(Store.productQty, 3500, 3500 + other.totalTime * 0.1f);
        Assert.Equal(Order.processedTime, other.processedTime, 1f);
        Assert.Single(Data.notifCenterDataManager.messageList.Values,
            each => each.messageType == NotifCenterDataManager.MessageType.ProductStoreFull);

        var done = Data.doneOrderCounter;
        Store.BuyCell(3);
        Assert.Equal((38, 3), (Store.cellQty, Wallet.Experience));
        Pass(1);
        Assert.All(Data.orderActiveList, order => Assert.Equal(Status.Process, order.curStatus));
        // A cycle that was about to end when the store filled may finish in this one second.
        Assert.InRange(Data.doneOrderCounter, done, done + 1);
    }

    [Fact]
    public void TheStoreIsForecastToFillWhenAPremiumThatEnlargedItEnds()
    {
        Start(Plants.OneRunningSawmill);
        var head = HeadEmplDescription.HeadOfWarehouse;
        Plants.HireHead(head, level: 10);
        head.State.SetActivePremium(true);
        // The timer counts up, so this leaves 1000 seconds of premium.
        head.State.premiumTimer = HeadEmplDescription.PremiumTimeLen - 1000;
        Plants.WithoutBreakdowns(Order);
        // This stock fits only while the premium enlarges the store. It overflows when the premium
        // ends, but that shows at the next finished cycle, hence the allowance of one Cycle below.
        Store.productQty = 35 * 500;

        var forecast = Store.CalcOverflowTime(forceCalc: true);
        Assert.InRange((forecast - Singleton.CurrentDateTime).TotalSeconds, 1000, 1000 + Cycle);
    }

    /// <summary>
    /// The price of a cell rises by 10,000 for every twenty beyond the first 35. Ten more after 50
    /// are five at 10,000 and five at 20,000, which makes 150,000.
    /// </summary>
    [Theory]
    [InlineData(35, 1, 10_000)]
    [InlineData(50, 10, 150_000)]
    [InlineData(75, 1, 30_000)]
    public void CellsGetDearerEveryTwenty(int owned, int more, int price)
    {
        Start(Plants.Empty);
        Store.cellQty = owned;
        Assert.Equal(price, ProductStoreDataManager.CalcStoreCellPrice(more));
    }

    [Fact]
    public void CellsWhosePriceCannotBeWorkedOutAreNotSold()
    {
        Start(Plants.Empty);
        Game.Log.Expect("CalcStoreCellPrice");
        // At this size a cell costs about 500 million, so ten cost about 5 billion, more than an
        // int can hold. The purchase must be dropped and not charged at a wrapped price.
        Store.cellQty = 1_000_000;
        Store.BuyCell(10);
        Assert.Equal(1_000_000, Store.cellQty);
    }

    [Fact]
    public void APremiumHallHalvesTheCycleAndDoublesTheWear()
    {
        Start(Plants.Empty);
        Plants.Enter(Plants.AddHall(WorkshopDescription.Type.PremiumWorkshop));
        var order = Plants.WithoutBreakdowns(Plants.Produce("1"));
        Pass(100);
        // The 100 seconds count double as wear, while the cycle takes half its usual time.
        Assert.Equal((Cycle / 2, 200), (order.totalTime, order.machineList[0].degradation));
    }

    [Fact]
    public void AClockSetBackProducesNothing()
    {
        Start(Plants.OneRunningSawmill);
        var before = Order.processedTime;
        Game.Device.Clock.Error = TimeSpan.FromHours(-5);
        // The second that passes is lost against the five hours set back. Counting then resumes
        // from the new time, without waiting for the clock to catch up.
        Pass(1);
        Assert.Equal(before, Order.processedTime);

        Pass(10);
        Assert.Equal(before + 10, Order.processedTime, 0.01f);
    }

    [Fact]
    public void AnOrderOfManyMonthsStillCountsSingleSeconds()
    {
        Start(Plants.OneRunningSawmill);
        // Above 16,777,216 a float moves in steps of 2, so adding 1 to 20,000,000 in float
        // arithmetic gives 20,000,000 again. Time kept that way would stand still.
        const float Age = 20_000_000;
        // All counters are moved by the same age, so that no old cycles are due for payment and
        // the next breakdown lies 100 seconds ahead.
        Order.processedTime = Order.rewardedTime = Sawmill.processedTime = Age;
        Order.fullDegradationInterval += Age;
        Sawmill.nextBrokenTime = Order.minBrokenTime = Age + 100;

        Pass(0);
        // The seconds must come one by one, since a single step of 99 would hide the rounding.
        for (var second = 0; second < 99; second++)
            Pass(1);

        Assert.Equal((Status.Process, 1, 99 - Cycle), (Order.curStatus, Data.doneOrderCounter, Order.NotRewardedTime));
        Pass(1);
        Assert.Equal(Status.WaitMachineBroke, Order.curStatus);
    }

    [Fact]
    public void ACycleIsNeverShorterThanASecond()
    {
        Start(Plants.Empty);
        Plants.Enter(Plants.AddHall(WorkshopDescription.Type.PremiumWorkshop));
        (Wallet.Lvl, RemoteConfigManager.Instance.OrderSpeedFactorLvl_1) = (1, 0);
        // A speed factor of 0 would make the cycle last no time at all. The floor of one second
        // gives ten cycles in ten seconds.
        Plants.Produce("1");
        Pass(10);
        Assert.Equal(10, Data.doneOrderCounter);
    }

    [Fact]
    public void ANewCycleLengthCanKeepTheProgressAsAFraction()
    {
        Start(Plants.OneRunningSawmill);
        Pass(Cycle / 2);
        var progress = Order.ProgressPartOfOne();
        Sawmill.performanceLvl = 5;
        // Keeping the fraction means that a half-done cycle stays half done, at about 28.5 of the
        // new 57 seconds, instead of keeping its count of seconds.
        Sawmill.RecalcOrderStopIntervalsForMachine(reinitProcessedTime: true);
        Assert.Equal(57, Order.totalTime);
        Assert.Equal(progress, Order.ProgressPartOfOne(), 0.001f);
    }

    [Fact]
    public void OneOrderThatFailsHoldsUpNothingElse()
    {
        Start(Plants.OneRunningSawmill);
        var other = Plants.Produce("2");
        Game.Log.Expect("The catalogue has no product");
        // An id that no product has makes this order fail whenever it is worked on, while the
        // other must still be paid in full.
        Order.itemId = "gone";
        Order.ResetItemId();

        Pass(other.totalTime);
        Assert.Equal(other.Profit(Currency.RUB), other.machineList[0].profitRub);
        // The clock of the update must move on despite the failure, or the same stretch of time
        // would be produced again.
        Assert.Equal(Singleton.CurrentDateTime, Data.lastUpdateTick);

        OrderManager.Instance.CancelOrder(Order, false);
        Assert.Equal([other], Data.orderActiveList);
        Assert.False(Sawmill.HasOrder);
    }
}
