/*
 * Extends the base badge's JSON with the progress value, written and read under one shared key.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Adapters;

/// <summary>A player's badge, stored with its progress.</summary>
public sealed class PlayerBadge(string id) : Badge(id)
{
    /// <summary>
    /// Renaming this key would leave progress in already stored JSON unread.
    /// </summary>
    public const string CurrentProgressKey = "crrntprgrss";

    public PlayerBadge(string id, JsonData data) : this(id) => FromJson(data);

    public override JsonData ToJson()
    {
        var json = base.ToJson();
        json[CurrentProgressKey] = CurrentProgressValue;
        return json;
    }

    public override void FromJson(JsonData node)
    {
        base.FromJson(node);
        CurrentProgressValue = node[CurrentProgressKey].AsDouble;
    }
}
