using Vorlane.Bundler;

namespace Vorlane.Resolutor;

/// <summary>Which bundle holds the pictures of which scale.</summary>
public sealed class BundleStorage(params IReadOnlyList<BundleStorage.StorageItem> items)
{
    /// <summary>A scale that is not listed gets the first bundle.</summary>
    internal BundleInfo? GetBundleInfoForScale(Scale scale) =>
        (items.FirstOrDefault(item => item.Scale == scale) ?? items.ElementAtOrDefault(0))?.Info;

    public sealed record StorageItem(Scale Scale, BundleInfo Info);
}
