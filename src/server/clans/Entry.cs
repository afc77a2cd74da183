using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A row of <c>timeline</c>: an entry of a clan's timeline, or of the world chat when <see cref="ClanId"/> is null.</summary>
internal sealed record Entry(long Id, long? ClanId, string? Country, long? AboutClan, long Type, long PlayerId, long Date, byte[] Info)
{
    public const string Select = PagedQueries.EntryColumns;

    public JsonObject ParseInfo() => JsonNode.Parse(Info) as JsonObject ?? [];

    /// <summary>The rows of a statement that selects <see cref="Select"/>'s columns in their order.</summary>
    public static List<Entry> ReadAll(Statement rows) => rows.All(Read);

    /// <summary>The row that the statement stands on; its info as the UTF-8 that it is written in, without a text made of it.</summary>
    public static Entry Read(Statement row) => new(
        row.Int64(0), row.OptionalInt64(1), row.OptionalText(2), row.OptionalInt64(3), row.Int64(4), row.Int64(5), row.Int64(6), row.TextUtf8(7));
}
