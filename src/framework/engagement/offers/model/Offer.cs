namespace Vorlane.Offers;

/// <summary>One offer of the configuration: when it may start, how long it lasts, and what it sells to each kind of player.</summary>
public class Offer
{
    public string? Id { get; set; }

    public OfferType OfferType { get; set; }

    /// <summary>The key of the title's text.</summary>
    public string? Name { get; set; }

    /// <summary>The key of the description's text.</summary>
    public string? Description { get; set; }

    /// <summary>Without it an activation never expires.</summary>
    public bool DurationOn { get; set; } = true;

    /// <summary>Seconds, unless a seasonal trigger sets the end.</summary>
    public long DefaultDuration { get; set; }

    /// <summary>More than this must have passed since the last activation ended.</summary>
    public long? AwaitSecondsFromPrevious { get; set; }

    public OfferPlatformTypes PlatformTypes { get; set; } = OfferPlatformTypes.All;

    public bool EndOnClose { get; set; }

    public bool OneTimeActivation { get; set; }

    public bool OneTimePurchase { get; set; }

    public IReadOnlyList<OfferTrigger> Triggers => TriggerList;

    /// <summary>None means everywhere.</summary>
    public IReadOnlyList<OfferRegion> Regions => RegionList;

    public IReadOnlyList<FallbackOffer> Fallbacks => FallbackList;

    public IReadOnlyList<OfferItem> Items => ItemContainer.Items;

    protected List<OfferTrigger> TriggerList { get; } = [];

    protected List<OfferRegion> RegionList { get; } = [];

    protected List<FallbackOffer> FallbackList { get; } = [];

    protected OfferItemContainer ItemContainer { get; } = new();

    /// <summary>The item of that kind of player, or else the default one.</summary>
    public OfferItem? GetItemByUserType(OfferUserType userType) => ItemContainer.GetByTypeOrDefault(userType);

    /// <summary>A fallback that names the reason wins over one that takes any.</summary>
    public FallbackOffer? GetFallbackForReason(string reason) =>
        FallbackList.Find(fallback => fallback.ContainsReason(reason)) ?? FallbackList.Find(fallback => fallback.IsAnyReason);

    public void AddTrigger(OfferTrigger? trigger)
    {
        if (trigger is not null && !TriggerList.Contains(trigger))
            TriggerList.Add(trigger);
    }

    public void AddRegion(OfferRegion region)
    {
        if (!RegionList.Contains(region))
            RegionList.Add(region);
    }

    public void AddItem(OfferItem? item) => ItemContainer.AddItem(item);

    public void AddFallback(FallbackOffer? fallback)
    {
        if (fallback is not null)
            FallbackList.Add(fallback);
    }
}

/// <summary>A two-letter country code in upper case.</summary>
public readonly record struct OfferRegion(string? Region);

public static class OfferExtensions
{
    /// <summary>Seconds to the end of the offer's season, negative once that is over; without a season, the default duration.</summary>
    public static long CalculateOfferDuration(this Offer offer, long unixTime) =>
        offer.Triggers.OfType<SeasonalOfferTrigger>().FirstOrDefault() is { } season ? season.EndTime - unixTime : offer.DefaultDuration;
}
