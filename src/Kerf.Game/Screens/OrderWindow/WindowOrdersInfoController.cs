/*
 * Drives the window for one product, opened either from the product itself or from one of its
 * running orders. Both ways go through Show, which stores the product, the order and the button
 * flag, fills the controls and then shows the window. Other code refreshes an open window through
 * the update methods, which do nothing when no product is set or the window isn't active. Closing
 * clears the stored product and order, so a handler that needs the product after closing must hold
 * its own reference.
 */
namespace Kerf.Game.Screens.OrderWindow;

/// <summary>The window of one product: what it pays, what it needs, its quality levels, and the buttons that start it.</summary>
public sealed partial class WindowOrdersInfoController : WindowController
{
    public const int QualityLevels = 5;

    const string LimitReached = "LBLW0148", LimitReachedWithDirector = "LBLW0149";

    public OrderDescription? orderDescription;

    /// <summary>Set when it was opened on a running order.</summary>
    OrderActiveState? orderActiveState;

    public static WindowOrdersInfoController Instance => Scene.Get<WindowOrdersInfoController>();

    /// <summary>
    /// Kept apart from the product's own state: InitButtons combines it with the start check, and
    /// the item tiles pass it on to the messages that they open.
    /// </summary>
    public bool AcceptButtonsIsVisible { get; private set; } = true;

    public static void UpdateViewIfActive()
    {
        // The pattern covers both a window that was not found and one without a product, so
        // InitButtons gets a product that is not null.
        if (Scene.Find<WindowOrdersInfoController>() is { orderDescription: { } product } window && window.IsActive())
            window.InitButtons(product);
    }

    /// <summary>
    /// A null or locked product is ignored without a message. No running order is passed on, so the
    /// stop and go-to buttons stay hidden.
    /// </summary>
    public void ShowOrderInfoWindowAll(OrderDescription? order, bool showAcceptButtons)
    {
        if (order is { IsUnlocked: true })
            Show(order, null, showAcceptButtons);
    }

    /// <summary>
    /// Unlike the method above, this one doesn't ask whether the product is unlocked; it takes the
    /// product from the order.
    /// </summary>
    public void ShowOrderInfoWindowActive(OrderActiveState order, bool showAcceptButtons) => Show(order.OrderDescription, order, showAcceptButtons);

    public void InitWindowControlsIfActive()
    {
        if (IsActive() && orderDescription is { } product)
            InitWindowControls(product);
    }

    public void UpdateCurrentProfitView()
    {
        if (orderDescription is not { } product)
            return;

        profitAgText.Text.Value = Singleton.Int2Str(product.Profit(Currency.RUB, null, true), true);
        profitAuText.Text.Value = Singleton.Int2Str(product.Profit(Currency.Gold, null, true), true);
    }

    /// <summary>
    /// Profit is rewritten along with the quality rows, while times, items and buttons keep what
    /// InitWindowControls last wrote.
    /// </summary>
    public void UpdateViewByImprove()
    {
        if (!IsActive())
            return;

        Array.ForEach(qualityRows, static row => row.UpdateViewByCurrentState());
        UpdateCurrentProfitView();
    }

    /// <summary>
    /// Level 1 gives index 0. A level outside 1 to QualityLevels, such as 0 or 6, gives null
    /// instead of an exception.
    /// </summary>
    public ImproveProductLvlUIController? GetImproveProductLvlUIController(int lvl) => qualityRows.ElementAtOrDefault(lvl - 1);

    /// <summary>
    /// With both fields null, the refresh methods and the button handlers that test
    /// orderDescription return early until Show sets a product again.
    /// </summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        (orderDescription, orderActiveState) = (null, null);
    }

    public override void InitEduView()
    {
        if (!IsActive())
            return;

        // The step is activated before IsEduActive is read, so the check below sees the state
        // after the activation.
        StoryStateEdu.ActivateStoryEdu(typeof(StoryStateEdu_Machine1), true);
        if (!StoryStateEdu.IsEduActive)
            return;

        // The tutorial finds its targets by position, so the product's items 1, 2 and 3 must be a
        // machine, a worker and an engineer in that order.
        SceneObject machine = orderInfoItems[0], worker = orderInfoItems[1], engineer = orderInfoItems[2];
        SceneObject silver = qualityRows[0].buyAgButton, gold = qualityRows[0].buyAuButton;
        // The first argument is the control to point at, and the controls after the step are
        // locked during it. The list shrinks as the lessons advance: the silver quality step still
        // locks gold, and the gold step locks nothing.
        StoryState.PointAt(machine, typeof(StoryStateEdu_Machine1), worker, engineer, silver, gold);
        StoryState.PointAt(machine, typeof(StoryStateEdu_Machine2), worker, engineer, silver, gold);
        StoryState.PointAt(machine, typeof(StoryStateEdu_Machine4), worker, engineer, silver, gold);
        StoryState.PointAt(worker, typeof(StoryStateEdu_Worker), engineer, silver, gold);
        StoryState.PointAt(engineer, typeof(StoryStateEdu_Engineer), silver, gold);
        StoryState.PointAt(acceptButton, typeof(StoryStateEdu_RunProduct1), silver, gold);
        StoryState.PointAt(buyAllButton, typeof(StoryStateEdu_RunProduct2), machine, worker, engineer, silver, gold, acceptButton);
        // A null target means that the step points at nothing in this window but still locks the
        // two quality buttons.
        StoryState.PointAt(null, typeof(StoryStateEdu_Profit), silver, gold);
        StoryState.PointAt(null, typeof(StoryStateEdu_Product2), silver, gold);

        // At level 2 the foreman has the new machine researched first, and then Buy all does the rest.
        foreach (var tile in orderInfoItems)
            StoryState.PointAt(tile.Owner, typeof(StoryStateEdu_NewLvl), () => tile == FirstUnresearchedMachine());

        // This condition is the opposite of the one for the tiles above, so the pointer is on a
        // single machine while one is unresearched, and on this button once none is left.
        StoryState.PointAt(
            buyAllButton, typeof(StoryStateEdu_NewLvl), () => FirstUnresearchedMachine() is null, silver, gold, acceptButton);
        StoryState.PointAt(silver, typeof(StoryStateEdu_QualityAg), gold);
        StoryState.PointAt(gold, typeof(StoryStateEdu_QualityAu));
    }

    /// <summary>The first of the product's machines that is still to be researched, which Buy all can't buy.</summary>
    WindowTileIniterOrderInfoItem? FirstUnresearchedMachine() => Array.Find(orderInfoItems, static tile =>
        tile.Owner.ActiveSelf && tile.itemDescription is MachineDescription model && model.UseResearch()
        && model.GetItemResearchStatus() != ItemResearchState.Status.Finished);

    void Show(OrderDescription product, OrderActiveState? running, bool showAcceptButtons)
    {
        (orderDescription, orderActiveState, AcceptButtonsIsVisible) = (product, running, showAcceptButtons);
        // The fields must be set before this call, because InitButtons reads orderActiveState and
        // AcceptButtonsIsVisible. The window is shown last, with its values already in place.
        InitWindowControls(product);
        ShowWindow();
    }

    void InitWindowControls(OrderDescription product)
    {
        UpdateCurrentProfitView();
        (Frame!.Title.Value, productIconImage.Sprite) = (product.description, product.iconSprite);
        expUpText.Text.Value = Singleton.Int2Str(product.expUp, true);
        productionTimeText.Value = UIManager.Int2TimeStrWithNoDays(product.CalcProductionTime(null), true);

        // Old links go before the rows are set up for the new product; clearing afterwards would
        // also drop any link made by the rows' Init.
        ResearchDataManager.ClearAllProductLvlUIControllerLink();
        Array.ForEach(qualityRows, row => row.Init(product));
        // Indexes 0 to 4 ask for items 1 to 5, and index 5 gets null. Both fields are set before
        // tile.Init, which reads them.
        foreach (var (index, tile) in orderInfoItems.Index())
        {
            (tile.orderDescription, tile.itemDescription) = (product, index < orderInfoItems.Length - 1 ? product.GetOrderItem(index + 1) : null);
            Guard.Try("WindowOrdersInfoController.InitWindowControls() | {0}", tile.Init);
        }

        InitButtons(product);
    }

    /// <summary>
    /// Also runs alone from UpdateViewIfActive, so it depends only on the product and the stored
    /// fields, not on the rest of InitWindowControls.
    /// </summary>
    void InitButtons(OrderDescription product)
    {
        var running = Singleton.Int2Str(product.ActiveQty(), true);
        // A special offer shows just its running count. Other products show the count against the
        // limit, so two running out of five reads 2/5.
        orderQtyText.Value = product.isSpecOffer
            ? running
            : $"{running}/{Singleton.Float2StrInt(HeadEmplDescription.CFO.OrderQtyFactor(true), true)}";

        var canStart = product.ValidateTakeOrder();
        acceptButton.SetActive(canStart && AcceptButtonsIsVisible);
        // Buying everything is offered only for a fresh start, not for a running order, and only
        // after the player has started at least one order.
        buyAllButton.SetActive(canStart && AcceptButtonsIsVisible && orderActiveState is null && GameDataManager.Instance.startedOrderCounter > 0);
        // The message and the start button exclude each other: it appears when the product can't
        // be started, even if the window was opened without start buttons.
        availableOrderQtyAlarmText.SetActive(!canStart);
        availableOrderQtyAlarmText.Value = LangManager.Translate(HeadEmplDescription.CFO.State.IsActive ? LimitReachedWithDirector : LimitReached);
        cancelButton.SetActive(orderActiveState is not null);
        goToWorkshopButton.SetActive(orderActiveState is { WorkshopId: not "" });
    }

    /// <summary>
    /// The checks stop at the first failure, so the start rule and its message are not reached
    /// while resources are lacking.
    /// </summary>
    void TakeOrder()
    {
        if (orderDescription is not { } product || !product.ValidateAvailableResourcesForOrder() || !product.ValidateTakeOrderWithMessage())
            return;

        // Closing sets orderDescription to null, so the order selection below uses the local
        // product instead of the field.
        CloseWindow();
        OrderManager.Instance.RunOrderSelectMode(product);
    }

    void BuyAll4Order()
    {
        const StoryStateHintManager.HintType NoRoom = StoryStateHintManager.HintType.WorkshopSpaceNotEnough;
        // Missing resources are not a reason to stop here, as they are in TakeOrder, because
        // buying them is the purpose of this button.
        if (orderDescription is not { } product || !product.ValidateTakeOrderWithMessage())
            return;

        // When the service is unavailable, the player is told that workshop space is short: as a
        // hint until IsHintShown reports it as shown, and as a plain message after that.
        var service = PayableServiceItemDescription.BuyAll4OrderService(product, true);
        if (service.IsServiceAvailable)
            service.Show();
        else if (StoryStateHintManager.IsHintShown(NoRoom))
            PayableServiceItemDescription.ShowMessageWorkshopSpaceNotEnough();
        else
            StoryStateHintManager.ShowHint(NoRoom, false, true);
    }
}
