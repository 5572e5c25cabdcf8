using Trelva.Engine;
using Trelva.Engine.Logging;
using Trelva.Platform.Notifications;

namespace Trelva.Game.Settings;

/// <summary>
/// The notification manager of the system: takes the app's notifications off the screen. On the desktop that is
/// the notification service; without one each call logs "notifyManager not get" and does nothing.
/// </summary>
public static class NotificationAndroid
{
    public const string NoManager = DesktopLocalNotifications.NoManager;

    /// <summary>The desktop's notification service, or null when it has none.</summary>
    public static INotificationService? Manager { get => Service.Value; set => Service.Value = value; }

    private static readonly ProcessLocal<INotificationService?> Service = new(() => null);

    public static void CancelAll()
    {
        if (Manager is { } manager)
        {
            manager.CloseAll();
        }
        else
        {
            Log.Info(NoManager);
        }
    }

    public static void Cancel(int id)
    {
        if (Manager is { } manager)
        {
            manager.Close(id);
        }
        else
        {
            Log.Info(NoManager);
        }
    }

    /// <summary>Tags belong to the phone's manager; the desktop service knows the app's notifications by id alone.</summary>
    public static void Cancel(string tag, int id) => Cancel(id);
}
