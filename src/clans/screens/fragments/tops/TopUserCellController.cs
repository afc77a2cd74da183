/*
 * Draws one ranked player's row and passes its clicks to the list. Inject comes before SetData,
 * because the redraw reads the icons, badge storage and badge switch that Inject stores. SetData
 * keeps the new values and UpdateView copies them to the view, leaving the own row's mark outside.
 * ShowPlayerMark and HidePlayerMark then move that mark, and do nothing on other players' rows.
 */
using System.Globalization;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer;
using Vorlane.GameServer.Helpers;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>A player's row in the top. The own row has a marker that slides in from its end when the list asks for it.</summary>
public sealed class TopUserCellController(
    Button button, Label nameText, SpritePackView scoreImage, Label placeText, Label scoreText, PredefinedIconView iconView,
    SceneObject playerMarkContainer, SceneObject playerMark) : Component
{
    private const float SlideSeconds = 0.2f;

    private PlayerTopListController? listController;
    private PredefinedIconsContainer? profileIcons;
    private IBadgePictures? badgesStorage;
    private bool badgesEnabled;
    private bool isPlayer;

    public required SceneObject BadgeContainer { get; init; }

    public required AddressableSpriteView BadgeImage { get; init; }

    /// <summary>The flag of the player's country, beside his nickname.</summary>
    public Image? CountryFlag { get; init; }

    public CountriesContainer? Countries { get; set; }

    public IPlayerProfile? Player { get; private set; }

    public long Place { get; private set; }

    public double Score { get; private set; }

    /// <summary>Kept, though no row shows it.</summary>
    public bool IsSelected { get; private set; }

    public void Inject(PlayerTopListController list, PredefinedIconsContainer? icons, SpritePack? scorePack, IBadgePictures? storage, bool withBadges)
    {
        (listController, profileIcons, badgesStorage, badgesEnabled) = (list, icons, storage, withBadges);
        scoreImage.SetSpritePack(scorePack);
        // Only turns the badge off; with badges on, UpdateView decides for each profile.
        if (!withBadges)
            BadgeContainer.Active = false;
    }

    public void SetData(long place, double score, bool player, bool selected, IPlayerProfile? profile)
    {
        (Place, Score, isPlayer, IsSelected, Player) = (place, score, player, selected, profile);
        UpdateView();
    }

    public void UpdateView()
    {
        // Without a profile the redraw stops here, and the views keep what they last showed.
        if (Player is not { } profile)
            return;

        nameText.Text = string.IsNullOrEmpty(profile.Nickname) ? PlayerValidationHelper.PlayerIdToTempNick(profile.Id) : profile.Nickname;
        // The invariant culture keeps the digits free of grouping and of the device's language:
        // 12500 reads "12500".
        placeText.Text = Place.ToString(CultureInfo.InvariantCulture);
        scoreText.Text = Score.ToString(CultureInfo.InvariantCulture);
        iconView.SetIcon(profile.Icon, profileIcons);
        if (CountryFlag is not null)
        {
            CountryFlag.Object.Active = !string.IsNullOrEmpty(profile.Country);
            CountryFlag.Address = Countries?[profile.Country].Address;
        }

        var badge = badgesEnabled ? badgesStorage.Worn(profile.ActiveBadge) : null;
        BadgeContainer.Active = badge is not null;
        BadgeImage.SetSprite(badge);

        playerMarkContainer.Active = isPlayer;
        // Forced, so that a redraw puts the mark outside at once, even in the middle of a slide;
        // it stays there until ShowPlayerMark is called again.
        HidePlayerMark(force: true);
    }

    public void ShowPlayerMark() => ShowPlayerMark(force: false);

    public void ShowPlayerMark(bool force)
    {
        if (!isPlayer)
            return;
        // Ends a slide still under way, which would otherwise go on moving the mark against the
        // new position.
        Tween.Kill(playerMark);
        if (force)
            playerMark.AnchoredPosition = Vector2.Zero;
        else
            playerMark.MoveTo(Vector2.Zero, SlideSeconds).Eased(Ease.OutQuad);
    }

    public void HidePlayerMark(bool force)
    {
        if (!isPlayer)
            return;
        Tween.Kill(playerMark);
        // One mark's width to the right of its shown place: a mark 80 wide rests at (80, 0) and
        // slides to (0, 0).
        var outside = new Vector2(playerMark.Size.X, 0);
        if (force)
            playerMark.AnchoredPosition = outside;
        else
            playerMark.MoveTo(outside, SlideSeconds).Eased(Ease.InQuad);
    }

    /// <summary>
    /// The player is read at the click, not at the start, so a row filled again reports its present
    /// player.
    /// </summary>
    protected override void OnStart() => button.Clicked += () => listController?.OnSelected(Player);

    protected override void OnDestroy()
    {
        Player = null;
        Tween.Kill(playerMark);
    }
}
