using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Chat;

namespace Vorlane.Clans.Tests;

/// <summary>What moves the player badges: founding a clan, writing, and being a moderator.</summary>
public sealed class BadgeSourceTests : ProgressionStage
{
    private static PlayerBadgesStorage Badges => State.PlayerBadges!;

    [Fact]
    public void Founding_a_clan_takes_its_price_once_and_earns_its_badge_at_once()
    {
        // The price comes from the clan parameters, so the founding leaves 100 - 30 = 70 crystals.
        Parameters["create_clan_cost"] = 30;
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();

        FoundClan();

        Assert.Equal(70, Game.Crystals);
        Assert.Equal(1, Badges.FindBadgeById(CoreBadges.ClanCreatedKey)?.Level);
        Assert.Contains(Raised.OfType<NewPlayerBadgeAlert>(), alert => alert.BadgeId == CoreBadges.ClanCreatedKey);
        Assert.Contains(TakeSent("clan-user/send-badge"), form => form["badge_id"] == CoreBadges.ClanCreatedKey);
    }

    [Fact]
    public void Every_answered_message_counts_even_one_the_server_refused()
    {
        LaunchClans();
        FoundClan();
        // The request itself succeeds and only its body says that the message was not sent.
        // Progress follows the answer, not that flag, so two sends give 2.
        StandIn.Set("clan-user/send-message", _ => ClansStandIn.Success("""{ "sent_successful": false }"""));

        for (var sent = 0; sent < 2; sent++)
            Outcome((done, fail) => Core.SendMessage(new ChatMessage("Hello"), _ => done(), fail));

        Assert.Equal(2, Badges.FindBadgeById(CoreBadges.TotalMessagesKey)?.CurrentProgressValue);
    }

    [Fact]
    public void A_moderator_keeps_the_badge_after_a_demotion()
    {
        LaunchClans();
        var peer = PeerWithClan(out var clan);
        Join(clan);
        peer.Command("clan-user/promote-user", clan + peer.Id, ("player_id", Game.PlayerId), ("admin_id", peer.Id), ("clan_id", clan));
        // The peer changes the role on the server only; Revalidate brings it to the device.
        // Without this one the promotion would be overwritten by the demotion unseen, and no badge
        // would be earned.
        Revalidate();
        peer.Command("clan-user/demote-user", clan + peer.Id, ("player_id", Game.PlayerId), ("admin_id", peer.Id), ("clan_id", clan));
        Revalidate();

        Assert.Equal(ClanRole.Member, State.User?.Role);
        Assert.Equal(1, Badges.FindBadgeById(CoreBadges.BecameModeratorKey)?.Level);
    }

    [Fact]
    public void Without_the_perks_module_there_is_no_perks_badge_and_a_first_launch_outside_a_clan_counts_no_points()
    {
        // The 500 spheres are held before there is a clan, so founding one, restarting and waiting
        // a minute must not turn them into perk points.
        BeforeConnect = game => game.Spheres = 500;
        LaunchClans();
        FoundClan();
        Restart();
        Run(60);
        Assert.Null(Badges.FindBadgeById(PerksAdditionalBadges.PerksXpGainKey));

        Modules = Modules with { PerksModuleEnable = false };
        Restart();

        // With the module off, the storage has no perks part at all, and the badge's definition
        // cannot be found either.
        Assert.Null(Badges.PerksBadges);
        Assert.Null(Badges.FindGameBadgeById(PerksAdditionalBadges.PerksXpGainKey));
    }
}
