/*
 * Checks that pages and places which the server may hold in memory do not lag behind a commit. The
 * clans' test runs under three cache sizes and folds five answers into one line: Answers reads it
 * from the server and Order builds it from the expected state, so a stale part shows as a
 * differing string. Writes come both through the server's commands and from a separate SQLite
 * connection. The other two tests cover a clan without a country and the players' tops.
 */
using Dapper;

namespace Vorlane.Server.Tests;

/// <summary>The tops' pages and the clans' places that the server keeps in memory show every commit answered before them.</summary>
public sealed class KeptAnswerTests : ClansTest
{
    // Off; so small that nothing stays; the server's own bound.
    [Theory]
    [InlineData(0L)]
    [InlineData(100L)]
    [InlineData(8L << 20)]
    public async Task EachKeptAnswerShowsTheCommitAnsweredBeforeIt(long bound)
    {
        await Restart(options => options with { AnswerCacheBytes = bound });
        // A founder's score becomes the clan's score, so Lead Geese starts ahead by 10 to 5.
        var (leader, chaser) = (await NewPlayer(10), await NewPlayer(5));
        var (ahead, behind) = (await Found(leader, title: "Lead Geese"), await Found(chaser, title: "Late Larks"));

        // Each answer twice, so that the second is the kept one where anything is kept.
        for (var twice = 0; twice < 2; twice++)
            Assert.Equal(Order(ahead, behind, 10, 5, gained: [], chaserPlace: 2, behind), await Answers(chaser, behind));

        // The posted 20 is the chaser's new total, not an addition: the clan goes from 5 to 20,
        // passes the other's 10, and enters the daily top by what it gained.
        await Signed("clan-user/update-score", chaser, chaser.Id + behind + "20",
            ("player_id", chaser.Id), ("clan_id", behind), ("score", "20"), ("spheres_count", "0"), ("spheres_weekly_count", "0")).Response();
        Assert.Equal(Order(behind, ahead, 20, 10, gained: [behind], chaserPlace: 1, behind), await Answers(chaser, behind));

        // An operator's command writes the file from a connection of its own, with the server idle and then busy.
        OutsideWrite($"UPDATE clans SET score = 30 WHERE id = {ahead}");
        // No command has reached the server since the outside write, so it has to notice the
        // changed file by itself: 30 beats 20 and the places swap back.
        Assert.Equal(Order(ahead, behind, 30, 20, gained: [behind], chaserPlace: 2, behind), await Answers(chaser, behind));
        OutsideWrite($"UPDATE clans SET score = 5 WHERE id = {ahead}");
        // The server commits a chat message of its own after the outside write, and the next
        // answers must still show the outside score, 5 against 20.
        await Say(chaser, "still here").Response();
        Assert.Equal(Order(behind, ahead, 20, 5, gained: [behind], chaserPlace: 1, behind), await Answers(chaser, behind));
    }

    [Fact]
    public async Task AClanWithoutACountryKeepsItsPlaceInTheWorldApartFromItsPlaceAmongThoseWithoutOne()
    {
        var (leader, chaser) = (await NewPlayer(10), await NewPlayer(5));
        await Found(leader, title: "Lead Geese");
        var nowhere = await Found(chaser, title: "Late Larks", country: "");

        // Both requests name the same clan with the same signed values. With 5 against 10 it is
        // second in the world, but first among clans without a country, since the other is in fr.
        // A place kept under one key for both would come back as 2 twice.
        var world = await ByGame("clan/top", nowhere, ("user_clan_id", nowhere), ("page", "1")).Response();
        var local = await ByGame("clan/local-top", nowhere, ("user_clan_id", nowhere), ("page", "1"), ("country", "")).Response();
        Assert.Equal((2L, 1L), ((long)world["user_clan"]!["place"]!, (long)local["user_clan"]!["local_place"]!));
    }

    [Fact]
    public async Task APlayersTopsShowTheUpdateAnsweredBeforeThem()
    {
        var (leader, chaser) = (await NewPlayer(10), await NewPlayer(5));
        for (var twice = 0; twice < 2; twice++)
            Assert.Equal([(leader.Id, 10.0), (chaser.Id, 5.0)], await PlayerTop(chaser, "all_time"));
        // The gain is measured against an earlier reading, so the test holds whether or not the
        // starting 5 counts as gained today: going from 5 to 30 must add 25.
        var gained = (await PlayerTop(chaser, "daily")).ToDictionary();

        await Post("/game/player/update", [.. SignedByPlayer(chaser.Id + "30", chaser.Key), ("Player[player_id]", chaser.Id), ("Player[score]", "30")]).Response();
        Assert.Equal([(chaser.Id, 30.0), (leader.Id, 10.0)], await PlayerTop(chaser, "all_time"));
        Assert.Equal(gained[chaser.Id] + 25, (await PlayerTop(chaser, "daily")).ToDictionary()[chaser.Id]);
    }

    /// <summary>
    /// These tops are signed unlike the clans' commands: the salt comes first, then the id and key,
    /// with the game server's secret and no time.
    /// </summary>
    private async Task<(string, double)[]> PlayerTop(Reader player, string type) =>
    [
        .. (await Post("/game/top/get-timed-top",
            ("player_id", player.Id), ("type", type), ("page", "1"), ("rand_key", Salt), ("key", Md5(Salt + player.Id + player.Key + Secrets.GameServer)))
            .Response())["top"]!.AsArray().Select(row => ((string)row!["player_id"]!, (double)row["score"]!)),
    ];

    /// <summary>
    /// One place is expected four times because both clans are in fr, so the world, local, all-time
    /// and view places must agree. The view's score is that of chaserClan, on whichever side it
    /// stands.
    /// </summary>
    private static string Order(
        string first, string second, double firstScore, double secondScore, string[] gained, long chaserPlace, string chaserClan) =>
        $"top {first} {second} | local {first} {second} | all {first}:{firstScore} {second}:{secondScore} | daily {string.Join(" ", gained)}"
        + $" | place {chaserPlace} {chaserPlace} {chaserPlace} {chaserPlace} | view {(first == chaserClan ? firstScore : secondScore)}";

    /// <summary>Every answer that is kept, as one line: the pages' order and scores, and the chaser's clan's places in each.</summary>
    private async Task<string> Answers(Reader chaser, string clan)
    {
        var top = (await ByGame("clan/top", clan, ("user_clan_id", clan), ("page", "1")).Response());
        var local = (await ByGame("clan/local-top", clan, ("user_clan_id", clan), ("page", "1"), ("country", "fr")).Response());
        var all = (await Unsigned("top/get-top", ("type", "all_time"), ("page", "1"), ("clan_id", clan)).Response());
        var daily = (await Unsigned("top/get-top", ("type", "daily"), ("page", "1"), ("clan_id", clan)).Response());
        var view = await ViewClan(clan);
        // The chaser is the sole member of this clan, so the first member listed shows that the
        // view is of the right clan.
        Assert.Equal(chaser.Id, (string)view["clan_members"]![0]!["player_id"]!);

        return $"top {string.Join(" ", top["clans"]!.AsObject().Select(pair => pair.Key))}"
            + $" | local {string.Join(" ", local["clans"]!.AsObject().Select(pair => pair.Key))}"
            + $" | all {string.Join(" ", all["top"]!.AsArray().Select(row => $"{row!["clan_id"]}:{(double)row["score"]!}"))}"
            + $" | daily {string.Join(" ", daily["top"]!.AsArray().Select(row => $"{row!["clan_id"]}"))}"
            + $" | place {top["user_clan"]!["place"]} {local["user_clan"]!["local_place"]} {all["place"]} {view["place"]}"
            + $" | view {(double)view["score"]!}";
    }

    /// <summary>
    /// Changes the file without any request to the server, on an unpooled connection that closes on
    /// return.
    /// </summary>
    private void OutsideWrite(string sql)
    {
        using var db = Database();
        db.Execute(sql);
    }
}
