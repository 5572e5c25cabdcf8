namespace Trelva.Platform.Notifications;

/// <summary>The return reminders the game schedules while it is in the background.</summary>
public interface ILocalNotifications
{
    void Schedule(int id, TimeSpan delay, string title, string message);

    void CancelAll();
}
