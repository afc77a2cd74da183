using System.Globalization;
using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Perks;

/// <summary>Asks to reset the clan's perks: the points it gives back and its price. Only the confirm button runs the reset.</summary>
public sealed class PerksResetAlertController(
    CanvasGroup canvasGroup, Label upgradeText, Label pointsText, Label priceText, Button confirmButton, SpritePackView currencySpritePackView,
    Image perkPointsImage)
    : ClosableAlertController<PerksResetAlert>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup.Alpha = 0;
        confirmButton.Clicked += Confirm;
        currencySpritePackView.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
        perkPointsImage.Address = (ClanCore.Instance?.Configuration.PerksConfig ?? Settings.PerksConfig.Default).PointLargeIcon.Address;
    }

    protected override void ProcessShow()
    {
        base.ProcessShow();
        if (Alert is { } alert)
        {
            upgradeText.Text = alert.UpgradesText;
            pointsText.Text = alert.PointsCount.ToString(CultureInfo.InvariantCulture);
            priceText.Text = alert.Price;
        }

        canvasGroup.FadeOn(FadeSeconds);
    }

    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Hide();

    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
        canvasGroup.FadeOff(FadeSeconds).OnComplete(Object.Destroy);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ReturnAlert();
        Tween.Kill(canvasGroup);
    }

    private void Confirm()
    {
        if (Alert is not { } alert)
            return;
        alert.ClickHandler();
        ProcessClose();
    }
}
