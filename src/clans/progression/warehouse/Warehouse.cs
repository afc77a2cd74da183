using Vorlane.Clans.Analytics;
using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Model.Chat;
using Vorlane.Clans.Modules;
using Vorlane.Clans.ResourceShare;
using Vorlane.Clans.Settings;
using Vorlane.GameCore;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.Resources;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.Save;

namespace Vorlane.Clans.Model.Warehouse;

/// <summary>
/// Resources that clan mates ask each other for: a request to the clan, gifts to others' requests, and the gifts to one's own, taken
/// from the server and handed to the game. Nothing here is reset when the player leaves the clan.
/// </summary>
public sealed class Warehouse(ClanCore core, WarehouseConfig config, IFeatureStorage features) : ClanModule, IWarehouse
{
    /// <summary>The most gift ids that one take carries.</summary>
    public const int MaxIncomeDonationGrab = 90;

    private const string LogTag = nameof(Warehouse);

    private readonly WarehouseState state = new(core, config);
    private ResourceCache? resourceCache;
    private IAnalyticsAdapter? analytics;

    /// <summary>The server took a request.</summary>
    public event Block? OnResourceRequested;

    /// <summary>A check with the server found nothing, or took everything it found.</summary>
    public event Block? OnValidate;

    /// <summary>The last held gift went to the game.</summary>
    public event Block? OnIncomingDonationsEmpty;

    public override string SaveKey => "wrhs";

    public IWarehouseState State => state;

    /// <summary>Server time after which the gifts are checked again.</summary>
    public long InvalidationTime => state.InvalidateTime;

    public WarehouseAdditionalBadges? WarehouseBadges => core.State.PlayerBadges?.WarehouseBadges;

    private IGameAdapter? Game => core.State.Game;

    private IReadOnlyList<GameResource> Resources => resourceCache?.Resources ?? [];

    public override void OnGameConnected()
    {
        if (resourceCache is not null)
            return;
        resourceCache = new ResourceCache(Game?.CreateResourceList());
        analytics = core.State.Analytics;
    }

    public bool IsRequestAvailableByTime() => IsRequestAvailableByTime(core.ActualTime);

    public bool IsRequestAvailableByTime(long actualTime) => actualTime >= state.RequestBlockingTime;

    public List<GameResource> GenerateAvailableResourcesList() => [.. Resources.Where(resource => Game?.IsAvailableResource(resource) == true)];

    public GameResource? GetResourceWithTypeById(int resourceType, long resourceId) =>
        Resources.FirstOrDefault(resource => resource.Type == resourceType && resource.Id == resourceId);

    public double GetCurrentAmountOfResources(GameResource resource) => Game?.GetCurrentAmountOfResources(resource) ?? 0;

    public double GetRequestingAmountOfResources(GameResource resource) => Game?.GetRequestingAmountOfResources(resource) ?? 0;

    public bool IsAvailableResource(int resourceType, long resourceId) => Game?.IsAvailableResource(resourceType, resourceId) == true;

    /// <summary>Asks the clan; once the server takes it, no other request until "block_request_interval" has passed.</summary>
    public void RequestResource(GameResource? resource, double amount, Block? onSuccess, FailBlock? onFail)
    {
        var now = core.ActualTime;
        if (resource is null || amount < 0 || now < state.RequestBlockingTime)
        {
            onFail.SafeInvoke();
            return;
        }

        core.RequestResource(resource.Type, resource.Id, amount, answer =>
        {
            if (!answer.IsSuccess)
            {
                onFail.SafeInvoke();
                return;
            }

            state.RequestBlockingTime = now + config.BlockRequestInterval;
            state.RequestsCount++;
            AnalyticsExtension.AddClanResourceRequestsCountToUserProfile(analytics, state.RequestsCount);
            WarehouseBadges?.UpdateRequestBadgeProgress(1);
            OnResourceRequested.SafeInvoke();
            onSuccess.SafeInvoke();
        }, onFail);
    }

    /// <summary>
    /// Gives a share of a clan mate's request from the player's stock, for a reward in soft currency. The stock is taken only once the server has
    /// taken the gift; a refusal by the server bars further gifts to that request until its record expires.
    /// </summary>
    public void SendResource(ClanChatFeedItem? feedItem, Block<ResourceTransition>? onSuccess, FailBlock? onFail, Block<double>? onCurrencyAdded)
    {
        if (feedItem?.Info is not { } info || !CanDonate(info.RequestId))
        {
            onFail.SafeInvoke((long)GiveResourceRequestError.Other, null);
            return;
        }

        var amount = CalculateGiveDonationAmount(info);
        if (Game?.CanSpendResource(info.ResourceType, info.ResourceId, amount) != true)
        {
            onFail.SafeInvoke((long)GiveResourceRequestError.NotEnoughResource, null);
            return;
        }

        core.SendResource(info.RequestId, info.ResourceType, info.ResourceId, amount, transition =>
        {
            // The game's side first: it saves at the end of the frame, so the stock, the reward and the record land in one save.
            var game = Game!;
            game.SpendResource(info.ResourceType, info.ResourceId, amount);
            var reward = game.CoinsPerSecond * config.ResourceRequestRewardCPSMultiplier;
            if (game.AddSoftCurrency(reward))
                onCurrencyAdded.SafeInvoke(reward);
            var record = GetOutcomingDonation(info.RequestId);
            record.Set(record.Count + 1, core.ActualTime);
            WarehouseBadges?.UpdateRequestAnswerBadgeProgress(1);
            onSuccess.SafeInvoke(transition);
        }, (code, message) =>
        {
            if (code >= 0)
                GetOutcomingDonation(info.RequestId).Set(config.ResourceDonationMaxCount, core.ActualTime);
            onFail.SafeInvoke(code, message);
        });
    }

    public bool CanDonate(string requestId) => state.FindOutcoming(requestId) is not { } record || record.Count < config.ResourceDonationMaxCount;

    /// <summary>One gift's share of the request, never below 1.</summary>
    public double CalculateGiveDonationAmount(ClanChatFeedInfo? info) => info is null
        ? 0
        : Math.Max(Math.Floor(info.Value * config.ResourceRequestCommonMultiplier / config.ResourceDonationMaxCount), 1);

    public OutcomingDonation GetOutcomingDonation(string requestId) => state.FindOutcoming(requestId) ?? state.AddOutcoming(requestId);

    public bool HasIncomingDonation(IncomingDonation donation) => state.Holds(donation);

    /// <summary>False, keeping the gift, when it is not held or the game refuses it.</summary>
    public bool SendIncomingDonationToGame(IncomingDonation donation)
    {
        if (!state.Holds(donation) || Game?.AddResource(donation.ResourceType, donation.ResourceId, donation.Value) != true)
            return false;
        state.Release(donation);
        if (!state.HasIncomingDonations)
            OnIncomingDonationsEmpty.SafeInvoke();
        return true;
    }

    /// <summary>Those the game refuses stay held, in place.</summary>
    public void SendAllIncomingDonationsToGame()
    {
        if (!state.HasIncomingDonations)
            return;
        foreach (var donation in state.IncomingDonations.ToList())
        {
            if (Game?.AddResource(donation.ResourceType, donation.ResourceId, donation.Value) == true)
                state.Release(donation);
        }

        if (!state.HasIncomingDonations)
            OnIncomingDonationsEmpty.SafeInvoke();
    }

    /// <summary>
    /// Finds the gifts to the player's requests and takes them, at most <see cref="MaxIncomeDonationGrab"/> at a time, all at once. Each batch
    /// is kept as soon as the server confirms it, so that a failed one neither loses the others nor is kept itself; any failure fails the
    /// check and makes the next one due at once. The gifts asked for are saved before the request leaves: one that a later check no longer
    /// finds waiting was taken by a request whose answer was lost, with the game that sent it, and is held then.
    /// </summary>
    public void ValidateWithServer(Block? onSuccess, FailBlock? onFail)
    {
        state.InvalidateTime = core.ActualTime + config.InvalidateInterval;
        core.CheckIncomingDonations(requests =>
        {
            var waitingGifts = requests.SelectMany(request => request.Donations).ToList();
            TakeLostAnswers(waitingGifts);
            var gathered = waitingGifts.Where(donation => !state.Settled(donation.Id)).ToList();
            if (gathered.Count == 0)
            {
                Validated(onSuccess);
                return;
            }

            foreach (var donation in gathered)
                state.Ask(donation);
            Save();
            var batches = gathered.Chunk(MaxIncomeDonationGrab).ToList();
            var (waiting, failed) = (batches.Count, false);
            foreach (var batch in batches)
            {
                core.GrabIncomingDonations([.. batch.Select(donation => donation.Id)], answer =>
                {
                    waiting--;
                    if (answer.IsSuccess)
                    {
                        IncomeDonationsGrabbed(batch);
                    }
                    else
                    {
                        failed = true;
                        state.InvalidateTime = 0;
                    }

                    if (waiting > 0)
                        return;
                    if (failed)
                        onFail.SafeInvoke();
                    else
                        Validated(onSuccess);
                });
            }
        }, (code, message) =>
        {
            Logger.Log(LogTag, $"Validate: {code}; {message}");
            state.InvalidateTime = 0;
            onFail.SafeInvoke();
        });
    }

    /// <summary>Checks only when due; otherwise fails with -1.</summary>
    public void TryToValidateWithServer(Block? onSuccess, FailBlock? onFail)
    {
        if (state.InvalidateTime < core.ActualTime)
            ValidateWithServer(onSuccess, onFail);
        else
            onFail.SafeInvoke();
    }

    /// <summary>Drops the taken gifts that waited too long, once some may have.</summary>
    public void ValidateIncomingDonations()
    {
        var now = core.ActualTime;
        if (now >= state.ClearIncomingTime)
            state.CheckIncomeDonationsForRemoving(now);
    }

    public override JsonData ToJson() => state.ToJson();

    public override void FromJson(JsonData data) => state.FromJson(data, core.ActualTime);

    private void Validated(Block? onSuccess)
    {
        state.InvalidateTime = core.ActualTime + config.InvalidateInterval;
        onSuccess.SafeInvoke();
        OnValidate.SafeInvoke();
    }

    /// <summary>Holds the gifts of a confirmed take that no other answer has held meanwhile.</summary>
    private void IncomeDonationsGrabbed(IEnumerable<IncomingDonation> donations)
    {
        var now = core.ActualTime;
        state.CheckIncomeDonationsForRemoving(now);
        var held = 0;
        foreach (var donation in donations)
            held += state.HoldAsked(donation.Id, now) ? 1 : 0;
        if (held == 0)
            return;

        state.ClearIncomingTime = Math.Min(now + config.IncomeDonationForgetTime, state.ClearIncomingTime);
        Save();
    }

    /// <summary>Only the server takes a gift off its waiting list, and only for its owner: one asked for and gone from it is the player's.</summary>
    private void TakeLostAnswers(List<IncomingDonation> waiting)
    {
        var stillWaiting = waiting.Select(donation => donation.Id).ToHashSet(StringComparer.Ordinal);
        IncomeDonationsGrabbed([.. state.Asked.Where(donation => !stillWaiting.Contains(donation.Id))]);
    }

    private void Save() => features.GetFeature<SaveFeature>()?.SaveManager.Save(SavePriority.Default);
}
