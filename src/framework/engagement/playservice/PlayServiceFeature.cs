namespace Vorlane.GameCore.Features.PlayService;

public sealed class PlayServiceFeatureConfig : FeatureConfig
{
    public bool DoNotReconnectToTheSaveCloud { get; init; }
}

/// <summary>Signs the player in to the platform's game service. The builder does not add it to the storage.</summary>
public sealed class PlayServiceFeature(PlayServiceFeatureConfig config) : Feature(FeatureDependencyType.PlayService, "Play service feature")
{
    public const string LastStateAuthenticatedKey = "last_state_authenticated_play_service";
    public const string CanceledKey = "Authentication canceled";

    public PlayServiceFeatureConfig FeatureConfig => config;

    /// <summary>However it ends, the service's word on it is stored under <see cref="LastStateAuthenticatedKey"/>.</summary>
    public static void SignIn(Block<bool>? onComplete) => GameServiceUser.Authenticate((success, state) =>
    {
        onComplete.SafeInvoke(success);
        StoredSettings.SetString(LastStateAuthenticatedKey, state);
        StoredSettings.Flush();
    });

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail) =>
        Initialized(onSuccess);
}

public static class PlayServiceFeatureExtensions
{
    public static PlayServiceFeature? PlayService(this IFeatureStorage storage) => storage.GetFeature<PlayServiceFeature>();
}
