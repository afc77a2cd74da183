using System.Globalization;
using Vorlane.GameCore;
using Vorlane.Utils;

namespace Vorlane.Clans.Networking;

/// <summary>Addresses, signs and runs the clans requests, on an object that outlives every screen.</summary>
public sealed class ConnectionBehaviour(IConnectionDataProvider provider) : Component
{
    /// <param name="gameData">The game's own fields, for the commands that carry them; the command's fields replace those of the same name.</param>
    public ClanRequest NewRequest(string command, Block<JsonData> onAnswer, FailBlock? onFail, JsonData? gameData = null) =>
        new(GenerateUrl(command), gameData is { IsObject: true } ? gameData.Clone() : null, onAnswer, onFail);

    public string GenerateUrl(string command) => provider.Server + "/" + command;

    /// <summary>Here the random key follows the key material, unlike the game server's signing.</summary>
    public void AddKeyToRequest(string keyMaterial, ClanRequest request)
    {
        var randKey = Security.GetRandKey();
        request.Value("rand_key", randKey);
        request.Value("key", Security.GetMD5Hash(keyMaterial + randKey + provider.Secret, Security.MD5Format.Lower));
    }

    /// <summary>
    /// Also signs the time, between the player's key and the secret, so that the server can refuse the same request sent again
    /// later: it remembers the random keys that it took only for a while around the time signed.
    /// </summary>
    public void AddPlayerKeyToRequest(string keyMaterial, ClanRequest request)
    {
        var randKey = Security.GetRandKey();
        var time = provider.Time.ToString(CultureInfo.InvariantCulture);
        request.Value("rand_key", randKey);
        request.Value("time", time);
        request.Value("key", Security.GetMD5Hash(keyMaterial + randKey + provider.PlayerKey + time + provider.Secret, Security.MD5Format.Lower));
    }

    public void AddDefaultKeys(ClanRequest request)
    {
        request.Value("os", CommonKeys.OsName);
        request.Value("app_version", provider.ApiVersion);
        request.Value("rev", Application.Version);
    }

    public void Send(ClanRequest request) => StartRoutine(request.Start());
}
