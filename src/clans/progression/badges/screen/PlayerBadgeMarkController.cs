using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Adapters;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Badges;

/// <summary>The player as others see him in the clans: his avatar, his name and the badge he wears, or its empty place.</summary>
public sealed class PlayerBadgeMarkController(
    Label nameText, PredefinedIconView iconView, AddressableSpriteView badgeImage, SceneObject badgeContainer, SceneObject badgePlaceholder) : Component
{
    private PredefinedIconsContainer? profileIcons;
    private Model.Badges.CoreBadgeDataContainer? badgeDataContainer;
    private PlayerBadgesStorage? storage;
    private IPlayerProfile? player;

    /// <summary>Follows the badges from now on.</summary>
    public void Inject(PredefinedIconsContainer? icons, Model.Badges.CoreBadgeDataContainer? pictures, PlayerBadgesStorage? badges)
    {
        (profileIcons, badgeDataContainer, storage) = (icons, pictures, badges);
        if (storage is not null)
            storage.OnBadgesUpdate += UpdateView;
    }

    public void SetData(IPlayerProfile? profile)
    {
        player = profile;
        UpdateView();
    }

    /// <summary>The module's active badge, which for the device's player is the one his profile shows.</summary>
    public void UpdateView()
    {
        if (player is null || IsDestroyed)
            return;
        nameText.Text = string.IsNullOrEmpty(player.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(player.Id) : player.Nickname;
        var picture = storage?.ActiveBadge is { Id.Length: > 0 } active
            ? badgeDataContainer?.GetSmallSprite(active.Id, active.Level, (int)BadgeOffsetType.CurrentIcon)
            : null;
        badgeContainer.Active = picture is not null;
        badgePlaceholder.Active = picture is null;
        badgeImage.SetSprite(picture);
        iconView.SetIcon(player.Icon, profileIcons);
    }

    protected override void OnDestroy()
    {
        player = null;
        if (storage is not null)
            storage.OnBadgesUpdate -= UpdateView;
    }
}
