namespace Kerf.Game.Production.Orders;

/// <summary>A running order.</summary>
[Serializable]
public sealed class OrderActiveState(string itemId) : SceneObjectState(itemId)
{
    public override string SceneObjectIdPrefix() => "OA_";

    public static OrderActiveState? Find(string? orderId) => Unbuilt.Answer<OrderActiveState?>(null);

    public void CalcStopIntervals(MachineState? machineState, bool reinitProcessedTime, bool onlyFullDegradation) => Unbuilt.Skip();
}
