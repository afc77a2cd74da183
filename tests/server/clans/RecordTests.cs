/*
 * Pins down the shape and order of the clan server's answers: the clan record, the rankings, the
 * searches, the tags and the lists of players' clans. Most scenarios found clans with chosen
 * scores, countries or titles, then compare key lists, ids or raw JSON text, so a renamed or
 * reordered field can fail a test. Requests go through the inherited helpers ByGame and Unsigned,
 * while one test calls ClanTags directly. Where several clans are founded in a loop, the expected
 * ids are picked by the order of founding.
 */
namespace Vorlane.Server.Tests;

public sealed class RecordTests : ClansTest
{
    [Fact]
    public async Task AClanViewCarriesEveryFieldTheGameReadsAndItsApplicants()
    {
        // The two scores differ so that their use can be told apart: the clan's score is 12.0, the
        // founder's alone, and amount_users is 1, because an applicant counts in neither.
        var (admin, applicant) = (await NewPlayer(12), await NewPlayer(3));
        var clan = await Found(admin, isPublic: false);
        // The clan is not public, so joining leaves the player as an applicant with role 0, listed
        // after the founder with role 3.
        await Join(applicant, clan).Response();

        var view = await ByGame("clan/view", clan, ("id", clan)).Response();
        var record = view["clan"]!.AsObject();
        // Comparing sequences checks order as well as names, so a field added to the record must
        // be added here at its exact place.
        Assert.Equal(
            ["id", "title", "description", "icon", "is_public", "is_deleted", "amount_users", "max_users", "score", "created",
                "join_requirement", "country", "tag", "place", "local_place", "perks", "clan_members"],
            record.Select(field => field.Key));
        Assert.Equal((clan, "", 0, false, 1, 12.0, 1L), ((string)record["id"]!, (string)record["description"]!, (int)record["is_deleted"]!,
            (bool)record["is_public"]!, (int)record["amount_users"]!, (double)record["score"]!, (long)record["place"]!));
        Assert.Equal("""{"t":0,"id":4}""", record["icon"]!.ToJsonString());
        Assert.Equal([(admin.Id, 3), (applicant.Id, 0)], record["clan_members"]!.AsArray().Select(member => ((string)member!["player_id"]!, (int)member["role"]!)));
        Assert.Equal(
            ["player_id", "clan_id", "role", "last_online_date", "date_clan_join", "score", "donation_count", "donations_given", "donations_requested", "accept_pushes"],
            record["clan_members"]![0]!.AsObject().Select(field => field.Key));
        Assert.Equal("[]", view["badges"]!.ToJsonString());

        // Being in no clan is an ordinary answer with a state, whereas asking for a clan that does
        // not exist is an error.
        Assert.Equal("""{"state":3}""", (await Membership(await NewPlayer())).ToJsonString());
        Assert.Equal(404, await ByGame("clan/view", "99", ("id", "99")).ErrorCode());
    }

    [Fact]
    public async Task TopsGiveObjectsKeyedByIdAndTheAskingClanOnlyWhenThereIsOne()
    {
        await Restart(options => options with { ClanRules = new() { PageSize = 2 } });
        List<string> clans = [];
        // By index, clans[0] has 5 points in fr, clans[1] has 9 in ru and clans[2] has 7 in fr.
        // Founding order differs from score order, so a list sorted by id cannot pass for a
        // ranking.
        foreach (var (score, country) in new[] { (5, "fr"), (9, "ru"), (7, "fr") })
            clans.Add(await Found(await NewPlayer(score), title: $"Clan of {score}", country: country));

        var world = await Top("clan/top", "", 1);
        // Two clans fit on a page: 9 and 7 fill the first, and 5 is left for the second with place
        // 3. Places run on across pages, and a page past the end is empty, not an error.
        Assert.Equal([clans[1], clans[2]], world["clans"]!.AsObject().Select(entry => entry.Key));
        Assert.Equal([1L, 2L], world["clans"]!.AsObject().Select(entry => (long)entry.Value!["place"]!));
        // With an empty user_clan_id the field is left out altogether, not sent as null.
        Assert.False(world.AsObject().ContainsKey("user_clan"));

        var second = await Top("clan/top", clans[0], 2);
        Assert.Equal([clans[0]], second["clans"]!.AsObject().Select(entry => entry.Key));
        Assert.Equal(3L, (long)second["user_clan"]!["place"]!);
        Assert.Empty((await Top("clan/top", "", 3))["clans"]!.AsObject());

        // The country matches whatever its case. The clan with 5 points is third in the world but
        // second among the French ones.
        var local = await Top("clan/local-top", clans[0], 1, ("country", "FR"));
        Assert.Equal([clans[2], clans[0]], local["clans"]!.AsObject().Select(entry => entry.Key));
        Assert.Equal(2L, (long)local["user_clan"]!["local_place"]!);

        // Fifteen days make the first three clans too old for this ranking, so the newcomer has to
        // be founded after the jump.
        Clock.Now += 15 * 24 * 60 * 60;
        var newcomer = await Found(await NewPlayer(1), title: "Fresh Ink", country: "de");
        Assert.Equal([newcomer], (await Top("clan/newbies-top", "", 1))["clans"]!.AsObject().Select(entry => entry.Key));

        // The country does not narrow the list, since clans[2] is French. The totals add up the
        // scores by country, highest first: fr 5 + 7 = 12, ru 9, de 1.
        var recommended = await Unsigned("clan/search-recommend", ("country", "ru"), ("curuser_id", "1"), ("score", "0")).Response();
        Assert.Equal([clans[1], clans[2]], recommended["clans"]!.AsArray().Select(clan => (string)clan!["id"]!));
        Assert.Equal("""[{"country":"fr","total":12},{"country":"ru","total":9},{"country":"de","total":1}]""", recommended["country_top"]!.ToJsonString());
        Assert.False(recommended.AsObject().ContainsKey("user_clan"));

        Task<JsonNode> Top(string command, string clan, int page, params (string, string)[] more) =>
            ByGame(command, clan, [("user_clan_id", clan), ("page", $"{page}"), .. more]).Response();
    }

    [Fact]
    public async Task SearchFindsAnyThreeLettersWhateverTheirCaseAndAccents()
    {
        var clans = new Dictionary<string, string>();
        foreach (var title in new[] { "Les Lumières du Soir", "Ночные совы", "Lumen", "Closed Lumière" })
            clans[title] = await Found(await NewPlayer(), isPublic: !title.StartsWith("Closed", StringComparison.Ordinal), title: title);

        Assert.Equal(["Les Lumières du Soir", "Lumen", "Closed Lumière"], await Search("LUM", "0"));
        // Plain letters find the accented title, and asking for public clans drops the closed one,
        // which would match too.
        Assert.Equal(["Les Lumières du Soir"], await Search("lumiere", "1"));
        Assert.Equal(["Ночные совы"], await Search("СОВЫ", "0"));
        // Two letters find nothing although several titles contain them, whereas an empty text
        // filters nothing and lists all four clans.
        Assert.Empty(await Search("lu", "0"));
        // Quotes and OR are looked for as text, and no title contains them.
        Assert.Empty(await Search("\" OR \"", "0"));
        Assert.Equal(4, (await Search("", "0")).Length);

        async Task<string[]> Search(string text, string publicOnly) =>
        [
            .. (await Unsigned("clan/search", ("search", text), ("country", ""), ("public", publicOnly), ("page", "1")).Response())["clans"]!
                .AsArray().Select(clan => (string)clan!["title"]!),
        ];
    }

    [Fact]
    public async Task AClansTagIsACodeThatNoPlaceReadsLikeAndASearchForItFindsThatClanAlone()
    {
        var clans = new List<string>();
        // Two clans share a title, so only the tag can tell them apart.
        foreach (var title in new[] { "Night Owls", "Night Owls", "Tea and Tales" })
            clans.Add(await Found(await NewPlayer(), title: title));
        var tags = new List<string>();
        foreach (var clan in clans)
            tags.Add((string)(await ByGame("clan/view", clan, ("id", clan)).Response())["clan"]!["tag"]!);

        Assert.All(tags, tag => Assert.Matches("^[A-HJ-NP-Z][A-HJ-NP-Z2-9]{4}$", tag));
        Assert.Equal(3, tags.Distinct().Count());
        foreach (var asked in new[] { tags[1], "#" + tags[1], " #" + tags[1].ToLowerInvariant() })
            Assert.Equal([clans[1]], await Search(asked));
        // "Night" is as long as a tag, but tags have no I, so it is looked up in the titles and
        // finds both clans. A tag short of its last character finds nothing, as tags match only
        // whole.
        Assert.Equal(2, (await Search("Night")).Length);
        Assert.Empty(await Search(tags[1][..^1]));

        async Task<string[]> Search(string text) =>
        [
            .. (await Unsigned("clan/search", ("search", text), ("country", ""), ("public", "0"), ("page", "1")).Response())["clans"]!
                .AsArray().Select(clan => (string)clan!["id"]!),
        ];
    }

    [Fact]
    public void EveryIdHasItsOwnTagAndEveryTagLeadsBackToItsIdAlone()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // One of 24 letters followed by four of 32 characters gives 24 x 32^4 = 25,165,824 codes,
        // and one more character gives 805,306,368. The added ids lie on both sides of these
        // counts, and long.MaxValue is the largest id possible.
        foreach (var id in Enumerable.Range(1, 200_000).Select(id => (long)id).Concat([25_165_823, 25_165_824, 805_306_367, 805_306_368, long.MaxValue]))
        {
            var tag = Clans.ClanTags.Of(id);
            // Add returns false for a tag already in the set, so a single pass proves that no two
            // of these ids share one.
            Assert.True(seen.Add(tag), $"{tag} twice");
            Assert.True(char.IsLetter(tag[0]), tag);
            Assert.Equal(id, Clans.ClanTags.Find(tag));
        }

        // Find answers null, without throwing, for text that is empty, too short, accented or
        // holds 0 or 1. AAAAAA shows that allowed letters alone do not make a tag.
        Assert.All(new[] { "", "#", "79", "ABCD", "AB0DE", "1BCDE", "ABCDÉ", "AAAAAA", "Night Owls" }, text => Assert.Null(Clans.ClanTags.Find(text)));
    }

    [Fact]
    public async Task PlayersClansComeAsAListAndRelationsKeyedByPlayer()
    {
        var (admin, member, applicant, loner) = (await NewPlayer(), await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin, isPublic: false, title: "Tea and Tales");
        await Join(member, clan).Response();
        await Act("promote", admin, member, clan).Response();
        await Join(applicant, clan).Response();

        var answer = await Unsigned("clan/get-players-clans",
            ("ids[0]", loner.Id), ("ids[1]", admin.Id), ("ids[2]", applicant.Id), ("ids[3]", "x"), ("ids[4]", member.Id)).Response();
        // With three dollar signs only triple braces are filled in, so the JSON braces stay text.
        // The clan appears once though two of its members were asked about; the applicant, the
        // player without a clan and the id x are left out silently.
        Assert.Equal(
            $$$"""{"clans":[{"clan_id":"{{{clan}}}","title":"Tea and Tales","icon":{"t":0,"id":4}}],"relations":{"{{{admin.Id}}}":0,"{{{member.Id}}}":0}}""",
            answer.ToJsonString());

        // An unknown id in a list is skipped, unlike in clan/view, where it is a 404.
        var listed = await Unsigned("clan/get-clans", ("ids[0]", clan), ("ids[1]", "12345")).Response();
        Assert.Equal([clan], listed["clans"]!.AsArray().Select(found => (string)found!["id"]!));
    }
}
