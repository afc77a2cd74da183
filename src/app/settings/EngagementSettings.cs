/*
 * Returns a copy of the GCConfig with its engagement features filled in, as one link of the chain
 * in FrameworkConfig.Read. Nearly all of it is read by path through Settings.Get, which throws a
 * LaunchException for a missing or ill-fitting section and so stops the launch here. The analytics
 * list and the console template come from code, so no setting changes them.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Ads;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.AppUpdate;
using Vorlane.GameCore.Features.DebugMode;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.LocalNotifications;
using Vorlane.GameCore.Features.Offers;
using Vorlane.GameCore.Features.Rate;

namespace Vorlane.App;

/// <summary>Turns the settings of adverts, consent, rating, updates, offers and notifications into those features' records, and picks the analytics.</summary>
public static class EngagementSettings
{
    /// <exception cref="LaunchException">A setting is missing or cannot be used.</exception>
    public static GCConfig WithEngagement(this GCConfig config, Settings settings)
    {
        var privacy = settings.Get<GDPRFeatureConfig>("privacy");
        // The key lives under "secrets.geo", apart from the "privacy" section, and replaces any
        // ApiKey given there. Get deserializes a new record at each call, so this write reaches no
        // other reader.
        privacy.ApiKey = settings.Secret("geo");

        // Of the debugMode values, "enabled" alone may be left out and then counts as true. The
        // other three have no fallback: settings with "enabled": false but no "activationType"
        // still throw.
        return config with
        {
            Analytics = new() { Analytics = [new AppMetricaAnalytics(), new FacebookAnalytics()] },
            Ads = settings.Get<AdsFeatureConfig>("ads"),
            AppTracking = settings.Get<AppTrackingFeatureConfig>("appTracking"),
            GDPR = privacy,
            Rate = settings.Get<RateFeatureConfig>("rate"),
            AppUpdate = settings.Get<AppUpdateFeatureConfig>("appUpdate"),
            Offers = settings.Get<OffersFeatureConfig>("offers"),
            LocalNotifications = settings.Get<LocalNotificationsFeatureConfig>("localNotifications"),
            DebugMode = new()
            {
                Enabled = settings.Get("debugMode.enabled", true),
                ActivationType = settings.Get<DebugModeActivationType>("debugMode.activationType"),
                FallbackToManualAfterRelease = settings.Get<bool>("debugMode.fallbackToManualAfterRelease"),
                EnableInGameConsole = settings.Get<bool>("debugMode.enableInGameConsole"),
                InGameConsole = LogConsoleTemplate.Build,
            },
        };
    }
}
