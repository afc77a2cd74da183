namespace Vorlane.Server.Players;

/// <summary>Leagues are numbered from 1 and fill up in the order in which players join. There is one tier, so nobody is ever moved.</summary>
internal static class Leagues
{
    private const int Size = 50;

    /// <summary>Does nothing for a player who has a league.</summary>
    public static void Join(SqliteConnection db, long playerId)
    {
        var newest = db.ExecuteScalar<long>("SELECT ifnull(max(league), 1) FROM players WHERE league > 0");
        var league = Members(db, newest).Count < Size ? newest : newest + 1;
        db.Execute("UPDATE players SET league = @league WHERE id = @playerId AND league = 0", new { league, playerId });
    }

    /// <summary>Best score first; league 0, which stands for none, is empty.</summary>
    public static List<Player> Members(SqliteConnection db, long league) =>
        db.Query<Player>($"{PlayerTable.Select} WHERE league > 0 AND league = @league ORDER BY score DESC, id", new { league }).AsList();
}
