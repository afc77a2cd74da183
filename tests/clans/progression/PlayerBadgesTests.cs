/*
 * Feeds progress into the player's badges and checks the levels reached, the alerts raised and the
 * reports sent as clan-user/send-badge. UpdateBadgeProgress adds to the progress or replaces it,
 * by isDeltaProgress, and for a registered player a gained level leads to an alert and a report,
 * which Settle lets finish. A report that meets a server error is kept in NotAppliedBadges and
 * sent again after a restart or by the periodic check. StandIn.Set puts a refusal in place of the
 * server's answer, and null takes it away.
 */
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.Utils;

namespace Vorlane.Clans.Tests;

/// <summary>The player's badges grow with play, are announced and reported to the clan, and are bought with crystals.</summary>
public sealed class PlayerBadgesTests : ProgressionStage
{
    private const long Day = 24 * 60 * 60;

    private static PlayerBadgesStorage Badges => State.PlayerBadges!;

    private List<NewPlayerBadgeAlert> Announced => [.. Raised.OfType<NewPlayerBadgeAlert>()];

    [Fact]
    public void The_first_check_counts_whole_days_announces_the_level_and_reports_it_under_the_players_key()
    {
        // 2.9 days have passed and 2 are expected below, as the part of a day is cut off. It is
        // set before the launch because the first check runs during it.
        BeforeConnect = game => game.StartGameDate = Noon - (long)(2.9 * Day);
        LaunchClans();

        var badge = Badges.FindBadgeById(CoreBadges.LifeTimeKey)!;
        var report = Assert.Single(TakeSent("clan-user/send-badge"));
        Assert.Equal((2d, 1, BadgeType.Achievable), (badge.CurrentProgressValue, badge.Level, badge.Type));
        Assert.Equal(("player_life_time", "1"), (report["badge_id"], report["level"]));
        // The key is a lower-case MD5 over these five values joined in this order; another order
        // gives another key.
        Assert.Equal(Security.GetMD5Hash(Game.PlayerId + report["rand_key"] + Game.PlayerKey + report["time"] + Secrets.Clans, Security.MD5Format.Lower), report["key"]);
        Assert.Equal((CoreBadges.LifeTimeKey, 1, -1), Announced.Select(alert => (alert.BadgeId, alert.BadgeLevel, alert.BadgeOffset)).Single());
        Assert.Equal(1, Game.UnlockedBadges.Single().Level);
        // The offset picks the step: from level 1 the next icon asks for 3 days, while at level 0
        // the current icon reads the first goal, 1 day.
        Assert.Equal("Read with us for 3 days", Badges.GetLocalizedDescription(CoreBadges.LifeTimeKey, (int)BadgeOffsetType.NextIcon, 1));
        Assert.Equal("Read with us for 1 day", Badges.GetLocalizedDescription(CoreBadges.LifeTimeKey, (int)BadgeOffsetType.CurrentIcon, 0));
        Assert.Equal("A patron of the clans, rank 2.5", Badges.GetLocalizedDescription("player_patron", (int)BadgeOffsetType.NextIcon, 1));
    }

    [Fact]
    public void One_progress_climbs_every_threshold_it_passes_and_a_top_badge_takes_no_more()
    {
        LaunchClans();
        var updates = 0;
        Badges.OnBadgesUpdate += () => updates++;

        Badges.UpdateBadgeProgress(CoreBadges.TotalMessagesKey, 5, isDeltaProgress: true);
        // The badge is at its top level after the first 5, so this adds nothing: the progress
        // stays 5 and the update count 1.
        Badges.UpdateBadgeProgress(CoreBadges.TotalMessagesKey, 5, isDeltaProgress: true);
        Settle();

        var messages = Badges.FindBadgeById(CoreBadges.TotalMessagesKey)!;
        Assert.Equal((5d, 2, 1), (messages.CurrentProgressValue, messages.Level, updates));
        // Level 1 is passed on the way and gets no alert or report of its own.
        Assert.Equal(2, Announced.Single().BadgeLevel);
        Assert.Equal("2", Assert.Single(TakeSent("clan-user/send-badge"))["level"]);
    }

    [Fact]
    public void A_total_replaces_the_progress_even_downwards_and_only_a_change_or_an_increase_is_told()
    {
        LaunchClans();
        var updates = 0;
        Badges.OnBadgesUpdate += () => updates++;
        const string request = WarehouseAdditionalBadges.WarehouseResourceRequestKey;

        Badges.UpdateBadgeProgress(request, 2, isDeltaProgress: false);
        Badges.UpdateBadgeProgress(request, 2, isDeltaProgress: false);
        Badges.UpdateBadgeProgress(request, 0.5, isDeltaProgress: false);
        Badges.UpdateBadgeProgress(request, 0, isDeltaProgress: true);
        Badges.UpdateBadgeProgress("nobody", 9, isDeltaProgress: true);

        // Five calls give three updates, so two of them tell nothing. The level reads 1 although
        // the total has fallen from 2 to 0.5.
        Assert.Equal((0.5, 1, 3), (Badges.FindBadgeById(request)!.CurrentProgressValue, Badges.FindBadgeById(request)!.Level, updates));
    }

    [Fact]
    public void A_level_gained_before_registering_is_never_told_and_the_next_one_is()
    {
        Registered = false;
        LaunchClans();
        const string request = WarehouseAdditionalBadges.WarehouseResourceRequestKey;

        Badges.UpdateBadgeProgress(request, 1, isDeltaProgress: true);
        Features.GameServer()!.PlayerCore.SynchronizeRegistration(true);
        // Adds nothing, but touches the badge once the player is registered, when the missed level
        // 1 might come out; it must not. The next call brings the progress to 3 and the level to
        // 2.
        Badges.UpdateBadgeProgress(request, 0, isDeltaProgress: true);
        Badges.UpdateBadgeProgress(request, 2, isDeltaProgress: true);
        Settle();

        Assert.Equal(2, Announced.Single().BadgeLevel);
        Assert.Equal(["2"], TakeSent("clan-user/send-badge").Select(form => form["level"]));
    }

    [Fact]
    public void A_refused_report_waits_in_the_save_and_goes_again_one_by_one_but_one_from_outside_a_clan_is_dropped()
    {
        LaunchClans();
        Badges.UpdateBadgeProgress(CoreBadges.ClanCreatedKey, 1, isDeltaProgress: false);
        Settle();
        // There is no clan yet, and the server's own refusal drops the report. An error 500
        // outside a clan is another matter: the tests below see such a report sent again.
        Assert.Empty(Badges.NotAppliedBadges);

        FoundClan();
        StandIn.Set("clan-user/send-badge", _ => ClansStandIn.Refuse(500, "down"));
        Badges.UpdateBadgeProgress(CoreBadges.TotalMessagesKey, 2, isDeltaProgress: true);
        Settle();
        // The totals of 2 and 4 reach levels 1 and 2, and each level waits as its own entry.
        Badges.UpdateBadgeProgress(CoreBadges.TotalMessagesKey, 2, isDeltaProgress: true);
        Settle();
        Assert.Equal([(CoreBadges.TotalMessagesKey, 1), (CoreBadges.TotalMessagesKey, 2)], Badges.NotAppliedBadges.Select(badge => (badge.Id, badge.Level)));

        StandIn.Set("clan-user/send-badge", null);
        Restart();

        Assert.Empty(Badges.NotAppliedBadges);
        // Sorted before comparing, so the order in which the two reports arrive is not checked.
        Assert.Equal(["1", "2"], TakeSent("clan-user/send-badge").Where(form => form["badge_id"] == CoreBadges.TotalMessagesKey).Select(form => form["level"]).Order());
    }

    [Fact]
    public void While_the_check_is_blocked_nothing_is_resent_or_processed_until_the_game_unblocks_it()
    {
        Parameters["player_badges"]["start_with_blocked_check"] = true;
        LaunchClans();
        StandIn.Set("clan-user/send-badge", _ => ClansStandIn.Refuse(500, "down"));
        Badges.UpdateBadgeProgress(CoreBadges.ClanCreatedKey, 1, isDeltaProgress: false);
        Settle();
        StandIn.Set("clan-user/send-badge", null);
        Restart();
        // 60 is well past the pause, which the periodic test below shows to end between 25 and 31,
        // so only the block holds the report back.
        Run(60);

        Assert.Empty(TakeSent("clan-user/send-badge"));
        Assert.False(Badges.ToJson()[PlayerBadgesStorageState.FirstLaunchProcessedKey].AsBool);

        Badges.UnblockPeriodicCheck();
        Settle();
        Assert.Single(TakeSent("clan-user/send-badge"));
        Assert.True(Badges.ToJson()[PlayerBadgesStorageState.FirstLaunchProcessedKey].AsBool);
    }

    [Fact]
    public void The_periodic_check_resends_what_failed_once_the_pause_is_over()
    {
        LaunchClans();
        StandIn.Set("clan-user/send-badge", _ => ClansStandIn.Refuse(500, "down"));
        Badges.UpdateBadgeProgress(CoreBadges.ClanCreatedKey, 1, isDeltaProgress: false);
        Settle();
        StandIn.Set("clan-user/send-badge", null);
        TakeSent("clan-user/send-badge");

        Run(25);
        Assert.Empty(TakeSent("clan-user/send-badge"));
        Run(6);
        Assert.Single(TakeSent("clan-user/send-badge"));
        Assert.Empty(Badges.NotAppliedBadges);
    }
}
