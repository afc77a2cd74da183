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
    public void AddKeyToRequest(string keyMaterial, ClanRequest request) => Sign(request, keyMaterial, "");

    public void AddPlayerKeyToRequest(string keyMaterial, ClanRequest request) => Sign(request, keyMaterial, provider.PlayerKey);

    public void AddDefaultKeys(ClanRequest request)
    {
        request.Value("os", CommonKeys.OsName);
        request.Value("app_version", provider.ApiVersion);
        request.Value("rev", Application.Version);
    }

    public void Send(ClanRequest request) => StartRoutine(request.Start());

    private void Sign(ClanRequest request, string keyMaterial, string? playerKey)
    {
        var randKey = Security.GetRandKey();
        request.Value("rand_key", randKey);
        request.Value("key", Security.GetMD5Hash(keyMaterial + randKey + playerKey + provider.Secret, Security.MD5Format.Lower));
    }
}
