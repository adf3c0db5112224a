namespace Kerf.Game.Production.Orders;

/// <summary>Takes and cancels orders, drives them on the tick, and replans them when something they depend on changes.</summary>
public sealed partial class OrderManager
{
    public const float X2PROFIT_FACTOR = 2;

    const string ConfirmCancel = "LBLY0480";
    const string TooLateToCancel = "LBLY0481";

    /// <summary>On this level, running everything there is to run earns the next one, which opens more.</summary>
    const int FreeLevelUpFrom = 2;

    /// <summary>A copy of the running orders for one pass, during which they may leave the list.</summary>
    readonly List<OrderActiveState> pass = [];

    bool storeWasFull;
    bool isProfitDoubled;
    EventHandler<EventArgsCommon>? onTakeOrder;

    public static event EventHandler<EventArgsCommon> OnTakeOrder
    {
        add => Instance.onTakeOrder += value;
        remove => Instance.onTakeOrder -= value;
    }

    public static OrderManager Instance => Singleton.Instance.orderManager;

    /// <summary>The store was full when the present pass began. All its orders go by this one answer.</summary>
    public static bool StoreIsFullTmp => Instance.storeWasFull;

    /// <summary>An advert has earned the doubling of the next collection from all machines. It is not saved.</summary>
    public static ref bool isX2ProfitActive => ref Instance.isProfitDoubled;

    static List<OrderActiveState> Running => GameDataManager.Instance.orderActiveList;

    /// <summary>Makes ordinary orders of up to this many of a product's that run over the allowance.</summary>
    public static void SetFalseIsOverAllowedQty(string orderItemId, int qty)
    {
        if (GameDataManager.IsNull || !HeadEmplDescription.CFO.State.isPremiumActive)
            return;

        foreach (var order in Running.Where(order => order.isOverAllowedQty && order.itemId == orderItemId).Take(qty))
            order.isOverAllowedQty = false;
    }

    public static void SetFalseIsOverAllowedQtyForAllOrders(int qty)
    {
        foreach (var product in Running.Where(order => order.isOverAllowedQty).Select(order => order.itemId).Distinct().ToList())
            SetFalseIsOverAllowedQty(product, qty);
    }

    public void RunOrderSelectMode(OrderDescription orderDescription) => OrderSelectMode.Instance.Run(orderDescription);

    /// <param name="workshopId">Empty for the displayed hall.</param>
    public OrderActiveState TakeOrder(OrderDescription orderDescription, List<MachineState> selectedMachines, string workshopId = "")
    {
        GameManager.canSave = false;
        try
        {
            var order = Start(orderDescription, selectedMachines, workshopId is "" ? Singleton.Instance.workshopState.workshopId : workshopId);
            ReportTaken(orderDescription);
            return order;
        }
        finally
        {
            GameManager.canSave = true;
        }
    }

    public void CancelOrderDialog(OrderActiveState orderActiveState) =>
        Confirmation.Ask(LangManager.Translate(ConfirmCancel), () => CancelOrder(orderActiveState, true));

    public void CancelOrder(OrderActiveState orderActiveState, bool showError)
    {
        var isBeingCredited = orderActiveState.curStatus == OrderActiveState.Status.Completed;

        // It may have ended by itself while the confirmation was up.
        if (!isBeingCredited && Running.Contains(orderActiveState))
            orderActiveState.SetStatus(OrderActiveState.Status.Cancelled, false, false);

        Scene.Find<WindowOrdersInfoController>()?.CloseIfActive();
        if (!isBeingCredited)
            Scene.Find<SoundManager>()?.StopMachineSound();
        else if (showError)
            Notice.Show(TooLateToCancel);
    }

    /// <summary>One pass over all running orders. One that fails holds up neither the others nor the rest of the tick.</summary>
    public void UpdateStates()
    {
        const string Failure = "OrderManager.UpdateStates() {0}";
        var store = ProductStoreDataManager.Instance;
        storeWasFull = store.IsFullStore;
        Guard.Try(Failure, store, static each => each.CalcOverflowTime(forceCalc: false));

        pass.AddRange(Running);
        foreach (var order in pass)
        {
            if (!Guard.Try(Failure, order, Step))
                Guard.Try(Failure, order, Recover);
        }

        pass.Clear();
    }

    public void CalcOrderStopIntervalsAll(bool reinitProcessedTime = false) => ForEach(
        "OrderManager.CalcOrderStopIntervalsList()", Running,
        order => order.CalcStopIntervals(null, reinitProcessedTime, onlyFullDegradation: false));

    public void CalcNewStatusAllOrders() => CalcNewStatusOrderList(Running);

    public void CalcNewStatusAllNotActiveOrders() =>
        CalcNewStatusOrderList(Running.FindAll(order => order.curStatus != OrderActiveState.Status.Process));

    public void CalcNewStatusOrderList(List<OrderActiveState> orderList) =>
        ForEach("OrderManager.CalcNewStatusOrderList()", orderList, RecalcActiveOrder);

    public void RecalcActiveOrder(OrderActiveState orderActiveState)
    {
        orderActiveState.InitStates(isComplete: false);
        orderActiveState.CalcNewStatus(allowAnalyzingCompleted: false);
    }

    /// <summary>Binds the machines and their crews to an order, or lets them go.</summary>
    public void SetOrderId2States(List<MachineState> machineList, string orderId, bool isCancel)
    {
        foreach (var machine in machineList)
        {
            machine.OrderId = isCancel ? "" : orderId;
            SetOrderId2ManState(machine.GetEmplState(ManState.ManType.Worker), orderId, isCancel, machine);
            SetOrderId2ManState(machine.GetEmplState(ManState.ManType.Engineer), orderId, isCancel, machine);
        }
    }

    public void SetOrderId2ManState(ManState? manState, string orderId, bool isCancel, MachineState machineState) =>
        Guard.Try("OrderManager.SetOrderId2ManState() {0}", () => manState?.SetLastOrderId(orderId, isCancel, machineState));

    static void Step(OrderActiveState order)
    {
        if (order.curStatus == OrderActiveState.Status.Cancelled)
            order.SetStatus(OrderActiveState.Status.Cancelled, false, false);
        else
            order.IncProcessedTime(update: true);
    }

    /// <summary>After a failed step the same seconds must not be given again, and an order left Completed could never be cancelled.</summary>
    static void Recover(OrderActiveState order)
    {
        order.lastTickTime = Singleton.CurrentDateTime;
        order.CalcNewStatus(allowAnalyzingCompleted: true);
    }

    static void ForEach(string timingKey, List<OrderActiveState> orders, Action<OrderActiveState> work)
    {
        MVDiagnostic.IStartKey(timingKey);
        var failure = timingKey + " | {0}";
        foreach (var order in orders)
            Guard.Try(failure, order, work);

        MVDiagnostic.IEndKey(timingKey, $"Order count = {orders.Count}");
    }

    OrderActiveState Start(OrderDescription product, List<MachineState> machines, string hallId)
    {
        var order = new OrderActiveState(product.itemId, hallId, machines);
        SetOrderId2States(machines, order.OrderId, isCancel: false);
        Singleton.Instance.materialManager.SpendMaterials(product);
        Running.Add(order);
        order.InitIsOverAllowedQty();
        order.CalcStopIntervals(null, reinitProcessedTime: false, onlyFullDegradation: false);
        RecalcActiveOrder(order);
        return order;
    }

    void ReportTaken(OrderDescription product)
    {
        product.UpdateActiveOrderQtyView();
        WindowOrdersInfoController.UpdateViewIfActive();
        if (product.IsFirstOrder())
            StoryStateEdu.SetStoryDoneEdu(typeof(StoryStateEdu_RunProduct1), true);

        GameDataManager.Instance.startedOrderCounter++;
        StoryStateEduTrigger.DoStart(typeof(StoryStateEduTrigger_NewWorkshop), true);

        var player = PlayerState.Instance;
        var missing = player.GetExp4LvlUp() - player.Experience;
        if (player.Lvl == FreeLevelUpFrom && missing > 0 && !OrderItemRepository.CheckAvailableProducts())
            player.AddExp(missing);

        GameDataManager.AddOrderToStartedListStatic(product.itemId);
        PlayerTaskState.AddDoneQtyByType(typeof(PlayerTaskStateProductNTimes), product.ActiveQty());
        Guard.Try("OrderManager.OnTakeOrder | {0}", () => onTakeOrder?.Invoke(this, EventArgsCommon.Construct()));
    }
}
