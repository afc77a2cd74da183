using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.ClanBadges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Events;
using Vorlane.Clans.Model.Perks;
using Vorlane.Clans.Model.Warehouse;
using Vorlane.Clans.Modules;
using Vorlane.GameCore.Features.KUVOFiles;

namespace Vorlane.Clans;

/// <summary>
/// The clans' progression as modules: the badges of players and clans, the resource sharing, the perks and the clan events; and the
/// adapters through which the other rooms' views read the resource sharing and the perks.
/// </summary>
public static class ProgressionRoom
{
    public static ClanRooms RegisterProgression(this ClanRooms rooms) => rooms
        .Build<IClanBadgesStorage, ClanBadgesStorage>(modules => new ClanBadgesStorage(modules.Core, Badges(modules), modules.Features))
        .Build<IPlayerBadgesStorage, PlayerBadgesStorage>(modules => new PlayerBadgesStorage(modules.Core, Badges(modules),
            modules.Settings.Parameters.PlayerBadgeParams, modules.Settings.Configuration.ModulesConfig, modules.Features))
        .Build<IWarehouse, Warehouse>(modules => new Warehouse(modules.Core, modules.Settings.Parameters.Warehouse, modules.Features))
        .Build<IPerksStorage, PerksStorage>(modules => new PerksStorage(modules.Core, modules.Settings.Parameters.PerksStorage, modules.Features))
        .Build<IEventsCore, EventsCore>(modules => new EventsCore(modules.Core, modules.Settings, modules.Connection))
        .Put(new ModuleAdapters(
            ResourceRequests: state => state.ResourceSharing is { } warehouse ? new WarehouseRequests(warehouse) : null,
            ResourceDonations: state => state.ResourceSharing is { } warehouse ? new WarehouseDonations(warehouse) : null,
            Perks: state => state.Perks is { } perks ? new PerkCatalogue(perks) : null));

    /// <summary>Read once, for both badge modules.</summary>
    private static BadgeCatalogue Badges(ClanModulesFactory modules) => modules.Shared(factory =>
    {
        var file = factory.Settings.Configuration.BadgesFileName;
        return factory.Features.GetFeature<KUVOFilesFeature>() is { } files
            ? BadgeCatalogue.Read(files.ParametersByName(file), file)
            : BadgeCatalogue.Empty;
    });
}
