using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

internal sealed record ClanBadge(string BadgeId, long Level);

/// <summary>
/// The badges that clans earn: one for their number of members and one for their score, each with levels at the thresholds below.
/// An operator may set any badge at any level besides. Earned levels only rise.
/// </summary>
internal static class ClanBadges
{
    public const string Members = "clan_members";
    public const string Score = "clan_score";

    private static readonly long[] MemberSteps = [5, 10, 20, 30];
    private static readonly double[] ScoreSteps = [25, 50, 100, 200, 300];

    public static List<ClanBadge> Of(SqliteConnection db, long clanId)
    {
        using var rows = Statement.Of(db, "SELECT badge_id, level FROM clan_badges WHERE clan_id = @clanId AND level > 0 ORDER BY badge_id").Bind(1, clanId);
        return rows.All(row => new ClanBadge(row.Text(0), row.Int64(1)));
    }

    public static JsonNode ToJson(List<ClanBadge> badges) => JsonText.WrittenArray(badges, 0, static (writer, badge, _) =>
    {
        writer.WriteStartObject();
        writer.WriteString("badge_id"u8, badge.BadgeId);
        writer.WriteNumber("level"u8, badge.Level);
        writer.WriteEndObject();
    });

    /// <summary>Awards what the clan has earned since it was last looked at, and tells its timeline.</summary>
    public static void Review(SqliteConnection db, long clanId, long now)
    {
        if (ClanTable.Find(db, clanId) is not { IsDeleted: false } clan)
            return;

        var held = Of(db, clanId).ToDictionary(badge => badge.BadgeId, badge => badge.Level);
        foreach (var earned in Earned(clan))
        {
            if (earned.Level > held.GetValueOrDefault(earned.BadgeId))
                Set(db, clanId, earned.BadgeId, earned.Level, now);
        }
    }

    /// <summary>The levels that the clan's members and score have earned it.</summary>
    public static IEnumerable<ClanBadge> Earned(Clan clan) =>
        new ClanBadge[] { new(Members, MemberSteps.Count(step => clan.Amount >= step)), new(Score, ScoreSteps.Count(step => clan.Score >= step)) }
            .Where(badge => badge.Level > 0);

    /// <summary>Level 0 takes the badge away, and tells nobody.</summary>
    public static void Set(SqliteConnection db, long clanId, string badgeId, long level, long now)
    {
        db.Execute(
            """
            INSERT INTO clan_badges (clan_id, badge_id, level) VALUES (@clanId, @badgeId, @level)
                ON CONFLICT DO UPDATE SET level = excluded.level
            """,
            new { clanId, badgeId, level });
        if (level > 0)
            Timeline.Add(db, clanId, EntryType.ClanBadge, 0, now, new() { ["badge_id"] = badgeId, ["level"] = level });
    }

    /// <summary>A badge id as the game's configurations name them.</summary>
    public static string CheckedId(string badgeId) =>
        badgeId.Length is > 0 and <= 64 && badgeId.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.')
            ? badgeId
            : throw RefusedException.Malformed("A badge id is 1 to 64 letters, digits, '_', '-' or '.'.");
}
