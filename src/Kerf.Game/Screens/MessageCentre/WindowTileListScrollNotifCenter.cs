namespace Kerf.Game.Screens.MessageCentre;

/// <summary>The messages of the message centre.</summary>
public sealed class WindowTileListScrollNotifCenter : WindowTileListScroll
{
    public static void ClearList() => Unbuilt.Skip();

    public static List<NotifCenterMessage> GetList(bool sort) => Unbuilt.Answer<List<NotifCenterMessage>>([]);
}
