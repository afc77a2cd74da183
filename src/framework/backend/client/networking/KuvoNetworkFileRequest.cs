using Vorlane.GameCore.Networking;

namespace Vorlane.KUVO.Networking;

/// <summary>The download of a file pack: a plain GET, since it is the archive that is signed.</summary>
internal sealed class KuvoNetworkFileRequest(string url, Block<string> onSuccess, FailBlock? onFail)
    : NetworkFileRequest("kuvo_archive_{0}.tmp", url, onSuccess, onFail)
{
    private string file = "";

    protected override void PrepareFinished(string fileName)
    {
        file = fileName;
        Logger.LogMessage($"Start downloading file {fileName} from: {Url}");
    }

    protected override void DownloadFinished() => Logger.LogMessage($"Downloaded file size: {new FileInfo(file).Length / 1024}Kb");
}
