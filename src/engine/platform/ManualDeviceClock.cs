namespace Vorlane.Engine;

/// <summary>A device clock that moves only when told. Any thread may read it.</summary>
public sealed class ManualDeviceClock(DateTimeOffset start, TimeSpan sinceBoot = default) : DeviceClock
{
    private long passedTicks;

    public override TimeSpan SinceBoot => sinceBoot + Passed;

    private TimeSpan Passed => TimeSpan.FromTicks(Interlocked.Read(ref passedTicks));

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime() + Passed;

    public void Advance(TimeSpan time) => Interlocked.Add(ref passedTicks, time.Ticks);
}
