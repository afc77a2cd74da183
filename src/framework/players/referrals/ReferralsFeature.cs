using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.KUVOFiles;
using Vorlane.GameCore.Json;
using Vorlane.Referals;

namespace Vorlane.GameCore.Features.Referals;

public sealed class ReferalsFeatureConfig : FeatureConfig
{
    public required string Secret { get; init; }

    /// <summary>The six letters that the server mixes into the check of a take.</summary>
    public required string CheckWord { get; init; }

    /// <summary>The configuration file that holds the <see cref="ReferralsParameters"/>.</summary>
    public required string ParamsFileName { get; init; }

    /// <summary>Invents the data instead of asking a server.</summary>
    public bool UseMockModule { get; init; }

    public string MockLink { get; init; } = "";
}

/// <summary>Hosts the referrals module and saves its count of invited friends.</summary>
public sealed class ReferralsFeature(ReferalsFeatureConfig config) : Feature(FeatureDependencyType.Referrals, "Referals Feature"), ICoreSaveable
{
    /// <summary>There once the feature has started.</summary>
    public IReferralsModule Referrals { get; private set; } = null!;

    public string SaveKey => "rfrrls";

    public override FeatureDependencyType[] DependencyMask =>
        [FeatureDependencyType.CoreDefaults, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles];

    public JsonData GenerateSaveData() => Referrals.ToJson();

    public void PrepareFromSave(JsonData node) => Referrals.FromJson(node);

    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        var parameters = new ReferralsParameters(storage.KUVOFiles().ParametersByName(config.ParamsFileName));
        Referrals = config.UseMockModule
            ? new ReferralsModuleMock(parameters, config.MockLink)
            : ReferralsModule.Init(parameters, config.Secret, config.CheckWord);

        var coreDefaults = storage.CoreDefaults();
        coreDefaults.OnGameConnectedToCore += () => Referrals.OnGameConnected(coreDefaults.AnalyticsAdapter);
        Initialized(onSuccess);
    }
}
