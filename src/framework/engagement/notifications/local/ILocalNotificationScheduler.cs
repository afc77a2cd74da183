namespace Vorlane.Notifications;

/// <summary>A game's source of notifications, asked at every pause and quit.</summary>
public interface ILocalNotificationScheduler
{
    /// <summary>Each must come from the feature's <c>CreateNotification</c>.</summary>
    IEnumerable<IGameNotification> CreateNotifications();
}
