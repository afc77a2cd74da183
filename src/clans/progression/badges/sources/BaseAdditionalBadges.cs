using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>One family of badges: the list it adds to a storage, and what it looks at in the game on each periodic check.</summary>
public abstract class BaseAdditionalBadges<T> where T : IBadge
{
    protected ClanCore Core { get; private set; } = null!;

    protected BadgeCatalogue Catalogue { get; private set; } = BadgeCatalogue.Empty;

    protected IBadgesStorage<T> BadgesStorage { get; private set; } = null!;

    /// <summary>None for a family that adds no list of its own.</summary>
    public virtual IBadgeConfigurationRepository? BadgesConfig => null;

    public void Inject(ClanCore core, BadgeCatalogue catalogue, IBadgesStorage<T> badgesStorage) =>
        (Core, Catalogue, BadgesStorage) = (core, catalogue, badgesStorage);

    public virtual void CheckProgress() { }

    public virtual void ProcessFirstLaunch() { }
}

/// <summary>Adds its sources' badges to a storage when the game connects.</summary>
public interface IBadgesInitializer<T> where T : IBadge
{
    void AddAdditionalBadges();
}
