using Vorlane.GameCore.AppEvents;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore.Features.Save.Codecs;
using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

/// <summary>
/// Keeps the state of the game and of every <see cref="ICoreSaveable"/> feature in one document, and writes it through the save services.
/// It starts last, and has handed each feature its block by the time it reports success.
/// </summary>
public sealed partial class SaveFeature : Feature, IAppResumeListener
{
    internal const string FeaturesKey = Vorlane.GameCore.Features.Save.Save.FeaturesKey;
    private const string GameKey = "gm";
    private const string LogKey = "SaveFeature";

    private static readonly Comparer<ISaveService> ByPriority = Comparer<ISaveService>.Create((first, second) => first.CompareTo(second));

    private readonly IAppEvents appEvents;
    private readonly SaveFeatureConfig config;
    private readonly SaveValidator saveValidator;
    private readonly LocalSaveService localSaveService;
    private readonly CloudSaveService cloudSaveService;
    private IReadOnlyList<ISaveService> saveServices = [];
    private IReadOnlyList<ICoreSaveable> saveables = [];
    private IFeatureStorage features = null!;
    private SaveManager? saveManager;
    private bool blockSaveInCurrentSession;
    private bool toldOfFailedWrite;
    private float cloudSaveTimer;

    /// <param name="cloudProvider">By default the platform's own.</param>
    public SaveFeature(IAppEvents appEvents, SaveFeatureConfig config, CloudSaveProvider? cloudProvider = null)
        : base(FeatureDependencyType.Save, "Save Feature")
    {
        this.appEvents = appEvents;
        this.config = config;
        saveValidator = new(GameKey) { RequiredEntries = config.RequiredEntries, EntryShapes = config.EntryShapes };
        SaveCodecFactory = new SaveCodecFactory(config);
        var codec = SaveCodecFactory.Create();
        localSaveService = new LocalSaveService(codec, saveValidator);
        cloudSaveService = new CloudSaveService(codec, cloudProvider);
    }

    /// <summary>Raised when a save is refused for want of a valid clock, or the local file cannot be written.</summary>
    public event FailBlock? SaveFailed;

    public ISaveCodecFactory SaveCodecFactory { get; }

    /// <summary>Exists once this feature has started.</summary>
    public ISaveProvider SaveManager => LoadedManager;

    public Save CurrentSave => GenerateSave();

    public int Priority => (int)AppEventPriority.Save;

    public override FeatureDependencyType[] DependencyMask =>
    [
        FeatureDependencyType.Ads, FeatureDependencyType.Alerts, FeatureDependencyType.Analytics, FeatureDependencyType.AppTracking,
        FeatureDependencyType.VLGames, FeatureDependencyType.Chronometer, FeatureDependencyType.Clans, FeatureDependencyType.CoreDefaults,
        FeatureDependencyType.DebugMode, FeatureDependencyType.Localization, FeatureDependencyType.LocalNotifications,
        FeatureDependencyType.Offers, FeatureDependencyType.Rate, FeatureDependencyType.RemoteNotifications, FeatureDependencyType.Settings,
        FeatureDependencyType.KUVO, FeatureDependencyType.Vibration, FeatureDependencyType.GameServer, FeatureDependencyType.Referrals,
    ];

    private SaveManager LoadedManager => saveManager ?? throw new InvalidOperationException("The save has not been loaded yet.");

    /// <summary>Lets the save manager save from now on. The start-up calls it once the game has registered its entries.</summary>
    public void PostInit()
    {
        LoadedManager.PostInit();
        if (currentSaveSelectionType.IsUserSelection())
            features.GetFeature<IBackendReports>()?.ReportSelectedSave(currentSaveSelectionType == SaveSelectionType.UserSelectedService);
    }

    public void Tick(float dt)
    {
        saveManager?.Tick(dt);
        if (cloudSaveTimer > 0)
            cloudSaveTimer -= dt;
    }

    public void OnAppResumed()
    {
        cloudSaveTimer -= saveManager?.TimeFromLastSave ?? 0;
        CheckCloudConnection();
    }

    public void AddSaveService(ISaveService service) => saveServices = [.. saveServices.Append(service).Order(ByPriority)];

    public Save GenerateSave()
    {
        var blocks = new JsonData();
        var document = new JsonData { [GameKey] = LoadedManager.ToJson(), [FeaturesKey] = blocks };
        foreach (var saveable in saveables)
            blocks[saveable.SaveKey] = saveable.GenerateSaveData();

        return new Save(document, new SaveMetaInfo(features.Chronometer().TotalTime, cloudSaveTimer, features.CoreDefaults().PlayerId));
    }

    /// <summary>
    /// Saves now, to every location. It writes only the entries registered so far: called before the game has registered its own,
    /// it erases the game. Code that may run during start-up should go through <see cref="SaveManager"/>, which waits.
    /// </summary>
    public void Save() => Save(new SaveOptions());

    /// <inheritdoc cref="Save()"/>
    /// <returns>False when the save was refused or the local file could not be written.</returns>
    public bool Save(SaveOptions options)
    {
        if (blockSaveInCurrentSession || saveManager is null)
            return false;

        if (features.Chronometer() is { IsValid: false, IsOffline: false })
        {
            SaveFailed.SafeInvoke();
            return false;
        }

        var written = true;
        var save = options.SaveOverride ?? GenerateSave();
        foreach (var service in saveServices.Where(service => service.Active))
            SaveTo(service, save, options, service.LocationType == SaveLocationType.Local ? OnLocalFailure : null);

        // A replacement that did not reach the disk leaves the running game as the only good copy, so that must go on being saved.
        blockSaveInCurrentSession = options.EndsSaving && written;
        toldOfFailedWrite &= !written;
        return written;

        void OnLocalFailure(long code, string? message)
        {
            written = false;
            SaveFailed.SafeInvoke(code, message);

            // Once, while the writes keep failing: the player can still free the disk before quitting.
            if (!toldOfFailedWrite)
                Tell("VLGC_SAVE_NOT_WRITTEN");
            toldOfFailedWrite = true;
        }
    }

    /// <summary>Overwrites the last-validated copy, for trying out recovery.</summary>
    public void BreakBackupSave(EncodedSave save) => localSaveService.BreakBackupSave(save);

    /// <summary>Whether the next start would accept these bytes.</summary>
    internal bool IsValid(EncodedSave save) => localSaveService.Validate(save);

    /// <summary>Shows the dialog whose texts have the keys <paramref name="key"/> with "_TITLE" and "_DESC".</summary>
    private void Tell(string key) => Tell(key + "_TITLE", key + "_DESC");

    private void Tell(string titleKey, string descriptionKey)
    {
        var texts = features.Localization();
        features.Alerts().AddAlert(new ErrorAlert(texts.Get(titleKey), texts.Get(descriptionKey), texts.Get("VLGC_SAVE_ALERT_BTN"), () => { }));
    }

    private void SaveTo(ISaveService service, Save save, SaveOptions options, FailBlock? onFail)
    {
        if (service.LocationType == SaveLocationType.Local && options.ClearLocalSave)
        {
            localSaveService.ClearSaves();
            return;
        }

        if ((service.SkipSavingOnExit && options.OnExit) || !options.LocationFilters.HasLocationFlag(service.LocationType))
            return;

        if (service is ICanSaveEncodedData target && options.EncodedSaveOverride is { } encoded)
        {
            target.Save(encoded, null, onFail);
            return;
        }

        if (service.SaveOnTimerElapse)
        {
            if (cloudSaveTimer > 0 && !options.IgnoreSaveTimer)
                return;

            cloudSaveTimer = features.CoreDefaults().CloudSaveTime;
        }

        service.Save(save, null, onFail);
    }
}

public static class SaveFeatureExtensions
{
    public static SaveFeature Save(this IFeatureStorage storage) => storage.GetFeature<SaveFeature>()!;
}
