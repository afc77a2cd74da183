using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>A player's id on a social network.</summary>
public sealed record SocialNetworkData(string Network, string Id)
{
    public const string Fb = "fb";
    public const string Vk = "vk";

    public SocialNetworkData(JsonData node) : this(node["network"].AsString, node["soc_id"].AsString) { }

    public JsonData ToJson() => new() { ["network"] = Network, ["soc_id"] = Id };
}
