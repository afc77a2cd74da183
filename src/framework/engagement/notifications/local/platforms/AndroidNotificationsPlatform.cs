/*
 * Carries notifications between the game's interface and the centre's records. Scheduling sends
 * the record with its channel and id, and a delivered entry comes back wrapped in a new
 * AndroidGameNotification. The constructor subscribes to the centre, and Dispose ends that.
 */
using System.Globalization;

namespace Vorlane.Notifications;

/// <summary>Notifications through the phone's notification centre.</summary>
public sealed class AndroidNotificationsPlatform : IGameNotificationsPlatform<AndroidGameNotification>, IDisposable
{
    private readonly NotificationCentre centre;

    public AndroidNotificationsPlatform(NotificationCentre centre)
    {
        this.centre = centre;
        // The centre holds this handler until Dispose, so an undisposed platform would go on
        // passing deliveries along.
        centre.Received += OnReceived;
    }

    public event Action<IGameNotification>? NotificationReceived;

    /// <summary>The channel of every new notification.</summary>
    public string? DefaultChannelId { get; set; }

    public NotificationData? RespondedNotificationData =>
        centre.LastOpened is { } opened ? new(opened.Notification.IntentData, opened.Id.ToString(CultureInfo.InvariantCulture)) : null;

    public AndroidGameNotification CreateNotification() => new() { DeliveredChannel = DefaultChannelId };

    IGameNotification IGameNotificationsPlatform.CreateNotification() => CreateNotification();

    public void ScheduleNotification(IGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        // The cast selects the typed overload; any other implementation of the interface is
        // refused with an exception.
        ScheduleNotification(gameNotification as AndroidGameNotification
            ?? throw new InvalidOperationException("Notification provided to ScheduleNotification isn't an AndroidGameNotification."));
    }

    /// <summary>A notification without an id is given one by the centre.</summary>
    public void ScheduleNotification(AndroidGameNotification gameNotification)
    {
        ArgumentNullException.ThrowIfNull(gameNotification);
        // The record is a struct, so the centre gets a copy and later edits don't reach it. The id
        // is written back because the centre picks one when it is null.
        gameNotification.Id = centre.Send(gameNotification.InternalNotification, gameNotification.DeliveredChannel, gameNotification.Id);
        // Set only after Send returns; from then on the manager's spacing skips this notification.
        gameNotification.OnScheduled();
    }

    public void CancelNotification(int notificationId) => centre.CancelScheduled(notificationId);

    public void DismissNotification(int notificationId) => centre.CancelDisplayed(notificationId);

    public void CancelAllScheduledNotifications() => centre.CancelAllScheduled();

    public void DismissAllDisplayedNotifications() => centre.CancelAllDisplayed();

    public void Dispose() => centre.Received -= OnReceived;

    private void OnReceived(CentreEntry entry) => NotificationReceived?.Invoke(new AndroidGameNotification(entry));
}
