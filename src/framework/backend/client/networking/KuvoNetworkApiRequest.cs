/*
 * Logs each command around the base class's own work: the outgoing data before it prepares the
 * request, and a failure before it handles the error.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;

namespace Vorlane.KUVO.Networking;

/// <summary>One command of the backend: it carries the client's version and writes itself to the client's log.</summary>
internal sealed class KuvoNetworkApiRequest : NetworkApiRequest
{
    public const string ApiKeyField = "kuvo_key";

    public KuvoNetworkApiRequest(Configuration configuration, string command, JsonData? parameters, Block<JsonData> onSuccess, FailBlock? onFail)
        : base($"{configuration.ApiUrl}/{command}", parameters, onSuccess, onFail) => AddRequestValue("uvo_version", configuration.Version);

    protected override void Prepare()
    {
        // The key is removed from a clone, so the log does not show it while the request's own
        // Data still carries it.
        var shown = Data.Clone();
        shown.Remove(ApiKeyField);
        Logger.LogRequest(Url, shown);
        base.Prepare();
    }

    protected override void ProcessError(long code, string? message)
    {
        Logger.LogError(code, message);
        base.ProcessError(code, message);
    }
}
