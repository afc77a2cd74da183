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
    private readonly RoutineHost host = Scenes.Keep("~~SaveExchangeConnection", new RoutineHost());

    public void CheckAwaitingExport(string playerId, string applicationName, Block<AwaitingExportData> onSuccess, FailBlock? onFail)
    {
        var fields = new JsonData { ["player_id"] = playerId, ["app"] = applicationName };
        Run(new NetworkApiRequest(Address("state/check"), fields, new AwaitingExportDataConverter(onSuccess, onFail).Convert, onFail));
    }

    public void ExportSave(string saveName, string packageName, byte[] archive, Block<ExportSaveResult> onSuccess, FailBlock? onFail)
    {
        var fields = Signed(saveName, packageName, keyText: packageName + saveName);
        var request = new NetworkApiRequest(Address("state/save"), fields, new ExportSaveResultConverter(onSuccess, onFail).Convert, onFail);
        request.AddRequestValue("state_file", archive, saveName, "archive/zip");
        Run(request);
    }

    public void ImportSave(string saveName, string packageName, Block<byte[]> onSuccess, FailBlock? onFail)
    {
        var fields = Signed(saveName, packageName, keyText: saveName + packageName);
        var converter = new ImportSaveResultConverter(onSuccess, onFail);
        Run(new ImportSaveNetworkRequest(Address("state/get-by-name"), fields, converter.Convert, onFail));
    }

    private string Address(string command) => $"{connectionParams.Server}/{command}";

    private void Run(NetworkRequest request) => host.StartRoutine(request.Start());

    private JsonData Signed(string saveName, string packageName, string keyText)
    {
        var randKey = Security.GetRandKey();
        return new JsonData
        {
            ["state_meta[name]"] = saveName,
            ["state_meta[package_name]"] = packageName,
            ["rand_key"] = randKey,
            ["key"] = Security.GetMD5Hash(randKey + keyText + configuration.Secret, Security.MD5Format.Lower),
        };
    }
}
