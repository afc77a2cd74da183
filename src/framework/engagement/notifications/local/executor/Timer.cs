namespace Vorlane.Notifications.Common;

public interface ITimer : IDisposable
{
    bool Elapsed { get; }
}

public interface ITimerProvider
{
    /// <summary>Null once the provider can no longer count.</summary>
    ITimer? StartTimer(float time);
}

public interface ITimerManager : ITimerProvider
{
    void OnTimerDispose(ITimer timer);
}

/// <summary>A countdown in seconds, which its parent ticks until it is disposed of.</summary>
public sealed class Timer(ITimerManager parent, float timeLeft) : ITimer
{
    public bool Elapsed => timeLeft <= 0;

    /// <summary>Seconds of scaled time.</summary>
    public float TimeLeft => timeLeft;

    public void Tick(float deltaTime)
    {
        if (!Elapsed)
            timeLeft -= deltaTime;
    }

    public void Dispose() => parent.OnTimerDispose(this);
}
