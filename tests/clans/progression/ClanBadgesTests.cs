/*
 * Compares the badge levels the server holds for a clan with those the player has been shown, and
 * checks which differences raise an alert. Levels are set through the server's operator,
 * Revalidate fetches them, and the alerts come out only while the clans are shown, read here as
 * descriptions in Announced. A clan's levels are taken in silently at first sight and serve as the
 * base for later comparisons.
 */
using Vorlane.Clans.Model.Badges.ClanBadges;
using Vorlane.Clans.Model.Badges;

namespace Vorlane.Clans.Tests;

/// <summary>The clan's badges come from the server, and each new badge or change of level is announced once, while the clans are open.</summary>
public sealed class ClanBadgesTests : ProgressionStage
{
    private static ClanBadgesStorage ClanBadges => State.ClanBadges!;

    private List<string?> Announced => [.. Raised.OfType<ClanBadgeAlert>().Select(alert => alert.Description)];

    [Fact]
    public void The_first_sight_is_silent_and_later_each_change_up_or_down_is_announced_once_in_the_clans_order()
    {
        LaunchClans();
        var clan = FoundClan();
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        Server.Operator.SetClanBadge(clan, "clan_top_world", 1);
        Revalidate();
        ShowClans();
        Assert.Empty(Announced);

        Server.Operator.SetClanBadge(clan, "clan_members", 3);
        Revalidate();
        // The second fetch finds level 3 again and must add nothing to the list.
        Revalidate();
        Assert.Equal(["Gather 30"], Announced);
        Assert.NotNull(Raised.OfType<ClanBadgeAlert>().Single().BadgeIcon);

        // Both changes arrive while the clans are hidden, so they wait for ShowClans; the drop
        // from 3 to 2 then reads Gather 20.
        HideClans();
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        Server.Operator.SetClanBadge(clan, "clan_top_world", 2);
        Revalidate();
        Assert.Single(Announced);
        ShowClans();

        Assert.Equal(["Gather 30", "Gather 20", "Reach place 10 in the world"], Announced);
    }

    [Fact]
    public void What_was_shown_survives_a_restart_and_leaving_makes_the_next_clan_a_first_sight()
    {
        LaunchClans();
        PeerWithClan(out var clan);
        Server.Operator.SetClanBadge(clan, "clan_members", 1);
        Join(clan);
        ShowClans();
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        Revalidate();
        Assert.Single(Announced);
        Restart();
        ShowClans();
        Assert.Empty(Announced);

        Assert.Null(Outcome((done, fail) => Core.LeaveClan(done, fail)));
        Revalidate();
        Assert.Null(ClanBadges.BadgeList);
        // Level 2 was the last one shown, so a record that outlived the leaving would announce
        // this 3 after the join.
        Server.Operator.SetClanBadge(clan, "clan_members", 3);
        Join(clan);

        Assert.Empty(Announced);
        Assert.Equal(3, ClanBadges.FindBadgeById("clan_members")?.Level);
    }

    [Fact]
    public void A_clan_joined_by_its_id_alone_announces_none_of_the_badges_it_already_has()
    {
        LaunchClans();
        PeerWithClan(out var clan);
        Server.Operator.SetClanBadge(clan, "clan_members", 2);
        ShowClans();
        Assert.Null(Outcome((done, fail) => Core.JoinClan(new Model.Clan(clan), done, fail)));
        Revalidate();

        Assert.Empty(Announced);
        // The level is there, so the silence above does not come from badges that failed to load.
        Assert.Equal(2, ClanBadges.FindBadgeById("clan_members")?.Level);
    }
}
