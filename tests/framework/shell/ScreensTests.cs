/*
 * Checks the stack of pages, the panels above it and the clan and game layers that plug into the
 * screens system. The constructor registers two small pages, "a" and "b", and records the layer's
 * opening and closing in Heard, where the pages also note being covered and uncovered. One list
 * thus shows the order of both kinds of event. Push opens a page on top of the others and lets it
 * settle; Pages then tells which pages are in the stack, from the bottom up.
 */
using Vorlane.GameCore.Features.Screens;
using Vorlane.GameCore.Features.Screens.Controllers;
using Vorlane.GameCore.Features.Screens.Fragments;
using Vorlane.GameCore.Features.Screens.Options;
using Vorlane.GameCore.Features.Screens.Panels;
using Vorlane.GameCore.Features.Screens.Utils;
using Vorlane.Look;

namespace Vorlane.Framework.Tests.Shell;

public sealed class ScreensTests : ShellStage
{
    public ScreensTests()
    {
        // The third entry has neither key nor factory. It is skipped with a logged line that names
        // its zero-based index, 2.
        LaunchShell(new() { ExternalFragments = new(new("a", () => NewPage("a")), new("b", () => NewPage("b")), new(null, null)) });
        Screens.CorePanelsShowStateChanged += open => Heard.Add(open ? "opened" : "closed");
    }

    /// <summary>
    /// Usable only while the layer has a page open, as both null checks are waived.
    /// </summary>
    private static Fragment Top => Scenes.Find<FragmentsController>()!.CurrentFragment!;

    /// <summary>
    /// Joins the page names in the order of the tree, so "ba" means that a lies over b. Without a
    /// panel the result is the empty string.
    /// </summary>
    private static string Pages => string.Concat(Scenes.Find<FragmentsPanel>()?.Object.GetInChildren<Page>().Select(page => page.Object.Name) ?? []);

    [Fact]
    public void Pages_stack_one_of_each_kind_and_leave_one_by_one_or_all_at_once()
    {
        Push("a");
        Assert.False(CanTap("closeButton"));
        // Opened without the option that Push sets, so this request and the next are refused while
        // a page is showing.
        Screens.OpenCustomFragment("b");
        Screens.OpenFragment(CoreFragmentKind.Settings);
        Assert.Equal("a", Pages);

        Push("b");
        // Page a is already at the bottom of the stack. Pushing it again leaves one a, on top, so
        // the stack reads "ba" and not "aba".
        Push("a");
        Assert.Equal("ba", Pages);

        // The second press finds the page that is still sliding out.
        Press(Key.Escape);
        Back();
        Assert.Equal("b", Pages);

        Push("a");
        Use("closeButton");
        Assert.Empty(CoreCanvas.CoreRootData.Root.Children);
        // Pushing b covers a, and pushing a covers b. Escape takes a away and uncovers b, and the
        // last push covers b again. Closing everything at once tells only "closed", with no page
        // uncovered on the way.
        Assert.Equal(["opened", "a covered", "b covered", "b uncovered", "b covered", "closed"], Heard);
        Assert.Single(Lines, line => line == "No key or custom fragment with index = 2");
    }

    [Theory]
    [InlineData(176, "a")]
    [InlineData(184, "")]
    public void A_swipe_closes_a_page_only_past_half_its_width(float units, string left)
    {
        Push("a");
        Drag(new(40, 300), new(40 + units, 300));
        Run(Moment);

        Assert.Equal(left, Pages);
        // A page that stayed must have slid back to zero. If no container is left, Assert.All has
        // nothing to check and passes.
        Assert.All(CoreCanvas.CoreRootData.Root.Subtree().Where(node => node.Name == "container"), body => Assert.Equal(0, body.AnchoredPosition.X));
    }

    [Fact]
    public void A_page_slides_in_and_while_its_layer_is_hidden_still_keeps_others_out()
    {
        Screens.OpenCustomFragment("a");
        // Read before any time is run, so the page still stands one screen width to the right,
        // where its slide begins.
        Assert.Equal(Theme.Screen.X, Top.Object.Children[0].AnchoredPosition.X, tolerance: 1);

        Screens.HideFragments();
        Run(Moment);
        // The hidden layer still holds page a, so b is refused, and a is the page that comes back
        // below.
        Screens.OpenCustomFragment("b");
        Assert.False(CanTap("backButton"));

        Screens.ShowFragments();
        Assert.Equal(("a", true), (Pages, CanTap("backButton")));
    }

    [Fact]
    public void A_push_while_the_stack_is_closing_keeps_it_open()
    {
        Push("a");
        Tap("backButton");
        // Stops partway through the closing. The push then has to rescue the layer, so "closed" is
        // not heard, nor is a told that it was covered.
        Run(0.1);
        Push("b");

        Assert.Equal("b", Pages);
        Assert.True(CanTap("backButton"));
        Assert.Equal(["opened"], Heard);
    }

    [Fact]
    public void A_page_that_nobody_serves_leaves_the_layer_free()
    {
        // No clans layer is connected in this test, and "unknown" is not a registered key, so none
        // of these requests may leave an empty layer behind.
        Screens.OpenFragment(CoreFragmentKind.LuckyWheel);
        Screens.OpenFragment(ClanFragmentKind.ClanTop);
        Screens.OpenPlayerInfo("7");
        Screens.OpenCustomFragment("unknown");
        Screens.OpenClans();

        Assert.False(Screens.HasOpenedPanels);
        Assert.Empty(CoreCanvas.CoreRootData.Root.Children);
    }

    [Fact]
    public void The_scroll_to_top_button_goes_back_to_the_uncovered_page()
    {
        Push("a");
        var scroll = Top.Scroll!;
        // Page a is left at its end, which gives it a reason to offer the button once it is
        // uncovered.
        scroll.NormalizedPosition = Vector2.Zero;
        Push("b");
        Assert.False(CanTap("scrollToTopButton"));

        Use("backButton", "scrollToTopButton");
        Assert.Equal((0, true), (scroll.Content.AnchoredPosition.Y, scroll.Enabled));
        Assert.False(CanTap("scrollToTopButton"));
    }

    [Fact]
    public void Overlays_keep_their_first_request_and_survive_being_shown_again_as_they_fade()
    {
        Push("a");
        Top.ShowLoader("first", Theme.Night);
        // The loader is asked for again while it is still fading. "second" takes over, and "third"
        // is dropped because a loader is already up.
        Top.HideLoader();
        Top.ShowLoader("second", Theme.Night);
        Top.ShowLoader("third", Theme.Night);
        Run(Moment);
        Assert.Contains("second", Texts);

        Top.HideLoader();
        // The callback of this error puts up another one. The first tap on repeatButton therefore
        // brings a new error, and only the second tap writes "repeated". "dropped" comes while an
        // error is showing and is ignored.
        Top.ShowError(() => Top.ShowError(Say("repeated")));
        Top.ShowError(Say("dropped"));
        Run(Moment);
        Use("repeatButton", "repeatButton");
        Assert.Equal(["opened", "repeated"], Heard);
        Assert.False(CanTap("repeatButton"));
        Assert.DoesNotContain("second", Texts);
    }

    [Fact]
    public void A_panel_ignores_the_back_key_until_it_has_opened_and_refreshes_the_one_below_when_it_closes()
    {
        Screens.CorePanels.OpenCorePanel(() => NewPanel("lower"));
        Screens.CorePanels.OpenCorePanel(() => NewPanel("upper"));
        // No time has run since the two panels were opened, so this key press is ignored. The wait
        // inside Back then lets them finish opening, and the next press closes the upper one.
        Back();
        Assert.Equal(2, Screens.CorePanels.OpenedPanels.Count);

        Back();
        Assert.Equal(["lower refreshed"], Heard);
        Back();
        Assert.False(Screens.CorePanels.IsAnyPanelOpened || Alerts.IsHasAnyAlert);
    }

    [Fact]
    public void The_clans_and_a_game_connect_their_own_screens()
    {
        Screens.ClansShowStateChanged += open => Heard.Add($"clans {open}");
        Screens.ConnectClans(new Clans(this));

        Screens.OpenClans();
        Assert.True(Screens.IsClansShowed && Screens.HasOpenedPanels);
        Screens.CloseClans();
        Run(Moment);
        Assert.Equal(["clans True", "clans False"], Heard);

        Screens.OpenFragment(ClanFragmentKind.ClanTop);
        Assert.Equal("c", Pages);

        var game = new GameLayer();
        Features.Screens()!.ConnectGame(game, null);
        Assert.Same(CoreCanvas.GameRootData.Root, game.Root);
    }

    [Fact]
    public void The_families_of_pages_share_one_row_of_ids()
    {
        // The families follow one another without a gap: the player pages end at 6 and the clan
        // pages run from 7 to 20, so the plain number 0 becomes 21. Any other enum is refused with
        // an exception.
        Assert.Equal(
            (6, 7, 20, 21),
            (FragmentKindUtils.GetFragmentId(PlayerFragmentKind.PlayerEdit), FragmentKindUtils.GetFragmentId(ClanFragmentKind.ClanEdit),
                FragmentKindUtils.GetFragmentId(ClanFragmentKind.PlayerBadges), FragmentKindUtils.GetFragmentId(0)));
        Assert.Throws<InvalidCastException>(() => FragmentKindUtils.GetFragmentId(DayOfWeek.Monday));
    }

    private static void Push(string key)
    {
        // The option lets a page open over one already shown; without it the request is refused.
        Screens.OpenCustomFragment(key, new CustomFragmentOptions().WithAlreadyShownCheckSkip());
        Run(Moment);
    }

    /// <summary>
    /// The card, 2000 units tall, gives the page something to scroll.
    /// </summary>
    private Page NewPage(string name) =>
        Kit.Page(name, null, out var container, Kit.ScrollColumn(Kit.Box(Theme.Card).Tall(2000)).Fill().As(out var scroll))
            .Add(new Page(container, scroll, Heard));

    private Panel NewPanel(string name) => Kit.Panel(name, out var parts, Kit.Title()).Add(new Panel(parts, Heard));

    private sealed class Page(SceneObject container, ScrollView scroll, List<string> heard) : Fragment(container, scroll)
    {
        /// <summary>
        /// The id comes from the first letter of the name, so two pages called "a" count as the
        /// same kind and cannot both stay in the stack.
        /// </summary>
        public override int FragmentId => FragmentKindUtils.GetFragmentId((int)Object.Name[0]);

        public override void OnFocus() => heard.Add($"{Object.Name} uncovered");

        public override void LostFocus() => heard.Add($"{Object.Name} covered");
    }

    private sealed class Panel(PanelParts parts, List<string> heard) : CorePanel(parts)
    {
        /// <summary>
        /// Only notes the call. Neither callback is run.
        /// </summary>
        public override void Refresh(Block? onSuccess, FailBlock? onFail) => heard.Add($"{Object.Name} refreshed");
    }

    private sealed class GameLayer : GamePanelsController;

    /// <summary>
    /// A minimal clans layer. The members that no test should reach throw, so an unexpected call
    /// shows up as a failure.
    /// </summary>
    private sealed class Clans(ScreensTests test) : ClansLayerController
    {
        public override bool Registered => true;

        public override bool Initialized => true;

        public override void Open()
        {
            IsShowed = true;
            AddPanel(test.NewPanel("landing")).Open();
        }

        public override void SwitchRegisterToClans() => throw new NotSupportedException();

        public override void SwitchClansToGlobalChat() => throw new NotSupportedException();

        /// <summary>
        /// Serves page "c" whatever the kind or options.
        /// </summary>
        public override void ShowFragment(FragmentsSystem stack, ClanFragmentKind kind, FragmentOptions? options) => stack.Show(test.NewPage("c"));

        public override void ShowCurrentUserClanUpgrades(FragmentsSystem stack, FragmentOptions? options) => throw new NotSupportedException();
    }
}
