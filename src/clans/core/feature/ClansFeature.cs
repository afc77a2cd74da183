/*
 * Ties the clans core to the framework's feature lifecycle and save. InitProcess looks up the
 * parameters file, gathers the settings from the other features, builds the core and then connects
 * it to the game, at once or when the game arrives. The save methods pass straight through to
 * Core, so they may run only after InitProcess has set it.
 */
using Vorlane.Clans.Settings;
using Vorlane.GameCore.Features;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.GameServer;
using Vorlane.GameCore.Features.KUVOFiles;

namespace Vorlane.Clans;

/// <summary>Starts the clans after the game server, and keeps their part of the save under "clns".</summary>
public sealed class ClansFeature(ClansFeatureConfig config) : Feature(FeatureDependencyType.Clans, "Clans Feature"), ICoreSaveable
{
    /// <summary>
    /// Kept in a field because ConnectWithGame may run from an event, long after InitProcess has
    /// returned.
    /// </summary>
    private CoreDefaultsFeature coreDefaults = null!;

    /// <summary>There once the feature has started.</summary>
    public ClanCore Core { get; private set; } = null!;

    public ClansFeatureConfig Config => config;

    public string SaveKey => "clns";

    public override FeatureDependencyType[] DependencyMask =>
    [
        FeatureDependencyType.Alerts, FeatureDependencyType.Chronometer, FeatureDependencyType.GameServer, FeatureDependencyType.Localization,
        FeatureDependencyType.Notifications, FeatureDependencyType.KUVO, FeatureDependencyType.KUVOFiles,
    ];

    public JsonData GenerateSaveData() => Core.ToJson();

    public void PrepareFromSave(JsonData node) => Core.InitState(node);

    /// <summary>
    /// Nothing to restore: InitState is not called, and the core stays as ClanCore.Init left it.
    /// </summary>
    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        if (storage.KUVOFiles().FindParameters(config.ParamsFileName) is not { } file)
        {
            // Without its parameters the clans would talk to no server and charge nothing.
            NotInitialized(onFail, -1, $"{config.ParamsFileName} is missing or is not a JSON object");
            // Leaves before Core is assigned, so after this failure Core is still null despite its
            // non-nullable type.
            return;
        }

        coreDefaults = storage.CoreDefaults();
        var gameServer = storage.GameServer() ?? throw new InvalidOperationException("The clans need the game-server feature.");
        var settings = new ClanFullSettings(config.Configuration, new ClanParams(file), gameServer.ProfileConfiguration,
            coreDefaults.SoftCurrencyIconPack, coreDefaults.HardCurrencyIconPack, coreDefaults.ScoreIconPack);
        Core = ClanCore.Init(settings, storage);
        // The game may connect before or after this feature starts. Both branches come after Core
        // is set, since ConnectWithGame uses it.
        if (coreDefaults.GameConnected)
            ConnectWithGame();
        else
            coreDefaults.OnGameConnectedToCore += ConnectWithGame;
        Initialized(onSuccess);
    }

    private void ConnectWithGame()
    {
        if (coreDefaults.GameAdapter is { } game)
            Core.ConnectWithGame(game, coreDefaults.AnalyticsAdapter);
    }
}

public static class ClanFeatureExtensions
{
    /// <summary>None when the game runs without clans.</summary>
    public static ClansFeature? Clans(this IFeatureStorage storage) => storage.GetFeature<ClansFeature>();
}
