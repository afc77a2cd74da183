using System.Globalization;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Asks before crystals are spent. Paying goes on with the spending; the cancel button, the cross and the back key refuse it.</summary>
public sealed class PurchaseConfirmationAlertController(
    CanvasGroup canvasGroup, Label amountText, SpritePackView currencyView, Button payButton, Button cancelButton)
    : GameAlertController<PurchaseConfirmationAlert>
{
    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup.Alpha = 0;
        currencyView.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
        payButton.Clicked += () => Answer(paid: true);
        cancelButton.Clicked += ProcessClose;
    }

    protected override void ProcessShow()
    {
        base.ProcessShow();
        amountText.Text = (Alert?.CurrencyAmount.Value ?? 0).ToString("0.##", CultureInfo.InvariantCulture);
        canvasGroup.FadeOn(FadeSeconds);
    }

    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Answer(paid: false);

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
    }

    // The answer runs before the release, so that what it asks for next comes right after this dialog.
    private void Answer(bool paid)
    {
        if (!Showed || Alert is not { } alert)
            return;
        if (paid)
            alert.SuccessHandler.SafeInvoke();
        else
            alert.FailHandler.SafeInvoke(-1, null);
        Hide();
    }
}
