namespace Vorlane.Server.Tests;

public sealed class SignatureTests : ClansTest
{
    [Fact]
    public async Task AForgedOrMissingSignatureIsRefusedAndChangesNothing()
    {
        var (admin, member, stranger) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        var before = Snapshot();

        (string Command, Reader? Signer, string Signed, (string, string)[] Fields)[] forgeries =
        [
            // A stranger signs as the administrator, or as another player.
            ("clan/delete", stranger, admin.Id + clan, [("admin_id", admin.Id), ("clan_id", clan)]),
            ("clan-user/kick-user", member, clan + admin.Id, [("player_id", member.Id), ("admin_id", admin.Id), ("clan_id", clan)]),
            ("clan/create", admin, stranger.Id, Form(stranger)),
            // The right key over other values than those sent.
            ("clan-user/update-score", member, member.Id + clan + "7", [("player_id", member.Id), ("clan_id", clan), ("score", "70")]),
            ("chat/send", member, member.Id + "de", [("player_id", member.Id), ("country", "fr"), ("message", "hi")]),
            ("clan-user/send-message", member, member.Id + "x", [("player_id", member.Id), ("message", "hi")]),
            // Commands signed with the secret alone, over other values; and one's own view, which needs the player's key.
            ("clan/get-timeline", null, member.Id, [("player_id", member.Id), ("clan_id", clan), ("page", "1")]),
            ("clan-user/view", null, member.Id, [("player_id", member.Id), ("cur_player_id", member.Id)]),
            ("clan-user/ping", null, member.Id + stranger.Id, [("player_id", member.Id), ("receiver_id", admin.Id), ("clan_id", clan)]),
        ];

        foreach (var (command, signer, signed, fields) in forgeries)
        {
            var request = signer is null ? ByGame(command, signed, fields) : Signed(command, signer, signed, fields);
            Assert.True(await request.ErrorCode() == 403, command);
            Assert.True(await Unsigned(command, fields).ErrorCode() == 400, command);
        }

        Assert.Equal(before, Snapshot());
        Assert.Equal(0, await Say(member, "still here").ErrorCode());
    }

    private static (string, string)[] Form(Reader admin) =>
    [
        ("clan[player_id]", admin.Id), ("clan[title]", "Borrowed Name"), ("clan[is_public]", "1"), ("clan[icon]", """{"t":0,"id":1}"""),
        ("clan[country]", "fr"), ("clan[join_requirement]", "0"),
    ];
}
