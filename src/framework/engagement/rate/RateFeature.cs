/*
 * Decides whether the player may be asked for a rating and handles the answer. TryToOpenRate runs
 * the checks and, if none refuses, queues a RateAlert whose two callbacks record the answer in
 * RateState, report it and save. InitProcess fetches the features used here and subscribes to the
 * connection event, so before it has run, requests are refused with GameNotConnected. A loaded
 * save also goes through a reset check, which can turn an old rating into a postponement.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Rate.Analytics;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Rate;

/// <summary>Asks for a rating when a game wants to and the player has played enough: good ones go to the store, bad ones to support.</summary>
public sealed class RateFeature(RateFeatureConfig config) : Feature(FeatureDependencyType.Rate, "Rate Feature"), ICoreSaveable
{
    private readonly RateState state = new();
    private KUVOFeature? kuvo;
    private AlertsFeature alerts = null!;
    private ChronometerFeature chronometer = null!;
    private CoreDefaultsFeature defaults = null!;
    private SaveFeature saveFeature = null!;
    private IRateRequester rateRequester = null!;
    private RateParams? rateParams;
    private IAnalyticsAdapter? analytics;

    /// <summary>
    /// Without the KUVO feature this is false, because the pattern does not match null.
    /// </summary>
    public bool IsRatingEnabledOnKUVO => kuvo is { RatingEnabled: true };

    public int DefaultStars => config.DefaultStars;

    public string SaveKey => "rt";

    public override FeatureDependencyType[] DependencyMask =>
    [
        FeatureDependencyType.Alerts, FeatureDependencyType.Chronometer, FeatureDependencyType.CoreDefaults,
        FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles,
    ];

    /// <summary>Queues the dialog, or answers why not. Without a parameters file the prompt counts as switched off.</summary>
    public RateRequestStatus TryToOpenRate()
    {
        var status = Check();
        // The returned status says nothing of the player's answer, which arrives through these two
        // callbacks.
        if (status == RateRequestStatus.ShowingAlert)
            alerts.AddAlert(new RateAlert(OnRateApp, OnRatePostpone));
        return status;
    }

    public JsonData GenerateSaveData() => state.ToJson();

    public void PrepareFromSave(JsonData node)
    {
        state.FromJson(node);
        // Must follow the loading, because it judges the loaded dates.
        CheckForRateReset();
    }

    /// <summary>
    /// Nothing to set: a new RateState already holds Never in both dates.
    /// </summary>
    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        (kuvo, alerts, chronometer) = (storage.KUVO(), storage.Alerts(), storage.Chronometer());
        (defaults, saveFeature) = (storage.CoreDefaults(), storage.Save());
        rateParams = storage.KUVOFiles().FindParameters(config.ParamsFileName) is { } file ? new(file) : null;
        if (rateParams is null)
            Logger.Warning(LogTag, $"{config.ParamsFileName} is missing or is not a JSON object, so no rating is asked for.");
        rateRequester = RateRequesterFactory.Create(rateParams is { EnableInAppReview: true });
        defaults.OnGameConnectedToCore += OnGameConnected;
        // Success is reported without parameters too, so a missing file stops the prompt but not
        // the start-up.
        Initialized(onSuccess);
    }

    /// <summary>
    /// The first check that fails gives the answer, so their order decides which reason the caller
    /// sees. The null test of rateParams must stay ahead of the limits read from it.
    /// </summary>
    private RateRequestStatus Check()
    {
        if (!state.GameConnected)
            return RateRequestStatus.GameNotConnected;
        if (!IsRatingEnabledOnKUVO || rateParams is null)
            return RateRequestStatus.DisabledInKuvo;
        if (chronometer.SessionTime < rateParams.MinSessionTime)
            return RateRequestStatus.NotEnoughSessionTime;
        // With a minimum of 300, a session of 1000 seconds that was resumed 60 seconds ago passes
        // the check above and stops here.
        if (chronometer.AfterResumeTime < rateParams.MinSessionTime)
            return RateRequestStatus.NotEnoughTimeAfterResume;
        if (chronometer.OnlineTime < rateParams.MinOnlineTime)
            return RateRequestStatus.NotEnoughOnlineTime;
        if (defaults.SessionsCount < rateParams.MinSessionsCount)
            return RateRequestStatus.NotEnoughSessionsCount;
        // A negative LateDate means no postponement. With a span of 100 and a postponement at
        // 1000, the time 1100 is still refused and 1101 passes.
        if (state.LateDate >= 0 && chronometer.ActualTime - state.LateDate <= rateParams.LateMinSpan)
            return RateRequestStatus.NotEnoughTimePassedAfterPreviousRate;
        return state.RateDate > 0 ? RateRequestStatus.AlreadyRated : RateRequestStatus.ShowingAlert;
    }

    /// <summary>
    /// The adapter is taken only now; earlier it is null, but Check lets no dialog through before
    /// this either.
    /// </summary>
    private void OnGameConnected() => (analytics, state.GameConnected) = (defaults.AnalyticsAdapter, true);

    private void OnRateApp(int starsCount)
    {
        // With the default minimum of 4, three stars queue the support dialog and four open the
        // store.
        if (starsCount < config.OpenRateMinStars)
            alerts.AddAlert(new BadRateAlert());
        else
            rateRequester.Request();

        // Low ratings are recorded too, so after either branch Check can answer AlreadyRated. The
        // state has to change before Save is called.
        state.Rate(chronometer.ActualTime);
        analytics.OnRate(starsCount);
        saveFeature.Save();
    }

    private void OnRatePostpone()
    {
        state.Postpone(chronometer.ActualTime);
        analytics.OnRate(AnalyticsExtension.Postponed);
        saveFeature.Save();
    }

    // A rating from before the backend's reset becomes a postponement, so that the player is not asked again at once.
    private void CheckForRateReset()
    {
        // If kuvo is null the comparison is false and nothing changes. A rating at 100 with a
        // reset at 200, loaded at 500, becomes a postponement at 500.
        if (state is { RateDate: >= 0, LateDate: < 0 } && state.RateDate < kuvo?.DayXTimestamp)
            state.Postpone(chronometer.ActualTime);
    }
}

public static class RateFeatureExtensions
{
    public static RateFeature Rate(this IFeatureStorage storage) => storage.GetFeature<RateFeature>()!;
}
