/*
 * Fades in the reward of a redeemed code when shown; the take button calls Hide, which hands the
 * alert back, fades out and destroys the object.
 */
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Shows what a bonus code gave. It leaves the back key to whatever lies behind.</summary>
public sealed class AwardAlertController(
    CanvasGroup canvasGroup, Button takeButton, SceneObject currencyRewardContainer, Label currencyText, SpritePackView currencyView)
    : AlertController<BonusAlert>
{
    protected override void ProcessShow()
    {
        if (Alert is not null)
        {
            currencyText.Text = FormattableString.Invariant($"+{Alert.Content.Currency}");
            // The currency block is hidden when the code also gave something else, even if
            // Currency is above zero.
            currencyRewardContainer.Active = !Alert.Content.HasOtherStuff;
        }

        canvasGroup.FadeTo(1, FadeSeconds);
    }

    protected override void ProcessHide()
    {
        ReturnAlert();
        canvasGroup.FadeOff(FadeSeconds).OnComplete(Object.Destroy);
    }

    protected override void OnCreate()
    {
        currencyView.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
        takeButton.Clicked += Hide;
        canvasGroup.Alpha = 0;
    }

    /// <summary>
    /// Covers an object destroyed without being hidden; after an ordinary hide it runs ReturnAlert
    /// a second time, so that call must stay repeatable.
    /// </summary>
    protected override void OnDestroy() => ReturnAlert();
}
