using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A family of player badges, whose progress goes to the player badges storage.</summary>
public abstract class PlayerBadgeSource : BaseAdditionalBadges<PlayerBadge>
{
    protected PlayerBadgesStorage PlayerBadges => (PlayerBadgesStorage)BadgesStorage;

    protected IState State => Core.State;

    /// <summary>Registered, in a clan, with a role of at least <paramref name="role"/>.</summary>
    protected bool HoldsRole(ClanRole role) => State.Registered && State.IsUserInClan && State.User!.Role >= role;
}
