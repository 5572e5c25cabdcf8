using System.Collections.Concurrent;
using System.Globalization;
using Trelva.Platform.Java;

namespace Trelva.Platform.Notifications;

/// <summary>
/// The freedesktop notification service through its command-line client: notify-send shows a notification and
/// prints the number the service gave it, and gdbus asks the service to close it again. Both run with argument
/// lists, on a worker, so the game's frame never waits for the desktop.
/// </summary>
public sealed class NotifySendService : INotificationService
{
    public const string Program = "notify-send";
    public const string CloseProgram = "gdbus";
    public const string AppName = "Trelva";

    private static readonly TimeSpan AnswerTime = TimeSpan.FromSeconds(5);
    private readonly IProcessLauncher launcher;
    private readonly string notifySend;
    private readonly ConcurrentDictionary<int, uint> shown = new();

    private NotifySendService(IProcessLauncher launcher, string notifySend)
    {
        this.launcher = launcher;
        this.notifySend = notifySend;
    }

    /// <summary>The service, or null when this desktop has no notify-send.</summary>
    public static NotifySendService? Find(IProcessLauncher? launcher = null)
    {
        launcher ??= new ProcessLauncher();
        string? program = launcher.Find(Program);
        return program is null ? null : new NotifySendService(launcher, program);
    }

    /// <summary>The work of the last call, for callers that must know it is done.</summary>
    public Task Pending { get; private set; } = Task.CompletedTask;

    public void Show(LocalNotification notification)
    {
        string[] arguments = Arguments(notification);
        Pending = Task.Run(() =>
        {
            string? answer = launcher.StartAndReadLine(notifySend, arguments, AnswerTime);
            // The service numbers notifications from 1; a client that could not reach it may still print 0.
            if (uint.TryParse(answer?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out uint number) && number > 0)
            {
                shown[notification.Id] = number;
            }
        });
    }

    public void CloseAll()
    {
        foreach (int id in shown.Keys)
        {
            Close(id);
        }
    }

    public void Close(int id)
    {
        if (!shown.TryRemove(id, out uint number))
        {
            return;
        }

        launcher.Start(CloseProgram,
        [
            "call", "--session", "--dest", "org.freedesktop.Notifications", "--object-path", "/org/freedesktop/Notifications",
            "--method", "org.freedesktop.Notifications.CloseNotification", number.ToString(CultureInfo.InvariantCulture),
        ]);
    }

    /// <summary>The command line of one notification; title and message are separate arguments, never parsed.</summary>
    public static string[] Arguments(LocalNotification notification)
    {
        var arguments = new List<string>
        {
            "--app-name=" + AppName,
            "--print-id",
            "--icon=" + IconName(notification.SmallIcon),
            "--urgency=normal",
        };
        if (notification.Sound)
        {
            arguments.Add("--hint=string:sound-name:message-new-instant");
        }

        // The text follows "--" so that a message starting with a dash is shown, not read as an option.
        arguments.Add("--");
        arguments.Add(notification.Title);
        arguments.Add(notification.Message);
        return arguments.ToArray();
    }

    // Names of the freedesktop icon theme closest to the helper's built-in icons.
    private static string IconName(NotificationIcon icon) => icon switch
    {
        NotificationIcon.Bell => "preferences-system-notifications",
        NotificationIcon.Clock => "appointment-soon",
        NotificationIcon.Event => "x-office-calendar",
        NotificationIcon.Heart => "emblem-favorite",
        NotificationIcon.Message => "mail-unread",
        _ => "starred",
    };
}
