/*
 * Builds an offer from JSON text with chained calls. FromData parses the text and creates an empty
 * offer, the steps copy one part of the JSON each into it, and Build runs them all unless that is
 * switched off. The offer and its parsed root are shared by all the steps and replaced by the next
 * FromData, while the factories and the parse switch stay, so one configured builder can read many
 * offers.
 */
using Vorlane.GameCore.Json;
using Vorlane.GameCore.Libs.JsonNet;

namespace Vorlane.Offers;

/// <summary>Reads offers one by one: <see cref="FromData"/>, then any steps of the game's own, then <see cref="Build"/>.</summary>
public abstract class OfferBuilder<TOffer, TBuilder>
    where TOffer : Offer
    where TBuilder : OfferBuilder<TOffer, TBuilder>
{
    /// <summary>
    /// Null until FromData succeeds and again after Clear; the steps reach it through Offer, which
    /// throws while it is null.
    /// </summary>
    private TOffer? offer;
    private IOfferTriggerFactory? triggerFactory;
    private IOfferItemFactory? itemFactory;
    private IOfferRewardFactory? rewardFactory;

    /// <summary>When off, <see cref="Build"/> runs none of the steps.</summary>
    public bool ParseOnBuild { get; private set; } = true;

    /// <summary>
    /// False means that AddItems can add nothing, as every entry would come out null.
    /// </summary>
    public bool CanCreateItems => itemFactory is not null || rewardFactory is not null;

    /// <summary>The offer that is being built.</summary>
    protected TOffer Offer => offer ?? throw new InvalidOperationException($"Call {nameof(FromData)} first.");

    protected string? OfferData { get; private set; }

    protected JsonData RootToken { get; private set; } = JsonData.Absent;

    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public virtual TBuilder FromData(string offerData)
    {
        // Clearing first means that a text that fails leaves no earlier offer behind for Build to
        // return.
        Clear();
        if (JsonData.Parse(offerData) is not { IsObject: true } root)
            throw new FormatException($"An offer must be a JSON object: {offerData}");

        (OfferData, RootToken) = (offerData, root);
        offer = CreateOfferInstance();
        // The cast holds only if a subclass names itself as TBuilder.
        return (TBuilder)this;
    }

    /// <summary>
    /// Null when no offer has been read. The offer stays in the builder afterwards, so a second
    /// call returns the same object.
    /// </summary>
    public virtual TOffer? Build()
    {
        if (offer is not null && ParseOnBuild)
            SetBaseInfo().SetFallbacks().SetPlatforms().AddTriggers().AddRegions().AddItems();
        return offer;
    }

    /// <summary>
    /// Drops the offer and its data but keeps the factories and ParseOnBuild.
    /// </summary>
    public virtual void Clear() => (offer, OfferData, RootToken) = (null, null, JsonData.Absent);

    public TBuilder WithParseOnBuild(bool parseOnBuild) => Step(() => ParseOnBuild = parseOnBuild);

    public TBuilder WithTriggerFactory(IOfferTriggerFactory? factory) => Step(() => triggerFactory = factory);

    public TBuilder WithItemFactory(IOfferItemFactory? factory) => Step(() => itemFactory = factory);

    /// <summary>Used only when there is no item factory.</summary>
    public TBuilder WithRewardFactory(IOfferRewardFactory? factory) => Step(() => rewardFactory = factory);

    public TBuilder SetBaseInfo()
    {
        Offer.Id = RootToken["id"].StringOr(null);
        Offer.OfferType = RootToken["type"].EnumValueOrDefault<OfferType>();
        Offer.Name = RootToken["name"].StringOr(null);
        Offer.Description = RootToken["description"].StringOr(null);
        Offer.DurationOn = RootToken["duration_on"].BoolOr(true);
        Offer.DefaultDuration = RootToken["duration"].AsLong;
        // Read as nullable so that no waiting time stays distinct from a wait of zero.
        Offer.AwaitSecondsFromPrevious = RootToken["time_between_offers"].ValueOrDefault<long?>();
        Offer.EndOnClose = RootToken["end_on_close"].AsBool;
        Offer.OneTimeActivation = RootToken["one_time_activation"].AsBool;
        Offer.OneTimePurchase = RootToken["one_time_purchase"].AsBool;
        return (TBuilder)this;
    }

    /// <summary>
    /// Entries that are not objects become null, and AddFallback skips them.
    /// </summary>
    public TBuilder SetFallbacks() => ForEach("fallback_offers", entry => Offer.AddFallback(FallbackOffer.FromJson(entry)));

    /// <summary>A list that names no known platform leaves the offer on all of them.</summary>
    public TBuilder SetPlatforms()
    {
        // Joins the flags with OR: Android (1) and IOS (2) give 3, and an unknown name adds 0.
        var named = RootToken["platforms"].Elements
            .Aggregate(OfferPlatformTypes.None, (all, entry) => all | entry.EnumValueOrDefault<OfferPlatformTypes>());
        if (named != OfferPlatformTypes.None)
            Offer.PlatformTypes = named;
        return (TBuilder)this;
    }

    /// <summary>
    /// Without a factory, or when it answers null, the entry is skipped.
    /// </summary>
    public TBuilder AddTriggers() => ForEach("triggers", entry => Offer.AddTrigger(triggerFactory?.Create(entry.ToString())));

    public TBuilder AddRegions() => ForEach("regions", entry =>
    {
        // An empty entry must not be added: a list with anything in it no longer means everywhere.
        if (entry.AsString is { Length: > 0 } region)
            Offer.AddRegion(new OfferRegion(region));
    });

    /// <summary>
    /// The item factory gets the whole entry and decides alone. When two entries name the same kind
    /// of player, the container keeps the first.
    /// </summary>
    public TBuilder AddItems() =>
        ForEach("items", entry => Offer.AddItem(itemFactory is null ? ItemWithReward(entry) : itemFactory.Create(entry.ToString())));

    /// <summary>
    /// Must return a new object each time, or the lists of two offers would run together.
    /// </summary>
    protected abstract TOffer CreateOfferInstance();

    /// <summary>
    /// An object or array is passed on as JSON, a string as its bare text. An entry with no reward
    /// text, no factory or a refused reward gives no item at all, even if its price and name are
    /// valid.
    /// </summary>
    private OfferItem? ItemWithReward(JsonData entry)
    {
        var node = entry["reward"];
        var text = node.IsObject || node.IsArray ? node.ToString() : node.AsString;
        return text.Length > 0 && rewardFactory?.Create(text) is { } reward ? new OfferItem(entry) { Reward = reward } : null;
    }

    private TBuilder ForEach(string key, Action<JsonData> read)
    {
        foreach (var entry in RootToken[key].Elements)
            read(entry);
        return (TBuilder)this;
    }

    private TBuilder Step(Action change)
    {
        change();
        return (TBuilder)this;
    }
}
