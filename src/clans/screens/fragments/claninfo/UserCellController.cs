/*
 * Draws one member's row from clan and profile data, and slides a mark in on the row that is the
 * player's own. UsersListController creates the row and calls Inject before the first SetData,
 * because drawing uses the icons and badge pictures stored there. SetData keeps its arguments and
 * redraws through UpdateView, which can run again later on the same stored values. A tap goes back
 * to the list with its position; the row is told whether it is selected and does not decide it.
 */
using System.Globalization;
using Vorlane.Chronometer;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.GameServer;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>The views of a member's row.</summary>
public sealed record UserCellViews(
    Button Button,
    Label NameText,
    Graphic ModeratolUnderline,
    SpritePackView ScoreImage,
    SpritePackView SphereImage,
    SceneObject SphereRoot,
    Label PlaceText,
    Label ScoreText,
    Label WeeklyScoreText,
    Label WeeklySpheresText,
    Label? OnlineDateText,
    Label? JoinDateText,
    PredefinedIconView IconView,
    SceneObject PlayerMarkContainer,
    SceneObject PlayerMark,
    SceneObject? SelectHighlight,
    Image RoleMark,
    SceneObject BadgeContainer,
    AddressableSpriteView BadgeImage);

/// <summary>A member's row: place, avatar with the role's mark, nickname, the badge worn, score, weekly gain, when last seen and how long in the clan.</summary>
public sealed class UserCellController(UserCellViews views) : Component
{
    private const int WeeklyDays = 7;
    /// <summary>
    /// Gives a weekly gain its sign: 12 reads "+12", -5 reads "-5" and 0 reads "0".
    /// </summary>
    private const string SignedFormat = "+#;-#;0";

    private UsersListController? listController;
    private PredefinedIconsContainer? profileIcons;
    private IBadgePictures? badgePictures;
    private bool badgesEnabled;
    private bool isPlayer;
    private bool isSelected;
    private int place;

    public Color AdminUnderlineColor { get; init; } = ColorUtils.FromHex(0xEBD677FF);

    public Color ModeratorUnderlineColor { get; init; } = ColorUtils.FromHex(0xE9BD88FF);

    public string RoleAdminSpriteName { get; init; } = "clans/roles/administrator";

    public string RoleModeratorSpriteName { get; init; } = "clans/roles/moderator";

    public ClanUser? User { get; set; }

    /// <summary>
    /// Null when no profile is cached for the member; the row then shows a name made from the id
    /// and weekly figures of 0. Assigning it redraws nothing until UpdateView runs.
    /// </summary>
    public IPlayerProfile? Profile { get; set; }

    public UserCellViews Views => views;

    /// <summary>
    /// The perks flag is applied here and not kept, while the badges flag is stored and read by
    /// each ShowBadge.
    /// </summary>
    public void Inject(
        UsersListController list, PredefinedIconsContainer? icons, SpritePack? scorePack, SpritePack? spherePack, IBadgePictures? badgeStorage,
        bool perksEnabled, bool badges)
    {
        (listController, profileIcons, badgePictures, badgesEnabled) = (list, icons, badgeStorage, badges);
        views.ScoreImage.SetSpritePack(scorePack);
        views.SphereImage.SetSpritePack(spherePack);
        views.SphereRoot.Active = perksEnabled;
        views.BadgeContainer.Active = false;
    }

    /// <summary>
    /// UpdateView first parks the mark at its hidden spot, so the player's row replays the slide-in
    /// on each call. On a reused row that now holds someone else the mark just stays parked.
    /// </summary>
    public void SetData(ClanUser user, int userPlace, bool player, bool selected, IPlayerProfile profile)
    {
        (User, place, isPlayer, isSelected, Profile) = (user, userPlace, player, selected, profile);
        UpdateView();
        ShowPlayerMark();
    }

    public void UpdateView()
    {
        // There is nothing to draw before the first SetData, or after OnDestroy has cleared the
        // user.
        if (User is not { } user)
            return;
        var localization = VLGC.Features.Localization();
        var profile = Profile;

        // Relies on the order of ClanRole: Moderator and everything above it is underlined, and
        // the colour alone sets the administrator apart.
        views.ModeratolUnderline.Object.Active = user.Role >= ClanRole.Moderator;
        views.ModeratolUnderline.Color = user.Role == ClanRole.Administrator ? AdminUnderlineColor : ModeratorUnderlineColor;
        views.NameText.Text = string.IsNullOrEmpty(profile?.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(user.Id) : profile.Nickname;
        views.PlaceText.Text = place.ToString(CultureInfo.InvariantCulture);
        views.ScoreText.Text = user.Score.ToString(CultureInfo.InvariantCulture);

        var now = TimeModule.ActualTime;
        var away = MemberTimes.AwaySeconds(user.OnlineDate, now, isPlayer);
        // Only whole days count: a member away for 6 days and 23 hours still shows the gain, one
        // away for exactly 7 days does not. A gain of 0 or a missing profile hides it too.
        views.WeeklyScoreText.Object.Active = profile is { WeeklyScore: not 0 } && TimeSpan.FromSeconds(away).Days < WeeklyDays;
        views.WeeklyScoreText.Text = (profile?.WeeklyScore ?? 0).ToString(SignedFormat, CultureInfo.InvariantCulture);
        views.WeeklySpheresText.Text = (profile?.WeeklySpheres ?? 0).ToString(SignedFormat, CultureInfo.InvariantCulture);
        views.OnlineDateText?.Text = MemberTimes.Seen(away);
        views.JoinDateText?.Text = MemberTimes.InClan(user.JoinDate, now);

        views.IconView.SetIcon(profile?.Icon, profileIcons);
        views.SelectHighlight?.Active = isSelected;
        views.PlayerMarkContainer.Active = isPlayer;
        HidePlayerMark(true);
        ShowBadge();

        // Any other role gets a null address, which also switches the mark off below, so a reused
        // row loses the mark of its previous member.
        views.RoleMark.Address = user.Role switch
        {
            ClanRole.Moderator => RoleModeratorSpriteName,
            ClanRole.Administrator => RoleAdminSpriteName,
            _ => null,
        };
        // A mark may sit on a disc of its own, which goes with it.
        (views.RoleMark.Object.Parent?.Get<Box>() is not null ? views.RoleMark.Object.Parent : views.RoleMark.Object).Active = views.RoleMark.Address is not null;
    }

    public void ShowPlayerMark()
    {
        if (!isPlayer)
            return;
        Tween.Kill(views.PlayerMark);
        views.PlayerMark.MoveTo(Vector2.Zero, 0.2f).Eased(Ease.OutQuad);
    }

    public void HidePlayerMark() => HidePlayerMark(false);

    /// <summary>
    /// The hidden spot is the mark's own width along X: a mark 40 wide rests at 40 and is shown at
    /// 0. Killing the running tween first keeps an unfinished slide-in from pulling the mark back.
    /// The forced jump gives the next slide-in a fixed start.
    /// </summary>
    public void HidePlayerMark(bool force)
    {
        Tween.Kill(views.PlayerMark);
        var target = new Vector2(views.PlayerMark.Size.X, 0);
        if (force)
            views.PlayerMark.AnchoredPosition = target;
        else
            views.PlayerMark.MoveTo(target, 0.2f).Eased(Ease.InQuad);
    }

    /// <summary>The badge the member wears, beside the name; with the badges off, or none worn, its place stays hidden.</summary>
    public void ShowBadge()
    {
        var badge = badgesEnabled ? badgePictures.Worn(Profile?.ActiveBadge) : null;
        views.BadgeContainer.Active = badge is not null;
        views.BadgeImage.SetSprite(badge);
    }

    /// <summary>
    /// The list is read at the tap, so this may be attached before Inject has run; until then a tap
    /// does nothing.
    /// </summary>
    protected override void OnCreate() => views.Button.ClickedAt += at => listController?.OnItemSelected(this, at);

    protected override void OnDestroy()
    {
        // With no user a late UpdateView returns at once, and killing the tween stops it from
        // moving the mark of a destroyed row.
        User = null;
        Tween.Kill(views.PlayerMark);
    }
}
