using Vorlane.GameCore.Features.Save.Codecs;

namespace Vorlane.GameCore.Features.Save;

/// <summary>The save on this device. Every operation ends inside its call.</summary>
public sealed class LocalSaveService : SaveService, IEncodedSaveValidator, ICanSaveEncodedData
{
    private const string LogTag = "LocalSaveService";
    private const string NoSave = "No local save";

    /// <summary>How far, in seconds of play, the last good copy may lag behind the newest save.</summary>
    public const long GoodCopyInterval = 120;

    private readonly ISaveCodec codec;
    private readonly SaveValidator validator;
    private readonly LocalSaveStorage storage;

    /// <summary>The save time of the last good copy, once known.</summary>
    private long? goodCopyTime;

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

        Save(
            encoded,
            () =>
            {
                KeepGoodCopyOf(save, encoded);
                onSuccess.SafeInvoke();
            },
            onFail);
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

    /// <inheritdoc cref="LocalSaveStorage.Fallback"/>
    public SaveFallback Fallback => storage.Fallback;

    public void ClearSaves() => storage.ClearSaves();

    public void BreakBackupSave(EncodedSave save) => storage.BreakBackupSave(save);

    /// <summary>
    /// Refreshes the copy that a damaged main file gives way to, at most every <see cref="GoodCopyInterval"/> of play, with what
    /// the disk now holds, once it has been read back whole and would be accepted at the next start.
    /// </summary>
    private void KeepGoodCopyOf(Save save, EncodedSave written)
    {
        var time = save.SaveMetaInfoOrFallback?.SaveTime ?? 0;
        if (goodCopyTime is { } kept && time >= kept && time - kept < GoodCopyInterval)
            return;

        if (storage.ReadBack() is { } read && read.EncodedData.AsSpan().SequenceEqual(written.EncodedData) && Validate(read))
        {
            storage.KeepGoodCopy(read);
            goodCopyTime = time;
        }
        else
        {
            Logger.Warning(LogTag, "The save just written did not read back whole; the last good copy stays as it was.");
        }
    }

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

        // Whichever file was taken has just been kept as the good copy.
        goodCopyTime = validator.Validate(save) ? save.SaveMetaInfoOrFallback?.SaveTime ?? 0 : null;
        onSaveLoaded.SafeInvoke(save);
    }
}
