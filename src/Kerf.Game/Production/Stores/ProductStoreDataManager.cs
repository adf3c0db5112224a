namespace Kerf.Game.Production.Stores;

/// <summary>
/// The one store of finished goods. Cycles fill it, collecting a machine's profit empties it, and when it is full everything stops.
/// </summary>
[Serializable]
public sealed partial class ProductStoreDataManager
{
    public const int DEFAULT_CELL_QTY = 35;

    public int cellQty = DEFAULT_CELL_QTY;

    /// <summary>It may overshoot the capacity by the cycles that filled it.</summary>
    public float productQty;

    public DateTime overflowDateTime;
    public DateTime lastOverflowCalcDateTime;

    public static ProductStoreDataManager Instance => GameDataManager.Instance.productStoreDataManager;

    public static bool IsNull => GameDataManager.IsNull;

    public int CellQty => cellQty;

    public int CellSize => HeadEmplDescription.HeadOfWarehouse.CellSize(true);

    public float StoreSize => (float)cellQty * CellSize;

    public float ProductQty => Math.Min(productQty, StoreSize);

    public float LoadValue => StoreSize > 0 ? ProductQty / StoreSize : 0;

    public float LoadValuePercent => LoadValue * 100;

    public float LeftStoreSize => StoreSize - ProductQty;

    public bool IsFullStore => productQty >= StoreSize;

    /// <summary>When it is forecast to fill; the maximum date when that is not in sight.</summary>
    public DateTime OverflowDateTime
    {
        get => overflowDateTime == default ? DateTime.MaxValue : overflowDateTime;
        set => (overflowDateTime, lastOverflowCalcDateTime) = (value, Singleton.CurrentDateTime);
    }

    public float OverflowCalcTimeDelta => (float)(Singleton.CurrentDateTime - GameDataManager.Instance.lastUpdateTick).TotalSeconds;

    /// <summary>The goods that this many orders make in this many seconds.</summary>
    public static float CalcLoadForInterval(float deltaTime, int orderQty) =>
        orderQty * OrderDescription.PRODUCT_STORE_SIZE_PER_SECOND * deltaTime;

    /// <param name="value">Negative to take goods out.</param>
    public void AddProduct(float value)
    {
        var wasFull = IsFullStore;
        productQty = Math.Max(0, productQty + value);
        if (!wasFull && IsFullStore)
            NotifCenterDataManager.Instance?.ReplaceMessage(NotifCenterDataManager.MessageType.ProductStoreFull, "", false);

        WindowContentProductStore.UpdateViewIfActive(true, false, false);
    }

    /// <summary>Whether the orders could have filled what is left since the last tick.</summary>
    public bool NeedRecalcOverflowDateTime()
    {
        var working = GameDataManager.Instance.orderActiveList.Count(static order => order.curStatus == OrderActiveState.Status.Process);
        return LeftStoreSize > 0 && LeftStoreSize <= CalcLoadForInterval(OverflowCalcTimeDelta, working);
    }

    public DateTime CalcOverflowTime(bool forceCalc)
    {
        if (!forceCalc && !NeedRecalcOverflowDateTime())
            return OverflowDateTime = DateTime.MaxValue;

        const string Key = "ProductStoreDataManager.CalcOverflowTime";
        MVDiagnostic.IStartKey(Key);
        var orders = GameDataManager.Instance.orderActiveList;
        OverflowDateTime = Forecast(orders);
        MVDiagnostic.IEndKey(Key, $"ActiveOrderQty = {orders.Count} | MachineQty = {orders.Sum(order => order.machineList.Count)}");
        return OverflowDateTime;
    }

    DateTime Forecast(List<OrderActiveState> orders)
    {
        // The cells shrink again when the head of warehouse's premium ends.
        var head = HeadEmplDescription.HeadOfWarehouse;
        var shrinksAt = head.State.isPremiumActive ? head.State.PremiumFinishDateTime() : DateTime.MaxValue;
        var room = LeftStoreSize;
        var roomAfterwards = (float)cellQty * head.CellSize(false) - ProductQty;

        var coming = CycleForecast.Of(orders, order => CalcLoadForInterval(order.totalTime, 1));
        var full = coming.WhenReaching(room, before: shrinksAt);
        return full < shrinksAt ? full : coming.WhenReaching(roomAfterwards, from: shrinksAt);
    }
}
