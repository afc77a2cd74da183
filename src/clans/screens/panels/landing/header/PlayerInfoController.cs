using Vorlane.Clans.Model.Badges.UserBadges;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The player's own nickname, avatar and active badge, atop the landing.</summary>
public class PlayerInfoController(
    Label nickname, PredefinedIconView profileIcon, SceneObject? badgePlaceholderContainer, SceneObject? badgeIconContainer,
    AddressableSpriteView? badgeIconImage) : Component
{
    private LocalPlayerProfile? profile;
    private PredefinedIconsContainer? icons;
    private PlayerBadgesStorage? playerBadgesStorage;

    public bool ToUpper { get; init; }

    public void Inject(LocalPlayerProfile localProfile, PredefinedIconsContainer profileIcons, PlayerBadgesStorage? badges) =>
        (profile, icons, playerBadgesStorage) = (localProfile, profileIcons, badges);

    public void UpdateView()
    {
        if (profile is null || IsDestroyed)
            return;
        nickname.Text = ToUpper ? profile.Nickname.ToUpperInvariant() : profile.Nickname;
        profileIcon.SetIcon(profile.Icon, icons);
        if (playerBadgesStorage is not null)
            UpdateBadgeView();
    }

    /// <summary>
    /// Only while the player badges are on. Their pictures come with the badges' own screens, which override this; until then the
    /// badge's place keeps its placeholder.
    /// </summary>
    public virtual void UpdateBadgeView()
    {
        badgeIconImage?.SetSprite(null);
        badgeIconContainer?.Active = false;
        badgePlaceholderContainer?.Active = true;
    }

    protected override void OnStart()
    {
        if (playerBadgesStorage is not null)
            playerBadgesStorage.OnBadgesUpdate += UpdateBadgeView;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (playerBadgesStorage is not null)
            playerBadgesStorage.OnBadgesUpdate -= UpdateBadgeView;
    }
}
