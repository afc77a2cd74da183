namespace Vorlane.GameCore.Features.Notifications;

/// <summary>Chooses a banner's icon.</summary>
public enum NotificationType
{
    Positive = 0,
    Warning = 1,
    Information = 2,
}

/// <summary>One banner. The caller has already translated the message.</summary>
public readonly record struct Notification(NotificationType Type, string Message);
