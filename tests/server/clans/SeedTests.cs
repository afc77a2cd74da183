/*
 * Starts the server with SeedWorld on and checks the world it fills in. The first test counts rows
 * in the database, then asks the endpoints for second pages, which have entries only if the first
 * page overflowed, and restarts to see that seeding is not repeated. The second looks up single
 * chat lines by their text and checks which country each was written in.
 */
using Dapper;

namespace Vorlane.Server.Tests;

public sealed class SeedTests : ClansTest
{
    [Fact]
    public async Task ANewWorldHasMoreThanAPageOfEverythingInThreeLanguages()
    {
        await Restart(options => options with { SeedWorld = true });
        var clans = Operator.ListClans();
        Assert.InRange(clans.Count, 70, 100);
        Assert.Contains(clans, clan => clan.IsPublic);
        Assert.Contains(clans, clan => !clan.IsPublic);
        // At least one clan is full, so joining a full clan can be met in the seeded world.
        Assert.Contains(clans, clan => clan.Members == clan.Capacity);

        // The block closes this connection before the requests and the later restart.
        using (var db = Database())
        {
            Assert.True(db.ExecuteScalar<long>("SELECT count(*) FROM clans WHERE join_requirement >= 10") >= 3);
            Assert.True(db.ExecuteScalar<long>("SELECT count(*) FROM clan_members WHERE role = 0") >= 10);
            Assert.True(db.ExecuteScalar<long>("SELECT count(*) FROM clan_memories") >= 10);
            Assert.True(db.ExecuteScalar<long>("SELECT count(*) FROM clans WHERE pinned_entry IS NOT NULL") >= 10);
            // Counts the bad rows, so zero is the pass: no player without a nick or country, or
            // with an icon of another shape. The % is the LIKE wildcard for the icon's id.
            Assert.Equal(0, db.ExecuteScalar<long>("SELECT count(*) FROM players WHERE nick = '' OR icon NOT LIKE '{\"t\":0,\"id\":%}' OR country = ''"));
            // The inner IS NOT NULL is needed: with a NULL in the list, NOT IN is never true, and
            // the count would be 0 even for clans without entries.
            Assert.Equal(0, db.ExecuteScalar<long>("SELECT count(*) FROM clans WHERE id NOT IN (SELECT clan_id FROM timeline WHERE clan_id IS NOT NULL)"));
            // Ids must follow dates. An entry dated 100 followed by the next id dated 90 would be
            // returned here.
            Assert.Empty(db.Query<long>("SELECT a.id FROM timeline a JOIN timeline b ON b.id = a.id + 1 WHERE b.date < a.date"));
            Assert.True(db.ExecuteScalar<long>("SELECT count(DISTINCT day) FROM score_history") >= 14);
            Assert.True(db.ExecuteScalar<long>("SELECT count(*) FROM installs") >= 12);
            var texts = db.Query<string>("SELECT info FROM timeline WHERE type IN (301, 311)").AsList();
            // One Cyrillic letter, one é and one "the " are enough to show the three languages
            // among the texts.
            Assert.Contains(texts, text => text.Any(letter => letter is >= 'а' and <= 'я'));
            Assert.Contains(texts, text => text.Contains('é', StringComparison.Ordinal));
            Assert.Contains(texts, text => text.Contains("the ", StringComparison.Ordinal));
        }

        // The country matters for the local top; the other two commands get it empty.
        foreach (var (command, country) in new[] { ("clan/top", ""), ("clan/newbies-top", ""), ("clan/local-top", "us"), ("clan/local-top", "ru"), ("clan/local-top", "fr") })
        {
            Assert.True((await ByGame(command, "", ("user_clan_id", ""), ("page", "2"), ("country", country)).Response())["clans"]!.AsObject().Count > 0,
                $"{command} {country}");
        }

        var reader = await NewPlayer(country: "ru");
        foreach (var period in new[] { "all_time", "weekly", "daily" })
        {
            Assert.True((await Unsigned("top/get-top", ("type", period), ("page", "2"), ("clan_id", "")).Response())["top"]!.AsArray().Count > 0, period);
            var players = await Post("/game/top/get-timed-top", ("player_id", reader.Id), ("type", period), ("page", "2"), ("rand_key", Salt),
                ("key", Md5(Salt + reader.Id + reader.Key + Secrets.GameServer))).Response();
            Assert.True(players["top"]!.AsArray().Count > 0, period);
        }

        var world = (await Signed("chat/read-all", reader, reader.Id, ("player_id", reader.Id), ("page", "1")).Response())["messages"]!.AsArray();
        // The world chat fills a whole first page.
        Assert.Equal(20, world.Count);
        foreach (var country in new[] { "us", "ru", "fr" })
        {
            var region = (await Signed("chat/read-region", reader, reader.Id + country, ("player_id", reader.Id), ("country", country), ("page", "1"))
                .Response())["messages"]!.AsArray();
            // Both types must show on the first page of each region, not merely exist further
            // back.
            Assert.Contains(region, post => (int)post!["type"]! == 302);
            Assert.Contains(region, post => (int)post!["type"]! == 301);
        }

        // Starting again on the filled database must leave the clan count as it was, and a direct
        // call is refused with 409.
        await Restart(options => options with { SeedWorld = true });
        Assert.Equal(clans.Count, Operator.ListClans().Count);
        Assert.Equal(409, Assert.Throws<RefusedException>(() => Operator.SeedWorld()).Code);
    }

    [Fact]
    public async Task The_worlds_talk_is_held_in_the_countries_of_whoever_says_where_they_are_and_otherwise_whole_in_one()
    {
        await Restart(options => options with { SeedWorld = true });
        using var db = Database();
        // QuerySingle throws unless exactly one row matches, so each line looked up here must
        // occur once among the entries outside clans.
        string CountryOf(string text) => db.QuerySingle<string>(
            "SELECT country FROM timeline WHERE clan_id IS NULL AND type = 301 AND json_extract(info, '$.message') = @text", new { text });

        // The two arrays are paired by position: Texas with "us", London with "gb", and so on.
        Assert.Equal(["us", "gb", "by", "kz", "be", "ch", "fr"],
            new[] { "hi from Texas", "hey from London", "Минск на связи", "и из Алматы привет 👋", "salut de Bruxelles", "et bonjour de Genève",
                "bonjour de La Réunion ☀️" }.Select(CountryOf));

        // A question and its answers, and whoever comes in on a greeting, are read in one country's chat.
        string[][] conversations =
        [
            ["just joined the game, what should I read first?", "The Lighthouse Letters, trust me", "thanks!!"],
            ["good morning from New York ☀️", "it's 4am here in California lol", "reading time for both of you then"],
            ["hello world 👋", "hi from Texas"],
            ["я новенькая, с чего начать?", "письма с маяка", "спасибо!"],
            ["bonjour de La Réunion ☀️", "ici à Marseille il fait encore nuit 😴", "parfait pour lire un chapitre"],
        ];
        // Turns each conversation into its countries and expects one distinct value. "hi from
        // Texas" is "us" above, so "hello world 👋" has to be "us" too.
        Assert.All(conversations, lines => Assert.Single(lines.Select(CountryOf).Distinct()));
    }
}
