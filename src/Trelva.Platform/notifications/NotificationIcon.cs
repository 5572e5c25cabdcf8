namespace Trelva.Platform.Notifications;

/// <summary>The helper's built-in small icons, in the order of its list.</summary>
public enum NotificationIcon
{
    Bell = 0,
    Clock = 1,
    Event = 2,
    Heart = 3,
    Message = 4,
    Star = 5,
}
