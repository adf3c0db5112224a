namespace Kerf.Game.Production.Orders;

/// <summary>What the panel of a finished order shows. Orders run until they are cancelled, so production never makes one.</summary>
[Serializable]
public sealed class OrderDoneState(string orderId) : SceneObjectState(orderId)
{
    public float defect;
    public float profitRub;
    public float profitGold;
    public string orderId = orderId;

    public OrderDescription? OrderDescription => ItemDescription as OrderDescription;

    public string DefectStr => Singleton.Int2PercentStr((int)(defect * 100));

    public string ProfitRubStr => "+" + Singleton.Float2StrInt(profitRub, true);

    public string ProfitGoldStr => (profitGold > 0 ? "+" : "") + Singleton.Float2StrInt(profitGold, true);

    public override string SceneObjectIdPrefix() => "OrderDoneState_";
}
