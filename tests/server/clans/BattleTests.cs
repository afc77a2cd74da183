/*
 * Takes one clan battle through its whole life by moving the test clock: none planned, scheduled,
 * running, ended with its prize open, and the prize window closed. Signed commands post the
 * scores, and at each stage the test reads the standings and what a player's main info and
 * membership say of the battle. Each stage builds on the one before, so the steps must stay in
 * clock order.
 */
namespace Vorlane.Server.Tests;

public sealed class BattleTests : ClansTest
{
    [Fact]
    public async Task ABattleRunsFromItsStartAndPaysItsBestOnceAfterItsEnd()
    {
        // One personal prize means that the top scorer alone is paid, and the prize stays open for
        // 24 hours after the end.
        await Restart(options => options with { ClanRules = new() { PersonalPrizes = 1, BattleRewardWindow = 24 * 3600 } });
        var (first, second, mate) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var (red, blue) = (await Found(first, title: "Red Ink"), await Found(second, title: "Blue Ink"));
        await Join(mate, red).Response();
        // Asking for id -1 when there is no battle gives an empty one, not an error; an unknown id
        // such as 77 gives 404 further down.
        Assert.Equal("""{"battle":{"id":-1,"start_date":0,"end_date":0,"clans":[]}}""", (await Info(-1)).ToJsonString());
        Assert.Equal("""{"users":[]}""", (await TopUsers(0)).ToJsonString());
        Assert.Equal((-1, false), Outlook(await MainInfo(first)));

        var start = Clock.Now + 3600;
        var battle = Assert.Single(Operator.ScheduleBattle(DateTimeOffset.FromUnixTimeSeconds(start), TimeSpan.FromHours(2)));
        Assert.Equal((start, true), Outlook(await MainInfo(first)));
        // The main info announces a scheduled battle at once, but the membership names it no
        // sooner than its start.
        Assert.False((await Membership(first))["clan_user"]!.AsObject().ContainsKey("battle_id"));

        Clock.Now = start;
        Assert.Equal(battle, (long)(await Membership(mate))["clan_user"]!["battle_id"]!);
        await Score(mate, red, "4");
        await Score(second, blue, "3");
        Clock.Now += 60;
        await Score(first, red, "2");
        Assert.Equal(404, await ByGame("clan-user/battle-info", "77", ("battle_id", "77")).ErrorCode());

        var clans = (await Info(battle))["battle"]!["clans"]!.AsArray();
        // Red has 4 + 2 = 6 and the time of its last score, 60 seconds in; blue keeps 3 and the
        // start time.
        Assert.Equal([(red, 6.0, start + 60), (blue, 3.0, start)], clans.Select(clan => ((string)clan!["id"]!, (double)clan["score"]!, (long)clan["time_upd"]!)));
        var users = (await TopUsers(battle))["users"]!.AsArray();
        Assert.Equal([mate.Id, second.Id, first.Id], users.Select(user => (string)user!["player_id"]!));
        Assert.Equal((battle, 4.0), ((long)users[0]!["battle_id"]!, (double)users[0]!["battle_score"]!));

        // Code 19 refuses the prize while the battle runs. At exactly start + 2 hours the battle
        // counts as ended, and the same request pays.
        Assert.Equal(19, await Reward(mate, battle).ErrorCode());
        Clock.Now = start + (2 * 3600);
        Assert.True(Outlook(await MainInfo(mate)).Item1 > Clock.Now + (300L * 24 * 3600));
        Assert.True((bool)(await Reward(mate, battle).Response())["success"]!);
        Assert.False((bool)(await Reward(mate, battle).Response())["success"]!);
        Assert.False((bool)(await Reward(second, battle).Response())["success"]!);

        // Exactly 24 hours after the end the window is already closed, and the answers are those
        // of a server with no battle.
        Clock.Now += 24 * 3600;
        Assert.Equal((-1, false), Outlook(await MainInfo(mate)));
        Assert.False((await Membership(mate))["clan_user"]!.AsObject().ContainsKey("battle_id"));
    }

    private Task<JsonNode> Info(long battle) => ByGame("clan-user/battle-info", $"{battle}", ("battle_id", $"{battle}")).Response();

    private Task<JsonNode> TopUsers(long battle) => ByGame("clan-user/battle-top-users", $"{battle}", ("battle_id", $"{battle}")).Response();

    private Task<HttpResponseMessage> Reward(Reader player, long battle) =>
        Signed("clan-user/grab-battle-reward", player, player.Id + battle, ("player_id", player.Id), ("battle_id", $"{battle}"));

    private Task<JsonNode> Score(Reader player, string clan, string score) =>
        Signed("clan-user/update-score", player, player.Id + clan + score, ("player_id", player.Id), ("clan_id", clan), ("score", score)).Response();

    private static (long, bool) Outlook(JsonNode info) => ((long)info["next_battle_time"]!, (bool)info["have_battle"]!);
}
