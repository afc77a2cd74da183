/*
 * Moves encoded saves between this device and the exchange server, zipped on the way. InitProcess
 * reads the parameters, builds the connection and registers the feature with the save feature,
 * which can then call Save; that asks the server first and uploads only on a yes. Exports all end
 * in ExportEncodedSave, while ImportSave goes through Install, which checks and stores the
 * download before quitting. Results come back through callbacks, and the public transfer methods
 * need the fields that InitProcess fills.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Vorlane.GameCore.Features.Chronometer;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Features.Save;
using Vorlane.GameCore.Features.Save.Codecs;
using Vorlane.GameCore.Features.SaveExchange.Networking;
using Vorlane.Utils;
using SaveDocument = Vorlane.GameCore.Features.Save.Save;

namespace Vorlane.GameCore.Features.SaveExchange;

/// <summary>
/// Lets support get a player's save and hand one back. As a save service it uploads the save when support has asked for it;
/// the debug page uploads and downloads by name.
/// </summary>
public sealed class SaveExchangeFeature(SaveExchangeFeatureConfig config)
    : Feature(FeatureDependencyType.SaveExchange, "Save Exchange Feature"), ISaveService, IRequiresLoadedDataSaving
{
    private const string NoPlayerId = "No player id provided";

    /// <summary>
    /// The same entry name is used for packing and unpacking, so an imported archive must hold its
    /// save under SavePathProvider.SaveFileName.
    /// </summary>
    private readonly Zipper zipper = new(SavePathProvider.SaveFileName);
    private CoreDefaultsFeature coreDefaults = null!;
    private ChronometerFeature chronometer = null!;
    private SaveFeature saveFeature = null!;
    private SaveExchangeParams parameters = null!;
    private ServerConnection connection = null!;
    /// <summary>
    /// The chronometer's TotalTime at the server's last answer. It is null until the first answer
    /// and is not saved, so a new run of the game starts without a waiting time.
    /// </summary>
    private long? recentExportCheckTime;

    public bool Active => true;
    public bool PreferOverLocal => true;
    public SaveLocationType LocationType => SaveLocationType.Exchange;
    public SaveServiceLoadPriority LoadPriority => SaveServiceLoadPriority.Exchange;
    public bool SaveOnTimerElapse => false;
    public bool SkipSavingOnExit => true;

    public override FeatureDependencyType[] DependencyMask =>
        [FeatureDependencyType.CoreDefaults, FeatureDependencyType.Chronometer, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles];

    /// <summary>
    /// Created on first use, because saveFeature is only set in InitProcess, and kept for later
    /// saves.
    /// </summary>
    private ISaveCodec SaveCodec => field ??= saveFeature.SaveCodecFactory.Create();

    /// <summary>Asks the server, no more often than its parameters allow, whether support wants this save, and uploads it if so.</summary>
    public void Save(SaveDocument? save, Block? onSuccess, FailBlock? onFail)
    {
        // A null save, missing meta information and an empty player id all end here, before the
        // server is asked.
        if (save?.SaveMetaInfo?.PlayerId is not { Length: > 0 } playerId)
        {
            onFail.SafeInvoke(-1, NoPlayerId);
            return;
        }

        // Before the first answer the subtraction gives null, and a comparison with null is false,
        // so the question is asked. With an interval of 600 and an answer at 1000, a call at 1500
        // is skipped and one at 1600 asks again. A skipped check counts as success.
        if (chronometer.TotalTime - recentExportCheckTime < parameters.ExportCheckInterval)
        {
            LogVerbose("No enough time passed from previous export check");
            onSuccess.SafeInvoke();
            return;
        }

        connection.CheckAwaitingExport(playerId, parameters.ApplicationName, OnAnswer, onFail);

        void OnAnswer(AwaitingExportData answer)
        {
            // The time is noted only when an answer arrives, so a failed request does not start
            // the waiting time and the next Save asks again. It is noted before the upload, whose
            // own failure therefore does not shorten the wait.
            recentExportCheckTime = chronometer.TotalTime;
            if (answer.RequiresExport)
                ExportSave(playerId, SaveCodec.EncodeSave(save), onSuccess, onFail);
            else
                onSuccess.SafeInvoke();
        }
    }

    /// <summary>Always fails: a save is never replaced unasked, only through <see cref="ImportSave"/>.</summary>
    public void Load(SaveLoadOptions options, Block<SaveDocument>? onSaveLoaded, FailBlock? onFail) =>
        onFail.SafeInvoke(-1, string.IsNullOrEmpty(options.PlayerId) ? NoPlayerId : "No save to import");

    /// <summary>Uploads the game as it is now. An empty name stands for the player's own.</summary>
    public void ExportCurrentSave(string? saveName, Block? onSuccess, FailBlock? onFail) =>
        ExportEncodedSave(SaveCodec.EncodeSave(saveFeature.GenerateSave()), saveName, onSuccess, onFail);

    /// <summary>
    /// Takes the player id from the caller instead of the game adapter, so Save uploads under the
    /// id found in the save itself.
    /// </summary>
    public void ExportSave(string playerId, EncodedSave save, Block? onSuccess, FailBlock? onFail) =>
        ExportEncodedSave(save, BuildSaveName(playerId), onSuccess, onFail);

    /// <summary>
    /// The name is settled before zipping, so a call without a usable name does no further work.
    /// Each failing step reports through onFail and returns.
    /// </summary>
    public void ExportEncodedSave(EncodedSave save, string? saveName, Block? onSuccess, FailBlock? onFail)
    {
        if (ResolveName(saveName, onFail) is not { } name)
            return;

        if (zipper.Zip(save.EncodedData) is not { } archive)
        {
            Fail("Failed to zip save", onFail);
            return;
        }

        connection.ExportSave(name, parameters.PackageName, archive, OnAnswer, onFail);

        void OnAnswer(ExportSaveResult result)
        {
            // Both NewState and Overwritten count as success: replacing an earlier upload of the
            // same name is a normal outcome.
            if (result.Status == ExportSaveStatus.Error)
                Fail("The server did not store the save", onFail);
            else
                onSuccess.SafeInvoke();
        }
    }

    /// <summary>
    /// Downloads a save, puts it in place of this device's and quits, so that the next start loads it.
    /// After any failure the game goes on with its own save.
    /// </summary>
    public void ImportSave(string? saveName, FailBlock? onFail)
    {
        if (ResolveName(saveName, onFail) is not { } name)
            return;

        // This handler logs failures of the request itself. Those of a file that did arrive are
        // logged and reported inside Install.
        connection.ImportSave(name, parameters.PackageName, archive => Install(archive, onFail), (code, message) =>
        {
            LogVerbose($"Failed to import save cause: {code}, {message}");
            onFail.SafeInvoke(code, message);
        });
    }

    /// <summary>The server keeps no repairs, so the answer is always empty.</summary>
    [SuppressMessage("Performance", "CA1822", Justification = "Reached through the feature, like the rest.")]
    public void CheckFixCodes(string? playerId, Block<IFixCodeCollection>? onSuccess, FailBlock? onFail) =>
        onSuccess.SafeInvoke(new FixCodeCollection([]));

    /// <summary>
    /// Needs the parameters file, and without it the feature is neither initialized nor registered
    /// as a save service. Registration comes after all fields are set, because from then on Save
    /// can be called and reads the connection, the parameters and the chronometer.
    /// </summary>
    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        if (storage.KUVOFiles().FindParameters(config.ParamsFileName) is not { } file)
        {
            NotInitialized(onFail, -1, $"{config.ParamsFileName} is missing or is not a JSON object");
            return;
        }

        parameters = new SaveExchangeParams(file);
        connection = new ServerConnection(config.Connection, parameters.ConnectionParams);
        coreDefaults = storage.CoreDefaults();
        chronometer = storage.Chronometer();
        saveFeature = storage.Save();
        saveFeature.AddSaveService(this);
        Initialized(onSuccess);
    }

    /// <summary>
    /// Nothing is stored until the bytes have been unpacked and the save feature has accepted them,
    /// so a damaged download leaves the player's save alone. Quitting comes only after the store
    /// has succeeded; every other branch reports its failure and lets the game run on.
    /// </summary>
    private void Install(byte[] archive, FailBlock? onFail)
    {
        if (zipper.Unzip(archive) is not { } bytes)
        {
            Fail("Failed to unzip save", onFail);
            return;
        }

        var imported = new EncodedSave(bytes);
        if (!saveFeature.IsValid(imported))
            Fail("The imported save is not valid", onFail);
        else if (!saveFeature.Save(new SaveOptions().WithEncodedSaveOverride(imported)))
            Fail("Failed to store the imported save", onFail);
        else
            VLGC.Quit();
    }

    /// <summary>
    /// Gives the caller's name unchanged, or else one built from the game adapter's player id. On
    /// null it has already called onFail, so callers must simply return and not report again.
    /// </summary>
    private string? ResolveName(string? saveName, FailBlock? onFail)
    {
        if (!string.IsNullOrEmpty(saveName))
            return saveName;

        if (coreDefaults.GameAdapter is { } game)
            return BuildSaveName(game.PlayerId);

        onFail.SafeInvoke(-1, "No save name provided");
        return null;
    }

    /// <summary>
    /// Player 42 gives "save_id42", or that name plus an underscore and the time in the sortable
    /// "s" format. That format stops at whole seconds, so two uploads within the same second get
    /// the same name. The invariant culture keeps names alike on all devices.
    /// </summary>
    private string BuildSaveName(string playerId) => config.IncludeDateInName
        ? string.Create(CultureInfo.InvariantCulture, $"save_id{playerId}_{DateUtils.FromUnixTimestamp(chronometer.ActualTime):s}")
        : $"save_id{playerId}";

    /// <summary>
    /// Failures found on this side share the code -1, so only the message tells them apart. The
    /// callback runs whether or not logging is on.
    /// </summary>
    private void Fail(string message, FailBlock? onFail)
    {
        LogVerbose(message);
        onFail.SafeInvoke(-1, message);
    }

    /// <summary>
    /// Logging is silent unless the configuration asks for it, so callers need no check of their
    /// own.
    /// </summary>
    private void LogVerbose(string message)
    {
        if (config.VerboseLogging)
            Logger.Log(Name, message);
    }
}

public static class SaveExchangeFeatureExtensions
{
    /// <summary>Null when the exchange is not enabled.</summary>
    public static SaveExchangeFeature? SaveExchange(this IFeatureStorage storage) => storage.GetFeature<SaveExchangeFeature>();
}
