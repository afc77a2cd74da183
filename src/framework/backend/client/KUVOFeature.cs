/*
 * Plugs the process's one backend client into the feature system. The feature holds only its
 * configuration: readings, actions and save data pass straight to the static client, so they give
 * defaults or do nothing until InitProcess has started it. InitProcess also turns the client's two
 * callbacks into the feature's own outcome, where being offline can still count as success.
 */
using System.Diagnostics.CodeAnalysis;
using Vorlane.GameCore.Json;
using Vorlane.KUVO;
using Vorlane.KUVO.General;
using Vorlane.KUVO.Modules.Codes;
using Vorlane.KUVO.Modules.GDPR;
using Client = Vorlane.KUVO.KUVO;

namespace Vorlane.GameCore.Features.KUVO;

public sealed class KUVOFeatureConfig : FeatureConfig
{
    /// <summary>
    /// Start answers null with ConfigurationNotProvided before it creates a client.
    /// </summary>
    public Configuration? Configuration { get; init; }
}

/// <summary>Starts the backend client (<see cref="Client"/>) with the other features, and offers them its operations.</summary>
[SuppressMessage("Performance", "CA1822", Justification = "Other features reach the process's one client through this one.")]
public sealed class KUVOFeature(KUVOFeatureConfig config) : Feature(FeatureDependencyType.KUVO, "KUVO Feature"), ICoreSaveable
{
    public KUVOFeatureConfig Config => config;

    public bool NeedForceUpdate => Client.NeedForceUpdate;
    public bool IsProduction => Client.IsProduction;
    public bool RatingEnabled => Client.RatingEnabled;
    public long DayXTimestamp => Client.DayXTimestamp;
    public string? CurrentLocale => Client.CurrentLocale;
    public bool NoInternetConnection => Client.NoInternetConnection;

    public string SaveKey => "kuvoft";

    public string? PathToFile(string fileName) => Client.PathToFile(fileName);

    public PurchaserType GetPurchaserType() => Client.GetPurchaserType();

    public BonusCodeValidator? GetBonusCodeValidator() => Client.GetBonusCodeValidator();

    public void SubscribeForBonusData(ICodesAdapter adapter) => Client.SubscribeForBonusData(adapter);

    public void UnsubscribeForBonusData() => Client.UnsubscribeForBonusData();

    public void RequestCode(string? code, Block? onSuccess, FailBlock? onFail) => Client.RequestCode(code, onSuccess, onFail);

    public void CodeActivated(BonusData data) => Client.CodeActivated(data);

    public void SignUpPrivacyPolicy(string? playerId, string? countryCode, Block<GDPRStatus>? onSuccess, FailBlock? onFail) =>
        Client.SignUpPrivacyPolicy(playerId, countryCode, onSuccess, onFail);

    /// <summary>
    /// Before the client has started this gives absent JSON, and PrepareFromSave then drops the
    /// node it is handed.
    /// </summary>
    public JsonData GenerateSaveData() => Client.ToJson();

    public void PrepareFromSave(JsonData node) => Client.FromJson(node);

    /// <summary>
    /// Without a save the client keeps its highest price as it is, which is 0 for a new one.
    /// </summary>
    public void SaveNotFound()
    {
    }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        Client.Start(config.Configuration, () => Initialized(onSuccess), (code, message) =>
        {
            // FailAsOffline raises its flag before it calls back, so the flag can be read here,
            // and it counts only when WorkWithoutInternet is set. Other failures stop the feature:
            // a first start without a key gives "2: There is no apiKey provided at."
            if (Client.NoInternetConnection)
                Initialized(onSuccess);
            else
                NotInitialized(onFail, code, FormattableString.Invariant($"{code}: {message}"));
        });
}

public static class KUVOFeatureExtensions
{
    public static KUVOFeature KUVO(this IFeatureStorage storage) => storage.GetFeature<KUVOFeature>()!;
}
