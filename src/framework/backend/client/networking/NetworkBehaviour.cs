/*
 * Turns each backend command into a request and starts it as a routine on this component. The JSON
 * commands share Send, which reads the app's and device's identity from the state at the moment of
 * the call, while the archive download builds its own request with its own timeout. Results come
 * back only through the callbacks.
 */
using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.Utils;

namespace Vorlane.KUVO.Networking;

/// <summary>Builds the backend's requests and runs them. Fields go out in the order given here; one without a value is left out.</summary>
internal sealed class NetworkBehaviour(IState state) : Component, INetworkBehaviour
{
    private const int ArchiveTimeout = 60;

    private (string, string?)[] App => [(KuvoNetworkApiRequest.ApiKeyField, state.ApiKey), ("app_id", state.AppId)];

    private (string, string?)[] AppOnDevice => [.. App, ("udid", state.DeviceId)];

    public void RequestFirstLaunch(Block<JsonData> onSuccess, FailBlock? onFail) => Send("firstcheck", null, [], onSuccess, onFail);

    /// <summary>
    /// The operating system's name is itself a field name here, with its version as the value. The
    /// module letters are gathered at this call, so a module activated later is missing from the
    /// check.
    /// </summary>
    public void RequestVersionCheck(JsonData parameters, Block<JsonData> onSuccess, FailBlock? onFail) => Send(
        "version/check",
        parameters,
        [
            .. AppOnDevice,
            ("res", state.DeviceModel),
            ("rev", state.AppVersion),
            (state.DeviceOS, state.DeviceOSVersion),
            ("mods", state.ActiveModulesString),
        ],
        onSuccess,
        onFail);

    public void SendAdditionalAppInfo(JsonData parameters, Block<JsonData> onSuccess, FailBlock? onFail) =>
        Send("appcheck", parameters, [.. App, ("app_name", state.AppName), ("app_url", state.UrlScheme)], onSuccess, onFail);

    public void DownloadArchive(string url, Block<string> onSuccess, FailBlock? onFail) =>
        StartRoutine(new KuvoNetworkFileRequest(url, onSuccess, onFail) { RequestTimeout = ArchiveTimeout }.Start());

    public void RequestRedeemCode(string? code, Block<JsonData> onSuccess, FailBlock? onFail) =>
        Send("code/use", null, [.. AppOnDevice, ("code", code ?? "")], onSuccess, onFail);

    public void RequestPrivacyPolicyAgreement(string? playerId, string? countryCode, Block<JsonData> onSuccess, FailBlock? onFail)
    {
        var randKey = Security.GetRandKey();
        // The signature covers device id, player id, random key and secret, in that order. The
        // same randKey must go out as rand_key, since the hash cannot be recomputed without it; a
        // null playerId adds nothing to the text.
        var key = ServerKeys.GetServerKey(state.DeviceId + playerId, randKey, state.Configuration.SecretKey);
        Send(
            "privacy/agreement",
            null,
            [("country", countryCode), ("game_player_id", playerId), .. AppOnDevice, ("rand_key", randKey), ("key", key)],
            onSuccess,
            onFail);
    }

    private void Send(string command, JsonData? parameters, (string Name, string? Value)[] fields, Block<JsonData> onSuccess, FailBlock? onFail)
    {
        // The constructor adds the client's version, so it precedes these fields.
        var request = new KuvoNetworkApiRequest(state.Configuration, command, parameters, onSuccess, onFail);
        foreach (var (name, value) in fields)
            request.AddRequestValue(name, value);

        StartRoutine(request.Start());
    }
}
