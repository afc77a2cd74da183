/*
 * Ties the platform's tracking status to the game's own record of what the player was asked.
 * InitProcess takes the other features from storage, loads the parameters, passes on install links
 * and starts a status check that runs on by itself. The time gates compare the chronometer with
 * the parameters, and the state object supplies the time of the last request. The chronometer and
 * file fields are null until InitProcess has run, so neither the time gates nor a patch may be
 * used before it.
 */
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Adapters.AppTracking;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Analytics;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;
using Vorlane.GameCore.JsonPatching;

namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>Decides when the player is asked to allow tracking for adverts, remembers what was asked, and tells others the status.</summary>
/// <param name="provider">Answers in the place of the provider that the configuration names.</param>
public sealed partial class AppTrackingFeature(AppTrackingFeatureConfig config, AppTrackingProvider? provider = null)
    : Feature(FeatureDependencyType.AppTracking, "AppTracking Feature"), ICoreSaveable, IAppTrackingStatusProvider
{
    public const string FeatureSaveKey = "app_trckng";

    private readonly AppTrackingState state = new();
    private readonly AppTrackingService service = new(provider ?? AppTrackingProviderFactory.Create(config.Provider));
    private readonly InstallTrackingManager installTrackingManager = new();
    private readonly IReadOnlyList<IAppTracker> trackers = AppTrackerFactory.Create();
    /// <summary>
    /// Replaced whole by InitProcess and by each successful patch, as its properties cannot be set
    /// one by one.
    /// </summary>
    private AppTrackingParameters parameters = new(JsonData.Absent);
    private AlertsFeature alerts = null!;
    private ChronometerFeature chronometer = null!;
    private KUVOFilesFeature kuvoFiles = null!;
    private IAnalyticsAdapter? analytics;

    public bool Enabled => parameters.Enabled;

    public bool AuthorizationRequestedEarlier => state.PreviousAlertTime > 0;

    public bool OnlineLongEnough => chronometer.OnlineTime >= parameters.MinOnlineTime;

    public bool OfflineLongEnough => chronometer.TotalTime >= parameters.MinOfflineTime;

    public bool InSessionLongEnough => chronometer.SessionTime >= parameters.MinSessionTime;

    /// <summary>
    /// With a pause of 600 and a last request at second 1000, this turns true at second 1600. A
    /// player who was never asked passes at once.
    /// </summary>
    public bool LongEnoughFromPreviousView =>
        !AuthorizationRequestedEarlier || chronometer.TotalTime - state.PreviousAlertTime >= parameters.TimeBetweenAlerts;

    public bool CanShowInTestMode => !state.AllowedEarlierInAlert;

    public string PatchName => config.PatchName;

    public string SaveKey => FeatureSaveKey;

    public override FeatureDependencyType[] DependencyMask =>
    [
        FeatureDependencyType.Alerts, FeatureDependencyType.Analytics, FeatureDependencyType.Chronometer,
        FeatureDependencyType.CoreDefaults, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles,
    ];

    /// <summary>A failed query reads as <see cref="AppTrackingStatus.Undefined"/>, like an undecided player.</summary>
    public async Task<AppTrackingStatus> GetStatusAsync() =>
        await GetAppTrackingStatus() is { Success: true } query ? query.Result : AppTrackingStatus.Undefined;

    public Task<AsyncResult<AppTrackingStatus>> GetAppTrackingStatus() => service.GetAppTrackingStatusAsync();

    public Task<AsyncResult<string>> GetAdvertisingId() => service.GetAdvertisingIdAsync();

    /// <summary>Whether a settings page should offer a way to allow tracking after all.</summary>
    public async Task<bool> GetSettingsControlEnableStatus() => Enabled && await GetStatusAsync() == AppTrackingStatus.Denied;

    public void OpenSystemSettings() => service.RequestAppTrackingSystemSettings();

    /// <summary>Starts the pause between two requests now. The clock's second 0 is noted as 1, since 0 means never.</summary>
    public void ResetRequestTimer() => state.PreviousAlertTime = Math.Max(1, chronometer.TotalTime);

    /// <summary>Reads the parameters file again with the patch applied. If that fails, the present parameters stay.</summary>
    public bool ApplyConfigurationPatch(JsonData patch)
    {
        // Patching starts from the file, not from the present parameters, so their earlier patched
        // values are not carried over.
        var patched = new JsonPatcher().ApplyTo(kuvoFiles.ParametersByName(config.ParamsFileName), patch);
        if (patched.IsSuccess)
            parameters = new AppTrackingParameters(patched.Result);
        else
            Logger.Error(LogTag, "Failed to apply configuration patch.");
        return patched.IsSuccess;
    }

    public JsonData GenerateSaveData()
    {
        // Saving also writes and flushes the stored settings, so the part that outlives a lost
        // save is brought up to date with it.
        state.SaveToPrefs();
        return state.ToJson();
    }

    public void PrepareFromSave(JsonData node) => state.FromJson(node);

    /// <summary>
    /// Nothing to reset: the state has already read the stored settings when it was created.
    /// </summary>
    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        (alerts, chronometer, kuvoFiles, analytics) = (storage.Alerts(), storage.Chronometer(), storage.KUVOFiles(), storage.Analytics());
        // Must come before the status check, which reports the parameters' version.
        parameters = new AppTrackingParameters(kuvoFiles.ParametersByName(config.ParamsFileName));
        installTrackingManager.ProcessAttribution();
        // Not awaited, so a slow answer from the platform does not hold up the start of the game.
        UpdateAppTrackingStatus().Forget();
        Initialized(onSuccess);
    }

    private async Task UpdateAppTrackingStatus()
    {
        // Read before it is overwritten below. It is null on the first look, so even a missing id
        // then counts as a change.
        var previous = state.HasAdvertisingId;
        // A failed query counts as having no id.
        var hasId = await service.GetAdvertisingIdAvailability() is { Success: true, Result: true };
        state.HasAdvertisingId = hasId;

        var query = await GetAppTrackingStatus();
        if (query.Success)
            analytics.SetAppTrackingStatusAttribute(query.Result);

        // That an undecided player has no id yet is not news.
        var isUndecided = query is { Success: true, Result: AppTrackingStatus.Undefined };
        // On a first look without an id, an undecided player is stored as false but not reported;
        // once the id appears, false to true is reported. If the status query failed, the player
        // does not count as undecided, and a lost id is reported.
        if (previous != hasId && (hasId || !isUndecided))
            analytics.ReportHasAdvertisingId(hasId, state.AlertViewCount, parameters.Version);
    }
}

public static class AppTrackingFeatureExtensions
{
    /// <summary>
    /// The "!" checks nothing at run time: if GetFeature returns null, the caller gets that null.
    /// </summary>
    public static AppTrackingFeature AppTracking(this IFeatureStorage storage) => storage.GetFeature<AppTrackingFeature>()!;
}
