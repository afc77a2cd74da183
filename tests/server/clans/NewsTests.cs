/*
 * Tests the news question in its two forms: News is answered at once, while Held names a stamp
 * already seen and the seconds to wait, and may stay open until the stamp moves. The typical test
 * reads a stamp, opens a held question on it, pauses until the server is holding it, and then
 * makes a change that must wake it or must not. Online times follow the test clock, but holding
 * runs in real time, so the pauses and time limits matter.
 */
using System.Diagnostics;
using System.Globalization;

namespace Vorlane.Server.Tests;

/// <summary>
/// The check that a watching game asks again and again: each change that a shown chat or landing must follow moves one of its answers,
/// and a question that names the answer it has seen is held until one moves.
/// </summary>
public sealed class NewsTests : ClansTest
{
    [Fact]
    public async Task EachChangeThatAWatcherFollowsMovesItsAnswerAndNothingElseDoes()
    {
        var (admin, reader, stranger) = (await NewPlayer(), await NewPlayer(), await NewPlayer(country: "ru"));
        var clan = await Found(admin, isPublic: false);
        // Read before the reader has any clan, this is the base that the first step is compared
        // with. The clan_entry is 0 without a clan, and must be 0 again after the kick.
        var seen = await News(reader, "fr");
        Assert.Equal(0, (long)seen["clan_entry"]!);

        // Each step, and what it must move in the reader's answer.
        (string Step, Func<Task> Act, string[] Moved)[] steps =
        [
            ("applies", () => Join(reader, clan), ["state"]),
            ("is accepted", () => Act("promote", admin, reader, clan), ["state", "clan_entry"]),
            ("is written to", () => Say(admin, "Bienvenue !"), ["clan_entry"]),
            ("sees a pin", async () =>
            {
                var text = (await Timeline(admin, clan, 1).Response())["timeline"]![0]!["id"]!.ToJsonString();
                await Signed("clan/stick-timeline", admin, admin.Id, ("player_id", admin.Id), ("clan_id", clan), ("timeline_id", text)).Response();
            }, ["state"]),
            ("is promoted", () => Act("promote", admin, reader, clan), ["state", "clan_entry"]),
            ("reads the world", () => WorldPost(stranger, "ru", "Привет"), ["world_entry"]),
            ("reads the region", () => WorldPost(admin, "fr", "Salut"), ["world_entry", "region_entry"]),
            ("is removed", () => Act("kick", admin, reader, clan), ["state", "clan_entry"]),
        ];

        // Each step moves the stamp too, and its commit wakes the question held on the stamp before it.
        foreach (var (step, act, moved) in steps)
        {
            // Asked on the last stamp before the change is made, so that the change itself has to
            // answer it.
            var held = Held(reader, "fr", Stamp(seen), wait: 20);
            // Gives the question time to reach the server and be held. If the change came first,
            // the old stamp would be answered at once and the waking would go untested.
            await Task.Delay(300);
            await act();
            // The limit of 10 seconds is below the 20 asked for, so a question that merely ran out
            // of time fails here.
            var answered = await held.WaitAsync(TimeSpan.FromSeconds(10)).Response();
            var now = await News(reader, "fr");
            // The filter is lazy and reads seen when it is enumerated, so it must be used before
            // seen takes the new answer at the end of the loop.
            var changed = new[] { "clan_entry", "world_entry", "region_entry", "state" }
                .Where(key => now[key]!.ToJsonString() != seen[key]!.ToJsonString());
            // Both lists are sorted, so a step must move exactly the keys it names, in whatever
            // order they are written; a further key fails it as a missing one does.
            Assert.True(moved.Order().SequenceEqual(changed.Order()), $"The reader {step}: {string.Join(", ", changed)} moved.");
            Assert.NotEqual(Stamp(seen), Stamp(now));
            Assert.Equal(Stamp(now), Stamp(answered));
            seen = now;
        }

        Assert.Equal(0, (long)seen["clan_entry"]!);
    }

    [Fact]
    public async Task AnApplicationMovesTheAnswerOfTheClansStaffAndWakesItsHeldQuestionButNotAPlainMembers()
    {
        var (admin, member, applicant) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin, isPublic: false);
        await Join(member, clan).Response();
        await Act("promote", admin, member, clan).Response();
        // The plain member's stamp is read once and must last through all four steps, while the
        // staff's is renewed after each.
        var (seen, memberSeen) = (Stamp(await News(admin, "")), Stamp(await News(member, "")));

        // Applying, withdrawing, applying again and being declined: each changes what the staff must answer.
        (string Step, Func<Task> Act)[] steps =
        [
            ("applies", () => Join(applicant, clan)),
            ("withdraws", () => Leave(applicant, clan)),
            ("applies again", () => Join(applicant, clan)),
            ("is declined", () => Act("kick", admin, applicant, clan)),
        ];
        foreach (var (step, act) in steps)
        {
            var held = Held(admin, "", seen, wait: 20);
            await Task.Delay(300);
            await act();
            var answered = Stamp(await held.WaitAsync(TimeSpan.FromSeconds(10)).Response());
            // Withdrawing or declining must move the stamp as applying does, or watching staff
            // would not learn that the applicant is gone.
            Assert.True(answered != seen, $"The staff's answer stood still when someone {step}.");
            Assert.Equal(answered, Stamp(await News(admin, "")));
            Assert.Equal(memberSeen, Stamp(await News(member, "")));
            seen = answered;
        }
    }

    [Fact]
    public async Task ItWritesNothingAndTakesOnlyThePlayersOwnSignature()
    {
        var (admin, other) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(other, clan).Response();
        await Say(other, "Bonsoir");
        var before = Snapshot();
        var first = await News(admin, "");
        // Two questions with nothing between them must match to the letter; a stamp that varied by
        // itself would end a hold without cause.
        Assert.Equal(first.ToJsonString(), (await News(admin, "")).ToJsonString());
        Assert.Equal(before, Snapshot());
        Assert.Equal(0, (long)first["region_entry"]!);

        // Three refusals: the admin's id under another player's key and without a time, then the
        // secret without a player's key, then a proper signature over a country of the wrong form.
        var byAnother = Post("/clans/clan-user/news", [("player_id", admin.Id), ("rand_key", Salt), ("key", Md5(admin.Id + Salt + other.Key + Secrets.Clans))]);
        Assert.NotEqual(0, await byAnother.ErrorCode());
        Assert.NotEqual(0, await ByGame("clan-user/news", admin.Id, ("player_id", admin.Id)).ErrorCode());
        Assert.NotEqual(0, await Ask(admin, "f-r").ErrorCode());
    }

    [Fact]
    public async Task AMemberWhoWatchesAndAnApplicantWhoWaitsAreOnlineToTheClanEveryHalfMinute()
    {
        var (admin, mate, applicant) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin, isPublic: false);
        await Join(mate, clan).Response();
        await Act("promote", admin, mate, clan).Response();
        await Join(applicant, clan).Response();
        // Moves the clock past the online times left by joining, so a match with the present shows
        // that the questions below noted it.
        Clock.Now += 300;
        foreach (var watcher in (Reader[])[mate, applicant])
            await News(watcher, "");
        Assert.Equal((Clock.Now, Clock.Now), (await OnlineAt(clan, mate), await OnlineAt(clan, applicant)));

        // Within half a minute a question notes nothing more, and after it one does: held at most 25 s, she stays online to her clan.
        var noted = Clock.Now;
        // At exactly 30 seconds the noted time stays, and at 31 it moves: the gap has to exceed
        // half a minute.
        Clock.Now += 30;
        await News(mate, "");
        Assert.Equal(noted, await OnlineAt(clan, mate));
        Clock.Now += 1;
        await News(mate, "");
        Assert.Equal(Clock.Now, await OnlineAt(clan, mate));
    }

    [Fact]
    public async Task AHeldQuestionIsAnsweredAtTheCommitThatMovesItAndAtOnceWhenItsAnswerIsAlreadyOld()
    {
        var (admin, mate) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(mate, clan).Response();
        var seen = Stamp(await News(admin, "fr"));

        // Nothing that it shows: another clan's founding, a visit, an online time.
        var held = Held(admin, "fr", seen, wait: 20);
        await Found(await NewPlayer(), title: "Early Birds");
        await ViewClan(clan);
        // Leaves a wrongly woken question time to end, so that finding it still open means
        // something.
        await Task.Delay(300);
        Assert.False(held.IsCompleted);

        await Say(mate, "Salut !");
        var answered = await held.WaitAsync(TimeSpan.FromSeconds(5));
        // Response is called on a task, so the finished message is wrapped in one again; the
        // message itself is kept for its headers.
        var news = await Task.FromResult(answered).Response();
        Assert.NotEqual(seen, Stamp(news));
        // A held question must get the same whole answer as a plain one, not just a matching
        // stamp.
        Assert.Equal(news.ToJsonString(), (await News(admin, "fr")).ToJsonString());
        // An answer that was held carries this header, and one given at once, below, does not,
        // which tells the two apart.
        Assert.StartsWith("hold;dur=", answered.Headers.GetValues("Server-Timing").Single());

        // An answer that has moved since is given at once, as to a question that names none.
        var late = await Held(admin, "fr", seen, wait: 20).WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Equal(Stamp(news), Stamp(await Task.FromResult(late).Response()));
        Assert.False(late.Headers.Contains("Server-Timing"));
    }

    [Fact]
    public async Task AHeldQuestionEndsAsItStandsWhenItsTimeIsUpOrTheServerStops()
    {
        var admin = await NewPlayer();
        await Found(admin);
        var seen = Stamp(await News(admin, ""));

        // Held its second, and not a second reading's wait more.
        var timed = Stopwatch.StartNew();
        // Nothing changes here, so only the end of the wait can answer, and the stamp is the old
        // one.
        var up = await Held(admin, "", seen, wait: 1);
        Assert.Equal(seen, Stamp(await Task.FromResult(up).Response()));
        Assert.InRange(timed.Elapsed, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(10));
        // The server's own count should be near 1000 milliseconds; the bound of 1600 leaves no
        // room for a second wait of the same length.
        Assert.InRange(HeldFor(up), 900, 1600);

        // A question asks for more than the server holds any: stopping ends it, answered, well within the server's grace.
        var held = Held(admin, "", seen, wait: 3600);
        await Task.Delay(300);
        timed.Restart();
        // The stop is started but not yet awaited, because the held answer has to arrive while the
        // server is shutting down.
        var stopping = Server.DisposeAsync().AsTask();
        Assert.Equal(seen, Stamp(await held.WaitAsync(TimeSpan.FromSeconds(5)).Response()));
        Assert.True(timed.Elapsed < TimeSpan.FromSeconds(1.5), $"Held {timed.Elapsed} after the stop.");
        await stopping;
        // The test stopped its server itself, so it starts one again before it ends.
        await Restart();
    }

    [Fact]
    public async Task ANewerQuestionOfThePlayerEndsHerOlderOneAndOneSignedByAnotherEndsNothing()
    {
        var (admin, mate) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(mate, clan).Response();
        var seen = Stamp(await News(admin, "fr"));

        var older = Held(admin, "fr", seen, wait: 20);
        await Task.Delay(300);
        // The same question about the admin, but signed with mate's key: it must be refused
        // without displacing the one held for the admin.
        var forged = Post("/clans/clan-user/news",
            [("player_id", admin.Id), ("country", "fr"), ("seen", seen), ("wait", "20"), .. Signature(mate, admin.Id + "fr", Text(Clock.Now))]);
        Assert.NotEqual(0, await forged.ErrorCode());
        await Task.Delay(300);
        Assert.False(older.IsCompleted);

        // A chat left and opened again: the question before is answered as it stands, and the newer one is held.
        var newer = Held(admin, "fr", seen, wait: 20);
        // Five seconds is well short of the 20 asked for, and the stamp is unchanged, so it was
        // the newer question that ended this one.
        Assert.Equal(seen, Stamp(await older.WaitAsync(TimeSpan.FromSeconds(5)).Response()));
        await Task.Delay(300);
        // Ending the older question must not take the newer one with it, which the message below
        // still has to wake.
        Assert.False(newer.IsCompleted);
        await Say(mate, "Salut !");
        Assert.NotEqual(seen, Stamp(await newer.WaitAsync(TimeSpan.FromSeconds(5)).Response()));
    }

    [Fact]
    public async Task AQuestionWithoutTheWorldChatIsNotMovedByItsPosts()
    {
        var (admin, mate, stranger) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(mate, clan).Response();
        // With world set to 0 both chat entries read 0. The posts must stay out of the stamp as
        // well, or the one in fr below would end the hold.
        var seen = await Ask(admin, "fr", ("world", "0")).Response();
        Assert.Equal((0L, 0L), ((long)seen["world_entry"]!, (long)seen["region_entry"]!));

        var held = Held(admin, "fr", Stamp(seen), wait: 20, ("world", "0"));
        await WorldPost(stranger, "fr", "Salut");
        await Task.Delay(300);
        Assert.False(held.IsCompleted);
        // A fresh question must agree, since an open hold alone could also mean that a moved stamp
        // went unnoticed.
        Assert.Equal(Stamp(seen), Stamp(await Ask(admin, "fr", ("world", "0")).Response()));
        // The clan's own chat still counts, so this message wakes the question.
        await Say(mate, "Bonsoir");
        Assert.NotEqual(Stamp(seen), Stamp(await held.WaitAsync(TimeSpan.FromSeconds(5)).Response()));
    }

    /// <summary>
    /// The tests compare stamps only for equality and read nothing from their form.
    /// </summary>
    private static string Stamp(JsonNode news) => (string)news["stamp"]!;

    /// <summary>How long the server says that it held the question, in milliseconds.</summary>
    private static double HeldFor(HttpResponseMessage answered) =>
        double.Parse(answered.Headers.GetValues("Server-Timing").Single()["hold;dur=".Length..], CultureInfo.InvariantCulture);

    private Task<HttpResponseMessage> Held(Reader player, string country, string seen, int wait, params (string, string)[] more) =>
        Ask(player, country, [("seen", seen), ("wait", Text(wait)), .. more]);

    /// <summary>
    /// Applicants are found too, as the view lists them among clan_members. Single throws when the
    /// player is missing or listed twice.
    /// </summary>
    private async Task<long> OnlineAt(string clan, Reader player) =>
        (long)(await ViewClan(clan))["clan_members"]!.AsArray().Single(member => (string)member!["player_id"]! == player.Id)!["last_online_date"]!;

    /// <summary>
    /// An empty country is left out of the fields, and the signed values then shrink to the id
    /// alone, so the two still agree.
    /// </summary>
    private Task<HttpResponseMessage> Ask(Reader player, string country, params (string, string)[] more) =>
        Signed("clan-user/news", player, player.Id + country,
            [("player_id", player.Id), .. country.Length > 0 ? [("country", country)] : Array.Empty<(string, string)>(), .. more]);

    private Task<JsonNode> News(Reader player, string country) => Ask(player, country).Response();

    private Task<HttpResponseMessage> WorldPost(Reader player, string country, string text) =>
        Signed("chat/send", player, player.Id + country, ("player_id", player.Id), ("country", country), ("message", text));
}
