using System.Globalization;
using Vorlane.Clans.Model.Badges;
using Vorlane.GameCore.Adapters;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>A badge level for sale, with its price in crystals, or one bought, which opens its about dialog.</summary>
public sealed class BuyBadgeController(
    AddressableSpriteView iconImage, Button buyButton, SceneObject buttonContainer, Label priceText, SpritePackView currencyImage)
    : LockableBadgeCell<PlayerBadge>(iconImage)
{
    private SpritePack? hardCurrencyIcons;
    private int badgeOffset;

    /// <summary>With the id of the badge whose next level is asked for.</summary>
    public event Block<string>? OnBuyButtonClicked;

    public bool Owned => !Locked;

    /// <summary>The text of the level the cell shows, where the cell has room for it.</summary>
    public Label? DescriptionText { get; init; }

    public void Inject(IBadgesStorage<PlayerBadge>? storage, GameCore.Features.Alerts.AlertsFeature? alerts, SpritePack? currencyIcons)
    {
        Inject(storage, alerts);
        hardCurrencyIcons = currencyIcons;
        currencyImage.SetSpritePack(currencyIcons);
    }

    /// <summary>A cell for sale shows the next level and its price, the same price the purchase will charge.</summary>
    public override void UpdateView()
    {
        if (GameBadge is not { } gameBadge || Storage is not { } storage)
            return;
        Locked = SpawnType == BadgeSpawnType.CanGetRoot;
        badgeOffset = (int)(Locked ? BadgeOffsetType.NextIcon : BadgeOffsetType.CurrentIcon);
        buttonContainer.Active = Locked;
        IconImage.SetSprite(storage.BadgeDataContainer.GetMediumSprite(gameBadge.Id, CurrentLevel, badgeOffset));
        DescriptionText?.Text = storage.GetLocalizedDescription(gameBadge.Id, badgeOffset, CurrentLevel, gameBadge) ?? "";
        priceText.Text = gameBadge.GetPrice(CurrentLevel + badgeOffset) is { } price ? price.ToString("0", CultureInfo.InvariantCulture) : "";
        currencyImage.SetSpritePack(hardCurrencyIcons);
    }

    protected override void OnCreate() => buyButton.Clicked += OnBuyClicked;

    private void OnBuyClicked()
    {
        if (GameBadge is not { } gameBadge)
            return;
        if (Locked)
        {
            OnBuyButtonClicked.SafeInvoke(gameBadge.Id);
            return;
        }

        var (picture, text) = About(badgeOffset);
        Alerts?.AddAlert(new PlayerBadgeAlert(picture, text, newAward: false));
    }
}
