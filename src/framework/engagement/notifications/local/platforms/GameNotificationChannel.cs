namespace Vorlane.Notifications;

/// <summary>Describes a channel in words that suit any platform. The vibration pattern is in milliseconds.</summary>
public sealed record GameNotificationChannel(
    string Id,
    string Name,
    string Description,
    GameNotificationChannel.NotificationStyle Style,
    bool ShowsBadge,
    bool ShowLights,
    bool Vibrates,
    bool HighPriority,
    GameNotificationChannel.PrivacyMode Privacy,
    IReadOnlyList<long>? VibrationPattern)
{
    public GameNotificationChannel(string id, string name, string description)
        : this(id, name, description, NotificationStyle.Popup, ShowsBadge: true, ShowLights: false, Vibrates: false, HighPriority: false,
            PrivacyMode.Public, [1000, 1000])
    {
    }

    public enum NotificationStyle
    {
        None = 0,
        NoSound = 2,
        Default = 3,
        Popup = 4,
    }

    /// <summary>How much the lock screen shows.</summary>
    public enum PrivacyMode
    {
        Secret = -1,
        Private = 0,
        Public = 1,
    }
}
