using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>The badge of the clan points that the player gathers.</summary>
public sealed class PerksAdditionalBadges : PlayerBadgeSource
{
    public const string PerksXpGainKey = "player_perks_xp_gain";

    public override IBadgeConfigurationRepository BadgesConfig => Catalogue.Player.PerksBadgesConfig;

    public void UpdatePerksXpGainProgress(long progress) => PlayerBadges.UpdateBadgeProgress(PerksXpGainKey, progress, isDeltaProgress: true);

    /// <summary>Points gathered in a clan before the badges existed count once.</summary>
    public override void ProcessFirstLaunch()
    {
        if (State.IsUserInClan && State.ProfileCache?.LocalPlayer.Spheres is > 0 and var spheres)
            UpdatePerksXpGainProgress(spheres);
    }
}
