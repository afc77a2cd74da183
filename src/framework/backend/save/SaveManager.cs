/*
 * Keeps the game's block of the save and decides when a save is asked for. The constructor fills
 * SaveState from the loaded block, game objects are added as saveables and find their old entries
 * by key, and PostInit opens the way for saves. Tick then runs the autosave through TryToSave and
 * Save into SaveFeature. ToJson builds the block and moves SaveTime, from which TryToSave
 * measures.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>Owns the game's block, runs the autosave and keeps requests to save from coming too early or too often.</summary>
internal sealed class SaveManager : ISaveProvider
{
    private const long MinResaveTime = 60;
    private const float AutoSaveTime = 300;

    private readonly SaveFeature saveFeature;
    private readonly SaveState state = new();
    private readonly HashSet<object> saveBlockers = [];
    private bool initialized;
    private float autoSaveTimer;

    public SaveManager(SaveFeature saveFeature)
    {
        this.saveFeature = saveFeature;
        if (saveFeature.GetSave(clearSave: true) is { HasValue: true } block)
            state.FromJson(block);
    }

    /// <summary>
    /// PrevSessionTime keeps its initial -1 when the constructor found no block to load.
    /// </summary>
    public bool IsFirstLaunch => PrevSessionTime < 0;
    public long FirstLaunchTime => state.FirstLaunchTime;
    public bool LaunchedOnNewDevice => state.NewDevice;
    public float TimeBetweenSessions => state.NewDevice ? 0 : TimeModule.TotalTime - PrevSessionTime;
    public float TimeFromLastSave => TimeModule.TotalTime - SaveTime;
    public long PrevSessionTime => state.PrevSessionTime;
    public long SaveTime => state.SaveTime;

    public bool FirstTouched
    {
        get => state.FirstTouched;
        set => state.FirstTouched = value;
    }

    public void SetSaveables(IEnumerable<ISaveable>? saveables)
    {
        state.Saveables.Clear();
        AddSaveables(saveables);
    }

    public void AddSaveables(IEnumerable<ISaveable>? saveables) => state.Saveables.AddRange(saveables ?? []);

    public void AddSaveable(ISaveable? saveable)
    {
        if (saveable is not null && !state.Saveables.Contains(saveable))
            state.Saveables.Add(saveable);
    }

    public SaveData? GetSaveDataByKey(string? key) => state.Loaded.Find(entry => entry.Key == key);

    public bool RegisterSaveBlocker(object? blocker) => blocker is not null && saveBlockers.Add(blocker);

    public bool UnregisterSaveBlocker(object? blocker) => blocker is not null && saveBlockers.Remove(blocker);

    /// <summary>
    /// SaveTime is -1 until the block is first built, so at a total time of 5000 the first request
    /// passes with 5001; after a block built at 5000, requests are dropped until 5060.
    /// </summary>
    public void TryToSave()
    {
        if (TimeFromLastSave >= MinResaveTime)
            Save(SavePriority.Default);
    }

    /// <summary>
    /// A request made before PostInit or while a blocker is registered is dropped, not queued.
    /// Important does not get past either check; it only sets IgnoreSaveTimer.
    /// </summary>
    public void Save(SavePriority priority)
    {
        if (initialized && saveBlockers.Count == 0)
            saveFeature.Save(new SaveOptions { IgnoreSaveTimer = priority == SavePriority.Important });
    }

    public void Unload() => state.Loaded.Clear();

    public JsonData ToJson() => state.ToJson();

    public void PostInit()
    {
        initialized = true;
        autoSaveTimer = AutoSaveTime;
    }

    public void Tick(float dt)
    {
        if (!initialized)
            return;

        autoSaveTimer -= dt;
        if (autoSaveTimer < 0)
        {
            // The full interval starts again even when TryToSave declines: if the last save was 30
            // seconds ago, the next attempt comes 300 seconds later.
            autoSaveTimer = AutoSaveTime;
            TryToSave();
        }

        GameLoop.FrameAfter(autoSaveTimer);
    }
}
