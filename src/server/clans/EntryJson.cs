namespace Vorlane.Server.Clans;

/// <summary>Entries as the game reads them, completed with what has changed since they were written.</summary>
internal static class EntryJson
{
    /// <summary>A request for resources shows how much it has been given so far.</summary>
    public static JsonArray Clan(SqliteConnection db, List<Entry> entries)
    {
        var requests = entries.Where(entry => entry.Type == (long)EntryType.ResourceRequest).Select(entry => entry.Id).ToList();
        var collected = requests.Count == 0
            ? new Dictionary<long, double>()
            : db.Query<Collected>(
                "SELECT entry_id AS Entry, collected AS Value FROM resource_requests WHERE entry_id IN @requests", new { requests })
                .ToDictionary(row => row.Entry, row => row.Value);

        return entries.ToJsonArray(entry =>
        {
            var info = entry.ParseInfo();
            if (collected.TryGetValue(entry.Id, out var value))
                info["cur_value"] = value;
            return ClanJson.Entry(entry, info);
        });
    }

    /// <summary>
    /// A post names the clan its writer was in, or the clan it advertises, as that clan is now: a writer whose clan has been disbanded
    /// is shown without one, and an advertisement of such a clan says so.
    /// </summary>
    public static JsonArray World(SqliteConnection db, List<Entry> entries)
    {
        var clans = ClanTable.FindAll(db, entries.Select(entry => entry.AboutClan).OfType<long>()).ToDictionary(clan => clan.Id);
        return entries.ToJsonArray(entry =>
        {
            var clan = entry.AboutClan is { } id ? clans.GetValueOrDefault(id) : null;
            var post = new JsonObject
            {
                ["id"] = entry.Id,
                ["player_id"] = Ids.Text(entry.PlayerId),
                ["date"] = entry.Date,
                ["type"] = entry.Type,
            };
            var message = entry.ParseInfo();
            if (entry.Type == (long)PostType.Advert && clan is not null)
            {
                message["clan_id"] = clan.Id;
                message["title"] = clan.Title;
                message["icon"] = clan.Icon;
                message["country"] = clan.Country;
                message["amount_users"] = clan.Amount;
                message["local_place"] = Places.OfClan(db, clan, inCountry: true);
                message["join_requirement"] = clan.JoinRequirement;
                post["clan_deleted"] = clan.IsDeleted ? 1 : 0;
            }

            if (clan is not null && (!clan.IsDeleted || entry.Type == (long)PostType.Advert))
            {
                post["clan_id"] = clan.Id;
                post["clan_title"] = clan.Title;
                post["clan_icon"] = clan.Icon;
            }

            post["message"] = message;
            return post;
        });
    }

    internal sealed record Collected(long Entry, double Value);
}
