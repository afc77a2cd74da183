using Vorlane.GameCore.Json;

namespace Vorlane.GameCore.Features.Save;

// The start: choosing a save among the services' copies and handing its blocks to their owners.
public sealed partial class SaveFeature
{
    /// <summary>Where documents without a meta keep the cloud timer.</summary>
    private const string CloudSaveTimerKey = "cst";

    private JsonData gameSave = JsonData.Absent;
    private SaveSelectionType currentSaveSelectionType;

    public event Block? SaveLoadStarted;

    /// <summary>Raised once the features have read their blocks.</summary>
    public event Block? SaveLoadFinished;

    /// <summary>How loading ended.</summary>
    public SaveStatus SaveStatus { get; private set; }

    /// <summary>The game's block of the loaded save, until it has been taken with <paramref name="clearSave"/>.</summary>
    public JsonData GetSave(bool clearSave)
    {
        var block = gameSave;
        if (clearSave)
            gameSave = JsonData.Absent;

        return block;
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        features = storage;
        saveables = [.. storage.AllFeatures.OfType<ICoreSaveable>()];

        // Features that start earlier have added their services already.
        saveServices = [.. saveServices.Concat([localSaveService, cloudSaveService, .. options.SaveServices]).Order(ByPriority)];
        ConnectCloud(() => Load(onSuccess));
    }

    private void Load(Block? onSuccess)
    {
        appEvents.AddAppResumeListener(this);
        SaveLoadStarted.SafeInvoke();
        localSaveService.Load(
            new SaveLoadOptions(),
            local => Choose(local, "Local save loaded"),
            (_, _) => Choose(null, "Failed to load local save"));

        void Choose(Save? local, string outcome)
        {
            Logger.Log(LogKey, outcome);
            var loader = new SaveLoader(saveValidator);
            var fallback = local is null ? SaveFallback.None : localSaveService.Fallback;
            loader.Load(local, saveServices.Where(service => service != localSaveService), result =>
            {
                loader.Dispose();
                Adopt(result, ReferenceEquals(result.Save, local) ? fallback : SaveFallback.None);
                Initialized(onSuccess);
            });
        }
    }

    /// <param name="fallback">What the local save went on from, should the main file have been damaged or missing.</param>
    private void Adopt(SaveLoadResult result, SaveFallback fallback)
    {
        currentSaveSelectionType = result.SelectionType;
        SaveStatus = result.Status;
        if (saveValidator.Validate(result.Save))
            Read(result.Save);

        SaveLoadFinished.SafeInvoke();
        foreach (var service in saveServices.OfType<IRequiresLoadedDataSaving>())
            service.Save(result.Save, null, (code, message) => Logger.Log(LogKey, $"Failed to export save {code}: {message}"));

        // The damaged files have been set aside, so this is said at one start only.
        if (SaveStatus == SaveStatus.Corrupted)
            Tell("VLGC_SAVE_DAMAGED");

        // The good copy has taken the main file's place, so this too is said once.
        if (SaveStatus == SaveStatus.Valid && FallbackTexts(fallback) is var (title, description))
            Tell(title, description);

        if (SaveStatus != SaveStatus.Valid)
        {
            foreach (var saveable in saveables)
                saveable.SaveNotFound();
        }

        saveManager = new SaveManager(this);
        cloudSaveTimer -= saveManager.TimeBetweenSessions;
    }

    /// <summary>The title and text that tell the player which copy the game went on from, and why.</summary>
    private static (string Title, string Description)? FallbackTexts(SaveFallback fallback) => fallback switch
    {
        SaveFallback.BackupForDamaged => ("VLGC_SAVE_RECOVERED_TITLE", "VLGC_SAVE_RECOVERED_DESC"),
        SaveFallback.BackupForMissing => ("VLGC_SAVE_RECOVERED_TITLE", "VLGC_SAVE_RECOVERED_MISSING_DESC"),
        SaveFallback.OlderForDamaged => ("VLGC_SAVE_OLDER_COPY_TITLE", "VLGC_SAVE_OLDER_COPY_DESC"),
        SaveFallback.OlderForMissing => ("VLGC_SAVE_OLDER_COPY_TITLE", "VLGC_SAVE_OLDER_COPY_MISSING_DESC"),
        _ => null,
    };

    private void Read(Save save)
    {
        foreach (var saveable in saveables)
        {
            if (save.Data[FeaturesKey][saveable.SaveKey] is { HasValue: true } block)
                saveable.PrepareFromSave(block);
        }

        gameSave = save.Data[GameKey];
        cloudSaveTimer = save.SaveMetaInfo?.CloudSaveTimer ?? save.Data[CloudSaveTimerKey].AsFloat;
    }
}
