/*
 * Fills a prepared clan card from a Clan and picks the buttons that fit the player's relation to
 * it. Inject has to come first, because without the core nothing is drawn. Setting Clan then
 * redraws everything through UpdateViews, which writes the texts, chooses the buttons and sets the
 * flag. Nothing here listens to the state, so after a change in it UpdateViews has to be called
 * again.
 */
using System.Globalization;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.GameCore;
using Vorlane.GameServer.Views.Icons;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanInfo;

/// <summary>The texts of a clan's card.</summary>
public sealed record ClanCardTexts(
    IReadOnlyList<Label> WorldPlaceTexts,
    Label LocalPlaceText,
    Label LocalPlaceCountryText,
    Image CountryFlagImage,
    Label CreateDateText,
    Label ScoreText,
    Label UserAmountText,
    Label ClanNameText,
    Label ClanDescText,
    Label JoinRequirementText,
    PredefinedIconView IconView,
    SceneObject PrivacyMarker);

/// <summary>The buttons that end a clan's card: a member's, an applicant's, the way in, or why there is none.</summary>
public sealed record ClanCardButtons(
    SceneObject InClanButtonsContainer,
    Button EditButton,
    Button InviteButton,
    Button ExitButton,
    JoinButtonController JoinButtonController,
    Button JoinCancelButton,
    EngagedButtonController EngagedButton);

/// <summary>A clan's card: its name, crest, country, places, score, size, requirement and age, and the buttons for the player's relation to it.</summary>
public class ClanInfoControllerLandscape(ClanCardTexts texts, ClanCardButtons buttons) : Component
{
    private ClanCore? core;
    private CountriesContainer? countries;
    private PredefinedIconsContainer? clanIcons;

    public Button EditButton => buttons.EditButton;
    public Button InviteButton => buttons.InviteButton;
    public Button ExitButton => buttons.ExitButton;
    public JoinButtonController JoinButtonController => buttons.JoinButtonController;
    public Button JoinCancelButton => buttons.JoinCancelButton;

    /// <summary>For the player's own clan the state's object is kept, so the card follows the state.</summary>
    public Clan? Clan
    {
        get;
        set
        {
            // The swap needs the core: a clan set before Inject is kept as given, even if it is
            // the player's own.
            field = core?.State.IsUserClan(value) == true ? core.State.Clan : value;
            UpdateViews();
        }
    }

    /// <summary>
    /// Only stores the references; a clan that is already set is not redrawn until the next
    /// UpdateViews.
    /// </summary>
    public void Inject(ClanCore clanCore, CountriesContainer? flags, PredefinedIconsContainer? icons) =>
        (core, countries, clanIcons) = (clanCore, flags, icons);

    public virtual void UpdateViews()
    {
        if (Clan is not { } clan || core is null)
            return;
        var state = core.State;
        var isUserClan = state.IsUserInClan && state.IsUserClan(clan);
        // A user tied to this clan with the role None has applied but is not in yet. A missing
        // user compares as false and so counts as no member either.
        var isUserClanMember = isUserClan && state.User?.Role > ClanRole.None;
        UpdateTexts(clan);
        UpdateControlButtons(clan, isUserClan, isUserClanMember);
        if (countries is not null && clan.Country is { Length: > 0 } code)
            texts.CountryFlagImage.Address = countries[code].Address;
        texts.CountryFlagImage.Object.Active = !string.IsNullOrEmpty(clan.Country);
    }

    /// <summary>
    /// Exactly one of four things is left active: the member's buttons, the cancel button, the
    /// reason for being blocked, or the join button. Being full is tested before the score. At
    /// 50/50 with a requirement of 2000 and a score of 100, the card says the clan is full; at
    /// 30/50 it names the 2000. A score of exactly 2000 is enough to join.
    /// </summary>
    public void UpdateControlButtons(Clan clan, bool isUserClan, bool isUserClanMember)
    {
        // With no cached profile the score counts as 0, so any requirement above 0 blocks joining.
        var score = core?.State.ProfileCache?.LocalPlayer.Score ?? 0;
        buttons.InClanButtonsContainer.Active = isUserClan && isUserClanMember;
        buttons.JoinCancelButton.Object.Active = isUserClan && !isUserClanMember;
        var outside = !isUserClan;
        var full = outside && clan.Amount >= clan.Capacity;
        var tooLow = outside && !full && clan.JoinRequirement > score;
        buttons.EngagedButton.Object.Active = full || tooLow;
        buttons.JoinButtonController.Object.Active = outside && !full && !tooLow;
        // Fills in only what was just made active; an applicant's cancel button has nothing to
        // fill, so that case matches no branch.
        if (isUserClan && isUserClanMember)
            UpdateClanManipulateButtons();
        else if (full)
            buttons.EngagedButton.SetBlockedByUserAmount();
        else if (tooLow)
            buttons.EngagedButton.SetBlockedByScore(clan.JoinRequirement);
        else if (outside)
            buttons.JoinButtonController.SetDataFromClan(clan);
    }

    public void UpdateClanManipulateButtons()
    {
        // The comparisons rest on the order of ClanRole: every role above None may invite, and
        // only those above Member may edit. The exit button is not switched here and shows with
        // its container.
        var role = core?.State.User?.Role ?? ClanRole.None;
        buttons.InviteButton.Object.Active = role > ClanRole.None;
        buttons.EditButton.Object.Active = role > ClanRole.Member;
    }

    /// <summary>
    /// Stops tweens bound to the card's object, so that none goes on after it is destroyed.
    /// </summary>
    protected override void OnDestroy() => Tween.Kill(Object);

    private void UpdateTexts(Clan clan)
    {
        var localization = VLGC.Features.Localization();
        foreach (var label in texts.WorldPlaceTexts)
            label.Text = ValidateHelper.PlaceToString(clan.WorldPlace);
        texts.LocalPlaceText.Text = ValidateHelper.PlaceToString(clan.LocalPlace);
        // The name is the flag's, so that a code without a flag does not show as a bare key.
        texts.LocalPlaceCountryText.Text = countries is null || string.IsNullOrEmpty(clan.Country) ? "" : localization.Get(countries[clan.Country].Name);
        // The age is the core's current time less the creation time, both in seconds; the helper
        // turns it into a text key and the number that goes with it.
        var age = DateUtils.SecondsToTimedMessage((core?.ActualTime ?? 0) - clan.CreateUtcDate);
        texts.CreateDateText.Text = localization.Get(age.Key, age.ValueCount);
        texts.ScoreText.Text = clan.Score.ToString(CultureInfo.InvariantCulture);
        texts.JoinRequirementText.Text = clan.JoinRequirement.ToString(CultureInfo.InvariantCulture);
        // Reads like "30/50", with the same digits in every language, as the culture is invariant.
        texts.UserAmountText.Text = string.Create(CultureInfo.InvariantCulture, $"{clan.Amount}/{clan.Capacity}");
        texts.ClanNameText.Text = clan.Title ?? "";
        texts.ClanDescText.Text = clan.Description ?? "";
        texts.IconView.SetIcon(clan.Icon, clanIcons);
        // The marker shows on closed clans, the same ones where the join button offers to apply.
        texts.PrivacyMarker.Active = !clan.IsPublic;
    }
}
