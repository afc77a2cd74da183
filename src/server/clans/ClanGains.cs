using Vorlane.Server.Storage;

namespace Vorlane.Server.Clans;

/// <summary>What each clan's members have gained today and this week, which the clan tops of a day and a week rank.</summary>
internal static class ClanGains
{
    public static void Add(SqliteConnection db, Clan clan, double gained, long now)
    {
        if (gained == 0)
            return;

        var (day, week) = (Periods.StartOf(Period.Day, now), Periods.StartOf(Period.Week, now));
        db.Execute(
            """
            INSERT INTO clan_gains (kind, start, clan_id, country, gained) VALUES (1, @day, @Id, @Country, @gained), (2, @week, @Id, @Country, @gained)
                ON CONFLICT DO UPDATE SET gained = gained + excluded.gained;
            DELETE FROM clan_gains WHERE kind = 1 AND start < @day;
            DELETE FROM clan_gains WHERE kind = 2 AND start < @week;
            """,
            new { day, week, clan.Id, clan.Country, gained });
    }
}
