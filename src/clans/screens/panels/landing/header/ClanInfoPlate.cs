/*
 * Fills the plate that shows a clan's name, score, places and applicants, with different rules for
 * landscape and portrait. Inject must come first, since Validate returns at once without a core.
 * Validate then reads the state, decides whether the player counts as a member, switches what is
 * visible and, for a member, calls UpdateViews. Applicants are drawn by the plate itself in
 * landscape and passed to ClanRequestController in portrait.
 */
using System.Globalization;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Panels;

/// <summary>The views of the clan plate.</summary>
public sealed record ClanInfoPlateParts(
    Label NameText,
    Label PlaceText,
    Label PlayerPlaceText,
    PlayerClanIconController IconController,
    ClanRequestController ClanRequestController,
    SceneObject PlaceChangeIcon,
    SceneObject PlaceGameObject,
    SceneObject ClanRequestGameObject,
    Label RequestCountText,
    SceneObject PlaceDeltaGameObject,
    SceneObject PlaceDeltaArrow,
    Label PlaceDeltaText)
{
    public Label? ScoreText { get; init; }

    public SpritePackView? ScoreImage { get; init; }

    public IReadOnlyList<SceneObject> NoClanObjects { get; init; } = [];

    /// <summary>
    /// Used in landscape only, like NoClanObjects. With the empty default, switching does nothing.
    /// </summary>
    public IReadOnlyList<SceneObject> ClanObjects { get; init; } = [];
}

/// <summary>
/// A landscape landing shows the player's clan on this plate instead of the tab bar: its name, crest, score, world place and how it
/// moved, the player's place in it, and for its staff the applicants.
/// </summary>
public sealed class ClanInfoPlate(ClanInfoPlateParts parts) : Component
{
    private ClanCore? core;

    public ClanInfoPlateParts Parts => parts;

    /// <summary>
    /// Read anew at each use, so the text and visibility rules follow the orientation at the time
    /// of the call.
    /// </summary>
    private static bool Landscape => VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    public static string GetClanTitleString(string? title) => Landscape ? (title ?? "").ToUpperInvariant() : title ?? "";

    public static string GetClanPlaceString(long place) => Landscape ? place.ToString(CultureInfo.InvariantCulture) : ValidateHelper.PlaceToString(place);

    /// <summary>
    /// Landscape shows just the number of members and ignores the place; portrait formats both,
    /// such as place 3 of 20, through the localized pattern.
    /// </summary>
    public static string GetPlayerPlaceString(int place, int clanAmount) => Landscape
        ? clanAmount.ToString(CultureInfo.InvariantCulture)
        : VLGC.Features.Localization().Format("CLANS_LOCAL_FROM_TOTAL_PLACE", place, clanAmount);

    public void Inject(ClanCore clanCore, PredefinedIconsContainer clanIcons, SpritePack? scoreIcon)
    {
        core = clanCore;
        parts.IconController.Inject(clanCore, clanIcons);
        parts.ScoreImage?.SetSpritePack(scoreIcon);
    }

    public void Validate()
    {
        if (IsDestroyed || core is null)
            return;
        var state = core.State;
        // InClan alone is not enough: a player who still waits for acceptance has that status with
        // the role None. The pattern also proves User non-null, while Clan must be set for a
        // member, as UpdateViews is called with it.
        var member = state is { UserStatus: UserStatus.InClan, User.Role: > ClanRole.None };
        if (Landscape)
        {
            Switch(parts.NoClanObjects, !member);
            Switch(parts.ClanObjects, member);
        }
        else
        {
            // In portrait the whole plate disappears for a non-member; in landscape it stays and
            // swaps its two groups of objects instead.
            Object.Active = member;
        }

        if (member)
            UpdateViews(state.Clan!, state.User!);
    }

    public void UpdateViews(Clan clan, ClanUser user)
    {
        if (IsDestroyed)
            return;
        parts.NameText.Text = GetClanTitleString(clan.Title);
        parts.ScoreText?.Text = clan.Score.ToString(CultureInfo.InvariantCulture);
        parts.PlaceText.Text = GetClanPlaceString(clan.WorldPlace);
        UpdatePlaceChange(clan);
        parts.PlayerPlaceText.Text = GetPlayerPlaceString(clan.GetUserPlace(user.Id), clan.Amount);
        if (Landscape)
        {
            // The request count takes the spot of the world place. A moderator with 3 requests
            // sees "+3" and no place; at 0 requests, or for a lower role, the place comes back.
            var shown = user.Role >= ClanRole.Moderator && clan.JoinRequests > 0;
            parts.ClanRequestGameObject.Active = shown;
            parts.PlaceGameObject.Active = !shown;
            if (shown)
                parts.RequestCountText.Text = string.Create(CultureInfo.InvariantCulture, $"+{clan.JoinRequests}");
        }
        else
        {
            parts.ClanRequestController.SetRequests(clan.JoinRequests, user.Role > ClanRole.Member);
        }
    }

    public void UpdatePlaceChange(Clan clan)
    {
        if (!Landscape)
        {
            parts.PlaceChangeIcon.Active = clan.IsRideHigherInTop;
            return;
        }

        // A smaller place is better, so a rise gives a negative delta. From 12 to 8 the delta is
        // -4, the arrow turns to 90 and the text is "4"; from 8 to 12 the arrow turns to -90. With
        // no change the group is hidden.
        var delta = clan.WorldPlace - clan.OldPlace;
        parts.PlaceDeltaGameObject.Active = delta != 0;
        parts.PlaceDeltaArrow.Rotation = Math.Sign(delta) * -90;
        parts.PlaceDeltaText.Text = Math.Abs(delta).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreate()
    {
        if (!Landscape)
        {
            // Until Validate finds a member, portrait hides the plate and landscape shows its
            // no-clan objects.
            Object.Active = false;
            return;
        }

        Switch(parts.NoClanObjects, true);
        Switch(parts.ClanObjects, false);
    }

    private static void Switch(IReadOnlyList<SceneObject> objects, bool active)
    {
        foreach (var item in objects)
            item.Active = active;
    }
}
