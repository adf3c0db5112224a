namespace Kerf.Engine.Outside;

/// <summary>Reminders that the desktop shows when their time comes while the player is looking elsewhere. They end with the run.</summary>
public sealed class LocalNotifications
{
    readonly List<LocalNotification> scheduled = [];

    public IReadOnlyList<LocalNotification> Scheduled => scheduled;

    public void Schedule(LocalNotification notification) => scheduled.Add(notification);

    public void CancelAll() => scheduled.Clear();

    /// <summary>The host calls this now and then, also while the game is paused and has no frames.</summary>
    public void DeliverDue()
    {
        for (var i = 0; i < scheduled.Count; i++)
        {
            if (scheduled[i] is not { } due || due.Time > Clock.Now)
                continue;

            scheduled.RemoveAt(i--);
            if (Run.Current.IsPaused || !Run.Current.HasFocus)
                Run.Shell.Notify(due.Title, due.Text, due.IsSilent);
        }
    }
}

/// <param name="Time">By the device's clock.</param>
public sealed record LocalNotification(DateTime Time, string Title, string Text, bool IsSilent = false);
