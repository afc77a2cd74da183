using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Json;
using Vorlane.Utils;

namespace Vorlane.GameCore.Features.VLGames;

public sealed class VLGamesFeatureConfig : FeatureConfig
{
    /// <summary>The address of the list.</summary>
    public required string AndroidUrl { get; init; }

    /// <summary>The other platform's list, which this build never asks for.</summary>
    public string IOSUrl { get; init; } = "";

    /// <summary>The seconds that a download of the list may take.</summary>
    public int TimeoutLoadIcon { get; init; } = 5;
}

/// <summary>Our other games. The list is fetched once a run, when a screen first asks; the pictures are kept on the disk.</summary>
public sealed class VLGamesFeature(string dataUrl, int timeoutLoadIcon) : Feature(FeatureDependencyType.VLGames, "VLGames Feature"), ICoreSaveable
{
    public const int MaxTryCount = 3;

    private const string BannersTimeUpdateKey = "bnrstmupdt";

    /// <summary>When each banner's picture was last downloaded, by the device's clock.</summary>
    private readonly Dictionary<int, long> bannersUpdateTime = [];

    private CoreDefaultsFeature core = null!;
    private VLGamesBehaviour behaviour = null!;
    private GameIconsLoader iconsLoader = null!;
    private IReadOnlyList<BannerData> bannersData = [];
    private bool dataOnLoad;
    private int tryCount;

    /// <summary>Raised once, when the list arrives; who comes later must look at <see cref="DataLoaded"/>.</summary>
    public event Block? BannersLoaded;

    /// <summary>The same, but subscribing also starts the download.</summary>
    public event Block? OnBannersLoaded
    {
        add
        {
            BannersLoaded += value;
            TryToStartLoading();
        }

        remove => BannersLoaded -= value;
    }

    public bool DataLoaded
    {
        get;
        set
        {
            if (field == value)
                return;
            var waiting = BannersLoaded;
            (field, BannersLoaded) = (value, null);
            waiting.SafeInvoke();
        }
    }

    public bool IsNeedStartLoading => !dataOnLoad && !DataLoaded;

    /// <summary>Once this is false the list will not come before a restart.</summary>
    public bool TryCountLeft => tryCount < MaxTryCount;

    public int BannersCount => bannersData.Count;

    public string SaveKey => "vlgames";

    public override FeatureDependencyType[] DependencyMask => [FeatureDependencyType.CoreDefaults];

    public BannerData this[int index] => bannersData[index];

    /// <summary>The picture stays the feature's: do not dispose of it.</summary>
    public void LoadBanner(BannerData? banner, Block<Picture>? onLoad, FailBlock? onFail)
    {
        if (banner is null)
        {
            onFail.SafeInvoke();
            return;
        }

        var lastUpdate = bannersUpdateTime.GetValueOrDefault(banner.BannerId);
        var now = DateUtils.UnixTimestamp(Device.UtcNow);
        iconsLoader.LoadIcon(banner, Deliver, onFail, forceUpdate: lastUpdate + core.VlGamesTimeToLive < now);

        void Deliver(Picture picture, bool downloaded)
        {
            // A time in the future, left by a clock that was set back since, would keep the picture fresh for too long.
            if (downloaded || now < lastUpdate)
                bannersUpdateTime[banner.BannerId] = now;
            onLoad.SafeInvoke(picture);
        }
    }

    public JsonData GenerateSaveData() => bannersUpdateTime.Count == 0 ? new() : new()
    {
        [BannersTimeUpdateKey] = JsonData.NewArray(bannersUpdateTime.Select(entry => new JsonData { ["id"] = entry.Key, ["time"] = entry.Value })),
    };

    public void PrepareFromSave(JsonData node)
    {
        foreach (var entry in node[BannersTimeUpdateKey].Children)
            bannersUpdateTime[entry["id"].AsInt] = entry["time"].AsLong;
    }

    public void SaveNotFound() { }

    protected override void InitProcess(FeaturesInitOptions options, IFeatureStorage storage, Block? onSuccess, FailBlock? onFail)
    {
        core = storage.CoreDefaults();
        behaviour = CreateBehaviour(new VLGamesBehaviour());
        iconsLoader = new GameIconsLoader(behaviour);
        Initialized(onSuccess);
    }

    private void TryToStartLoading()
    {
        if (!IsNeedStartLoading || !TryCountLeft)
            return;
        dataOnLoad = true;
        behaviour.LoadData(InLanguage(dataUrl), timeoutLoadIcon, OnListLoaded, OnListFailed);
    }

    // The games' names come in the language that the game is read in, where the list has them in it.
    private static string InLanguage(string url) =>
        $"{url}{(url.Contains('?', StringComparison.Ordinal) ? '&' : '?')}language={Translations.Language.Code}";

    private void OnListLoaded(ServerResponseData list)
    {
        foreach (var banner in list.BannersData)
            banner.Validate();
        (bannersData, dataOnLoad) = (list.BannersData, false);
        DataLoaded = true;
    }

    private void OnListFailed(long code, string? message)
    {
        dataOnLoad = false;
        tryCount++;
        if (BannersLoaded is not null)
            TryToStartLoading();
    }
}

public static class VLGamesFeatureExtensions
{
    /// <summary>Null when the feature is switched off.</summary>
    public static VLGamesFeature? VLGames(this IFeatureStorage storage) => storage.GetFeature<VLGamesFeature>();
}
