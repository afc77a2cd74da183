using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>What a new clan, or an edit of one, sets.</summary>
internal sealed record ClanForm(string Title, string Description, string Icon, string Country, bool IsPublic, double JoinRequirement);

/// <summary>The rows of clans and of their members, without the rules of who may change them.</summary>
internal static class ClanTable
{
    /// <remarks>Kept until the clans change, for a reader's commands: nearly every clans command looks one up.</remarks>
    public static Clan? Find(SqliteConnection db, long id) => AnswerCache.KeptRow(
        db,
        FormattableString.Invariant($"clan {id}"),
        Tables.Clans,
        () =>
        {
            using var row = Statement.Of(db, OfId).Bind(1, id);
            return row.Read() ? Clan.Read(row) : null;
        },
        clan => 200 + (2 * (clan.Title.Length + clan.Description.Length + clan.Icon.Length + clan.Country.Length)));

    /// <summary>A clan, disbanded or not.</summary>
    public static Clan Get(SqliteConnection db, string clanId) => Find(db, Ids.Row(clanId)) ?? throw ClanRefusals.NoSuchClan();

    /// <summary>A clan that has not been disbanded.</summary>
    public static Clan GetLive(SqliteConnection db, string clanId) => Get(db, clanId) is { IsDeleted: false } clan ? clan : throw ClanRefusals.NoSuchClan();

    /// <summary>Each clan once, in the order first asked for; ids of no clan are left out.</summary>
    public static List<Clan> FindAll(SqliteConnection db, IEnumerable<long> ids)
    {
        var distinct = ids.Distinct().ToList();
        // A reader's clans are nearly all kept already.
        if (AnswerCache.Keeps(db))
            return [.. distinct.Select(id => Find(db, id)).OfType<Clan>()];

        using var rows = Statement.Of(db, $"{Clan.Select} WHERE id IN ({PagedQueries.List("id", distinct.Count)})");
        for (var index = 0; index < distinct.Count; index++)
            rows.Bind(index + 1, distinct[index]);
        var found = Clan.ReadAll(rows).ToDictionary(clan => clan.Id);
        return [.. distinct.Select(found.GetValueOrDefault).OfType<Clan>()];
    }

    public static long Create(SqliteConnection db, ClanForm form, long capacity, long now)
    {
        var id = db.ExecuteScalar<long>(
            """
            INSERT INTO clans (title, description, icon, country, is_public, join_requirement, capacity, created_at)
            VALUES (@Title, @Description, @Icon, @Country, @IsPublic, @JoinRequirement, @capacity, @now) RETURNING id
            """,
            new { form.Title, form.Description, form.Icon, form.Country, form.IsPublic, form.JoinRequirement, capacity, now });
        db.Execute("INSERT INTO clan_titles (rowid, title) VALUES (@id, @Title)", new { id, form.Title });
        return id;
    }

    public static void Update(SqliteConnection db, long id, ClanForm form)
    {
        db.Execute(
            """
            UPDATE clans SET title = @Title, description = @Description, icon = @Icon, country = @Country, is_public = @IsPublic,
                join_requirement = @JoinRequirement
            WHERE id = @id;
            UPDATE clan_titles SET title = @Title WHERE rowid = @id;
            UPDATE clan_gains SET country = @Country WHERE clan_id = @id;
            """,
            new { id, form.Title, form.Description, form.Icon, form.Country, form.IsPublic, form.JoinRequirement });
    }

    public static void MarkDeleted(SqliteConnection db, long id) => db.Execute(
        """
        UPDATE clans SET deleted = 1, pinned_entry = NULL WHERE id = @id;
        DELETE FROM clan_titles WHERE rowid = @id;
        DELETE FROM clan_gains WHERE clan_id = @id;
        """,
        new { id });

    /// <summary>The score that the game server holds, which a player cannot claim for themselves when joining.</summary>
    public static double PlayerScore(SqliteConnection db, long playerId) =>
        db.ExecuteScalar<double>("SELECT score FROM players WHERE id = @playerId", new { playerId });

    public static Member? MemberOf(SqliteConnection db, long playerId)
    {
        using var rows = Statement.Of(db, OfPlayer).Bind(1, playerId);
        return rows.Read() ? WithMarks(Marks.Of(db), Member.Read(rows)) : null;
    }

    /// <summary>Members and applicants, the best score first.</summary>
    public static List<Member> Members(SqliteConnection db, long clanId) => MembersBy(db, OfClan, clanId);

    public static List<Member> Applicants(SqliteConnection db, long clanId) => MembersBy(db, ApplicantsOfClan, clanId);

    private const string OfId = $"{Clan.Select} WHERE id = @id";
    private const string OfPlayer = $"{Member.Select} WHERE player_id = @playerId";
    private const string OfClan = $"{Member.Select} WHERE clan_id = @clanId ORDER BY score DESC, player_id";
    private const string ApplicantsOfClan = $"{Member.Select} WHERE clan_id = @clanId AND role = 0 ORDER BY joined_at, player_id";

    private static List<Member> MembersBy(SqliteConnection db, string sql, long clanId)
    {
        var marks = Marks.Of(db);
        using var rows = Statement.Of(db, sql).Bind(1, clanId);
        return rows.All(row => WithMarks(marks, Member.Read(row)));
    }

    public static long CountApplicants(SqliteConnection db, long clanId) =>
        db.ExecuteScalar<long>("SELECT count(*) FROM clan_members WHERE clan_id = @clanId AND role = 0", new { clanId });

    public static void AddMember(SqliteConnection db, long clanId, long playerId, Role role, double score, long now) => db.Execute(
        """
        INSERT INTO clan_members (player_id, clan_id, role, joined_at, online_at, score) VALUES (@playerId, @clanId, @role, @now, @now, @score);
        DELETE FROM clan_memories WHERE player_id = @playerId;
        """,
        new { playerId, clanId, role = (long)role, now, score });

    public static void SetRole(SqliteConnection db, long playerId, Role role, long now) => db.Execute(
        "UPDATE clan_members SET role = @role, joined_at = CASE WHEN role = 0 THEN @now ELSE joined_at END WHERE player_id = @playerId",
        new { playerId, role = (long)role, now });

    public static void RemoveMember(SqliteConnection db, long playerId) =>
        db.Execute("DELETE FROM clan_members WHERE player_id = @playerId", new { playerId });

    /// <summary>Notes that the player was online, to the minute, which spares most reads a note; gives the row as it now is.</summary>
    public static Member Touch(SqliteConnection db, Member member, long now)
    {
        if (member.OnlineAt >= now - 60)
            return member;
        Marks.Of(db).Online(member.PlayerId, member.ClanId, now);
        return member with { OnlineAt = now };
    }

    /// <summary>
    /// The same for a member known by her clan and the online time read from her row, without the row, once it is older than
    /// <paramref name="every"/> seconds.
    /// </summary>
    public static void Touch(SqliteConnection db, long playerId, long clanId, long onlineAt, long now, long every = 60)
    {
        var marks = Marks.Of(db);
        if (marks.OnlineAt(playerId, clanId, onlineAt) < now - every)
            marks.Online(playerId, clanId, now);
    }

    /// <summary>Notes where the member's chat now starts for her and the newest entry that she has seen.</summary>
    public static Member MarkRead(SqliteConnection db, Member member, long anchor)
    {
        var lastRead = Math.Max(member.LastRead, anchor);
        Marks.Of(db).ReadClan(member.PlayerId, member.ClanId, member.JoinedAt, anchor, lastRead);
        return member with { ReadAnchor = anchor, LastRead = lastRead };
    }

    private static Member WithMarks(Marks marks, Member member)
    {
        var (anchor, lastRead) = marks.ClanRead(member.PlayerId, member.ClanId, member.JoinedAt, member.ReadAnchor, member.LastRead);
        var onlineAt = marks.OnlineAt(member.PlayerId, member.ClanId, member.OnlineAt);
        return (anchor, lastRead, onlineAt) == (member.ReadAnchor, member.LastRead, member.OnlineAt)
            ? member
            : member with { ReadAnchor = anchor, LastRead = lastRead, OnlineAt = onlineAt };
    }

    /// <summary>What the player will be told of a clan that they are no longer in.</summary>
    public static void Remember(SqliteConnection db, long playerId, Clan clan, MembershipState state, long kickedBy, long now) => db.Execute(
        """
        INSERT OR REPLACE INTO clan_memories (player_id, state, clan_id, clan_title, clan_icon, kicked_by, at)
        VALUES (@playerId, @state, @Id, @Title, @Icon, @kickedBy, @now)
        """,
        new { playerId, state = (long)state, clan.Id, clan.Title, clan.Icon, kickedBy, now });

    public static Memory? MemoryOf(SqliteConnection db, long playerId) => db.QuerySingleOrDefault<Memory>(
        "SELECT state AS StateNumber, clan_title AS ClanTitle, clan_icon AS ClanIcon, kicked_by AS KickedBy FROM clan_memories WHERE player_id = @playerId",
        new { playerId });
}

/// <summary>Where a player stands with the clans, as the game numbers it.</summary>
internal enum MembershipState
{
    InClan = 0,
    Kicked = 1,
    Left = 2,
    NoClan = 3,
    Disbanded = 4,
}

internal sealed record Memory(long StateNumber, string ClanTitle, string ClanIcon, long KickedBy)
{
    public MembershipState State => (MembershipState)StateNumber;
}
