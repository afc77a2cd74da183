using System.Text.Json.Nodes;
using Vorlane.Clans.Model;
using Vorlane.Clans.Model.Badges;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Chat;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>What moves the player badges: founding a clan, writing, and being a moderator.</summary>
public sealed class BadgeSourceTests : ProgressionStage
{
    private static PlayerBadgesStorage Badges => State.PlayerBadgesStorage!;

    [Fact]
    public void Founding_a_clan_takes_its_price_once_and_earns_its_badge_at_once()
    {
        Parameters["create_clan_cost"] = 30;
        StandIn.InClan = false;
        StandIn.Answers["clan/create"] = _ =>
        {
            (StandIn.InClan, StandIn.Role) = (true, 3);
            return Reply.Success(JsonNode.Parse("""{ "id": "c1", "title": "Lantern Keepers", "icon": { "t": 0, "id": 1 } }""")!.AsObject());
        };
        BeforeConnect = game => game.Crystals = 100;
        LaunchClans();

        var edit = new ClanEdit(Game.PlayerId) { Title = "Lantern Keepers", Country = "fr" };
        Assert.Null(Outcome((done, fail) => Core.CreateClanRequest(edit, done, fail)));

        Assert.Equal(70, Game.Crystals);
        Assert.Equal(1, Badges.FindBadgeById(CoreBadges.ClanCreatedKey)?.Level);
        Assert.Contains(Raised.OfType<NewPlayerBadgeAlert>(), alert => alert.BadgeId == CoreBadges.ClanCreatedKey);
    }

    [Fact]
    public void Every_answered_message_counts_even_one_the_server_refused()
    {
        StandIn.Answers["clan-user/send-message"] = _ => Reply.Success(new JsonObject { ["sent_successful"] = false });
        LaunchClans();

        for (var sent = 0; sent < 2; sent++)
            Outcome((done, fail) => Core.SendMessage(new ChatMessage("Hello"), _ => done(), fail));

        Assert.Equal(2, Badges.FindBadgeById(CoreBadges.TotalMessagesKey)?.CurrentProgressValue);
    }

    [Fact]
    public void A_moderator_keeps_the_badge_after_a_demotion()
    {
        StandIn.Role = 2;
        LaunchClans();
        StandIn.Change(clans => clans.Role = 1);
        Outcome(Core.Validate);

        Assert.Equal(1, Badges.FindBadgeById(CoreBadges.BecameModeratorKey)?.Level);
    }

    [Fact]
    public void Without_the_perks_module_there_is_no_perks_badge_and_a_first_launch_outside_a_clan_counts_no_points()
    {
        StandIn.InClan = false;
        BeforeConnect = game => game.Spheres = 500;
        LaunchClans();
        StandIn.InClan = true;
        Restart();
        Run(60);
        Assert.Null(Badges.FindBadgeById(PerksAdditionalBadges.PerksXpGainKey));

        Modules = Modules with { PerksModuleEnable = false };
        Restart();

        Assert.Null(Badges.PerksBadges);
        Assert.Null(Badges.FindGameBadgeById(PerksAdditionalBadges.PerksXpGainKey));
    }
}
