/*
 * Turns arena results into badge progress: a badge for each season, its id built from the season's
 * number, and one for the top league. The source adds no list of its own, since BadgesConfig stays
 * null.
 */
using System.Globalization;
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.PlayerBadges;

/// <summary>Arena badges, for a game with an arena: they count only where some list configures their ids.</summary>
public sealed class PVPArenaBadges : PlayerBadgeSource
{
    public const string SeasonBadgeTemplate = "arena_season_{0}";
    public const string TopLeagueBadgeKey = "arena_top_league";

    /// <summary>
    /// Also false when the storage finds no such badge.
    /// </summary>
    public bool TopLeagueBadgeUnlocked => PlayerBadges.FindBadgeById(TopLeagueBadgeKey) is { Unlocked: true };

    /// <summary>The first level's picture.</summary>
    public PictureReference? TopLeagueBadgeIcon => PlayerBadges.BadgeDataContainer.GetLargeIcon(TopLeagueBadgeKey, 1, (int)BadgeOffsetType.CurrentIcon);

    /// <summary>
    /// Season 12 sets progress 12, not 1, on "arena_season_12".
    /// </summary>
    public void UpdatePVPArenaSeasonProgress(long seasonId) =>
        PlayerBadges.UpdateBadgeProgress(SeasonBadgeId(seasonId), seasonId, isDeltaProgress: false);

    /// <summary>
    /// Invariant formatting keeps the id independent of the device's culture.
    /// </summary>
    public static string SeasonBadgeId(long seasonId) => SeasonBadgeTemplate.Replace("{0}", seasonId.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    public void UpdatePVPArenaTopLeagueProgress() => PlayerBadges.UpdateBadgeProgress(TopLeagueBadgeKey, 1, isDeltaProgress: false);
}
