/*
 * Drives the clans' core against the real server, with no screens in between: founding, joining,
 * promoting, pinging, editing, disbanding and the unread count in the menu. Core calls report
 * through callbacks, which Outcome turns into an error code and Answer into a value, both by
 * running the game until one of them has fired. A second player speaks the protocol directly, and
 * Server.Intercept replaces chosen replies to play a failing server. TakeRequests hands over the
 * recorded requests and forgets them, so a call whose result is ignored only clears the slate for
 * the next check.
 */
using System.Text.Json.Nodes;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Json;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>Two players and the real server: one in this game, the other speaking the protocol as another copy of the game would.</summary>
public sealed class ClanCoreTests : ClansStage
{
    /// <summary>
    /// Set in the constructor, so the settings are in place before a test launches its game.
    /// </summary>
    public ClanCoreTests() => ExtraSettings = """{ "clans": { "enabled": true, "modules": { "perksModuleEnable": true } } }""";

    [Fact]
    public void A_founder_pays_once_runs_her_clan_and_finds_it_again_after_a_restart()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        Assert.Equal(0, Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers", isPublic: false), done, fail)));

        var clan = State.Clan!;
        // Founding costs 50, so 60 becomes 10. The count proves that the founder is listed among
        // the members exactly once.
        Assert.Equal((10d, ClanRole.Administrator, 1), (Crystals, State.User!.Role, clan.Users.Count(user => user.Id == Controller.PlayerId)));
        Assert.Contains("vlgc_clans_clan_created", Events());

        var mira = ClansPeer.Create(Server);
        Assert.Equal(0, (int)mira.Join(clan.Id!)["error_code"]!);
        // The clan is not public, so her join only leaves a request: state and role are both 0,
        // and the founder sees her among the incoming players.
        Assert.Equal((0, 0), ((int)mira.View()["state"]!, (int)mira.View()["clan_user"]!["role"]!));
        Assert.Equal([mira.Id], Answer<ClanUser[]>((done, fail) => Core.GetIncomingPlayers(done, fail)).Select(user => user.Id));

        // A second tap on the request before the answer came: a member, not a moderator.
        var first = false;
        // Not awaited, so the second call goes out while this one is open. Both pass ClanRole.None
        // and both must succeed, yet she ends at role 1 and does not climb two steps.
        Core.PromotePlayer(mira.Id, () => first = true, (code, message) => throw new InvalidOperationException($"{code} {message}"), ClanRole.None);
        Assert.Equal(0, Outcome((done, fail) => Core.PromotePlayer(mira.Id, done, fail, ClanRole.None)));
        RunUntil(() => first);
        Assert.Equal(1, (int)mira.View()["clan_user"]!["role"]!);
        Assert.Equal(0, Outcome((done, fail) => Core.KickFromClan(mira.Id, done, fail)));
        var kicked = mira.View();
        // The view of a player who was thrown out still names the clan and who did it, which her
        // game needs to tell her.
        Assert.Equal((1, "Lantern Keepers", Controller.PlayerId), ((int)kicked["state"]!, (string?)kicked["clan_title"], (string?)kicked["kicked_by"]));

        // Forgets what was sent so far, so the list below holds nothing but the start after the
        // restart.
        Server.TakeRequests("/");
        Restart();
        RunUntil(() => State.Initialized);
        Settle();
        // Distinct drops repeats: the check fixes which requests a start makes and the order of
        // their first appearance, not how often each is sent.
        Assert.Equal(["clan-user/view", "clan/view", "clan-user/main-info", "clan-user/update-score"],
            Server.TakeRequests("/clans/").Select(request => request.Path["/clans/".Length..]).Distinct());
        Assert.Equal((10d, "Lantern Keepers", ClanRole.Administrator), (Crystals, State.Clan?.Title, State.User?.Role));
    }

    [Fact]
    public void The_menus_count_of_a_members_unread_texts_starts_from_the_start_ups_answer_and_asks_again_only_when_the_chat_moves()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers"), done, fail));
        var bea = Other("Béa");
        bea.Join(State.Clan!.Id!);
        bea.Say("Bonsoir");

        Restart();
        // The count is kept up to date while this handle lives; it is disposed at the end of the
        // test.
        using var shown = Screens.ShowClansCount();
        RunUntil(() => State.Initialized);
        Run(5);
        var counted = Screens.ClansCount.Value;
        // The exact number depends on what else the chat holds, so only a lower bound is checked
        // here, and later checks add to the number found.
        Assert.True(counted >= 2, $"Counted {counted}.");
        Assert.Single(TakeRequests("/clans/clan-user/main-info"));

        bea.Say("À demain");
        Run(5);
        // One new text raises the count by one and costs one further request; the quiet five
        // seconds after it must cost none.
        Assert.Equal(counted + 1, Screens.ClansCount.Value);
        Assert.Single(TakeRequests("/clans/clan-user/main-info"));
        Run(5);
        Assert.Empty(TakeRequests("/clans/clan-user/main-info"));

        // A server that does not name the newest entry is asked once more, as the count cannot be known to be current.
        Server.Intercept = request => request.Path == "/clans/clan-user/main-info"
            ? Reply.Json(JsonNode.Parse("""{"error_code":0,"response":{"last_entry":0,"unread":7}}""")!)
            : null;
        Restart();
        using var shownAgain = Screens.ShowClansCount();
        RunUntil(() => State.Initialized);
        Run(5);
        // The start's request and one repeat make two. The forged 7 is shown all the same, and the
        // doubt does not turn into endless asking.
        Assert.Equal((2, 7L), (TakeRequests("/clans/clan-user/main-info").Count, Screens.ClansCount.Value));
    }

    [Fact]
    public void The_menus_count_is_kept_while_any_way_into_the_clans_shows_it_and_nothing_is_asked_once_the_last_has_let_go()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers"), done, fail));
        var bea = Other("Béa");
        bea.Join(State.Clan!.Id!);

        Restart();
        // Two handles stand for two places that show the count at the same time.
        var (menu, card) = (Screens.ShowClansCount(), Screens.ShowClansCount());
        RunUntil(() => State.Initialized);
        Run(5);

        // Let go twice, one handle still lets go once: the other way in still shows the count, which follows the chat.
        menu.Dispose();
        menu.Dispose();
        Assert.True(Screens.IsClansCountShown.Value);
        // Taken before Béa writes, as the starting point that her text must raise by one.
        var counted = Screens.ClansCount.Value;
        bea.Say("Bonsoir");
        Run(5);
        Assert.Equal(counted + 1, Screens.ClansCount.Value);

        // Once the last has let go, as when a story opens over the menu, the clans ask for no news however long it reads.
        card.Dispose();
        Assert.False(Screens.IsClansCountShown.Value);
        bea.Say("À demain");
        // Emptied after her message, so that whatever was recorded up to this point cannot count
        // against the long silence that follows.
        TakeRequests("/");
        Run(120);
        Assert.Empty(TakeRequests("/clans/"));
    }

    [Fact]
    public void A_shortage_sends_nothing_and_a_refusing_server_changes_nothing()
    {
        Launch("""{ "init_crystals": 40 }""");
        Register("Anna");
        Server.TakeRequests("/");
        // 40 crystals do not cover the 50, and the game finds that out by itself: it answers -200
        // without asking the server.
        Assert.Equal(-200, Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers"), done, fail)));
        Assert.Empty(Server.TakeRequests("/clans/"));

        var mira = ClansPeer.Create(Server);
        // The clan is founded through the protocol by the second player, so this game has no
        // stored trace of it when it tries to join.
        var founded = mira.Command("clan/create", mira.Id, ("clan[player_id]", mira.Id), ("clan[title]", "Night Owls"), ("clan[description]", ""),
            ("clan[is_public]", "1"), ("clan[icon]", """{"t":0,"id":3}"""), ("clan[country]", "fr"), ("clan[join_requirement]", "0"));
        // The id alone is enough to ask for joining.
        var owls = new Clan((string)founded["response"]!["id"]!);
        // The whole saved state as text. Comparing it at the end catches any field that a refused
        // call has altered, not only the ones a test would think of.
        var saved = Core.ToJson().ToString();
        // A reply that is not JSON comes out as -1, while the HTTP failure set further down comes
        // out as its own status, 503.
        Server.Intercept = request => request.Path.StartsWith("/clans/", StringComparison.Ordinal) ? Reply.Text("<html>busy</html>") : null;
        Assert.Equal(-1, Outcome((done, fail) => Core.JoinClan(owls, done, fail)));
        Server.Intercept = request => request.Path.StartsWith("/clans/", StringComparison.Ordinal) ? Reply.Text("down", 503) : null;
        Assert.Equal(503, Outcome((done, fail) => Core.JoinClan(owls, done, fail)));
        Assert.Equal(503, Outcome((done, fail) => Core.Validate(done, fail)));
        Server.Intercept = null;

        Assert.Equal((UserStatus.NoClan, null, 40d, saved), (State.UserStatus, State.Clan, Crystals, Core.ToJson().ToString()));
    }

    [Fact]
    public void A_ping_waits_its_cooldown_across_a_restart_and_a_disbanded_clan_tells_its_members()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers"), done, fail));
        var mira = ClansPeer.Create(Server);
        mira.Join(State.Clan!.Id!);
        Assert.Equal(0, Outcome((done, fail) => Core.Validate(done, fail)));

        var profile = Answer<GameServer.IPlayerProfile>((done, fail) => State.ProfileCache!.GetPlayerAsync(mira.Id, done, fail));
        Server.TakeRequests("/");
        Assert.Equal(0, Outcome((done, fail) => State.PingManager!.PingPlayer(profile, State.Clan!, done, fail)));
        Assert.Single(Server.TakeRequests("/clans/clan-user/ping"));
        Assert.Contains("player_ping", Events());
        // The second ping is refused within the cooldown.
        Assert.Equal(-1, Outcome((done, fail) => State.PingManager!.PingPlayer(profile, State.Clan!, done, fail)));

        Restart(away: 60);
        RunUntil(() => State.Initialized);
        var wait = State.PingManager!.CanPingPlayer(mira.Id, State.Clan);
        Assert.False(wait.Available);
        // The wait runs on while the game is closed: 3540 and the 60 spent away make 3600. The
        // lower bound leaves 140 for the time the test itself takes.
        Assert.InRange(wait.TimeLeft!.Value, 3400, 3540);

        Assert.Equal(0, Outcome((done, fail) => Core.DeleteClan(done, fail)));
        Assert.Contains("vlgc_clans_disband_clan", Events());
        // The clan is gone but its title is kept, so the founder can still be told which one was
        // disbanded.
        Assert.Equal((UserStatus.ClanDisbanded, "Lantern Keepers"), (State.UserStatus, State.ClanTitle));
        Assert.Equal(4, (int)mira.View()["state"]!);
    }

    [Fact]
    public void A_period_top_loads_each_clan_of_its_page_and_drops_one_that_fails()
    {
        Launch();
        Register("Anna");
        foreach (var title in (string[])["Night Owls", "Tea at Six"])
        {
            var peer = ClansPeer.Create(Server);
            peer.Command("clan/create", peer.Id, ("clan[player_id]", peer.Id), ("clan[title]", title), ("clan[description]", ""),
                ("clan[is_public]", "1"), ("clan[icon]", """{"t":0,"id":5}"""), ("clan[country]", "gb"), ("clan[join_requirement]", "0"));
        }

        var failing = "";
        // The handler reads the variable at each request, so setting it later starts the failure
        // for that clan without a new handler.
        Server.Intercept = request => request.Path == "/clans/clan/view" && request.Fields.GetValueOrDefault("id") == failing ? Reply.Error(500, "gone") : null;
        var first = Answer<TimeTopResponse>((done, fail) => Core.GetTimeTop(1, "all_time", null, done, fail));
        Assert.Equal(2, first.Clans.Count);
        failing = first.Clans[0].Id!;
        Server.TakeRequests("/");

        var second = Answer<TimeTopResponse>((done, fail) => Core.GetTimeTop(1, "all_time", null, done, fail));
        // One request for the page and one for each of its two clans, although both were loaded a
        // moment ago. The failing one is dropped and the call as a whole still succeeds.
        Assert.Equal(["top/get-top", "clan/view", "clan/view"], Server.TakeRequests("/clans/").Select(request => request.Path["/clans/".Length..]));
        Assert.Equal([first.Clans[1].Title], second.Clans.Select(clan => clan.Title));
    }

    [Fact]
    public void Pushes_are_set_to_what_the_server_accepted_and_a_reward_that_cannot_be_taken_credits_nothing()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers"), done, fail));

        // Asking twice for the same setting must succeed like the first time. Each round checks
        // the live state and the saved form together, as the two could drift apart.
        foreach (var enabled in (bool[])[true, true, false])
        {
            Assert.Equal(0, Outcome((done, fail) => Core.SwitchPushes(enabled, done, fail)));
            Assert.Equal((enabled, enabled), (State.User!.PushesEnabled, JsonData.Parse(Core.ToJson().ToString())["pshs_enbld"].AsBool));
        }

        var nothing = new Referals.RewardedItem(JsonData.Parse("""{ "installation_id": "nobody-installed-this" }"""));
        Assert.NotEqual(0, Outcome((done, fail) => Core.TakeInviteReward(nothing, _ => done(), fail)));
        // These are the 10 left from founding the clan; the refused reward adds nothing to them.
        Assert.Equal(10d, Crystals);
    }

    [Fact]
    public void An_edit_without_a_description_refreshes_the_clan_in_place_and_a_second_start_answers_at_once()
    {
        Launch("""{ "init_crystals": 60 }""");
        Register("Anna");
        Outcome((done, fail) => Core.CreateClanRequest(Form("Lantern Keepers"), done, fail));
        var clan = State.Clan!;

        // Starts from the existing clan, so the fields not named here keep their values.
        var edit = new ClanEdit(Controller.PlayerId, clan) { Title = "Lantern Readers", Description = null };
        Assert.Equal(0, Outcome((done, fail) => Core.UpdateClanRequest(edit, done, fail)));
        // The title is read from the object held since before the edit, so that object itself must
        // have been refreshed. The balance shows the price of an edit: 10 becomes 0.
        Assert.Equal((clan, "Lantern Readers", "", 0d), (State.Clan, clan.Title, clan.Description, Crystals));

        Server.TakeRequests("/");
        // The state is already loaded, so the call must report success without sending a request.
        Assert.Equal(0, Outcome((done, fail) => Core.FullStateInitialize(false, done, fail)));
        Assert.Empty(Server.TakeRequests("/clans/"));
    }

    private static ClanEdit Form(string title, bool isPublic = true) =>
        new(Controller.PlayerId) { Title = title, Description = "We read by lantern light.", Country = "fr", IsPublic = isPublic };

    /// <summary>
    /// Names of the analytics events in the journal. The query is evaluated when a check goes
    /// through it, so each call sees the entries written up to then.
    /// </summary>
    private static IEnumerable<string> Events() =>
        Journal.Read().Where(entry => entry is { Service: "analytics", Action: "event" }).Select(entry => JsonData.From(entry.Details)["name"].AsString);

    private static void Register(string nickname)
    {
        var players = VLGC.Features.GameServer()!.PlayerCore;
        players.RegisterPlayer(nickname, null, "fr", null, null);
        RunUntil(() => players.Registered);
        // The clans' state is loaded as part of registering, because the tests go on with calls
        // that need it.
        Assert.Equal(0, Outcome((done, fail) => Core.FullStateInitialize(false, done, fail)));
    }

    /// <summary>The error code, or 0 for success.</summary>
    private static long Outcome(Action<Block, FailBlock> operation)
    {
        // Null means that no callback has fired yet, which keeps a pending call apart from a
        // success with its 0.
        long? code = null;
        operation(() => code = 0, (error, _) => code = error);
        RunUntil(() => code is not null);
        return code!.Value;
    }

    private static T Answer<T>(Action<Block<T>, FailBlock> operation)
    {
        (bool Done, T? Value) result = default;
        operation(value => result = (true, value), (code, message) => Assert.Fail($"{code}: {message}"));
        RunUntil(() => result.Done);
        return result.Value!;
    }
}
