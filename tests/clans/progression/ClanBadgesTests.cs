using Vorlane.Clans.Model.Badges;

namespace Vorlane.Clans.Tests;

/// <summary>The clan's badges come from the server, and each new badge or change of level is announced once, while the clans are open.</summary>
public sealed class ClanBadgesTests : ProgressionStage
{
    private List<string?> Announced => [.. Raised.OfType<ClanBadgeAlert>().Select(alert => alert.Description)];

    [Fact]
    public void The_first_sight_is_silent_and_later_each_change_up_or_down_is_announced_once_in_the_clans_order()
    {
        StandIn.ClanBadges.AddRange([("clan_members", 2), ("clan_top_world", 1)]);
        LaunchClans();
        ShowClans();
        Assert.Empty(Announced);

        StandIn.Change(clans => clans.ClanBadges[0] = ("clan_members", 3));
        Outcome(Core.Validate);
        Outcome(Core.Validate);
        Assert.Equal(["Gather 30"], Announced);
        Assert.NotNull(Raised.OfType<ClanBadgeAlert>().Single().BadgeIcon);

        HideClans();
        StandIn.Change(clans => (clans.ClanBadges[0], clans.ClanBadges[1]) = (("clan_members", 2), ("clan_top_world", 2)));
        Outcome(Core.Validate);
        Assert.Single(Announced);
        ShowClans();

        Assert.Equal(["Gather 30", "Gather 20", "Reach place 10 in the world"], Announced);
    }

    [Fact]
    public void What_was_shown_survives_a_restart_and_leaving_makes_the_next_clan_a_first_sight()
    {
        StandIn.ClanBadges.Add(("clan_members", 1));
        LaunchClans();
        ShowClans();
        StandIn.Change(clans => clans.ClanBadges[0] = ("clan_members", 2));
        Outcome(Core.Validate);
        Assert.Single(Announced);
        Restart();
        ShowClans();
        Assert.Empty(Announced);

        StandIn.Change(clans => clans.InClan = false);
        Outcome(Core.Validate);
        Assert.Null(State.ClanBadgesStorage!.BadgeList);
        StandIn.Change(clans => (clans.InClan, clans.ClanBadges[0]) = (true, ("clan_members", 3)));
        Outcome(Core.Validate);

        Assert.Empty(Announced);
        Assert.Equal(3, State.ClanBadgesStorage.FindBadgeById("clan_members")?.Level);
    }
}
