/*
 * Runs the clan search form from opening to closing and reports the chosen filter through
 * OnSearchParamsChanged. Inject supplies the country data and OnStart wires the controls, both
 * before the form is first opened. One press opens and resets the form through EnableSearch, and
 * the next sends the filter through SearchNotify. In between, a change to a control runs
 * CheckSearchButtonActivity, which swaps the buttons for their placeholders. SearchNotify
 * validates nothing itself, so that swap is what holds back a search that is not allowed.
 */
using System.Collections;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.CountrySelection;
using Vorlane.UI;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

public sealed class SearchingEvent : SceneEvent<ClanSearch>;

/// <summary>
/// The clan search: a name, a country and two switches that are on while they restrict nothing. A search is sent only when a search
/// button is pressed; with every default left as it is, the name must be a valid clan name.
/// </summary>
public sealed class SearchingController(StateExtendedInputField clanNameInputField, Toggle publicClanToggle, Toggle canJoinToggle,
    SearchCountrySelector countrySelector) : Component
{
    private const int NameLimit = 25;

    private CountriesContainer? countriesContainer;
    private string baseCountry = "any";
    private bool countrySelectorInitiated;

    public required IReadOnlyList<Button> SearchButton { get; init; }

    /// <summary>Shown in the buttons' place while a search may not be started.</summary>
    public required IReadOnlyList<SceneObject> InactiveSearchButton { get; init; }

    public Button? StartSearchButton { get; init; }

    public event Block? OnSearchingStarted;

    public event Block? OnSearchingFinished;

    public SearchingEvent OnSearchParamsChanged { get; } = new();

    public bool IsSearchEnabled { get; private set; }

    public bool IsInputFocused { get; set; }

    public void Inject(CountriesContainer container, string anyCountry, string[] importantCountries)
    {
        (countriesContainer, baseCountry) = (container, anyCountry);
        countrySelector.Inject(container, importantCountries);
    }

    public void OnOpenSearchClick()
    {
        if (IsSearchEnabled)
            SearchNotify();
        else
            EnableSearch();
    }

    public void EnableSearch()
    {
        // Set before the fields are reset, so that a check set off by those changes already treats
        // the form as open.
        IsSearchEnabled = true;
        clanNameInputField.Text = "";
        clanNameInputField.Object.Active = true;
        clanNameInputField.StartEditing();
        OnSearchingStarted.SafeInvoke();
        publicClanToggle.IsOn = true;
        canJoinToggle.IsOn = true;
        // The first opening initiates the country selector; later ones only select the base
        // country again.
        StartRoutine(PostInitialize(initCountrySelector: !countrySelectorInitiated));
        countrySelectorInitiated = true;
    }

    public void SearchNotify()
    {
        var country = countrySelector.Selected;
        // The switches are inverted: a public switch turned off gives PublicOnly true. A country
        // that stands for all of them is sent as null.
        OnSearchParamsChanged.Invoke(new ClanSearch(
            clanNameInputField.Text, IsAny(country) ? null : country, PublicOnly: !publicClanToggle.IsOn, CanJoin: !canJoinToggle.IsOn));
    }

    public void CloseSearch()
    {
        // Closing twice raises OnSearchingFinished once.
        if (!IsSearchEnabled)
            return;
        IsSearchEnabled = false;
        clanNameInputField.Object.Active = false;
        OnSearchingFinished.SafeInvoke();
        // Cancels a PostInitialize that is still waiting for the end of its frame.
        StopAllRoutines();
        CheckSearchButtonActivity();
    }

    public void CheckSearchButtonActivity()
    {
        // A closed form never counts as all defaults, so closing brings back the buttons that open
        // it. In an open form with both switches on and all countries selected, an invalid name
        // hides them; turning one switch off shows them whatever the name.
        var allDefaults = IsSearchEnabled && publicClanToggle.IsOn && canJoinToggle.IsOn && IsAny(countrySelector.Selected);
        var enabled = !allDefaults || ValidateHelper.GetClanNameValidationError(clanNameInputField.Text) is null;
        SetSearchButtonsActive(enabled, inverseInactiveButtons: false);
    }

    /// <summary>(true, false) shows the buttons, (false, false) their placeholders, (false, true) neither.</summary>
    public void SetSearchButtonsActive(bool enableButtons, bool inverseInactiveButtons)
    {
        StartSearchButton?.Object.Active = enableButtons;
        foreach (var button in SearchButton)
            button.Object.Active = enableButtons;
        // With inverseInactiveButtons false the placeholders are the opposite of the buttons; with
        // true they follow them.
        foreach (var placeholder in InactiveSearchButton)
            placeholder.Active = enableButtons == inverseInactiveButtons;
    }

    /// <summary>Every opening starts on all countries.</summary>
    public IEnumerator PostInitialize(bool initCountrySelector)
    {
        yield return Wait.EndOfFrame;
        if (initCountrySelector)
            countrySelector.Initiate(baseCountry);
        else
            countrySelector.Select(baseCountry);
        // Must come after the country is set, because the check reads the selector's current
        // choice.
        CheckSearchButtonActivity();
        clanNameInputField.UpdateVisualState();
    }

    protected override void OnStart()
    {
        foreach (var button in SearchButton)
            button.Clicked += OnOpenSearchClick;
        StartSearchButton?.Clicked += OnOpenSearchClick;
        clanNameInputField.Limit = NameLimit;
        clanNameInputField.Changed += _ => CheckSearchButtonActivity();
        clanNameInputField.EditEnded += _ => SearchOnEnter();
        publicClanToggle.Changed += _ => CheckSearchButtonActivity();
        canJoinToggle.Changed += _ => CheckSearchButtonActivity();
        countrySelector.OnCountryChange.AddListener(_ => CheckSearchButtonActivity());
    }

    // Enter searches as the button would, while the button is there to tap.
    private void SearchOnEnter()
    {
        // Editing can end without a submit, which must not search. An active button carries the
        // result of the last check, so the name is not validated again here; with no search
        // buttons at all, Enter does nothing.
        if (clanNameInputField.LastEnd == EditEnd.Submitted && IsSearchEnabled && SearchButton.Any(button => button.Object.Active))
            SearchNotify();
    }

    /// <summary>
    /// The equality binds tighter than the fallback: the container decides when there is one, and
    /// the comparison with baseCountry serves only before Inject has supplied it.
    /// </summary>
    private bool IsAny(string? code) => countriesContainer?.IsAnyCountryFlag(code) ?? code == baseCountry;
}
