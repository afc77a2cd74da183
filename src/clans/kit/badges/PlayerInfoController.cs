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
    private IBadgePictures? badgePictures;

    public bool ToUpper { get; init; }

    /// <summary>Holds the badge and its placeholder, and is there only while the player badges are on.</summary>
    public SceneObject? BadgeRoot { get; init; }

    public void Inject(LocalPlayerProfile localProfile, PredefinedIconsContainer profileIcons, IBadgePictures? badges)
    {
        (profile, icons, badgePictures) = (localProfile, profileIcons, badges);
        BadgeRoot?.Active = badges is not null;
    }

    public void UpdateView()
    {
        if (profile is null || IsDestroyed)
            return;
        nickname.Text = ToUpper ? profile.Nickname.ToUpperInvariant() : profile.Nickname;
        profileIcon.SetIcon(profile.Icon, icons);
        if (badgePictures is not null)
            UpdateBadgeView();
    }

    /// <summary>Only while the player badges are on: the active badge's small picture, or the placeholder when none is worn.</summary>
    public virtual void UpdateBadgeView()
    {
        var picture = badgePictures.Worn(profile?.ActiveBadge);
        badgeIconImage?.SetSprite(picture);
        badgeIconContainer?.Active = picture is not null;
        badgePlaceholderContainer?.Active = picture is null;
    }

    protected override void OnStart()
    {
        if (badgePictures is not null)
            badgePictures.OnBadgesUpdate += UpdateBadgeView;
        UpdateView();
    }

    protected override void OnDestroy()
    {
        if (badgePictures is not null)
            badgePictures.OnBadgesUpdate -= UpdateBadgeView;
    }
}
