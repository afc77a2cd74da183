using R3;
using Vorlane.Game.Configs.Models;
using Vorlane.Game.Managers.Data.Offers;
using Vorlane.Game.Offers;
using Vorlane.Game.Save;
using Vorlane.Game.Save.Shop;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Offers;
using Vorlane.Offers;

namespace Vorlane.Game.Shop;

/// <summary>Connects the game to the offers engine: it tells the engine of the player's progress, and the screens of the engine's offers.</summary>
public sealed class OffersManager(GameWorld world) : IOfferActivationVerifier, IOfferLifetimeManager
{
    private readonly Subject<OfferChange> offerChanged = new();
    private readonly OffersFeature feature = VLGC.Features.Require<OffersFeature>();

    public Observable<OfferChange> OfferChanged => offerChanged;

    public OffersState State { get; } = OffersLoader.Load();

    public IOfferStorage Storage => feature.Storage;

    /// <summary>Starts the engine. It must come before the shop's own, which lists the offers' store items.</summary>
    public void PostInit()
    {
        feature.Initialize(new OfferServiceCollection
        {
            OfferFactory = new ShopOfferFactory(),
            ShopItemFactory = new OfferShopItemFactory(),
            ActivationVerifier = this,
            LifetimeManager = this,
        });
        feature.OfferActivated += (_, change) => Publish(OfferChangeType.Activated, change);
        feature.OfferExpired += (_, change) => Publish(OfferChangeType.Expired, change);
        feature.OfferStopped += (_, change) => Publish(OfferChangeType.Stopped, change);
        world.ShoppingManager.AddOfferItems(Storage.ShopItems.OfType<OfferShopItem>());
        Saves.Instance.OnSave.Subscribe(_ => OffersLoader.Save(State));

        feature.RegisterTriggerEvent(new SessionCountTriggerEvent(VLGC.Features.CoreDefaults().SessionsCount));
        world.StoryState.ChaptersPassed.Subscribe(count => feature.RegisterTriggerEvent(new StoryChapterEndTriggerEvent(count)));
    }

    /// <summary>The running offers that the menu lists, or those that it does not.</summary>
    public IEnumerable<OfferActivation> GetActivations(bool defaultRenderOn)
    {
        Log.Info($"GetActivations{Storage.Activations.Count}");
        return Storage.Activations.Where(activation => (Storage.FindOfferById(activation.Id) as ShopOffer)?.DefaultRenderOn == defaultRenderOn);
    }

    public OfferActivation? GetActivation(string id) => Storage.FindActivationById(id);

    public ShopOfferItem? GetOfferItem(OfferActivation activation) => Storage.FindOfferItemByActivation(activation) as ShopOfferItem;

    /// <summary>On the clock's total time.</summary>
    public static long GetOfferEndTime(OfferActivation activation) => activation.EndTime;

    public void ReportOfferView(OfferActivation activation)
    {
        var view = new ViewOfferLifetimeEvent(activation.Id);
        view.AddEventProperty("", "");
        feature.RegisterLifetimeEvent(view);
    }

    public void ReportOfferClose(OfferActivation activation) => feature.RegisterLifetimeEvent(new CloseOfferLifetimeEvent(activation.Id));

    /// <summary>The game adds no check to the engine's.</summary>
    public OfferActivationCheckResult CanActivateOffer(Offer offer, OfferProviderCollection providers) => OfferActivationCheckResult.CanActivate;

    /// <summary>Stops an offer that has nothing for this player.</summary>
    public LifetimeCommand? CheckActivation(Offer offer, OfferActivation activation) =>
        offer.GetItemByUserType(activation.UserType) is ShopOfferItem ? null : new LifetimeCommand(LifetimeCommandType.Stop);

    public LifetimeCommand? ProcessEvent(OfferLifetimeEvent? lifetimeEvent, Offer offer, OfferActivation activation) =>
        CheckActivation(offer, activation);

    private void Publish(OfferChangeType type, OfferEventArgs change) =>
        offerChanged.OnNext(new OfferChange(type, change.Offer as ShopOffer, change.Activation));
}
