/*
 * Fills the application, localization, alert and screen parts of the GCConfig, as the first link
 * of the chain in FrameworkConfig.Read. Two values come from the settings, and the rest are
 * templates handed over as methods for the framework to call.
 */
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.DebugMode;
using Vorlane.GameCore.Features.Events;
using Vorlane.GameCore.Features.LuckyWheel;
using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Screens;
using Vorlane.Localization;

namespace Vorlane.App;

/// <summary>The orientation, texts, dialogs, panels and pages that this game's framework shows.</summary>
internal static class ShellSettings
{
    /// <summary>
    /// "screen" and "screens" are separate sections: without the first the launch stops with a
    /// LaunchException, while a missing "screens.enabled" counts as true. Each Add continues from
    /// the result of the one before, so a further dialog goes into this chain.
    /// </summary>
    public static GCConfig WithShell(this GCConfig config, Settings settings) => config with
    {
        ApplicationSettings = new() { Screen = settings.Get<ScreenSettings>("screen") },
        Localization = new() { Localizator = new PlatformLocalizator() },
        Alerts = new AlertsFeatureConfig
        {
            AlertsParams = CoreDialogs.Create()
                .Add(RewardAlertTemplate.Build)
                .Add(PVPArenaBadgeAlertTemplate.Build)
                .Add(PVPArenaSeasonEndedAlertTemplate.WithBadge)
                .Add(PVPArenaSeasonEndedAlertTemplate.WithoutBadge)
                .Add(PVPArenaEnergyPurchaseAlertTemplate.Build)
                .Add(TopArenaLeagueBadgeAlertTemplate.Build)
                .Add<PVPArenaLeagueChangedAlert>(PVPArenaLeagueChangedAlertTemplate.For),
            AppTrackingAlertParams = new(IconSprite: new("app/icon")),
        },
        Screens = new ScreensFeatureConfig
        {
            Enabled = settings.Get("screens.enabled", true),
            CoreScreens = FrameworkPages.With(new()
            {
                CoreFragments = new() { DebugMode = DebugModeTemplate.Build, Events = EventsTemplate.Build },
            }),
        },
    };
}
