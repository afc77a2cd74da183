using Vorlane.Bundler;

namespace Vorlane.Clans.Model.Stickers;

/// <summary>What a pack's bundle says of itself in its "config": {"id", "stickers": [{"id", "price", "picture_path_key", "sticker_type"}]}.</summary>
public sealed class StickerPackConfig(JsonData json)
{
    public const string IdKey = "id";
    public const string StickersKey = "stickers";

    public string Id { get; } = json[IdKey].AsString;

    public IReadOnlyList<StickerConfig> Stickers { get; } = [.. json[StickersKey].Elements.Select(sticker => new StickerConfig(sticker))];
}

public sealed class StickerConfig(JsonData json)
{
    public const string IdKey = "id";
    public const string PriceKey = "price";
    public const string PicturePathKey = "picture_path_key";
    public const string StickerTypeKey = "sticker_type";

    public string Id { get; } = json[IdKey].AsString;

    public long Price { get; } = json[PriceKey].AsLong;

    /// <summary>The name of the sticker's picture in the same bundle.</summary>
    public string PicturePath { get; } = json[PicturePathKey].AsString;

    public StickerType StickerType { get; } = (StickerType)json[StickerTypeKey].AsInt;
}

public static class StickersBundleConfigParser
{
    public const string BundleConfigFileName = "config";

    /// <summary>Null for a failed load, or a bundle without a description that reads as a JSON object.</summary>
    public static StickerPackConfig? LoadConfig(BundleLoadInfo? bundleLoadInfo)
    {
        if (bundleLoadInfo is not { Bundle: { } bundle, Info: not null })
            return null;

        var json = JsonData.Parse(bundle.LoadAsset<string>(BundleConfigFileName));
        return json.IsObject ? new StickerPackConfig(json) : null;
    }
}
