using Vorlane.Game.Configs.Models;
using Vorlane.Offers;

namespace Vorlane.Game.Offers;

/// <summary>Adds the game's own keys, triggers and items to the engine's reading of an offer.</summary>
public sealed class ShopOfferBuilder : OfferBuilder<ShopOffer, ShopOfferBuilder>
{
    internal const string RenderKey = "default_render_on";
    internal const string IconKey = "icon_asset_id";
    internal const string BackgroundKey = "bg_asset_id";

    public ShopOfferBuilder() =>
        WithTriggerFactory(new OfferTriggerFactory(new ShopOfferTriggerFactory())).WithItemFactory(new ShopOfferItemFactory());

    /// <summary>An offer that does not ask to be listed is not.</summary>
    public ShopOfferBuilder ParseRenderInfo()
    {
        Offer.DefaultRenderOn = RootToken[RenderKey].AsBool;
        return this;
    }

    public ShopOfferBuilder ParseAssetIds()
    {
        Offer.IconAsset = Picture(IconKey);
        Offer.BackgroundAsset = Picture(BackgroundKey);
        return this;
    }

    protected override ShopOffer CreateOfferInstance() => new();

    private PictureReference? Picture(string key) => RootToken[key].StringOr(null) is { } address ? new PictureReference(address) : null;
}
