using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A row of <c>timeline</c>: an entry of a clan's timeline, or of the world chat when <see cref="ClanId"/> is null.</summary>
internal sealed record Entry(long Id, long? ClanId, string? Country, long? AboutClan, long Type, long PlayerId, long Date, string Info)
{
    public const string Select = PagedQueries.EntryColumns;

    public JsonObject ParseInfo() => JsonNode.Parse(Info) as JsonObject ?? [];

    /// <summary>The rows of a statement that selects <see cref="Select"/>'s columns in their order.</summary>
    public static List<Entry> ReadAll(Statement rows)
    {
        List<Entry> entries = [];
        while (rows.Read())
        {
            entries.Add(new(
                rows.Int64(0), rows.OptionalInt64(1), rows.OptionalText(2), rows.OptionalInt64(3), rows.Int64(4), rows.Int64(5), rows.Int64(6),
                rows.Text(7)));
        }

        return entries;
    }
}
