/*
 * Builds the requests for the exchange server and runs them as routines. Each command fills the
 * form fields, wraps the caller's callbacks in a converter, signs the request where the command
 * calls for it and hands it to Run. The methods return at once, and the outcome arrives later
 * through onSuccess or onFail.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.SaveExchange.Networking;

/// <summary>The secret that requests to the exchange server are signed with.</summary>
public sealed class ConnectionConfiguration(string secret)
{
    public string Secret => secret;
}

/// <summary>The exchange server's base address.</summary>
internal sealed record ConnectionParams(string Server);

/// <summary>The exchange server's three commands.</summary>
internal sealed class ServerConnection(ConnectionConfiguration configuration, ConnectionParams connectionParams)
{
    /// <summary>
    /// The routines need a host object to run on; Scenes.Keep registers this one under a fixed
    /// name.
    /// </summary>
    private readonly RoutineHost host = Scenes.Keep("~~SaveExchangeConnection", new RoutineHost());

    public void CheckAwaitingExport(string playerId, string applicationName, Block<AwaitingExportData> onSuccess, FailBlock? onFail)
    {
        var fields = new JsonData { ["player_id"] = playerId, ["app"] = applicationName };
        Run(new NetworkApiRequest(Address("state/check"), fields, new AwaitingExportDataConverter(onSuccess, onFail).Convert, onFail));
    }

    public void ExportSave(string saveName, string packageName, byte[] archive, Block<ExportSaveResult> onSuccess, FailBlock? onFail)
    {
        var fields = Naming(saveName, packageName);
        // The same onFail goes to the converter and to the request, so a bad reply and a failed
        // transfer reach the caller in the same way.
        var request = new NetworkApiRequest(Address("state/save"), fields, new ExportSaveResultConverter(onSuccess, onFail).Convert, onFail);
        request.Sign(Security.GetRandKey(), packageName + saveName, configuration.Secret);
        request.AddRequestValue("state_file", archive, saveName, "archive/zip");
        // Started last, once the signature and the file have been added.
        Run(request);
    }

    public void ImportSave(string saveName, string packageName, Block<byte[]> onSuccess, FailBlock? onFail)
    {
        // Sees only the body of a finished download and turns an empty one into a failure.
        var converter = new ImportSaveResultConverter(onSuccess, onFail);
        var request = new ImportSaveNetworkRequest(Address("state/get-by-name"), Naming(saveName, packageName), converter.Convert, onFail);
        request.Sign(Security.GetRandKey(), saveName + packageName, configuration.Secret);
        Run(request);
    }

    /// <summary>
    /// Export and import must name a save by the same pair of fields, or an upload could not be
    /// found again. The brackets are part of the form field names.
    /// </summary>
    private static JsonData Naming(string saveName, string packageName) =>
        new() { ["state_meta[name]"] = saveName, ["state_meta[package_name]"] = packageName };

    /// <summary>
    /// The slash is added here, so the configured server address should come without one at its
    /// end: "host" and "state/check" give "host/state/check".
    /// </summary>
    private string Address(string command) => $"{connectionParams.Server}/{command}";

    /// <summary>
    /// Start only supplies the enumerator; the host is what steps through it.
    /// </summary>
    private void Run(NetworkRequest request) => host.StartRoutine(request.Start());
}
