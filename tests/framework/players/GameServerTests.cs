/*
 * Runs the game server feature against the test backend and compares both ends: the requests the
 * server received and the results the callbacks deliver. The feature has to be launched before
 * Connection or Features.GameServer() can be used. Result unwraps an operation that must succeed,
 * while Outcome gives the failure text, or null on success. TakeRequests hands over the requests
 * gathered so far, so a later call sees only newer ones.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Json;
using Vorlane.GameServer;

namespace Vorlane.Framework.Tests.Players;

public sealed class GameServerTests : PlayersStage
{
    [Fact]
    public void What_a_player_sends_is_what_others_look_up()
    {
        Launch(NewGameServer());
        var player = CreatePlayer();
        (player.Nick, player.Country, player.Icon, player.Score) = ("Аня & \"Co\"", "fr", """{"t":0,"id":5}""", 1250.5);
        (player.ClanJoinToken, player.ActiveBadge, player.UnlockedBadges) = ("token", new("owl", 2), [new PlayerBadge("owl") { Level = 2 }]);
        player.Networks.AddRange([new("fb", "11"), new("vk", "22")]);

        var answer = Result<UpdatePlayerData>((done, fail) => Connection.UpdatePlayer(player, "recalc", "", done, fail));
        var sent = Assert.Single(Server.TakeRequests("/game/player/update"));
        // The unknown id 999 is left out of the list without failing the call. Asked for alone, at
        // the end of the test, it succeeds with null.
        var found = Assert.Single(Result<List<IPlayer>>((done, fail) => Connection.GetPlayersByIds(["999", player.Id], done, fail)));
        var friends = Result<List<IPlayer>>((done, fail) => Connection.GetPlayersBySocialIds("vk", ["22"], done, fail));

        Assert.Equal((1250.5, "recalc"), (answer.Score, answer.RecalcId));
        // Signed too, or the server would have refused it: so that a copy of the request cannot be sent again later.
        Assert.Equal($"{TimeModule.ActualTime}", sent["time"]);
        // Spheres was not set on the player: it comes back as the whole part of the score, 1250 of
        // 1250.5.
        Assert.Equal((player.Nick, "fr", player.Icon, 1250.5, 1250, Noon),
            (found.Nick, found.Country, found.Icon, found.Score, found.Spheres, found.RegisterDate));
        Assert.Equal(("token", "owl", 2), (found.ClanJoinToken, found.ActiveBadge?.Id, found.UnlockedBadges.Single().Level));
        Assert.Equal(player.Id, Assert.Single(friends).Id);
        Assert.Null(Result<IPlayer?>((done, fail) => Connection.GetPlayerById("999", done, fail)));
    }

    [Fact]
    public void An_update_leaves_out_what_the_player_lacks_and_needs_the_private_key()
    {
        Launch(NewGameServer());
        var player = CreatePlayer();
        (player.Score, player.PrivateKey) = (7, "guessed");

        var failure = Outcome((done, fail) => Connection.UpdatePlayer(player, "", "", _ => done(), fail));

        var sent = Assert.Single(Server.TakeRequests("/game/player/update"));
        Assert.StartsWith("403", failure);
        // The refused request must leave the server's record as it was created, not with the 7
        // that was sent.
        Assert.Equal(0, Server.Operator.GetPlayer(player.Id).Score);
        // Nick, country, icon and badges were not set, so their fields are absent altogether, not
        // sent empty. The same goes for the empty recalc_id below, while update_id is always
        // filled with a GUID.
        Assert.Equal(
            ["Player[crystals]", "Player[data]", "Player[player_id]", "Player[score]"],
            sent.Fields.Keys.Where(name => name.StartsWith("Player", StringComparison.Ordinal)).Order());
        Assert.True(Guid.TryParse(sent["update_id"], out _) && sent["recalc_id"] is null);
        // This player was not created on the server, and the call fails with -1 instead of the 403
        // that a wrong key brings.
        Assert.Equal("-1: Player is 'null'", Outcome((done, fail) => Connection.UpdatePlayer(new TestPlayer(), "", "", _ => done(), fail)));
    }

    [Fact]
    public void A_player_who_activates_the_leagues_is_in_one()
    {
        Launch(NewGameServer());
        var player = CreatePlayer();

        // The number 1e21 exceeds the range of a long, and .NET writes it as 1E+21 by default, so
        // the signed request also has to cope with exponent form.
        var activated = Result<NetworkSuccessAnswer>((done, fail) => Connection.ActivateLeagues(player.Id, 1e21, player.PrivateKey, done, fail));
        var league = Result<LeagueResponse>((done, fail) => Connection.GetLeague(player.Id, done, fail));

        Assert.Same(NetworkSuccessAnswer.Success, activated);
        Assert.Equal($"{TimeModule.ActualTime}", Server.TakeRequests("/game/player/activate-leagues").Single()["time"]);
        Assert.Equal(player.Id, Assert.Single(league.PlayersList).Id);
    }

    [Fact]
    public void Without_its_parameters_the_feature_does_not_start()
    {
        var feature = NewGameServer("missing.json");

        // The start cannot finish without its parameters, so the launch is followed only as far as
        // the alert.
        LaunchUntilAlert(feature);

        Assert.Equal(InitializeState.NotInitialized, feature.InitState);
        Assert.Contains(Lines, line => line.Contains("missing.json", StringComparison.Ordinal));
    }

    [Fact]
    public void With_confirmation_on_an_edit_first_asks_the_player()
    {
        // The pack has to be published before the launch, because the feature reads its parameters
        // while starting.
        Server.Operator.PublishPack(new Dictionary<string, string>
        {
            ["game_server_params.json"] = """{ "server": "/game", "update_player_cost": 7, "purchase_confirmation_enabled": true }""",
        });
        Launch(NewGameServer());
        var core = Features.GameServer()!.PlayerCore;
        // The wallet is not open yet, and the spending is refused with an empty message.
        Assert.Equal("-1: ", Outcome((done, fail) => core.PrepareHardCurrencySpending(7.0, preferConfirmation: false, done, fail)));
        Backend.Wallet.Open();

        // An open wallet is not enough: the same edit fails until the player counts as registered,
        // and only then reaches the confirmation.
        Assert.Equal("-1: ", Outcome((done, fail) => core.UpdatePlayerRequest("Anna", null, "fr", done, fail)));
        core.SynchronizeRegistration(true);
        core.UpdatePlayerRequest("Anna", null, "fr", null, null);
        Settle();

        Assert.Equal(7, Assert.IsType<PurchaseConfirmationAlert>(Assert.Single(Raised)).CurrencyAmount.Value);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void The_save_and_the_clans_each_can_say_that_the_player_is_registered(bool inClans, bool inSave, bool expected)
    {
        Launch(NewGameServer());
        var feature = Features.GameServer()!;

        feature.PlayerCore.SynchronizeRegistration(inClans);
        // The save is applied after the clans have answered, and its false must not clear their
        // true. Either source is enough, so true and false give true in both orders of the cases.
        feature.PrepareFromSave(new JsonData { ["registered"] = inSave });

        Assert.Equal(expected, feature.GenerateSaveData()["registered"].AsBool);
    }

    [Fact]
    public void Only_stale_profiles_are_fetched_and_all_with_one_request()
    {
        Launch(NewGameServer());
        var (first, second) = (CreatePlayer().Id, CreatePlayer().Id);
        Backend.Wallet.Open();
        var cache = Features.GameServer()!.PlayerCore.ProfileCache!;
        var kept = cache.GetCachedPlayer(first);

        // The profile handed out before any data arrived is filled in place, so whoever holds it
        // sees the register date without asking again.
        Assert.Same(kept, Result<IPlayerProfile>((done, fail) => cache.GetPlayerAsync(first, done, fail)));
        Assert.Equal(Noon, kept.RegisterDate);
        // Discards the requests made so far, so that AskedFor counts only its own.
        Server.TakeRequests("/game");

        // The local player and the just fetched first are fresh, which leaves second and 999 to
        // ask for.
        Assert.Equal([second, "999"], AskedFor(cache.LocalPlayer.Id, first, second, "999"));
        Assert.Equal(-1, cache.GetCachedPlayer("999").RegisterDate);
        // After 590 both profiles are still fresh; 20 more make 610 and both are stale, so the age
        // limit lies between the two.
        Minimise(590);
        Assert.Empty(AskedFor(first, second));
        Minimise(20);
        Assert.Equal([first, second], AskedFor(first, second));

        // Answers the ids that were really requested. SingleOrDefault throws if they were spread
        // over several requests, and no request at all gives an empty sequence.
        IEnumerable<string> AskedFor(params string[] ids)
        {
            Assert.Null(Outcome((done, fail) => cache.LoadPlayersAsync(ids, done, fail)));
            var fields = Server.TakeRequests("/game").SingleOrDefault()?.Fields ?? new Dictionary<string, string>();
            return fields.Where(field => field.Key.StartsWith("player_ids", StringComparison.Ordinal))
                .OrderBy(field => field.Key).Select(field => field.Value);
        }
    }
}
