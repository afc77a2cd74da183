namespace Vorlane.GameCore.Features.Save;

/// <summary>
/// The game's side of the save: keyed entries, requests to save, and facts about the session.
/// Times are on the clock's total time, except <see cref="FirstLaunchTime"/>.
/// </summary>
public interface ISaveProvider
{
    bool IsFirstLaunch { get; }

    /// <summary>Unix seconds.</summary>
    long FirstLaunchTime { get; }

    /// <summary>The loaded save was made on another device, or there was none.</summary>
    bool LaunchedOnNewDevice { get; }

    /// <summary>Seconds since the loaded save was made; 0 on a new device.</summary>
    float TimeBetweenSessions { get; }

    float TimeFromLastSave { get; }

    /// <summary>When the loaded save was made; -1 on the first launch.</summary>
    long PrevSessionTime { get; }

    /// <summary>When this process last generated a save; -1 before that.</summary>
    long SaveTime { get; }

    bool FirstTouched { get; set; }

    void SetSaveables(IEnumerable<ISaveable>? saveables);

    void AddSaveables(IEnumerable<ISaveable>? saveables);

    /// <summary>Only registered objects are written: a loaded entry whose owner has not registered is dropped by the next save.</summary>
    void AddSaveable(ISaveable? saveable);

    /// <summary>The entry of the loaded save.</summary>
    SaveData? GetSaveDataByKey(string? key);

    /// <summary>Holds back this provider's saves until the blocker is unregistered; false when it was held already.</summary>
    bool RegisterSaveBlocker(object? blocker);

    bool UnregisterSaveBlocker(object? blocker);

    /// <summary>Saves unless the last save is less than a minute old.</summary>
    void TryToSave();

    /// <summary>Saves now, once the start-up is over and while no blocker is held.</summary>
    void Save(SavePriority priority);

    /// <summary>Drops the loaded entries.</summary>
    void Unload();
}

public enum SavePriority
{
    Default,

    /// <summary>Does not wait for the cloud timer.</summary>
    Important,
}
