using System.Collections;
using System.Globalization;
using Vorlane.Common.Defaults;

namespace Vorlane.GameCore.Networking;

/// <summary>
/// A GET into a temporary file, which the success callback then owns. Requests made from one name template write to one file,
/// so run one of them at a time.
/// </summary>
/// <param name="fileNameTemplate">The file's name, with "{0}" for the download's number.</param>
public class NetworkFileRequest(string fileNameTemplate, string url, Block<string>? onSuccess, FailBlock? onFail)
    : NetworkRequest(url, null, onFail)
{
    private int tempFileNumber;
    private string tempFileName = "";

    public override IEnumerator Start() => Exchange(_ => Finish());

    protected override void Prepare()
    {
        base.Prepare();
        tempFileName = Path.Combine(DefaultPaths.TemporaryDirectory, GenerateFileName());
        DeleteTempFile();
        Request = WebCall.Download(Url, tempFileName);
        PrepareFinished(tempFileName);
    }

    protected override void ProcessError(long code, string? message)
    {
        DeleteTempFile();
        base.ProcessError(code, message);
    }

    protected virtual string GenerateFileName() => string.Format(CultureInfo.InvariantCulture, fileNameTemplate, ++tempFileNumber);

    protected virtual void PrepareFinished(string fileName) { }

    protected virtual void DownloadFinished() { }

    private void Finish()
    {
        if (!File.Exists(tempFileName))
        {
            ProcessError(-1, $"Something went wrong with file-request: {Url}");
            return;
        }

        DownloadFinished();
        onSuccess.SafeInvoke(tempFileName);
    }

    // A file that will not go must not cost the caller its callback.
    private void DeleteTempFile()
    {
        if (File.Exists(tempFileName))
            FileErrors.Tolerate($"delete {tempFileName}", () => File.Delete(tempFileName));
    }
}
