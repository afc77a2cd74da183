using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A row of <c>timeline</c>: an entry of a clan's timeline, or of the world chat when <see cref="ClanId"/> is null.</summary>
internal sealed record Entry(long Id, long? ClanId, string? Country, long? AboutClan, long Type, long PlayerId, long Date, string Info)
{
    public const string Select = PagedQueries.EntryColumns;

    public JsonObject ParseInfo() => JsonNode.Parse(Info) as JsonObject ?? [];
}
