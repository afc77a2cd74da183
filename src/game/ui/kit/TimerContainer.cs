using R3;
using Vorlane.Chronometer;
using Vorlane.Utils;

namespace Vorlane.Game.UI;

/// <summary>A countdown to a moment of <see cref="TimeModule.TotalTime"/>. Its object is shown only while it counts.</summary>
public sealed class TimerContainer : Component
{
    private const long SecondsInHour = 3600;

    private readonly TextInfo value;
    private Timer? timer;
    private long start;
    private long end;
    private long? shown;

    public TimerContainer(TextInfo value)
    {
        this.value = value;
        Own(Disposable.Create(StopTimer));
    }

    public Subject<Null?> OnComplete { get; } = new();

    /// <summary>Shows the share of the countdown that has passed.</summary>
    public Slider? ProgressBar { get; init; }

    public void StartTimer(long delay) => StartTimer(TimeModule.TotalTime, TimeModule.TotalTime + delay);

    /// <summary>Replaces a running countdown. One whose end has passed completes at once.</summary>
    public void StartTimer(long startTime, long completeTime)
    {
        StopTimer();
        if (TimeModule.TotalTime >= completeTime)
        {
            Complete();
            return;
        }

        (start, end, shown) = (Math.Max(0, startTime), completeTime, null);
        timer = new Timer(start, end, Complete);
        Object.Active = true;
        Refresh();
    }

    public void InstantComplete()
    {
        if (timer is not null)
            Complete();
    }

    protected override void OnUpdate() => Refresh();

    private void Refresh()
    {
        var remaining = Math.Max(0, end - TimeModule.TotalTime);
        if (timer is null || remaining == shown)
            return;

        shown = remaining;
        value.SetValue(remaining >= SecondsInHour ? DateUtils.SecondsToHHMMSS(remaining) : DateUtils.SecondsToMMSS(remaining));
        ProgressBar?.Value = 1 - ((float)remaining / Math.Max(1, end - start));
    }

    private void Complete()
    {
        StopTimer();
        OnComplete.OnNext(null);

        // A subscriber may have started the next countdown.
        Object.Active = timer is not null;
    }

    private void StopTimer()
    {
        timer?.Dispose();
        timer = null;
    }
}
