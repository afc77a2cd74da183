namespace Vorlane.Bundler;

public delegate void BundlerEventHandler(object sender, BundlerEventArgs args);

public delegate void CachingStatusEventHandler(object sender, CachingStatusEventArgs args);

/// <summary>The start or the end of a cache preparation.</summary>
public sealed record BundlerEventArgs(bool IsStarted, string? Error = null)
{
    public bool IsFinished => !IsStarted;

    public bool HasError => !string.IsNullOrEmpty(Error);
}

/// <summary>Which entry of the list is being cached, and how far it is.</summary>
public sealed record CachingStatusEventArgs(int ItemIndex, float ItemProgress);

public sealed record BundleLoadInfo(IBundleProxy? Bundle, BundleInfo? Info)
{
    public bool Success => Bundle is not null;
}

public sealed record AssetLoadInfo<T>(T? Asset, IBundleProxy? Bundle) where T : class
{
    public bool Success => Asset is not (null or Picture { IsDestroyed: true });
}
