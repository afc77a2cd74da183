using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Networking;

/// <summary>The backend's commands. A success callback gets the answer's "response".</summary>
internal interface INetworkBehaviour
{
    void RequestFirstLaunch(Block<JsonData> onSuccess, FailBlock? onFail);

    void RequestVersionCheck(JsonData parameters, Block<JsonData> onSuccess, FailBlock? onFail);

    void SendAdditionalAppInfo(JsonData parameters, Block<JsonData> onSuccess, FailBlock? onFail);

    /// <summary>Answers the path of a temporary file, which the caller then owns. One download at a time.</summary>
    void DownloadArchive(string url, Block<string> onSuccess, FailBlock? onFail);

    void RequestRedeemCode(string? code, Block<JsonData> onSuccess, FailBlock? onFail);

    void RequestPrivacyPolicyAgreement(string? playerId, string? countryCode, Block<JsonData> onSuccess, FailBlock? onFail);
}
