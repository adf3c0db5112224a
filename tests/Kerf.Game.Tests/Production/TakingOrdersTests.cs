/*
 * Follows an order from the question whether it can be taken, through the choice of machines by
 * hand or automatically, to its cancelling, and also covers the allowance of orders, levels and
 * quality. OrderSelectMode gathers machines until the product has all it needs and then creates
 * the order itself. A choice that is cancelled or fails must leave machines and staff as they
 * were.
 */
using Kerf.Game.Tests.Plant;
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Tests.Production;

public sealed class TakingOrdersTests : PlantTest
{
    static OrderSelectMode Selection => OrderSelectMode.Instance;

    [Fact]
    public void AProductNeedsFreeMachinesAndSkilledStaff()
    {
        Start(Plants.OneIdleSawmill);
        var (fence, stool) = (Plants.Product("4"), Plants.Product("21"));
        // The fence needs an LP1 and a KO2, and only the LP1 stands in the hall.
        Assert.False(fence.MachinesIsAivailable());

        Plants.Place(KO2);
        Assert.Equal((true, false), (fence.MachinesIsAivailable(), fence.EmplsIsAivailable()));

        Plants.Hire(ManType.Worker, level: 2);
        Assert.True(fence.CanTake());
        // The counts follow manList, worker first and engineer second. The hired worker qualifies
        // for the stool, but no engineer on hand does.
        Assert.Equal([1, 0], stool.manList.Keys.Select(man => stool.CountManAvailable(man, true)));

        // This occupies the sawmill, so the fence lacks its LP1 again.
        Plants.Take("1");
        Assert.False(fence.CanTake());
    }

    [Fact]
    public void TheLastMachineChosenTakesTheOrderAndCancellingTakesNone()
    {
        Start(Plants.OneIdleSawmill);
        var (spare, edger) = (Plants.Place(LP1), Plants.Staff(Plants.Place(KO2)));

        OrderManager.Instance.RunOrderSelectMode(Plants.Product("4"));
        Selection.SelectMachine(edger);
        Selection.Cancel();
        Assert.Equal((false, 0), (Selection.IsRunned, Data.orderActiveList.Count));

        OrderManager.Instance.RunOrderSelectMode(Plants.Product("4"));
        Selection.SelectMachine(spare);
        // The fence needs one LP1 and the spare already fills that place, so this choice changes
        // nothing. The edger completes the set, and the order starts without a further call.
        Selection.SelectMachine(Sawmill);
        Selection.SelectMachine(edger);
        Assert.Equal([spare, edger], Order.machineList);

        // The spare had no worker of its own, and got the idle sawmill's.
        Assert.Equal(("", Order.OrderId), (Sawmill.workerId, spare.GetEmplState(ManType.Worker)!.lastOrderId));
    }

    [Fact]
    public void AnAutomaticChoiceIsAllOrNothing()
    {
        Start(Plants.OneIdleSawmill);
        Assert.False(Selection.RunAutoMode(Plants.Product("4")));
        // The sawmill alone would do for this product, but one named machine does not exist, so
        // the whole choice is refused.
        Assert.False(Selection.RunAutoMode(Plants.Product("1"), null, [Sawmill.sceneObjectId, "gone"]));
        Assert.Equal((false, false), (Selection.IsRunned, Sawmill.HasOrder));
    }

    [Fact]
    public void CancellingFreesTheMachinesAndTheirCrews()
    {
        Start(Plants.Empty);
        OrderManager.Instance.CancelOrder(Plants.Produce("4"), true);
        Assert.Empty(Data.orderActiveList);
        Assert.All(Hall.machinesInsideList, machine => Assert.Equal(("", MachineState.Status.Idle), (machine.orderId, machine.status)));
        Assert.All(Hall.workersInsideList, man => Assert.False(man.HasOrder()));
    }

    [Fact]
    public void OrdersOverTheAllowanceTakeFreedPlacesOrEndWithThePremium()
    {
        Start(Plants.OneRunningSawmill);
        var (boards, director) = (Plants.Product("1"), HeadEmplDescription.CFO);
        Assert.False(boards.ValidateTakeOrder());

        Plants.HireHead(director);
        director.State.SetActivePremium(true);
        // Leaves two and a half cycles of premium, as the timer counts up.
        director.State.premiumTimer = HeadEmplDescription.PremiumTimeLen - 2.5 * Cycle;
        Plants.Produce("1", "1", "1");
        Assert.False(boards.ValidateTakeOrder());
        // With the director hired two orders are within the allowance. The other two exist only
        // thanks to the premium and carry the mark.
        Assert.Equal([false, false, true, true], Data.orderActiveList.Select(order => order.isOverAllowedQty));

        OrderManager.Instance.CancelOrder(Order, false);
        // The oldest marked order moves into the freed place and loses its mark, so it will
        // outlive the premium.
        Assert.Equal([false, false, true], Data.orderActiveList.Select(order => order.isOverAllowedQty));

        var extra = Data.orderActiveList[2].machineList[0];
        Pass(10 * Cycle);
        // The premium ends in the middle of the third cycle. That cycle is still finished and
        // paid, which makes 3 times 100 silver, and then the order is removed.
        Assert.Equal((2, 300, false), (Data.orderActiveList.Count, extra.profitRub, extra.HasOrder));
    }

    [Fact]
    public void RunningEverythingOnLevelTwoEarnsLevelThree()
    {
        Start(Plants.Empty);
        Wallet.Lvl = 2;
        // Three different products are not enough for the next level. The fourth completes the
        // set.
        Plants.Produce("1", "2", "3");
        Assert.Equal(2, Wallet.Lvl);
        Plants.Produce("4");
        Assert.Equal(3, Wallet.Lvl);
    }

    [Fact]
    public void QualityIsResearchedForSilverOrBoughtForGoldButNeverPaidForTwice()
    {
        Start(Plants.Empty);
        var boards = Plants.Product("1");
        Assert.True(boards.UnlockProduct(Currency.Gold));
        Assert.Equal(10_000 - boards.priceAu, Wallet.MoneyGold);
        var gold = Wallet.MoneyGold;

        boards.BuyQualityLvl(Currency.RUB, 6000, 1, null);
        Pass(60);
        // The silver research has finished within the minute, so this second purchase of level 1
        // must take no gold.
        boards.BuyQualityLvl(Currency.Gold, 30, 1, null);
        Assert.Equal((1, 994_000, gold), (boards.QualityLevel(), Wallet.MoneyRUB, Wallet.MoneyGold));

        boards.BuyQualityLvl(Currency.RUB, 12_000, 2, null);
        // Gold completes level 2 at once, although its silver research is still running. With
        // level 3 that makes 60 + 300 = 360 gold, and the profit rises from 100 to 150.
        boards.BuyQualityLvl(Currency.Gold, 60, 2, null);
        boards.BuyQualityLvl(Currency.Gold, 300, 3, null);
        Assert.Equal((3, gold - 360, 150), (boards.QualityLevel(), Wallet.MoneyGold, boards.Profit(Currency.RUB, null, true)));
    }

    [Fact]
    public void ReadyMadePlantsWorkAndSurviveARestart()
    {
        foreach (var plant in new[] { Plants.FurnishedHall, Plants.Early, Plants.Mid, () => Plants.FullHalls(3) })
        {
            using var game = TestGame.With(plant);
            game.Quit().Relaunch(after: TimeSpan.FromMinutes(10));
            Assert.All(Machines.GetMachineList(), machine => Assert.Equal(MachineState.Status.Work, machine.status));
            // The tolerance is a third of the cycle, because the machines and staff of these
            // plants may alter the product's plain time.
            Assert.All(Data.orderActiveList, order =>
                Assert.Equal(order.OrderDescription.CalcProductionTime(null), order.totalTime, order.totalTime / 3));
        }
    }
}
