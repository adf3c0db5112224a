namespace Kerf.Game.Services.Payable;

/// <summary>A paid service, built on demand as a catalogue entry.</summary>
public sealed class PayableServiceItemDescription() : ItemDescription("")
{
    public static PayableServiceItemDescription PayAllSalaryService() => Unbuilt.Answer(new PayableServiceItemDescription { priceGoldOrig = 1 });

    public static void EmplLevelUpMEMessage(ManState employee) => Unbuilt.Skip();

    public static void HeadEmplPremiumMEMessage(HeadEmplDescription.HeadEmplType headEmplType) => Unbuilt.Skip();

    public static void GetAllProfitMEMessage() => Unbuilt.Skip();

    public override string ResourcesPath() => Unbuilt.Answer("");

    public override bool BuyMethod(Currency currency) => Unbuilt.Answer(false);

    public override void AddShopTileButtonListeners(Button button, WindowTileIniter? tile, Currency currency) => Unbuilt.Skip();

    public override void Add2AllItemRepository() => Unbuilt.Skip();

    public static void PayAllSalaryMEMessage() => Unbuilt.Skip();

    public static void RepairAllMachinesMEMessage() => Unbuilt.Skip();

    public static void OverhaulAllMachinesMEMessage() => Unbuilt.Skip();

    public enum ServiceType
    {
        BuyAll, AcceleratorWorkshop, PayAllSalary, ClearAllBoxes, RepairAllMachinesGold, FastRepairMachine, OverhaulMachine, OverhaulMachineRUB,
        GetAllProfit, GetAllOrders, AcceleratorOrder, HeadEmplPremium, OverhaulAllMachinesRUB, EmplLvlUp, RepairAllMachinesRUB,
        OverhaulAllMachinesGold, ProductionSpeedUpFullTime,
    }
}
