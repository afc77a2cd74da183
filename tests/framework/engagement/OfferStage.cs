using Vorlane.GameCore.Features.Offers;
using Vorlane.GameCore.Json;
using Vorlane.Offers;

namespace Vorlane.Framework.Tests.Engagement;

/// <summary>The offers feature on the real clock and save, with a small game that has one trigger and one event of its own.</summary>
public abstract class OfferStage : EngagementStage
{
    /// <summary>The game's trigger, which fires on a <see cref="Knock"/>.</summary>
    protected const string OnKnock = """ "triggers": [{"type": 12}] """;

    protected OffersFeature Offers { get; private set; } = new(new());

    protected TestGame Game { get; } = new();

    /// <summary>The offer events so far, such as "activated a".</summary>
    protected List<string> Events { get; } = [];

    protected IEnumerable<string?> Running => Offers.Storage.Activations.Select(activation => activation.Id);

    /// <summary>An offer that passes every check, with these members added or laid over it.</summary>
    protected static string Offer(string id, string members) =>
        $$"""{"id": "{{id}}", "name": "CANCEL", "description": "CANCEL", "duration": 100, "items": [{"reward": 1}], {{members}}}""";

    protected void LaunchWith(params string[] offers) => LaunchOn($$"""{"offers": [{{string.Join(',', offers)}}]}""");

    protected void LaunchOn(string file, Action? beforeInitialize = null)
    {
        Publish("offers_defaults.json", file);
        LaunchWithAnalytics(_ => [Offers = new OffersFeature(new())]);
        Offers.OfferActivated += (_, e) => Events.Add($"activated {e.Activation.Id}");
        Offers.OfferPurchased += (_, e) => Events.Add($"purchased {e.Activation.Id}");
        Offers.OfferExpired += (_, e) => Events.Add($"expired {e.Activation.Id}");
        Offers.OfferStopped += (_, e) => Events.Add($"stopped {e.Activation.Id}");
        beforeInitialize?.Invoke();
        Offers.Initialize(new() { OfferFactory = Game, LifetimeManager = Game, ActivationVerifier = Game });
    }

    protected void KnockOnce() => Offers.RegisterTriggerEvent(new Knock());

    protected sealed class Knock : OfferTriggerEvent;

    protected sealed class GiveUp : OfferLifetimeEvent;

    /// <summary>It refuses an offer named "vetoed", and stops every offer on <see cref="GiveUp"/> or, when told to, on a refresh.</summary>
    protected sealed class TestGame
        : OfferBuilder<Offer, TestGame>, IOfferFactory, IOfferTriggerFactory, IOfferRewardFactory, IOfferReward, IOfferActivationVerifier, IOfferLifetimeManager
    {
        public TestGame() => WithTriggerFactory(new OfferTriggerFactory(this)).WithRewardFactory(this);

        public bool StopsOnRefresh { get; set; }

        public int Priority => 1;

        public Offer? Create(string offerData) => FromData(offerData).Build();

        OfferTrigger? IOfferTriggerFactory.Create(string? triggerData) => JsonData.Parse(triggerData)["type"].AsInt == 12 ? new KnockTrigger() : null;

        IOfferReward IOfferRewardFactory.Create(string rewardData) => this;

        public OfferActivationCheckResult CanActivateOffer(Offer offer, OfferProviderCollection providers) => new(offer.Id == "vetoed" ? "Veto" : null);

        public LifetimeCommand? CheckActivation(Offer offer, OfferActivation activation) => StopsOnRefresh ? new(LifetimeCommandType.Stop) : null;

        public LifetimeCommand? ProcessEvent(OfferLifetimeEvent? lifetimeEvent, Offer offer, OfferActivation activation) =>
            lifetimeEvent is GiveUp ? new(LifetimeCommandType.Stop) : null;

        protected override Offer CreateOfferInstance() => new();
    }

    private sealed class KnockTrigger() : OfferTrigger((OfferTriggerType)12)
    {
        public override bool TriggersOnEvent(OfferTriggerEvent? triggerEvent) => triggerEvent is Knock;
    }
}
