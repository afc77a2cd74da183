using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Ads;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.AppTracking;
using Vorlane.GameCore.Features.AppUpdate;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.DebugMode;
using Vorlane.GameCore.Features.DropItems;
using Vorlane.GameCore.Features.Events;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.GDPR;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.LocalNotifications;
using Vorlane.GameCore.Features.LuckyWheel;
using Vorlane.GameCore.Features.Offers;
using Vorlane.GameCore.Features.PlayService;
using Vorlane.GameCore.Features.PVPArena;
using Vorlane.GameCore.Features.Rate;
using Vorlane.GameCore.Features.Referals;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.SaveExchange;
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.SplitTesting;
using Vorlane.GameCore.Features.VLGames;

namespace Vorlane.GameCore;

/// <summary>The framework's configuration: one record for each feature. An optional feature without a record is not built.</summary>
public sealed record GCConfig
{
    public ApplicationSettings ApplicationSettings { get; init; } = new();

    // The shell

    public LocalizationFeatureConfig? Localization { get; init; }

    public AlertsFeatureConfig Alerts { get; init; } = new();

    public ScreensFeatureConfig? Screens { get; init; }

    // The save, the backend and the clock. Most features use the clock, the client and its files without asking whether they were built.

    public ChronometerFeatureConfig? Chronometer { get; init; }

    public KUVOFeatureConfig? KUVO { get; init; }

    public KUVOFilesFeatureConfig? KUVOFiles { get; init; }

    public CoreDefaultsFeatureConfig CoreDefaults { get; init; } = new();

    public SaveFeatureConfig? Save { get; init; }

    public SaveExchangeFeatureConfig? SaveExchange { get; init; }

    // Player services

    public GameServerFeatureConfig? GameServer { get; init; }

    public ReferalsFeatureConfig? Referrals { get; init; }

    public VLGamesFeatureConfig? VLGames { get; init; }

    public DropItemSystemFeatureConfig? DropItemSystem { get; init; }

    // Analytics, adverts and consent

    public AnalyticsFeatureConfig? Analytics { get; init; }

    public AdsFeatureConfig? Ads { get; init; }

    public AppTrackingFeatureConfig AppTracking { get; init; } = new();

    public GDPRFeatureConfig GDPR { get; init; } = new();

    public RateFeatureConfig Rate { get; init; } = new();

    public AppUpdateFeatureConfig? AppUpdate { get; init; }

    // Offers, notifications and the testers' tools

    public OffersFeatureConfig? Offers { get; init; }

    public LocalNotificationsFeatureConfig? LocalNotifications { get; init; }

    public DebugModeFeatureConfig? DebugMode { get; init; }

    // Outside the framework

    public ExternalFeatureConfig? Clans { get; init; }

    // Kinds that have no feature in this framework. Nothing reads them.

    public EventsFeatureConfig? Events { get; init; }

    public FeatureConfig? Leagues { get; init; }

    public LuckyWheelFeatureConfig? LuckyWheel { get; init; }

    public PlayServiceFeatureConfig? PlayService { get; init; }

    public PVPArenaFeatureConfig? PVPArena { get; init; }

    public RemoteNotificationsFeatureConfig? RemoteNotifications { get; init; }

    public SplitTestingFeatureConfig? SplitTesting { get; init; }
}
