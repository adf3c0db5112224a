/*
 * Fills the scrolling list with the messages held by NotifCenterDataManager, which sorts its own
 * collection first when asked; without a manager the list is empty.
 */
namespace Kerf.Game.Screens.MessageCentre;

/// <summary>The messages of the centre.</summary>
public sealed class WindowTileListScrollNotifCenter : WindowTileListScroll
{
    public static void ClearList() => NotifCenterDataManager.Instance?.ClearMessageList();

    public static List<NotifCenterMessage> GetList(bool sort)
    {
        if (NotifCenterDataManager.Instance is not { } centre)
            return [];

        if (sort)
            centre.SortMessageList();
        // A new list, so adding or removing entries leaves the manager's collection alone.
        return [.. centre.messageList.Values];
    }

    public override void SortList() => InitFromList(GetList(true));
}
