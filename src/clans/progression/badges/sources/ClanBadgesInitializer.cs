/*
 * Registers three lists of clan badges with the clan badges storage. Each source class only picks
 * its list from the catalogue; the initializer injects them on construction, and
 * AddAdditionalBadges later hands their lists over. None of the sources here overrides
 * CheckProgress, so these classes move no badge's progress themselves.
 */
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.ClanBadges;

/// <summary>The clan's own badges, in their three families. Their levels come from the clans server.</summary>
public sealed class ClanCoreBadges : BaseAdditionalBadges<ClanBadge>
{
    public override IBadgeConfigurationRepository BadgesConfig => Catalogue.Clan.ClanBadgesConfig;
}

public sealed class ClanTopBadges : BaseAdditionalBadges<ClanBadge>
{
    public override IBadgeConfigurationRepository BadgesConfig => Catalogue.Clan.ClanTopBadgesConfig;
}

public sealed class ClanEventsBadges : BaseAdditionalBadges<ClanBadge>
{
    public override IBadgeConfigurationRepository BadgesConfig => Catalogue.Clan.ClanEventsBadgesConfig;
}

public sealed class ClanBadgesInitializer : IBadgesInitializer<ClanBadge>
{
    private readonly ClanBadgesStorage badgesStorage;
    private readonly BaseAdditionalBadges<ClanBadge>[] sources = [new ClanCoreBadges(), new ClanTopBadges(), new ClanEventsBadges()];

    public ClanBadgesInitializer(ClanBadgesStorage badgesStorage, ClanCore core, BadgeCatalogue catalogue)
    {
        this.badgesStorage = badgesStorage;
        // Injection has to come before BadgesConfig is read: until then Catalogue is the empty
        // one, and the lists would be looked up there.
        foreach (var source in sources)
            source.Inject(core, catalogue, badgesStorage);
    }

    public void AddAdditionalBadges()
    {
        foreach (var source in sources)
            badgesStorage.AddGameBadges(source.BadgesConfig);
    }
}
