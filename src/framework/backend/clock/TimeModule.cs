using Vorlane.Utils;

namespace Vorlane.Chronometer;

/// <summary>
/// The process's clock, in whole seconds. It takes the time from a server and then counts on by itself,
/// so setting the device's date moves nothing.
/// </summary>
public sealed partial class TimeModule
{
    private readonly TimeModuleParams? moduleParams;
    private readonly ChronometerBehaviour chronometer;
    private ChronometerEventHandler? chronometerUpdated;
    private ChronometerTickEventHandler? ticked;
    private bool valid;
    private long serverTime;
    private long spendedTime;
    private long sessionTime;
    private long afterResumeTime;
    private PLong totalTime = 0;
    private PLong oldSessionsOnlineTime = 0;
    private float timer;

    static TimeModule() => GameLoop.Resetting += () => Instance = null;

    private TimeModule(TimeModuleParams? moduleParams)
    {
        this.moduleParams = moduleParams;
        chronometer = Scenes.Keep("~~Chronometer Feature", new ChronometerBehaviour(this, moduleParams));
    }

    /// <summary>Raised with the outcome of every request for the time, and when a long pause ends its validity.</summary>
    public static event ChronometerEventHandler? ChronometerUpdated
    {
        add => InstanceOrWarn?.chronometerUpdated += value;
        remove => InstanceOrWarn?.chronometerUpdated -= value;
    }

    public static event ChronometerTickEventHandler? Ticked
    {
        add => InstanceOrWarn?.ticked += value;
        remove => InstanceOrWarn?.ticked -= value;
    }

    public static TimeModule? Instance { get; private set; }

    public static bool IsInitiated => Instance is not null;

    /// <summary><see cref="ActualTime"/> rests on an answer of the server.</summary>
    public static bool IsValid => Instance is { valid: true };

    /// <summary>The game is allowed to run without a valid time; it does not say that it is doing so.</summary>
    public static bool IsOffline => Instance is { moduleParams.WorkWithoutInternet: true };

    /// <summary>Unix seconds: the server's while <see cref="IsValid"/>, else the device's.</summary>
    public static long ActualTime => IsValid ? ServerTime + SpendedTime : DateUtils.UnixTimestamp(Device.UtcNow);

    /// <summary>Seconds since the first launch, the time away included. Timers that outlive the process are measured on it.</summary>
    public static long TotalTime => Instance?.totalTime.Value ?? 0;

    public static long SessionTime => Instance?.sessionTime ?? 0;

    public static long AfterResumeTime => Instance?.afterResumeTime ?? 0;

    /// <summary>The server's last answer; 0 when there is none.</summary>
    public static long ServerTime => Instance?.serverTime ?? 0;

    /// <summary>Seconds counted since the server's last answer.</summary>
    public static long SpendedTime => Instance?.spendedTime ?? 0;

    /// <summary>Seconds counted in all sessions together.</summary>
    public static long OnlineTime => (Instance?.oldSessionsOnlineTime.Value ?? 0) + SessionTime;

    public static long TimeSinceSystemStartup => (long)Device.TimeSinceBoot.TotalSeconds;

    private static TimeModule? InstanceOrWarn
    {
        get
        {
            if (Instance is null)
                Log.Warning("Перед работой с хронометром вызови 'TimeModule.Init()'");

            return Instance;
        }
    }

    public static void Init(TimeModuleParams? moduleParams)
    {
        if (IsInitiated)
        {
            Log.Warning("Повторная попытка инициализировать Хронометр. Не надо так.");
            return;
        }

        Instance = new TimeModule(moduleParams);
    }

    /// <summary>Asks the server; <see cref="ChronometerUpdated"/> tells how it went.</summary>
    public static void Validate() => InstanceOrWarn?.ValidateTime();

    /// <summary>
    /// Hands the telling of pauses (true) and resumes (false) to the caller; the clock stops listening to the engine.
    /// Only the first caller gets it.
    /// </summary>
    public static Block<bool>? RequestPauseHandler()
    {
        if (InstanceOrWarn?.chronometer is not { IsDestroyed: false, PauseFromExternal: false } behaviour)
            return null;

        behaviour.PauseFromExternal = true;
        return behaviour.OnExternalPause;
    }

    public static void Unload()
    {
        Instance?.chronometer.Object.Destroy();
        Instance = null;
    }

    public void ValidateTime()
    {
        valid = false;
        if (chronometer.IsDestroyed)
        {
            Log.Warning("Внутренняя ошибка - сообщите разработчикам");
            Raise(ChronometerEventType.InternalError);
            return;
        }

        chronometer.RequestServerTime();
    }

    public void ResetSessionTime()
    {
        oldSessionsOnlineTime += sessionTime;
        sessionTime = 0;
    }

    public void ResetAfterResumeTime() => afterResumeTime = 0;

    internal void SetServerTime(long time) => Restart(time, ChronometerEventType.Validated);

    internal void ServerNotAvailable() =>
        Restart(0, IsOffline ? ChronometerEventType.ValidatedOffline : ChronometerEventType.ServerNotAvailable);

    internal void ServerAnswerNotCorrect() =>
        Restart(0, IsOffline ? ChronometerEventType.ValidatedOffline : ChronometerEventType.ServerAnswerNotCorrect);

    internal void Invalidate()
    {
        serverTime = 0;
        valid = false;
        Raise(ChronometerEventType.Invalidated);
    }

    /// <summary>The real seconds until the clock counts its next second.</summary>
    internal double SecondsToNextTick => 1 - timer;

    internal void Tick(float seconds, bool offline)
    {
        timer += seconds;
        if (timer < 1)
            return;

        var whole = (long)timer;
        timer -= whole;
        spendedTime += whole;
        sessionTime += whole;
        afterResumeTime += whole;
        totalTime += whole;
        ticked?.Invoke(this, new ChronometerTickEventArgs(whole, ActualTime, TotalTime, offline));
    }

    private void Restart(long time, ChronometerEventType outcome)
    {
        valid = outcome == ChronometerEventType.Validated;
        serverTime = time;
        spendedTime = 0;
        timer = 0;
        Raise(outcome);
    }

    private void Raise(ChronometerEventType outcome) => chronometerUpdated?.Invoke(this, new ChronometerEventArgs(outcome));
}
