namespace Trelva.Platform.Notifications;

/// <summary>Reminders for runs that must never leave one behind (tests, the autoplay): nothing is scheduled.</summary>
public sealed class NoLocalNotifications : ILocalNotifications
{
    public void Schedule(LocalNotification notification)
    {
    }

    public void CancelAll()
    {
    }

    public int DeliverDue() => 0;
}
