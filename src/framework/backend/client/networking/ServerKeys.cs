using Vorlane.Utils;

namespace Vorlane.KUVO.Networking;

/// <summary>The signatures that the client and the backend prove their shared secret with.</summary>
internal static class ServerKeys
{
    public static string GetServerKey(string input, string randKey, string? secret) =>
        Security.GetMD5Hash(input + randKey + secret, Security.MD5Format.Lower);

    public static bool IsServerKeyValid(string serverKey, string input, string randKey, string? secret) =>
        serverKey == GetServerKey(input, randKey, secret);

    /// <summary>Signs a file with the random key of an announced signature, which it equals when this is the announced file.</summary>
    public static string SignLike(string announced, string path, string? secret) =>
        Security.GetMD5Hash(announced.Split('-')[0], secret ?? "", path);
}
