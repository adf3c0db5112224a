/*
 * Ties a daily task to one product, which Init picks and keeps in orderId together with the
 * quantity. Init passes over products that tasks of this kind in the book already hold, so that
 * two of them don't ask for the same one. While orderId is empty, CanBeDone is false and the
 * shortcut to the product is closed.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Make as many pieces of one product, picked at random, as fit into what is left of the day.</summary>
[Serializable]
public sealed class PlayerTaskStateProduceProduct : PlayerTaskStateDayBase
{
    const string Text = "LBLW0376";

    public int reqQty = 1;

    /// <summary>Empty when there was no product left to pick.</summary>
    public string orderId = "";

    public override string Description =>
        LangManager.Format(Text, reqQty, OrderItemRepository.Instance.FindOrder(orderId, false)?.description ?? orderId);

    public override int RequiredQty => reqQty;

    public override int TaskQtyInPeriod => 2;

    public override bool GoToActionAvailable => orderId != "" && !IsBeingMade();

    protected override bool CanBeDone => orderId != "";

    protected override Action Destination => () => UIManager.ShowProductInfo(orderId);

    protected override float RewardPercentExp => 0.2f;
    protected override float RewardPercentAu => 0.2f;

    public override void Init()
    {
        base.Init();
        // A product picked earlier stays, so a repeated Init doesn't change the target.
        if (orderId != "")
            return;

        var taken = Book.taskList.OfType<PlayerTaskStateProduceProduct>().Select(task => task.orderId).ToList();
        var candidates = OrderItemRepository.Instance.Products
            .Where(product => product.IsAvailable() && !product.isSpecOffer && !taken.Contains(product.itemId)
                && product.PlayerTaskReqQty(false, 0) > 0)
            .ToList();
        if (candidates.Count == 0)
            return;

        var chosen = candidates[Dice.Range(0, candidates.Count)];
        orderId = chosen.itemId;
        // The filter asked with false and this call asks with true, so the result may differ; the
        // floor keeps the target at 1 or more.
        reqQty = Math.Max(1, chosen.PlayerTaskReqQty(true, 0));
    }

    bool IsBeingMade()
    {
        foreach (var order in GameDataManager.Instance.orderActiveList)
        {
            if (order.itemId == orderId)
                return true;
        }

        return false;
    }
}
