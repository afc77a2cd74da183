using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>
/// What the player was asked about tracking. Part is in the save and part in the stored settings, which outlive a lost save;
/// the time of the last request is in both, and the later one wins.
/// </summary>
public sealed class AppTrackingState
{
    public const string PreviousAlertTimeKey = "prvs_alrt_tm";
    public const string AlertViewCountKey = "alrt_vw_cnt";
    public const string AllowedInAlertKey = "allwd_earlr_in_alrt";
    public const string SystemAlertShownKey = "sstm_alrt_shwn";
    public const string HasAdvertisingIdKey = "has_idfa";

    /// <summary>On the clock's total time; 0 or less means never.</summary>
    public long PreviousAlertTime { get; set; } = (long)StoredSettings.GetFloat(PreviousAlertTimeKey);

    public int AlertViewCount { get; set; }

    public bool AllowedEarlierInAlert { get; set; }

    public bool SystemAlertShown { get; set; } = StoredSettings.GetInt(SystemAlertShownKey) == 1;

    /// <summary>Null until it has been looked at.</summary>
    public bool? HasAdvertisingId { get; set; } = StoredSettings.GetInt(HasAdvertisingIdKey, -1) is >= 0 and var stored ? stored == 1 : null;

    public void SaveToPrefs()
    {
        StoredSettings.SetFloat(PreviousAlertTimeKey, PreviousAlertTime);
        StoredSettings.SetInt(SystemAlertShownKey, SystemAlertShown ? 1 : 0);
        if (HasAdvertisingId is { } hasId)
            StoredSettings.SetInt(HasAdvertisingIdKey, hasId ? 1 : 0);
        StoredSettings.Flush();
    }

    public JsonData ToJson() => new()
    {
        [PreviousAlertTimeKey] = PreviousAlertTime,
        [AlertViewCountKey] = AlertViewCount,
        [AllowedInAlertKey] = AllowedEarlierInAlert,
    };

    public void FromJson(JsonData data)
    {
        if (data.IsAbsent)
            return;
        AlertViewCount = data[AlertViewCountKey].AsInt;
        AllowedEarlierInAlert = data[AllowedInAlertKey].AsBool;
        PreviousAlertTime = Math.Max(PreviousAlertTime, data[PreviousAlertTimeKey].AsLong);
    }
}
