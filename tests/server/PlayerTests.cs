/*
 * Drives the player commands of a running server: creating, updating, looking up, joining leagues
 * and keeping the score history. Tests create players, send signed forms through the helpers at
 * the end of the class, and check both the answered error code and what is stored, read through
 * the operator, a lookup or the database itself. The helpers sign the player's id and score with a
 * new salt on each call, so a test that wants to repeat a command must keep the signed fields and
 * post them again.
 */
using Dapper;
using Microsoft.Data.Sqlite;

namespace Vorlane.Server.Tests;

public sealed class PlayerTests : ServerTest
{
    /// <summary>
    /// Each row holds a field, its value and the expected code: 413 for a nickname of 65 letters,
    /// 400 for values that are malformed. The less plain ones are a name given twice in one object,
    /// half of a surrogate pair, and a network sent without its soc_id.
    /// </summary>
    public static TheoryData<string, string, int> BadFields => new()
    {
        { "Player[nick]", new string('n', 65), 413 },
        { "Player[nick]", "two\nlines", 400 },
        { "Player[crystals]", "NaN", 400 },
        { "Player[data]", "[1]", 400 },
        { "Player[data]", "{", 400 },
        { "Player[data]", """{"a":1,"a":2}""", 400 },
        { "Player[data]", """{"half a letter":"\ud800"}""", 400 },
        { "Player[soc][0][network]", "fb", 400 },
    };

    [Fact]
    public async Task PlayersGetTheirOwnIdAndKeyButNeverTheStandInId()
    {
        Assert.Equal(403, await Post("/game/player/create", Signature(Salt + "guess")).ErrorCode());
        Assert.Empty(Operator.ListPlayers());

        // The creations run at once, so ids or keys handed out twice under load would show. Except
        // also drops duplicates, so a count of 20 proves the ids distinct and none of them "1".
        var players = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => CreatePlayer()));
        Assert.Equal(20, players.Select(player => player.Id).Except(["1"]).Count());
        Assert.Equal(20, players.DistinctBy(player => player.PrivateKey).Count());
    }

    [Fact]
    public async Task AnUpdateKeepsWhatItDoesNotSendAndALookupShowsOnlyTheProfile()
    {
        const string Icon = """{"t":0,"id":5}""";
        var player = await CreatePlayer();
        var registered = Clock.Now;
        // Moves on from the registration, so that the "time" expected below can only be that of
        // the registration and not that of an update.
        Clock.Now += 100;
        await Update(player, "1", ("Player[nick]", "Аня <b>"), ("Player[icon]", Icon), ("Player[country]", "fr"), ("Player[crystals]", "25"),
            ("Player[and_token]", "device"), ("Player[data]", """{"core_weekly_score":1}""")).Response();
        // Sends the score alone; the fields of the first update must still be there in the lookup
        // below.
        var answer = await Update(player, "2.5").Response();
        Assert.Equal((player.Id, 2.5), ((string)answer["recalc_id"]!, (double)answer["score"]!));

        await Restart();
        var expected = new JsonObject
        {
            ["player_id"] = player.Id,
            ["nick"] = "Аня <b>",
            ["country"] = "fr",
            ["icon"] = Icon,
            ["league"] = 0,
            ["time"] = registered,
            ["score"] = 2.5,
            ["data"] = new JsonObject { ["core_weekly_score"] = 1 },
        };
        // Comparing the whole text also fixes the order of the properties and fails if the lookup
        // shows more, such as the crystals or the device token. The icon comes back as text, the
        // data as an object.
        Assert.Equal(expected.ToJsonString(), Assert.Single(await Lookup(player.Id))!.ToJsonString());
        Assert.Equal(25, Operator.GetPlayer(player.Id).Crystals);
    }

    [Fact]
    public async Task OnlyThePlayersOwnKeyUpdatesThem()
    {
        var (player, other) = (await CreatePlayer(), await CreatePlayer());
        // The id is the player's but the key is another's, so the signature does not match what
        // the server works out for that id.
        Assert.Equal(403, await Update((player.Id, other.PrivateKey), "9").ErrorCode());
        Assert.Equal(403, await Activate((player.Id, other.PrivateKey), "9").ErrorCode());
        Assert.Equal(404, await Update(("1", ""), "9").ErrorCode());
        // The text is a well-formed number too large for a finite double, and it is correctly
        // signed, so the refusal is about the value.
        Assert.Equal(400, await Update(player, "1e999").ErrorCode());
        Assert.All(Operator.ListPlayers(), stored => Assert.Equal((0, 0), (stored.Score, stored.League)));
    }

    [Fact]
    public async Task ACapturedUpdateOrActivationSentAgainIsRefusedAlsoAfterARestart()
    {
        // Both arrays are signed once, here, and so keep their salt, time and key each time they
        // are posted. The update and the activation have separate salts, so neither uses up the
        // other's.
        var player = await CreatePlayer();
        (string, string)[] captured =
        [
            .. Sign(player, "5"), ("Player[player_id]", player.Id), ("Player[score]", "5"), ("Player[nick]", "Anna"),
            ("recalc_id", player.Id), ("update_id", player.Id),
        ];
        (string, string)[] activation = [.. Sign(player, "5"), ("player_id", player.Id), ("score", "5")];
        Assert.Equal(0, await Post("/game/player/update", captured).ErrorCode());
        Assert.Equal(0, await Post("/game/player/activate-leagues", activation).ErrorCode());
        // A minute is well inside the age at which a signature is still accepted, so the 409 below
        // means that it was used before, not that it is old.
        Clock.Now += 60;
        await Update(player, "9", ("Player[nick]", "Anya")).Response();

        // The nickname is not signed: sent again with another, the capture would rename her too.
        var renamed = captured.Select(field => field.Item1 == "Player[nick]" ? ("Player[nick]", "Stolen") : field).ToArray();
        // The first pass asks the server that took the commands, the second one that has started
        // again on the same folder and can know them only from storage.
        foreach (var restart in new[] { false, true })
        {
            if (restart)
                await Restart();
            Assert.Equal(409, await Post("/game/player/update", captured).ErrorCode());
            Assert.Equal(409, await Post("/game/player/update", renamed).ErrorCode());
            Assert.Equal(409, await Post("/game/player/activate-leagues", activation).ErrorCode());
            Assert.Equal(("Anya", 9), (Operator.GetPlayer(player.Id).Nick, Operator.GetPlayer(player.Id).Score));
        }
    }

    [Fact]
    public async Task AnUpdateSignedLongAgoOrWithItsTimeTakenAwayIsRefused()
    {
        var player = await CreatePlayer();
        (string, string)[] Fields((string, string)[] signature) => [.. signature, ("Player[player_id]", player.Id), ("Player[score]", "5")];
        var fresh = SignedByPlayer(player.Id + "5", player.PrivateKey);
        // Ten minutes off is accepted and an hour off in either direction is refused with 403. A
        // missing time or a short salt is a malformed request and gives 400, although the short
        // salt is correctly signed.
        var expected = new (string Name, (string, string)[] Fields, int Code)[]
        {
            ("an hour old", Fields(SignedByPlayer(player.Id + "5", player.PrivateKey, Clock.Now - 3600)), 403),
            ("an hour ahead", Fields(SignedByPlayer(player.Id + "5", player.PrivateKey, Clock.Now + 3600)), 403),
            ("its time taken away", Fields([.. fresh.Where(field => field.Item1 != "time")]), 400),
            ("a salt of five digits", Fields(SignedByPlayer(player.Id + "5", player.PrivateKey, salt: "0a1b2")), 400),
            ("ten minutes old", Fields(SignedByPlayer(player.Id + "5", player.PrivateKey, Clock.Now - 600)), 0),
        };

        foreach (var (name, fields, code) in expected)
            Assert.True(await Post("/game/player/update", fields).ErrorCode() == code, name);
        Assert.Equal(5, Operator.GetPlayer(player.Id).Score);
    }

    [Theory]
    [MemberData(nameof(BadFields))]
    public async Task OneBadFieldRefusesTheWholeUpdate(string field, string value, int code)
    {
        var player = await CreatePlayer();
        var before = Operator.GetPlayer(player.Id);
        // The country sent before the bad field is valid. If fields were stored one by one, it
        // would differ from the record read before.
        Assert.Equal(code, await Update(player, "7", ("Player[country]", "de"), (field, value)).ErrorCode());
        Assert.Equal(before, Operator.GetPlayer(player.Id));
    }

    [Fact]
    public async Task LookupsKeepTheOrderAskedAndLeaveOutStrangers()
    {
        var (first, second) = (await CreatePlayer(), await CreatePlayer());
        // Five ids are asked for and two players come back: the second keeps its first place and
        // is not repeated, and "1" and the malformed id are passed over without an error.
        Assert.Equal([second.Id, first.Id], (await Lookup(second.Id, "1", "x'", first.Id, second.Id)).Each<string>("player_id"));

        await Update(first, "0", ("Player[soc][0][network]", "fb"), ("Player[soc][0][soc_id]", "77")).Response();
        await Update(second, "0", ("Player[soc][0][network]", "vk"), ("Player[soc][0][soc_id]", "77")).Response();
        // An update without the network fields must leave the link in place. The two players share
        // soc_id 77 on different networks, so the search has to match both parts.
        await Update(first, "1").Response();
        var found = await Post("/game/player/getBySoc", ("network", "fb"), ("soc_id[0]", "76"), ("soc_id[1]", "77")).Response();
        Assert.Equal([first.Id], found["players"].Each<string>("player_id"));
    }

    [Fact]
    public async Task LeaguesFillUpAndListTheBestFirst()
    {
        var players = await Task.WhenAll(Enumerable.Range(0, 52).Select(_ => CreatePlayer()));
        Assert.Empty((await League(players[0].Id))["players"]!.AsArray());

        // Activations go one after another because the order decides the league: places 0 to 49
        // fill the first, 50 and 51 go to the second. The place is also the score, so player 51 is
        // listed before player 50.
        foreach (var (place, player) in players.Index())
            Assert.True((bool)(await Activate(player, $"{place}").Response())["success"]!);
        // Activating again must not take another place: the counts below would show the player
        // twice or in the second league.
        await Activate(players[0], "0").Response();

        Assert.Equal(50, (await League(players[0].Id))["players"]!.AsArray().Count);
        var second = await League(players[50].Id);
        Assert.Equal(2, (int)second["league_num"]!);
        Assert.Equal([players[51].Id, players[50].Id], second["players"].Each<string>("player_id"));

        Task<JsonNode> League(string id) => Post("/game/player/get-league", ("player_id", id)).Response();
    }

    [Fact]
    public async Task TheHistoryHoldsTheLastScoreOfEachDayOnWhichItChanged()
    {
        const long Day = 86400;
        var player = await CreatePlayer();
        // The test clock starts at noon, so half a day earlier is the start of that UTC day.
        var midnight = Clock.Now - Day / 2;
        // Day 0 gets 1 and then 2 in its last second, and keeps 2. Day 1 sends 2 again, which is
        // no change and leaves no row. Day 2 gets 5, so two rows remain.
        foreach (var (time, score) in new[] { (0, "1"), (Day - 1, "2"), (Day, "2"), (2 * Day, "5") })
        {
            Clock.Now = midnight + time;
            await Update(player, score).Response();
        }

        // Without pooling, disposing the connection closes the file, which must not stay open when
        // the folder is deleted after the test.
        using var db = new SqliteConnection($"Data Source={Path.Combine(Folder, "server.db")};Pooling=false");
        Assert.Equal([new(midnight, 2), new(midnight + 2 * Day, 5)], db.Query<DayScore>("SELECT day, score FROM score_history ORDER BY day"));
    }

    /// <summary>
    /// Only the id and score are covered by the signature; the extra fields travel unsigned.
    /// </summary>
    private Task<HttpResponseMessage> Update((string Id, string PrivateKey) player, string score, params (string, string)[] fields) =>
        Post("/game/player/update",
        [
            .. Sign(player, score), ("Player[player_id]", player.Id), ("Player[score]", score), .. fields,
            ("recalc_id", player.Id), ("update_id", player.Id),
        ]);

    private Task<HttpResponseMessage> Activate((string Id, string PrivateKey) player, string score) =>
        Post("/game/player/activate-leagues", [.. Sign(player, score), ("player_id", player.Id), ("score", score)]);

    /// <summary>
    /// The two are joined with nothing between them: id "12" and score "5" are signed as "125". The
    /// score must be the same text that is sent, since "5" and "5.0" give different hashes.
    /// </summary>
    private (string, string)[] Sign((string Id, string PrivateKey) player, string score) => SignedByPlayer(player.Id + score, player.PrivateKey);

    private async Task<JsonArray> Lookup(params string[] ids) =>
        (await Post("/game/player/getByIds", [.. ids.Select((id, index) => ($"player_ids[{index}]", id))]).Response())["players"]!.AsArray();

    /// <summary>
    /// Dapper fills the constructor by the names and types of the selected columns, so both must
    /// match the query.
    /// </summary>
    internal sealed record DayScore(long Day, double Score);
}
