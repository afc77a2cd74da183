using Microsoft.AspNetCore.Http;

namespace Vorlane.Server.Protocol;

/// <summary>
/// How a command signed with a player's private key is checked, whichever service it goes to: the signed text ends with the player's
/// key, then "time", then the service's secret, and the command's random key is taken once.
/// </summary>
/// <remarks>
/// "time" is the Unix seconds at which the game signed. Sitting between the player's key and the secret, it cannot be added, taken away
/// or have its digits moved into another field by anybody without the key. A command is refused unless its time lies within
/// <see cref="SignedKeys.Window"/> of the server's, so its random key need be kept no longer; one without a time is refused, for it
/// could be sent again once its key was forgotten.
/// </remarks>
internal static class PlayerSigning
{
    private const int SaltLength = 6;
    private const int MaxTimeLength = 12;

    /// <summary>
    /// Refuses the command unless its "key" is the MD5 of <paramref name="signedUpToTime"/> (which ends with the player's private key),
    /// the time sent and <paramref name="secret"/>, the time is recent, and this player has not had its random key taken already.
    /// </summary>
    public static void RequirePlayerSignature(this Call call, long player, string signedUpToTime, string secret)
    {
        var salt = Salt(call);
        var time = call.Fields.Optional("time", MaxTimeLength)
            ?? throw RefusedException.Malformed("\"time\" is missing: a command signed with a player's key signs the Unix seconds at which it was sent, and sends them.");
        var signedAt = SignedAt(time);
        call.RequireSignature(signedUpToTime + time + secret);
        if (Math.Abs(call.Now - signedAt) > SignedKeys.Window)
            throw new RefusedException(StatusCodes.Status403Forbidden, "The request was signed too long ago, or the device's clock is wrong.");
        call.TakeSignedKey(player, signedAt, salt);
    }

    // A salt of another length would let the digits at its start be read as the end of the last value signed, and so change it.
    private static int Salt(Call call) =>
        call.RandKey is { Length: SaltLength } salt && salt.All(char.IsAsciiHexDigitLower)
            ? int.Parse(salt, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture)
            : throw RefusedException.Malformed($"\"rand_key\" is {SaltLength} characters of 0-9 and a-f.");

    private static long SignedAt(string time) =>
        time.Length > 0 && time.All(char.IsAsciiDigit) ? long.Parse(time, CultureInfo.InvariantCulture)
            : throw RefusedException.Malformed("\"time\" is Unix seconds.");
}
