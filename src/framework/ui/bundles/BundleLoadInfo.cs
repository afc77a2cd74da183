namespace Vorlane.Bundler;

public sealed record BundleLoadInfo(IBundleProxy? Bundle, BundleInfo? Info)
{
    public bool Success => Bundle is not null;
}

public sealed record AssetLoadInfo<T>(T? Asset, IBundleProxy? Bundle) where T : class
{
    public bool Success => Asset is not (null or Picture { IsDestroyed: true });
}
