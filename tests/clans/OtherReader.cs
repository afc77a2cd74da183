using System.Globalization;
using System.Text.Json.Nodes;

namespace Vorlane.Testing;

/// <summary>A second reader with a nickname, whose commands must succeed: a refusal fails the test where it happens.</summary>
public sealed class OtherReader(ClansPeer peer, string nickname = "", double score = 0, string country = "fr")
{
    public string Id => peer.Id;

    public static OtherReader Register(TestServer server, string nickname, double score = 0, string country = "fr")
    {
        var peer = ClansPeer.Create(server);
        Succeeded(peer.Introduce(nickname, score, country));
        return new(peer, nickname, score, country);
    }

    /// <summary>Puts on a badge, which her game tells the game server with her next update.</summary>
    public void Wear(string badge, int level) =>
        Succeeded(peer.Introduce(nickname, score, country, new JsonObject { ["active_badge"] = new JsonObject { ["id"] = badge, ["level"] = level } }.ToJsonString()));

    /// <summary>Founds a clan and answers its id.</summary>
    public string Found(string title, bool isPublic = true, double requirement = 0, string description = "") =>
        (string)Succeeded(peer.Command("clan/create", Id,
            ("clan[player_id]", Id), ("clan[title]", title), ("clan[description]", description), ("clan[is_public]", isPublic ? "1" : "0"),
            ("clan[icon]", """{"t":0,"id":6}"""), ("clan[country]", "fr"),
            ("clan[join_requirement]", requirement.ToString(CultureInfo.InvariantCulture))))["id"]!;

    public void Join(string clan) => Succeeded(peer.Join(clan));

    public void Leave(string clan) => Succeeded(peer.Leave(clan));

    /// <summary>Disbands the clan this reader runs.</summary>
    public void Disband(string clan) => Succeeded(peer.Command("clan/delete", Id + clan, ("admin_id", Id), ("clan_id", clan)));

    /// <summary>A text in the world chat, from this country.</summary>
    public void Post(string country, string text) =>
        Succeeded(peer.Command("chat/send", Id + country, ("player_id", Id), ("country", country), ("message", text)));

    /// <summary>Advertises this reader's clan in the world chat, from this country.</summary>
    public void Advertise(string country, string text) =>
        Succeeded(peer.Command("chat/send-clan", Id, ("player_id", Id), ("country", country), ("message", text)));

    /// <summary>"kick", "promote" or "demote" a player of this reader's clan.</summary>
    public void Act(string action, string target, string clan) =>
        Succeeded(peer.Command($"clan-user/{action}-user", clan + Id, ("player_id", target), ("admin_id", Id), ("clan_id", clan)));

    /// <summary>Writes to the clan chat, as the game does.</summary>
    public void Say(string text, string? mentioned = null) =>
        Succeeded(peer.Command("clan-user/send-message", Id,
            [("player_id", Id), ("sender_nick", ""), ("message", text), .. mentioned is null ? [] : new[] { ("mentioned_player", mentioned) }]));

    /// <summary>Tells the clan of a badge won, as the game does.</summary>
    public void SendBadge(string badge, int level) =>
        Succeeded(peer.Command("clan-user/send-badge", Id, ("player_id", Id), ("badge_id", badge), ("level", level.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Asks the clan for an amount of a resource.</summary>
    public void AskFor(int type, long resource, double value) =>
        Succeeded(peer.Command("clan-user/request-resource", Id, ("player_id", Id), ("resource_type", type.ToString(CultureInfo.InvariantCulture)),
            ("resource_id", resource.ToString(CultureInfo.InvariantCulture)), ("value", value.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Gives a share to a clan mate's request.</summary>
    public void Give(string request, int type, long resource, double value) =>
        Succeeded(peer.Command("clan-user/give-resource", Id + request, ("player_id", Id), ("resource_type", type.ToString(CultureInfo.InvariantCulture)),
            ("resource_id", resource.ToString(CultureInfo.InvariantCulture)), ("request_id", request), ("value", value.ToString(CultureInfo.InvariantCulture))));

    /// <summary>Reports the chapters this reader has passed, which count for his clan's battle.</summary>
    public void Score(string clan, double score) =>
        Succeeded(peer.Command("clan-user/update-score", Id + clan + score.ToString(CultureInfo.InvariantCulture), ("player_id", Id), ("clan_id", clan),
            ("score", score.ToString(CultureInfo.InvariantCulture)), ("spheres_count", "0"), ("spheres_weekly_count", "0")));

    public void SendSticker(string sticker) => Succeeded(peer.Command("clan-user/send-sticker", Id, ("player_id", Id), ("sticker_id", sticker)));

    /// <summary>Pins a text of the clan's chat, as its staff may.</summary>
    public void Pin(string clan, long entry) =>
        Succeeded(peer.Command("clan/stick-timeline", Id, ("player_id", Id), ("clan_id", clan), ("timeline_id", entry.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The newest page of the clan's chat, as this reader sees it.</summary>
    public JsonArray Timeline(string clan, int page = 1) =>
        Succeeded(peer.Command("clan/get-timeline", Id + clan,
            ("player_id", Id), ("clan_id", clan), ("page", page.ToString(CultureInfo.InvariantCulture))))["timeline"]!.AsArray();

    private static JsonNode Succeeded(JsonNode envelope) => (int)envelope["error_code"]! == 0
        ? envelope["response"]!
        : throw new InvalidOperationException($"Refused: {envelope.ToJsonString()}");
}
