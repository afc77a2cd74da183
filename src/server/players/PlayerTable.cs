/*
 * Reads and writes the players table and the social ids, score history and gains kept beside it,
 * on the connection that the caller passes. The reads that return a Player share one column list,
 * which leaves out the private key, and differ in their condition and order. Nothing here opens a
 * transaction, so SetScore, which reads before it writes, and SetSocialIds, which deletes before
 * it inserts, count on the caller's to hold their steps together.
 */
using System.Security.Cryptography;
using Vorlane.Server.Storage;

namespace Vorlane.Server.Players;

/// <summary>The registered players, shared by every service that knows a player by id.</summary>
internal static class PlayerTable
{
    public const string Select = "SELECT id, registered_at AS RegisteredAt, nick, icon, country, score, crystals, data, league FROM players";

    public static (long Id, string PrivateKey) Create(SqliteConnection db, long now)
    {
        // 32 is the length of the text, so the key carries 16 random bytes.
        var privateKey = RandomNumberGenerator.GetHexString(32, lowercase: true);
        var id = db.ExecuteScalar<long>(
            "INSERT INTO players (private_key, registered_at) VALUES (@privateKey, @now) RETURNING id", new { privateKey, now });
        return (id, privateKey);
    }

    public static List<Player> All(SqliteConnection db) => db.Query<Player>($"{Select} ORDER BY id").AsList();

    /// <summary>
    /// Null when no row has the id; Get turns that into a refusal.
    /// </summary>
    public static Player? Find(SqliteConnection db, string playerId) =>
        db.QuerySingleOrDefault<Player>($"{Select} WHERE id = @id", new { id = Ids.Row(playerId) });

    public static Player Get(SqliteConnection db, string playerId) => Find(db, playerId) ?? throw NoSuchPlayer();

    /// <summary>The player's row and the key that signs their commands. The key must go into no answer and no log.</summary>
    public static (long Id, string PrivateKey) Credentials(SqliteConnection db, string playerId)
    {
        var id = Ids.Row(playerId);
        using var row = Statement.Of(db, "SELECT private_key FROM players WHERE id = @id").Bind(1, id);
        // A missing row and a null key end in the same refusal.
        return (id, (row.Read() ? row.OptionalText(0) : null) ?? throw NoSuchPlayer());
    }

    public static IEnumerable<Player> WithSocialId(SqliteConnection db, string network, string socialId) => db.Query<Player>(
        $"{Select} WHERE id IN (SELECT player_id FROM social_ids WHERE network = @network AND social_id = @socialId)",
        new { network, socialId });

    /// <summary>
    /// A null property keeps the column as it is, so this cannot set a column to null, while 0 or
    /// an empty text is stored. An id without a row changes nothing and raises no error.
    /// </summary>
    public static void Update(SqliteConnection db, PlayerChanges changes) => db.Execute(
        """
        UPDATE players SET nick = ifnull(@Nick, nick), icon = ifnull(@Icon, icon), country = ifnull(@Country, country),
            device_token = ifnull(@DeviceToken, device_token), crystals = ifnull(@Crystals, crystals), data = ifnull(@Data, data)
        WHERE id = @Id
        """,
        changes);

    public static ScoreInCountry ScoreAndCountry(SqliteConnection db, long id) =>
        db.QuerySingle<ScoreInCountry>("SELECT score, country FROM players WHERE id = @id", new { id });

    /// <summary>Sets the score and, if that changed it, notes it in the history and in the tops of the day and the week.</summary>
    public static void SetScore(SqliteConnection db, long id, double score, long now)
    {
        // Read before the update, since the gain is the difference from the old score. An unknown
        // id throws here, before anything is written.
        var (before, country) = ScoreAndCountry(db, id);
        if (before == score)
            return;

        var (day, week) = (Periods.StartOf(Period.Day, now), Periods.StartOf(Period.Week, now));
        // The history keeps the day's last score while the gains add up: from 100 to 130 and then
        // 120 in one day, the history ends at 120 and the gain at 30 - 10 = 20. The kinds 1 and 2
        // must equal the numbers of Period.Day and Period.Week, by which PlayerTops looks the rows
        // up. The deletes leave no period older than the current ones.
        db.Execute(
            """
            UPDATE players SET score = @score WHERE id = @id;
            INSERT OR REPLACE INTO score_history (player_id, day, score) VALUES (@id, @day, @score);
            INSERT INTO player_gains (kind, start, player_id, country, gained) VALUES (1, @day, @id, @country, @gained), (2, @week, @id, @country, @gained)
                ON CONFLICT DO UPDATE SET gained = gained + excluded.gained, country = excluded.country;
            DELETE FROM player_gains WHERE kind = 1 AND start < @day;
            DELETE FROM player_gains WHERE kind = 2 AND start < @week;
            """,
            new { id, score, day, week, country, gained = score - before });
    }

    public static void SetSocialIds(SqliteConnection db, long id, IEnumerable<(string Network, string SocialId)> socialIds)
    {
        db.Execute("DELETE FROM social_ids WHERE player_id = @id", new { id });
        // Runs once for each entry, so an empty sequence leaves the player with no social ids. A
        // row that would break a uniqueness rule is skipped without an error.
        db.Execute(
            "INSERT OR IGNORE INTO social_ids (player_id, network, social_id) VALUES (@id, @Network, @SocialId)",
            socialIds.Select(entry => new { id, entry.Network, entry.SocialId }));
    }

    internal static RefusedException NoSuchPlayer() => RefusedException.NotFound("There is no such player.");

    internal sealed record ScoreInCountry(double Score, string Country);
}
