/*
 * Shows one item at a time in a window that holds a card for each kind. The public ShowMessage
 * overloads pick the card, and the private one hides the previous card, records the new one with
 * its item, fills it and opens the window. currentContentPanel is the state the rest depends on:
 * tutorial calls go to it and the window's height follows it. The static methods compare the staff
 * on show with the product in the orders window underneath. CloseWindow raises OnClose and drops
 * its subscribers.
 */
namespace Kerf.Game.Screens.EntityInfo;

/// <summary>The window that describes and sells one thing. It only chooses the card, and hands it the item.</summary>
public sealed class EntityInfoWindowController : WindowController
{
    public const float Width = 1300, Height = 740;

    const string BuyAllOpenedStep = "NLvlStep1_BuyAllWindowOpened";

    public static readonly Template Template = new("info", () => new EntityInfoWindowController().Compose());

    /// <summary>
    /// Null before the first showing and while the speed-up card is on.
    /// </summary>
    public ItemDescription? itemDescription;

    readonly MEMessageMachineController machineInfoPanel = new();
    readonly MEMessageEmplController emplInfoPanel = new();
    readonly MEMessageWorkshopController workshopInfoPanel = new();
    readonly MEMessagePayableServiceController payableServiceInfoPanel = new();
    readonly MEMessageMachineImprovementController machineImprovementPanel = new();
    readonly MEMessageHeadEmplController headEmplBuyPanel = new();
    readonly MEMessageProductionSpeedUpController productioSpeedUpPanel = new();
    /// <summary>
    /// Keeps its value after closing, so the card stays in place until another showing replaces it.
    /// </summary>
    MEMessageContentController? currentContentPanel;

    /// <summary>Raised once; a subscription lasts for one showing.</summary>
    public event EventHandler? OnClose;

    public static EntityInfoWindowController Instance => Scene.Get<EntityInfoWindowController>();

    /// <summary>
    /// The orders window counts only while it is active; otherwise there is no product to compare
    /// with.
    /// </summary>
    static OrderDescription? ProductOnShow =>
        Scene.Find<WindowOrdersInfoController>() is { } window && window.IsActive() ? window.orderDescription : null;

    /// <summary>Whether the kind of staff on show is all that the product underneath needs of it.</summary>
    public static bool CloseIfEnoughForOrder(bool onlyCheck)
    {
        if (Scene.Find<EntityInfoWindowController>() is not { itemDescription: ManDescription kind } window || !window.IsActive()
            || ProductOnShow is not { } product || !WindowTileIniterOrderInfoItem.CalcQty(kind, product).IsEnough)
            return false;

        if (!onlyCheck)
            window.CloseWindow();
        return true;
    }

    /// <summary>How many of this kind the product on show still lacks, or needs in all.</summary>
    public static int GetNeedQtyManForOrder(ManDescription manDescription, bool allQty)
    {
        // 0 also stands for no product on show, so it doesn't prove that the staff suffice.
        if (ProductOnShow is not { } product)
            return 0;

        var qty = WindowTileIniterOrderInfoItem.CalcQty(manDescription, product);
        // Engineers are counted by the service figures, other staff by the plain ones.
        var (needed, available) = manDescription.manType == ManState.ManType.Engineer
            ? (qty.NeededByService, qty.AvailableByService)
            : (qty.Needed, qty.Available);
        // With 5 needed and 3 available the answer is 2; a surplus makes it negative.
        return allQty ? needed : needed - available;
    }

    public void InitEduViewForContent(Type typeOfContent)
    {
        if (StoryStateEdu.IsEduActive && IsActive() && currentContentPanel?.GetType() == typeOfContent)
            currentContentPanel.InitEduView();
    }

    public void ShowMessage(MachineDescription machine, bool visibleBuyButtons) => ShowMessage(machine, machineInfoPanel, visibleBuyButtons);

    public void ShowMessage(ManDescription kind, bool visibleBuyButtons) => ShowMessage(kind, emplInfoPanel, visibleBuyButtons);

    public void ShowMessage(WorkshopDescription hall, bool visibleBuyButtons) => ShowMessage(hall, workshopInfoPanel, visibleBuyButtons);

    public void ShowMessage(HeadEmplDescription head, bool visibleBuyButtons) => ShowMessage(head, headEmplBuyPanel, visibleBuyButtons);

    /// <param name="sceneObjectState">What the service acts on.</param>
    public void ShowMessage(PayableServiceItemDescription service, SceneObjectState? sceneObjectState, bool visibleBuyButtons)
    {
        // Without a price there is nothing to sell, so an open window is closed and no card
        // appears.
        if (!service.HasPrice)
        {
            CloseIfActive();
            return;
        }

        ShowMessage(service, payableServiceInfoPanel, visibleBuyButtons, sceneObjectState);
        if (service.Type == PayableServiceItemDescription.ServiceType.BuyAll)
            StoryStateEdu.SendAnalyticsTakeFirstOrderOnLvl2(BuyAllOpenedStep);
    }

    public void ShowMachineImprovementMessage(MachineState machineState, MachineImprovementDescription.ImprovementType type)
    {
        // An open window keeps its card; the improvement is described only when the window is
        // closed.
        if (!IsActive())
            ShowMessage(MachineImprovementDescription.Construct(machineState, type, false), machineImprovementPanel, true);
    }

    public void ShowMessageProductionSpeedUp() => ShowMessage(null, productioSpeedUpPanel, false);

    public override void CloseWindow()
    {
        base.CloseWindow();
        // The list is cleared before the handlers run, so a handler that shows this window again
        // can subscribe for that showing without losing it.
        var listeners = OnClose;
        OnClose = null;
        listeners?.Invoke(this, EventArgs.Empty);
    }

    public override void InitEduView() => currentContentPanel?.InitEduView();

    void ShowMessage(ItemDescription? item, MEMessageContentController panel, bool visibleBuyButtons, SceneObjectState? sceneObjectState = null)
    {
        // The last card is put away here and not on closing, so that the window doesn't fade out empty.
        currentContentPanel?.SetActive(false);
        (itemDescription, currentContentPanel, panel.parentWindow) = (item, panel, this);
        panel.SetActive(true);
        // parentWindow has to be set before this point, as the base InitView writes the window's
        // title through it.
        panel.InitView(item, visibleBuyButtons, sceneObjectState);
        ShowWindow();
    }

    SceneObject Compose()
    {
        var frame = Kit.Window("info", "", Width, Height,
            machineInfoPanel.Compose(), emplInfoPanel.Compose(), workshopInfoPanel.Compose(), payableServiceInfoPanel.Compose(),
            machineImprovementPanel.Compose(), headEmplBuyPanel.Compose(), productioSpeedUpPanel.Compose());
        // A height of 0, when no card has been shown, makes FitsCard leave the size alone.
        return frame.With(this, new FitsCard(Height, () => currentContentPanel?.NeededHeight() ?? 0));
    }
}
