/*
 * Checks what the plant's bulk and single services charge and which machines they actually
 * restore. Each test starts from an empty plant, places broken or worn-out machines through the
 * helpers at the bottom, and hires repairers where needed. It then buys a service and compares the
 * drop in silver, gold and rubies with the expected price, often along with the dialog text. An
 * open dialog has to be answered with a click before the next step.
 */
using static Kerf.Game.Plant.Machines.MachineDescription.TypeOfMachine;
using static Kerf.Game.Services.Payable.PayableServiceItemDescription;

namespace Kerf.Game.Tests.Services;

public sealed class PayableServiceTests : ServiceTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so machines and staff from one case do not
    /// reach the next.
    /// </summary>
    public PayableServiceTests() => Start(Plants.Empty);

    /// <summary>
    /// With groups of 10, 25 machines give 3 repair fees (25 / 10 rounded up) but 2 overhaul fees
    /// (rounded down). Neither result falls below 1, and a group size of 0 also gives 1 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1, 1)]
    [InlineData(10, 11, 2, 1)]
    [InlineData(10, 25, 3, 2)]
    [InlineData(0, 25, 1, 1)]
    public void RepairFeesCountEveryGroupBegunAndOverhaulFeesOnlyWholeOnes(int group, int machines, int repair, int overhaul)
    {
        RemoteConfigManager.Instance.RepairAllMachinesRubPriceFactor = group;
        Assert.Equal((repair, overhaul), (CalcRepairAllMachinePrice(machines), CalcOverhaulAllMachinesRUBPrice(machines)));
    }

    /// <summary>
    /// Three machines at a group size of 1 cost 15 gold, so 5 each. Two repairers can take only two
    /// of them, so 10 is charged, not the 15 shown.
    /// </summary>
    [Fact]
    public void RepairersTakeWhatTheyCanAndTheFeeIsForThoseMachinesAtTheScaleShown()
    {
        RemoteConfigManager.Instance.RepairAllMachinesRubPriceFactor = 1;
        var machines = Broken(3);
        Assert.Equal((0, 0, 0), Buy(RepairAllMachinesRUB()));
        AssertSays("LBLW0168", 3);

        Game.Click("dialog/right");
        HireRepairers(2);
        Assert.Equal(15, RepairAllMachinesRUB().priceGold);
        Assert.Equal((0, 10, 0), Buy(RepairAllMachinesRUB()));
        Assert.Equal([true, true, false], machines.Select(machine => machine.isRepaired));
        AssertSays("LBLW0168", 1);
    }

    /// <summary>
    /// The quote covers LP1, KO2 and SG3 but not RP6. Two repairers reach LP1 and KO2, which cost
    /// 12,000 of the 24,000 silver.
    /// </summary>
    [Fact]
    public void TheBulkOverhaulByRepairersLeavesPremiumMachinesAloneAndStopsWithTheLastRepairer()
    {
        var machines = WornOut(LP1, RP6, KO2, SG3);
        HireRepairers(2);
        var service = OverhaulAllMachinesRUB();
        Assert.Equal("5 gold + 24,000 silver", service.CostStr());

        Assert.Equal((12_000, 5, 0), Buy(service));
        Assert.Equal([true, false, true, false], machines.Select(machine => machine.isRepaired));
        AssertSays("LBLW0155", 2);
    }

    /// <summary>
    /// One ruby short blocks the gold part too, so no machine is restored. Exactly 150 is enough.
    /// </summary>
    [Fact]
    public void TheInstantBulkOverhaulChargesEachMachineInItsOwnCurrencyOrNothingAtAll()
    {
        var machines = WornOut(LP1, SG3, RP6);
        var service = OverhaulAllMachinesGold();
        Assert.Equal("150 rubies + 45 gold", service.CostStr());

        Wallet.MoneyRb = 149;
        Assert.Equal((0, 0, 0), Buy(service, Currency.Rb));
        Assert.All(machines, machine => Assert.True(machine.IsFullDegradation));

        Wallet.MoneyRb = 150;
        Assert.Equal((0, 45, 150), Buy(service, Currency.Rb));
        Assert.All(machines, machine => Assert.Equal(0, machine.degradation));
    }

    [Fact]
    public void OneOverhaulNeedsARepairerForSilverAndNobodyForGold()
    {
        var machine = WornOut(KO2)[0];
        var service = OverhaulMachineRUB(machine);
        Assert.Equal("8,000 silver / 25 gold", service.CostStr());
        Assert.Equal((0, 0, 0), Buy(service, Currency.RUB));
        AssertSays("LBLY0301");

        Assert.Equal((0, 25, 0), Buy(service));
        Assert.False(machine.IsFullDegradation);
    }

    /// <summary>
    /// The only worn-out machine is an RP6, which repairers leave alone, so the overhaul stays
    /// premium even with the flag off. A repairer who is owed salary no longer counts for repairs.
    /// </summary>
    [Fact]
    public void RepairersAreOfferedOnlyWhenChosenAndWhileOneIsFreeAndPaid()
    {
        Broken(1);
        WornOut(RP6);
        var repairer = Plants.Hire(ManState.ManType.Repairer);
        Assert.True(GetActiveRepairAllMachinesService().IsPremium);

        Data.isPremiumRepairServiceActive = Data.isPremiumRestoreServiceActive = false;
        Assert.False(GetActiveRepairAllMachinesService().IsPremium);
        Assert.True(GetActiveRestoreAllMachinesService().IsPremium);
        Assert.True(SwitchToPremiumDescription(OverhaulAllMachinesGold()).IsPremium);
        AssertSays("LBLW0170");

        repairer.AddSalaryDebt(1);
        Assert.True(GetActiveRepairAllMachinesService().IsPremium);
    }

    [Fact]
    public void WhatIsAlreadyDoneOrCannotBeDoneIsNotChargedFor()
    {
        var hall = Plants.AddHall();
        Assert.Equal((0, 0, 0), Spent(() => AccelerateConstructingWorkshopService().DoBuy(hall, Currency.Gold, null)));
        AssertSays("LBLY0423");

        Game.Click("dialog/left");
        Assert.Equal((0, 0, 0), Buy(EmplLevelUp(Plants.Hire(ManState.ManType.Worker))));

        Plants.HireHead(HeadEmplDescription.CFO);
        HeadEmplDescription.CFO.State.SetActivePremium(true);
        // This purchase only opens the question; the click below confirms it, and that is where a
        // charge would show.
        Buy(HeadEmplPremium(HeadEmplDescription.HeadEmplType.CFO));
        Assert.Equal((0, 0, 0), Spent(() => Game.Click("dialog/left")));
    }

    static List<MachineState> Broken(int count) => [.. Enumerable.Range(0, count).Select(_ =>
    {
        var machine = Plants.Place(LP1);
        machine.SetBrokeValue(true);
        return machine;
    })];

    static List<MachineState> WornOut(params MachineDescription.TypeOfMachine[] codes)
    {
        // ToList places each machine once and keeps the order of the codes, which the tests rely
        // on when they compare by position.
        var machines = codes.Select(code => Plants.Place(code)).ToList();
        machines.ForEach(Plants.WearOut);
        return machines;
    }

    static void HireRepairers(int count)
    {
        for (var i = 0; i < count; i++)
            Plants.Hire(ManState.ManType.Repairer);
    }
}
