/*
 * Turns the framework configuration into the list of features that a FeatureStorage is made from.
 * Build refuses a null configuration, then Create constructs the features one after another in the
 * listed order. An optional record that is absent or disabled leaves a null in the array, and
 * OfType drops it, so the storage gets only real features in unchanged order. Localization and
 * save records must exist, while records that the configuration fills by default go straight to
 * their constructors without a look at Enabled here. The array is complete before the storage is
 * constructed, so a missing record throws out of Build and no storage is made.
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

namespace Vorlane.GameCore.Features;

/// <summary>Creates the features that the framework configuration asks for.</summary>
public sealed class FeatureStorageBuilder(GCConfig? config, IAppEvents appEvents)
{
    /// <exception cref="NoGameCoreConfigException">There is no configuration, or it lacks a record that every app needs.</exception>
    public FeatureStorage Build() =>
        new(Create(config ?? throw new NoGameCoreConfigException("Set the GCSettings to GCBehaviour object.")).OfType<Feature>());

    // The order matters: of features that become ready in the same frame the earlier one starts first, and the save lists them so.
    private Feature?[] Create(GCConfig records) =>
    [
        IfEnabled(records.Analytics, record => new AnalyticsFeature(record, appEvents)),
        new LocalizationFeature(Required(records.Localization)),
        new AlertsFeature(records.Alerts),
        new NotificationsFeature(),
        new BackPressFeature(),
        IfEnabled(records.Chronometer, record => new ChronometerFeature(record, appEvents)),
        IfEnabled(records.KUVO, record => new KUVOFeature(record)),
        IfEnabled(records.KUVOFiles, record => new KUVOFilesFeature(record)),
        new CoreDefaultsFeature(records.CoreDefaults, appEvents),
        new GDPRFeature(records.GDPR),
        IfEnabled(records.AppUpdate, record => new AppUpdateFeature(record)),
        new RateFeature(records.Rate),
        new AppTrackingFeature(records.AppTracking),
        IfEnabled(records.Ads, record => new AdsFeature(appEvents, record)),
        IfEnabled(records.Referrals, record => new ReferralsFeature(record)),
        IfEnabled(records.GameServer, record => new GameServerFeature(record)),
        IfEnabled(records.Screens, record => new ScreensFeature(record)),
        IfEnabled(records.VLGames, record => new VLGamesFeature(record.AndroidUrl, record.TimeoutLoadIcon)),
        IfEnabled(records.DropItemSystem, record => new DropItemSystemFeature(record)),
        IfEnabled(records.Clans, record => record.CreateFeature(appEvents)),
        IfEnabled(records.LocalNotifications, record => new LocalNotificationsFeature(record, appEvents)),
        IfEnabled(records.SaveExchange, record => new SaveExchangeFeature(record)),
        new SaveFeature(appEvents, Required(records.Save)),
        new VibrationFeature(),
        new SettingsFeature(),
        IfEnabled(records.DebugMode, record => new DebugModeFeature(record)),
        IfEnabled(records.Offers, record => new OffersFeature(record)),
    ];

    /// <summary>
    /// A null record fails the property pattern just as one with Enabled false does, so both give
    /// null and the create function is not called. That is why the lambdas in Create can use their
    /// record without a null check. For example, with no Ads record no AdsFeature is constructed,
    /// and the features around its place keep their order.
    /// </summary>
    private static Feature? IfEnabled<T>(T? record, Func<T, Feature> create) where T : FeatureConfig =>
        record is { Enabled: true } ? create(record) : null;

    /// <summary>
    /// Checks only that the record is there; unlike IfEnabled it does not read Enabled, so a
    /// disabled record still gets its feature. The message takes its name from the declared type:
    /// without a Save record it ends in "lacks its SaveFeatureConfig." The check runs when Create
    /// reaches that entry, so the features listed before it have already been constructed by then.
    /// </summary>
    private static T Required<T>(T? record) where T : class =>
        record ?? throw new NoGameCoreConfigException($"The framework configuration lacks its {typeof(T).Name}.");
}
