/*
 * Keeps a notification's values in memory for SceneNotificationPlatform, which creates it blank
 * for the caller to fill in.
 */
namespace Vorlane.Notifications;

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

    /// <summary>
    /// Stays false even with a DeliveryTime set, because the platform that creates it drops every
    /// schedule call.
    /// </summary>
    public bool Scheduled => false;

    public string? SmallIcon { get; set; }

    public string? LargeIcon { get; set; }

    public NotificationUserData? Data { get; set; }
}
