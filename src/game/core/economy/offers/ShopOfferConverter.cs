/*
 * Turns a ShopOffer into one JSON object by building a JsonData tree in memory and writing its
 * node out in a single step. Triggers, fallbacks and items add their own part through ToJson,
 * while regions and platforms become plain values. The picture and listing keys are the constants
 * that ShopOfferBuilder reads by, so both sides change together.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Vorlane.Game.Configs.Models;
using Vorlane.GameCore.Json;
using Vorlane.Offers;

namespace Vorlane.Game.Offers;

/// <summary>Writes an offer as the offers file holds it, for authoring tools. Only <see cref="ShopOfferFactory"/> reads offers.</summary>
public sealed class ShopOfferConverter : JsonConverter<ShopOffer>
{
    /// <summary>
    /// The order here is the order of the names in the written array.
    /// </summary>
    private static readonly OfferPlatformTypes[] Platforms = [OfferPlatformTypes.Android, OfferPlatformTypes.IOS, OfferPlatformTypes.Standalone];

    public override ShopOffer? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A converter must consume exactly its own value, so the whole object is passed over
        // before null is returned; otherwise the serializer would throw.
        reader.Skip();
        return null;
    }

    public override void Write(Utf8JsonWriter writer, ShopOffer value, JsonSerializerOptions options) => new JsonData
    {
        ["id"] = UnlessNull(value.Id),
        ["type"] = (int)value.OfferType,
        ["name"] = UnlessNull(value.Name),
        ["description"] = UnlessNull(value.Description),
        ["duration_on"] = value.DurationOn,
        ["duration"] = value.DefaultDuration,
        ["end_on_close"] = value.EndOnClose,
        ["one_time_activation"] = value.OneTimeActivation,
        ["one_time_purchase"] = value.OneTimePurchase,
        ["time_between_offers"] = value.AwaitSecondsFromPrevious is { } seconds ? seconds : JsonData.Absent,
        [ShopOfferBuilder.RenderKey] = value.DefaultRenderOn,
        [ShopOfferBuilder.IconKey] = UnlessNull(value.IconAssetId),
        [ShopOfferBuilder.BackgroundKey] = UnlessNull(value.BgAssetId),
        ["triggers"] = JsonData.NewArray(value.Triggers.Select(trigger => trigger.ToJson())),
        ["regions"] = JsonData.NewArray(value.Regions.Select(region => (JsonData)region.Region)),
        ["fallback_offers"] = JsonData.NewArray(value.Fallbacks.Select(fallback => fallback.ToJson())),
        ["items"] = JsonData.NewArray(value.Items.Select(item => item.ToJson())),
        ["platforms"] = JsonData.NewArray(Named(value.PlatformTypes).Select(platform => (JsonData)platform.ToString())),
    }.Node!.WriteTo(writer, options);

    /// <summary>
    /// Tests for null before the text is converted to JsonData, so that a missing text becomes
    /// Absent; an empty one is still passed on as text.
    /// </summary>
    private static JsonData UnlessNull(string? text) => text is null ? JsonData.Absent : text;

    /// <summary>
    /// Both None and a set holding All give the single name All. Otherwise each platform in the set
    /// is named by itself: Android with IOS gives two entries, not one combined text.
    /// </summary>
    private static IEnumerable<OfferPlatformTypes> Named(OfferPlatformTypes set) =>
        set == OfferPlatformTypes.None || set.HasFlag(OfferPlatformTypes.All) ? [OfferPlatformTypes.All] : Platforms.Where(one => set.HasFlag(one));
}
