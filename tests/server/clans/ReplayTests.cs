/*
 * Checks that a signed request works once and only near its signed time: sent again it gets 409,
 * and with a time too far from the server's clock 403. The tests build the fields with Signature,
 * keep the array and post that same array again, since a new signature would carry a key of its
 * own. The first sending has to come before the repeat, because it is what uses up the key. A
 * Restart in between shows that used keys are kept beyond the running server, and Clock.Now
 * carries a request to the end of its time and past it.
 */
namespace Vorlane.Server.Tests;

public sealed class ReplayTests : ClansTest
{
    [Fact]
    public async Task ACapturedRequestSentAgainIsRefusedEvenWithItsUnsignedFieldsChanged()
    {
        var (admin, member, other) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin, title: "Night Owls");
        await Join(member, clan).Response();
        await Join(other, clan).Response();

        // The target of a kick, the title of an edit and the text of a message are not signed.
        (string Command, string Values, (string, string)[] Fields, (string, string) Changed)[] captured =
        [
            ("clan-user/kick-user", clan + admin.Id, [("player_id", member.Id), ("admin_id", admin.Id), ("clan_id", clan)], ("player_id", other.Id)),
            ("clan/update", clan + admin.Id, [("admin_id", admin.Id), ("clan[id]", clan), .. Form("Night Owls")], ("clan[title]", "Stolen Name")),
            ("clan-user/send-message", admin.Id, [("player_id", admin.Id), ("sender_nick", "x"), ("message", "hi")], ("message", "I quit")),
        ];

        foreach (var (command, values, fields, changed) in captured)
        {
            (string, string)[] sent = [.. fields, .. Signature(admin, values, Text(Clock.Now))];
            // The first sending must succeed, so that its key is taken and the snapshot after it
            // already holds its effect. Both repeats must then leave that snapshot unchanged.
            Assert.Equal(0, await Post($"/clans/{command}", sent).ErrorCode());
            var before = Snapshot();
            Assert.True(await Post($"/clans/{command}", sent).ErrorCode() == 409, command);
            // Swaps the one field the signature does not cover and keeps the rest, so the
            // signature still fits and only the used key can turn the request away.
            var altered = sent.Select(field => field.Item1 == changed.Item1 ? changed : field).ToArray();
            Assert.True(await Post($"/clans/{command}", altered).ErrorCode() == 409, command);
            Assert.Equal(before, Snapshot());
        }

        // The first kick removed member. The altered one aimed at other, who is still here. Ids
        // are turned into names so that the expected list can be written down.
        Assert.Equal(["admin", "other"], (await Roles(clan)).Keys.Select(id => id == admin.Id ? "admin" : id == other.Id ? "other" : id));
        Assert.Equal("Night Owls", (string)(await ViewClan(clan))["title"]!);
    }

    [Fact]
    public async Task TheKeysTakenAreStillRefusedAfterARestart()
    {
        var (admin, member) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        (string, string)[] kick = [("player_id", member.Id), ("admin_id", admin.Id), ("clan_id", clan), .. Signature(admin, clan + admin.Id, Text(Clock.Now))];
        (string, string)[] read = [("player_id", admin.Id), ("clan_id", clan), ("page", "1"), .. Signature(admin, admin.Id + clan, Text(Clock.Now))];
        // One command changes the clan and the other only reads it; the keys of both have to be
        // kept.
        Assert.Equal(0, await Post("/clans/clan-user/kick-user", kick).ErrorCode());
        Assert.Equal(0, await Post("/clans/clan/get-timeline", read).ErrorCode());

        await Restart();
        // The member joins again so that a repeated kick would have someone to remove; otherwise
        // the last check could not tell a refused kick from one that worked.
        await Join(member, clan).Response();

        Assert.Equal(409, await Post("/clans/clan-user/kick-user", kick).ErrorCode());
        Assert.Equal(409, await Post("/clans/clan/get-timeline", read).ErrorCode());
        Assert.True((await Roles(clan)).ContainsKey(member.Id));
    }

    [Fact]
    public async Task ARefusedCommandsKeyIsStillRefusedAfterARestart()
    {
        var (admin, member, stranger) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        (string, string)[] kick = [("player_id", stranger.Id), ("admin_id", admin.Id), ("clan_id", clan), .. Signature(admin, clan + admin.Id, Text(Clock.Now))];
        // The stranger is not in the clan, so the kick fails with 404, but its key is used up all
        // the same.
        Assert.Equal(404, await Post("/clans/clan-user/kick-user", kick).ErrorCode());

        await Restart();

        // The target is not signed: the refused kick, captured, would remove anyone else.
        var altered = kick.Select(field => field.Item1 == "player_id" ? ("player_id", member.Id) : field).ToArray();
        // The new target is a member, so a kick that was let through would succeed. The 409 shows
        // that a key is kept even when its command failed.
        Assert.Equal(409, await Post("/clans/clan-user/kick-user", altered).ErrorCode());
        Assert.True((await Roles(clan)).ContainsKey(member.Id));
    }

    [Fact]
    public async Task AMessageSentAgainUnderItsIdKeepsItsOwnKeyAfterARestart()
    {
        var admin = await NewPlayer();
        await Found(admin);
        (string Command, string Values, (string, string)[] Fields)[] sends =
        [
            ("clan-user/send-message", admin.Id, [("player_id", admin.Id), ("sender_nick", "x"), ("message", "hi"), ("message_id", "clan-1")]),
            ("chat/send", admin.Id + "fr", [("player_id", admin.Id), ("country", "fr"), ("message", "hi"), ("message_id", "world-1")]),
        ];

        var again = new List<(string, (string, string)[])>();
        foreach (var (command, values, fields) in sends)
        {
            Assert.Equal(0, await Post($"/clans/{command}", [.. fields, .. Signature(admin, values, Text(Clock.Now))]).ErrorCode());
            // The game sends it again with a key of its own, say after its answer was lost: it is answered as sent.
            (string, string)[] resent = [.. fields, .. Signature(admin, values, Text(Clock.Now))];
            Assert.Equal(0, await Post($"/clans/{command}", resent).ErrorCode());
            // Keeps the second request, not the first. The server already had this message, so a
            // key stored only together with a new message would be missing after the restart.
            again.Add((command, resent));
        }

        await Restart();

        foreach (var (command, resent) in again)
            Assert.True(await Post($"/clans/{command}", resent).ErrorCode() == 409, command);
    }

    [Fact]
    public async Task ASignedTimeBoundsHowLongARequestCanBeSent()
    {
        var player = await NewPlayer();
        (string, string)[] View(long time, string? salt = null) =>
            [("player_id", player.Id), ("cur_player_id", player.Id), .. Signature(player, player.Id, Text(time), salt)];

        // A time 590 seconds off is accepted and one 610 off is refused, in both directions, so a
        // clock running ahead is treated like one running behind.
        Assert.Equal(0, await Post("/clans/clan-user/view", View(Clock.Now - 590)).ErrorCode());
        Assert.Equal(0, await Post("/clans/clan-user/view", View(Clock.Now + 590)).ErrorCode());
        Assert.Equal(403, await Post("/clans/clan-user/view", View(Clock.Now - 610)).ErrorCode());
        Assert.Equal(403, await Post("/clans/clan-user/view", View(Clock.Now + 610)).ErrorCode());

        // The same salt at another time is another request; the same request later is out of its time.
        var captured = View(Clock.Now, salt: "00beef");
        Assert.Equal(0, await Post("/clans/clan-user/view", View(Clock.Now + 1, salt: "00beef")).ErrorCode());
        Assert.Equal(0, await Post("/clans/clan-user/view", captured).ErrorCode());
        Clock.Now += 700;
        // The key was used above, yet the answer is 403 and not 409, because at 700 seconds the
        // request is outside its time.
        Assert.Equal(403, await Post("/clans/clan-user/view", captured).ErrorCode());
    }

    [Fact]
    public async Task AKeyIsRememberedForTheLastSecondOfItsTimeToo()
    {
        var player = await NewPlayer();
        (string, string)[] captured = [("player_id", player.Id), ("cur_player_id", player.Id), .. Signature(player, player.Id, Text(Clock.Now))];
        Assert.Equal(0, await Post("/clans/clan-user/view", captured).ErrorCode());

        // At exactly 600 seconds the signed time still counts, so the key must still be known. Had
        // the restart dropped it as expired, the request would pass a second time with 0; were the
        // time over, the answer would be 403.
        Clock.Now += 600;
        await Restart();

        Assert.Equal(409, await Post("/clans/clan-user/view", captured).ErrorCode());
    }

    /// <summary>
    /// In each row the signed score and salt, joined, read the same as the sent pair: 70 + 0abcde
    /// and 700 + abcde both give 700abcde, and 71 + abcdef and 7 + 1abcdef both give 71abcdef. The
    /// third row moves e5, which would turn 70 into the number 70e5. The signed salts have 6
    /// characters, the sent ones 5, 5, 4 and 7.
    /// </summary>
    [Theory]
    [InlineData("70", "0abcde", "700", "abcde")]
    [InlineData("70", "1abcde", "701", "abcde")]
    [InlineData("70", "e5abcd", "70e5", "abcd")]
    [InlineData("71", "abcdef", "7", "1abcdef")]
    public async Task NoDigitCanBeMovedBetweenTheSaltAndASignedValue(string signedScore, string salt, string score, string sentSalt)
    {
        var (player, admin) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(player, clan).Response();
        // The slice signed[1..] leaves out the first signature field, and rand_key with the
        // shifted salt takes its place. The other fields stay as computed for the signed score.
        var signed = Signature(player, player.Id + clan + signedScore, Text(Clock.Now), salt);
        (string, string)[] moved = [("player_id", player.Id), ("clan_id", clan), ("score", score), ("rand_key", sentSalt), .. signed[1..]];

        Assert.Equal(400, await Post("/clans/clan-user/update-score", moved).ErrorCode());
        // Neither the signed nor the sent score may be recorded, so the membership still shows 0.
        Assert.Equal(0.0, (double)(await Membership(player))["clan_user"]!["score"]!);
    }

    /// <summary>
    /// Fills in the fields of a clan edit apart from the ids. Called with the title the clan
    /// already has, it gives a valid update that leaves the title as it was, so a changed title
    /// could only come from the altered repeat.
    /// </summary>
    private static (string, string)[] Form(string title) =>
    [
        ("clan[title]", title), ("clan[description]", ""), ("clan[is_public]", "1"), ("clan[icon]", """{"t":0,"id":4}"""), ("clan[country]", "fr"),
        ("clan[join_requirement]", "0"),
    ];
}
