/*
 * Fills the reset dialog from its alert and hands a confirmed reset back to that alert's own
 * handler. OnCreate wires the button and the icons once, ProcessShow writes the texts at each
 * showing, and Confirm runs the handler and then closes.
 */
using System.Globalization;
using Vorlane.GameCore;
using Vorlane.Clans.Controller;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Perks;

/// <summary>Asks to reset the clan's perks: the points it gives back and its price. Only the confirm button runs the reset.</summary>
public sealed class PerksResetAlertController(
    CanvasGroup canvasGroup, Label upgradeText, Label pointsText, Label priceText, Button confirmButton, SpritePackView currencySpritePackView,
    Image perkPointsImage)
    : ReleasingAlertController<PerksResetAlert>(canvasGroup)
{
    protected override void OnCreate()
    {
        base.OnCreate();
        confirmButton.Clicked += Confirm;
        currencySpritePackView.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
        // Without a clan core the default perks settings supply the icon.
        perkPointsImage.Address = (ClanCore.Instance?.Configuration.PerksConfig ?? Settings.PerksConfig.Default).PointLargeIcon.Address;
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert)
        {
            upgradeText.Text = alert.UpgradesText;
            pointsText.Text = alert.PointsCount.ToString(CultureInfo.InvariantCulture);
            priceText.Text = alert.Price;
        }

        base.ProcessShow();
    }

    private void Confirm()
    {
        if (Alert is not { } alert)
            return;
        // The handler runs before the close, so if it throws, the dialog stays open.
        alert.ClickHandler();
        ProcessClose();
    }
}
