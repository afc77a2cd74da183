namespace Vorlane.Clans.Model;

/// <summary>
/// The newest entry of each chat that the player can see, and a stamp of his place in the clans that changes with his membership, his
/// role and the clan's pinned text. Only comparisons with an earlier answer mean anything: two answers are equal when every field is.
/// </summary>
public sealed record ClanNews
{
    public ClanNews(JsonData response)
    {
        ClanEntry = response["clan_entry"].LongOr(0);
        WorldEntry = response["world_entry"].LongOr(0);
        RegionEntry = response["region_entry"].LongOr(0);
        Place = response["state"].StringOr(null) ?? "";
        Stamp = response["stamp"].StringOr(null);
    }

    /// <summary>0 outside a clan.</summary>
    public long ClanEntry { get; }

    public long WorldEntry { get; }

    /// <summary>Of the country asked about; 0 when none was.</summary>
    public long RegionEntry { get; }

    public string Place { get; }

    /// <summary>
    /// The answer in one text, which changes with any of the others: sent back as what the game has seen, with a question that the
    /// server may hold until it differs. A server that gives none holds no question.
    /// </summary>
    public string? Stamp { get; }
}
