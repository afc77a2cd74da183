using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

internal sealed record ClanPerk(long PerkId, long Level);

/// <summary>
/// A clan's perk points: one for each <see cref="ClanRules.ScorePerPoint"/> that its members gain, and those an operator grants,
/// less those spent on perks. A reset gives back all that was spent.
/// </summary>
internal static class Perks
{
    public static List<ClanPerk> Of(SqliteConnection db, long clanId)
    {
        using var rows = Statement.Of(db, "SELECT perk_id, level FROM clan_perks WHERE clan_id = @clanId AND level > 0 ORDER BY perk_id").Bind(1, clanId);
        return rows.All(row => new ClanPerk(row.Int64(0), row.Int64(1)));
    }

    public static long Earned(Clan clan, ClanRules rules) => (long)Math.Floor(clan.Spheres / rules.ScorePerPoint);

    public static long Available(Clan clan, ClanRules rules) => Earned(clan, rules) + clan.PointsGranted - clan.PointsSpent;

    /// <summary>What the members have gained toward the next point.</summary>
    public static double Progress(Clan clan, ClanRules rules) => clan.Spheres - (Earned(clan, rules) * rules.ScorePerPoint);

    /// <summary>Counts what the members gained, and tells the clan when that earns it a point.</summary>
    public static void AddSpheres(SqliteConnection db, Clan clan, double gained, long now, ClanRules rules)
    {
        if (gained <= 0)
            return;

        var after = clan with { Spheres = clan.Spheres + gained };
        db.Execute("UPDATE clans SET spheres = @Spheres WHERE id = @Id", after);
        if (Earned(after, rules) > Earned(clan, rules))
            TellPoints(db, after, now, rules);
    }

    public static void Grant(SqliteConnection db, Clan clan, long points, long now, ClanRules rules)
    {
        var after = clan with { PointsGranted = clan.PointsGranted + points };
        db.Execute("UPDATE clans SET points_granted = @PointsGranted WHERE id = @Id", after);
        TellPoints(db, after, now, rules);
    }

    public static void TellPoints(SqliteConnection db, Clan clan, long now, ClanRules rules) =>
        Timeline.Add(db, clan.Id, EntryType.PerkPoints, 0, now, new() { ["points"] = Available(clan, rules) });

    /// <summary>The points that a perk at <paramref name="level"/> has cost.</summary>
    public static long SpentOn(long level, ClanRules rules) => rules.PerkPrices.Take((int)Math.Min(level, rules.PerkPrices.Count)).Sum();
}
