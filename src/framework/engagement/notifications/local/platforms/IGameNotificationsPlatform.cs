namespace Vorlane.Notifications;

/// <summary>A device's notification service. Cancelling is for scheduled notifications, dismissing for displayed ones.</summary>
public interface IGameNotificationsPlatform
{
    /// <summary>The device has delivered a notification while the app runs.</summary>
    event Action<IGameNotification>? NotificationReceived;

    /// <summary>The notification that opened the app, if one did.</summary>
    NotificationData? RespondedNotificationData { get; }

    IGameNotification CreateNotification();

    void ScheduleNotification(IGameNotification gameNotification);

    void CancelNotification(int notificationId);

    void DismissNotification(int notificationId);

    void CancelAllScheduledNotifications();

    void DismissAllDisplayedNotifications();

    void OnForeground()
    {
    }

    void OnBackground()
    {
    }
}

/// <summary>The same, in the platform's own class of notification.</summary>
public interface IGameNotificationsPlatform<TNotification> : IGameNotificationsPlatform where TNotification : IGameNotification
{
    new TNotification CreateNotification();

    void ScheduleNotification(TNotification gameNotification);
}
