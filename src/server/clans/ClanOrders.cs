/*
 * Carries out an operator's orders on clans, without the signature and role checks that players'
 * commands go through. Orders on a single clan look it up with GetLive, so an unknown or disbanded
 * clan is refused, and then hand over to the classes that do the work. Limits on points, levels
 * and notices are checked here first.
 */
namespace Vorlane.Server.Clans;

/// <summary>A clan as the operator's list shows it.</summary>
public sealed record ClanEntry(string Id, string Title, string Country, bool IsPublic, long Members, long Capacity, double Score, bool Deleted);

/// <summary>What an operator may do to the clans, which no player can.</summary>
internal static class ClanOrders
{
    private const int MaxNotice = 500;

    /// <summary>
    /// Disbanded clans are listed too, marked by Deleted.
    /// </summary>
    public static List<ClanEntry> All(SqliteConnection db) =>
    [
        .. db.Query<Clan>($"{Clan.Select} ORDER BY id").Select(clan => new ClanEntry(
            clan.ClanId, clan.Title, clan.Country, clan.IsPublic != 0, clan.Amount, clan.Capacity, clan.Score, clan.IsDeleted)),
    ];

    /// <summary>The members are told that their administrator disbanded the clan.</summary>
    public static void Delete(SqliteConnection db, string clanId, long now)
    {
        var clan = ClanTable.GetLive(db, clanId);
        // Disband wants the player who did it, so the clan's administrator is named in the
        // operator's place, or 0 when no row has that role.
        var admin = ClanTable.Members(db, clan.Id).FirstOrDefault(member => member.Role == Role.Administrator)?.PlayerId ?? 0;
        Membership.Disband(db, clan, admin, now);
    }

    public static void GrantPoints(SqliteConnection db, string clanId, long points, long now, ClanRules rules)
    {
        if (points is < 1 or > 1_000_000)
            throw RefusedException.Malformed("Grant 1 to 1000000 points.");
        Perks.Grant(db, ClanTable.GetLive(db, clanId), points, now, rules);
    }

    public static void SetBadge(SqliteConnection db, string clanId, string badgeId, int level, long now)
    {
        if (level is < 0 or > 1000)
            throw RefusedException.Malformed("A badge's level is 0 to 1000.");
        ClanBadges.Set(db, ClanTable.GetLive(db, clanId).Id, ClanBadges.CheckedId(badgeId), level, now);
    }

    public static void Notice(SqliteConnection db, string clanId, string text, long now)
    {
        if (string.IsNullOrWhiteSpace(text) || text.Length > MaxNotice)
            throw RefusedException.Malformed($"A notice is 1 to {MaxNotice} characters.");
        Timeline.Add(db, ClanTable.GetLive(db, clanId).Id, EntryType.Notice, 0, now, new() { ["message"] = text });
    }

    /// <summary>
    /// The length becomes an end time: start 1000 and length 600 give 1600. A null list of clans is
    /// passed on as null, which stays distinct from an empty list.
    /// </summary>
    public static List<long> ScheduleBattle(SqliteConnection db, long start, long length, IReadOnlyCollection<string>? clanIds, ClanRules rules) =>
        Battles.Schedule(db, start, start + length, clanIds?.Select(Ids.Row).ToList(), rules);
}
