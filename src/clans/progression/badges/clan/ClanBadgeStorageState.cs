using Vorlane.GameCore.Adapters;

namespace Vorlane.Clans.Model.Badges.ClanBadges;

/// <summary>The level last recorded for one badge of the clan.</summary>
public sealed class ShowedBadgeAlertData(string id, int level)
{
    public string Id => id;

    public int Level { get; set; } = level;
}

/// <summary>Which levels of the clan's badges the player has been shown, and for which clan.</summary>
public sealed class ClanBadgeStorageState
{
    private readonly OrderedDictionary<string, ShowedBadgeAlertData> showedBadgeAlertsData = new(StringComparer.Ordinal);
    private string? clanId;

    public string? ClanId => clanId;

    public IEnumerable<ShowedBadgeAlertData> Records => showedBadgeAlertsData.Values;

    /// <summary>
    /// Records the clan's badges and answers those to announce: each new badge and each change of level, up or down. The first sight of a clan
    /// records its badges and announces none; no clan clears the records and answers none.
    /// </summary>
    public List<ClanBadge>? SaveNewBadges(IReadOnlyList<ClanBadge>? clanBadges, string? newClanId)
    {
        var newClan = !string.Equals(clanId, newClanId, StringComparison.Ordinal);
        clanId = newClanId;
        if (clanBadges is null)
        {
            showedBadgeAlertsData.Clear();
            return null;
        }

        if (newClan)
            showedBadgeAlertsData.Clear();

        var announce = new List<ClanBadge>();
        foreach (var badge in clanBadges)
        {
            if (showedBadgeAlertsData.TryGetValue(badge.Id, out var record))
            {
                if (record.Level == badge.Level)
                    continue;
                record.Level = badge.Level;
            }
            else
            {
                showedBadgeAlertsData.Add(badge.Id, new ShowedBadgeAlertData(badge.Id, badge.Level));
            }

            if (!newClan)
                announce.Add(badge);
        }

        return announce;
    }

    public JsonData ToJson()
    {
        var json = new JsonData { ["clan_id"] = clanId ?? "" };
        if (showedBadgeAlertsData.Count > 0)
            json["badges_list"] = JsonData.NewArray(showedBadgeAlertsData.Values.Select(record => new JsonData { ["id"] = record.Id, ["level"] = record.Level }));
        return json;
    }

    public void FromJson(JsonData data)
    {
        if (!data.IsObject)
            return;
        showedBadgeAlertsData.Clear();
        clanId = data["clan_id"].AsString is { Length: > 0 } id ? id : null;
        foreach (var record in data["badges_list"].Elements)
            showedBadgeAlertsData[record["id"].AsString] = new ShowedBadgeAlertData(record["id"].AsString, record["level"].AsInt);
    }
}
