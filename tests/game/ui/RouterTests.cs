/*
 * Checks the router on a small table of empty panels, so that its order of screens, its arguments
 * and its change of modes can be seen apart from the real screens. GoToAsync gives back the opened
 * screen, or null if it was refused or closed before it had loaded. Screens lists each open screen
 * with its sort order, and HoldsSplash tells whether the loading cover keeps its picture in
 * memory. SlowPanel stretches the opening of the story so that a test can look at the cover
 * meanwhile.
 */
using R3;
using Vorlane.Game.UI;

namespace Vorlane.Game.Tests;

public sealed class RouterTests : ScreensStage
{
    public RouterTests() => Open(table: new RouterParams(
        Row(RouterLink.Menu) with { IsDefault = true },
        Row(RouterLink.MenuNavigation) with { IsDefault = true, AlwaysView = true },
        Row(RouterLink.Shop),
        Row(RouterLink.StartStory),
        Row(RouterLink.AwardShop) with { SortOrder = 20 },
        new(RouterLink.Story, RouterType.Story, () => GameKit.Screen("Story").Add(new SlowPanel())) { IsDefault = true }));

    private static IEnumerable<string> Screens =>
        Router.Instance.Object.Children.Select(screen => $"{screen.Name} {screen.Require<Canvas>().SortOrder}");

    /// <summary>
    /// Inactive images are included, because a hidden cover could still hold the picture.
    /// </summary>
    private static bool HoldsSplash => ScreenFader.Instance.Object.GetInChildren<Image>(includeInactive: true)
        .Any(image => image is { Address: "app/loading", Picture: not null });

    [Fact]
    public void Screens_stack_in_order_and_one_that_is_on_top_or_unknown_is_refused()
    {
        var shop = Router.GoToAsync(RouterLink.Shop);
        // The first request has not been awaited yet, and the shop already counts as being on top.
        Assert.Null(Finish(Router.GoToAsync(RouterLink.Shop)));
        Assert.Null(Finish(Router.GoToAsync(RouterLink.Debug)));
        Assert.Same(Finish(shop), Router.CurrentRout.Value);
        Finish(Router.GoToAsync(RouterLink.AwardShop));
        Assert.Equal(["Menu 1", "MenuNavigation 10", "Shop 2", "AwardShop 20"], Screens);

        // Three screens can be closed. The bar is marked AlwaysView and stays, and the fourth call
        // finds nothing and writes the line checked below.
        for (var i = 0; i < 4; i++)
            Router.GoBack();
        Assert.Equal(["MenuNavigation 10"], Screens);
        Assert.Null(Router.CurrentRout.Value);
        Assert.Single(Lines, "historyRouts is empty");
    }

    [Fact]
    public void Arguments_are_found_by_exact_type_newest_first_and_a_result_outlives_its_screen()
    {
        Finish(Router.GoToAsync(RouterLink.Shop, 1.5, "old"));
        var popup = Finish(Router.GoToAsync(RouterLink.StartStory, [null, "new", new IOException()]))!;
        // The string comes from the newer screen and the number from the one beneath it. No int
        // was passed at all, so its default, 0, comes back.
        Assert.Equal(("new", 1.5, 0), (Router.GetLastRoutData<string>(), Router.GetLastRoutData<double>(), Router.GetLastRoutData<int>()));
        // An IOException was passed, but a request for its base type does not find it.
        Assert.Null(Router.GetLastRoutData<Exception>());

        // Starts as null, so the check also fails if the handler never runs.
        bool? result = null;
        popup.OnUnloaded.Subscribe(_ => result = popup.GetData<bool?>());
        popup.SetData(true);
        Router.GoBack();
        Assert.True(result);
    }

    [Fact]
    public void Closing_a_screen_spares_the_one_over_it_and_one_closed_while_loading_never_shows()
    {
        var shop = Finish(Router.GoToAsync(RouterLink.Shop))!;
        var popup = Finish(Router.GoToAsync(RouterLink.AwardShop));
        Router.Close(shop);
        // Closing the same screen again must do nothing, least of all close the popup over it.
        Router.Close(shop);
        var late = Router.GoToAsync(RouterLink.StartStory);
        // The screen still loading is the newest, so going back cancels that one and leaves the
        // popup open.
        Router.GoBack();

        Assert.Null(Finish(late));
        Assert.Equal(["Menu 1", "MenuNavigation 10", "AwardShop 20"], Screens);
        Assert.Same(popup, Router.CurrentRout.Value);
    }

    [Fact]
    public void A_new_mode_replaces_every_screen_behind_the_loading_screen()
    {
        List<string> heard = [];
        var shop = Finish(Router.GoToAsync(RouterLink.Shop))!;
        shop.OnUnloaded.Subscribe(_ => heard.Add("unloaded"));
        shop.OnBack.Subscribe(_ => heard.Add("back"));

        // The launch's picture is held only while a cover shows it, and is there in the cover's first frame.
        Assert.False(HoldsSplash);
        Manager.StartStory(Ferry);
        Assert.True(HoldsSplash);
        Run(1);
        Assert.Contains("050%", Texts);
        // A change of mode unloads the shop without reporting a step back, so code waiting for
        // OnBack does not take it for the player's choice.
        Assert.Equal(["unloaded"], heard);
        // The cover catches touches at the centre while it is up. Once it has gone, nothing there
        // does, as the panel is empty.
        Assert.NotNull(HitTest.At(VirtualScreen.Size / 2));

        AwaitLoadingScreen();
        Assert.Equal(["Story 1"], Screens);
        Assert.Null(HitTest.At(VirtualScreen.Size / 2));
        Assert.False(HoldsSplash);

        // The last figure is gone, and a new one shows only once the cover is up, never over the reader that it fades over.
        Manager.ExitStory();
        Run(0.1);
        Assert.DoesNotContain(Texts, text => text.EndsWith('%'));
    }

    private static RouterItem Row(RouterLink link) => new(link, RouterType.Menu, () => GameKit.Screen(link.ToString()).Add(new BasePanel()));

    private sealed class SlowPanel : BasePanel
    {
        protected override async Task InitPanel()
        {
            LoadingPercent.Value = 0.5f;
            // Keeps the panel loading past the first second, when the test reads the 050% from the
            // cover.
            await Wait.Seconds(2);
        }
    }
}
