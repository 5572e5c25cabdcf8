namespace Trelva.Platform.Notifications;

/// <summary>The local-notification helper: schedules reminders that come due while the player is away.</summary>
public interface ILocalNotifications
{
    void Schedule(LocalNotification notification);

    void CancelAll();
}
