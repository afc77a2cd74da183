using Vorlane.GameCore.Networking;
using Vorlane.Utils;

namespace Vorlane.GameServer;

/// <summary>How the game server and the referral server both want a request signed: the random key first, the secret last.</summary>
internal static class RequestSignature
{
    public static void Sign(this NetworkRequest request, string randKey, string keyMaterial, string secret)
    {
        request.AddRequestValue("rand_key", randKey);
        request.AddRequestValue("key", Security.GetMD5Hash(randKey + keyMaterial + secret, Security.MD5Format.Lower));
    }
}
