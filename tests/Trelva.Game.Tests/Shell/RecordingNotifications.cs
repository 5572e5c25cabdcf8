using Trelva.Platform.Notifications;
using Trelva.Game.Shell;

namespace Trelva.Game.Tests.Shell;

/// <summary>Keeps the reminders as the game schedules them.</summary>
public sealed class RecordingNotifications : ILocalNotifications
{
    public Dictionary<int, (TimeSpan Delay, string Message)> Scheduled { get; } = new();

    public int Cancels { get; private set; }

    public void Schedule(int id, TimeSpan delay, string title, string message) => Scheduled[id] = (delay, message);

    public void CancelAll()
    {
        Cancels++;
        Scheduled.Clear();
    }
}
