/*
 * Builds two layouts by hand and checks them on a running stage: a header that folds while the
 * search is open, and a page that switches between tops. The first test borrows the switches and
 * the search of a real tops page, so opening that page's search reaches the hand-built header, and
 * a frame passes before each check of the result. The second test shows a small page class that
 * records the calls to its overrides and loads nothing.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.BaseTop;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Clans.Controller.Views;
using Vorlane.Clans.Model;
using Vorlane.GameCore.Features.Screens.Utils;
using Vorlane.Look;
using Vorlane.UI;

namespace Vorlane.Clans.Tests;

/// <summary>The tops' pieces that no screen of this game uses, each in a small layout of its own.</summary>
public sealed class TopsVariantsTests : ClansStage
{
    [Fact]
    public void The_collapsing_header_folds_for_the_search_and_opens_again_with_the_country_top_of_the_world()
    {
        Launch();
        ClansWorld.Register("Anna");
        var tops = ClansWorld.OpenTops(TopType.World);

        // Three hidden views, one more than the countries given later, so the test can tell filled
        // views from spare ones.
        var views = Enumerable.Range(0, 3).Select(_ => Kit.Picture().Sized(24, 16).Hidden().Add(new CountryTopView(Kit.Picture()))).ToList();
        var tabs = new SceneObject("tabs").Tall(40);
        var countryTop = Kit.Row(views.Select(view => view.Object)).Named("countryTop").Tall(20).Hidden();
        var create = new SceneObject("create").Tall(40);
        var rollup = new SceneObject("rollup").Tall(20).Hidden();
        var search = new SceneObject("search").Tall(40).Hidden();
        var content = Kit.Column(tabs, search, countryTop, create, rollup).DockTop();
        var block = new SceneObject("rollable", content).Fading(out var fade);
        var rollable = block.Add(new ClanTopRollable(
            new RollableParts(block.GetOrAdd<LayoutHint>(), content.Object, fade),
            new ClanTopRollableParts(tops.HeaderController.TopSwitch, tops.HeaderController.TopTargetSwitch, Kit.Picture(), views, [search], tabs,
                countryTop.Object, create, rollup, Kit.Button(ButtonStyle.Main, "CLANS_TOP_CREATE")))
        { UnrolledHeight = 20 });
        rollable.Inject(ClansWorld.Core, ClansWorld.Core.Settings.ProfileConfiguration.Countries, tops.Searching, "fr");
        tops.Object.Attach(block);
        Run(0.5);

        // No countries have been given yet, so their row is hidden while the create block shows
        // and the header is open.
        Assert.Equal((false, true, false), (countryTop.Object.Active, create.Active, rollable.IsRolledUp));
        rollable.UpdateCountriesTop([new CountryTopEntry("fr", 9), new CountryTopEntry("de", 4)]);
        // Two entries for three views: the first two become active and the third stays hidden.
        Assert.Equal([true, true, false], views.Select(view => view.Object.Active));
        Assert.True(countryTop.Object.Active);
        Frame();
        Assert.False(rollable.IsRolledUp);

        tops.Searching.EnableSearch();
        Frame();
        // With the search open, the search row and the small rollup block replace the tabs and the
        // country row.
        Assert.Equal((true, false, false, true, true), (search.Active, tabs.Active, countryTop.Object.Active, rollup.Active, rollable.IsRolledUp));
        tops.Searching.CloseSearch();
        Frame();
        // The country row returns without a second UpdateCountriesTop, so the header must keep its
        // countries while folded.
        Assert.Equal((false, true, true, false, false), (search.Active, tabs.Active, countryTop.Object.Active, rollup.Active, rollable.IsRolledUp));
    }

    [Fact]
    public void A_page_of_several_tops_starts_on_the_first_and_follows_its_switch_and_its_loader()
    {
        Launch();
        var group = new ToggleGroup();
        var toggles = new[] { "first", "second" }.Select(name => Kit.Choice(Kit.Text(Theme.Strong, name), group).Named(name)).ToList();
        // Set without raising its event, so the first recorded switch comes from showing the page
        // and not from this toggle.
        toggles[0].SetSilently(true);
        var loader = Kit.CircleLoader();
        var page = Kit.Page("twoTops", null, out var container, Kit.Row(toggles.Select(toggle => toggle.Object)).DockTop(44), loader.Object.At(Anchor.Center))
            .Add(new TwoTops(container, new SceneObject("switch").Add(new Controller.Fragments.BaseTop.TopSwitchController { ToggleList = toggles }), loader));
        // The page's constructor needs the switch, so the switch can only be placed under the page
        // afterwards.
        page.TopSwitchController.Object.SetParent(page.Object);
        Screens.CorePanels.PushFragment(stack => stack.Show(page));
        Run(1);
        // The start gives exactly one switch, to index 0 and forced.
        Assert.Equal([(0, true)], page.Switches);

        Tap("second");
        // Comparing the whole list also catches a doubled call: one tap may add only (1, false),
        // which is not forced.
        Assert.Equal([(0, true), (1, false)], page.Switches);
        Assert.Equal(1, page.TopSwitchController.Index);
        page.ShowCircleLoader();
        Run(1);
        Assert.True(page.LoaderShowed && page.IsCircleLoaderWork);
    }

    /// <summary>
    /// Keeps the order and the force flag of each switch, which the page's index alone would not
    /// show.
    /// </summary>
    private sealed class TwoTops(SceneObject container, Controller.Fragments.BaseTop.TopSwitchController topSwitch, CircleLoader loader)
        : BaseTopFragment(container, null, topSwitch, loader)
    {
        public List<(int Index, bool Force)> Switches { get; } = [];

        public bool LoaderShowed { get; private set; }

        public override int FragmentId => FragmentKindUtils.GetFragmentId(0);

        protected override void SwitchTop(int index, bool force) => Switches.Add((index, force));

        protected override void OnCircleLoaderShowed() => LoaderShowed = true;
    }
}
