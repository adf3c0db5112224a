/*
 * Compares what the product needs with what the player has, and decides whether another order may
 * start. Two separate questions are answered: whether free machines and staff suffice (CanTake and
 * ValidateAvailableResourcesForOrder), and whether the finance director's limit on running orders
 * leaves room (ValidateTakeOrder). Staff can be counted as people or as places at machines, and
 * both sides of a comparison must use the same unit. It also sizes player tasks from the cycle
 * time.
 */
namespace Kerf.Game.Production.Products;

public sealed partial class OrderDescription
{
    const string OrderLimitTitle = "LBLW0132";
    const string OrderLimitHire = "LBLW0133";
    const string OrderLimitPromote = "LBLW0134";
    const string OrderLimitFinal = "LBLW0135";
    const string Promote = "LBLW0136";
    const string LacksMachinesAndStaff = "LBLW0259";
    const string LacksMachines = "LBLW0260";
    const string LacksStaff = "LBLW0261";

    /// <summary>The number of different models.</summary>
    public int MachinesCount() => machineList.Count;

    /// <summary>
    /// Counts single machines: two of one model and one of another give 3, where MachinesCount
    /// gives 2. It is also the number of engineer places and of workers needed.
    /// </summary>
    public int MachinesCountAll() => machineList.Values.Sum();

    /// <summary>
    /// The first staff entry speaks for the whole crew; a product without staff gives 0.
    /// </summary>
    public int NeedEmplsLvl() => manList.Keys.FirstOrDefault()?.lvl ?? 0;

    /// <summary>Counting from 1, through the machines and then the staff.</summary>
    public ItemDescription? GetOrderItem(int num) => machineList.Keys.Concat<ItemDescription>(manList.Keys).ElementAtOrDefault(num - 1);

    /// <param name="byMachineService">Count engineers as people, who serve three machines each, and not as places.</param>
    public int GetNeededEmpls(ManState.ManType manType, bool byMachineService) => manType == ManState.ManType.Engineer && byMachineService
        ? (int)MathF.Ceiling((float)MachinesCountAll() / HRManager.ENGINEER_MACHINE_SERVICE)
        : MachinesCountAll();

    /// <summary>
    /// Staff numbers follow from the machine count and not from manList's values. A model that the
    /// product doesn't use gives 0.
    /// </summary>
    public int GetNeededQtyItem(ItemDescription item, bool byMachineService) => item switch
    {
        ManDescription man => GetNeededEmpls(man.manType, byMachineService),
        MachineDescription model => machineList.GetValueOrDefault(model),
        _ => 0,
    };

    public int CountMachinesAvailable(MachineDescription machineDescription) => FreeMachines(machineDescription).Count();

    public int CountManAvailable(ManDescription manDescription, bool bySlots4Order) =>
        CountManAvailable(manDescription, Singleton.Instance.workshopState, bySlots4Order);

    /// <summary>Among the hall's staff and those who wait outside.</summary>
    /// <param name="bySlots4Order">Count engineers by how many more machines they can serve.</param>
    public int CountManAvailable(ManDescription manDescription, WorkshopState workshopState, bool bySlots4Order)
    {
        // Staff above the required level qualify too, so a level 3 worker can fill a level 2
        // place.
        var able = workshopState.workersInsideList.Concat(GameDataManager.Instance.workersOutsideList)
            .Where(man => man.manType == manDescription.manType && man.lvl >= manDescription.lvl && man.Available4Order());
        // Two engineers who already serve one and two machines offer 2 + 1 = 3 places, though they
        // are two people.
        return bySlots4Order && manDescription.manType == ManState.ManType.Engineer
            ? able.Sum(engineer => HRManager.ENGINEER_MACHINE_SERVICE - engineer.CountServiceMachines(true))
            : able.Count();
    }

    public int CountItemAvailable(ItemDescription item, bool bySlots4Order) =>
        CountItemAvailable(item, Singleton.Instance.workshopState, bySlots4Order);

    /// <summary>Machines are always counted in the displayed hall.</summary>
    public int CountItemAvailable(ItemDescription item, WorkshopState workshopState, bool bySlots4Order) => item switch
    {
        ManDescription man => CountManAvailable(man, workshopState, bySlots4Order),
        MachineDescription model => CountMachinesAvailable(model),
        _ => 0,
    };

    /// <summary>
    /// Holds every free machine of the needed types, which can be more than one order uses.
    /// </summary>
    public List<MachineState> GetAvailableMachines() => [.. machineList.Keys.SelectMany(FreeMachines)];

    public bool MachinesIsAivailable() => machineList.All(need => CountMachinesAvailable(need.Key) >= need.Value);

    /// <summary>
    /// Both sides are in places: four machines need 4, and two idle engineers offer 6. Each staff
    /// entry is checked on its own, and a product without entries passes.
    /// </summary>
    public bool EmplsIsAivailable() => manList.Keys.All(man => CountManAvailable(man, true) >= GetNeededEmpls(man.manType, false));

    public bool CanTake() => MachinesIsAivailable() && EmplsIsAivailable();

    /// <summary>
    /// Asks about types alone, regardless of how many are needed or whether they are free.
    /// </summary>
    public bool HasMachines() => machineList.Keys.All(model => MachineManager.HasMachine(model.typeOfMachine));

    public MachineDescription? SpecOfferMachineDescription() => isSpecOffer ? machineList.Keys.FirstOrDefault() : null;

    /// <summary>How many orders of it are running.</summary>
    public int ActiveQty()
    {
        // Lets catalogue views ask before the game data exists.
        if (GameDataManager.IsNull)
            return 0;

        var count = 0;
        foreach (var order in GameDataManager.Instance.orderActiveList)
            count += order.itemId == itemId ? 1 : 0;

        return count;
    }

    public bool IsActive() => ActiveQty() > 0;

    /// <summary>More are running than the finance director allows without his premium.</summary>
    public bool IsOverAllowedQty() => !isSpecOffer && ActiveQty() > HeadEmplDescription.CFO.OrderQtyFactor(false);

    /// <summary>
    /// The comparison is strict because the new order is not yet counted: with a limit of 2, one
    /// running order leaves room and two do not.
    /// </summary>
    public bool ValidateTakeOrder() => isSpecOffer || ActiveQty() < HeadEmplDescription.CFO.OrderQtyFactor(true);

    public bool ValidateTakeOrderWithMessage()
    {
        if (ValidateTakeOrder())
            return true;

        var director = HeadEmplDescription.CFO;
        // The hiring case must come first, since level advice only makes sense for an active
        // director. At the top level there is no remedy, so the button text stays empty.
        var (message, remedy) = !director.State.isActive ? (OrderLimitHire, CommonText.Hire)
            : director.State.IsMaxLevel() ? (OrderLimitFinal, null)
            : (OrderLimitPromote, Promote);
        InfoActionDialogController.Instance.ShowDialog(
            LangManager.Translate(message), remedy is null ? "" : LangManager.Translate(remedy), LangManager.Translate(CommonText.Cancel),
            director.ShowHeadEmplListOrInfoIfOpen, title: LangManager.Translate(OrderLimitTitle));
        return false;
    }

    public bool ValidateAvailableResourcesForOrder()
    {
        // Both checks run before the choice, so a single notice can name both shortages.
        var lack = (MachinesIsAivailable(), EmplsIsAivailable()) switch
        {
            (false, false) => LacksMachinesAndStaff,
            (false, true) => LacksMachines,
            (true, false) => LacksStaff,
            _ => null,
        };
        if (lack is not null)
            Notice.Show(lack);

        return lack is null;
    }

    /// <summary>How many cycles a task may ask for.</summary>
    /// <param name="baseSec">The time allowed; 0 for the rest of today.</param>
    public int PlayerTaskReqQty(bool useCFOFactor, float baseSec)
    {
        var now = Singleton.CurrentDateTime;
        // Late in the evening the rest of the day is stretched to an hour: at 23:50 the 600 s left
        // become 3600.
        if (baseSec <= 0)
            baseSec = Math.Max((float)(Singleton.BeginOfNextDay(now) - now).TotalSeconds, Singleton.SEC_IN_HOUR);

        var cycle = CalcProductionTime(null);
        var orders = useCFOFactor ? HeadEmplDescription.CFO.OrderQtyFactor(true) : 1;
        // Two orders over 7200 s with a 1500 s cycle make 9.6 cycles; a factor of 0.5 gives 4.8,
        // floored to 4.
        var quantity = (int)MathF.Floor(orders * baseSec / cycle * RemoteConfigManager.Instance.PTaskOrderFactor);
        // A short cycle that fits the time still gives a task of 1 when the factor pushes it below
        // one; a two-hour cycle stays at 0.
        return quantity == 0 && cycle < baseSec && cycle < Singleton.SEC_IN_HOUR ? 1 : quantity;
    }

    /// <summary>
    /// Matches on typeOfMachine, so a machine needn't carry the same description object. The query
    /// is lazy and looks at the hall anew on each enumeration.
    /// </summary>
    static IEnumerable<MachineState> FreeMachines(MachineDescription model) => Singleton.Instance.workshopState.machinesInsideList
        .Where(machine => machine.typeOfMachine == model.typeOfMachine && machine.IsAivailable4Order());
}
