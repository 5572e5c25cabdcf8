using Trelva.Platform.Notifications;

namespace Trelva.Platform.Tests.Notifications;

public sealed class DesktopLocalNotificationsTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 0, 0, TimeSpan.Zero);
    private readonly string folder = Path.Combine(Path.GetTempPath(), "trelva-notify-" + Guid.NewGuid().ToString("N"));
    private readonly ManualTime time = new(Start);
    private readonly RecordingService service = new();
    private readonly List<string> log = new();

    public DesktopLocalNotificationsTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private DesktopLocalNotifications Open(INotificationService? withService = null, string? at = null) =>
        new(at ?? folder, withService ?? service, time, log.Add);

    private static LocalNotification Reminder(int id, double hours, string message = "Come back") =>
        new() { Id = id, Delay = TimeSpan.FromHours(hours), Title = "WORD", Message = message, Ticker = message };

    [Fact]
    public void AScheduleOutlivesTheProgramAndComesDueAtItsTime()
    {
        Open().Schedule(Reminder(1, 23, "Your daily reward"));

        DesktopLocalNotifications again = Open();
        ScheduledNotification stored = Assert.Single(again.Pending);
        Assert.Equal(Start.AddHours(23), stored.Due);
        Assert.Equal("Your daily reward", stored.Notification.Message);
        Assert.Equal(NotificationIcon.Heart, stored.Notification.SmallIcon);

        time.Now = Start.AddHours(23).AddSeconds(-1);
        Assert.Equal(0, again.DeliverDue());
        time.Now = Start.AddHours(23);
        Assert.Equal(1, again.DeliverDue());

        Assert.Equal("Your daily reward", Assert.Single(service.Shown).Message);
        Assert.Empty(Open().Pending);
    }

    [Fact]
    public void ASecondScheduleOfTheSameIdReplacesTheFirst()
    {
        DesktopLocalNotifications notifications = Open();
        notifications.Schedule(Reminder(2, 48, "old word"));
        notifications.Schedule(Reminder(2, 47, "new word"));

        Assert.Equal("new word", Assert.Single(Open().Pending).Notification.Message);
    }

    [Fact]
    public void CancellingRemovesEveryWaitingNotificationBeforeItIsShown()
    {
        DesktopLocalNotifications notifications = Open();
        notifications.Schedule(Reminder(1, 23));
        notifications.Schedule(Reminder(2, 47));

        notifications.CancelAll();
        time.Now = Start.AddDays(3);

        Assert.Equal(0, notifications.DeliverDue());
        Assert.Empty(service.Shown);
        Assert.Empty(Open().Pending);
    }

    [Fact]
    public void WithoutANotificationServiceADueNotificationIsLoggedAndDropped()
    {
        var notifications = new DesktopLocalNotifications(folder, null, time, log.Add);
        notifications.Schedule(Reminder(1, 1));
        time.Now = Start.AddHours(2);

        Assert.Equal(1, notifications.DeliverDue());

        Assert.Contains(DesktopLocalNotifications.NoManager, log);
        Assert.Empty(notifications.Pending);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[{\"Due\":\"yesterday\"}]")]
    [InlineData("[null, {\"Due\":\"2026-03-10T09:00:00+00:00\"}]")]
    public void ADamagedScheduleIsSetAsideAndTheGameGoesOn(string content)
    {
        string path = Path.Combine(folder, DesktopLocalNotifications.FileName);
        File.WriteAllText(path, content);

        DesktopLocalNotifications notifications = Open();

        Assert.Empty(notifications.Pending);
        notifications.Schedule(Reminder(1, 23));
        Assert.Single(Open().Pending);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenKeepsTheScheduleInMemory()
    {
        string notAFolder = Path.Combine(folder, "file");
        File.WriteAllText(notAFolder, "");
        DesktopLocalNotifications notifications = Open(at: notAFolder);

        notifications.Schedule(Reminder(1, 1));
        time.Now = Start.AddHours(1);

        Assert.Equal(1, notifications.DeliverDue());
        Assert.Single(service.Shown);
        Assert.Contains(log, line => line.Contains("could not be written", StringComparison.Ordinal));
    }
}
