using Vorlane.Chronometer;

namespace Vorlane.Utils;

/// <summary>
/// Calls back once, in the frame in which <see cref="TimeModule.TotalTime"/> has reached its end. It looks once a frame, after the
/// components' updates, and keeps nothing queued for the next frame, so a screen with a countdown that nothing shows may rest.
/// </summary>
public class Timer : IDisposable
{
    private const double EarliestEnd = 0.1;

    private readonly Action? callback;
    private double endTime;

    public Timer(double startTime, double endTime, Action? onElapsed)
    {
        StartTime = startTime;
        callback = onElapsed;
        SetTime(endTime);
        GameLoop.Updated += Check;
        GameLoop.Resetting += Dispose;
    }

    public double StartTime { get; }

    /// <summary>Set once the timer has elapsed. Moving the end does not clear it.</summary>
    public bool Stopped { get; set; }

    /// <summary>Whole seconds left.</summary>
    public long TimerValue => (long)Math.Max(0, endTime - TimeModule.TotalTime);

    public virtual bool Tick() => AssessTime();

    /// <summary>True when this call was the one that called back.</summary>
    public bool AssessTime()
    {
        if (Stopped || endTime > TimeModule.TotalTime)
            return false;
        Stopped = true;
        callback?.Invoke();
        return true;
    }

    public void SetTime(double newTime) => endTime = Math.Clamp(newTime, EarliestEnd, float.MaxValue);

    public void AddTime(double addTime) => SetTime(endTime + addTime);

    public void Reset() => SetTime(endTime);

    /// <summary>Makes the next check elapse the timer.</summary>
    public void Complete() => endTime = TimeModule.TotalTime;

    public void Dispose()
    {
        GameLoop.Updated -= Check;
        GameLoop.Resetting -= Dispose;
        GC.SuppressFinalize(this);
    }

    private void Check() => Tick();
}
