namespace Vorlane.GameCore.Features.AppTracking;

/// <summary>A source of the links through which the app was installed and opened. It may call back later.</summary>
public interface IAttributionProvider
{
    /// <summary>The links have been delivered, and are not asked for again.</summary>
    bool UrlReceived { get; }

    void GetAttributionUrl(Block<string> onSuccess, FailBlock onFail);

    void GetOpenUrl(Block<string> onSuccess, FailBlock onFail);
}

public static class AttributionProviderFactory
{
    /// <summary>This platform has no source of such links.</summary>
    public static IReadOnlyList<IAttributionProvider> CreateProviders() => [];
}
