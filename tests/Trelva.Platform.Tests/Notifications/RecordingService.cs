using Trelva.Platform.Notifications;

namespace Trelva.Platform.Tests.Notifications;

/// <summary>A notification service that keeps what it was asked to show and close.</summary>
public sealed class RecordingService : INotificationService
{
    public List<LocalNotification> Shown { get; } = new();

    public List<int> Closed { get; } = new();

    public int ClosedAll { get; private set; }

    public void Show(LocalNotification notification) => Shown.Add(notification);

    public void CloseAll() => ClosedAll++;

    public void Close(int id) => Closed.Add(id);
}
