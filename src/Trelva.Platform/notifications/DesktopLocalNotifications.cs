using System.Text.Json;
using Trelva.Engine.Storage;

namespace Trelva.Platform.Notifications;

/// <summary>
/// The local-notification helper on the desktop. The schedule lives in the data folder (replaced whole, through a
/// temporary file, so a crash leaves the old schedule or the new one, never half of one) and each notification is
/// shown through the desktop's notification service when it comes due while the game runs. A schedule file that
/// cannot be read is set aside and the schedule starts empty; a folder that cannot be written keeps the schedule in
/// memory. Without a notification service a due notification is logged and dropped.
/// </summary>
public sealed class DesktopLocalNotifications : ILocalNotifications
{
    public const string FileName = "notifications.json";
    public const string NoManager = "notifyManager not get";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly List<ScheduledNotification> pending = new();
    private readonly INotificationService? service;
    private readonly TimeProvider clock;
    private readonly Action<string> log;

    public DesktopLocalNotifications(string dataFolder, INotificationService? service, TimeProvider? clock = null, Action<string>? log = null)
    {
        FilePath = Path.Combine(dataFolder, FileName);
        this.service = service;
        this.clock = clock ?? TimeProvider.System;
        this.log = log ?? (_ => { });
        Load();
    }

    public string FilePath { get; }

    public IReadOnlyList<ScheduledNotification> Pending => pending;

    /// <summary>Schedules the notification; one of the same id that is still waiting is replaced.</summary>
    public void Schedule(LocalNotification notification)
    {
        pending.RemoveAll(p => p.Notification.Id == notification.Id);
        pending.Add(new ScheduledNotification(clock.GetUtcNow() + notification.Delay, notification));
        Save();
    }

    public void CancelAll()
    {
        if (pending.Count == 0 && !File.Exists(FilePath))
        {
            return;
        }

        pending.Clear();
        Save();
    }

    /// <summary>Shows every notification whose time has come and takes it off the schedule; cheap when none is due.</summary>
    public int DeliverDue()
    {
        DateTimeOffset now = clock.GetUtcNow();
        List<ScheduledNotification> due = pending.Where(p => p.Due <= now).OrderBy(p => p.Due).ToList();
        if (due.Count == 0)
        {
            return 0;
        }

        foreach (ScheduledNotification item in due)
        {
            pending.Remove(item);
            if (service is null)
            {
                log(NoManager);
            }
            else
            {
                service.Show(item.Notification);
            }
        }

        Save();
        return due.Count;
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            List<ScheduledNotification>? stored = JsonSerializer.Deserialize<List<ScheduledNotification>>(File.ReadAllText(FilePath), Json);
            pending.AddRange((stored ?? new()).Where(p => p?.Notification?.Title is not null && p.Notification.Message is not null));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"<Notifications> the schedule could not be read ({e.Message}); starting with none");
            SetAside();
        }
    }

    private void SetAside()
    {
        try
        {
            File.Move(FilePath, FilePath + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"<Notifications> the damaged schedule could not be set aside: {e.Message}");
        }
    }

    private void Save()
    {
        try
        {
            SafeFile.WriteText(FilePath, JsonSerializer.Serialize(pending, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"<Notifications> the schedule could not be written: {e.Message}");
        }
    }
}
