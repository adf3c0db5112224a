namespace Kerf.Game.Guidance.Notifications;

/// <summary>Notifications for a player who is away.</summary>
public sealed class NotifController
{
    public static NotifController Instance => Unbuilt.Answer(Run.Local<NotifController>());

    public void ClearNotifList() => Unbuilt.Skip();

    public void AddAllNotifs() => Unbuilt.Skip();
}
