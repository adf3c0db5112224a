namespace Kerf.Testing;

// The steps that plants are built from. They go through the game's own operations, past its windows and its checks of level and money.
public static partial class Plants
{
    public static MachineDescription Model(MachineDescription.TypeOfMachine code) => MachineItemRepository.FindMachine(code)!;

    /// <param name="id">As the product table has it, such as "1".</param>
    public static OrderDescription Product(string id) => OrderItemRepository.Instance.FindOrder(OrderItemRepository.Id2OrderId(id), true)!;

    /// <summary>Researches the model and puts one in the displayed hall for nothing: where asked, or in the first free place.</summary>
    public static MachineState Place(MachineDescription.TypeOfMachine code, Vector2? at = null)
    {
        var (model, floor) = (Model(code), Singleton.Instance.workshop);
        var place = at ?? floor.FindFreePlace(model);
        if (place is null || !floor.IsFreePlace(model, place.Value))
            throw new InvalidOperationException($"There is no room for a {code}.");

        if (model.UseResearch())
            ResearchDataManager.Instance!.FinishMachineResearch(code, null);

        var machine = MachineState.ConstructFromMachineDescription(model, inScreenCenter: true);
        machine.curIsoPos = place.Value;
        MachineManager.Instance.SaveNewMachinePos(floor.SpawnMachine(model, machine));
        return machine;
    }

    /// <summary>Hires somebody, who waits outside. That costs his advance and gives no experience.</summary>
    public static ManState Hire(ManState.ManType kind, int level = 0)
    {
        var game = GameDataManager.Instance;
        var (experience, pool) = (game.playerState.Experience, game.hrDataManager);

        // He comes from a pool of his own, so that the player's stays full.
        game.hrDataManager = new HRDataManager();
        game.playerState.Experience = 0;
        HRManager.Instance.RecruitMan(ManDescription.Find(kind, level, true)!, updateOrderInfoWindow: false, findMachine: false);
        (game.playerState.Experience, game.hrDataManager) = (experience, pool);
        return game.workersOutsideList[^1];
    }

    /// <summary>Gives a machine of the displayed hall a worker and an engineer, hiring only where nobody suitable is to be had.</summary>
    public static MachineState Staff(MachineState machine, int level = 0)
    {
        level = Math.Max(level, machine.workersLvl);
        foreach (var kind in new[] { ManState.ManType.Worker, ManState.ManType.Engineer })
        {
            if (machine.GetEmplState(kind)?.lvl < level)
                HRManager.Instance.SetFreeEmplMachine(machine, kind);

            MachineManager.Instance.FindEmpls4Machine(machine, level, reattach: false);
            if (machine.GetEmplState(kind) is null)
                HRManager.Instance.AttachMan2Machine(Hire(kind, level), null, machine, null, false);
        }

        return machine;
    }

    public static void Unlock(string productId)
    {
        if (!Product(productId).IsUnlocked)
            ResearchDataManager.UnlockProduct(Product(productId).itemId);
    }

    /// <summary>Starts a product on the displayed hall's free machines.</summary>
    public static OrderActiveState Take(string productId)
    {
        Unlock(productId);
        return OrderSelectMode.Instance.RunAutoMode(Product(productId), playSound: false)
            ? GameDataManager.Instance.orderActiveList[^1]
            : throw new InvalidOperationException($"The hall has no free machines for product {productId}.");
    }

    /// <summary>Starts a product in the displayed hall, on machines and staff that are brought in for it.</summary>
    public static OrderActiveState Produce(string productId)
    {
        var product = Product(productId);
        var places = Singleton.Instance.workshop.FindFreePlaces(MachinesOf(product))
            ?? throw new InvalidOperationException($"There is no room for product {productId}.");
        var machines = places.Select(place => Staff(Place(place.Value.typeOfMachine, place.Key), product.NeedEmplsLvl())).ToList();
        Unlock(productId);
        return OrderManager.Instance.TakeOrder(product, machines);
    }

    public static void Produce(params string[] productIds) => Array.ForEach(productIds, id => Produce(id));

    /// <summary>Takes back the order's planned breakdowns, until something draws them again.</summary>
    public static OrderActiveState WithoutBreakdowns(OrderActiveState order)
    {
        order.machineList.ForEach(machine => machine.ClearEventList(resetLastTickTime: false));
        order.CalcMinNextBrokenTime();
        return order;
    }

    /// <summary>Breaks a machine that has an order, now.</summary>
    public static void Break(MachineState machine) =>
        machine.AddStopReason(MachineStopReason.New(machine, MachineState.Status.Broke, machine.processedTime));

    /// <summary>Uses up a machine's life, as if the cycle in which that happened had just ended.</summary>
    public static void WearOut(MachineState machine)
    {
        machine.AddDegradationValue(machine.LifeTime());
        machine.status = MachineState.Status.FullDegradation;
        machine.RecalcOrderStopIntervalsForMachine(reinitProcessedTime: false);
        machine.RefreshStatus();
    }

    /// <summary>Adds a finished hall for nothing.</summary>
    public static WorkshopState AddHall(WorkshopDescription.Type type = WorkshopDescription.Type.DefaultWorkshop)
    {
        var game = GameDataManager.Instance;
        var hall = new WorkshopState(game.GetNextWorkshopNum(), type) { isConstructed = true };
        game.workshopList.Add(hall);
        WorkshopItemRepository.RecalcPrice();
        return hall;
    }

    public static void Enter(WorkshopState hall) => GameManager.GoToWorkshop(hall.workshopId, closeAllWindows: false, force: true);

    /// <summary>Takes a department head on for nothing, at this level.</summary>
    public static void HireHead(HeadEmplDescription head, int level = 0)
    {
        var state = head.State;
        var before = (state.isActive, state.currentLevel);
        (state.isActive, state.currentLevel) = (true, level);
        state.UpdateRelatedEntity(before.isActive, before.currentLevel, state.isPremiumActive);
    }

    static List<MachineDescription> MachinesOf(OrderDescription product) =>
        [.. product.machineList.SelectMany(need => Enumerable.Repeat(need.Key, need.Value))];

    static bool Fits(OrderDescription product) => Singleton.Instance.workshop.FindFreePlaces(MachinesOf(product)) is not null;
}
