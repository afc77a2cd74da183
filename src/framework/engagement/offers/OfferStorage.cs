using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;
using Vorlane.Offers.Analytics;
using Vorlane.Offers.InApps;

namespace Vorlane.Offers;

/// <summary>The middle of the offers engine: it holds the offers and their state, and takes every event to the offers that it concerns.</summary>
public sealed class OfferStorage : IOfferStorage
{
    internal const string LogTag = "Offers";

    private readonly List<Offer> offers = [];
    private readonly List<OfferShopItem> shopItems = [];
    private readonly OfferCheckTimer timer = new();
    private readonly OfferStorageState state = new();
    private IFeatureStorage? features;
    private OfferProviderCollection? providers;
    private OfferActivationVerifier? verifier;
    private OfferLifetimeManager? lifetime;

    // An unreadable file withdraws nothing. Stopping its offers would spend the one-time ones, so they wait for a start that can read it.
    private bool isConfigured;

    public IReadOnlyList<Offer> Offers => offers;

    public IReadOnlyList<OfferShopItem> ShopItems => shopItems;

    public IReadOnlyList<OfferActivation> Activations => state.Activations;

    public IReadOnlyList<OfferActivationHistory> ActivationHistories => state.ActivationHistories;

    public Offer? FindOfferById(string? id) => offers.Find(offer => offer.Id == id);

    public OfferActivation? FindActivationById(string? id) => state.GetActivationById(id);

    public OfferActivationHistory? FindHistoryById(string? id) => state.GetHistoryById(id);

    public OfferShopItem? FindShopItemByName(string? name) => shopItems.Find(item => item.Name == name);

    public OfferItem? FindOfferItemByActivation(OfferActivation activation) => FindOfferById(activation.Id)?.GetItemByUserType(activation.UserType);

    public OfferShopItem? FindShopItemByActivation(OfferActivation activation) =>
        FindOfferItemByActivation(activation) is { BoundToShopItem: true } item ? FindShopItemByName(item.ShopItemName) : null;

    public void Inject(IFeatureStorage storage)
    {
        features = storage;
        providers = new(new OfferUserTypeHelper(storage.KUVO()), new PlatformTypeHelper(), new RegionHelper(), new TimeHelper(storage.Chronometer()));
    }

    /// <summary>Reads the offers, catches up with the time away, and answers the object that raises the offer events from now on.</summary>
    /// <exception cref="InvalidOperationException">It was called before, or <see cref="Inject"/> was not.</exception>
    public OfferLifetimeManager Initialize(IAnalyticsAdapter? analyticsAdapter, OfferServiceCollection services, string? configuration)
    {
        if (features is null || providers is null || lifetime is not null)
            throw new InvalidOperationException("Offers are initialised once, after the framework has started.");

        var analytics = new AnalyticsHelper(features.CoreDefaults(), analyticsAdapter, providers.TimeProvider);
        verifier = new OfferActivationVerifier(this, services.ActivationVerifier, providers, features.Localization());
        lifetime = new OfferLifetimeManager(state, services.LifetimeManager, providers.TimeProvider, analytics);
        Parse(configuration, services);
        if (isConfigured)
            CheckVersion(lifetime);

        timer.RaisedLifetimeEvent += (_, e) => ProcessLifetimeEvent(e.LifetimeEvent);
        timer.RaisedTriggerEvent += (_, e) => ProcessTriggerEvent(e.TriggerEvent);
        timer.StartTimer(features.Save().SaveManager, features.Chronometer());
        RefreshActivations();
        return lifetime;
    }

    /// <summary>Starts, in the configuration's order, each offer that the event triggers, or its fallback.</summary>
    public void ProcessTriggerEvent(OfferTriggerEvent? triggerEvent)
    {
        foreach (var offer in offers.Where(offer => offer.Triggers.Any(trigger => trigger.TriggersOnEvent(triggerEvent))))
        {
            if (verifier?.CanActivateOfferOrFallback(offer) is (true, { } chosen, var userType))
                lifetime?.ActivateOffer(chosen, userType);
        }
    }

    public void ProcessLifetimeEvent(OfferLifetimeEvent? lifetimeEvent)
    {
        foreach (var (offer, activation, history) in Running())
        {
            if (lifetimeEvent is not SingleOfferLifetimeEvent single || single.OfferId == activation.Id)
                lifetime?.ProcessEvent(lifetimeEvent, offer, activation, history);
        }
    }

    /// <summary>Lets the game judge every running offer.</summary>
    public void RefreshActivations()
    {
        foreach (var (offer, activation, history) in Running())
            lifetime?.CheckActivation(offer, activation, history);
    }

    public JsonData ToJson() => state.ToJson();

    public void PopulateWithJson(JsonData node)
    {
        if (node.HasValue)
            state.FromJson(node);
    }

    private static IEnumerable<JsonData> Entries(JsonData list)
    {
        foreach (var entry in list.Elements)
        {
            if (entry.IsObject)
                yield return entry;
            else
                Logger.Warning(LogTag, $"Skipped an entry that is not an object: {entry}");
        }
    }

    // Handlers may end activations in the middle of a pass, so it walks a copy and passes over those that have gone.
    private IEnumerable<(Offer? Offer, OfferActivation Activation, OfferActivationHistory? History)> Running() =>
        from activation in Activations.ToArray()
        where isConfigured && Activations.Contains(activation)
        select (FindOfferById(activation.Id), activation, FindHistoryById(activation.Id));

    private void Parse(string? configuration, OfferServiceCollection services)
    {
        var root = JsonData.Parse(configuration);
        isConfigured = root.IsObject;
        if (!isConfigured)
            Logger.Error(LogTag, "The offers file is missing or unreadable, so there are no offers.");

        offers.AddRange(Entries(root["offers"]).Select(entry => services.OfferFactory.Create(entry.ToString())).OfType<Offer>());
        shopItems.AddRange(Entries(root["iaps"])
            .Select(entry => services.ShopItemFactory is { } factory ? factory.Create(entry.ToString()) : new OfferShopItem(entry))
            .OfType<OfferShopItem>());
    }

    // The end times of another version's state cannot be trusted.
    private void CheckVersion(OfferLifetimeManager manager)
    {
        if (state.Version == OfferStorageState.CurrentVersion)
            return;

        foreach (var (offer, activation, history) in Running())
        {
            if (offer is null or { DurationOn: true })
                manager.StopOffer(offer, activation, history);
        }

        state.Version = OfferStorageState.CurrentVersion;
    }
}
