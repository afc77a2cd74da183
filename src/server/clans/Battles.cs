using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>A clan of a battle and its score in it, which is what its members have gained since the battle first saw them.</summary>
internal sealed record BattleClan(long ClanId, double Score, long TimeUpd);

/// <summary>A member's standing in a battle. The player may have left the clan since; <see cref="Role"/> is then a member's.</summary>
internal sealed record BattleMember(long PlayerId, long ClanId, double StartScore, double Score, long RoleNumber, double NowScore);

/// <summary>
/// Battles between a few clans of nearby scores. A member's score in one is what they gain from the first time the battle sees them,
/// which is at its start or at their first score after it.
/// </summary>
internal static class Battles
{
    // While a battle's rewards wait and no other is planned, the next battle is said to lie this far ahead, so no countdown shows.
    private const long FarAhead = 365 * Periods.Day;

    public static Battle? Find(SqliteConnection db, long id) =>
        db.QuerySingleOrDefault<Battle>($"SELECT {Battle.Columns} FROM battles WHERE id = @id", new { id });

    /// <summary>The clan's battle, from its start until its rewards stop waiting.</summary>
    public static Battle? Current(SqliteConnection db, long clanId, long now, ClanRules rules)
    {
        using var rows = Statement.Of(db, LatestBegun).Bind(1, clanId).Bind(2, now);
        return rows.Read() && Battle.Read(rows) is var battle && now < battle.EndDate + rules.BattleRewardWindow
            ? battle
            : null;
    }

    private const string LatestBegun =
        $"""
        SELECT {Battle.Columns} FROM battle_clans JOIN battles ON battles.id = battle_clans.battle_id
        WHERE battle_clans.clan_id = @clanId AND battles.start_date <= @now
        ORDER BY battles.id DESC LIMIT 1
        """;

    public static Battle? Upcoming(SqliteConnection db, long clanId, long now)
    {
        using var rows = Statement.Of(db, FirstComing).Bind(1, clanId).Bind(2, now);
        return rows.Read() ? Battle.Read(rows) : null;
    }

    private const string FirstComing =
        $"""
        SELECT {Battle.Columns} FROM battle_clans JOIN battles ON battles.id = battle_clans.battle_id
        WHERE battle_clans.clan_id = @clanId AND battles.start_date > @now
        ORDER BY battles.start_date LIMIT 1
        """;

    /// <summary>When the clan's next battle starts, or -1, and whether it has one running or coming.</summary>
    public static (long NextTime, bool HaveBattle) Outlook(SqliteConnection db, long clanId, long now, ClanRules rules)
    {
        var (current, upcoming) = (Current(db, clanId, now, rules), Upcoming(db, clanId, now));
        var next = upcoming?.StartDate ?? (current is null ? -1 : current.EndDate + FarAhead);
        return (next, upcoming is not null || current?.IsRunning(now) == true);
    }

    public static MemberStanding MemberScore(SqliteConnection db, Battle battle, Member member) =>
        db.QuerySingleOrDefault<MemberStanding>(
            "SELECT start_score AS Start, score FROM battle_members WHERE battle_id = @Id AND player_id = @playerId",
            new { battle.Id, playerId = member.PlayerId })
        ?? new(member.Score, 0);

    /// <summary>Counts a member's new score in the battle that their clan is fighting, if any.</summary>
    public static void CountScore(SqliteConnection db, Member before, double score, long now, ClanRules rules)
    {
        if (Current(db, before.ClanId, now, rules) is not { } battle || !battle.IsRunning(now))
            return;

        var (start, was) = MemberScore(db, battle, before);
        db.Execute(
            """
            INSERT INTO battle_members (battle_id, player_id, clan_id, start_score, score) VALUES (@Id, @PlayerId, @ClanId, @start, @gained)
                ON CONFLICT DO UPDATE SET score = excluded.score;
            UPDATE battle_clans SET score = score + @gained - @was, time_upd = max(time_upd, @now) WHERE battle_id = @Id AND clan_id = @ClanId;
            """,
            new { battle.Id, before.PlayerId, before.ClanId, start, gained = score - start, was, now });
    }

    /// <summary>Lets a running battle see every member of its clans, so that its top lists them all.</summary>
    public static void Enlist(SqliteConnection db, Battle battle, long now)
    {
        if (battle.IsRunning(now))
        {
            db.Execute(
                """
                INSERT OR IGNORE INTO battle_members (battle_id, player_id, clan_id, start_score)
                SELECT @Id, player_id, clan_id, score FROM clan_members
                WHERE role > 0 AND clan_id IN (SELECT clan_id FROM battle_clans WHERE battle_id = @Id)
                """,
                battle);
        }
    }

    /// <summary>The best first; equal scores in the order of the ids' text, as the game sorts them.</summary>
    public static List<BattleClan> Clans(SqliteConnection db, long battleId) => db.Query<BattleClan>(
        "SELECT clan_id AS ClanId, score, time_upd AS TimeUpd FROM battle_clans WHERE battle_id = @battleId ORDER BY score DESC, time_upd, clan_id",
        new { battleId }).AsList();

    public static List<BattleMember> Members(SqliteConnection db, long battleId) => db.Query<BattleMember>(
        """
        SELECT b.player_id AS PlayerId, b.clan_id AS ClanId, b.start_score AS StartScore, b.score,
            CASE WHEN m.clan_id = b.clan_id THEN m.role ELSE 1 END AS RoleNumber, ifnull(m.score, b.start_score + b.score) AS NowScore
        FROM battle_members b LEFT JOIN clan_members m ON m.player_id = b.player_id
        WHERE b.battle_id = @battleId
        ORDER BY b.score DESC, CAST(b.player_id AS TEXT)
        """,
        new { battleId }).AsList();

    /// <summary>
    /// Plans battles from <paramref name="start"/> to <paramref name="end"/> for the given clans, or for every clan with members,
    /// in groups of clans of nearby scores. Gives the battles' ids.
    /// </summary>
    public static List<long> Schedule(SqliteConnection db, long start, long end, IReadOnlyCollection<long>? clanIds, ClanRules rules)
    {
        if (end <= start)
            throw RefusedException.Malformed("A battle must end after it starts.");

        var clans = clanIds is null
            ? db.Query<long>("SELECT id FROM clans WHERE deleted = 0 AND amount > 0 ORDER BY score DESC, id").AsList()
            : [.. ClanTable.FindAll(db, clanIds).Where(clan => !clan.IsDeleted).OrderByDescending(clan => clan.Score).Select(clan => clan.Id)];
        if (clanIds is not null && clans.Count != clanIds.Distinct().Count())
            throw ClanRefusals.NoSuchClan();
        if (clans.Count < 2)
            throw RefusedException.Malformed("A battle needs two clans at least.");

        List<long> battles = [];
        foreach (var group in Groups(clans, rules.BattleSize))
        {
            var battle = db.ExecuteScalar<long>(
                "INSERT INTO battles (start_date, end_date) VALUES (@start, @end) RETURNING id", new { start, end });
            db.Execute(
                "INSERT INTO battle_clans (battle_id, clan_id) VALUES (@battle, @clan)", group.Select(clan => new { battle, clan }));
            battles.Add(battle);
        }

        return battles;
    }

    // A lone clan left over joins the group before it.
    private static List<long[]> Groups(List<long> clans, int size)
    {
        var groups = clans.Chunk(Math.Max(2, size)).ToList();
        if (groups.Count > 1 && groups[^1].Length == 1)
        {
            groups[^2] = [.. groups[^2], .. groups[^1]];
            groups.RemoveAt(groups.Count - 1);
        }

        return groups;
    }

    /// <summary>A member's score as the battle began, and what they have scored in it.</summary>
    internal sealed record MemberStanding(double Start, double Score);
}
