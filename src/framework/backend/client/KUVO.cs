using Vorlane.GameCore.Json;
using Vorlane.KUVO.General;
using Vorlane.KUVO.Modules.Codes;
using Vorlane.KUVO.Modules.GDPR;
using Vorlane.KUVO.Utils;

namespace Vorlane.KUVO;

/// <summary>
/// The backend client. Until it <see cref="IsStarted"/> every reading gives its default and every action does nothing,
/// calling neither callback. The server's switches hold the last answer of this process and are never stored.
/// </summary>
public static class KUVO
{
    /// <summary>Raised when the client's state file cannot be written. Subscribe once the client has started.</summary>
    public static event Action? OnSaveFailed
    {
        add => Client?.SaveManager.OnSaveFailed += value;
        remove => Client?.SaveManager.OnSaveFailed -= value;
    }

    /// <summary>True from just before the check-in on, however that ends.</summary>
    public static bool IsStarted => Client is not null;

    public static bool NeedForceUpdate => Client?.State.NeedForceUpdate ?? false;

    public static bool RatingEnabled => Client?.State.RatingEnabled ?? false;

    public static bool IsProduction => Client?.State.IsProduction ?? false;

    /// <summary>The Unix time at which the backend last reset the rating prompt.</summary>
    public static long DayXTimestamp => Client?.State.DayXTimestamp ?? 0;

    /// <summary>A check-in of this process has failed, and the configuration lets the game run all the same.</summary>
    public static bool NoInternetConnection => Client?.State is { NoInternetConnection: true, Configuration.WorkWithoutInternet: true };

    /// <summary>The device's country, in lower case.</summary>
    public static string? CurrentLocale => Client?.State.CurrentLocale;

    public static bool EncryptFiles => Client?.State.Configuration.EncryptFiles ?? false;

    public static string? VersionString => Client?.State.Configuration.Version;

    /// <summary>The store's share of a payment.</summary>
    public static float StoreTax => Client?.StoreTax ?? 0;

    private static Manager? Client => Manager.Instance;

    /// <summary>Loads the client's state and checks in. It succeeds only once the announced file pack is in place.</summary>
    public static void Start(Configuration? configuration, Block? onSuccess, FailBlock? onFail)
    {
        if (configuration is null)
        {
            onFail.Report(FailCode.ConfigurationNotProvided, "There is no configuration provided at.");
            return;
        }

        Logger.Verbose = configuration.VerboseLogging;
        if (configuration.ApiKey is null)
        {
            onFail.Report(FailCode.ApiKeyNotProvided, "There is no apiKey provided at.");
            return;
        }

        CheckIn().Forget();

        async Task CheckIn()
        {
            var manager = await Manager.CreateManager(configuration);
            manager.Start();
            manager.VersionCheck(onSuccess, onFail);
        }
    }

    /// <summary>What the client keeps in the game's save.</summary>
    public static JsonData ToJson() => Client?.ToJson() ?? JsonData.Absent;

    public static void FromJson(JsonData node) => Client?.FromJson(node);

    public static PurchaserType GetPurchaserType() => Client?.GetPurchaserType() ?? PurchaserType.NEWBIE;

    /// <summary>The text of a file of the active pack; null when it is missing or has been changed.</summary>
    public static string? GetFile(string fileName) => Client?.FilesModule.GetFile(fileName);

    /// <summary>Null when the active pack has no such file, or the backend has switched the packs off.</summary>
    public static string? GetFilePath(string fileName) => Client?.FilesModule.GetFilePath(fileName);

    /// <inheritdoc cref="GetFilePath"/>
    public static string? PathToFile(string fileName) => GetFilePath(fileName);

    /// <summary>The plain text of a wrapped one; null when its tag does not match.</summary>
    public static string? DecodeFile(string fileText) => Client?.FilesModule.Wrapper.DecodeFile(fileText);

    /// <inheritdoc cref="DecodeFile"/>
    public static string? DecodeFileByPath(string filePath) => Client?.FilesModule.Wrapper.DecodeFileByPath(filePath);

    /// <inheritdoc cref="DecodeFile"/>
    public static string? GetDecodeFile(string path) => DecodeFileByPath(path);

    public static BonusCodeValidator? GetBonusCodeValidator() => Client?.CodesModule.Validator;

    /// <summary>Codes are redeemed only while an adapter is subscribed. A code that is waiting is applied at once.</summary>
    public static void SubscribeForBonusData(ICodesAdapter adapter) => Client?.CodesModule.CodesAdapter = adapter;

    public static void UnsubscribeForBonusData() => Client?.CodesModule.CodesAdapter = null;

    public static void RequestCode(string? code, Block? onSuccess, FailBlock? onFail) =>
        Client?.CodesModule.TryRequestCode(code, onSuccess, onFail);

    /// <summary>Tells the player what a code has granted.</summary>
    public static void CodeActivated(BonusData data)
    {
        if (IsStarted)
            CodesModule.CodeActivated(data);
    }

    public static void SignUpPrivacyPolicy(string? playerId, string? countryCode, Block<GDPRStatus>? onSuccess, FailBlock? onFail) =>
        Client?.GDPRModule.ProcessPrivacyPolicySignUp(playerId, countryCode, onSuccess, onFail);
}
