/*
 * Checks how machines are bought, moved, stored, sold and staffed, and how their profit is
 * collected. A test starts a prepared plant and calls MachineManager; where a place must be
 * chosen, it answers the bottom bar with ok or cancel, then reads the wallet, the hall and the
 * store. The helpers inherited from PlantTest look the game's objects up again on each access, so
 * Sawmill means whichever machine is first in the first hall at that moment. A test that removes
 * or reorders machines needs a local reference instead.
 */
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Tests.Plant;

public sealed class MachineManagerTests : PlantTest
{
    [Fact]
    public void AMachineIsPaidForOnlyWhenItsPlaceIsConfirmed()
    {
        Start(Plants.OneIdleSawmill);
        Assert.False(Machines.BuyMachine(Plants.Model(KO2), Currency.RUB));

        // True means only that placing has begun: after the cancel below, the gold is still 10,000
        // and the count still 1.
        Assert.True(Machines.BuyMachine(Plants.Model(LP1), Currency.Gold));
        Game.Click("bottomBar/cancel").Settle();
        Assert.Equal((10_000, 1), (Wallet.MoneyGold, MachineManager.CountMachines()));

        Machines.BuyMachine(Plants.Model(LP1), Currency.Gold);
        Game.Click("bottomBar/ok");
        Assert.Equal((10_000 - 25, 1, true), (Wallet.MoneyGold, Wallet.Experience, GameManager.canSave));
        Assert.Equal(new Vector2(18, 17), Hall.machinesInsideList[1].curIsoPos);
    }

    [Fact]
    public void AMoveThatWasNeverConfirmedIsUndoneWhenTheHallIsLoaded()
    {
        Start(Plants.OneIdleSawmill);
        Machines.MoveMachine(Sawmill.MachineController!);
        // Starting a move gives up the machine's tiles at once, so a hall with one machine has no
        // busy tiles until the move is confirmed or undone.
        Assert.Empty(Singleton.Instance.workshop.busyTilesList);
        Sawmill.MachineController!.SetPositionIso(new Vector2(3, 3));

        Game.Quit().Relaunch();
        // A zero posBeforeMove marks that no move is pending; the old place must be restored
        // before it is cleared.
        Assert.Equal((new Vector2(10, 10), Vector2.Zero), (Sawmill.curIsoPos, Sawmill.posBeforeMove));
        Assert.Equal(Sawmill.CalcBusyTiles(), Singleton.Instance.workshop.busyTilesList.Select(tile => tile.curIsoPos));
    }

    /// <summary>
    /// Three questions can be open when the windows are closed: a move, a purchase and the choice
    /// of a machine for an order. Each must be withdrawn, or the next step would start on top of a
    /// half-finished one.
    /// </summary>
    [Fact]
    public void ClosingTheBarFromOutsideUndoesWhatItWasAskingAbout()
    {
        Start(Plants.OneIdleSawmill);
        Machines.MoveMachine(Sawmill.MachineController!);
        Sawmill.MachineController!.SetPositionIso(new Vector2(3, 3));
        CloseEverything();
        Assert.Equal((new Vector2(10, 10), Vector2.Zero), (Sawmill.curIsoPos, Sawmill.posBeforeMove));

        Machines.BuyMachine(Plants.Model(LP1), Currency.RUB);
        CloseEverything();
        // The view of the unplaced purchase must leave the scene too, so the sawmill's own view is
        // the only one found.
        Assert.Equal([Sawmill.MachineController], Scene.FindAll<MachineController>());

        OrderManager.Instance.RunOrderSelectMode(Plants.Product("1"));
        CloseEverything();
        Assert.False(OrderSelectMode.Instance.IsRunned);

        void CloseEverything() => Game.Settle().Do(() => UIManager.CloseAllWindows(false, default, false)).Settle();
    }

    [Fact]
    public void TheCrewFollowsAMovedMachine()
    {
        Start(Plants.OneIdleSawmill);
        var view = Sawmill.MachineController!;
        Machines.MoveMachine(view);
        view.SetPositionIso(new Vector2(3, 3));
        Game.Click("bottomBar/ok");

        // The two men stand at fixed offsets from the machine, (+2, -1) and (-1, -1), so a machine
        // at (3, 3) sends them to (5, 2) and (2, 2).
        Assert.Equal([new(5, 2), new(2, 2)], Hall.workersInsideList.Select(man => man.targetIsoPos).ToList());
    }

    [Fact]
    public void StoringNeedsAnEmptyCellAndKeepsTheMachineAsItWas()
    {
        Start(Plants.OneIdleSawmill);
        var (first, second) = (Sawmill, Plants.Place(LP1));
        first.AddDurabilityLvl();

        Assert.True(Machines.ToStoreMachine(first.MachineController!));
        // The store has a single cell, which the first machine has just filled, so the second is
        // refused and stays in the hall.
        Assert.False(Machines.ToStoreMachine(second.MachineController!));
        Assert.Equal([second], Hall.machinesInsideList);
        // A stored machine gives up its worker but still counts as owned, hence two of this type
        // with one in the hall.
        Assert.Equal(("", 2), (first.workerId, MachineManager.CountMachines(LP1)));
        Assert.NotEqual("", second.workerId);

        var cell = Data.machineStoreList.Single();
        Machines.SetMachine2WorkshopFromStore(cell);
        Game.Click("bottomBar/ok");
        // A machine that comes back is appended to the hall's list, so it now follows the one that
        // stayed; its durability level has survived the stay.
        Assert.Equal([second, first], Hall.machinesInsideList);
        Assert.Equal((true, 1), (cell.IsBlank, first.durabilityLvl));
    }

    /// <summary>
    /// Half of 280,800 seconds of wear takes a quarter off the price of 10,000; the full wear on a
    /// machine that has given up leaves a fifth of it.
    /// </summary>
    [Theory]
    [InlineData(0, false, 10_000)]
    [InlineData(140_400, false, 7_500)]
    [InlineData(280_800, true, 2_000)]
    public void WearLowersWhatAMachineFetches(float wear, bool hasGivenUp, float price)
    {
        Start(Plants.Empty);
        var machine = Plants.Place(DP5);
        machine.degradation = wear;
        if (hasGivenUp)
            Plants.WearOut(machine);

        Assert.Equal(price, machine.CalcSellPrice());
    }

    [Fact]
    public void SellingCancelsTheOrderForfeitsTheProfitAndClearsTheGoods()
    {
        Start(Plants.OneRunningSawmill);
        var other = Plants.WithoutBreakdowns(Plants.Produce("2"));
        Pass(6 * Hour);
        Assert.Equal(OrderActiveState.Status.FullStore, other.curStatus);
        // Worked out before the sale, because afterwards Sawmill would be the other machine. The
        // sawmill's uncollected profit is left out of the sum, so the equality below shows that it
        // is lost.
        var expected = Wallet.MoneyRUB + Sawmill.CalcSellPrice();

        Machines.SellMachineFromWorkshop(Sawmill.MachineController!);
        Assert.Equal(expected, Wallet.MoneyRUB);
        Assert.Equal([other], Data.orderActiveList);
        Assert.Equal(other.machineList[0].productStoreValue, Store.productQty, 0.01f);
        // Removing the sawmill's goods makes room in the shared store, which lets the waiting
        // order run again without a tick.
        Assert.Equal(OrderActiveState.Status.Process, other.curStatus);
    }

    [Fact]
    public void StaffMustBeSkilledEnoughAndAnEngineerServesThree()
    {
        Start(Plants.Empty);
        var (novice, first, second) = (Plants.Hire(ManType.Worker), Plants.Hire(ManType.Engineer, 1), Plants.Hire(ManType.Engineer, 1));

        var machines = new[] { FS10, SG3, SG3, SG3 }.Select(code => Plants.Place(code)).ToList();
        // The novice does not qualify for the first machine and goes to the next one that accepts
        // him; a worker serves one machine, so the last two get none.
        Assert.Equal([null, novice, null, null], machines.Select(machine => machine.GetEmplState(ManType.Worker)));
        Assert.Equal([first, first, first, second], machines.Select(machine => machine.GetEmplState(ManType.Engineer)));
    }

    [Theory]
    [InlineData(true, 100)]
    [InlineData(false, 200)]
    public void OnlyCollectingFromAllMachinesIsDoubled(bool isTap, int silver)
    {
        Start(Plants.OneIdleSawmill);
        var heard = 0;
        MachineState.OnCommitProfit += (_, _) => heard++;
        OrderManager.isX2ProfitActive = true;
        (Sawmill.profitRub, Sawmill.profitExp) = (100, 2.9f);

        Sawmill.CommitProfit(isTap);
        // Doubling touches silver only. Experience of 2.9 is cut to 2 in both cases, whereas
        // doubling it first would give 5.
        Assert.Equal((1_000_000 + silver, 2, false, 1), (Wallet.MoneyRUB, Wallet.Experience, Sawmill.HasProfit(), heard));
    }
}
