using System.Text.Json.Serialization;
using Vorlane.Game.Offers;
using Vorlane.Offers;

namespace Vorlane.Game.Configs.Models;

/// <summary>The game's own kinds of offer, after the engine's. Nothing depends on them.</summary>
public enum OfferType
{
    ChestAndCrystals = 16,
    UnitAndCrystals = 17,
}

/// <summary>An offer with the texts and pictures that the menu shows.</summary>
[JsonConverter(typeof(ShopOfferConverter))]
public sealed class ShopOffer : Offer
{
    /// <summary>The engine's <see cref="Offer.Name"/>, which in this game is the key of a text.</summary>
    public string? NameKey { get => Name; set => Name = value; }

    public string? DescriptionKey { get => Description; set => Description = value; }

    /// <summary>Whether the main menu lists the offer.</summary>
    public bool DefaultRenderOn { get; set; } = true;

    public PictureReference? IconAsset { get; set; }

    public PictureReference? BackgroundAsset { get; set; }

    public string? IconAssetId => IconAsset?.Address;

    public string? BgAssetId => BackgroundAsset?.Address;

    // For authoring tools

    public bool WaitAfterPreviousOn { get; set; }

    public List<OfferTrigger> RawTriggers => TriggerList;

    public List<OfferRegion> RawRegions => RegionList;

    public List<FallbackOffer> RawFallbacks => FallbackList;

    public OfferItemContainer RawItems => ItemContainer;
}
