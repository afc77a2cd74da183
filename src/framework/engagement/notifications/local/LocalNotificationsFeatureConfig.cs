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

/// <summary>Remote notifications have a record but no feature, so whatever depends on them never waits.</summary>
public sealed class RemoteNotificationsFeatureConfig : FeatureConfig;

/// <summary>Where the settings of a push service would go.</summary>
public sealed class RemoteNotificationModuleConfigPack;
