/*
 * Holds the contents of the game's block between loading and saving. FromJson fills it from a
 * loaded block, and ToJson builds the next block from the registered saveables. The initial values
 * describe a first launch and stay in force when FromJson is not called. A device id kept both in
 * the block and in the device's settings tells whether the save was made here.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>The game's block of the save: the keyed entries, and when and where the save was made.</summary>
internal sealed class SaveState : ICodable
{
    private const int SaveVersion = 1;
    private const string TimeKey = "time";
    private const string FirstLaunchTimeKey = "first_launch_time";
    private const string VersionKey = "version";
    private const string SaveKey = "save";
    private const string DeviceIdKey = "deviceId";
    private const string FirstTouchKey = "firstTouch";

    private string? deviceId;

    public List<SaveData> Loaded { get; } = [];
    public List<ISaveable> Saveables { get; } = [];
    public PLong FirstLaunchTime { get; private set; } = TimeModule.ActualTime;
    public PLong PrevSessionTime { get; private set; } = -1;
    public long SaveTime { get; private set; } = -1;
    public bool NewDevice { get; private set; } = true;
    public bool FirstTouched { get; set; }

    /// <summary>
    /// A block without an id counts as coming from another device, even if the settings hold none
    /// either.
    /// </summary>
    private bool LoadedOnSameDevice => !string.IsNullOrEmpty(deviceId) && deviceId == StoredSettings.GetString(DeviceIdKey);

    /// <summary>
    /// Building the block also sets SaveTime, which restarts the wait in SaveManager.TryToSave.
    /// Entries come only from Saveables, so a loaded entry whose owner is not registered is missing
    /// from the new block.
    /// </summary>
    public JsonData ToJson()
    {
        SaveTime = TimeModule.TotalTime;
        return new JsonData
        {
            [TimeKey] = new PLong(SaveTime),
            [VersionKey] = new PInt(SaveVersion),
            [FirstLaunchTimeKey] = FirstLaunchTime,
            [FirstTouchKey] = FirstTouched.ToString(),
            [DeviceIdKey] = LoadedOnSameDevice ? deviceId : IssueDeviceId(),
            [SaveKey] = JsonData.NewArray(Saveables.Select(saveable => saveable.ToSaveData().ToJson())),
        };
    }

    public void FromJson(JsonData node)
    {
        deviceId = node[DeviceIdKey].AsString;
        // LoadedOnSameDevice reads the deviceId field, so the field must be set first.
        NewDevice = !LoadedOnSameDevice;
        FirstTouched = node[FirstTouchKey].AsBool;
        FirstLaunchTime = PLong.TryParse(node[FirstLaunchTimeKey].AsString, out var firstLaunch) ? firstLaunch : TimeModule.ActualTime;
        PrevSessionTime = node[TimeKey].AsPLong;
        Loaded.AddRange(node[SaveKey].Children.Select(entry => new SaveData(entry)));
    }

    private static string IssueDeviceId()
    {
        var id = Guid.NewGuid().ToString();
        // The settings receive the same id that goes into the block, so when that block is loaded
        // here again the two match and NewDevice is false.
        StoredSettings.SetString(DeviceIdKey, id);
        StoredSettings.Flush();
        return id;
    }
}
