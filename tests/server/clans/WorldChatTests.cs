/*
 * Checks the world chat and clan advertisements over HTTP: who may post and how often, what
 * readers see, and what is refused. Each test makes its own players, sends signed forms through
 * the small helpers at the end, and looks at the error code or the JSON that comes back. The pace
 * is measured on Clock, so the order of sends and the moves of Clock.Now decide which posts are
 * refused.
 */
using System.Globalization;

namespace Vorlane.Server.Tests;

public sealed class WorldChatTests : ClansTest
{
    [Fact]
    public async Task PostsReachTheWorldAndTheirRegionAtTheAllowedPace()
    {
        await Restart(options => options with { ClanRules = new() { WorldChatInterval = 60 } });
        var (french, russian) = (await NewPlayer(country: "fr"), await NewPlayer(country: "ru"));
        var clan = await Found(russian, title: "Белые ночи");

        Assert.Equal(0, await Send(french, "fr", "Salut tout le monde !").ErrorCode());
        Assert.Equal(14, await Send(french, "fr", "encore moi").ErrorCode());
        // A refusal for the empty country does not use up the writer's turn: the next send, at the
        // same time, is answered 0.
        Assert.Equal(400, await Send(russian, "", "без страны").ErrorCode());
        Assert.Equal(0, await Send(russian, "RU", "Всем привет").ErrorCode());
        // Posts and advertisements share one pace per player, both ways: here a post holds back an
        // advertisement, and below an advertisement holds back a post.
        Assert.Equal(14, await Advertise(russian, "к нам").ErrorCode());
        // Exactly the interval is enough: at 60 both may write again.
        Clock.Now += 60;
        Assert.Equal(0, await Send(french, "fr", "encore moi").ErrorCode());
        Assert.Equal(0, await Advertise(russian, "").ErrorCode());
        Assert.Equal(14, await Send(russian, "ru", "и снова я").ErrorCode());
        await Say(russian, "в клане тихо").Response();

        // Type 302 is an advertisement. Without it the three accepted posts remain, newest first,
        // and neither the refused ones nor the clan message may appear.
        var world = (await ReadAll(french, 1))["messages"]!.AsArray().Where(post => (int)post!["type"]! != 302).ToList();
        Assert.Equal(["encore moi", "Всем привет", "Salut tout le monde !"], world.Select(post => (string)post!["message"]!["message"]!));
        // The clan message was sent after the newest post and must have the greater id, so ids
        // keep one order across both chats.
        Assert.True((long)world[0]!["id"]! < (long)(await Timeline(russian, clan, 1).Response())["timeline"]![0]!["id"]!);
        Assert.False(world[0]!.AsObject().ContainsKey("clan_id"));
        Assert.Equal((long.Parse(clan, CultureInfo.InvariantCulture), "Белые ночи", """{"t":0,"id":4}"""),
            ((long)world[1]!["clan_id"]!, (string)world[1]!["clan_title"]!, (string)world[1]!["clan_icon"]!));

        var region = await Signed("chat/read-region", french, french.Id + "fr", ("player_id", french.Id), ("country", "fr"), ("page", "1")).Response();
        // Two french posts and the advertisement, which Advertise sends with country fr although
        // its writer is from ru; the RU post stays out.
        Assert.Equal(3, region["messages"]!.AsArray().Count);
        Assert.Empty((await ReadAll(french, 2))["messages"]!.AsArray());
    }

    [Fact]
    public async Task AnAdvertisementShowsItsClanAsItIsAndSaysWhenItIsGone()
    {
        var (admin, loner) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(admin, title: "Les Veilleurs", requirement: 4);
        Assert.Equal(9, await Advertise(loner, "viens").ErrorCode());
        await Advertise(admin, "").Response();

        var advert = (await ReadAll(loner, 1))["messages"]![0]!;
        Assert.Equal(302, (int)advert["type"]!);
        var expected = new JsonObject
        {
            ["text"] = "",
            ["clan_id"] = long.Parse(clan, CultureInfo.InvariantCulture),
            ["title"] = "Les Veilleurs",
            ["icon"] = """{"t":0,"id":4}""",
            ["country"] = "fr",
            ["amount_users"] = 1,
            ["local_place"] = 1,
            ["join_requirement"] = 4,
        };
        // The whole object is compared, so a missing or extra field fails too.
        Assert.True(JsonNode.DeepEquals(expected, advert["message"]), advert["message"]!.ToJsonString());
        Assert.Equal(0, (int)advert["clan_deleted"]!);

        // The admin is the only member, so leaving ends the clan; its advertisement can still be
        // read, with the flag turned from 0 to 1.
        await Leave(admin, clan).Response();
        Assert.Equal(1, (int)(await ReadAll(loner, 1))["messages"]![0]!["clan_deleted"]!);

    }

    [Fact]
    public async Task AMessageSentAgainWithItsIdIsStoredOnceInEitherChat()
    {
        var (writer, mate) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(writer);
        await Join(mate, clan).Response();

        Assert.Equal(0, await Say(writer, "hello", "m1").ErrorCode());
        Assert.Equal(0, await Say(writer, "hello", "m1").ErrorCode());
        Assert.Equal(0, await Say(mate, "hello", "m1").ErrorCode());
        Assert.Equal(0, await Say(writer, "hello", "m2").ErrorCode());
        // Writer and id together tell a repeat: the writer's m1 counts once, the mate's m1 and the
        // writer's m2 once each, which makes 3 from four equal texts.
        Assert.Equal(3, (await Timeline(writer, clan, 1).Response())["timeline"]!.AsArray().Count(entry => (string?)entry!["info"]!["message"] == "hello"));
        Assert.Equal(400, await Say(writer, "hello", "m 3").ErrorCode());

        // Sent again at once, inside the pace, it is answered as sent; another message is not.
        Assert.Equal(0, await Send(writer, "fr", "salut", "w1").ErrorCode());
        Assert.Equal(0, await Send(writer, "fr", "salut", "w1").ErrorCode());
        Assert.Equal(14, await Send(writer, "fr", "salut", "w2").ErrorCode());
        Assert.Equal(["salut"], (await ReadAll(writer, 1))["messages"]!.AsArray().Select(post => (string)post!["message"]!["message"]!));

        // Takes the place of the Say used above in this class, to add message_id, which is not
        // among the signed values.
        Task<HttpResponseMessage> Say(Reader player, string text, string id) => Signed("clan-user/send-message", player, player.Id,
            ("player_id", player.Id), ("sender_nick", "x"), ("message", text), ("message_id", id));
    }

    /// <summary>
    /// The cases are an encoded surrogate, a byte that UTF-8 never uses, and a lead byte with
    /// nothing after it.
    /// </summary>
    [Theory]
    [InlineData("%ED%A0%80")]
    [InlineData("a%FF")]
    [InlineData("%C3")]
    public async Task WordsThatAreNotUtf8AreRefusedAndNotStored(string escaped)
    {
        var (player, mate) = (await NewPlayer(), await NewPlayer());
        var clan = await Found(player);
        await Join(mate, clan).Response();
        // Taken after the clan is set up, so only the writes below could change it.
        var before = Snapshot();

        (string Command, string Values, (string, string)[] Fields, string Field)[] writes =
        [
            ("clan-user/send-message", player.Id, [("player_id", player.Id), ("sender_nick", "x")], "message"),
            ("chat/send", player.Id + "fr", [("player_id", player.Id), ("country", "fr")], "message"),
            ("clan/update", clan + player.Id, [("admin_id", player.Id), ("clan[id]", clan), ("clan[description]", ""), ("clan[is_public]", "1"),
                ("clan[icon]", """{"t":0,"id":4}"""), ("clan[country]", "fr"), ("clan[join_requirement]", "0")], "clan[title]"),
        ];
        foreach (var (command, values, fields, field) in writes)
        {
            (string, string)[] signed = [.. fields, .. Signature(player, values, Text(Clock.Now))];
            using var form = new FormUrlEncodedContent(signed.Select(pair => KeyValuePair.Create(pair.Item1, pair.Item2)));
            // The bad bytes are appended already escaped, because the form encoder would turn each
            // % into %25.
            var body = await form.ReadAsStringAsync() + $"&{Uri.EscapeDataString(field)}={escaped}";
            using var content = new StringContent(body, new System.Net.Http.Headers.MediaTypeHeaderValue("application/x-www-form-urlencoded"));
            Assert.True(await Post($"/clans/{command}", content).ErrorCode() == 400, command);
        }

        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// The country is signed just as it is sent, and without an id the message_id field is left
    /// out, not sent empty.
    /// </summary>
    private Task<HttpResponseMessage> Send(Reader player, string country, string text, string? id = null) =>
        Signed("chat/send", player, player.Id + country,
            [("player_id", player.Id), ("country", country), ("message", text), .. id is null ? [] : new[] { ("message_id", id) }]);

    private Task<HttpResponseMessage> Advertise(Reader player, string text) =>
        Signed("chat/send-clan", player, player.Id, ("player_id", player.Id), ("country", "fr"), ("message", text));

    private Task<JsonNode> ReadAll(Reader player, int page) =>
        Signed("chat/read-all", player, player.Id, ("player_id", player.Id), ("page", $"{page}")).Response();
}
