using System.Globalization;
using System.Text.Json.Nodes;
using R3;
using Vorlane.Chronometer;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.Game.Save;

/// <summary>The game's whole state as one JSON object, which is its entry in the framework's save.</summary>
public sealed class Saves : Singleton<Saves>, ISaves, ISaveable
{
    /// <summary>The key of the game's entry in the save.</summary>
    public const string RootKey = "root";

    private readonly Subject<Unit> onSave = new();
    private JsonData root = JsonData.Absent;
    private ISaveProvider? saveManager;

    /// <summary>Asks every state object to write its block into the root.</summary>
    public Observable<Unit> OnSave => onSave;

    /// <summary>Unix seconds.</summary>
    public long FirstStartTime { get; set; }

    /// <summary>Brings the root up to date. It reaches the disk at most once a minute, and always on pause and on quit.</summary>
    public static void Save()
    {
        Instance.onSave.OnNext(Unit.Default);
        Instance.AtEndOfFrame(provider => provider.TryToSave()).Forget();
    }

    /// <summary>Stores the save however recent the last one is.</summary>
    public static void StoreAtEndOfFrame() => Instance.AtEndOfFrame(provider => provider.Save(SavePriority.Default)).Forget();

    /// <summary>Takes the root from the loaded save. Called again after a failed start, it forgets what that start wrote.</summary>
    public void Init()
    {
        saveManager = VLGC.Features.Save().SaveManager;
        saveManager.AddSaveable(this);
        root = saveManager.GetSaveDataByKey(RootKey)?.Data is { IsObject: true } loaded ? loaded.Clone() : new JsonData();

        FirstStartTime = GetLong(SaveKeys.FirstStartTime, TimeModule.ActualTime);
        PutLong(SaveKeys.FirstStartTime, FirstStartTime);
    }

    /// <summary>The framework also saves on its own, on pause and on a timer, so the blocks are refreshed here too.</summary>
    public SaveData ToSaveData()
    {
        onSave.OnNext(Unit.Default);
        return new SaveData(RootKey, root);
    }

    public void PutInt(string key, int value) => PutObject(key, value);

    public void PutFloat(string key, float value) => PutObject(key, value);

    public void PutLong(string key, long value) => PutObject(key, value);

    public void PutULong(string key, ulong value) => PutObject(key, JsonData.From(JsonValue.Create(value)));

    public void PutBoolean(string key, bool value) => PutObject(key, value);

    public void PutString(string key, string value) => PutObject(key, value);

    public void PutObject(string key, JsonData node)
    {
        if (root.IsObject)
            root[key] = node;
    }

    public int GetInt(string key, int defaultValue = 0) => root[key].IntOr(defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => root[key].FloatOr(defaultValue);

    public long GetLong(string key, long defaultValue = 0) => root[key].LongOr(defaultValue);

    public ulong GetULong(string key, ulong defaultValue = 0) =>
        ulong.TryParse(root[key].AsString, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public bool GetBoolean(string key, bool defaultValue = false) => root[key].BoolOr(defaultValue);

    public string GetString(string key, string defaultValue = "") => root[key].StringOr(defaultValue);

    public JsonData GetObject(string key, JsonData? defaultValue = null) => root.HasKey(key) ? root[key] : defaultValue ?? JsonData.Absent;

    // Callers pay first and record what was bought next. A write between the two would hold the payment alone, for a minute or more.
    private async Task AtEndOfFrame(Action<ISaveProvider> store)
    {
        await Wait.EndOfFrame;
        if (saveManager is not null)
            store(saveManager);
    }
}
