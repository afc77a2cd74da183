namespace Vorlane.GameCore.Features.Save;

/// <summary>A service that can decide between its own copy and a valid local save.</summary>
public interface ISupportsResolution
{
    bool CanResolve { get; }

    void Resolve(Save localSave, Block<SaveSelectionType> onSaveResolved);
}

/// <summary>A service whose copy replaces a missing or broken local save only after the player has agreed.</summary>
public interface ISupportsReset;

/// <summary>A service that is handed the save right after loading. On a fresh install there is none.</summary>
public interface IRequiresLoadedDataSaving
{
    void Save(Save? save, Block? onSuccess, FailBlock? onFail);
}

/// <summary>A service that can store bytes that were encoded elsewhere.</summary>
public interface ICanSaveEncodedData
{
    void Save(EncodedSave save, Block? onSuccess, FailBlock? onFail);
}
