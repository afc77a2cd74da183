/*
 * Builds one page of a ranking together with the asking player's own standing. The page comes from
 * a cache whose key holds the period, its start, the country and the offset, so players who ask
 * for the same page share it. The player's own score and place are read from the database on each
 * call, from players for all time and from player_gains otherwise, and both parts take their shape
 * from Entry.
 */
using Vorlane.Server.Storage;

namespace Vorlane.Server.Players;

/// <summary>The players of all time by score, and of today or this week by what they gained, in the world or in one country.</summary>
internal static class PlayerTops
{
    public const int PageSize = 20;

    public static JsonObject Page(SqliteConnection db, long playerId, Period period, int page, string? country, long now)
    {
        // Widened before multiplying, as a large page number would overflow an int. Page 3 skips
        // 40 rows, so its first entry gets place 40 + 0 + 1 = 41.
        var offset = (long)(page - 1) * PageSize;
        var (kind, start) = ((long)period, Periods.StartOf(period, now));
        // Only fixed text is joined into the SQL; the country itself travels as a parameter.
        var inCountry = country is null ? "" : "AND country = @country";

        // The page itself is the same for every player, until a commit changes its table.
        var top = JsonText.Written(AnswerCache.Kept(
            db,
            $"players {kind} {start} {country} {offset}",
            period == Period.AllTime ? Tables.Players : Tables.PlayerGains,
            () => (period == Period.AllTime
                    ? db.Query<Standing>(PagedQueries.Players(country is not null), new { country, size = PageSize, offset })
                    : db.Query<Standing>(
                        PagedQueries.PlayerGains(country is not null), new { Kind = kind, Start = start, country, size = PageSize, offset }))
                .Select((row, index) => (row, index))
                .ToJsonArray(entry => Entry(entry.row.Id, offset + entry.index + 1, entry.row.Score))
                .Utf8(),
            page => page.Length));

        double own;
        long place;
        if (period == Period.AllTime)
        {
            var player = PlayerTable.ScoreAndCountry(db, playerId);
            own = player.Score;
            // Place 0 means unranked: a player of another country still sees their score, but no
            // place in this one.
            place = country is not null && player.Country != country
                ? 0
                : Ranks.Place(db.ExecuteScalar<long>(
                    Ranks.Counting("players", country is null ? "1" : "country = @country", "score", "id"), new { Score = own, Id = playerId, country }));
        }
        else
        {
            // Null when the player has no row for this period or country, which is kept apart from
            // a gain of 0: the first shows as score 0 at place 0, the second is ranked.
            var gained = db.ExecuteScalar<double?>(
                $"SELECT gained FROM player_gains WHERE kind = @Kind AND start = @Start AND player_id = @playerId {inCountry}",
                new { Kind = kind, Start = start, playerId, country });
            own = gained ?? 0;
            place = gained is null
                ? 0
                : Ranks.Place(db.ExecuteScalar<long>(
                    Ranks.Counting("player_gains", $"kind = @Kind AND start = @Start {inCountry}", "gained", "player_id"),
                    new { Kind = kind, Start = start, Score = own, Id = playerId, country }));
        }

        return new()
        {
            ["player_stat"] = Entry(playerId, place, own),
            ["top"] = top,
        };
    }

    private static JsonObject Entry(long player, long place, double score) =>
        new() { ["player_id"] = Ids.Text(player), ["place"] = place, ["score"] = score };
}
