namespace Trelva.Platform.Notifications;

/// <summary>A notification waiting in the schedule, with the moment it comes due.</summary>
public sealed record ScheduledNotification(DateTimeOffset Due, LocalNotification Notification);
