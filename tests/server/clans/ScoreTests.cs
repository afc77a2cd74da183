/*
 * Drives the score and top endpoints over HTTP and checks gains by day, by week and for all time,
 * for clans and then for players, and finally what each clan role may edit. A test makes players
 * with NewPlayer and clans with Found, changes scores through the signed helpers, and moves
 * Clock.Now forward to start another day. The tops then report gains worked out from earlier
 * scores, so the order of scoring, moving the clock and reading decides the expected numbers.
 */
namespace Vorlane.Server.Tests;

public sealed class ScoreTests : ClansTest
{
    /// <summary>
    /// A day in seconds, 86400, the unit Clock.Now counts in.
    /// </summary>
    private const long Day = 24 * 60 * 60;

    [Fact]
    public async Task AMembersScoreMovesTheClanAndItsTopsOfTheDayAndTheWeek()
    {
        // The starting scores 10 and 20 are the baselines from which the clans' gains are counted
        // below.
        var (first, second, outsider) = (await NewPlayer(10), await NewPlayer(20), await NewPlayer(1));
        var (small, big) = (await Found(first, title: "Small Steps"), await Found(second, title: "Big Strides"));

        // The clan has one member, so its score equals hers: 15.
        var answer = await Score(first, small, "15").Response();
        Assert.Equal((true, 15.0), ((bool)answer["score_updated"]!, (double)answer["clan_score"]!));
        await Score(second, big, "22").Response();
        // Neither sender belongs to the clan named, though the second is a member of another one.
        // The tops below show that the refused scores added nothing.
        Assert.Equal(99, await Score(outsider, small, "5").ErrorCode());
        Assert.Equal(99, await Score(first, big, "5").ErrorCode());

        // Gains rank here, not totals: 15 - 10 = 5 puts the small clan ahead of 22 - 20 = 2.
        Assert.Equal([(small, 5.0, 1L), (big, 2.0, 2L)], await Top("daily", big));
        Assert.Equal(2L, await OwnPlace("daily", big));
        Assert.Equal([(big, 22.0, 1L), (small, 15.0, 2L)], await Top("all_time", ""));
        Assert.Empty(await Top("weekly", "", page: 2));

        // On the next day only the big clan gains, 30 - 22 = 8. The small one drops out of the
        // daily top and its own place reads 0, while the week still adds up both days: 30 - 20 =
        // 10 against 5.
        Clock.Now += Day;
        await Score(second, big, "30").Response();
        Assert.Equal([(big, 8.0, 1L)], await Top("daily", ""));
        Assert.Equal(0L, await OwnPlace("daily", small));
        Assert.Equal([(big, 10.0, 1L), (small, 5.0, 2L)], await Top("weekly", ""));
        Assert.Equal(400, await Unsigned("top/get-top", ("type", "monthly"), ("page", "1"), ("clan_id", "")).ErrorCode());
    }

    [Fact]
    public async Task ThePlayerTopCountsFromEachScoresHistory()
    {
        var players = new List<Reader>();
        foreach (var (score, country) in new[] { (3, "fr"), (9, "ru"), (5, "fr") })
            players.Add(await NewPlayer(score, country));
        // The starting scores now belong to yesterday, so today's only gain is 10 - 3 = 7.
        Clock.Now += Day;
        await SetScore(players[0], 10);

        var daily = await PlayerTop(players[2], "daily");
        Assert.Equal([(players[0].Id, 1L, 7.0)], Rows(daily["top"]!));
        // Compares the exact text, so field order and plain zeros count too. The % stands in for
        // the id because the raw string is full of braces.
        Assert.Equal("""{"player_id":"%","place":0,"score":0}""".Replace("%", players[2].Id, StringComparison.Ordinal), daily["player_stat"]!.ToJsonString());

        var world = await PlayerTop(players[2], "all_time");
        Assert.Equal([(players[0].Id, 1L, 10.0), (players[1].Id, 2L, 9.0), (players[2].Id, 3L, 5.0)], Rows(world["top"]!));
        Assert.Equal(3L, (long)world["player_stat"]!["place"]!);
        // Among the "fr" players only 10 and 5 compete, so the reader who is third in the world is
        // second here.
        Assert.Equal(2L, (long)(await PlayerTop(players[2], "all_time", ("country", "fr")))["player_stat"]!["place"]!);
        // A player's first score counts whole as a gain of its week, unlike a clan's, which starts
        // from what its founder already had.
        Assert.Equal(9.0, (double)(await PlayerTop(players[1], "weekly"))["player_stat"]!["score"]!);
        Assert.Empty(Rows((await PlayerTop(players[2], "all_time", ("page", "2")))["top"]!));

        // Names one player but is keyed with another's key, so the signature cannot match.
        var forged = Post("/game/top/get-timed-top", ("player_id", players[0].Id), ("type", "daily"), ("page", "1"), ("rand_key", Salt),
            ("key", Md5(Salt + players[0].Id + players[1].Key + Secrets.GameServer)));
        Assert.Equal(403, await forged.ErrorCode());

        // Adds page 1 only when the caller gave no page, so the field is not sent twice. The key
        // covers the player's id but not the type, page or country.
        Task<JsonNode> PlayerTop(Reader player, string type, params (string, string)[] more) => Post("/game/top/get-timed-top",
        [
            ("player_id", player.Id), ("type", type), .. more.Any(field => field.Item1 == "page") ? more : [("page", "1"), .. more],
            ("rand_key", Salt), ("key", Md5(Salt + player.Id + player.Key + Secrets.GameServer)),
        ]).Response();

        static (string, long, double)[] Rows(JsonNode top) =>
            [.. top.AsArray().Select(row => ((string)row!["player_id"]!, (long)row["place"]!, (double)row["score"]!))];
    }

    [Fact]
    public async Task StaffEditWithinTheirRole()
    {
        var (admin, moderator, member) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(moderator, clan).Response();
        await Join(member, clan).Response();
        await Act("promote", admin, moderator, clan).Response();

        // A plain member may change nothing; a moderator may change the icon and requirement but
        // not the title.
        Assert.Equal(15, await Edit(member, icon: 2).ErrorCode());
        Assert.Equal(15, await Edit(moderator, title: "Owls at Noon").ErrorCode());
        Assert.Equal(0, await Edit(moderator, icon: 9, requirement: 12).ErrorCode());
        var edited = (await Edit(admin, title: "Owls at Noon", icon: 9, requirement: 12, isPublic: "0").Response())["updated_clan"]!;
        Assert.Equal(("Owls at Noon", """{"t":0,"id":9}""", 12.0, false),
            ((string)edited["title"]!, edited["icon"]!.ToJsonString(), (double)edited["join_requirement"]!, (bool)edited["is_public"]!));

        // Markup and quotes must come back unchanged through a separate read.
        await Edit(admin, title: "<b>\"Owls\"</b>'--").Response();
        Assert.Equal("<b>\"Owls\"</b>'--", (string)(await ViewClan(clan))["title"]!);
        await Edit(admin, title: "Owls at Noon").Response();
        // Two letters are too few and 26 too many, with different codes; the last title accepted
        // must survive all three refusals.
        Assert.Equal(400, await Edit(admin, title: "Ow").ErrorCode());
        Assert.Equal(413, await Edit(admin, title: new string('o', 26)).ErrorCode());
        Assert.Equal(400, await Edit(admin, title: "Two\nlines").ErrorCode());
        Assert.Equal("Owls at Noon", (string)(await ViewClan(clan))["title"]!);

        // Sends the whole form every time, so an argument left out goes as its default rather than
        // as "unchanged".
        Task<HttpResponseMessage> Edit(Reader editor, string title = "Night Owls", int icon = 4, double requirement = 0, string isPublic = "1") =>
            Signed("clan/update", editor, clan + editor.Id, ("admin_id", editor.Id), ("clan[id]", clan), ("clan[title]", title),
                ("clan[description]", ""), ("clan[is_public]", isPublic), ("clan[icon]", $$"""{"t":0,"id":{{icon}}}"""), ("clan[country]", "fr"),
                ("clan[join_requirement]", Text(requirement)));
    }

    /// <summary>
    /// The score is passed as text so that the signed value and the sent field are the same
    /// characters.
    /// </summary>
    private Task<HttpResponseMessage> Score(Reader player, string clan, string score) =>
        Signed("clan-user/update-score", player, player.Id + clan + score,
            ("player_id", player.Id), ("clan_id", clan), ("score", score), ("spheres_count", "0"), ("spheres_weekly_count", "0"));

    private async Task<(string, double, long)[]> Top(string type, string clan, int page = 1) =>
    [
        .. (await Unsigned("top/get-top", ("type", type), ("page", $"{page}"), ("clan_id", clan)).Response())["top"]!.AsArray()
            .Select(row => ((string)row!["clan_id"]!, (double)row["score"]!, (long)row["place"]!)),
    ];

    /// <summary>
    /// Reads the place of the clan asked about, which stands beside the list, and is 0 when it has
    /// no gain in the period.
    /// </summary>
    private async Task<long> OwnPlace(string type, string clan) =>
        (long)(await Unsigned("top/get-top", ("type", type), ("page", "1"), ("clan_id", clan)).Response())["place"]!;

    private Task<JsonNode> SetScore(Reader player, double score) => Post("/game/player/update",
    [
        .. SignedByPlayer(player.Id + Text(score), player.Key), ("Player[player_id]", player.Id), ("Player[score]", Text(score)),
    ]).Response();
}
