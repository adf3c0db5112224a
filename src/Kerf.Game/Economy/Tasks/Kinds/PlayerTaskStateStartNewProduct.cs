/*
 * Measures progress from the game's list of started orders, not from doneQty, and takes off 25 for
 * each time this task was collected before.
 */
namespace Kerf.Game.Economy.Tasks.Kinds;

/// <summary>Start products never made before. Those started before the task was set count too, but each only once.</summary>
[Serializable]
public sealed class PlayerTaskStateStartNewProduct : PlayerTaskStateMonthBase
{
    const string Text = "LBLW0399";

    public override string Description => LangManager.Format(Text, RequiredQty);

    public override int RequiredQty => 25;

    /// <summary>
    /// With 40 started and one earlier reward this gives 15. Once collected it stays at 25,
    /// although the counter has gone up.
    /// </summary>
    public override int DoneQty =>
        isRewarded ? RequiredQty : Math.Clamp(GameDataManager.Instance.orderStartedList.Count - AlreadyCounted, 0, RequiredQty);

    protected override bool CanBeDone =>
        OrderItemRepository.Instance.itemList.Count(product => !product.isSpecOffer) - AlreadyCounted >= RequiredQty;

    protected override Action Destination => TaskScreens.Products;

    /// <summary>
    /// Orders used up by earlier rewards.
    /// </summary>
    int AlreadyCounted => RequiredQty * GameDataManager.Instance.pTaskStateNewProductDoneCounter;

    protected override void DoReward()
    {
        base.DoReward();
        GameDataManager.Instance.pTaskStateNewProductDoneCounter++;
    }
}
