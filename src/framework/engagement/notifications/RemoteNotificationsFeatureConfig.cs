namespace Vorlane.GameCore.Features.LocalNotifications;

/// <summary>Remote notifications have a record but no feature, so whatever depends on them never waits.</summary>
public sealed class RemoteNotificationsFeatureConfig : FeatureConfig;

/// <summary>Where the settings of a push service would go.</summary>
public sealed class RemoteNotificationModuleConfigPack;
