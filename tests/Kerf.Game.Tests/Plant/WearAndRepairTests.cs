/*
 * Checks when machines break down or wear out, and how repairs and overhauls bring them back to
 * work. Wear and breakdown counts are written straight into the sawmill's state, then time passes
 * in one jump, so a single tick has to settle the end of a repair and the cycles that follow it.
 * The counts of finished orders show from which moment production was resumed.
 */
using static Kerf.Game.Plant.Machines.MachineState;
using static Kerf.Game.Staff.ManState;

namespace Kerf.Game.Tests.Plant;

public sealed class WearAndRepairTests : PlantTest
{
    /// <summary>
    /// A life of 216,000 seconds has six breakdowns planned. At half wear three remain even if only
    /// two have happened, none remain once six have, and at full wear the count is already that of
    /// the next life.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6)]
    [InlineData(108_000, 2, 3)]
    [InlineData(108_000, 6, 0)]
    [InlineData(216_000, 6, 6)]
    public void BreakdownsLeftInALife(float wear, int suffered, int left)
    {
        Start(Plants.OneIdleSawmill);
        (Sawmill.degradation, Sawmill.brokenEventCounter) = (wear, suffered);
        Assert.Equal(left, Sawmill.BrokenEventQty());
    }

    [Fact]
    public void BreakdownsFallAfterTheRunInAndReliabilityPutsThemOff()
    {
        Start(Plants.OneRunningSawmill);
        var plain = Draw();
        Sawmill.reliabilityLvl = 5;
        var reliable = Draw();

        // Zero means that no breakdown was drawn, so it is left out of the range check and does
        // not count as the first slot.
        Assert.All(plain.Concat(reliable).Where(time => time != 0), time => Assert.InRange(time, 10_800, 216_100));
        Assert.InRange(plain.Count(InFirstSlot), 185, 200);
        Assert.InRange(reliable.Count(InFirstSlot), 75, 120);

        // The wear after the run-in, 216,000 - 10,800 = 205,200, is split into six slots of
        // 34,200, so the first one ends at 45,000.
        static bool InFirstSlot(float time) => time is > 0 and < 10_800 + 205_200 / 6;

        // The draws are collected into a list at once; a lazy sequence would make the plain draws
        // after reliability had been raised.
        static List<float> Draw() => [.. Enumerable.Range(0, 200).Select(_ =>
        {
            Sawmill.CalcNextBrokenTime(Order);
            return Sawmill.nextBrokenTime;
        })];
    }

    [Fact]
    public void TheBestFreeRepairerIsSentAndTheOrderCatchesUpFromTheEndOfTheRepair()
    {
        Start(Plants.OneRunningSawmill);
        Plants.Break(Sawmill);
        Assert.Equal(WorkshopState.WSStatus.Alarm, Hall.GetCurrentStatus());
        Plants.Hire(ManType.Repairer);
        var skilled = Plants.Hire(ManType.Repairer, level: 1);
        // The most skilled man has a salary owing, which makes him unavailable, so the choice
        // falls on level 1.
        Plants.Hire(ManType.Repairer, level: 2).salaryDebt = 1;

        Assert.True(Repair());
        Assert.False(Repair());
        Assert.Same(skilled, Sawmill.CurrentRepairer);
        Assert.Equal(199 / 3, Sawmill.RepairCurrentTimeInt());

        // Integer division gives 66 + 860 + 1 = 927 seconds; the last second covers the fraction
        // dropped from 200 / 3. Ten finished orders are possible only if the order is credited
        // from the end of the repair and not from this tick.
        Pass(200 / 3 + 10 * Cycle + 1);
        Assert.Equal((Status.Work, false, ""), (Sawmill.status, Sawmill.isRepaired, Sawmill.repairerId));
        Assert.Contains(skilled, Data.workersOutsideList);
        Assert.Equal(10, Data.doneOrderCounter);
    }

    [Fact]
    public void ABreakdownOutranksADebtWhichShowsAgainAfterTheRepair()
    {
        Start(Plants.OneRunningSawmill);
        var debt = MachineStopReason.New(Sawmill.GetEmplState(ManType.Worker)!, Status.EmplDebtSalary, 0);
        Sawmill.AddStopReason(debt);
        // Adding the same reason twice must store it once: the count of 2 below is the debt and
        // the breakdown.
        Sawmill.AddStopReason(debt);
        Plants.Break(Sawmill);
        Assert.Equal((Status.Broke, 2), (Sawmill.status, Sawmill.stopReasons.Count));

        Sawmill.SetBrokeValue(false);
        Assert.Equal((Status.EmplDebtSalary, OrderActiveState.Status.WaitEmplSalary), (Sawmill.status, Order.curStatus));
    }

    [Theory]
    [InlineData(0, Status.Idle)]
    [InlineData(216_000, Status.FullDegradation)]
    public void AMachineStaysBrokenWithoutItsOrder(float wear, Status afterRepair)
    {
        Start(Plants.OneRunningSawmill);
        Plants.Break(Sawmill);
        Sawmill.degradation = wear;
        OrderManager.Instance.CancelOrder(Order, false);
        // The breakdown belongs to the machine and not to its order, so cancelling the order
        // neither mends it nor frees it for another.
        Assert.Equal((Status.Broke, false), (Sawmill.status, Sawmill.IsAivailable4Order()));

        Sawmill.SetBrokeValue(false);
        Assert.Equal(afterRepair, Sawmill.status);
    }

    /// <summary>
    /// Wear starts two and a half cycles short of the limit. The third cycle crosses it and is
    /// still completed, so three orders are done before the machine stops.
    /// </summary>
    [Fact]
    public void AWornMachineFinishesItsCycleAndHasABreakdownPlannedForItsNextLife()
    {
        Start(Plants.OneIdleSawmill);
        (Sawmill.degradation, Sawmill.brokenEventCounter) = (216_000 - 2.5f * Cycle, 6);
        Plants.Take("1");

        Pass(Hour);
        Assert.Equal((Status.FullDegradation, 3), (Sawmill.status, Data.doneOrderCounter));
        Assert.InRange(Sawmill.nextBrokenTime, 10_800, 216_000);

        Plants.Hire(ManType.Repairer, level: 3);
        Assert.True(Overhaul());
        // The overhaul takes 43,200 / 10 = 4,320 seconds with this repairer. Two more cycles
        // follow in the same jump and bring the order count from 3 to 5.
        Pass(43_200 / 10 + 2 * Cycle + 1);
        Assert.Equal((Status.Work, 0, 5, ""), (Sawmill.status, Sawmill.brokenEventCounter, Data.doneOrderCounter, Sawmill.repairerId));
    }

    [Fact]
    public void AnOverhaulCutShortWithGoldDoesNotBackdateTheNext()
    {
        Start(Plants.OneRunningSawmill);
        Plants.WearOut(Sawmill);
        Plants.Hire(ManType.Repairer, level: 3);
        Overhaul();
        Sawmill.Overhaul();
        Pass(0);

        Plants.WearOut(Sawmill);
        // If the moment of the first overhaul were still remembered, these three hours would be
        // credited as about 125 cycles; none may be.
        Pass(3 * Hour);
        Sawmill.Overhaul();
        Pass(1);
        Assert.Equal((Status.Work, 0), (Sawmill.status, Data.doneOrderCounter));
    }

    [Fact]
    public void AChiefEngineerAtHisBestAvertsEveryBreakdown()
    {
        Start(Plants.OneIdleSawmill);
        Plants.Take("1");
        // Shows that a breakdown is planned without the chief engineer, so the later False is his
        // doing.
        Assert.True(Sawmill.HasBrokenTime);

        Plants.HireHead(HeadEmplDescription.ChiefEngineer, HeadEmplDescription.LEVEL_MAX);
        HeadEmplDescription.ChiefEngineer.State.SetActivePremium(true);
        Assert.False(Sawmill.HasBrokenTime);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("sale", false)]
    [InlineData("another hall", false)]
    public void ANewRepairerGoesToTheMachineHeWasHiredForWhileItIsStillThere(string meanwhile, bool goes)
    {
        Start(Plants.OneIdleSawmill);
        // Held in a local because after the sale the hall is empty and Sawmill would fail on index
        // 0.
        var machine = Sawmill;
        Plants.WearOut(machine);
        // Recruiting looks here for the machine that the new man was hired for; he must stay
        // outside if it has been sold or the player has entered another hall.
        MachineManager.machineStateRepair = machine;
        if (meanwhile == "sale")
            Machines.SellMachineFromWorkshop(machine.MachineController!);
        else if (meanwhile == "another hall")
            Plants.Enter(Plants.AddHall());

        HRManager.Instance.RecruitMan(ManDescription.Find(ManType.Repairer, 0, true)!, false, true);
        Assert.Equal(goes, machine.isRepaired);
        Assert.Equal(goes, !Data.workersOutsideList.Exists(man => man.manType == ManType.Repairer));
    }

    static bool Repair() => Sawmill.RepairMachine(false, NOT_ENOUGH_REPAIRER_MESSAGE, false, true, null);

    /// <summary>
    /// Only begins an overhaul, which then takes time, unlike Sawmill.Overhaul(), which completes
    /// one on the spot.
    /// </summary>
    static bool Overhaul() => Sawmill.RestoreMachine(false, NOT_ENOUGH_REPAIRER_MESSAGE, false, null);
}
