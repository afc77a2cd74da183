/*
 * Turns the framework configuration into the feature list that FeatureStorage starts. Build
 * rejects a missing configuration, Create makes the features with IfEnabled and Required deciding
 * what a missing record means, and Build then drops the gaps and sorts the rest by BuildOrder.
 * Nothing is started here: FeatureStorage.Initialize does that later and lets each feature wait
 * for its dependencies, so the sorted order only settles ties and the order in which features are
 * listed and looked up.
 */
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Exceptions;
using Vorlane.GameCore.Features.Ads;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.AppUpdate;
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.DebugMode;
using Vorlane.GameCore.Features.DropItems;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.LocalNotifications;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Offers;
using Vorlane.GameCore.Features.Rate;
using Vorlane.GameCore.Features.Referals;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Settings;
using Vorlane.GameCore.Features.Vibration;
using Vorlane.GameCore.Features.VLGames;
using Kind = Vorlane.GameCore.Features.FeatureDependencyType;

namespace Vorlane.GameCore.Features;

/// <summary>Creates the features that the framework configuration asks for.</summary>
public sealed class FeatureStorageBuilder(GCConfig? config, IAppEvents appEvents)
{
    // Of features that become ready in the same frame, the earlier one here starts first. The save lists them in this order too.
    private static readonly Kind[] BuildOrder =
    [
        Kind.Analytics, Kind.Localization, Kind.Alerts, Kind.Notifications, Kind.BackPress, Kind.Chronometer, Kind.KUVO, Kind.KUVOFiles,
        Kind.CoreDefaults, Kind.GDPR, Kind.AppUpdate, Kind.Rate, Kind.AppTracking, Kind.Ads, Kind.Referrals, Kind.GameServer, Kind.Screens,
        Kind.VLGames, Kind.DropItemSystem, Kind.Clans, Kind.LocalNotifications, Kind.SaveExchange, Kind.Save, Kind.Vibration,
        Kind.Settings, Kind.DebugMode, Kind.Offers,
    ];

    /// <exception cref="NoGameCoreConfigException">There is no configuration, or it lacks a record that every app needs.</exception>
    public FeatureStorage Build()
    {
        // Both this check and those in Create throw before a storage exists, so a caller gets
        // either a complete storage or an exception.
        var features = Create(config ?? throw new NoGameCoreConfigException("Set the GCSettings to GCBehaviour object."));
        // OfType drops the nulls left by switched-off features. IndexOf gives -1 for a kind that
        // BuildOrder lacks, which would sort that feature ahead of Analytics at 0, so a new kind
        // needs its place in the table too.
        return new FeatureStorage(features.OfType<Feature>().OrderBy(feature => Array.IndexOf(BuildOrder, feature.FeatureDependencyType)));
    }

    /// <summary>
    /// The order here groups related features and decides only when their constructors run; Build
    /// sorts afterwards. Localization is created first, for example, but has index 1 in BuildOrder,
    /// behind Analytics. Features created without IfEnabled are present in every build, and some of
    /// them are handed their record unchecked, whether or not it is enabled.
    /// </summary>
    private Feature?[] Create(GCConfig records) =>
    [
        // The shell
        new LocalizationFeature(Required(records.Localization)),
        new AlertsFeature(records.Alerts),
        new NotificationsFeature(),
        new BackPressFeature(),
        IfEnabled(records.Screens, record => new ScreensFeature(record)),
        new SettingsFeature(),

        // The save, the backend and the clock
        IfEnabled(records.Chronometer, record => new ChronometerFeature(record, appEvents)),
        IfEnabled(records.KUVO, record => new KUVOFeature(record)),
        IfEnabled(records.KUVOFiles, record => new KUVOFilesFeature(record)),
        new CoreDefaultsFeature(records.CoreDefaults, appEvents),
        IfEnabled(records.SaveExchange, record => new SaveExchangeFeature(record)),
        new SaveFeature(appEvents, Required(records.Save)),

        // Player services
        IfEnabled(records.GameServer, record => new GameServerFeature(record)),
        IfEnabled(records.Referrals, record => new ReferralsFeature(record)),
        IfEnabled(records.VLGames, record => new VLGamesFeature(record.AndroidUrl, record.TimeoutLoadIcon)),
        IfEnabled(records.DropItemSystem, record => new DropItemSystemFeature(record)),

        // Analytics, adverts and consent
        IfEnabled(records.Analytics, record => new AnalyticsFeature(record, appEvents)),
        IfEnabled(records.Ads, record => new AdsFeature(appEvents, record)),
        new AppTrackingFeature(records.AppTracking),
        new GDPRFeature(records.GDPR),
        new RateFeature(records.Rate),
        IfEnabled(records.AppUpdate, record => new AppUpdateFeature(record)),
        new VibrationFeature(),

        // Offers, notifications and the testers' tools
        IfEnabled(records.Offers, record => new OffersFeature(record)),
        IfEnabled(records.LocalNotifications, record => new LocalNotificationsFeature(record, appEvents)),
        IfEnabled(records.DebugMode, record => new DebugModeFeature(record)),

        // Outside the framework
        IfEnabled(records.Clans, record => record.CreateFeature(appEvents)),
    ];

    /// <summary>
    /// The pattern fails for a null record as well as a disabled one, so both leave a gap and
    /// GetFeature later finds nothing. The factory runs only after the test, so it can rely on a
    /// record that is there.
    /// </summary>
    private static Feature? IfEnabled<T>(T? record, Func<T, Feature> create) where T : FeatureConfig =>
        record is { Enabled: true } ? create(record) : null;

    /// <summary>
    /// Looks only for null: a record with Enabled off still passes, and its feature is built.
    /// </summary>
    private static T Required<T>(T? record) where T : class =>
        record ?? throw new NoGameCoreConfigException($"The framework configuration lacks its {typeof(T).Name}.");
}
