using Vorlane.GameCore;
using Vorlane.Clans.Controller;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A badge, just earned or only looked at: its picture, its level's text and one button that closes it.</summary>
public sealed class BadgeAlertController(
    CanvasGroup canvasGroup, AddressableSpriteView badgeImage, Label descriptionText, Button confirmButton, Label titleText, Label buttonText)
    : ReleasingAlertController<BadgeAlert>(canvasGroup)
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
        localization = VLGC.Features.Localization();
        confirmButton.Clicked += ProcessClose;
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert)
        {
            descriptionText.Text = alert.Description ?? "";
            titleText.Text = Text(alert.NewAward ? NewBadgeTitleKey : BadgeAboutTitleKey);
            buttonText.Text = Text(alert.NewAward ? NewBadgeButtonKey : OkButtonKey);
            if (alert.BadgeIcon is { } picture)
                badgeImage.SetSprite(icon = picture);
        }

        base.ProcessShow();
    }

    /// <summary>The picture stays until the dialog has faded; one that the view never got is disposed here too.</summary>
    protected override void OnDestroy()
    {
        (Alert?.BadgeIcon ?? icon)?.Dispose();
        icon = null;
        base.OnDestroy();
    }

    private string Text(string key) => localization?.Get(key, Modificator.ToUpper) ?? key;
}
