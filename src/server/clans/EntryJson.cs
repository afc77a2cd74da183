using System.Text.Json;

namespace Vorlane.Server.Clans;

/// <summary>Entries as the game reads them, completed with what has changed since they were written.</summary>
internal static class EntryJson
{
    /// <summary>A request for resources shows how much it has been given so far.</summary>
    public static JsonNode Clan(SqliteConnection db, List<Entry> entries) =>
        JsonText.WrittenArray(entries, Given(db, entries), WriteClan);

    /// <summary>One entry of a clan's timeline, as <see cref="Clan"/> writes each.</summary>
    public static JsonNode ClanEntry(SqliteConnection db, Entry entry) =>
        JsonText.Written((entry, collected: Given(db, [entry])), static (writer, one) => WriteClan(writer, one.entry, one.collected));

    /// <summary>What has been given so far to the requests for resources among the entries.</summary>
    private static Dictionary<long, double> Given(SqliteConnection db, List<Entry> entries)
    {
        var requests = entries.Where(entry => entry.Type == (long)EntryType.ResourceRequest).Select(entry => entry.Id).ToList();
        return requests.Count == 0
            ? []
            : db.Query<Collected>(
                "SELECT entry_id AS Entry, collected AS Value FROM resource_requests WHERE entry_id IN @requests", new { requests })
                .ToDictionary(row => row.Entry, row => row.Value);
    }

    private static void WriteClan(Utf8JsonWriter writer, Entry entry, Dictionary<long, double> collected)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id"u8, entry.Id);
        if (entry.PlayerId == 0)
            writer.WriteString("player_id"u8, ""u8);
        else
            JsonText.WriteId(writer, "player_id"u8, entry.PlayerId);
        writer.WriteNumber("date"u8, entry.Date);
        writer.WriteNumber("type"u8, entry.Type);
        writer.WritePropertyName("info"u8);
        if (collected.TryGetValue(entry.Id, out var value))
        {
            var info = entry.ParseInfo();
            info["cur_value"] = value;
            info.Write(writer);
        }
        else
        {
            JsonText.WriteObject(writer, entry.Info);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// A post names the clan its writer was in, or the clan it advertises, as that clan is now: a writer whose clan has been disbanded
    /// is shown without one, and an advertisement of such a clan says so.
    /// </summary>
    public static JsonNode World(SqliteConnection db, List<Entry> entries)
    {
        var clans = ClanTable.FindAll(db, entries.Select(entry => entry.AboutClan).OfType<long>()).ToDictionary(clan => clan.Id);
        return JsonText.WrittenArray(
            entries, (db, clans), static (writer, entry, page) => WritePost(writer, page.db, entry, entry.AboutClan is { } id ? page.clans.GetValueOrDefault(id) : null));
    }

    private static void WritePost(Utf8JsonWriter writer, SqliteConnection db, Entry entry, Clan? clan)
    {
        writer.WriteStartObject();
        writer.WriteNumber("id"u8, entry.Id);
        JsonText.WriteId(writer, "player_id"u8, entry.PlayerId);
        writer.WriteNumber("date"u8, entry.Date);
        writer.WriteNumber("type"u8, entry.Type);
        var advert = entry.Type == (long)PostType.Advert && clan is not null;
        if (advert)
            writer.WriteNumber("clan_deleted", clan!.IsDeleted ? 1 : 0);
        if (clan is not null && (!clan.IsDeleted || entry.Type == (long)PostType.Advert))
        {
            writer.WriteNumber("clan_id", clan.Id);
            writer.WriteString("clan_title", clan.Title);
            writer.WriteString("clan_icon", clan.Icon);
        }

        writer.WritePropertyName("message");
        if (advert)
        {
            var message = entry.ParseInfo();
            message["clan_id"] = clan!.Id;
            message["title"] = clan.Title;
            message["icon"] = clan.Icon;
            message["country"] = clan.Country;
            message["amount_users"] = clan.Amount;
            message["local_place"] = Places.OfClan(db, clan, inCountry: true);
            message["join_requirement"] = clan.JoinRequirement;
            message.Write(writer);
        }
        else
        {
            JsonText.WriteObject(writer, entry.Info);
        }

        writer.WriteEndObject();
    }

    internal sealed record Collected(long Entry, double Value);
}
