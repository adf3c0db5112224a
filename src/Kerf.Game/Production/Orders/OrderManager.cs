namespace Kerf.Game.Production.Orders;

/// <summary>The rules of running orders.</summary>
public sealed class OrderManager
{
    public void UpdateStates() => Unbuilt.Skip();

    public void CalcOrderStopIntervalsAll(bool reinitProcessedTime = false) => Unbuilt.Skip();

    public static void SetFalseIsOverAllowedQtyForAllOrders(int qty) => Unbuilt.Skip();

    public void CancelOrder(OrderActiveState orderActiveState, bool showError) => Unbuilt.Skip();

    public void CalcNewStatusAllOrders() => Unbuilt.Skip();
}
