using System.IO.Compression;

namespace Vorlane.KUVO.Utils;

/// <summary>Unpacks a downloaded file pack. Packs carry no password.</summary>
internal static class Unzipper
{
    public static void UnzipArchive(string archivePath, string destinationPath, Block? onSuccess, FailBlock? onFail)
    {
        try
        {
            // Refuses an entry whose path leads out of the destination.
            ZipFile.ExtractToDirectory(archivePath, destinationPath, overwriteFiles: true);
        }
        catch (Exception error)
        {
            onFail.Report(FailCode.Unzipping, error.Message);
            return;
        }

        onSuccess.SafeInvoke();
    }
}
