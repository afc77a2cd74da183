using Vorlane.Server.Players;

namespace Vorlane.Server.Referrals;

/// <summary>A friend who installed the game through a player's link, and whether the player has taken the reward.</summary>
internal sealed record Install(string Id, string InstallerId, long InstalledAt, bool Taken);

/// <summary>The clicks and installs that came through each player's link.</summary>
internal static class Invitations
{
    // Anyone can follow a link, any number of times.
    private const int ClicksKept = 100;

    public static IEnumerable<long> Clicks(SqliteConnection db, Player inviter) =>
        db.Query<long>("SELECT clicked_at FROM clicks WHERE player_id = @Id ORDER BY id", new { inviter.Id });

    public static void RecordClick(SqliteConnection db, Player inviter, long now) => db.Execute(
        """
        INSERT INTO clicks (player_id, clicked_at) VALUES (@Id, @now);
        DELETE FROM clicks WHERE id IN (SELECT id FROM clicks WHERE player_id = @Id ORDER BY id DESC LIMIT -1 OFFSET @ClicksKept)
        """,
        new { inviter.Id, now, ClicksKept });

    public static IEnumerable<Install> Installs(SqliteConnection db, Player inviter) =>
        db.Query<Install>(
            """
            SELECT CAST(id AS TEXT) AS Id, installer_id AS InstallerId, installed_at AS InstalledAt, taken FROM installs
            WHERE player_id = @Id ORDER BY id
            """,
            new { inviter.Id });

    /// <summary>Gives the id of the installation. A friend counts once, for one inviter.</summary>
    public static string RecordInstall(SqliteConnection db, Player inviter, string installerId, long now)
    {
        if (installerId.Length == 0 || installerId == inviter.PlayerId)
            throw RefusedException.Malformed("The installer must be another player.");

        return db.ExecuteScalar<string>(
            """
            INSERT OR IGNORE INTO installs (player_id, installer_id, installed_at) VALUES (@Id, @installerId, @now)
            RETURNING CAST(id AS TEXT)
            """,
            new { inviter.Id, installerId, now }) ?? throw RefusedException.Conflict($"The install of {installerId} is recorded already.");
    }

    /// <summary>A second take is refused, not answered with nothing, because the game counts a friend for every take that succeeds.</summary>
    public static Install Take(SqliteConnection db, Player inviter, string installationId)
    {
        var install = Installs(db, inviter).FirstOrDefault(install => install.Id == installationId)
            ?? throw RefusedException.NotFound("This player has no such install.");
        if (install.Taken)
            throw RefusedException.Conflict("This reward has been taken.");

        db.Execute("UPDATE installs SET taken = 1 WHERE id = @Id", new { install.Id });
        return install with { Taken = true };
    }
}
