namespace Vorlane.GameCore.Features.Notifications;

/// <summary>Shows banners one after another. They can be asked for at any time, and wait until there is a view.</summary>
public sealed class NotificationsFeature() : Feature(FeatureDependencyType.Notifications, "Notifications Feature")
{
    // The head stays listed for as long as its banner is on screen.
    private readonly LinkedList<Notification> notifications = new();
    private NotificationController? controller;

    public void Inject(NotificationController? controller)
    {
        this.controller?.OnFree -= NotificationShowFinished;
        this.controller = controller;
        this.controller?.OnFree += NotificationShowFinished;
        CheckNotifications();
    }

    /// <summary>A repeat of the only banner on screen restarts it; a repeat of the last waiting one is shown once.</summary>
    public void ShowNotification(Notification notification)
    {
        if (notifications.Last?.Value == notification)
        {
            if (notifications.Count == 1 && controller is { IsBusy: true })
                controller.ForceFinishNotification();
            else
                notifications.RemoveLast();
        }

        notifications.AddLast(notification);
        CheckNotifications();
    }

    /// <inheritdoc cref="ShowNotification(Notification)"/>
    public void ShowNotification(NotificationType type, string message) => ShowNotification(new Notification(type, message));

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        Initialized(onSuccess);

    private void CheckNotifications()
    {
        if (notifications.First is { } head && controller is { IsBusy: false })
            controller.ShowNotification(head.Value);
    }

    private void NotificationShowFinished()
    {
        if (notifications.Count == 0)
            return;
        notifications.RemoveFirst();
        CheckNotifications();
    }
}

public static class NotificationsFeatureExtensions
{
    /// <summary>Always built.</summary>
    public static NotificationsFeature Notifications(this IFeatureStorage storage) => storage.GetFeature<NotificationsFeature>()!;
}
