/*
 * Holds the shared parameters, the two game adapters and the session count that other features
 * read through CoreDefaults(). InitProcess must run first, since it fetches the chronometer and
 * the KUVO feature that session checks and ShareLink use. A session check follows the loading of a
 * save and each resume with a game adapter; if the clock is not valid at a resume, the check waits
 * for ChronometerUpdated. ConnectWithGame stores the adapters and then announces the connection
 * once.
 */
using Vorlane.Chronometer;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.KUVO;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.CoreDefaults;

/// <summary>The framework's general parameters, the count of sessions, and the game's adapters once the game has connected.</summary>
public sealed class CoreDefaultsFeature(CoreDefaultsFeatureConfig config, IAppEvents appEvents)
    : Feature(FeatureDependencyType.CoreDefaults, "CoreDefaults Feature"), IAppResumeListener, ICoreSaveable
{
    private readonly CoreState state = new();
    /// <summary>
    /// Built over absent data so that the parameter properties can be read before InitProcess
    /// replaces it.
    /// </summary>
    private CoreParams coreParams = new(JsonData.Absent);
    private ChronometerFeature chronometer = null!;
    private KUVOFeature kuvoFeature = null!;

    /// <summary>The last save's time, kept while a resume waits for the clock: a save made meanwhile would overwrite it.</summary>
    private long saveTimeBeforePause;

    /// <summary>Raised once and then cleared; who subscribes later must look at <see cref="GameConnected"/>.</summary>
    public event Block? OnGameConnectedToCore;

    public bool GameConnected { get; set; }
    public IGameAdapter? GameAdapter { get; set; }
    public IAnalyticsAdapter? AnalyticsAdapter { get; set; }

    /// <summary>Empty until the game has connected.</summary>
    public string PlayerId => GameAdapter?.PlayerId ?? "";

    public long SessionsCount => state.SessionCount;

    /// <summary>The app's version at the first launch.</summary>
    public string StartVersion => state.StartVersion;

    public string AppStoreLink => coreParams.AppStoreLink;
    public RateData RateData => new(coreParams.AppStoreLink);
    public string DevStoreId => coreParams.DevStoreId;
    public string PrivacyUrl => coreParams.PrivacyUrl;
    public string TermsUrl => coreParams.TermsUrl;
    public string PrivacyPartnersUrl => coreParams.PrivacyPartnersUrl;
    public string VkSupportLink => coreParams.VkSupportLink;
    public string FbSupportLink => coreParams.FbSupportLink;
    public string SupportMail => coreParams.SupportMail;
    public string SupportMailSubject => coreParams.SupportMailSubject;
    public long CloudSaveTime => coreParams.CloudSaveTime;
    public long VlGamesTimeToLive => coreParams.VlGamesTimeToLive;

    /// <summary>The countries in which the player is asked for privacy consent.</summary>
    public IReadOnlyList<string> Countries => coreParams.Countries;

    /// <summary>
    /// Compares the whole locale without regard to case: "RU" gets the Russian link, while "ru-RU"
    /// or null gets the general one.
    /// </summary>
    public string ShareLink =>
        string.Equals(kuvoFeature.CurrentLocale, "ru", StringComparison.OrdinalIgnoreCase) ? coreParams.ShareLinkRu : coreParams.ShareLink;

    public SpritePack? SoftCurrencyIconPack => config.SoftCurrencyIconPack;
    public SpritePack? HardCurrencyIconPack => config.HardCurrencyIconPack;
    public SpritePack? ScoreIconPack => config.ScoreIconPack;

    public int Priority => (int)AppEventPriority.CoreDefaults;

    public string SaveKey => "crdfts";

    /// <summary>
    /// Names the features that InitProcess takes from the storage; a new lookup there needs its
    /// entry here.
    /// </summary>
    public override FeatureDependencyType[] DependencyMask =>
        [FeatureDependencyType.Chronometer, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles];

    /// <summary>
    /// The adapters and the flag are set before the event, so its handlers already see them. The
    /// flag becomes true even if a null adapter was passed.
    /// </summary>
    public void ConnectWithGame(IGameAdapter? gameAdapter, IAnalyticsAdapter? analyticsAdapter)
    {
        ConnectGameAdapter(gameAdapter);
        ConnectAnalyticsAdapter(analyticsAdapter);
        GameConnected = true;
        OnGameConnectedToCore.SafeInvoke();
        OnGameConnectedToCore = null;
    }

    public void ConnectGameAdapter(IGameAdapter? adapter) => GameAdapter = KeepFirst(GameAdapter, adapter, "game");

    public void ConnectAnalyticsAdapter(IAnalyticsAdapter? adapter) => AnalyticsAdapter = KeepFirst(AnalyticsAdapter, adapter, "analytics");

    /// <summary>Opens a mail to support in the player's mail app.</summary>
    public void WriteToSupport() => EmailUtils.SendMailByUrl(PlayerId, GameAdapter?.ConfigVersion, SupportMail, SupportMailSubject);

    /// <summary>Starts a new session when the last save is long enough ago.</summary>
    public void CheckForNewSession() => CheckForNewSession(chronometer.LastSaveTime);

    public void OnAppResumed()
    {
        // Without a game adapter a resume neither counts a session nor waits for the clock.
        if (GameAdapter is null)
            return;

        if (chronometer.IsValid)
        {
            CheckForNewSession();
            return;
        }

        saveTimeBeforePause = chronometer.LastSaveTime;
        // Removing first keeps a single subscription when the app resumes several times before the
        // clock is valid; removing an absent handler does nothing.
        TimeModule.ChronometerUpdated -= CheckOnceValidated;
        TimeModule.ChronometerUpdated += CheckOnceValidated;
    }

    public JsonData GenerateSaveData() => state.ToJson();

    public void PrepareFromSave(JsonData node)
    {
        // The saved count must be loaded before the check, or loading would overwrite the session
        // just added.
        state.FromJson(node);
        CheckForNewSession();
        Log.Info($"Sessions: {SessionsCount}");
    }

    public void SaveNotFound() => state.FromJson(JsonData.Absent);

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        chronometer = storage.Chronometer();
        kuvoFeature = storage.KUVO();
        coreParams = new CoreParams(storage.KUVOFiles().ParametersByName(config.ConfigName));
        appEvents.AddAppResumeListener(this);
        Initialized(onSuccess);
    }

    /// <summary>
    /// The first adapter wins and a second one only causes a warning. A null offer leaves the place
    /// empty, so a later connect can still fill it.
    /// </summary>
    private T? KeepFirst<T>(T? held, T? offered, string kind)
        where T : class
    {
        if (held is not null)
            Logger.Warning(Name, $"Second connect of {kind} adapter, don't do this.");
        else if (offered is null)
            Logger.Warning(Name, $"Don't send 'null' for {kind} adapter");

        return held ?? offered;
    }

    private void CheckOnceValidated(object? sender, ChronometerEventArgs outcome)
    {
        // Other outcomes, ValidatedOffline among them, leave the handler subscribed, so the check
        // waits for a real server time.
        if (outcome.EventType == ChronometerEventType.Validated)
        {
            // Unsubscribes so that later validations do not measure again from this old save time.
            TimeModule.ChronometerUpdated -= CheckOnceValidated;
            CheckForNewSession(saveTimeBeforePause);
        }
    }

    private void CheckForNewSession(long lastSaveTime)
    {
        // The gap must exceed the limit: with a limit of 300 and a last save at 1000, time 1300
        // continues the session and 1301 starts a new one. A save time ahead of the clock gives a
        // negative gap and no new session.
        if (chronometer.ActualTime - lastSaveTime > coreParams.SessionOfflineTime)
        {
            state.SessionCount++;
            chronometer.ResetSessionTime();
        }
    }
}

public static class CoreDefaultsFeatureExtensions
{
    /// <summary>
    /// The result is taken to be present; if the feature is not registered, the null shows up only
    /// where the caller uses it.
    /// </summary>
    public static CoreDefaultsFeature CoreDefaults(this IFeatureStorage storage) => storage.GetFeature<CoreDefaultsFeature>()!;
}
