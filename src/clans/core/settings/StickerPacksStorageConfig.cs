using Vorlane.Bundler;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>The bundles of all sticker packs, from the clans' parameters, in their order there.</summary>
public sealed class StickerPacksStorageConfig
{
    public StickerPacksStorageConfig(JsonData? bundlesInfo) =>
        StickersBundleInfo = bundlesInfo is { IsArray: true } ? [.. bundlesInfo.Elements.Select(entry => new BundleInfo(entry))] : [];

    public IReadOnlyList<BundleInfo> StickersBundleInfo { get; }
}
