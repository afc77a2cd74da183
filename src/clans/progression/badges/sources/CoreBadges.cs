namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>The badges of days played, clan roles, a clan founded and messages sent.</summary>
public sealed class CoreBadges : PlayerBadgeSource
{
    public const string LifeTimeKey = "player_life_time";
    public const string TotalMessagesKey = "player_total_messages";
    public const string BecameModeratorKey = "player_became_moderator";
    public const string ClanCreatedKey = "player_clan_created";

    private const long SecondsInDay = 24 * 60 * 60;

    public override GameCore.Adapters.IBadgeConfigurationRepository BadgesConfig => Catalogue.Player.PlayerBadgesConfig;

    public override void CheckProgress()
    {
        UpdateLifeTimeBadgeProgress();
        UpdateBecameModeratorBadgeProgress();
        if (HoldsRole(ClanRole.Administrator))
            UpdateClanCreatedBadgeProgress();
    }

    /// <summary>Whole days since the game's first start.</summary>
    public void UpdateLifeTimeBadgeProgress()
    {
        if (State.Game is { } game)
            PlayerBadges.UpdateBadgeProgress(LifeTimeKey, (Core.ActualTime - game.StartGameDate) / SecondsInDay, isDeltaProgress: false);
    }

    /// <summary>Kept after a demotion: the progress is only ever set to 1.</summary>
    public void UpdateBecameModeratorBadgeProgress()
    {
        if (HoldsRole(ClanRole.Moderator))
            PlayerBadges.UpdateBadgeProgress(BecameModeratorKey, 1, isDeltaProgress: false);
    }

    public void UpdateClanCreatedBadgeProgress() => PlayerBadges.UpdateBadgeProgress(ClanCreatedKey, 1, isDeltaProgress: false);

    /// <summary>Each answered text, whatever the answer said.</summary>
    public void UpdateTotalMessagesBadgeProgress() => PlayerBadges.UpdateBadgeProgress(TotalMessagesKey, 1, isDeltaProgress: true);
}
