/*
 * Carries one product from its present quality level to the next and keeps two views in step: the
 * product's list cell and the row of its level in the improvement window. ResearchDataManager
 * constructs and starts it; on finishing, it hands the level back to that manager, asks to be
 * removed, and then redraws the row. The views are not serialized, so they have to be linked again
 * after a load.
 */
namespace Kerf.Game.Production.Research;

/// <summary>The running research of one quality level of a product.</summary>
[Serializable]
public sealed class ProductResearchState : ItemResearchState
{
    public const int MAX_RESEARCH_LVL = 5;

    public string orderId;
    public int lvl;

    [NonSerialized] public WindowTileIniterProductListCell? windowTileIniterProductListCell;
    [NonSerialized] public ImproveProductLvlUIController? improveProductLvlUIController;

    ProductResearchState(OrderDescription orderDescription, int lvl) : base(orderDescription)
    {
        orderId = orderDescription.itemId;
        this.lvl = lvl;
    }

    OrderDescription? Product => ItemDescription as OrderDescription;

    public static ProductResearchState Construct(
        OrderDescription orderDescription, int lvl, WindowTileIniterProductListCell? cell,
        ImproveProductLvlUIController? improveUIController)
    {
        var research = new ProductResearchState(orderDescription, lvl) { windowTileIniterProductListCell = cell };
        // The base constructor took the product's general ResearchTime. The time for this level
        // must replace it before the row is linked, since linking draws the time left at once.
        research.InitTotalTime();
        research.LinkProductLvlUIController(improveUIController);
        return research;
    }

    public void LinkProductLvlUIController(ImproveProductLvlUIController? row)
    {
        improveProductLvlUIController = row;
        UIViewUpdate(currentStatus);
    }

    public void ClearProductLvlUIControllerLink() => improveProductLvlUIController = null;

    public bool HasImproveProductLvlUIControllerLink() => improveProductLvlUIController.Exists();

    public override void InitTotalTime() => totalTime = Product?.GetQualityResearchTime(lvl) ?? totalTime;

    public override void Update(float deltaTime, float preProcessedTime)
    {
        // Lists reuse their cells, so only the product knows which one shows it now.
        windowTileIniterProductListCell = Product?.windowTileIniterProductListCell.IfExists();
        base.Update(deltaTime, preProcessedTime);
        UIViewUpdate(currentStatus);
    }

    protected override void FinishAction()
    {
        var data = GameDataManager.Instance;
        data.researchDataManager.FinishProductResearch(orderId, lvl, windowTileIniterProductListCell, improveProductLvlUIController);
        // During a tick this call does nothing, and the sweep in ResearchDataManager removes the
        // entry by its Finished status. When finished for gold between ticks, it is removed here.
        data.researchDataManager.RemoveProductResearchState(this);
        if (IsTimeUp)
            data.notifCenterDataManager.AddMessage(NotifCenterDataManager.MessageType.ProductImprovementComplete, orderId);
    }

    /// <summary>
    /// Draws only the improvement row, and does not call the base, so the inherited tile link is
    /// left alone. A status other than Finished is shown as Research, even None while Construct is
    /// linking the row.
    /// </summary>
    protected override void UIViewUpdate(Status status)
    {
        if (improveProductLvlUIController.IfExists() is not { } row)
            return;

        var finished = status == Status.Finished;
        row.SetResearchPercent(ProgressPercent());
        row.SetResearchTimeLeft(TimeLeftInt(false));
        row.UpdateView(finished ? ImproveProductLvlUIController.ViewState.Ok : ImproveProductLvlUIController.ViewState.Research);
        // Finishing level 3 offers row 4 for sale; finishing level 5 offers nothing, as it is the
        // last.
        if (finished && lvl < MAX_RESEARCH_LVL)
        {
            var nextRow = Scene.Find<WindowOrdersInfoController>()?.GetImproveProductLvlUIController(lvl + 1);
            nextRow?.UpdateView(ImproveProductLvlUIController.ViewState.ReadyToBuy);
        }
    }
}
