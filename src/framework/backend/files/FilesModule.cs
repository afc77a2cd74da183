/*
 * Compares the pack named in a server answer with the one on the disk and fetches it when it is
 * newer or the local files fail their check. The path runs from ForceVersionCheckForServerData
 * through DownloadNextArchive and ProcessReceivedArchive to Install, which alone moves the active
 * version forward. GetFile and GetFilePath read from that active version, and ToSave keeps it
 * between runs. The isUpdating flag lets one download run at a time.
 */
using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.KUVO.Networking;
using Vorlane.KUVO.Saving;
using Vorlane.KUVO.Utils;

namespace Vorlane.KUVO.Modules.Files;

/// <summary>Keeps the file pack that the backend announces on the disk: downloads it, checks its signature, unpacks and wraps it.</summary>
internal sealed class FilesModule : Module, ISavable
{
    public const string FilesStateName = "files_state";

    private readonly IState client;
    private readonly FilesState state;
    /// <summary>
    /// Set when a download starts and cleared first thing in both of its callbacks, so code called
    /// from there can already start another.
    /// </summary>
    private bool isUpdating;

    public FilesModule(INetworkBehaviour network, IState client, JsonData saved)
        : base(network)
    {
        Logger.LogMessage("Creating files module...");
        this.client = client;
        Wrapper = new FileWrapper(client.Configuration.WrappingSalt);
        state = new FilesState(saved);
        if (state.IsVersionChanged)
        {
            // Packs were made for the app that fetched them.
            Delete(Core.PacksDirectory);
            // The saved state described the packs just deleted, so it is dropped along with them.
            state = new FilesState(JsonData.Absent);
        }

        Logger.LogMessage("Files module created.");
    }

    public override string Abbreviation => "f";

    public FileWrapper Wrapper { get; }

    /// <summary>The check-in ends only when the announced pack is in place.</summary>
    public bool IsRuntimeReplaceAllowed { get; private set; }

    /// <summary>True inside the failure callback of a download, as opposed to that of a pack that arrived and was wrong.</summary>
    public bool FailDownload { get; private set; }

    protected override ModuleState ModuleState => state;

    private string? Secret => client.Configuration.SecretKey;

    public void UpdateRuntimeReplaceAllowed(bool allowed)
    {
        Activate();
        IsRuntimeReplaceAllowed = allowed;
    }

    /// <summary>
    /// Gives null when the client is set to use local files, and also when the active pack has no
    /// such file, so callers cannot tell the two cases apart.
    /// </summary>
    public string? GetFilePath(string fileName)
    {
        Activate();
        var path = Path.Combine(state.ActiveVersion.ResourceDirectory, fileName);
        return !client.UseLocalFiles && File.Exists(path) ? path : null;
    }

    /// <summary>
    /// Reading must match what Install did: with EncryptFiles on, files are expected in wrapped
    /// form. A file whose tag does not match then gives null, just like a missing one. Changing the
    /// setting while a pack is on the disk would break this match.
    /// </summary>
    public string? GetFile(string fileName) => GetFilePath(fileName) switch
    {
        null => null,
        var path when client.Configuration.EncryptFiles => Wrapper.DecodeFileByPath(path),
        var path => FileWrapper.ReadText(path),
    };

    public Save ToSave() => new(FilesStateName, state.EncodeData().ToString());

    /// <summary>
    /// Reports the installed pack, not one that is still downloading, because ActiveVersion changes
    /// only at the end of Install.
    /// </summary>
    public override void AddParametersToServerGlobalRequestParameters(JsonData parameters)
    {
        parameters["ver"] = state.ActiveVersion.Number;
        parameters["player_group"] = state.ActiveVersion.Group;
    }

    /// <summary>
    /// Nobody waits for the result here, so a failed update stays without a callback and a later
    /// answer can start it again.
    /// </summary>
    public override void ProcessServerGlobalResponse(JsonData answer) => ForceVersionCheckForServerData(answer, null, null);

    /// <summary>Brings the disk in line with the answer. While a download is running, a second one is dropped without a callback.</summary>
    public void ForceVersionCheckForServerData(JsonData answer, Block? onSuccess, FailBlock? onFail)
    {
        var pack = answer["q"]["files"];
        // An answer that names no pack leaves the disk as it is and counts as success.
        if (!pack.HasValue)
        {
            onSuccess.SafeInvoke();
            return;
        }

        var newest = new FilesVersion(pack["version"].AsInt, pack["player_group"].AsInt);
        // A pack that is not newer can still be damaged on the disk. If its files all match,
        // nothing is downloaded; if one is missing or altered, the active folder is deleted so
        // that no leftovers mix with the fresh copy, and the same pack is fetched again.
        if (!newest.IsNewerThenVersion(state.ActiveVersion))
        {
            if (ValidateResources(pack["resources_list"], newest.ResourceDirectory))
            {
                onSuccess.SafeInvoke();
                return;
            }

            Delete(state.ActiveVersion.ResourceDirectory);
        }

        DownloadNextArchive(pack["zip"].AsString, pack["hash"].AsString, newest, onSuccess, onFail);
    }

    /// <summary>
    /// Takes a folder or a file, and a path that does not exist is no error. File errors are
    /// tolerated, so a caller cannot count on the path being gone.
    /// </summary>
    private static void Delete(string path) => FileErrors.Tolerate($"delete {path}", () =>
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else if (File.Exists(path))
            File.Delete(path);
    });

    /// <summary>
    /// The folder must exist even when the list is empty, since All is true for an empty list.
    /// Hashes are taken from the files as they lie on the disk, thus after wrapping when
    /// EncryptFiles is on. Extra files are not noticed.
    /// </summary>
    private bool ValidateResources(JsonData list, string folder) =>
        Directory.Exists(folder) && list.Children.All(file => IsIntact(folder, file["filename"].AsString, file["hash"].AsString));

    private bool IsIntact(string folder, string name, string announced)
    {
        var path = Path.Combine(folder, name);
        // Path.Combine follows a name such as "../x" out of the folder and lets an absolute name
        // replace it, so a path outside counts as not intact.
        if (!File.Exists(path) || !Folders.IsInside(folder, path))
            return false;

        Logger.LogFormat("file: {0} | hash: {1}", name, announced);
        var computed = Sign(announced, path);
        Logger.LogFormat("kuvo: {0} | file: {1} | is {2}", announced, computed, computed == announced ? "valid" : "invalid");
        return computed == announced;
    }

    /// <summary>
    /// An unreadable file gives null, which then fails the comparison with the announced hash
    /// instead of throwing.
    /// </summary>
    private string? Sign(string announced, string path) => FileErrors.Tolerate($"read {path}", () => ServerKeys.SignLike(announced, path, Secret));

    private void DownloadNextArchive(string url, string hash, FilesVersion version, Block? onSuccess, FailBlock? onFail)
    {
        Logger.LogMessage("Start downloading next archive...");
        if (isUpdating)
            return;

        isUpdating = true;
        Network.DownloadArchive(
            url,
            archive =>
            {
                isUpdating = false;
                ProcessReceivedArchive(archive, hash, version, onSuccess, onFail);
            },
            (code, message) =>
            {
                isUpdating = false;
                // Raised only around the callback, so a handler must read it before returning;
                // code that runs later sees false.
                FailDownload = true;
                onFail.SafeInvoke(code, message);
                FailDownload = false;
            });
    }

    // Runs in one go on the main thread, so two archives are never in work at once; packs are meant to stay small.
    private void ProcessReceivedArchive(string archive, string hash, FilesVersion version, Block? onSuccess, FailBlock? onFail)
    {
        Logger.LogMessage("Files module start processing received archive...");
        var computed = Sign(hash, archive);
        // The check comes before unpacking, so an archive with the wrong hash never touches the
        // pack folders.
        if (computed != hash)
        {
            Logger.LogFormat("Different hashes:: server: {0} | file: {1}", hash, computed);
            onFail.Report(FailCode.ProcessingArchive, "There is difference in hashes. Archive may be corrupted or changed.");
            return;
        }

        try
        {
            // Made ahead of unpacking because wrapping lists this folder, and listing a missing
            // one throws. The archive itself is unpacked into BaseDirectory.
            Directory.CreateDirectory(version.ResourceDirectory);
        }
        catch (Exception error) when (FileErrors.Is(error))
        {
            onFail.Report(FailCode.ProcessingArchive, error.Message);
            return;
        }

        Unzipper.UnzipArchive(archive, version.BaseDirectory, () => Install(archive, version, onSuccess, onFail), (code, message) =>
        {
            Logger.LogMessage("Error unzipping archive: " + message);
            onFail.SafeInvoke(code, message);
        });
    }

    /// <summary>
    /// The order matters: wrapping comes first, and if it fails, the archive stays and
    /// ActiveVersion keeps its old value. The archive is deleted once it is no longer needed, and
    /// the new version is in force before onSuccess runs, so that callback already reads the new
    /// files.
    /// </summary>
    private void Install(string archive, FilesVersion version, Block? onSuccess, FailBlock? onFail)
    {
        Logger.LogMessage("Archive unzipped: " + archive);
        if (client.Configuration.EncryptFiles)
        {
            if (!Wrapper.EncryptFiles(version.ResourceDirectory, client.Configuration.FilesToEncryptExtensions))
            {
                onFail.SafeInvoke();
                return;
            }

            Logger.LogMessage("Encrypt files finished");
        }

        Delete(archive);
        state.ActiveVersion = version;
        onSuccess.SafeInvoke();
    }
}
