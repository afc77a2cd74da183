/*
 * Fills the award dialog from its BonusAlert, fades it in and closes it on the button or the back
 * key. OnCreate wires the button and starts the group transparent, ProcessShow writes the content
 * and begins listening for the back key, and ProcessHide undoes that, reports the gift as taken
 * and destroys the object after the fade. Gift lines appear only if the alert lists gifts and both
 * Gifts and GiftLine were supplied.
 */
using Vorlane.GameCore.Features.BackPress;
using Vorlane.GameCore.Features.CoreDefaults;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.GameCore.Features.Alerts;

/// <summary>Shows what a bonus code gave. The back key takes the gift, as the button does.</summary>
public sealed class AwardAlertController(
    CanvasGroup canvasGroup, Button takeButton, SceneObject currencyRewardContainer, Label currencyText, SpritePackView currencyView)
    : AlertController<BonusAlert>, IBackPressListener
{
    /// <summary>Holds a line for each gift that the game names.</summary>
    public SceneObject? Gifts { get; init; }

    public Func<BonusGift, SceneObject>? GiftLine { get; init; }

    /// <summary>Says that the reward is in the game, or, over the gifts, what follows.</summary>
    public Label? Message { get; init; }

    public bool OnBackPress()
    {
        if (Showed)
            Hide();
        return true;
    }

    protected override void ProcessShow()
    {
        if (Alert is not null)
        {
            currencyText.Text = FormattableString.Invariant($"+{Alert.Content.Currency}");
            // This is the choice for an alert without gift lines; ShowGifts may hide the row
            // afterwards, so it has to run later.
            currencyRewardContainer.Active = !Alert.Content.HasOtherStuff;
            ShowGifts(Alert.Content.Gifts);
        }

        VLGC.Features.BackPress()?.AddListener(this);
        canvasGroup.FadeTo(1, FadeSeconds);
    }

    protected override void ProcessHide()
    {
        VLGC.Features.BackPress()?.RemoveListener(this);
        // Taken is read from Alert, so it is called before the alert is returned.
        Alert?.Taken.SafeInvoke();
        ReturnAlert();
        canvasGroup.FadeOff(FadeSeconds).OnComplete(Object.Destroy);
    }

    protected override void OnCreate()
    {
        currencyView.SetSpritePack(VLGC.Features.CoreDefaults().HardCurrencyIconPack);
        takeButton.Clicked += Hide;
        canvasGroup.Alpha = 0;
    }

    private void ShowGifts(IReadOnlyList<BonusGift> gifts)
    {
        if (gifts.Count == 0 || Gifts is null || GiftLine is null)
            return;

        currencyRewardContainer.Active = false;
        Gifts.Active = true;
        foreach (var gift in gifts)
            Gifts.Attach(GiftLine(gift));
        Message?.Text = VLGC.Features.Localization().Get("VLGC_AWARD_GIFTS");
    }

    protected override void OnDestroy()
    {
        // Covers a dialog destroyed without being hidden. After a normal hide both calls come a
        // second time and must bear it. Features may already be null here, hence the extra null
        // check.
        VLGC.Features?.BackPress()?.RemoveListener(this);
        ReturnAlert();
    }
}
