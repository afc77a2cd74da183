/*
 * Passes events and profile changes to the configured analytics services by two routes, AtOnce and
 * PerFrame, which both drop calls until isInitialized is set. InitProcess gives the services their
 * parameters and then opens that gate. ConnectGame runs later, when the core reports the game
 * connected; it supplies the game adapter and makes the conversion-day check. The days already
 * reported live in the save, which must be restored before that check if a day is not to be
 * reported twice.
 */
using System.Collections;
using System.Globalization;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.Analytics;

/// <summary>
/// The one analytics sink. <see cref="PostEvent"/> and the profile calls reach every enabled service at once; <c>SendEvent</c> and the
/// reports reach one service a frame. Whatever comes before the feature has started is dropped.
/// </summary>
public partial class AnalyticsFeature(AnalyticsFeatureConfig config, IAppEvents appEvents)
    : Feature(FeatureDependencyType.Analytics, "Analytics Feature"),
        IAnalyticsAdapter, IBackendReports, ICoreSaveable, IAppPauseListener, IAppQuitListener, IAppResumeListener
{
    private const string Tag = "Analytics";
    /// <summary>
    /// Part of the save format: under another name, the days in existing saves would not be found
    /// and could be reported again.
    /// </summary>
    private const string ConversionDaysKey = "cnvrsn_ds";

    /// <summary>
    /// Compared with CurrentDay, which is 0 on the day of the first launch, so that day sends no
    /// event.
    /// </summary>
    private static readonly int[] DaysToReportOn = [1, 2, 3, 7, 14, 28];

    private readonly List<int> reportedConversionDays = [];
    private AnalyticsBehaviour behaviour = null!;
    private KUVOFeature? kuvo;
    private bool isInitialized;

    /// <summary>Null until the game has connected.</summary>
    public IGameAdapter? GameAdapter { get; private set; }

    /// <summary>
    /// Null until InitProcess despite its type, so CurrentDay and Day may be read only after
    /// isInitialized has been checked.
    /// </summary>
    public ChronometerFeature Chronometer { get; private set; } = null!;

    public CoreDefaultsFeature CoreDefaults { get; private set; } = null!;

    /// <summary>Whole days since the first launch.</summary>
    public int CurrentDay => DateUtils.SecondsToFullDays(Chronometer.TotalTime);

    /// <summary>
    /// This text becomes part of event names such as open_game_in_7_days, so it must not vary with
    /// the device's culture.
    /// </summary>
    public string Day => CurrentDay.ToString(CultureInfo.InvariantCulture);

    public string Session => CoreDefaults.SessionsCount.ToString(CultureInfo.InvariantCulture);

    public string? Country => kuvo?.CurrentLocale;

    /// <summary>Lazy, so that a service disabled in the middle of a delivery is skipped.</summary>
    public IEnumerable<AnalyticsService> ActiveServices => config.Analytics.Where(service => service.Enabled);

    public int Priority => (int)AppEventPriority.Analytics;

    public string SaveKey => "anltcs";

    public override FeatureDependencyType[] DependencyMask =>
        [FeatureDependencyType.Chronometer, FeatureDependencyType.CoreDefaults, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles];

    /// <summary>
    /// Writes the extra parameters into the caller's own dictionary, and hands that same instance
    /// to each service in turn.
    /// </summary>
    public void PostEvent(string eventName, Dictionary<string, object?> data, AdditionalProps additionalProps)
    {
        // This check must come before AddProps, which reads the chronometer and the session count
        // that only InitProcess sets.
        if (!isInitialized)
            return;
        AddBasicParameters(data);
        AddProps(data, additionalProps);
        AtOnce(service => service.SendEvent(eventName, data));
    }

    /// <summary>Sends the parameters as they are; start from <see cref="CreateDictionaryParameters"/> for the basic ones.</summary>
    public void SendEvent(string name, Dictionary<string, object?> parameters) => PerFrame(service => service.SendEvent(name, parameters));

    public void SendEvent(string name) => PerFrame(service => service.SendEvent(name));

    /// <summary>
    /// Gives a new dictionary on each call, so the caller may add to it. Report does so with Add,
    /// which throws if an event's own key repeats a basic one.
    /// </summary>
    public Dictionary<string, object?> CreateDictionaryParameters(bool addBasicParameters = true)
    {
        var parameters = new Dictionary<string, object?>();
        if (addBasicParameters)
            AddBasicParameters(parameters);
        return parameters;
    }

    /// <summary>Adds the player's id and the configuration's version, once the game has connected.</summary>
    public virtual void AddBasicParameters(Dictionary<string, object?> parameters)
    {
        // A null id is passed over and the version is still tried. An id that the event already
        // has ends the method, so the version is not added either.
        if (GameAdapter?.PlayerId is { } playerId && !TryAdd(parameters, Keys.PlayerId, playerId, Logger.Log))
            return;
        if (GameAdapter?.ConfigVersion is { } version)
            TryAdd(parameters, Keys.ConfigVersion, version, Logger.Log);
    }

    public void AddNumberToUserProfile(string key, double number) => AtOnce(service => service.AddNumberToUserProfile(key, number));

    public void AddStringToUserProfile(string key, string value) => AtOnce(service => service.AddStringToUserProfile(key, value));

    public void AddBoolToUserProfile(string key, bool value) => AtOnce(service => service.AddBoolToUserProfile(key, value));

    public void AddCounterToUserProfile(string key, double value) => AtOnce(service => service.AddCounterToUserProfile(key, value));

    public void AddUserProfileCounter(string attributeKey, double delta) => AddCounterToUserProfile(attributeKey, delta);

    public void ReportUserProfile() => AtOnce(service => service.ReportUserProfile());

    public void SetUserProfileId(string? playerId) => AtOnce(service => service.SetUserProfileId(playerId));

    /// <summary>Reports today if it is a conversion day. One on which the game was not started is never reported.</summary>
    public void CheckDefaultEvents()
    {
        // On day 5 nothing happens, as it is not in the list. On day 7 the event goes out once,
        // and later calls that day find 7 among the reported days.
        if (!isInitialized || !DaysToReportOn.Contains(CurrentDay) || reportedConversionDays.Contains(CurrentDay))
            return;
        // FacebookAnalytics matches the names for days 2 and 7 letter for letter, so a change of
        // this pattern must be made there too.
        Report($"open_game_in_{Day}_days");
        reportedConversionDays.Add(CurrentDay);
    }

    /// <summary>
    /// A quit after a pause reports the profile again, so services must not resend changes that add
    /// up, such as counters.
    /// </summary>
    public void OnAppPaused() => ReportUserProfile();

    public void OnAppQuit() => ReportUserProfile();

    public void OnAppResumed() => AtOnce(service => service.ResumeApp());

    /// <summary>
    /// After days 1 and 2 have been reported, the array under the key holds 1 and 2.
    /// </summary>
    public JsonData GenerateSaveData() => new() { [ConversionDaysKey] = JsonData.NewArray(reportedConversionDays.Select(day => (JsonData)day)) };

    public void PrepareFromSave(JsonData node) => reportedConversionDays.AddRange(node[ConversionDaysKey].Children.Select(day => day.AsInt));

    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        (Chronometer, CoreDefaults, kuvo) = (storage.Chronometer(), storage.CoreDefaults(), storage.KUVO());
        var parameters = storage.KUVOFiles().ParametersByName(config.ParamsFileName);
        // Goes through the whole list and not ActiveServices, so disabled services get their
        // parameters as well.
        foreach (var service in config.Analytics)
            service.Init(parameters[service.ConfigKey]);

        behaviour = CreateBehaviour(new AnalyticsBehaviour());
        Initialized();
        appEvents.AddAppPauseListener(this);
        appEvents.AddAppQuitListener(this);
        appEvents.AddAppResumeListener(this);
        // Must be set before the subscription below, because CheckDefaultEvents, which ConnectGame
        // calls, returns at once while it is false.
        isInitialized = true;
        CoreDefaults.OnGameConnectedToCore += ConnectGame;
        onSuccess.SafeInvoke();
    }

    /// <summary>
    /// On a duplicate the value already present stays, and the result tells the caller whether to
    /// go on. The caller picks the log: a plain entry for basic parameters, an error for requested
    /// ones.
    /// </summary>
    private static bool TryAdd(Dictionary<string, object?> parameters, string key, object? value, Action<string, string> log)
    {
        var added = parameters.TryAdd(key, value);
        if (!added)
            log(Tag, $"The event already has a parameter \"{key}\".");
        return added;
    }

    private void ConnectGame()
    {
        // Unsubscribing first makes this run for one connection only.
        CoreDefaults.OnGameConnectedToCore -= ConnectGame;
        GameAdapter = CoreDefaults.GameAdapter;
        foreach (var service in ActiveServices)
            (service.GameAdapter, service.AnalyticsAdapter) = (GameAdapter, CoreDefaults.AnalyticsAdapter);
        // Comes after GameAdapter is set, so that the conversion event can carry the player's id
        // and the configuration's version.
        CheckDefaultEvents();
    }

    private void AddProps(Dictionary<string, object?> parameters, AdditionalProps props)
    {
        // The first clash ends the method: if the data already has a day, neither session nor
        // country is added.
        if (props.Day && !TryAdd(parameters, Keys.Day, Day, Logger.Error))
            return;

        // A number here and a text in the currency events: the reports are built on both.
        if (props.CurrentSession && !TryAdd(parameters, Keys.Session, CoreDefaults.SessionsCount, Logger.Error))
            return;
        // A null country is still added, as a key with a null value.
        if (props.Country)
            TryAdd(parameters, Keys.Country, Country, Logger.Error);
    }

    /// <summary>
    /// Calls the services in their configured order before returning, so profile changes made
    /// earlier are in place when ReportUserProfile follows.
    /// </summary>
    private void AtOnce(Action<AnalyticsService> deliver)
    {
        if (!isInitialized)
            return;
        foreach (var service in ActiveServices)
            deliver(service);
    }

    private void PerFrame(Action<AnalyticsService> deliver)
    {
        // The routine holds the caller's dictionary, not a copy. A third service reads it two
        // waits later, so the caller must not change it after sending.
        if (isInitialized)
            behaviour.StartRoutine(Deliveries());

        IEnumerator Deliveries()
        {
            foreach (var service in ActiveServices)
            {
                deliver(service);
                // The spacing is per event: each send starts its own routine, so two events sent
                // together run side by side, and a service may receive both in one frame.
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>The names of the standard parameters and profile attributes.</summary>
    public static class Keys
    {
        public const string PlayerId = "player_id";
        public const string ConfigVersion = "config_version";
        public const string Country = "country";
        public const string Day = "day";
        public const string Session = "session";
        public const string Platform = "platform";
        public const string GraphicsDeviceType = "graphics_type";
        public const string GraphicsDeviceVersion = "graphics_version";
        public const string SystemMemorySize = "system_memory_size";
    }
}

/// <summary>Runs the deliveries that are spread over frames.</summary>
internal sealed class AnalyticsBehaviour : Component;

public static class AnalyticsFeatureExtensions
{
    /// <summary>
    /// The result can be null, so callers must allow for a storage without this feature.
    /// </summary>
    public static AnalyticsFeature? Analytics(this IFeatureStorage storage) => storage.GetFeature<AnalyticsFeature>();
}
