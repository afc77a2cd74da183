/*
 * Builds the sources of the player badges and passes three calls on to them: adding lists,
 * checking progress and the first launch. The constructor creates and injects each source once,
 * and that of a disabled module stays null for good. Sources gathers the present ones anew for
 * each call, in a fixed order. A caller that reports progress reaches one source through its
 * property, and has to allow for null on the optional ones.
 */
using Vorlane.Clans.Model.Badges.PlayerBadges;
using Vorlane.Clans.Modules;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>The sources of the player badges. A source of a module that is switched off is absent, and skipped.</summary>
public sealed class PlayerBadgesInitializer : IBadgesInitializer<PlayerBadge>
{
    private readonly PlayerBadgesStorage badgesStorage;

    public PlayerBadgesInitializer(PlayerBadgesStorage badgesStorage, ClanCore core, BadgeCatalogue catalogue, ClanModulesConfig modules)
    {
        this.badgesStorage = badgesStorage;
        CoreBadges = Injected(new CoreBadges())!;
        PVPArenaBadges = Injected(new PVPArenaBadges());
        WarehouseAdditionalBadges = modules.WarehouseModuleEnable ? Injected(new WarehouseAdditionalBadges()) : null;
        EventsAdditionalBadges = modules.EventsModuleEnable ? Injected(new EventsAdditionalBadges()) : null;
        PerksAdditionalBadges = modules.PerksModuleEnable ? Injected(new PerksAdditionalBadges()) : null;

        T Injected<T>(T source) where T : BaseAdditionalBadges<PlayerBadge>
        {
            source.Inject(core, catalogue, badgesStorage);
            return source;
        }
    }

    public CoreBadges CoreBadges { get; }

    public WarehouseAdditionalBadges? WarehouseAdditionalBadges { get; }

    public EventsAdditionalBadges? EventsAdditionalBadges { get; }

    public PerksAdditionalBadges? PerksAdditionalBadges { get; }

    public PVPArenaBadges? PVPArenaBadges { get; set; }

    /// <summary>
    /// OfType drops the nulls, so the loops need no check. The arena source is not listed: it
    /// overrides none of the members that the loops use.
    /// </summary>
    private IEnumerable<BaseAdditionalBadges<PlayerBadge>> Sources =>
        new BaseAdditionalBadges<PlayerBadge>?[] { CoreBadges, WarehouseAdditionalBadges, EventsAdditionalBadges, PerksAdditionalBadges }
            .OfType<BaseAdditionalBadges<PlayerBadge>>();

    public void AddAdditionalBadges()
    {
        foreach (var source in Sources)
            badgesStorage.AddGameBadges(source.BadgesConfig);
    }

    public void CheckBadgesProgress()
    {
        foreach (var source in Sources)
            source.CheckProgress();
    }

    public void ProcessFirstLaunch()
    {
        foreach (var source in Sources)
            source.ProcessFirstLaunch();
    }
}
