/*
 * Keeps the active pack's version and the app's version in the module's saved block, so that a
 * start can tell whether the app has changed since that block was written.
 */
using Vorlane.GameCore.Json;

namespace Vorlane.KUVO.Modules.Files;

/// <summary>Which pack is in use, and which version of the app fetched it.</summary>
internal sealed class FilesState : ModuleState
{
    private const string ActiveVersionKey = "version";
    private const string AppVersionKey = "app_version";

    private readonly string currentAppVersion = Application.Version;
    private string? lastAppVersion;

    public FilesState(JsonData saved)
    {
        DecodeData(saved);
        Logger.LogMessage("Files State created " + (saved.HasValue ? "with state" : "clean"));
    }

    public FilesVersion ActiveVersion { get; set; } = new(0, 0);

    /// <summary>
    /// Encoding leaves the remembered version alone, so after an app update this stays true for the
    /// session. A clean state remembers null and counts as changed too.
    /// </summary>
    public bool IsVersionChanged => currentAppVersion != lastAppVersion;

    public override JsonData EncodeData()
    {
        var node = base.EncodeData();
        node[AppVersionKey] = currentAppVersion;
        node[ActiveVersionKey] = ActiveVersion.EncodeData();
        return node;
    }

    public override void DecodeData(JsonData node)
    {
        base.DecodeData(node);
        if (node.HasValue)
        {
            lastAppVersion = node[AppVersionKey].StringOr(null);
            ActiveVersion = new FilesVersion(node[ActiveVersionKey]);
        }
    }
}
