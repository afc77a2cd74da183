using System.Globalization;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model.Stickers;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Chat.Stickers;

/// <summary>The small panel that offers a sticker the player does not own: its picture, its price, and the button that buys it.</summary>
public sealed class StickerPackBuyController(BottomPanelParts parts, Image previewImage, Label priceText, SpritePackView currencyImage, Button buyButton)
    : BottomPanelController(parts)
{
    private StickersStorage? stickersStorage;

    public event Block<string>? OnBuyButtonClicked;

    /// <summary>The icon with the room around it, which a free sticker hides; without it the icon alone goes.</summary>
    public SceneObject? CurrencySlot { get; init; }

    /// <summary>The sticker on offer.</summary>
    public string? StickerId { get; private set; }

    public void Inject(StickersStorage storage) => stickersStorage = storage;

    /// <summary>Offers the sticker, unless it is unknown or owned already: then the panel closes.</summary>
    public void TryOpenBuyPanel(string stickerId)
    {
        if (stickersStorage?.GetStickerData(stickerId) is not { } sticker || stickersStorage.CheckStickerOwned(stickerId))
        {
            ClosePanel();
            return;
        }

        StickerId = stickerId;
        previewImage.Picture = sticker.Picture is { IsDestroyed: false } picture ? picture : null;
        // A free sticker says so rather than costing nothing.
        var free = sticker.Price <= 0;
        (CurrencySlot ?? currencyImage.Object).Active = !free;
        priceText.Text = free
            ? VLGC.Features.Localization().Get("CHAT_STICKER_FREE")
            : sticker.Price.ToString(CultureInfo.InvariantCulture);
        OpenPanel(null);
    }

    protected override void OnStart()
    {
        currencyImage.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
        buyButton.Clicked += () =>
        {
            if (StickerId is { } id)
                OnBuyButtonClicked.SafeInvoke(id);
        };
    }
}
