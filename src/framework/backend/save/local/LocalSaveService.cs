using Vorlane.GameCore.Features.Save.Codecs;

namespace Vorlane.GameCore.Features.Save;

/// <summary>The save on this device. Every operation ends inside its call.</summary>
public sealed class LocalSaveService : SaveService, IEncodedSaveValidator, ICanSaveEncodedData
{
    private const string LogTag = "LocalSaveService";
    private const string NoSave = "No local save";

    private readonly ISaveCodec codec;
    private readonly SaveValidator validator;
    private readonly LocalSaveStorage storage;

    public LocalSaveService(ISaveCodec codec, SaveValidator validator, SavePathProvider? paths = null)
    {
        this.codec = codec;
        this.validator = validator;
        storage = LocalSaveStorageFactory.Create(this, paths);
    }

    public override bool Active => true;
    public override bool PreferOverLocal => false;
    public override SaveLocationType LocationType => SaveLocationType.Local;
    public override SaveServiceLoadPriority LoadPriority => SaveServiceLoadPriority.Local;
    public override bool SaveOnTimerElapse => false;

    public override void Save(Save save, Block? onSuccess, FailBlock? onFail)
    {
        EncodedSave encoded;
        try
        {
            encoded = codec.EncodeSave(save);
        }
        catch (Exception error)
        {
            Fail("Save failed: " + error.Message, onFail);
            return;
        }

        Save(encoded, onSuccess, onFail);
        (storage as EditorLocalSaveStorage)?.SaveDecoded(save);
    }

    public void Save(EncodedSave save, Block? onSuccess, FailBlock? onFail) => storage.Save(save, onSuccess, onFail);

    /// <summary>A damaged file still loads, as an invalid save; only a missing or undecodable one fails.</summary>
    public override void Load(SaveLoadOptions options, Block<Save>? onSaveLoaded, FailBlock? onFail) =>
        storage.Load(encoded => Decode(encoded, onSaveLoaded, onFail), onFail);

    public bool Validate(EncodedSave save)
    {
        try
        {
            return validator.Validate(codec.DecodeSave(save));
        }
        catch (Exception error)
        {
            Logger.Warning(LogTag, "Validation failed: " + error.Message);
            return false;
        }
    }

    public void ClearSaves() => storage.ClearSaves();

    public void BreakBackupSave(EncodedSave save) => storage.BreakBackupSave(save);

    private static void Fail(string message, FailBlock? onFail)
    {
        Logger.Warning(LogTag, message);
        onFail.SafeInvoke(-1, message);
    }

    private void Decode(EncodedSave? encoded, Block<Save>? onSaveLoaded, FailBlock? onFail)
    {
        if (encoded is null)
        {
            Logger.Log(LogTag, NoSave);
            onFail.SafeInvoke(-1, NoSave);
            return;
        }

        Save save;
        try
        {
            save = codec.DecodeSave(encoded);
        }
        catch (Exception error)
        {
            Fail("Save load failed: " + error.Message, onFail);
            return;
        }

        onSaveLoaded.SafeInvoke(save);
    }
}
