using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.Clans.Controller;
using Vorlane.UI;

namespace Vorlane.Clans.Model.Badges;

/// <summary>A player badge level just earned or bought, beside the player's name as it would be shown; confirming makes it the active badge.</summary>
public sealed class NewPlayerBadgeAlertController(
    CanvasGroup canvasGroup, AddressableSpriteView badgeImage, Label descriptionText, Button confirmButton, IReadOnlyList<Button> closeButtons,
    PlayerInfoBadgeController infoController)
    : ReleasingAlertController<NewPlayerBadgeAlert>(canvasGroup)
{
    private ClanCore? core;
    private PlayerBadgesStorage? storage;

    protected override void OnCreate()
    {
        base.OnCreate();
        confirmButton.Clicked += Confirm;
        foreach (var button in closeButtons)
            button.Clicked += ProcessClose;
        Inject();
    }

    protected override void ProcessShow()
    {
        if (Alert is { } alert && storage is not null)
        {
            var pictures = storage.BadgeDataContainer;
            if (pictures.GetLargeSprite(alert.BadgeId, alert.BadgeLevel, alert.BadgeOffset) is { } large)
                badgeImage.SetSprite(large);
            descriptionText.Text = storage.GetLocalizedDescription(alert.BadgeId, alert.BadgeOffset, alert.BadgeLevel) ?? "";
            infoController.SetData(pictures.GetSmallSprite(alert.BadgeId, alert.BadgeLevel, alert.BadgeOffset));
        }

        base.ProcessShow();
    }

    /// <summary>Before the alert is bound: the clans and the player's block, which follows the player badges as they change.</summary>
    private void Inject()
    {
        core = ClanCore.Instance;
        storage = core?.State.PlayerBadges;
        if (core?.State.ProfileCache?.LocalPlayer is { } player && core.ProfileIcons is { } icons)
            infoController.Inject(player, icons, storage);
    }

    private void Confirm()
    {
        if (!Showed || Alert is not { } alert)
            return;
        storage?.SetActiveBadge(alert.BadgeId, alert.BadgeLevel);
        Hide();
    }
}
