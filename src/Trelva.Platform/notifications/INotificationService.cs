namespace Trelva.Platform.Notifications;

/// <summary>The desktop's notification service: puts a notification on screen and takes the app's ones away.</summary>
public interface INotificationService
{
    void Show(LocalNotification notification);

    /// <summary>Closes every notification of the app that is still on screen.</summary>
    void CloseAll();

    /// <summary>Closes the app's notification of that id when it is still on screen.</summary>
    void Close(int id);
}
