namespace Vorlane.Offers;

/// <summary>Something that may change running offers. A game derives its own.</summary>
public abstract class OfferLifetimeEvent
{
    /// <summary>Extra parameters for analytics; null until one is added.</summary>
    public Dictionary<string, string>? EventData { get; private set; }

    public void AddEventProperty(string key, string value) => (EventData ??= [])[key] = value;
}

/// <summary>An event that reaches one offer alone.</summary>
public abstract class SingleOfferLifetimeEvent(string? offerId) : OfferLifetimeEvent
{
    public string? OfferId { get; } = offerId;
}

/// <summary>The game has shown the offer.</summary>
public sealed class ViewOfferLifetimeEvent(string? offerId) : SingleOfferLifetimeEvent(offerId);

/// <summary>The player has closed the offer's window.</summary>
public sealed class CloseOfferLifetimeEvent(string? offerId) : SingleOfferLifetimeEvent(offerId);

/// <summary>The offer has been bought. Taking the price and granting the reward are the game's work.</summary>
public sealed class PurchaseLifetimeEvent(string? offerId) : SingleOfferLifetimeEvent(offerId);

/// <summary>The clock has counted a second.</summary>
public class TickLifetimeEvent(long currentTime, long totalTime) : OfferLifetimeEvent
{
    /// <summary>Unix seconds.</summary>
    public long CurrentTime { get; } = currentTime;

    /// <summary>Seconds since the first launch.</summary>
    public long TotalTime { get; } = totalTime;
}

/// <summary>The player is back; the other two times include the time away.</summary>
public sealed class OfflineTimeLifetimeEvent(long offlineTime, long currentTime, long totalTime) : TickLifetimeEvent(currentTime, totalTime)
{
    public long OfflineTime { get; } = offlineTime;
}
