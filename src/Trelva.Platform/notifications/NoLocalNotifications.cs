namespace Trelva.Platform.Notifications;

/// <summary>
/// Desktop reminders until the notification service is wired in: scheduling and cancelling do nothing, so a
/// player who leaves is simply not reminded.
/// </summary>
public sealed class NoLocalNotifications : ILocalNotifications
{
    public void Schedule(int id, TimeSpan delay, string title, string message)
    {
    }

    public void CancelAll()
    {
    }
}
