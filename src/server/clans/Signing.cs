using Microsoft.AspNetCore.Http;
using Vorlane.Server.Players;

namespace Vorlane.Server.Clans;

/// <summary>
/// How the game signs a clans command: the MD5 of the command's own values, then the salt, then (for most) the player's private key,
/// then the clans secret. Unlike the game server's commands, the salt comes after the values.
/// </summary>
/// <remarks>
/// A command signed with a player's key may carry "time", the Unix seconds at which the game signed it, which then goes between the
/// player's key and the secret: nobody without the key can add it, take it away or move its digits into another field. Each such
/// command's salt is taken once (see <see cref="SignedKeys"/>), and one with a time is refused unless it lies within
/// <see cref="SignedKeys.Window"/> of the server's time.
/// </remarks>
internal static class Signing
{
    private const int SaltLength = 6;
    private const int MaxTimeLength = 12;

    /// <summary>Checks a command signed with the key of <paramref name="playerId"/>, and gives that player's row.</summary>
    public static long ByPlayer(Call call, string playerId, string values)
    {
        var (id, privateKey) = PlayerTable.Credentials(call.Db, playerId);
        var salt = Salt(call);
        var time = call.Fields.Optional("time", MaxTimeLength);
        var signedAt = time is null ? 0 : SignedAt(time);
        call.RequireSignature(values + call.RandKey + privateKey + time + call.Secrets.Clans);
        if (time is not null && Math.Abs(call.Now - signedAt) > SignedKeys.Window)
            throw new RefusedException(StatusCodes.Status403Forbidden, "The request was signed too long ago, or the device's clock is wrong.");
        call.TakeSignedKey(id, signedAt, salt);
        return id;
    }

    /// <summary>Checks a command signed with the clans secret alone, which proves only that the game sent it.</summary>
    public static void ByGame(Call call, string values) => call.RequireSignature(values + call.RandKey + call.Secrets.Clans);

    // A salt of another length would let the digits at its start be read as the end of the last value signed, and so change it.
    private static int Salt(Call call) =>
        call.RandKey is { Length: SaltLength } salt && salt.All(char.IsAsciiHexDigitLower)
            ? int.Parse(salt, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)
            : throw RefusedException.Malformed($"\"rand_key\" is {SaltLength} characters of 0-9 and a-f.");

    private static long SignedAt(string time) =>
        time.Length > 0 && time.All(char.IsAsciiDigit) ? long.Parse(time, CultureInfo.InvariantCulture)
            : throw RefusedException.Malformed("\"time\" is Unix seconds.");
}
