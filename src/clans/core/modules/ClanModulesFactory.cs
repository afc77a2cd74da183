using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.ClanBadges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Model.GlobalChat;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Model.Stickers;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.Networking;
using Vorlane.Clans.Pings;
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Notifications;
using Vorlane.GameCore.Features.Alerts;

namespace Vorlane.Clans.Modules;

/// <summary>Builds each module with what it needs; a module that is switched off is not built.</summary>
public sealed class ClanModulesFactory(ClanCore core, ClanFullSettings settings, IFeatureStorage features, ServerConnection connection)
{
    private ChronometerFeature? chronometer;
    private BadgeCatalogue? badges;

    public ClanFullSettings Settings => settings;

    public ServerConnection Connection => connection;

    private ChronometerFeature Chronometer => chronometer ??= features.Chronometer();

    /// <summary>Read once, for both badge modules.</summary>
    private BadgeCatalogue Badges => badges ??= features.GetFeature<KUVOFilesFeature>() is { } files
        ? BadgeCatalogue.Read(files.ParametersByName(settings.Configuration.BadgesFileName), settings.Configuration.BadgesFileName)
        : BadgeCatalogue.Empty;

    public StickersStorage? CreateStickersModule(bool moduleEnabled) => moduleEnabled
        ? new StickersStorage(core, features.Localization(), features.Notifications(), features.Alerts(), settings.Parameters.StickersPacksStorageConfig)
        : null;

    public ClanBadgesStorage? CreateClanBadgesModule(bool moduleEnabled) => moduleEnabled ? new ClanBadgesStorage(core, Badges, features) : null;

    public Warehouse? CreateWarehouseModule(bool moduleEnabled) => moduleEnabled ? new Warehouse(core, settings.Parameters.Warehouse, features) : null;

    public GlobalChat? CreateGlobalChatModule(bool moduleEnabled) => moduleEnabled ? new GlobalChat(core, Chronometer, settings.Parameters.GlobalChat) : null;

    public PerksStorage? CreatePerksModule(bool moduleEnabled) => moduleEnabled ? new PerksStorage(core, settings.Parameters.PerksStorage, features) : null;

    public PlayerBadgesStorage? CreateUserBadgesModule(bool moduleEnabled) => moduleEnabled
        ? new PlayerBadgesStorage(core, Badges, settings.Parameters.PlayerBadgeParams, settings.Configuration.ModulesConfig, features)
        : null;

    public EventsCore? CreateEventsModule(bool moduleEnabled) => moduleEnabled ? new EventsCore(core, settings, connection) : null;

    public PingManager CreatePingModule() => new(core, Chronometer);
}
