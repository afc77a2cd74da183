using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>When a save was made and for whom: what the services need without reading the rest.</summary>
public sealed class SaveMetaInfo(long saveTime = 0, float cloudSaveTimer = 0, string? playerId = null) : ICodable
{
    private const string SaveTimeKey = "save_time";
    private const string CloudSaveTimerKey = "cloud_save_timer";
    private const string PlayerIdKey = "player_id";

    /// <summary>On the clock's total time, not in Unix seconds.</summary>
    public long SaveTime { get; private set; } = saveTime;

    public float CloudSaveTimer { get; private set; } = cloudSaveTimer;

    public string? PlayerId { get; private set; } = playerId;

    public JsonData ToJson() => new()
    {
        [SaveTimeKey] = SaveTime,
        [CloudSaveTimerKey] = CloudSaveTimer,
        [PlayerIdKey] = string.IsNullOrEmpty(PlayerId) ? JsonData.Absent : PlayerId,
    };

    public void FromJson(JsonData node)
    {
        if (node.IsAbsent)
            return;

        SaveTime = node[SaveTimeKey].AsLong;
        CloudSaveTimer = node[CloudSaveTimerKey].AsFloat;
        PlayerId = node[PlayerIdKey].StringOr(null);
    }
}
