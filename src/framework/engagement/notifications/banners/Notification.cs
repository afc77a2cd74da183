namespace Vorlane.GameCore.Features.Notifications;

/// <summary>Chooses a banner's icon.</summary>
public enum NotificationType
{
    Positive = 0,
    Warning = 1,
    Information = 2,
}

/// <summary>One banner. The caller has already translated the message.</summary>
/// <param name="ShownSeconds">Longer for a message of a few lines that the player must be able to read to its end.</param>
public readonly record struct Notification(NotificationType Type, string Message, float ShownSeconds = NotificationAnimator.ShownSeconds);
