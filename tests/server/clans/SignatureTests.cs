/*
 * Takes one list of honest requests, Honest, and puts it to three uses: spoiling each signature to
 * see it refused, sending each player-signed request twice to see the second refused, and
 * comparing the commands listed with the routes the service really maps. The third use guards the
 * first two, because a command added to the service without a line in Honest or UnsignedCommands
 * fails it. Snapshot, taken before and after the forgeries, shows that the refusals left no trace.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;
using Vorlane.Server.Clans;
using Vorlane.Server.Protocol;

namespace Vorlane.Server.Tests;

public sealed class SignatureTests : ClansTest
{
    /// <summary>
    /// Commands that need no signature. Only the coverage test reads this list, so a name put here
    /// is left out of the forgery checks.
    /// </summary>
    private static readonly string[] UnsignedCommands =
        ["clan/search", "clan/search-recommend", "clan/get-clans", "clan/get-players-clans", "top/get-top"];

    [Fact]
    public async Task EverySignedCommandRefusesAForgedOrMissingSignatureAndChangesNothing()
    {
        // The intruder is a real player with a valid key of her own, so her signatures fail for
        // being hers and not for being malformed.
        var (admin, member, stranger, intruder) = (await NewPlayer(), await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();
        await Say(member, "hello").Response();
        // Taken after the setup, so that what the setup wrote does not count as a change.
        var before = Snapshot();

        foreach (var (command, signer, values, fields) in Honest(admin, member, stranger, clan))
        {
            // A null signer means that the game's secret alone signs, so there is no player's key
            // to swap and no time to leave out.
            if (signer is not null)
            {
                // Each case spoils one thing: the key's owner, the player's key left out, the
                // values signed, or the time. The first three are wrong signatures and give 403; a
                // request without its time is incomplete and gives 400.
                Assert.True(await Signed(command, intruder, values, fields).ErrorCode() == 403, $"{command} signed by another player");
                Assert.True(await ByGame(command, values, [.. fields, ("time", Text(Clock.Now))]).ErrorCode() == 403, $"{command} signed with the secret alone");
                // Appending "0" changes the signed text while the fields stay honest, so the
                // server's own reckoning from the fields must differ.
                Assert.True(await Signed(command, signer, values + "0", fields).ErrorCode() == 403, $"{command} signed over other values");
                Assert.True(await Post($"/clans/{command}", [.. fields, .. Signature(signer, values, time: null)]).ErrorCode() == 400, $"{command} without a time");
            }
            else
            {
                Assert.True(await ByGame(command, values + "0", fields).ErrorCode() == 403, $"{command} signed over other values");
            }

            // Sends the fields with no signature at all, which counts as an incomplete request,
            // 400, and not as a forged one, 403.
            Assert.True(await Unsigned(command, fields).ErrorCode() == 400, $"{command} unsigned");
        }

        // The list includes deleting the clan, leaving it and kicking the member, so one forgery
        // let through would show here.
        Assert.Equal(before, Snapshot());
        // An honest request still works afterwards: the member is still in the clan and may still
        // write.
        Assert.Equal(0, await Say(member, "still here").ErrorCode());
    }

    [Fact]
    public async Task EveryCommandSignedByAPlayerRefusesTheSameRequestSentAgain()
    {
        var (admin, member, stranger) = (await NewPlayer(), await NewPlayer(), await NewPlayer());
        var clan = await Found(admin);
        await Join(member, clan).Response();

        // Leaves out the requests signed by the game alone, which carry no player's signature. The
        // clan's deletion comes early in the list, so later commands may well be refused the first
        // time, and the second answer must be 409 even then.
        foreach (var (command, signer, values, fields) in Honest(admin, member, stranger, clan).Where(request => request.Signer is not null))
        {
            // Whether the command itself goes through does not matter: its key is taken either way.
            (string, string)[] captured = [.. fields, .. Signature(signer!, values, Text(Clock.Now))];
            // Awaited so that the first request is finished before its copy goes out. Both post
            // the same array, and so the same key and time.
            await Post($"/clans/{command}", captured).ErrorCode();
            Assert.True(await Post($"/clans/{command}", captured).ErrorCode() == 409, $"{command} sent again");
        }
    }

    /// <summary>
    /// Compares the mapped routes with the commands of both lists, in both directions: an unlisted
    /// route fails, and so does a listed name that no route has.
    /// </summary>
    [Fact]
    public void TheForgeriesCoverEveryCommandThatIsNotPublic()
    {
        // An empty builder brings neither a web server nor routing, so both are added by hand. The
        // application is built only to collect endpoints and is never started, so no port is
        // opened.
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        using var web = builder.Build();
        // The null works because mapping only registers the handlers and none of them runs.
        // Mapping code that used this argument at once would break the test here.
        ClansService.Map(new Routes(web, null!));
        // WebApplication shows its data sources only through the interface, hence the cast. The
        // leading slash is cut because the lists name commands without it.
        var routes = ((IEndpointRouteBuilder)web).DataSources.SelectMany(source => source.Endpoints).OfType<RouteEndpoint>()
            .Select(endpoint => endpoint.RoutePattern.RawText!.TrimStart('/'));

        // Only the command names are read from Honest here, so the reader and clan id can be made
        // up.
        var anyone = new Reader("1", "k");
        var covered = Honest(anyone, anyone, anyone, "1").Select(request => request.Command).Concat(UnsignedCommands);
        // Distinct is needed because clan-user/view is listed twice, once signed by a player and
        // once by the game. The routes are not made distinct, so one mapped twice fails.
        Assert.Equal(routes.Order(), covered.Distinct().Order());
    }

    /// <summary>Each signed command as the game sends it: who signs it (null: the game alone), over what, with which fields.</summary>
    private static (string Command, Reader? Signer, string Values, (string, string)[] Fields)[] Honest(
        Reader admin, Reader member, Reader stranger, string clan) =>
    [
        ("clan/create", stranger, stranger.Id, Form(stranger)),
        ("clan/update", admin, clan + admin.Id, [("admin_id", admin.Id), ("clan[id]", clan), .. Form(admin)[1..]]),
        ("clan/delete", admin, admin.Id + clan, [("admin_id", admin.Id), ("clan_id", clan)]),
        ("clan/top", null, clan, [("user_clan_id", clan), ("page", "1")]),
        ("clan/local-top", null, clan, [("user_clan_id", clan), ("page", "1"), ("country", "fr")]),
        ("clan/newbies-top", null, clan, [("user_clan_id", clan), ("page", "1")]),
        ("clan/view", null, clan, [("id", clan)]),
        ("clan/incoming-players", admin, clan + admin.Id, [("admin_id", admin.Id), ("clan_id", clan)]),
        ("clan/spend-perk", admin, admin.Id + "1", [("player_id", admin.Id), ("perk_id", "1")]),
        ("clan/get-perks", admin, admin.Id, [("player_id", admin.Id)]),
        ("clan/reset-perks", admin, admin.Id, [("player_id", admin.Id)]),
        ("clan/get-timeline", member, member.Id + clan, [("player_id", member.Id), ("clan_id", clan), ("page", "1")]),
        ("clan/stick-timeline", admin, admin.Id, [("player_id", admin.Id), ("clan_id", clan), ("timeline_id", "1")]),
        ("clan/unstick-timeline", admin, admin.Id, [("player_id", admin.Id), ("clan_id", clan)]),
        ("clan-user/view", member, member.Id, [("player_id", member.Id), ("cur_player_id", member.Id)]),
        ("clan-user/view", null, admin.Id, [("player_id", admin.Id), ("cur_player_id", member.Id)]),
        ("clan-user/join-clan", stranger, stranger.Id + clan, [("player_id", stranger.Id), ("clan_id", clan), ("score", "0")]),
        ("clan-user/leave-clan", member, member.Id + clan, [("player_id", member.Id), ("clan_id", clan)]),
        ("clan-user/kick-user", admin, clan + admin.Id, [("player_id", member.Id), ("admin_id", admin.Id), ("clan_id", clan)]),
        ("clan-user/promote-user", admin, clan + admin.Id, [("player_id", member.Id), ("admin_id", admin.Id), ("clan_id", clan)]),
        ("clan-user/demote-user", admin, clan + admin.Id, [("player_id", member.Id), ("admin_id", admin.Id), ("clan_id", clan)]),
        ("clan-user/accept-pushes", member, member.Id, [("player_id", member.Id), ("accept", "1")]),
        ("clan-user/main-info", member, member.Id, [("player_id", member.Id), ("with_top_reward", "1")]),
        ("clan-user/news", member, member.Id + "fr", [("player_id", member.Id), ("country", "fr")]),
        ("clan-user/update-score", member, member.Id + clan + "70", [("player_id", member.Id), ("clan_id", clan), ("score", "70")]),
        ("clan-user/send-message", member, member.Id, [("player_id", member.Id), ("sender_nick", "x"), ("message", "hi")]),
        ("clan-user/send-sticker", member, member.Id, [("player_id", member.Id), ("sticker_id", "cat_1")]),
        ("clan-user/send-badge", member, member.Id, [("player_id", member.Id), ("badge_id", "clan_members"), ("level", "1")]),
        ("clan-user/request-resource", member, member.Id,
            [("player_id", member.Id), ("resource_type", "1"), ("resource_id", "1"), ("value", "1")]),
        ("clan-user/give-resource", member, member.Id + "1",
            [("player_id", member.Id), ("resource_type", "1"), ("resource_id", "1"), ("request_id", "1"), ("value", "1")]),
        ("clan-user/check-resource", member, member.Id, [("player_id", member.Id)]),
        ("clan-user/grab-resources", member, member.Id, [("player_id", member.Id), ("donations[0]", "1")]),
        ("clan-user/battle-info", null, "1", [("battle_id", "1")]),
        ("clan-user/battle-top-users", null, "1", [("battle_id", "1")]),
        ("clan-user/grab-battle-reward", member, member.Id + "1", [("player_id", member.Id), ("battle_id", "1")]),
        ("clan-user/ping", member, member.Id + admin.Id, [("receiver_id", admin.Id), ("player_id", member.Id), ("clan_id", clan)]),
        ("chat/send", member, member.Id + "fr", [("player_id", member.Id), ("country", "fr"), ("message", "hi")]),
        ("chat/send-clan", member, member.Id, [("player_id", member.Id), ("country", "fr"), ("message", "join us")]),
        ("chat/read-all", member, member.Id, [("player_id", member.Id), ("page", "1")]),
        ("chat/read-region", member, member.Id + "fr", [("player_id", member.Id), ("country", "fr"), ("page", "1")]),
    ];

    /// <summary>
    /// The player_id field has to stay first: the clan/update line in Honest cuts off the first
    /// field with [1..] and sends admin_id and clan[id] instead.
    /// </summary>
    private static (string, string)[] Form(Reader admin) =>
    [
        ("clan[player_id]", admin.Id), ("clan[title]", "Borrowed Name"), ("clan[description]", ""), ("clan[is_public]", "1"),
        ("clan[icon]", """{"t":0,"id":1}"""), ("clan[country]", "fr"), ("clan[join_requirement]", "0"),
    ];
}
