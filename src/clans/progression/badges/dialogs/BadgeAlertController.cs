using Vorlane.GameCore;
using Vorlane.GameCore.Features.Alerts;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A badge, just earned or only looked at: its picture, its level's text and one button that closes it.</summary>
public sealed class BadgeAlertController(
    CanvasGroup canvasGroup, AddressableSpriteView badgeImage, Label descriptionText, Button confirmButton, Label titleText, Label buttonText)
    : ClosableAlertController<BadgeAlert>
{
    public const string NewBadgeTitleKey = "CLANS_PLAYER_BADGES_NEW_REWARD";
    public const string BadgeAboutTitleKey = "CLANS_BADGES_ABOUT_TITLE";
    public const string OkButtonKey = "UNDERSTANDABLY";
    public const string NewBadgeButtonKey = "CLANS_BADGES_NEW_BADGE_BUTTON";

    private LocalizationFeature? localization;
    private AddressableSprite? icon;

    protected override void OnCreate()
    {
        base.OnCreate();
        canvasGroup.Alpha = 0;
        localization = VLGC.Features.Localization();
        confirmButton.Clicked += ProcessClose;
    }

    protected override void ProcessShow()
    {
        base.ProcessShow();
        if (Alert is { } alert)
        {
            descriptionText.Text = alert.Description ?? "";
            titleText.Text = Text(alert.NewAward ? NewBadgeTitleKey : BadgeAboutTitleKey);
            buttonText.Text = Text(alert.NewAward ? NewBadgeButtonKey : OkButtonKey);
            if (alert.BadgeIcon is { } picture)
                badgeImage.SetSprite(icon = picture);
        }

        canvasGroup.FadeOn(FadeSeconds);
    }

    protected override void ProcessBackPress() => ProcessClose();

    protected override void ProcessClose() => Hide();

    /// <summary>The alert goes at once, so the next dialog may rise; the picture stays until the dialog has faded.</summary>
    protected override void ProcessHide()
    {
        base.ProcessHide();
        ReturnAlert();
        canvasGroup.FadeOff(FadeSeconds).OnComplete(Object.Destroy);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DisposeIcon();
        ReturnAlert();
        Tween.Kill(canvasGroup);
    }

    // The view owns the picture once it shows it; one that it never got is disposed here.
    private void DisposeIcon()
    {
        (Alert?.BadgeIcon ?? icon)?.Dispose();
        icon = null;
    }

    private string Text(string key) => localization?.Get(key, Modificator.ToUpper) ?? key;
}
