/*
 * Parses small JSON answers into the clan model and checks the state that results, with no game
 * launched. The first two tests share FullRecord, whose roles 3, 1 and 0 give an administrator, a
 * member and a join request. Each test builds its own objects, so the order of the tests does not
 * matter, but inside the first one each load works on what the previous load left in the same
 * clan.
 */
using Vorlane.GameCore.Json;
using Vorlane.Clans.Model;
using Vorlane.Clans.Pings;

namespace Vorlane.Clans.Tests;

/// <summary>How the clans read what the server sends: what a record lacks keeps its value, and ids keep objects.</summary>
public sealed class ClanModelTests
{
    private const string FullRecord = """
        { "id": "c1", "title": "Lantern Keepers", "description": "Night readers", "score": 40, "is_public": 1, "amount_users": 2,
          "max_users": 30, "icon": { "t": 0, "id": 4 }, "perks": [{ "perk_id": 3, "level": 2 }],
          "clan_members": [
            { "player_id": "p1", "clan_id": "c1", "role": 3, "score": 10 },
            { "player_id": "p2", "clan_id": "c1", "role": 1, "score": 30, "battle_id": 7 },
            { "player_id": "p3", "clan_id": "c1", "role": 0, "score": 5 } ] }
        """;

    [Fact]
    public void A_partial_record_keeps_the_rest_but_resets_the_icon_and_members_keep_their_objects()
    {
        var clan = new Clan();
        var updates = 0;
        var requestEvents = 0;
        clan.OnUpdated += () => updates++;
        clan.OnJoinRequestsCountChanged += () => requestEvents++;
        // The handlers are attached before this load, so it raises the count of join requests from
        // 0 to 1 and gives the single request event expected later. The loads up to that check
        // leave the count at 1 and raise nothing more.
        clan.FromJson(JsonData.Parse(FullRecord), null);
        var best = clan.Users[0];

        clan.FromJson(JsonData.Parse("""{ "id": "c1", "score": 12 }"""), null);
        // The score becomes 12 while title, perks and members stay. The icon is the exception: the
        // record has none, so its id falls from 4 to 0.
        Assert.Equal(("Lantern Keepers", 12d, false, 0), (clan.Title, clan.Score, clan.IsDeleted, ((GameCore.PredefinedIcon)clan.Icon).ToJson()["id"].AsInt));
        Assert.Equal((3, 1, 2, 1), (clan.Users.Count, clan.Perks.Count, updates, clan.JoinRequests));

        clan.FromJson(JsonData.Parse(FullRecord), null);
        Assert.Same(best, clan.Users[0]);
        Assert.Equal(("p2 p1 p3", 2, 1), (string.Join(' ', clan.Users.Select(user => user.Id)), clan.GetUserPlace("p1"), requestEvents));

        // A member list that is present replaces the whole list: p1 loses his place (-1) and the
        // join request of p3 goes. The object of p2 is reused, yet his missing battle_id resets 7
        // to -1.
        clan.FromJson(JsonData.Parse("""{ "clan_members": [{ "player_id": "p2", "clan_id": "c1", "role": 1 }] }"""), null);
        Assert.Equal((-1L, 0, -1), (best.BattleId, clan.JoinRequests, clan.GetUserPlace("p1")));
    }

    [Fact]
    public void Adding_a_listed_player_replaces_him_instead_of_counting_him_twice()
    {
        var clan = new Clan(JsonData.Parse(FullRecord));
        // p3 turns from a request into a member, so Amount rises from 2 to 3 while the list stays
        // at three entries. p9 names another clan and is not added.
        clan.AddClanUser(new ClanUser(JsonData.Parse("""{ "player_id": "p3", "clan_id": "c1", "role": 1, "score": 5 }""")));
        clan.AddClanUser(new ClanUser(JsonData.Parse("""{ "player_id": "p9", "clan_id": "other", "role": 1 }""")));

        Assert.Equal((3, 3), (clan.Users.Count, clan.Amount));
        Assert.Equal(ClanRole.Member, clan.GetUserClanRole("p3"));
    }

    /// <summary>
    /// None becomes Member in both directions, so demoting a join request does not lead below
    /// Member.
    /// </summary>
    [Theory]
    [InlineData(ClanRole.Moderator, ClanRole.Moderator, ClanRole.Member)]
    [InlineData(ClanRole.Administrator, ClanRole.Moderator, ClanRole.Moderator)]
    [InlineData(ClanRole.None, ClanRole.Member, ClanRole.Member)]
    [InlineData(ClanRole.Member, ClanRole.Moderator, ClanRole.Member)]
    public void Promotion_stops_at_moderator_and_demotion_at_member(ClanRole role, ClanRole promoted, ClanRole demoted) =>
        Assert.Equal((promoted, demoted), (ClanRoleUtils.Promote(role), ClanRoleUtils.Demote(role)));

    /// <summary>
    /// Kicked and Left come from the state number, and only the kicked case carries a kicker.
    /// Without a state, the presence of clan_user is what gives InClan.
    /// </summary>
    [Theory]
    [InlineData("""{ "state": 1, "clan_title": "Owls", "kicked_by": "p1", "clan_icon": { "t": 0, "id": 2 } }""", UserStatus.Kicked, "Owls", "p1", false)]
    [InlineData("""{ "state": 2, "clan_title": "Owls" }""", UserStatus.Left, "Owls", null, false)]
    [InlineData("""{ "clan_user": { "player_id": "p2", "clan_id": "c1", "role": 0 } }""", UserStatus.InClan, null, null, true)]
    [InlineData("""{ "state": 3 }""", UserStatus.NoClan, null, null, false)]
    public void The_players_standing_reads_what_each_status_carries(string response, UserStatus status, string? title, string? kicker, bool hasUser)
    {
        var answer = new ClanUserAnswer(JsonData.Parse(response));
        Assert.Equal((status, title, kicker, hasUser), (answer.Status, answer.ClanTitle, answer.KickerId, answer.User is not null));
    }

    [Fact]
    public void A_relation_that_names_no_clan_of_the_answer_means_no_clan()
    {
        // A relation is an index into the clans array: 0 finds Owls, while 4 lies past its end and
        // -1 before its start, and both read as null.
        var union = new PlayersClanDataUnion(JsonData.Parse(
            """{ "clans": [{ "clan_id": "c1", "title": "Owls" }], "relations": { "p1": 0, "p2": 4, "p3": -1 } }"""));
        Assert.Equal(("Owls", null, null), (union["p1"]?.Title, union["p2"], union["p3"]));
    }

    /// <summary>
    /// A difference of 0.0005 is within the tolerance and 0.01 is not. The differing AdminId shows
    /// that it takes no part in the comparison.
    /// </summary>
    [Theory]
    [InlineData(100, 100.0005, true)]
    [InlineData(100, 100.01, false)]
    public void An_edit_counts_as_changed_only_beyond_a_thousandth(double before, double after, bool same)
    {
        var a = new ClanEdit("p1") { Title = "Owls", JoinRequirement = before };
        var b = new ClanEdit(a) { AdminId = "someone else", JoinRequirement = after };
        Assert.Equal(same, ClanEdit.Equals(a, b));
    }

    /// <summary>
    /// The lengths tried are 2, 3, 25, 26 and 0, so both limits are inclusive and an empty name
    /// counts as too short.
    /// </summary>
    [Theory]
    [InlineData("ab", "CLANS_ERROR_SHORT_CLANNAME")]
    [InlineData("abc", null)]
    [InlineData("abcdefghijklmnopqrstuvwxy", null)]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "CLANS_ERROR_LONG_CLANNAME")]
    [InlineData("", "CLANS_ERROR_SHORT_CLANNAME")]
    public void Clan_names_are_three_to_twenty_five_characters(string name, string? error) =>
        Assert.Equal(error, ValidateHelper.GetClanNameValidationError(name));

    [Fact]
    public void Places_tags_and_countries_are_written_one_way()
    {
        Assert.Equal(("#?", "#?", "#7"), (ValidateHelper.PlaceToString(0), ValidateHelper.PlaceToString(-3), ValidateHelper.PlaceToString(7)));
        Assert.Equal(("#ab", "#ab", "", "unk"), (ValidateHelper.FormatClanTag("ab"), ValidateHelper.FormatClanTag("#ab"), ValidateHelper.FormatClanTag(""),
            ValidateHelper.ValidateCountry(null)));
    }

    [Fact]
    public void A_ping_cooldown_counts_from_the_ping_and_old_pings_are_forgotten()
    {
        var state = new PingState();
        state.AddPing(new PlayerPing("p1", 1000));
        // At 1001 the time left is 1000 + 3600 - 1001 = 3599. At 4600 it is exactly zero, which is
        // given as null, not 0.
        Assert.Equal((3599L, (long?)null), (state.GetTimeLeftToNextPing("p1", 1001, 3600)!.Value, state.GetTimeLeftToNextPing("p1", 4600, 3600)));

        state.AddPing(new PlayerPing("p2", 1400));
        // At 5000 the ping of p1 is 4000 seconds old and is dropped. That of p2 is exactly 3600
        // old and is kept, through the JSON round trip too.
        state.ClearObsoletePings(5000, 3600);
        var restored = PingState.FromJson(JsonData.Parse(state.ToJson().ToString()));
        Assert.Equal(["p2"], restored.PlayerPings.Select(ping => ping.PlayerId));
    }

    [Fact]
    public void Tops_read_clans_keyed_by_id_or_listed_alike_and_the_world_top_lists_countries()
    {
        // The shape of country_top decides the type: an array gives a WorldTopResponse, an empty
        // object does not.
        var keyed = TopResponse.Build(JsonData.Parse("""{ "clans": { "c1": { "id": "c1" }, "c2": { "id": "c2" } }, "country_top": [{ "country": "FR", "total": 3 }] }"""), true);
        var listed = TopResponse.Build(JsonData.Parse("""{ "clans": [{ "id": "c1" }, { "id": "c2" }], "country_top": {} }"""), true);

        Assert.Equal(keyed.Clans.Select(clan => clan.Id), listed.Clans.Select(clan => clan.Id));
        Assert.Equal(("FR", false), (Assert.IsType<WorldTopResponse>(keyed).Countries.Single().Name, listed is WorldTopResponse));
    }
}
