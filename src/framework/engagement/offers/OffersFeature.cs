using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.JsonPatching;
using Vorlane.Offers;

namespace Vorlane.GameCore.Features.Offers;

public sealed class OffersFeatureConfig : FeatureConfig
{
    public string ParamsFileName { get; init; } = "offers_defaults.json";
}

/// <summary>
/// Time-limited offers. The game calls <see cref="Initialize"/> once the save is restored; from then on the clock and the game's
/// events start and end offers. What <see cref="Initialize"/> itself starts or ends raises no event: read <see cref="Storage"/> after it.
/// </summary>
public sealed class OffersFeature(OffersFeatureConfig config) : Feature(FeatureDependencyType.Offers, "Offers Feature"), ICoreSaveable
{
    private readonly OfferStorage storage = new();
    private CoreDefaultsFeature? coreDefaults;
    private KUVOFilesFeature? files;
    private string? patchedConfig;

    public event OfferActivatedEventHandler? OfferActivated;

    public event OfferPurchasedEventHandler? OfferPurchased;

    public event OfferExpiredEventHandler? OfferExpired;

    public event OfferStoppedEventHandler? OfferStopped;

    public IOfferStorage Storage => storage;

    public string? TextConfig => patchedConfig ?? files?.TextByName(config.ParamsFileName);

    public string SaveKey => "offrs";

    /// <exception cref="InvalidOperationException">It was called before, or the feature has not started.</exception>
    public void Initialize(OfferServiceCollection services)
    {
        var lifetime = storage.Initialize(coreDefaults?.AnalyticsAdapter, services, TextConfig);
        lifetime.OfferActivated += (sender, e) => OfferActivated?.Invoke(sender, e);
        lifetime.OfferPurchased += (sender, e) => OfferPurchased?.Invoke(sender, e);
        lifetime.OfferExpired += (sender, e) => OfferExpired?.Invoke(sender, e);
        lifetime.OfferStopped += (sender, e) => OfferStopped?.Invoke(sender, e);
    }

    /// <summary>Only the first JSON Patch that succeeds counts, and only before <see cref="Initialize"/>.</summary>
    public void ApplyConfigurationPatch(string? patch)
    {
        if (patchedConfig is not null)
            return;

        var result = new JsonPatcher().ApplyTo(TextConfig, patch);
        if (result.IsSuccess)
            patchedConfig = result.StringResult;
        else
            Logger.Warning(LogTag, $"The configuration patch was not applied: {result.Error} {result.Message}");
    }

    public void RegisterTriggerEvent(OfferTriggerEvent? triggerEvent) => storage.ProcessTriggerEvent(triggerEvent);

    public void RegisterLifetimeEvent(OfferLifetimeEvent? lifetimeEvent) => storage.ProcessLifetimeEvent(lifetimeEvent);

    public void RefreshActivations() => storage.RefreshActivations();

    public JsonData GenerateSaveData() => storage.ToJson();

    public void PrepareFromSave(JsonData node) => storage.PopulateWithJson(node);

    public void SaveNotFound()
    {
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        coreDefaults = storage.CoreDefaults();
        files = storage.KUVOFiles();
        this.storage.Inject(storage);
        Initialized(onSuccess);
    }
}

public static class OffersFeatureExtensions
{
    public static OffersFeature? Offers(this IFeatureStorage storage) => storage.GetFeature<OffersFeature>();
}
