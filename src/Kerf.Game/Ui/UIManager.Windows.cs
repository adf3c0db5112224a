using static Kerf.Game.Ui.Windows.WindowDefaultController;

namespace Kerf.Game.Ui;

public sealed partial class UIManager
{
    const int TasksLevel = 3;
    const string TasksOpenLater = "LBLW0405";
    const string ConfirmPurchase = "LBLY0578";

    public WindowDefaultController? windowControllerNotifCenter => FindDefaultWindow(DefaultWindowType.NorifCenter);

    Dictionary<DefaultWindowType, WindowDefaultController> DefaultWindows =>
        field ??= Scene.FindAll<WindowDefaultController>(includeInactive: true).ToDictionary(window => window.defaultWindowType);

    public static void ShowMachineListWindow()
    {
        Scene.Find<WindowMachineStateController>()?.CloseIfActive();
        Singleton.Instance.uiManager.ShowDefaultWindow(DefaultWindowType.MachineList, 0);
    }

    /// <summary>The product's order window, or its unlock window while it is locked.</summary>
    public static void ShowProductInfo(string orderId)
    {
        if (OrderItemRepository.Instance.FindOrder(orderId, false) is not { } order)
            return;

        if (ResearchDataManager.IsProductUnlocked(order.itemId))
            WindowOrdersInfoController.Instance.ShowOrderInfoWindowAll(order, true);
        else
            ProductUnlockWindowController.Instance.Show(order, true);
    }

    /// <param name="keepWindowType">Leave the standard window of the given type open, and buttons and colliders as they are.</param>
    /// <param name="cancelActions">First cancel whatever the bottom bar is asking about.</param>
    public static void CloseAllWindows(bool keepWindowType = false, DefaultWindowType windowType = default, bool cancelActions = false)
    {
        if (cancelActions)
        {
            WindowBottomDialogController.Instance.DoCancel();
            InfoActionDialogController.Instance.CloseIfActive();
        }

        foreach (var window in Scene.FindAll<WindowController>())
        {
            var isKept = keepWindowType && (window as WindowDefaultController)?.defaultWindowType == windowType;
            if (!isKept)
                window.CloseIfActive();
        }

        if (keepWindowType)
            return;

        SetActiveAllButtons(true);
        SetActiveAllColliders(true);
    }

    /// <summary>Asks whether to buy, and runs the action on "Yes".</summary>
    public static void DoBuyRequest(Action action, ItemDescription itemDescription, Singleton.Currency currency, string? actionNameStr = null)
    {
        var price = Singleton.Float2StrInt(itemDescription.PriceValue(currency), true);
        var verb = actionNameStr ?? LangManager.Translate(CommonText.Buy);
        Confirmation.AskToBuy(LangManager.Format(ConfirmPurchase, verb, itemDescription.Name(), price, currency.ToDescription()), action);
    }

    public static void UpdateEmplInfoContentPanelControllers() =>
        Scene.FindAll<EmplInfoContentPanelController>().ForEach(static panel => panel.UpdateInfo());

    public WindowDefaultController? FindDefaultWindow(DefaultWindowType type) => DefaultWindows.GetValueOrDefault(type);

    /// <summary>
    /// Builds and draws the HUD's windows ahead in spare moments, and the dimming behind them, so that the first opening of each
    /// costs a frame no more than the next. The ratings are only drawn, as their tabs ask the server for their lists when built.
    /// The other windows are built as they open, so they are drawn as they stand, the Bank with each of its pages.
    /// </summary>
    public void BuildWindowsAhead(SpareWork spare)
    {
        if (uiViewOverlay is { Owner.ActiveSelf: false } overlay)
            Run.Current.DrawAhead(overlay.Owner);

        foreach (var (type, window) in DefaultWindows)
        {
            if (type != DefaultWindowType.Ratings)
                window.BuildAhead(spare);
            else if (!window.IsActive())
                Run.Current.DrawAhead(window.Owner);
        }

        spare.Add(static () =>
        {
            foreach (var window in Scene.FindAll<WindowController>(includeInactive: true))
            {
                if (window is not WindowDefaultController && !window.IsActive())
                    Run.Current.DrawAhead(window.Owner);
            }

            Scene.Find<DonateWindowController>()?.DrawPagesAhead();
        });
    }

    public void ShowDefaultWindow(DefaultWindowType type)
    {
        if (type == DefaultWindowType.WorkshopGoToList)
            GoToWorkshopWindowController.Instance.ShowGoToWorkshopWindow();
        else
            ShowDefaultWindow(type, 0);
    }

    public void ShowDefaultWindow(DefaultWindowType type, int activeTabNum)
    {
        if (FindDefaultWindow(type) is not { } window)
            DebugZarv.LogWarning($"UIManager.ShowDefaultWindow() | there is no window for {type}");
        else if (type == DefaultWindowType.PlayerTask && GameDataManager.Instance.playerState.Lvl < TasksLevel)
            InfoActionDialogController.Instance.ShowMessage(LangManager.Format(TasksOpenLater, TasksLevel));
        else
            window.ShowDefaultWindow(type, activeTabNum);
    }

    public void ShowRecruitEmplWindow() => ShowDefaultWindow(DefaultWindowType.EmployeeShop, 0);

    public void ShowBuyPlayMoneyWindow(bool validateInternet)
    {
        if (!validateInternet || Run.Web.IsReachable)
        {
            DonateWindowController.Instance.ShowDonateWindow();
            return;
        }

        DonateWindowController.ShowConnectionWarningMessage();
        StoryStateEduTrigger.DoFinish(typeof(StoryStateEduTrigger_FreeCoins), true, false);
    }

    /// <summary>What Escape does.</summary>
    public void CloseTopWindow()
    {
        if (WindowController.Top is { } top && top.AllowCloseTopWindow())
            top.CloseWindow();
    }

    /// <summary>Takes an item's row out of the open lists of this name.</summary>
    public void HideUITileOrder(ItemDescription itemDecription, string tabName) =>
        Guard.Try("UIManager.HideUITileOrder() {0}", () => InOpenLists(name => name == tabName, list => list.HideItemTile(itemDecription)));

    /// <summary>Takes a saved object's row out of the open lists of this name, or of any name when that is empty.</summary>
    public void HideUITileByState(SceneObjectState sceneObjectState, string tabName) => Guard.Try("UIManager.HideUITileByState() {0}", () =>
        InOpenLists(name => tabName == "" || name == tabName, list => list.HideStateTile(sceneObjectState)));

    static void InOpenLists(Func<string, bool> hasName, Action<WindowContentScrollVController> hideTile)
    {
        foreach (var list in Scene.FindAll<WindowContentScrollVController>())
        {
            if (list.windowTabContent is { } content && hasName(content.tabName))
                hideTile(list);

            list.ReinitTileColors();
        }
    }
}
