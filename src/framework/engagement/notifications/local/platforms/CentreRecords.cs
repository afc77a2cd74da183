namespace Vorlane.Notifications;

public enum CentreStyle
{
    Plain,

    /// <summary>Unfolds to show a long text whole.</summary>
    BigText,
}

/// <summary>What the notification centre shows, and when by the local clock.</summary>
public record struct CentreNotification(
    string? Title, string? Text, DateTime FireTime, string? SmallIcon, string? LargeIcon,
    CentreStyle Style, int Number, bool AutoCancel, string? IntentData);

/// <summary>A notification that the centre has accepted.</summary>
public sealed record CentreEntry(int Id, string? Channel, CentreNotification Notification);

/// <summary>A channel of the centre; unless told otherwise it is silent, and private on the lock screen.</summary>
public sealed record CentreChannel(string Id, string Name, string Description)
{
    public const int HighImportance = 4;

    public int Importance { get; init; }

    public bool CanBypassDoNotDisturb { get; init; }

    public bool CanShowBadge { get; init; }

    public bool HasLights { get; init; }

    public bool Vibrates { get; init; }

    public IReadOnlyList<long>? VibrationPattern { get; init; }

    public GameNotificationChannel.PrivacyMode LockScreenVisibility { get; init; } = GameNotificationChannel.PrivacyMode.Private;
}
