namespace Vorlane.GameCore.Features.Save;

/// <summary>A place that can store a save and hand it back. Services sort by <see cref="LoadPriority"/>, highest first.</summary>
public interface ISaveService
{
    /// <summary>An inactive service is skipped when loading and saving.</summary>
    bool Active { get; }

    /// <summary>The service is asked for its copy even when the local save is valid.</summary>
    bool PreferOverLocal { get; }

    SaveLocationType LocationType { get; }

    SaveServiceLoadPriority LoadPriority { get; }

    /// <summary>The service is written only once the cloud timer has run out.</summary>
    bool SaveOnTimerElapse { get; }

    /// <summary>The service is left out of the saves made on pause, quit and restart.</summary>
    bool SkipSavingOnExit { get; }

    void Save(Save save, Block? onSuccess, FailBlock? onFail);

    /// <summary>Must end in exactly one of the callbacks: the start waits for it.</summary>
    void Load(SaveLoadOptions options, Block<Save>? onSaveLoaded, FailBlock? onFail);

    int CompareTo(ISaveService? other) => other is null ? -1 : other.LoadPriority - LoadPriority;
}

public enum SaveServiceLoadPriority
{
    Undefined,
    Local,
    Cloud,
    Exchange,
}

/// <param name="PlayerId">The player of the local save, when that is valid and names one.</param>
public sealed record SaveLoadOptions(string? PlayerId = null);
