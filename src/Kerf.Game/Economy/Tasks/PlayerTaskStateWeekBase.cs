namespace Kerf.Game.Economy.Tasks;

/// <summary>A task of the set that takes about a week.</summary>
[Serializable]
public abstract class PlayerTaskStateWeekBase : PlayerTaskState
{
    public override TaskType Type => TaskType.Week;

    public override int RotationCounter => Book.RotationCountWeek;

    protected override int TotalRewardExp => ExpPool(0.3f, least: 400);
    protected override int TotalRewardAu => 200;
    protected override int TotalRewardRb => 30;

    /// <summary>The manager comes with the plant, and no task asks for him.</summary>
    protected static IEnumerable<HeadEmplState> HeadsForHire =>
        GameDataManager.Instance.headEmplDataManager.headEmplStateList.Where(
            head => head.Type != HeadEmplDescription.HeadEmplType.Manager);

    protected static IEnumerable<ItemDescription> OrdinaryProducts =>
        OrderItemRepository.Instance.itemList.Where(product => !product.isSpecOffer);

    protected static int QualityLevelsLeft => OrdinaryProducts.Sum(product => product.QualityLevelLeft());

    protected static int ProductsBelowTopQuality => OrdinaryProducts.Count(product => !product.IsMaxQualityLvl());
}
