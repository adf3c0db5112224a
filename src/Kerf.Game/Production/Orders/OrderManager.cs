namespace Kerf.Game.Production.Orders;

/// <summary>The rules of running orders.</summary>
public sealed class OrderManager
{
    public void UpdateStates() => Unbuilt.Skip();

    public void CalcOrderStopIntervalsAll(bool reinitProcessedTime = false) => Unbuilt.Skip();
}
