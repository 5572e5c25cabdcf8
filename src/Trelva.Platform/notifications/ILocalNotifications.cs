namespace Trelva.Platform.Notifications;

/// <summary>The local-notification helper: schedules reminders that come due while the player is away.</summary>
public interface ILocalNotifications
{
    /// <summary>Schedules one notification; one of the same id that is still waiting is replaced.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Takes every waiting notification of the app off the schedule.</summary>
    void CancelAll();

    /// <summary>Shows what has come due (called every frame); returns how many were due.</summary>
    int DeliverDue();
}
