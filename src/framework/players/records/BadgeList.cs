using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Json;

namespace Vorlane.GameServer;

/// <summary>A player's badges as the save and the server both hold them: an object keyed by badge id.</summary>
internal static class BadgeList
{
    public static List<PlayerBadge> Read(JsonData node) => [.. node.Members.Select(member => new PlayerBadge(member.Key, member.Value))];

    public static JsonData Write(IEnumerable<PlayerBadge> badges)
    {
        var node = new JsonData();
        foreach (var badge in badges)
            node[badge.Id] = badge.ToJson();
        return node;
    }
}
