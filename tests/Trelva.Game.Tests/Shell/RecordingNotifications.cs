/*
 * Records scheduled reminders by id in two dictionaries that are filled and cleared together, so
 * tests can read what is pending.
 */
using Trelva.Platform.Notifications;

namespace Trelva.Game.Tests.Shell;

/// <summary>Keeps the reminders as the game schedules them.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public Dictionary<int, (TimeSpan Delay, string Message)> Scheduled { get; } = new();

    public Dictionary<int, LocalNotification> Notifications { get; } = new();

    public int Cancels { get; private set; }

    public void Schedule(LocalNotification notification)
    {
        // Scheduling an id again replaces its earlier entry.
        Scheduled[notification.Id] = (notification.Delay, notification.Message);
        Notifications[notification.Id] = notification;
    }

    public void CancelAll()
    {
        Cancels++;
        Scheduled.Clear();
        Notifications.Clear();
    }

    /// <summary>
    /// Delivers nothing: entries stay until CancelAll.
    /// </summary>
    public int DeliverDue() => 0;
}
