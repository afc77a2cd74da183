namespace Vorlane.Offers;

/// <summary>Something that may start offers. A game derives its own.</summary>
public abstract class OfferTriggerEvent;

/// <summary>The clock has counted a second.</summary>
public class TickTriggerEvent(long currentTime, long totalTime) : OfferTriggerEvent
{
    /// <summary>Unix seconds.</summary>
    public long CurrentTime { get; } = currentTime;

    /// <summary>Seconds since the first launch.</summary>
    public long TotalTime { get; } = totalTime;
}

/// <summary>The player is back, after a pause or a restart.</summary>
public sealed class OfflineTimeTriggerEvent(long offlineTime, long currentTime, long totalTime) : TickTriggerEvent(currentTime, totalTime)
{
    public long OfflineTime { get; } = offlineTime;
}
