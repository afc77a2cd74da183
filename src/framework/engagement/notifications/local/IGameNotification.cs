namespace Vorlane.Notifications;

/// <summary>One notification of the device. Changing it after it was scheduled changes nothing there.</summary>
public interface IGameNotification
{
    int? Id { get; set; }

    string? Title { get; set; }

    string? Body { get; set; }

    /// <summary>Not every platform keeps it.</summary>
    string? Subtitle { get; set; }

    /// <summary>The channel, on a platform that has channels.</summary>
    string? Group { get; set; }

    int? BadgeNumber { get; set; }

    /// <summary>Local time.</summary>
    DateTime? DeliveryTime { get; set; }

    bool Scheduled { get; }

    string? SmallIcon { get; set; }

    string? LargeIcon { get; set; }

    NotificationUserData? Data { get; set; }
}
