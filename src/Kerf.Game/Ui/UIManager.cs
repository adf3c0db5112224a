namespace Kerf.Game.Ui;

/// <summary>The hub of the interface.</summary>
public sealed class UIManager : Component
{
    public Text? infoActionDialogText, infoCloudDialogText;
    public MoneyPanelController? mainMoneyPanelController;

    public static Component? FocusCameraOnItemController => Unbuilt.Answer((Component?)null);

    public Template prefabWindowTileBuyItem => Unbuilt.Answer(new Template("tile", () => new SceneObject("")));

    public Template prefabWindowTileNewLvlInfo => Unbuilt.Answer(prefabWindowTileBuyItem);

    public static string AmountDelimiterStr(string amountStr) => Unbuilt.Answer(amountStr);

    public static void SetActiveAllButtons(bool active) => Unbuilt.Skip();

    public static void SetActiveAllColliders(bool active) => Unbuilt.Skip();

    public static void CloseAllWindows(bool keepWindowType, WindowDefaultController.DefaultWindowType windowType, bool cancelActions) => Unbuilt.Skip();

    public static void DoBuyRequest(Action action, ItemDescription itemDescription, Singleton.Currency currency, string actionNameStr) =>
        Unbuilt.Skip();

    public void ClearWindowList() => Unbuilt.Skip();

    public void ClearGOWindowList() => Unbuilt.Skip();

    public void UpdateStates() => Unbuilt.Skip();

    protected override void Awake() => Singleton.Instance.uiManager = this;

    public Template prefabWindowTileEmplList => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTileEmplSelectList => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTileRecruitMan => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTileMachineStoreList => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTileNotifCenterMessage => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTilePlayerStatus => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTilePlayerTask => Unbuilt.Answer(prefabWindowTileBuyItem);

    public void ShowDefaultWindow(WindowDefaultController.DefaultWindowType type, int activeTabNum = 0) => Unbuilt.Skip();

    public static void ShowMachineListWindow() => Unbuilt.Skip();

    public static void ShowProductInfo(string orderId) => Unbuilt.Skip();

    public static void UpdateEmplInfoContentPanelControllers() => Unbuilt.Skip();

    public void HideUITileByState(SceneObjectState sceneObjectState, string tabName) => Unbuilt.Skip();

    public void ShowNotifCenterButtonAnimation() => Unbuilt.Skip();

    public static string Int2TimeStrWithNoDays(int seconds, bool showSeconds) => Unbuilt.Answer("");

    public Template prefabWindowTileMachineList => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTileWorkdhopGoTo => Unbuilt.Answer(prefabWindowTileBuyItem);

    public Template prefabWindowTileProductList => Unbuilt.Answer(prefabWindowTileBuyItem);

    public void HideUITileOrder(ItemDescription itemDescription, string tabName) => Unbuilt.Skip();
}
