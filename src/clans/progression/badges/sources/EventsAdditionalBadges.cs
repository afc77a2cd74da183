/*
 * Reports progress on two clan event badges, each with one method that sets a value and one that
 * adds to it. They all go through PlayerBadges, so the source must be injected before the first
 * call.
 */
using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.UserBadges;

/// <summary>The badges of clan events. Nothing in the clans reports them; a game may.</summary>
public sealed class EventsAdditionalBadges : PlayerBadgeSource
{
    public const string EventsTopKey = "player_events_top_1";
    public const string EventsEnterKey = "player_events_enter";

    public override IBadgeConfigurationRepository BadgesConfig => Catalogue.Player.EventsBadgesConfig;

    public void UpdateEventTopProgress(long progress) => PlayerBadges.UpdateBadgeProgress(EventsTopKey, progress, isDeltaProgress: false);

    /// <summary>
    /// Passes 1 as a delta, where UpdateEventTopProgress passes the whole value.
    /// </summary>
    public void IncrementEventTopProgress() => PlayerBadges.UpdateBadgeProgress(EventsTopKey, 1, isDeltaProgress: true);

    public void UpdateEventsEnterProgress(long progress) => PlayerBadges.UpdateBadgeProgress(EventsEnterKey, progress, isDeltaProgress: false);

    public void IncrementEventsEnterProgress() => PlayerBadges.UpdateBadgeProgress(EventsEnterKey, 1, isDeltaProgress: true);
}
