namespace Kerf.Game.Screens.MessageCentre;

/// <summary>One message in the message centre.</summary>
public sealed class WindowTileIniterNotifCenterMessage : WindowTileIniter
{
    public static void SetAllMessageInScreenIsRead() => Unbuilt.Skip();
}
