/*
 * Builds the object tree of the clan and player tops and hands its pieces to the controllers that
 * run it. Open is the way in: it builds the page, injects it and shows it. Build puts together the
 * filter, the search, the tabs, the header and two lists; the helpers return through out
 * parameters the parts that more than one controller needs. Much of the tree starts hidden, and
 * the controllers reveal it once they know the scope, the membership and the loaded data.
 */
using Vorlane.Clans.Controller.Panels;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.CountrySelection;
using Vorlane.GameCore.Features.Localization;

namespace Vorlane.Clans.Controller.Fragments.ClanTop;

public static class ClanTopTemplate
{
    /// <summary>
    /// Caps the country top: the header fills no more countries than there are views, so entries
    /// from the sixth on are not shown.
    /// </summary>
    private const int CountryViews = 5;

    // The longest period of the three languages on one line at the smallest type, with the frame's padding and chevron.
    private const float PeriodWidth = 126;

    /// <summary>Builds the tops, starting on a scope, and pushes them onto the stack.</summary>
    public static void Open(FragmentsSystem stack, TopType topType, FragmentOptions? options)
    {
        // Without a clans layer there is no core to load from, so nothing opens.
        if (stack.Clans is not IClansLayer layer)
            return;
        var page = Build();
        // Injected before it is shown, so that the core and the starting scope are in place when
        // the page's controllers start.
        page.Inject(layer.Core, layer.Settings, stack, topType);
        stack.Show(page, options);
    }

    public static ClanTopFragment Build()
    {
        // Built first, because the header, both lists and the tab controller share this one filter
        // controller.
        var filter = Filter();
        // The search's parts end up in two places: its fields in the header's column, its two
        // icons at the end of the tabs row.
        var searching = Search(out var searchContainers, out var openSearch, out var noSearch);
        // Carries a controller and no picture. It still has to be placed in the page below, since
        // the header listens to it and takes the first scope from it.
        var scopeSwitch = new SceneObject("scopeSwitch").Add(new TopSwitchController());
        var tabs = Tabs(out var targetSwitch, out var flag, out var flagRing, out var flagButton, openSearch, noSearch);

        // Hidden until the header receives countries; the views inside are hidden one by one as
        // well, so a short answer leaves no empty flags.
        var countryTop = Kit.Column(
                Kit.Term("CLANS_TOP_COUNTRIES", Theme.Overline).Lines(1),
                Kit.Row(Enumerable.Range(1, CountryViews).Select(place => CountryView(place).Object)).Named("countries").Spaced(Theme.SmallGap))
            .Named("countryTop").Spaced(6).Hidden().As(out var countryTopContainer);
        // The country top lies inside the navigation, so it disappears with it when the search
        // opens. The create bar is a sibling and has to be hidden separately.
        var navigation = Kit.Column(tabs, Kit.Row(filter.Scope.Grow(), filter.Period).Named("filter").Spaced(4),
            countryTop).Named("navigation").Spaced(Theme.Gap);

        // Along the header rather than the foot of the page, whose corner the stack's scroll-to-top button takes.
        var createBar = Kit.Row(
                Kit.Emblem("plus", Theme.Rose, 36),
                Kit.Term("CLANS_TOP_CREATE_HINT", Theme.Small).Lines(2).Tinted(Theme.Muted).Grow(),
                Kit.Button(ButtonStyle.Main, "CLANS_TOP_CREATE").Named("createClanButton").As(out var create))
            .Named("createClan").Spaced(Theme.SmallGap).Padded(Theme.SmallGap, 4).Backed(Theme.Card).Hidden();

        // The search containers sit in the same column as the navigation, so showing one and
        // hiding the other swaps them in place. The country views are looked up with
        // includeInactive because they are still hidden here; without it the header would get none
        // and never show a country top.
        var header = Kit.Column([navigation, createBar, .. searchContainers]).Named("header").Spaced(Theme.Gap).Padded(new Insets(Theme.Margin, 4, Theme.Margin, Theme.Gap))
            .Add(new ClanTopHeaderController(scopeSwitch, targetSwitch, filter.Controller, create, flag)
            {
                CountryTopViews = [.. countryTop.Object.GetInChildren<CountryTopView>(includeInactive: true)],
                SearchContainers = searchContainers,
                NavigationContainers = [navigation],
                TopContainersClan = [],
                TopContainersNoClan = [],
                CountryTopContainer = countryTopContainer,
                CreateClanContainer = createBar,
                PlayerCountryButton = flagButton,
                PlayerCountryRing = flagRing,
            });

        // The clan list has the search titles, and its scroll view goes on to the page's fragment.
        var clanList = List("clanList", ClanCellTemplate.ClanCell, filter.Controller, "CLANS_TOP_YOUR_CLAN", "clan", "CLANS_TOP_EMPTY_CLANS",
            out var clanScroll, withTitles: true, parts => new ClanTopListController(parts));
        // The player list is built without the search titles, and its scroll view is not needed
        // here.
        var playerList = List("playerList", ClanTopCellsTemplate.PlayerCell, filter.Controller, "CLANS_TOP_YOU", "user", "CLANS_TOP_EMPTY_PLAYERS",
            out _, withTitles: false, parts => new PlayerTopListController(parts));

        // Last in the tree, so that it starts after the screen and its lists and makes the first load.
        var tabController = new SceneObject("tabs").Add(new TopListTabController(searching, targetSwitch, clanList, playerList, filter.Controller));

        // Both lists share one fade. The reload sign is a sibling of this layer, not a child, so
        // dimming the rows does not dim the sign.
        var rows = Kit.Layer("rows", clanList.Object, playerList.Object).Fading(out var rowsFade);
        // Starts hidden and fully transparent; the fragment gets its fade as ReloadSign.
        var sign = Kit.Box(Theme.Raised, Box.Round).Named("reloadSign").Sized(36).Outlined(Theme.Hairline)
            .Holding(Kit.Spinner(20, Theme.Rose).At(Anchor.Center)).At(Anchor.Top, 0, -Theme.SmallGap).Fading(out var signFade, 0).Hidden();
        var lists = Kit.Layer("lists", rows, sign.Object).Clipped().GrowDown();
        return Kit.Page("clanTop", "CLANS_TOPS", out var container,
                Kit.Column(header, lists).Named("screen").Spaced(0).Fill(),
                scopeSwitch.Object, searching.Object, tabController.Object)
            .Add(new ClanTopFragment(container, clanScroll, header.Object.Require<ClanTopHeaderController>(), clanList, playerList, searching)
            {
                ReloadSign = signFade,
                ListsFade = rowsFade,
            });
    }

    /// <summary>
    /// The objects in search are appended after the flag, so the caller decides what ends the row.
    /// </summary>
    private static StackLayout Tabs(out TopTargetSwitchController controller, out Image flag, out Box ring, out Button country, params IEnumerable<SceneObject> search)
    {
        var group = new ToggleGroup();
        var clans = Kit.Choice(Kit.Term("CLANS_TOP_TAB_CLANS", Theme.Strong), group).Named("clansTab").Grow();
        var players = Kit.Choice(Kit.Term("CLANS_TOP_TAB_PLAYERS", Theme.Strong), group).Named("playersTab").Grow();
        // The page starts on the clans; chosen silently, so that building it does not count as a
        // change of tab.
        clans.SetSilently(true);
        // A tap target of its own size, around the disc that shows the flag.
        var disc = Kit.Box(Theme.Well, Box.Round).Named("playerCountryDisc").Sized(36).At(Anchor.Center).Outlined(Theme.Hairline)
            .Holding(ClanRowKit.Flag(16).At(Anchor.Center).As(out flag));
        // The ring is the disc's own outline: the header recolours its border to show whether the
        // local scope is on.
        ring = disc;
        // The button sits on the larger holder, not on the disc of 36, so a tap beside the flag
        // still counts.
        var holder = new SceneObject("playerCountry", disc.Object).Sized(Theme.TapTarget)
            .Add(new Button { Feedback = Feedback.Tint | Feedback.Lift }).As(out country);
        var row = Kit.Row([Kit.Row(clans, players).Named("tabsChoice").Spaced(4).Padded(4, 4).Grow().Backed(Theme.Well, Box.Round), holder, .. search])
            .Named("tabsRow").Spaced(Theme.SmallGap);
        controller = row.Add(new TopTargetSwitchController(clans, players));
        return row;
    }

    private static (Dropdown Scope, Dropdown Period, ClanTopFilterSelectorController Controller) Filter()
    {
        var scope = Kit.Dropdown(pictures: true, ScopeItem).Named("topTypeSelector");
        var period = Kit.Dropdown().Named("dateSelector");
        // The caption is taken to be the first child that carries a label. First throws if there
        // is none, so a change to the dropdown's structure shows up here as soon as the page is
        // built.
        foreach (var caption in (Dropdown[])[scope, period])
            caption.Object.Children.First(child => child.Get<Label>() is not null).Require<Label>().Style = Theme.SmallStrong;

        // A country's name may be long: it takes a second line before it shrinks. A period keeps to one line, shrinking if it must, in a
        // narrower frame that leaves the scope its room.
        scope.Object.Children.First(child => child.Get<Label>() is not null).Require<Label>().Lines(2);
        period.Object.Children.First(child => child.Get<Label>() is not null).Require<Label>().Lines(1);
        period.Padded(Theme.SmallGap, 0).Spaced(4).Wide(PeriodWidth);
        // Found by its name, which the dropdown has because it is built with pictures; the period
        // dropdown has none.
        var captionFlag = scope.Object.Children.First(child => child.Name == "picture").Require<Image>();
        // The controller lives on the scope dropdown but drives both. The two tables pair each
        // choice with its text. A further TopType also needs a case in
        // ClanTopListController.LoadTop, whose switch has no default branch and would send no
        // request for it.
        var controller = scope.Add(new ClanTopFilterSelectorController(captionFlag, scope, period)
        {
            Places =
            [
                new(TopType.Local, "", Modificator.ToUpper),
                new(TopType.World, "CLANS_TOP_WORLD"),
                new(TopType.Recommendations, "CLANS_TOP_RECOMMENDED"),
            ],
            Dates =
            [
                new(DateType.AllTime, "CLANS_TOP_ALL_TIME"),
                new(DateType.Weekly, "CLANS_TOP_WEEKLY"),
                new(DateType.Daily, "CLANS_TOP_DAILY"),
            ],
        });
        return (scope, period, controller);
    }

    /// <summary>A row of the scope list, with the line under it that the filter takes away from the last one shown.</summary>
    private static DropdownItem ScopeItem()
    {
        // Passed to the dropdown as a factory, so each row gets a divider and a disabler of its
        // own.
        var item = Kit.DropdownItem(picture: true);
        item.Text.Lines(2);
        // Floats at the row's bottom edge, one unit high, so it adds nothing to the row's height.
        var spacer = Kit.Divider().Floating().DockBottom(1, Insets.Symmetric(Theme.Gap, 0));
        item.Toggle.Object.Holding(spacer);
        item.Toggle.Object.Add(new DropdownElementsDisabler(item.Picture, spacer, item.Text));
        return item;
    }

    private static SearchingController Search(out List<SceneObject> containers, out Button openSearch, out SceneObject noSearch)
    {
        openSearch = Kit.IconButton("search").Named("openSearchButton");
        // The dimmed twin of the open button, for when searching is not possible. It is a face
        // alone, where openSearch is a button.
        noSearch = Kit.IconFace("search").Named("noSearch").Fading(out _, 0.35f);
        var field = Kit.StateField("CLANS_SEARCH_PLACEHOLDER").Named("clanName").Grow();
        var search = SearchButton(out var inactive);
        var nameRow = Kit.Row(field, search, inactive).Named("searchName").Spaced(Theme.SmallGap);
        var country = CountrySelectorTemplate.BuildSearch();
        // Each switch is used twice: in its captioned row for the player, and in the controller,
        // which reads the choice.
        var closed = Kit.Switch();
        var outOfReach = Kit.Switch();
        var switches = Kit.Column(Option("CLANS_SEARCH_CLOSED_TOO", closed), Option("CLANS_SEARCH_OUT_OF_REACH_TOO", outOfReach))
            .Named("searchOptions").Spaced(0);
        // The header's column and its SearchContainers both use this list, so a search field added
        // here is laid out and shown or hidden with the others.
        containers = [nameRow.Hidden(), country.Object.Hidden(), switches.Hidden()];
        // The two arrays are in the same order: the icon in the tabs row comes first, then the
        // button beside the name field, each matched by its inactive twin.
        return new SceneObject("searching").Add(new SearchingController(field, closed, outOfReach, country)
        {
            SearchButton = [openSearch, search],
            InactiveSearchButton = [noSearch, inactive],
        });
    }

    private static Button SearchButton(out SceneObject inactive)
    {
        // Gets no Button component, unlike the active face below, so it looks like a button but
        // takes no taps. Both have the same width, so swapping them does not move the name field.
        inactive = Kit.ButtonFace(ButtonStyle.Quiet, Kit.Icon("search", 20, Theme.Muted)).Named("inactiveSearchButton").Wide(Theme.ButtonHeight)
            .Fading(out _, 0.5f);
        return Kit.ButtonFace(ButtonStyle.Main, Kit.Icon("search", 20, Theme.Night)).Named("searchButton").Wide(Theme.ButtonHeight).Add(new Button());
    }

    private static StackLayout Option(string key, Toggle toggle) =>
        Kit.Row(Kit.Term(key, Theme.Body).Lines(2).Grow(), toggle).Named(key).Spaced(Theme.Gap);

    /// <summary>A flag and its place; the names would not fit five abreast.</summary>
    private static CountryTopView CountryView(int place) =>
        Kit.Column(ClanRowKit.Flag(20).As(out var flag), Kit.Text(Theme.SmallStrong, $"#{place}").Named("place").Centered().Lines(1).Tinted(Theme.Gold))
            .Named("country").Spaced(4).Centered().Grow().Hidden()
            .Add(new CountryTopView(flag));

    /// <summary>
    /// Builds the view shared by both tops and leaves the controller to create, which receives the
    /// finished parts. The cell factory is passed on and not called here, so a list starts without
    /// rows.
    /// </summary>
    private static T List<T, TCell>(
        string name, Func<TCell> cell, ClanTopFilterSelectorController filter, string markKey, string markIcon, string emptyKey,
        out ScrollView scroll, bool withTitles, Func<TopListParts<TCell>, T> create)
        where T : Component
        where TCell : Component
    {
        // Rows get a column to themselves, so cells can be added without disturbing the titles
        // above or the empty note and the loader below.
        var cells = Kit.Column().Named("cells").Spaced(Theme.SmallGap);
        var loader = Kit.CircleLoader();
        // The slot has a fixed height, so hiding the loader alone does not shift the content.
        var slot = new SceneObject("loaderSlot", loader.Object.At(Anchor.Center)).Tall(68);
        var empty = Kit.Column(Kit.Center(Kit.Emblem("trophy", Theme.Muted, 48)), Kit.Message(emptyKey).Lines(3)).Named("empty")
            .Spaced(Theme.SmallGap).Padded(Theme.Margin, 24).Hidden();
        // Made for both lists, but put into the tree and handed over only with withTitles.
        // Otherwise the parts hold null, which is why the clan list's controller reaches the
        // titles through null checks.
        var recommendations = Title("CLANS_TOP_RECOMMENDATIONS_TITLE");
        var found = Title("CLANS_TOP_FOUND_TITLE");
        var notFound = Kit.Row(Kit.Emblem("search", Theme.Rose, 40), Kit.Message("CLANS_TOP_NOT_FOUND").Aligned(Anchor.Left).Lines(3).Grow())
            .Named("notFound").Spaced(Theme.Gap).Padded(Theme.Gap, Theme.Gap).Backed(Theme.Card).Hidden();
        SceneObject[] titles = withTitles ? [notFound, recommendations, found] : [];
        var content = Kit.Column([.. titles, cells, empty, slot]).Named("content").Spaced(Theme.SmallGap)
            .Padded(new Insets(Theme.Margin, 4, Theme.Margin, Theme.Margin)).DockTop();
        // Starts hidden, so neither list shows before it has been chosen.
        scroll = Kit.Scroll(content, Axis.Vertical).Named("root").Fill().Hidden();
        var top = ClanTopCellsTemplate.Mark(top: true, markKey, markIcon, out var topLabel);
        var bottom = ClanTopCellsTemplate.Mark(top: false, markKey, markIcon, out var bottomLabel);
        // The marks are siblings of the scroll view and not part of its content, so they stay at
        // the edges while the rows move.
        var holder = Kit.Layer(name, scroll.Object, top.Object, bottom.Object);
        return holder.Add(create(new TopListParts<TCell>(cell, scroll.Object, cells, scroll, top, bottom, [topLabel, bottomLabel], slot, loader, filter)
        {
            NotFoundedAlert = withTitles ? notFound.Object : null,
            RecomendationsTitle = withTitles ? recommendations : null,
            FindResultTitle = withTitles ? found : null,
            EmptyView = empty,
        }));
    }

    /// <summary>
    /// Hidden at first; the list's controller shows the title that fits the rows. The key also
    /// serves as the object's name.
    /// </summary>
    private static SceneObject Title(string key) => Kit.Term(key, Theme.Overline).Named(key).Lines(1).Hidden();
}
