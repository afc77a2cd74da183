using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Json;

namespace Vorlane.Chronometer;

// What the clock carries from one launch to the next: its counters, the time away, and how long it has gone unverified.
public sealed partial class TimeModule
{
    private const string OldSessionsKey = "ldsnsnntn";
    private const string SessionKey = "ssntm";
    private const string LastSaveKey = "ltsvtm";
    private const string LastSaveSinceStartupKey = "ltsvtmsss";
    private const string TotalKey = "tt";
    private const string StartOfflineKey = "stofft";
    private const string UnknownTime = "NULL";
    private const long Never = -1;

    private PLong lastSaveTime = 0;
    private PLong lastSaveTimeSinceSystemStartup = 0;
    private bool totalTimeCalculated;

    /// <summary>The total time at which the clock was last known to be valid.</summary>
    private long startOfflineTime = Never;

    /// <summary>The server's Unix time at the last save; 0 when the restored save was made without one.</summary>
    public static long LastSaveTime => Instance?.lastSaveTime.Value ?? 0;

    /// <summary>By the server when both ends are verified, else by the time since boot: the device's date is never trusted.</summary>
    public static long TimeFromLastSave
    {
        get
        {
            if (IsValid && LastSaveTime != 0)
                return ActualTime - LastSaveTime;

            var uptimeAtSave = Instance?.lastSaveTimeSinceSystemStartup.Value ?? 0;
            if (uptimeAtSave == 0)
                return 0;

            // After a restart of the device, all that is certain is how long it has been running.
            var uptime = TimeSinceSystemStartup;
            return uptime > uptimeAtSave ? uptime - uptimeAtSave : uptime;
        }
    }

    public JsonData ToJson()
    {
        lastSaveTime = serverTime + spendedTime;
        lastSaveTimeSinceSystemStartup = TimeSinceSystemStartup;
        return new JsonData
        {
            [OldSessionsKey] = oldSessionsOnlineTime,
            [SessionKey] = new PLong(sessionTime),
            [LastSaveKey] = valid && Device.IsOnline ? lastSaveTime.ToString() : UnknownTime,
            [LastSaveSinceStartupKey] = lastSaveTimeSinceSystemStartup,
            [TotalKey] = totalTime,
            [StartOfflineKey] = startOfflineTime,
        };
    }

    /// <summary>Restores the counters and, the first time in a process, adds the time away to the total.</summary>
    public void FromJson(JsonData? node)
    {
        var addTimeAway = !totalTimeCalculated;
        totalTimeCalculated = true;
        if (node is not { HasValue: true })
            return;

        totalTime = node[TotalKey].AsPLong;
        oldSessionsOnlineTime = node[OldSessionsKey].AsPLong;
        lastSaveTime = node[LastSaveKey].AsPLong;
        lastSaveTimeSinceSystemStartup = node[LastSaveSinceStartupKey].AsPLong;
        if (node[SessionKey].HasValue)
            sessionTime = node[SessionKey].AsPLong;

        if (addTimeAway)
            totalTime += TimeFromLastSave;

        startOfflineTime = node[StartOfflineKey].LongOr(totalTime);
    }

    /// <summary>Calls back at once, unless the game has gone unverified for too long: then only after the server has answered.</summary>
    public void CheckOffline(Block? onSuccess)
    {
        if (valid)
            startOfflineTime = totalTime;

        var limit = moduleParams?.MaxOfflineTime ?? 0;
        if (valid || startOfflineTime == Never || limit == 0 || totalTime.Value - startOfflineTime < limit)
        {
            onSuccess.SafeInvoke();
            return;
        }

        chronometerUpdated += CheckAgain;
        Logger.Exception("ErrorAlert. TimeModule. Offline time exceeded.");
        VLGC.Features.Alerts().AddInitErrorAlert(ValidateTime);

        void CheckAgain(object? sender, ChronometerEventArgs outcome)
        {
            chronometerUpdated -= CheckAgain;
            CheckOffline(onSuccess);
        }
    }
}
