/*
 * Draws one clan's row and the marks for the player's own clan and for a clan he can join. The
 * icons and score pack come through Inject; the clan, place and score come through SetData, which
 * keeps them and redraws the row. A redraw ends by redrawing the marks, which puts the strips they
 * handle out of sight, so the marks' own SetData or show methods have to be called after the
 * row's. Both strips move through one shared sliding routine.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameServer.Views.Icons;
using Vorlane.UI;

namespace Vorlane.Clans.Controller.Views;

/// <summary>The views of a clan's row in a top or a chat message.</summary>
public sealed record ClanBlockParts(
    Label TitleText, Label PlaceText, Label ScoreText, Label UserAmountText, SceneObject PrivacyMarker, PredefinedIconView IconView, SpritePackView ScoreImage)
{
    public ClanBlockMarkController? ClanBlockMarkController { get; init; }

    public Label? CountryText { get; init; }
}

/// <summary>One clan in a row: crest, title, place, score, members against places, privacy and country.</summary>
public class ClanBlockView(ClanBlockParts parts) : Component
{
    protected ClanBlockParts Parts => parts;

    protected ClanCache? ClanCache { get; private set; }

    protected PredefinedIconsContainer? ClanIcons { get; private set; }

    protected SpritePack? ScorePack { get; private set; }

    /// <summary>
    /// Only stores the three and redraws nothing, so it has to run before SetData; what a later
    /// call brings is drawn at the next UpdateViews.
    /// </summary>
    public virtual void Inject(ClanCache? clanCache, PredefinedIconsContainer? clanIcons, SpritePack? scorePack) =>
        (ClanCache, ClanIcons, ScorePack) = (clanCache, clanIcons, scorePack);
}

/// <summary>A clan's row that is given its clan, place and score.</summary>
public sealed class ClanBlockViewController(ClanBlockParts parts) : ClanBlockView(parts)
{
    private long place;
    private double score;

    public Clan? Clan { get; private set; }

    public ClanBlockMarkController? ClanBlockMarkController => Parts.ClanBlockMarkController;

    public void SetData(Clan? clan, long clanPlace, double clanScore)
    {
        (Clan, place, score) = (clan, clanPlace, clanScore);
        UpdateViews();
    }

    public void UpdateViews()
    {
        // With no clan the row keeps whatever it last drew, since nothing is cleared here.
        if (Clan is not { } clan)
            return;
        Parts.ScoreImage.SetSpritePack(ScorePack);
        // The country doubles as the localization key, so an empty one blanks the label instead of
        // being looked up.
        Parts.CountryText?.Text = string.IsNullOrEmpty(clan.Country) ? "" : VLGC.Features.Localization().Get(clan.Country);
        Parts.TitleText.Text = clan.Title ?? "";
        Parts.PlaceText.Text = ValidateHelper.PlaceToString(place);
        // The invariant culture keeps a decimal point whatever the device's language: 1234.5 stays
        // 1234.5, where German would write 1234,5.
        Parts.ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        Parts.UserAmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{clan.Amount}/{clan.Capacity}");
        Parts.PrivacyMarker.Active = !clan.IsPublic;
        Parts.IconView.SetIcon(clan.Icon, ClanIcons);
        Parts.ClanBlockMarkController?.UpdateViews();
    }
}

/// <summary>The two marks that slide into a clan's row: the player's own clan, and a clan he can join.</summary>
public sealed class ClanBlockMarkController(SceneObject userCanJoinClanMarker) : Component
{
    private const float SlideSeconds = 0.2f;

    private bool isUserClan;
    private bool canJoinClan;

    public SceneObject? UserCanJoinClanMoveMark { get; init; }

    public SceneObject? PlayerClanMarker { get; init; }

    public SceneObject? PlayerMark { get; init; }

    /// <summary>The can-join mark slides rather than only showing.</summary>
    public bool MovingMarker { get; init; }

    public void SetData(bool userClan, bool canJoin, bool canShowUserMark)
    {
        (isUserClan, canJoinClan) = (userClan, canJoin);
        // Runs first because it forces the strips out; after the shows it would undo them. The
        // can-join strip is then put in place at once, while the own-clan strip slides in.
        UpdateViews();
        if (!canShowUserMark)
            return;
        ShowUserCanJoinClanMoveMark(true);
        ShowUserClanMoveMark();
    }

    public void UpdateViews()
    {
        userCanJoinClanMarker.Active = canJoinClan;
        PlayerClanMarker?.Active = isUserClan;
        HideUserCanJoinClanMoveMark(true);
        HideUserClanMoveMark(true);
    }

    public void ShowUserClanMoveMark()
    {
        if (isUserClan && PlayerMark is { } mark)
            Slide(mark, Vector2.Zero, force: false, Ease.OutQuad);
    }

    public void HideUserClanMoveMark(bool force = false)
    {
        // The hidden place is one strip width to the right of the shown one: a strip 6 wide goes
        // from x 0 to x 6.
        if (isUserClan && PlayerMark is { } mark)
            Slide(mark, new Vector2(mark.Size.X, 0), force, Ease.InQuad);
    }

    public void ShowUserCanJoinClanMark() => ShowUserCanJoinClanMoveMark(false);

    public void ShowUserCanJoinClanMoveMark(bool force)
    {
        if (MovingMarker && UserCanJoinClanMoveMark is { } mark)
            Slide(mark, Vector2.Zero, force, Ease.OutQuad);
    }

    public void HideUserCanJoinClanMark() => HideUserCanJoinClanMoveMark(false);

    public void HideUserCanJoinClanMoveMark(bool force)
    {
        if (MovingMarker && UserCanJoinClanMoveMark is { } mark)
            Slide(mark, new Vector2(mark.Size.X, 0), force, Ease.InQuad);
    }

    protected override void OnDestroy()
    {
        // A slide still running would go on moving the strip after its controller is gone.
        if (PlayerMark is not null)
            Tween.Kill(PlayerMark);
        if (UserCanJoinClanMoveMark is not null)
            Tween.Kill(UserCanJoinClanMoveMark);
    }

    private static void Slide(SceneObject mark, Vector2 target, bool force, Ease ease)
    {
        // A running slide is dropped first, or it would overwrite a forced position on its next
        // step and pull against a new slide.
        Tween.Kill(mark);
        if (force)
            mark.AnchoredPosition = target;
        else
            mark.MoveTo(target, SlideSeconds).Eased(ease);
    }
}
