namespace Kerf.Dev.Pace;

// Which products to make, and getting them started.
sealed partial class SensiblePlayer
{
    /// <summary>Breakdowns stop an order after some hours, by when it has filled about this many cells of the store.</summary>
    const int CellsPerOrder = 14;

    /// <summary>However small the store is, this many orders are worth having for the time that he is there.</summary>
    const int FewestOrders = 7;

    /// <summary>The level of the dearest model that he has bought. He takes them in turn.</summary>
    public int NewestModel { get; private set; } = 1;

    static IEnumerable<OrderDescription> Startable => OrderItemRepository.Instance.GetOrders4Lvl()
        .Where(product => !product.isSpecOffer && product.ValidateTakeOrder() && product.machineList.Keys.All(model => model.IsOpened()));

    /// <summary>The order that has to go if another is to start; none while the store has room for one more.</summary>
    static OrderActiveState? Outgoing => Data.orderActiveList.Count < Math.Max(FewestOrders, Data.productStoreDataManager.CellQty / CellsPerOrder)
        ? null
        : Data.orderActiveList.MinBy(order => HourlyProfit(order.OrderDescription));

    static List<MachineDescription> ModelsOf(OrderDescription product) =>
        [.. product.machineList.SelectMany(need => Enumerable.Repeat(need.Key, need.Value))];

    /// <summary>After salaries and wear.</summary>
    static double HourlyProfit(OrderDescription product) =>
        (double)product.PureProfit(Currency.RUB, null) * Singleton.SEC_IN_HOUR / product.CalcProductionTime(null);

    static double StartingPrice(OrderDescription product) => (product.IsUnlocked ? 0 : product.priceAg)
        + ModelsOf(product).Sum(model => model.priceRUB) + product.manList.Sum(need => need.Key.Salary * need.Value);

    /// <summary>Researches each model as it opens and puts one to work. Answers the price of the step that he can't pay for yet.</summary>
    double PursueNewMachines()
    {
        var wanted = Singleton.Instance.machineItemRepository.itemList.Cast<MachineDescription>()
            .Where(model => !model.isSpecOffer && model.IsAvailable() && model.playerLvl > NewestModel);
        foreach (var model in wanted)
        {
            if (model.GetItemResearchStatus() == ItemResearchState.Status.None)
            {
                if (Spare < model.ItemResearchPrice(Currency.RUB) || !Data.researchDataManager.ValidateStartResearch())
                    return model.ItemResearchPrice(Currency.RUB);

                model.DoBuyResearch(Currency.RUB, null);
                Note($"research of {model.itemId}");
            }

            if (!model.IsOpened())
                return model.priceRUB;

            if (!MachineManager.HasMachine(model.typeOfMachine))
            {
                var product = Startable.Where(each => each.machineList.ContainsKey(model)).MinBy(StartingPrice)!;
                if (Spare < StartingPrice(product) || !Start(product))
                    return StartingPrice(product);
            }

            NewestModel = model.playerLvl;
        }

        return 0;
    }

    bool Start(OrderDescription product)
    {
        if (Outgoing is { } outgoing)
            Retire(outgoing);

        if (!EnterHallWithRoom(product) || !HireCrew(product) || Wallet.MoneyRUB < StartingPrice(product))
            return false;

        if (!product.IsUnlocked)
            product.DoUnlockProduct(Currency.RUB, product.priceAg);

        var floor = Singleton.Instance.workshop;
        foreach (var (place, model) in floor.FindFreePlaces(ModelsOf(product))!)
        {
            var view = floor.SpawnMachine(model, MachineState.ConstructFromMachineDescription(model, inScreenCenter: true));
            view.SetPositionIso(place);
            MachineManager.Instance.SaveBoughtMachinePos(view, Currency.RUB);
        }

        if (!product.CanTake() || !OrderSelectMode.Instance.RunAutoMode(product))
            throw new InvalidOperationException($"{product.itemId} has all that it needs, but doesn't start.");

        Note($"an order of {product.itemId}");
        return true;
    }

    static bool HireCrew(OrderDescription product) => product.manList.Keys.All(kind =>
    {
        while (product.CountManAvailable(kind, bySlots4Order: true) < product.MachinesCountAll())
        {
            if (!Hire(kind.manType, kind.lvl))
                return false;
        }

        return true;
    });

    /// <summary>Where no hall has room, he has another built and waits for it.</summary>
    bool EnterHallWithRoom(OrderDescription product)
    {
        foreach (var hall in Data.workshopList.Where(hall => hall.isConstructed).OrderBy(hall => hall.CountMachinesInside()))
        {
            Enter(hall);
            if (Singleton.Instance.workshop.FindFreePlaces(ModelsOf(product)) is not null)
                return true;
        }

        var regular = WorkshopDescription.Find(WorkshopDescription.Type.DefaultWorkshop)!;
        if (Data.workshopList.TrueForAll(hall => hall.isConstructed) && Spare >= regular.priceRUB)
        {
            regular.DoBuy(Currency.RUB);
            Note("a hall");
        }

        return false;
    }

    /// <summary>Sells the order's machines, and lets go of the idle crew who are not good enough for the newest products.</summary>
    void Retire(OrderActiveState order)
    {
        Enter(WorkshopState.Find(order.WorkshopId)!);
        foreach (var machine in order.MachineList.ToList())
            MachineManager.Instance.SellMachineFromWorkshop(machine.MachineController!);

        var grade = Startable.Select(product => product.NeedEmplsLvl()).DefaultIfEmpty().Max();
        Data.workersOutsideList.FindAll(man => man.manType != ManState.ManType.Repairer && man.lvl < grade && !man.HasSalaryDebt())
            .ForEach(man => man.Leave());
        Note($"the end of {order.itemId}");
    }
}
