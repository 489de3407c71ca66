namespace Lyrevale.Engine.Services;

/// <summary>The system's local notifications for this app. Calls return at once; failures are the platform's to log.</summary>
public interface INotificationService
{
    /// <summary>Registers a channel, or updates the one with the same identifier.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules <paramref name="notification"/> for its fire time.</summary>
    void Schedule(LocalNotification notification);

    /// <summary>Cancels every scheduled notification of the app and takes the shown ones away.</summary>
    void CancelAll();
}
