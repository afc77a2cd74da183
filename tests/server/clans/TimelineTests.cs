/*
 * Checks a clan's timeline as its readers see it: paging, the pinned entry, the count of unread
 * entries, filters, and who may write and how often. Most tests found a clan, let a second player
 * join, write through Say or Sticker and read back through Timeline, newest entry first. Reading
 * page 1 is more than a read, since it sets the point from which later pages and the unread count
 * are reckoned, so the order of reads matters. The last test holds the server's writer still to
 * force a race between a removal and three sends.
 */
using System.Globalization;
using Dapper;

namespace Vorlane.Server.Tests;

public sealed class TimelineTests : ClansTest
{
    [Fact]
    public async Task PagesCountFromTheReadersLastFirstPageAndAlwaysCarryThePin()
    {
        // The burst is raised so that the 44 lines below are not refused as a flood.
        await Restart(options => options with { ClanRules = new() { ClanChatBurst = 100 } });
        var (admin, member) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        for (var line = 1; line <= 44; line++)
            await Say(line % 2 == 0 ? admin : member, $"line {line}").Response();
        var firstText = (long)(await Timeline(admin, clan, 1).Response())["timeline"]![19]!["id"]!;
        await Signed("clan/stick-timeline", admin, admin.Id, ("player_id", admin.Id), ("clan_id", clan), ("timeline_id", $"{firstText}")).Response();

        var first = await Timeline(member, clan, 1).Response();
        await Say(admin, "written while the member scrolls").Response();
        var pages = new List<JsonNode> { first };
        for (var page = 2; page <= 4; page++)
            pages.Add(await Timeline(member, clan, page).Response());

        // The 44 lines and the one entry from before them make 45: two full pages of 20, then 5,
        // then none. The line written meanwhile is in none of them.
        Assert.Equal([20, 20, 5, 0], pages.Select(page => page["timeline"]!.AsArray().Count));
        var ids = pages.SelectMany(page => page["timeline"]!.AsArray().Select(entry => (long)entry!["id"]!)).ToList();
        Assert.Equal(ids.OrderDescending(), ids);
        Assert.Equal(45, ids.Distinct().Count());
        Assert.Equal("304", $"{pages[2]["timeline"]![4]!["type"]}");
        // The pin comes with every page, even the empty fourth.
        Assert.All(pages, page => Assert.Equal(firstText, (long)page["sticked"]!["id"]!));
        Assert.Equal("line 25", (string)pages[0]["sticked"]!["info"]!["message"]!);

        await Signed("clan/unstick-timeline", admin, admin.Id, ("player_id", admin.Id), ("clan_id", clan)).Response();
        var unpinned = (await Timeline(member, clan, 9).Response()).AsObject();
        // Checks that the key is there and holds null, since indexing alone gives null for an
        // absent key as well.
        Assert.True(unpinned.ContainsKey("sticked") && unpinned["sticked"] is null);
    }

    [Fact]
    public async Task OnlyStaffPinAndOnlyATextOfTheirOwnClan()
    {
        var (admin, member, other) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        var elsewhere = await Found(other, title: "Far Away");
        await Say(other, "not yours").Response();
        await Say(member, "mine").Response();
        // Newest first: ids[0] is the text "mine", and ids[1] is the older entry that is not a
        // text.
        var ids = (await Timeline(admin, clan, 1).Response())["timeline"]!.AsArray().Select(entry => $"{entry!["id"]}").ToList();
        var foreign = $"{(await Timeline(other, elsewhere, 1).Response())["timeline"]![0]!["id"]}";

        // A plain member is refused for her role, 15. For staff, another clan's text and an entry
        // that is not a text both count as not found, 404.
        Assert.Equal(15, await Pin(member, ids[0]).ErrorCode());
        Assert.Equal(404, await Pin(admin, foreign).ErrorCode());
        Assert.Equal(404, await Pin(admin, ids[1]).ErrorCode());
        Assert.Equal(0, await Pin(admin, ids[0]).ErrorCode());

        Task<HttpResponseMessage> Pin(Reader player, string id) =>
            Signed("clan/stick-timeline", player, player.Id, ("player_id", player.Id), ("clan_id", clan), ("timeline_id", id));
    }

    [Fact]
    public async Task MainInfoTellsWhereTheReaderStoppedHowMuchIsNewAndTheNewestEntry()
    {
        var (admin, member) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        // The member reads here, not the admin, so the admin's own mark is still 0 and the one
        // entry is unread for her.
        var newest = (long)(await Timeline(member, clan, 1).Response())["timeline"]![0]!["id"]!;
        Assert.Equal((0, 1, newest), Read(await MainInfo(admin)));

        // Reading page 1 moves the admin's mark to the newest entry; the two lines after it are
        // then her 2 unread.
        await Timeline(admin, clan, 1).Response();
        await Say(member, "one").Response();
        await Say(member, "two").Response();
        // The other clan writes only after both lines, so their ids stay newest + 1 and newest +
        // 2. Its entry must not add to the unread count.
        var stranger = await NewPlayer();
        await Found(stranger);
        await Say(stranger, "in another clan").Response();
        Assert.Equal((newest, 2, newest + 2), Read(await MainInfo(admin)));

        // Page 2 leaves the mark where it was; only the read of page 1 after it brings the unread
        // count to 0.
        await Timeline(admin, clan, 2).Response();
        Assert.Equal((newest, 2, newest + 2), Read(await MainInfo(admin)));
        await Timeline(admin, clan, 1).Response();
        Assert.Equal((newest + 2, 0, newest + 2), Read(await MainInfo(admin)));

        static (long, long, long) Read(JsonNode info) => ((long)info["last_entry"]!, (long)info["unread"]!, (long)info["clan_entry"]!);
    }

    [Fact]
    public async Task FiltersApplyBeforeThePaging()
    {
        // With three entries to a page, filtering after paging would give a visibly shorter page
        // than filtering before it.
        await Restart(options => options with { ClanRules = new() { PageSize = 3, ClanChatBurst = 100 } });
        var (admin, member) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        foreach (var (who, text) in new[] { (admin, "a1"), (member, "m1"), (member, "m2"), (admin, "a2"), (member, "m3"), (member, "m4") })
            await Say(who, text).Response();
        await Sticker(member, "cat").Response();

        // State 0 hides the texts. The sticker and the oldest entry have six texts between them,
        // yet they share page 1.
        var hidden = Timeline(admin, clan, 1, ("filter[0][type]", "311"), ("filter[0][state]", "0"));
        Assert.Equal(["319", "304"], (await hidden.Response())["timeline"]!.AsArray().Select(entry => $"{entry!["type"]}"));

        // State 1 keeps only the reader's own texts, and the second filter hides stickers. Of 8
        // entries, a2, a1 and the one without a message remain; the 5 filtered out are m1 to m4
        // and the sticker.
        var own = Timeline(admin, clan, 1, ("filter[0][type]", "311"), ("filter[0][state]", "1"), ("filter[1][type]", "319"), ("filter[1][state]", "0"));
        var page = await own.Response();
        Assert.Equal(["a2", "a1", ""], page["timeline"]!.AsArray().Select(entry => (string?)entry!["info"]!["message"] ?? ""));
        Assert.Equal(5, (int)page["filtered_count"]!);

        Assert.Equal(400, await Timeline(admin, clan, 1, ("filter[0][type]", "311"), ("filter[0][state]", "7")).ErrorCode());
    }

    [Fact]
    public async Task OnlyMembersReadAndWriteAndNotInAFlood()
    {
        await Restart(options => options with { ClanRules = new() { ClanChatBurst = 2 } });
        var (admin, member, applicant) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        // In a closed clan a join only applies. Promoting the member lets her in, while the
        // applicant stays outside and gets 9 for reading and writing alike.
        var clan = await Found(admin, isPublic: false);
        await Join(applicant, clan).Response();
        await Join(member, clan).Response();
        await Act("promote", admin, member, clan).Response();

        Assert.Equal(9, await Timeline(applicant, clan, 1).ErrorCode());
        Assert.Equal(9, await Say(applicant, "let me in").ErrorCode());
        Assert.Equal(9, await Sticker(applicant, "wave").ErrorCode());

        // Texts and stickers share one allowance of 2, so the third send is refused with 14. Ten
        // seconds later there is room again.
        Assert.Equal(0, await Say(member, "one").ErrorCode());
        Assert.Equal(0, await Sticker(member, "heart_2").ErrorCode());
        Assert.Equal(14, await Say(member, "three").ErrorCode());
        Clock.Now += 10;
        // Spaces and line breaks around a text are kept as sent, but a text of nothing else is
        // refused.
        Assert.Equal(0, await Say(member, "  four\n").ErrorCode());
        Assert.Equal(400, await Say(member, "   ").ErrorCode());
        Assert.Equal(400, await Sticker(member, "../cat").ErrorCode());

        // The sticker comes right after the newest text, so the refused "three" left no entry.
        var entries = (await Timeline(member, clan, 1).Response())["timeline"]!.AsArray();
        Assert.Equal("  four\n", (string)entries[0]!["info"]!["message"]!);
        Assert.Equal("heart_2", (string)entries[1]!["info"]!["sticker_id"]!);

        await Act("kick", admin, member, clan).Response();
        Assert.Equal(9, await Say(member, "why").ErrorCode());
    }

    [Fact]
    public async Task ASendReadBeforeItsWriterIsCheckedAgainInItsTurnAndARefusalUndoesOnlyItself()
    {
        var (admin, member) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();

        // The writer is held; the member's removal waits first, and the sends are read meanwhile, while she is still a member.
        using var held = new ManualResetEventSlim();
        using var hold = new ManualResetEventSlim();
        // Occupies the writer until hold is set, so what is queued meanwhile waits its turn. The
        // time limit keeps a failed test from blocking it for good.
        var holding = Server.TransactAsync(_ =>
        {
            held.Set();
            return hold.Wait(TimeSpan.FromSeconds(30));
        });
        // The writer must be taken before the removal is queued, or the removal could run at once.
        Assert.True(held.Wait(TimeSpan.FromSeconds(30)));
        // Not awaited here: it cannot finish before the writer is released.
        var removal = Server.TransactAsync(db => db.Execute("DELETE FROM clan_members WHERE player_id = @id", new { id = long.Parse(member.Id, CultureInfo.InvariantCulture) }));
        (string, string)[] late = [("player_id", member.Id), ("sender_nick", "x"), ("message", "too late"), .. Signature(member, member.Id, Text(Clock.Now))];
        var sends = new[]
        {
            Post("/clans/clan-user/send-message", late),
            Signed("chat/send", member, member.Id + "fr", ("player_id", member.Id), ("country", "fr"), ("message", "gone now")),
            Say(admin, "still here"),
        };
        // Waits until the removal and the three sends, 4 turns, are queued. Released sooner, a
        // send might first be read after the removal and never meet the second check. 3000 waits
        // of 10 ms give up after about 30 seconds.
        for (var waited = 0; Server.TurnsWaiting < 1 + sends.Length; waited++)
        {
            Assert.True(waited < 3000, "The sends never reached the writer's queue.");
            await Task.Delay(10);
        }

        hold.Set();
        // True means that the hold was released and did not time out.
        Assert.True(await holding);
        await removal;

        var codes = await Task.WhenAll(sends.Select(send => send.ErrorCode()));
        // In the order sent: the clan message is refused because its writer is no longer a member,
        // while her country chat line and the admin's message go through.
        Assert.Equal([9, 0, 0], codes);
        var texts = (await Timeline(admin, clan, 1).Response())["timeline"]!.AsArray().Select(entry => (string?)entry!["info"]!["message"]);
        Assert.Contains("still here", texts);
        Assert.DoesNotContain("too late", texts);
        using var db = Database();
        // Her chat line is stored with no clan, as she stood when its turn came and not when it
        // was read.
        Assert.Equal(1, db.ExecuteScalar<long>("SELECT count(*) FROM timeline WHERE info LIKE '%gone now%' AND about_clan IS NULL"));

        // The refused send's key is kept all the same.
        await Restart();
        // She joins again so that membership cannot be the reason for the refusal; 409 then comes
        // from the used key.
        await Join(member, clan).Response();
        Assert.Equal(409, await Post("/clans/clan-user/send-message", late).ErrorCode());
    }

    /// <summary>
    /// The signature covers the player's id only, not the sticker's.
    /// </summary>
    private Task<HttpResponseMessage> Sticker(Reader player, string sticker) =>
        Signed("clan-user/send-sticker", player, player.Id, ("player_id", player.Id), ("sticker_id", sticker));
}
