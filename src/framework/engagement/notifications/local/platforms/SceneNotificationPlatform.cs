namespace Vorlane.Notifications;

/// <summary>For a target that has no notifications: it takes every call and shows nothing.</summary>
public sealed class SceneNotificationPlatform : IGameNotificationsPlatform<SceneGameNotification>
{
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

/// <summary>A notification that only holds its values.</summary>
public sealed class SceneGameNotification : IGameNotification
{
    public int? Id { get; set; }

    public string? Title { get; set; }

    public string? Body { get; set; }

    public string? Subtitle { get; set; }

    public string? Group { get; set; }

    public int? BadgeNumber { get; set; }

    public DateTime? DeliveryTime { get; set; }

    public bool Scheduled => false;

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    public NotificationUserData? Data { get; set; }
}
