namespace Vorlane.GameCore.Features.LocalNotifications;

public sealed class LocalNotificationsFeatureConfig : FeatureConfig
{
    /// <summary>Seconds from leaving the game to the earliest notification.</summary>
    public float MinDelayBeforeFirstNotification { get; init; } = 120;

    /// <summary>Seconds.</summary>
    public float MinPeriodBetweenNotifications { get; init; } = 300;

    public bool EnableBadging { get; init; } = true;

    public string AndroidChannelId { get; init; } = "channel_id";
}
