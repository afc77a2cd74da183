/*
 * Meets the notification platform contract with empty operations, so that callers need no special
 * case on such a target. Only the creation methods yield something: a new blank notification,
 * which the schedule methods then ignore.
 */
namespace Vorlane.Notifications;

/// <summary>For a target that has no notifications: it takes every call and shows nothing.</summary>
public sealed class SceneNotificationPlatform : IGameNotificationsPlatform<SceneGameNotification>
{
    /// <summary>
    /// The empty accessors keep no handler, so subscribing holds no reference to the subscriber.
    /// </summary>
    public event Action<IGameNotification>? NotificationReceived { add { } remove { } }

    public NotificationData? RespondedNotificationData => null;

    public SceneGameNotification CreateNotification() => new();

    IGameNotification IGameNotificationsPlatform.CreateNotification() => CreateNotification();

    public void ScheduleNotification(IGameNotification gameNotification) { }

    public void ScheduleNotification(SceneGameNotification gameNotification) { }

    public void CancelNotification(int notificationId) { }

    public void DismissNotification(int notificationId) { }

    public void CancelAllScheduledNotifications() { }

    public void DismissAllDisplayedNotifications() { }
}
