using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Vorlane.Testing;

/// <summary>A second reader on the same server, who speaks the clans' protocol as another copy of the game would.</summary>
public sealed class OtherReader
{
    private const string Salt = "5e1f0a";

    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    private readonly TestServer server;

    private OtherReader(TestServer server, string id, string key) => (this.server, Id, Key) = (server, id, key);

    public string Id { get; }

    public string Key { get; }

    /// <summary>Registers a player with a nickname and a score, as the game does on its first start.</summary>
    public static OtherReader Register(TestServer server, string nickname, double score = 0, string country = "fr")
    {
        var created = Call(server, "/game/player/create", [("rand_key", Salt), ("key", Md5(Salt + TestServer.Secrets.GameServer))]);
        var (id, key) = ((string)created["player_id"]!, (string)created["privk"]!);
        var text = score.ToString(CultureInfo.InvariantCulture);
        Call(server, "/game/player/update",
        [
            ("rand_key", Salt), ("key", Md5(Salt + id + text + key + TestServer.Secrets.GameServer)),
            ("Player[player_id]", id), ("Player[nick]", nickname), ("Player[country]", country), ("Player[score]", text),
            ("Player[icon]", """{"t":0,"id":3}"""),
        ]);
        return new(server, id, key);
    }

    /// <summary>Founds a clan and answers its id.</summary>
    public string Found(string title, bool isPublic = true, double requirement = 0, string description = "") =>
        (string)Signed("clan/create", Id,
            ("clan[player_id]", Id), ("clan[title]", title), ("clan[description]", description), ("clan[is_public]", isPublic ? "1" : "0"),
            ("clan[icon]", """{"t":0,"id":6}"""), ("clan[country]", "fr"),
            ("clan[join_requirement]", requirement.ToString(CultureInfo.InvariantCulture)))["id"]!;

    public void Join(string clan) => Signed("clan-user/join-clan", Id + clan, ("player_id", Id), ("clan_id", clan), ("score", "0"));

    public void Leave(string clan) => Signed("clan-user/leave-clan", Id + clan, ("player_id", Id), ("clan_id", clan));

    /// <summary>A text in the world chat, from this country.</summary>
    public void Post(string country, string text) =>
        Signed("chat/send", Id + country, ("player_id", Id), ("country", country), ("message", text));

    /// <summary>Advertises this reader's clan in the world chat, from this country.</summary>
    public void Advertise(string country, string text) =>
        Signed("chat/send-clan", Id, ("player_id", Id), ("country", country), ("message", text));

    /// <summary>"kick", "promote" or "demote" a player of this reader's clan.</summary>
    public void Act(string action, string target, string clan) =>
        Signed($"clan-user/{action}-user", clan + Id, ("player_id", target), ("admin_id", Id), ("clan_id", clan));

    private JsonNode Signed(string command, string values, params (string, string)[] fields) =>
        Call(server, $"/clans/{command}", [.. fields, ("rand_key", Salt), ("key", Md5(values + Salt + Key + TestServer.Secrets.Clans))]);

    private static JsonNode Call(TestServer server, string path, (string Name, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var answer = Http.PostAsync(server.Address + path, form).GetAwaiter().GetResult();
        var envelope = JsonNode.Parse(answer.Content.ReadAsStringAsync().GetAwaiter().GetResult())!;
        if ((int)envelope["error_code"]! != 0)
            throw new InvalidOperationException($"{path} refused: {envelope.ToJsonString()}");
        return envelope["response"]!;
    }

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
