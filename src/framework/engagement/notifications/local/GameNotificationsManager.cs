using System.Globalization;
using Vorlane.GameCore;

namespace Vorlane.Notifications;

/// <summary>Puts batches of notifications on the device, in order and far enough apart not to pester.</summary>
public sealed class GameNotificationsManager : IDisposable
{
    /// <summary>A notification that is due sooner than this is dropped.</summary>
    public static readonly TimeSpan MinimumNotificationTime = TimeSpan.FromSeconds(2);

    private readonly HashSet<int> usedIds = [];

    /// <summary>The device has delivered a notification while the game runs.</summary>
    public event Action<IGameNotification>? NotificationDelivered;

    public IGameNotificationsPlatform? Platform { get; private set; }

    public bool Initialized => Platform is not null;

    /// <summary>Seconds.</summary>
    public required float MinDelayBeforeFirstNotification { get; set; }

    /// <summary>Seconds.</summary>
    public required float MinPeriodBetweenNotifications { get; set; }

    public required bool EnableBadging { get; set; }

    public required string AndroidChannelId { get; set; }

    /// <summary>Registers the app's one channel, and removes whatever the last session left scheduled or displayed.</summary>
    public void Initialize() => RequirePlatform();

    public IGameNotification CreateNotification() => RequirePlatform().CreateNotification();

    /// <summary>Drops those that are due too soon and moves the rest apart, which changes their delivery times.</summary>
    public void ScheduleNotifications(IEnumerable<IGameNotification> notifications)
    {
        var earliest = Device.LocalNow + MinimumNotificationTime;
        var batch = notifications
            .Where(notification => notification.DeliveryTime is not { } time || time >= earliest)
            .OrderBy(notification => notification.DeliveryTime ?? DateTime.MaxValue)
            .ToList();
        foreach (var notification in batch.Where(notification => EnableBadging && notification.DeliveryTime is not null))
            notification.BadgeNumber = 1;
        AdjustTimings(batch);
        batch.ForEach(ScheduleNotification);
    }

    public void ScheduleNotification(IGameNotification? notification)
    {
        if (notification is null || Platform is null)
            return;
        notification.Id = NextId();
        Platform.ScheduleNotification(notification);
    }

    public void CancelAllNotifications()
    {
        RequirePlatform().CancelAllScheduledNotifications();
        usedIds.Clear();
    }

    public void DismissAllNotifications()
    {
        Platform?.DismissAllDisplayedNotifications();
        Platform?.OnForeground();
    }

    public void CancelNotification(int notificationId) => Platform?.CancelNotification(notificationId);

    public void DismissNotification(int notificationId) => Platform?.DismissNotification(notificationId);

    /// <summary>Only stops listening to the device; what is scheduled stays.</summary>
    public void Dispose()
    {
        Platform?.NotificationReceived -= OnNotificationReceived;
        (Platform as IDisposable)?.Dispose();
    }

    private IGameNotificationsPlatform RequirePlatform()
    {
        if (Platform is not null)
            return Platform;

        var centre = NotificationCentre.Instance;
        Platform = new AndroidNotificationsPlatform(centre) { DefaultChannelId = AndroidChannelId };
        RegisterChannel(centre);
        Platform.NotificationReceived += OnNotificationReceived;
        CancelAllNotifications();
        DismissAllNotifications();
        return Platform;
    }

    private void RegisterChannel(NotificationCentre centre)
    {
        foreach (var old in centre.Channels)
            centre.DeleteChannel(old.Id);

        var channel = new CentreChannel(AndroidChannelId, "Default Channel", "Generic notifications")
        {
            Importance = CentreChannel.HighImportance,
            CanShowBadge = EnableBadging,
        };
        centre.RegisterChannel(channel);
        Logger.Log(nameof(GameNotificationsManager), $"Register notification channel {channel.Name}");
    }

    private void AdjustTimings(List<IGameNotification> batch)
    {
        var earliest = Device.LocalNow.AddSeconds(MinDelayBeforeFirstNotification);
        foreach (var notification in batch)
        {
            if (notification is not { Scheduled: false, DeliveryTime: { } time })
                continue;
            if (time < earliest)
                notification.DeliveryTime = time = earliest;
            earliest = time.AddSeconds(MinPeriodBetweenNotifications);
        }
    }

    // A whole batch can fall into one tick of the clock, and at the device an equal id replaces.
    private int NextId()
    {
        var hash = Device.LocalNow.ToString("yyMMddHHmmssffffff", CultureInfo.InvariantCulture).GetHashCode(StringComparison.Ordinal);
        var id = (int)(Math.Abs((long)hash) & int.MaxValue);
        while (!usedIds.Add(id))
            id = (id + 1) & int.MaxValue;
        return id;
    }

    private void OnNotificationReceived(IGameNotification notification) => NotificationDelivered?.Invoke(notification);
}
