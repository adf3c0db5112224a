/*
 * Asks for confirmation in ClearList and leaves the clearing to DoClearList, which empties the
 * message store, refills this tab's entries and redraws the list.
 */
namespace Kerf.Game.Ui.Tabs;

/// <summary>The list of messages, which can be emptied.</summary>
public sealed class WindowTabContentScrollVNotifCenter : WindowTabContentScrollV
{
    const string ConfirmClearing = "LBLW0335";

    public override Template GetBackgroundPrefab() => Hub.prefabWindowContentScrollVNotifCenter;

    public override void ClearList(WindowContentScrollController windowContentScrollController) =>
        Confirmation.AskToBuy(LangManager.Translate(ConfirmClearing), () => DoClearList(windowContentScrollController));

    public void DoClearList(WindowContentScrollController windowContentScrollController)
    {
        // The store must be emptied before it is read back, or the old messages would return to
        // the list.
        WindowTileListScrollNotifCenter.ClearList();
        scrollItemList.InitFromList(WindowTileListScrollNotifCenter.GetList(false));
        windowContentScrollController.InitScrollViewPublic(true);
    }
}
