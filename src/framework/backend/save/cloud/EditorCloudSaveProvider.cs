/*
 * Fills the provider's place where there is no cloud, so that CloudSaveService needs no null
 * checks. Active is false, which makes SaveLoader pass the service over, and since
 * ISupportsResolution is not implemented, CloudSaveService.CanResolve is false too. The operations
 * write log lines and keep no state.
 */
namespace Vorlane.GameCore.Features.Save;

/// <summary>The provider of a platform without cloud storage: never active, it holds nothing and answers at once.</summary>
public sealed class EditorCloudSaveProvider : CloudSaveProvider
{
    private const string LogTag = "EditorCloudSaveProvider";

    public override string? PlayerId => null;
    public override bool RequiresPlayerIdCheck => false;
    public override bool RequiresTimerCheck => false;
    public override bool Active => false;
    public override bool Connected => false;

    /// <summary>
    /// Success here does not mean that a cloud exists; Active stays false afterwards.
    /// </summary>
    public override void Initialize(Block onSuccess, Block onFail) => onSuccess();

    public override void CheckConnection(Block onComplete)
    {
        Logger.Log(LogTag, "Check cloud connection");
        onComplete();
    }

    public override void Save(EncodedSave save, SaveMetaInfo? meta, Block? onSuccess, FailBlock? onFail) =>
        Logger.Log(LogTag, $"Send save state with name {SaveName} to cloud.");

    public override void Load(SaveLoadOptions options, Block<EncodedSave> onSaveLoaded, FailBlock? onFail)
    {
        Logger.Log(LogTag, $"Take save state with name {SaveName} from cloud.");
        // Failing, rather than answering with an empty save, lets SaveLoader move on to the next
        // service.
        onFail.SafeInvoke();
    }

    public override void GetLastSaveTime(Block<long> onComplete)
    {
        Logger.Log(LogTag, "Getting last save time from cloud.");
        // With -1, SaveSelectionResolver finds no newer cloud copy and keeps the local save
        // without showing an alert.
        onComplete(-1);
    }

    public override void RestoreConnection(Block<bool> onComplete)
    {
        Logger.Log(LogTag, "Restore cloud connection");
        onComplete(false);
    }

    public override void DeleteSave(Block? onSuccess)
    {
        Logger.Log(LogTag, "Delete cloud save");
        onSuccess.SafeInvoke();
    }
}
