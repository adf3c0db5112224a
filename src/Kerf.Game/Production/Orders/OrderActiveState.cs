namespace Kerf.Game.Production.Orders;

/// <summary>A running order.</summary>
[Serializable]
public sealed class OrderActiveState(string itemId) : SceneObjectState(itemId)
{
    public override string SceneObjectIdPrefix() => "OA_";
}
