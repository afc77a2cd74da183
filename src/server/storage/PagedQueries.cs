namespace Vorlane.Server.Storage;

/// <summary>
/// The reads that answer a page of a top, a timeline or a chat. Each walks an index from where the page starts and stops at the
/// page's end, so that a page of a large world costs what it costs in a small one; the tests check their plans.
/// </summary>
internal static class PagedQueries
{
    public const string AllClans = "deleted = 0";
    public const string ClansOfCountry = "deleted = 0 AND country = @country";

    /// <summary>Sorted after the index finds them; there are only so many young clans.</summary>
    public const string NewClans = "deleted = 0 AND created_at >= @since";

    public const string ClanColumns =
        """
        SELECT id, title, description, icon, country, is_public AS IsPublic, join_requirement AS JoinRequirement, capacity,
            created_at AS CreatedAt, deleted, score, amount, spheres, points_granted AS PointsGranted, points_spent AS PointsSpent,
            pinned_entry AS PinnedEntry, kicks_since AS KicksSince, kicks
        FROM clans
        """;

    public const string EntryColumns =
        "SELECT id, clan_id AS ClanId, country, about_clan AS AboutClan, type, player_id AS PlayerId, date, info FROM timeline";

    public static string Clans(string where) => $"{ClanColumns} WHERE {where} ORDER BY score DESC, id LIMIT @size OFFSET @offset";

    public static string ClanGains(bool inCountry) =>
        $"""
        SELECT clan_id AS Id, gained AS Score FROM clan_gains WHERE kind = @Kind AND start = @Start {(inCountry ? "AND country = @country" : "")}
        ORDER BY gained DESC, clan_id LIMIT @size OFFSET @offset
        """;

    public static string Players(bool inCountry) =>
        $"SELECT id, score FROM players {(inCountry ? "WHERE country = @country" : "")} ORDER BY score DESC, id LIMIT @size OFFSET @offset";

    public static string PlayerGains(bool inCountry) =>
        $"""
        SELECT player_id AS Id, gained AS Score FROM player_gains WHERE kind = @Kind AND start = @Start {(inCountry ? "AND country = @country" : "")}
        ORDER BY gained DESC, player_id LIMIT @size OFFSET @offset
        """;

    /// <summary>
    /// Newest first from the anchor, less what the reader's filters hide: the kinds hidden are bound as <c>@Hidden1</c> on, those kept
    /// only of the reader's own as <c>@OwnOnly1</c> on; an empty list hides nothing.
    /// </summary>
    public static string ClanTimeline(int hidden, int ownOnly) =>
        $"""
        {EntryColumns}
        WHERE clan_id = @clanId AND id <= @anchor AND type NOT IN ({List("Hidden", hidden)}) AND (type NOT IN ({List("OwnOnly", ownOnly)}) OR player_id = @reader)
        ORDER BY id DESC LIMIT @size OFFSET @offset
        """;

    /// <summary>The parameters <c>@name1</c> to <c>@nameN</c>, for a list of values bound one by one.</summary>
    public static string List(string name, int count) =>
        string.Join(", ", Enumerable.Range(1, count).Select(index => FormattableString.Invariant($"@{name}{index}")));

    public static string Posts(bool inCountry) =>
        $"""
        {EntryColumns}
        WHERE clan_id IS NULL {(inCountry ? "AND country = @country" : "")} AND id <= @anchor
        ORDER BY id DESC LIMIT @size OFFSET @offset
        """;
}
