/*
 * Decides which parts of the tops' header are visible, from three facts: the scope shown, whether
 * a country top has arrived, and whether the search is open. Inject must run before OnStart, which
 * subscribes to the search's events and reads the country. Scope changes from the switch and the
 * filter meet in OnTopChanged and go on to SwitchTop, while the search's events swap the whole
 * layout. The country top appears for the world scope once UpdateCountriesTop has filled at least
 * one view.
 */
using Vorlane.Clans.Model;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameCore.Features.Localization;
using Vorlane.Utils;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

/// <summary>
/// Above the lists: the tabs, the filter, the flag of the country that "local" means, the country top of the world and the button to
/// found a clan. While the search is open, its fields take the place of all that.
/// </summary>
public sealed class ClanTopHeaderController(
    TopSwitchController topSwitch, TopTargetSwitchController topTargetSwitch, ClanTopFilterSelectorController filter, Button createClanButton,
    Image playerCountryImage) : Component
{
    private ClanCore core = null!;
    private CountriesContainer? countries;
    private SearchingController searching = null!;
    private string? currentCountry;
    /// <summary>
    /// The scope last applied by SwitchTop. OnTopChanged compares against it, and the end of a
    /// search restores it.
    /// </summary>
    private TopType topType;
    /// <summary>
    /// Remembers that countries have arrived, so that going back to the world scope can show them
    /// again without another answer.
    /// </summary>
    private bool hasCountryTop;
    /// <summary>
    /// Keeps a late page from revealing the country top over the search, and tells OnClanChanged
    /// which layout to apply again.
    /// </summary>
    private bool searchStarted;

    public Label? PlayerCountryName { get; init; }

    /// <summary>The flag as a button: it shows the top of its country, and from there the world's; its ring says which is shown.</summary>
    public Button? PlayerCountryButton { get; init; }

    public Box? PlayerCountryRing { get; init; }

    public required IReadOnlyList<CountryTopView> CountryTopViews { get; init; }

    public required IReadOnlyList<SceneObject> SearchContainers { get; init; }

    /// <summary>The tabs and the filter, which the search's fields replace.</summary>
    public required IReadOnlyList<SceneObject> NavigationContainers { get; init; }

    public required IReadOnlyList<SceneObject> TopContainersClan { get; init; }

    public required IReadOnlyList<SceneObject> TopContainersNoClan { get; init; }

    public required SceneObject CountryTopContainer { get; init; }

    public required SceneObject CreateClanContainer { get; init; }

    /// <summary>Landscape layouts name the screen in the header.</summary>
    public SceneObject? TitleObject { get; init; }

    public Label? TitleText { get; init; }

    public Button CreateClanButton => createClanButton;

    public TopSwitchController TopSwitch => topSwitch;

    public TopTargetSwitchController TopTargetSwitch => topTargetSwitch;

    public ClanTopFilterSelectorController TopFilterSelector => filter;

    public DateType DateType { get; private set; }

    private bool InClan => core.State.IsUserInClan;

    private static bool Landscape => VLGC.AppSettings.Screen.TargetOrientation.IsLandscape();

    public void Inject(ClanCore clanCore, CountriesContainer? container, SearchingController search, string? country) =>
        (core, countries, searching, currentCountry) = (clanCore, container, search, country);

    /// <summary>The first page that carries a country top hands it in; only as many countries show as there are views.</summary>
    public void UpdateCountriesTop(IReadOnlyList<CountryTopEntry>? entries)
    {
        // The pattern fails for null as well as for an empty list, so both hide the country top.
        if (entries is not { Count: > 0 })
        {
            hasCountryTop = false;
            CountryTopContainer.Active = false;
            return;
        }

        var filled = 0;
        // Stops at the shorter of the two lists. With 5 views and 3 entries, filled ends at 3 and
        // the Skip below hides the last two views; with 8 entries, five are shown and Skip(8)
        // leaves nothing to hide.
        for (; filled < CountryTopViews.Count && filled < entries.Count; filled++)
        {
            var view = CountryTopViews[filled];
            view.Object.Active = true;
            view.SetView(countries?[entries[filled].Name], VLGC.Features.Localization().Get(entries[filled].Name));
        }

        // The entries are not empty here, so filled is 0 just when the header has no views.
        hasCountryTop = filled > 0;
        if (!hasCountryTop)
        {
            CountryTopContainer.Active = false;
            return;
        }

        // The answer may come after the player has changed the scope or opened the search, so the
        // container is shown only if it still belongs on the screen. Otherwise hasCountryTop keeps
        // the result for the next SwitchTop.
        if (topType == TopType.World && !CountryTopContainer.Active && !searchStarted)
            CountryTopContainer.Active = true;
        foreach (var spare in CountryTopViews.Skip(entries.Count))
            spare.Object.Active = false;
    }

    public void ValidateSwitch() => SwitchTop(topType);

    public void SwitchTop(TopType type)
    {
        CountryTopContainer.Active = type == TopType.World && hasCountryTop;
        topType = type;
        PlayerCountryRing?.BorderColor = type == TopType.Local ? Theme.Rose : Theme.Hairline;
    }

    public void SwitchDate(DateType period) => DateType = period;

    /// <summary>
    /// Shows the container without changing topType, so the next SwitchTop decides afresh.
    /// </summary>
    public void EnableWorld() => CountryTopContainer.Active = hasCountryTop;

    public void DisableWorld() => CountryTopContainer.Active = false;

    public void CheckCreateClanButton() => CreateClanContainer.Active = !InClan;

    public void UpdateTitle()
    {
        if (Landscape && TitleText is not null)
            TitleText.Text = VLGC.Features.Localization().Get(InClan ? "CLANS_TOPS" : "CLANS_CLANS", Modificator.ToUpper);
    }

    public void EnableNavigationContainers()
    {
        if (Landscape)
            TitleObject?.Active = true;
        foreach (var container in SearchContainers)
            container.Active = false;
        foreach (var container in NavigationContainers)
            container.Active = true;
        // These two groups are opposites: membership shows one and hides the other. They need
        // setting again whenever it changes, which OnClanChanged does.
        foreach (var container in TopContainersNoClan)
            container.Active = !InClan;
        foreach (var container in TopContainersClan)
            container.Active = InClan;
    }

    public void EnableSearchContainers()
    {
        if (Landscape)
            TitleObject?.Active = false;
        foreach (var container in SearchContainers)
            container.Active = true;
        foreach (var container in NavigationContainers.Concat(TopContainersNoClan).Concat(TopContainersClan))
            container.Active = false;
    }

    public void OnTopChanged(TopType type)
    {
        // The switch and the filter both report here, so a second report of the same scope ends at
        // this test.
        if (type != topType)
            SwitchTop(type);
    }

    public void OnDateChanged(DateType period) => SwitchDate(period);

    public void OnSearchingStarted()
    {
        EnableSearchContainers();
        // Neither container has to be among the lists that EnableSearchContainers hides, so both
        // are hidden by name.
        CountryTopContainer.Active = false;
        CreateClanContainer.Active = false;
        searchStarted = true;
    }

    public void OnSearchingFinished()
    {
        // Brings back the lists of containers first; the create bar and the country top follow
        // separately, since each has a condition of its own. SwitchTop is called directly because
        // OnTopChanged would drop the unchanged scope.
        EnableNavigationContainers();
        CheckCreateClanButton();
        UpdateTitle();
        SwitchTop(topType);
        searchStarted = false;
    }

    /// <summary>After the player joined or left a clan: the layout follows the new membership, or keeps the search's.</summary>
    public void OnClanChanged(Clan? clan)
    {
        // Both handlers only set states, so running one again is harmless and picks up the new
        // membership from core.State.
        if (searchStarted)
            OnSearchingStarted();
        else
            OnSearchingFinished();
    }

    protected override void OnStart()
    {
        searching.OnSearchingStarted += OnSearchingStarted;
        searching.OnSearchingFinished += OnSearchingFinished;
        topSwitch.OnTopTypeChanged.AddListener(OnTopChanged);
        filter.TopTypeChanged.AddListener(OnTopChanged);
        filter.DateTypeChanged.AddListener(OnDateChanged);

        // From the local scope the flag leads to the world; from the world or the recommendations
        // it leads to the local one.
        PlayerCountryButton?.Clicked += () => filter.ResetTopType(topType == TopType.Local ? TopType.World : TopType.Local, noEvents: false);
        playerCountryImage.Address = countries?[currentCountry].Address;
        PlayerCountryName?.Text = VLGC.Features.Localization().Get(currentCountry ?? "", Modificator.ToUpper);
        CheckCreateClanButton();
        UpdateTitle();
        // Called directly, since OnTopChanged would skip a starting scope equal to topType's
        // default value and leave the ring and the container unset.
        SwitchTop(topSwitch.TopType);
        EnableNavigationContainers();
    }
}
