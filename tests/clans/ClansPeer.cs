using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlane.Testing;

/// <summary>A second player, who speaks the clans protocol straight to the test's server, as another copy of the game would.</summary>
public sealed class ClansPeer
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    private readonly string address;
    private readonly TimeProvider serverClock;

    private ClansPeer(TestServer server, string id, string key) => (address, serverClock, Id, Key) = (server.Address, server.Clock, id, key);

    public string Id { get; }

    /// <summary>The private key that signs this player's commands.</summary>
    public string Key { get; }

    public static ClansPeer Create(TestServer server)
    {
        var salt = RandomNumberGenerator.GetHexString(6, lowercase: true);
        var answer = Send(server.Address + "/game/player/create", [("rand_key", salt), ("key", Md5(salt + TestServer.Secrets.GameServer))]);
        return new ClansPeer(server, (string)answer["response"]!["player_id"]!, (string)answer["response"]!["privk"]!);
    }

    /// <summary>
    /// A clans command signed with this player's key over <paramref name="keyMaterial"/>, and the server's time, as the game signs it;
    /// the envelope as the server sent it.
    /// </summary>
    public JsonNode Command(string command, string keyMaterial, params (string Name, string Value)[] fields)
    {
        var time = Time();
        return Send($"{address}/clans/{command}", [.. fields, ("time", time), .. Signature(keyMaterial + "{salt}" + Key + time)]);
    }

    /// <summary>A command signed with the clans secret alone, over <paramref name="keyMaterial"/>.</summary>
    public JsonNode GameSigned(string command, string keyMaterial, params (string Name, string Value)[] fields) =>
        Send($"{address}/clans/{command}", [.. fields, .. Signature(keyMaterial + "{salt}")]);

    /// <summary>The same, signed without a player's key.</summary>
    public JsonNode Unsigned(string command, params (string Name, string Value)[] fields) => Send($"{address}/clans/{command}", fields);

    public JsonNode Join(string clanId) => Command("clan-user/join-clan", Id + clanId, ("player_id", Id), ("clan_id", clanId), ("score", "0"));

    public JsonNode Leave(string clanId) => Command("clan-user/leave-clan", Id + clanId, ("player_id", Id), ("clan_id", clanId));

    /// <summary>Gives the player a nickname, a score and a country on the game server, as the game does when one registers.</summary>
    /// <param name="data">The game's own part of the record, a JSON object, as the game adds it to every update.</param>
    public JsonNode Introduce(string nickname, double score, string country, string? data = null)
    {
        var salt = RandomNumberGenerator.GetHexString(6, lowercase: true);
        var text = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var time = Time();
        return Send($"{address}/game/player/update",
        [
            ("rand_key", salt), ("time", time), ("key", Md5(salt + Id + text + Key + time + TestServer.Secrets.GameServer)),
            ("Player[player_id]", Id), ("Player[nick]", nickname), ("Player[country]", country), ("Player[score]", text),
            .. data is null ? [] : new[] { ("Player[data]", data) },
        ]);
    }

    public JsonNode View() => Command("clan-user/view", Id, ("player_id", Id), ("cur_player_id", Id))["response"]!;

    private string Time() => serverClock.GetUtcNow().ToUnixTimeSeconds().ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static IEnumerable<(string, string)> Signature(string template)
    {
        var salt = RandomNumberGenerator.GetHexString(6, lowercase: true);
        return [("rand_key", salt), ("key", Md5(template.Replace("{salt}", salt, StringComparison.Ordinal) + TestServer.Secrets.Clans))];
    }

    // Blocking, and off the game's loop, which the test drives itself and which an awaited answer would wait for.
    private static JsonNode Send(string url, IEnumerable<(string Name, string Value)> fields)
    {
        IEnumerable<(string Name, string Value)> all = [.. fields, ("os", "and"), ("app_version", "1.0.0"), ("rev", "1.0.0")];
        using var content = new FormUrlEncodedContent(all.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        return Task.Run(async () =>
        {
            using var reply = await Http.PostAsync(url, content).ConfigureAwait(false);
            return JsonNode.Parse(await reply.Content.ReadAsStringAsync().ConfigureAwait(false))!;
        }).GetAwaiter().GetResult();
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
