/*
 * Fills and switches the parts of a header that rolls up for the search and rolls down after a
 * change of scope. Inject has to come before OnStart, which subscribes to the search and applies
 * the starting scope. Changes then run from OnTopChanged through SwitchTop to StartPostRolldown,
 * whose routine calls RollDown at the end of the frame.
 */
using System.Collections;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Configurations;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>The pieces of the collapsing header.</summary>
public sealed record ClanTopRollableParts(
    TopSwitchController TopSwitch, TopTargetSwitchController TopTargetSwitch, Image PlayerCountryImage, IReadOnlyList<CountryTopView> CountryTopViews,
    IReadOnlyList<SceneObject> SearchContainers, SceneObject TopTabsContainer, SceneObject CountryTopContainer, SceneObject CreateClanContainer,
    SceneObject RollupContainer, Button CreateClanButton);

/// <summary>
/// A header for the tops that collapses while the search is open and expands again at the end of the frame in which its scope changed.
/// The country top shows its flags alone. A template that uses it injects it as the tops inject their header.
/// </summary>
public sealed class ClanTopRollable(RollableParts rolling, ClanTopRollableParts parts) : RollableItem(rolling)
{
    private ClanCore core = null!;
    private CountriesContainer? countries;
    private SearchingController searching = null!;
    private string? currentCountry;
    /// <summary>
    /// The scope last applied; it survives a search, so that OnSearchingFinished can return to it.
    /// </summary>
    private TopType topType;
    private bool hasCountryTop;

    public Button CreateClanButton => parts.CreateClanButton;

    public TopSwitchController TopSwitch => parts.TopSwitch;

    public TopTargetSwitchController TopTargetSwitch => parts.TopTargetSwitch;

    public void Inject(ClanCore clanCore, CountriesContainer? container, SearchingController search, string? country) =>
        (core, countries, searching, currentCountry) = (clanCore, container, search, country);

    public void UpdateCountriesTop(IReadOnlyList<CountryTopEntry>? entries)
    {
        if (entries is not { Count: > 0 })
        {
            hasCountryTop = false;
            parts.CountryTopContainer.Active = false;
            return;
        }

        var filled = 0;
        // Bounded by both lists: with 5 views and 3 entries, three are filled and the loop at the
        // end hides the other two.
        for (; filled < parts.CountryTopViews.Count && filled < entries.Count; filled++)
        {
            parts.CountryTopViews[filled].Object.Active = true;
            parts.CountryTopViews[filled].SetView(countries?[entries[filled].Name], null);
        }

        hasCountryTop = filled > 0;
        if (!hasCountryTop)
        {
            parts.CountryTopContainer.Active = false;
            return;
        }

        // Expands again only if the container was hidden until now, since only then does the block
        // gain content.
        if (parts.TopSwitch.TopType == TopType.World && !parts.CountryTopContainer.Active)
        {
            parts.CountryTopContainer.Active = true;
            StartPostRolldown();
        }

        foreach (var spare in parts.CountryTopViews.Skip(entries.Count))
            spare.Object.Active = false;
    }

    public void SwitchTop(TopType type)
    {
        // Leaving the world scope hides the countries. If the scope is the world both before and
        // after, the next test shows them again, provided that entries have come.
        if (topType == TopType.World)
            parts.CountryTopContainer.Active = false;
        if (type == TopType.World)
            parts.CountryTopContainer.Active = hasCountryTop;
        topType = type;
        StartPostRolldown();
    }

    public void EnableWorld() => parts.CountryTopContainer.Active = hasCountryTop;

    public void DisableWorld() => parts.CountryTopContainer.Active = false;

    public void CheckCreateClanButton() => parts.CreateClanContainer.Active = !core.State.IsUserInClan;

    public void OnTopChanged(TopType type)
    {
        // A repeated report of the same scope must not start another expansion.
        if (type != topType)
            SwitchTop(type);
    }

    public void OnSearchingStarted()
    {
        foreach (var container in parts.SearchContainers)
            container.Active = true;
        // The chained assignment hides all three. They go before RollUp, and the rollup container
        // is shown, so that the block collapses with its search content in place.
        parts.TopTabsContainer.Active = parts.CountryTopContainer.Active = parts.CreateClanContainer.Active = false;
        parts.RollupContainer.Active = true;
        RollUp();
    }

    public void OnSearchingFinished()
    {
        foreach (var container in parts.SearchContainers)
            container.Active = false;
        parts.TopTabsContainer.Active = true;
        parts.RollupContainer.Active = false;
        CheckCreateClanButton();
        // Comes last and is called directly: the scope has not changed, so OnTopChanged would do
        // nothing, yet the country top has to return and the block has to expand.
        SwitchTop(topType);
    }

    /// <summary>Expands the block once the frame's layout is done.</summary>
    public IEnumerator PostRolldown()
    {
        yield return Wait.EndOfFrame;
        RollDown();
    }

    protected override void OnStart()
    {
        searching.OnSearchingStarted += OnSearchingStarted;
        searching.OnSearchingFinished += OnSearchingFinished;
        parts.TopSwitch.OnTopTypeChanged.AddListener(OnTopChanged);
        parts.PlayerCountryImage.Address = countries?[currentCountry].Address;
        CheckCreateClanButton();
        // Applies the switch's scope even if it equals topType's default, so the first expansion
        // is started too.
        SwitchTop(parts.TopSwitch.TopType);
    }

    private void StartPostRolldown()
    {
        // The routine is started only on a living object that is active in the scene; otherwise
        // the block keeps its present state until the next change.
        if (!IsDestroyed && Object.IsActiveInScene)
            StartRoutine(PostRolldown());
    }
}
