using Vorlane.Utils;

namespace Vorlane.GameCore.Networking;

/// <summary>How the game, referral and exchange servers want a request signed: the random key first, the secret last.</summary>
public static class RequestSignature
{
    public static void Sign(this NetworkRequest request, string randKey, string keyMaterial, string secret)
    {
        request.AddRequestValue("rand_key", randKey);
        request.AddRequestValue("key", Security.GetMD5Hash(randKey + keyMaterial + secret, Security.MD5Format.Lower));
    }
}
