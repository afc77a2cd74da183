using Microsoft.Extensions.FileProviders;

namespace Vorlane.Server.Files;

/// <summary>Serves the asset bundles that the operator has put into a folder.</summary>
internal static class FileService
{
    /// <summary>The folder of the data folder that is served.</summary>
    public const string Folder = "files";

    public static void Map(Routes routes, string folder)
    {
        // The provider finds nothing outside its folder, and no hidden file.
        var files = new PhysicalFileProvider(Directory.CreateDirectory(folder).FullName);
        routes.GetPlain("{**path}", call => files.GetFileInfo(call.Segment("path")) is { Exists: true } file
            ? new Reply(file.CreateReadStream(), "application/octet-stream")
            : throw RefusedException.NotFound("There is no such file."));
    }
}
