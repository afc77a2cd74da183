/*
 * Joins the save codec to a platform's cloud provider. Save encodes and hands the bytes over; Load
 * fetches bytes and decodes them before answering. Exceptions thrown in either transfer are logged
 * and turned into a call of onFail. Conflict handling and connection calls go straight to the
 * provider, and SaveLoader uses the two marker interfaces to decide whether to compare copies or
 * ask the player first.
 */
using Vorlane.GameCore.Features.Save.Codecs;

namespace Vorlane.GameCore.Features.Save;

/// <summary>The cloud as a save service: it encodes and decodes, and leaves the rest to its provider.</summary>
public sealed class CloudSaveService(ISaveCodec codec, CloudSaveProvider? cloudProvider = null)
    : SaveService, ISupportsResolution, ISupportsReset
{
    private const string PlayerIdKey = "plrId";

    private readonly CloudSaveProvider provider = cloudProvider ?? CloudSaveProviderFactory.Create();

    public override bool Active => provider.Active;
    public override bool PreferOverLocal => false;
    public override SaveLocationType LocationType => SaveLocationType.Cloud;
    public override SaveServiceLoadPriority LoadPriority => SaveServiceLoadPriority.Cloud;
    public override bool SaveOnTimerElapse => provider.RequiresTimerCheck;

    /// <summary>
    /// This class implements ISupportsResolution whatever its provider can do, so SaveLoader must
    /// check this flag and not just the type.
    /// </summary>
    public bool CanResolve => provider is ISupportsResolution { CanResolve: true };
    public string? PlayerId => provider.PlayerId;
    public bool RequiresPlayerIdCheck => provider.RequiresPlayerIdCheck;
    public bool Connected => provider.Connected;

    /// <summary>Remembers the account that the last cloud save went to.</summary>
    public static void SavePlayerId(string? id) => StoredSettings.SetString(PlayerIdKey, id ?? "");

    /// <summary>
    /// SavePlayerId stores a missing id as an empty string, which is turned back into null here.
    /// </summary>
    public static string? GetSavedPlayerId() => StoredSettings.GetString(PlayerIdKey) is { Length: > 0 } id ? id : null;

    public override void Save(Save save, Block? onSuccess, FailBlock? onFail)
    {
        SavePlayerId(provider.PlayerId);
        // Encoding happens inside Attempt as well, so a codec that throws also ends in onFail.
        Attempt(() => provider.Save(codec.EncodeSave(save), save.SaveMetaInfoOrFallback, onSuccess, onFail), onFail);
    }

    public override void Load(SaveLoadOptions options, Block<Save>? onSaveLoaded, FailBlock? onFail)
    {
        Attempt(() => provider.Load(options, Decode, onFail), onFail);

        void Decode(EncodedSave encoded)
        {
            Save? save = null;
            // The provider may answer after Load has returned, when the outer Attempt no longer
            // catches anything, so decoding needs its own. If it throws, save stays null, onFail
            // has been called and onSaveLoaded is skipped. A decoded but invalid save is still
            // passed on for the caller to validate.
            Attempt(() => save = codec.DecodeSave(encoded), onFail);
            if (save is not null)
                onSaveLoaded.SafeInvoke(save);
        }
    }

    public void Resolve(Save localSave, Block<SaveSelectionType> onSaveResolved)
    {
        if (provider is ISupportsResolution resolver)
            resolver.Resolve(localSave, onSaveResolved);
        else
            onSaveResolved(SaveSelectionType.None);
    }

    public void Initialize(Block onSuccess, Block onFail) => provider.Initialize(onSuccess, onFail);

    public void CheckConnection(Block onComplete) => provider.CheckConnection(onComplete);

    public void RestoreConnection(Block<bool> onComplete) => provider.RestoreConnection(onComplete);

    public void DeleteSave(Block? onSuccess) => provider.DeleteSave(onSuccess);

    // A provider is foreign code: whatever it throws must not keep the local save from being read or written.
    private static void Attempt(Action transfer, FailBlock? onFail)
    {
        try
        {
            transfer();
        }
        catch (Exception error)
        {
            Logger.Exception(error);
            onFail.SafeInvoke(-1, error.Message);
        }
    }
}
