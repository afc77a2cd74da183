namespace Vorlane.GameCore.Features.Save;

/// <summary>A platform's account-based storage. One that also implements <see cref="ISupportsResolution"/> settles conflicts.</summary>
public abstract class CloudSaveProvider
{
    /// <summary>The id of the account that is signed in.</summary>
    public abstract string? PlayerId { get; }

    /// <summary>The start compares the account with the one that the last cloud save went to.</summary>
    public abstract bool RequiresPlayerIdCheck { get; }

    /// <summary>Saves wait for the cloud timer.</summary>
    public abstract bool RequiresTimerCheck { get; }

    public abstract bool Active { get; }

    public abstract bool Connected { get; }

    public virtual string SaveName => "saveName";

    public abstract void Initialize(Block onSuccess, Block onFail);

    public abstract void CheckConnection(Block onComplete);

    public abstract void Save(EncodedSave save, SaveMetaInfo? meta, Block? onSuccess, FailBlock? onFail);

    public abstract void Load(SaveLoadOptions options, Block<EncodedSave> onSaveLoaded, FailBlock? onFail);

    /// <summary>Answers the copy's <see cref="SaveMetaInfo.SaveTime"/>, or -1 when it is not known.</summary>
    public abstract void GetLastSaveTime(Block<long> onComplete);

    public abstract void RestoreConnection(Block<bool> onComplete);

    public abstract void DeleteSave(Block? onSuccess);
}

/// <summary>Picks the platform's provider.</summary>
public static class CloudSaveProviderFactory
{
    public static CloudSaveProvider Create() => new EditorCloudSaveProvider();
}

/// <summary>An upload that a provider keeps until it can be made.</summary>
public sealed record SaveQuery(EncodedSave GameSave, SaveMetaInfo? MetaInfo, Block? OnSuccess, FailBlock? OnFail);

/// <summary>A download that a provider keeps until it can be made.</summary>
public sealed record LoadQuery(Block<EncodedSave> OnSaveLoaded, FailBlock? OnFail);
