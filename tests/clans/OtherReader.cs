using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorlane.Testing;

/// <summary>A second reader with a nickname, whose commands must succeed: a refusal fails the test where it happens.</summary>
public sealed class OtherReader(ClansPeer peer)
{
    public string Id => peer.Id;

    public static OtherReader Register(TestServer server, string nickname, double score = 0, string country = "fr")
    {
        var peer = ClansPeer.Create(server);
        Succeeded(peer.Introduce(nickname, score, country));
        return new(peer);
    }

    /// <summary>Founds a clan and answers its id.</summary>
    public string Found(string title, bool isPublic = true, double requirement = 0, string description = "") =>
        (string)Succeeded(peer.Command("clan/create", Id,
            ("clan[player_id]", Id), ("clan[title]", title), ("clan[description]", description), ("clan[is_public]", isPublic ? "1" : "0"),
            ("clan[icon]", """{"t":0,"id":6}"""), ("clan[country]", "fr"),
            ("clan[join_requirement]", requirement.ToString(CultureInfo.InvariantCulture))))["id"]!;

    public void Join(string clan) => Succeeded(peer.Join(clan));

    /// <summary>"kick", "promote" or "demote" a player of this reader's clan.</summary>
    public void Act(string action, string target, string clan) =>
        Succeeded(peer.Command($"clan-user/{action}-user", clan + Id, ("player_id", target), ("admin_id", Id), ("clan_id", clan)));

    private static JsonNode Succeeded(JsonNode envelope) => (int)envelope["error_code"]! == 0
        ? envelope["response"]!
        : throw new InvalidOperationException($"Refused: {envelope.ToJsonString()}");
}
