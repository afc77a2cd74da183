using Vorlane.Server.Players;

namespace Vorlane.Server.Clans;

/// <summary>
/// How the game signs a clans command: the MD5 of the command's own values, then the salt, then (for most) the player's private key
/// and the time (see <see cref="PlayerSigning"/>), then the clans secret. Unlike the game server's commands, the salt comes after the
/// values.
/// </summary>
internal static class Signing
{
    /// <summary>Checks a command signed with the key of <paramref name="playerId"/>, and gives that player's row.</summary>
    public static long ByPlayer(Call call, string playerId, string values)
    {
        var (id, privateKey) = PlayerTable.Credentials(call.Db, playerId);
        call.RequirePlayerSignature(id, values + call.RandKey + privateKey, call.Secrets.Clans);
        return id;
    }

    /// <summary>The same, for a command that has read the player's key itself, along with what it answers: none if there is no such player.</summary>
    public static void ByPlayer(Call call, long id, string? privateKey, string values) =>
        call.RequirePlayerSignature(id, values + call.RandKey + (privateKey ?? throw PlayerTable.NoSuchPlayer()), call.Secrets.Clans);

    /// <summary>Checks a command signed with the clans secret alone, which proves only that the game sent it.</summary>
    public static void ByGame(Call call, string values) => call.RequireSignature(values + call.RandKey + call.Secrets.Clans);
}
