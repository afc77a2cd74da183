using System.Collections;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Networking;

namespace Vorlane.GameCore.Features.SaveExchange.Networking;

/// <summary>A form POST that is answered with a file instead of an envelope; errors come as the HTTP status.</summary>
internal sealed class ImportSaveNetworkRequest(string url, JsonData data, Block<byte[]> onSuccess, FailBlock? onFail)
    : NetworkApiRequest(url, data, null, onFail)
{
    private const string LogTag = nameof(ImportSaveNetworkRequest);

    public override IEnumerator Start() => Exchange(answer =>
    {
        Logger.Log(LogTag, $"Downloaded file size: {answer.Body.Length / 1024}Kb");
        onSuccess(answer.Body);
    });

    protected override void Prepare()
    {
        base.Prepare();
        Logger.Log(LogTag, "Start downloading file from: " + Url);
    }
}
