/*
 * Checks the menu screens that list stories: the cards, the shelves by genre, the bar with the
 * balance and the bar of tabs. Tests of whole screens change the story or the wallet through
 * World, let time run, and then read the texts or count the named pieces under the router. Some
 * start with Launch and call ShowScreens later, once the language, the progress or the router
 * table is in place. The cutting of descriptions, the genre filter and the grid are called
 * directly.
 */
using System.Runtime.InteropServices;
using Vorlane.Game.Configs;
using Vorlane.Game.Shop;
using Vorlane.Game.UI;
using Vorlane.Game.UI.FilteredStories;
using Vorlane.Game.UI.Menu;
using Vorlane.Game.UI.MenuNavigation;
using Vorlane.Look;

namespace Vorlane.Game.Tests;

public sealed class StoryListTests : ScreensStage
{
    [Theory]
    [InlineData(60, 9, 70)]
    [InlineData(60, 10, 61)]
    [InlineData(69, 1, 70)]
    [InlineData(70, 1, 0)]
    public void Only_a_description_over_seventy_characters_is_cut_and_after_a_whole_word(int first, int second, int kept)
    {
        // The length is first + 1 + second, so 60 and 9 make exactly 70 and stay whole. With 60
        // and 10 the cut keeps the 60 letters and the space after them, 61 in all. A first word of
        // 70 letters has no space within the limit, so nothing but the dots is left.
        var text = $"{new string('a', first)} {new string('b', second)}";

        Assert.Equal(text.Length <= 70 ? text : text[..kept] + "...", StoryCardItem.GetLimitedDescription(text));
    }

    [Fact]
    public void A_card_follows_its_story_from_new_to_half_read()
    {
        Open();
        Assert.Contains("The ferry is waiting.", Texts);

        var chapter = Ferry.Data.Chapters[0];
        Ferry.OpenStory();
        Ferry.OpenChapter(chapter);
        Ferry.StartStory();
        // Index 4 means that four steps are behind the reader, hence 4 × 100 over the number of
        // steps below, rounded down by the integer division.
        Ferry.CurrentStep.Value = chapter.Steps[4];
        Tap("romance");
        Run(1);

        Assert.Superset(new HashSet<string> { "READING", $"{400 / chapter.Steps.Count}%", "Next, chapter 2:", "Homeward" }, Texts.ToHashSet());
        Assert.DoesNotContain("The ferry is waiting.", Texts);
    }

    [Theory]
    [InlineData("en", "READ TO THE END")]
    [InlineData("fr", "LUE JUSQU’AU BOUT")]
    [InlineData("ru", "ПРОЧИТАНА ДО КОНЦА")]
    public void A_story_read_to_its_end_says_so_on_its_card_and_fills_its_shelf_tile(string language, string readToTheEnd)
    {
        Translations.Language = Language.Find(language)!;
        Launch();
        Ferry.OpenStory();
        Manager.StartStory(Ferry);
        FinishChapter();
        FinishChapter();
        // The card is first shown after a restart, so it has to draw on progress that outlived the
        // session.
        Restart();
        ShowScreens();
        Run(1);

        Assert.Contains(readToTheEnd, Texts);
        // Only the balance of 10 may hold a 1, so a leftover "100%" or "chapter 1" would be caught
        // here.
        Assert.DoesNotContain(Texts, text => text.Contains('1', StringComparison.Ordinal) && text != "10");
        Shot($"card_read_to_the_end_{language}");

        foreach (var button in (string[])["categoriesTab", "romance"])
        {
            Tap(button);
            Run(1);
        }

        var tile = Scenes.Find<FilteredStoriesPanel>()!.Object.Subtree().Single(piece => piece.Name == "story");
        Assert.Equal(1, tile.GetInChildren<Slider>().Single().Value);
        Shot($"shelf_read_to_the_end_{language}");
    }

    [Fact]
    public void An_idle_newcomer_is_pointed_to_the_first_card_until_the_next_touch()
    {
        Open("""{ "afk_timer_delay": 5 }""");
        Assert.Equal(0, Count("idleHint"));

        Run(5);
        Assert.Equal(1, Count("idleHint"));
        Shot("menu_idle_hint");

        Tap(80, 28);
        // Just short of the delay of 5, so no new hint can be due yet and a count of zero means
        // that the touch removed the old one.
        Run(4.9);
        Assert.Equal(0, Count("idleHint"));
    }

    [Fact]
    public void A_screen_that_is_left_alone_stops_drawing()
    {
        // The renderer gets a bare address, and UnsafeAddrOfPinnedArrayElement pins nothing
        // itself, so the array must be allocated where the collector will not move it.
        var pixels = GC.AllocateArray<int>(90 * 160, pinned: true);
        Open();
        // Missing tickets would keep a countdown on the bar, and its changing text would count as
        // drawing.
        World.TicketState.AddTicket(5);
        foreach (var button in (string[])["storiesTab", "The Ferry", "backButton", "shopTab", "crystalsButton"])
        {
            Tap(button);
            Run(15);
            // Drawing once after the screen has settled clears what the tap made stale. Whatever
            // is stale 2 seconds later was caused by the screen itself.
            Renderer.Draw(Marshal.UnsafeAddrOfPinnedArrayElement(pixels, 0), 90, 160, 90 * sizeof(int), everything: true);
            Run(2);
            Assert.False(Renderer.IsStale, $"Still drawing after a tap on {button}.");
            Assert.True(FrameRunner.IsAtRest, $"Still busy after a tap on {button}.");
        }
    }

    [Fact]
    public void The_bar_shortens_a_large_balance_and_counts_down_only_while_tickets_are_missing()
    {
        Open();
        // With the 10 held at the start this makes 1234, which the bar shortens to 1.23k.
        World.ShoppingManager.AddCurrency(CurrencyType.Crystal, 1224);
        World.TicketState.SetUnlimitedTimer(7200);
        Run(0.5);
        Shot("currency_bar_unlimited");
        Assert.Contains("1.23k", Texts);
        Assert.Equal((1, 1), (Count("countdown"), Count("unlimited")));

        World.TicketState.AddTicket(5);
        // Checked without running a frame: the change in tickets has to reach the bar at once.
        Assert.Equal((0, 0), (Count("countdown"), Count("unlimited")));
    }

    [Fact]
    public void A_reward_under_a_popup_is_counted_up_on_the_bar_only_once_the_popup_goes()
    {
        Open();
        // Both texts are fixed before the reward is added, because Amount reads the label afresh
        // at each call.
        var (before, after) = (Amount().Single(), CurrencyLook.Plain(World.ShoppingManager.GetCurrency(CurrencyType.Crystal) + 5));
        Finish(Router.GoToAsync(RouterLink.AwardShop, 5d));
        World.ShoppingManager.AddCurrency(CurrencyType.Crystal, 5);
        Run(1);
        Assert.Equal(before, Amount().Single());

        Tap("backButton");
        // The bar is still counting 0.1 seconds after the popup goes and has to arrive within 0.6,
        // so the player sees the number move.
        Run(0.1);
        Assert.NotEqual(after, Amount().Single());
        Run(0.5);
        Assert.Equal(after, Amount().Single());

        static IEnumerable<string> Amount() =>
            Router.Instance.Object.Subtree().Where(piece => piece.Name == "crystalsAmount").Select(piece => piece.Require<Label>().Text);
    }

    [Fact]
    public void A_shelf_shows_an_owned_story_among_six_positions_and_closes_at_forty()
    {
        Open();
        Ferry.OpenStory();
        foreach (var button in (string[])["categoriesTab", "romance"])
        {
            Tap(button);
            Run(1);
        }

        Assert.Equal((6, 1), (Count("card"), Count("story")));

        // The only romance is on the shelf, so the free place does not send the player to look for another.
        var panel = Scenes.Find<FilteredStoriesPanel>()!.Object;
        Assert.Equal("Every story of this genre is on your shelf",
            panel.Subtree().Single(piece => piece is { Name: "free", IsActiveInScene: true }).Require<Label>().Text);
        Shot("shelf_of_a_genre");

        var sheet = Scenes.Find<FilteredStoriesPanel>()!.Object.GetInChildren<ScrollView>().Single().Content;
        // The two heights lie on either side of the limit. The one that closes the shelf must come
        // last, as the sheet is gone after it; the categories beneath stay open both times.
        foreach (var (height, staysOpen) in new[] { (40.5f, true), (40, false) })
        {
            sheet.AnchoredPosition = new(0, height);
            Run(1);
            Assert.Equal((staysOpen, true), (Router.IsOpen(RouterLink.FilteredStories), Router.IsOpen(RouterLink.Categories)));
        }
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(6, 9)]
    [InlineData(7, 9)]
    public void A_grid_has_two_rows_at_least_and_a_slot_to_spare(int stories, int positions)
    {
        Launch();
        var grid = Scenes.Keep("shelf", new Canvas()).Object.Attach(Kit.Grid(3, 100));

        // Positions come in rows of three with room for one more than the stories: 5 + 1 fills two
        // rows exactly, while 6 + 1 and 7 + 1 both need a third, which makes 9.
        grid.Add(new StoriesContainer(StoryCardTemplate.Thumbnail, grid)).Init(World.StoryState, Enumerable.Repeat(Ferry, stories), 2, 3);
        Settle();

        Assert.Equal(positions, grid.Object.Children.Count(card => card.Active));
        Assert.Equal(stories, grid.Object.Subtree().Count(piece => piece.Name == "story"));

        // The first free place says why it is empty, and those after it are not seen.
        Assert.Single(grid.Object.Subtree(), piece => piece is { Name: "free", IsActiveInScene: true });
        // A card without a CanvasGroup also counts as seen. For 7 stories that is 8 of the 9
        // positions, and the ninth takes up its place at zero alpha.
        Assert.Equal(stories + 1, grid.Object.Children.Count(card => card.Get<CanvasGroup>() is not { Alpha: 0 }));
    }

    /// <summary>
    /// A story without a genre passes the filter, and for one with several a single shared flag is
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(StoryType.Default, true)]
    [InlineData(StoryType.Mystic | StoryType.Romance, true)]
    [InlineData(StoryType.Detective, false)]
    public void A_story_passes_a_genre_that_it_shares_or_if_it_has_none(StoryType genres, bool passes) =>
        Assert.Equal(passes, StoryFilter.FilterCheck(new(new StoryData { StoryType = genres }), StoryType.Romance));

    [Theory]
    [InlineData("en", "Finish a chapter to open clans")]
    [InlineData("ru", "Прочитайте главу, чтобы открыть кланы")]
    [InlineData("fr", "Terminez un chapitre pour ouvrir les clans")]
    public void The_clans_tab_is_locked_and_hints_for_two_seconds_until_a_chapter_is_passed(string language, string hint)
    {
        Launch();
        Translations.Language = Language.Find(language)!;
        // The bar is built here with true passed to its template, in place of the table's own
        // asset, so that it has the clans tab to test.
        ShowScreens(Table(row => row.Link == RouterLink.MenuNavigation
            ? row with { Asset = () => MenuNavigationTemplate.Build(true) } : row));
        Tap("clansTab");
        Run(1.9);
        Assert.Contains(hint, Texts);
        Assert.Equal(1, Count("lock"));
        Shot($"tab_bar_locked_{language}");
        // Brings the time since the tap to 2.1 seconds, past the two that the hint lasts.
        Run(0.2);
        Assert.DoesNotContain(hint, Texts);

        Read();
        World.StoryState.ChaptersPassed.Value = 2;
        Manager.ExitStory();
        AwaitLoadingScreen();
        Assert.Equal(0, Count("lock"));
    }

    [Fact]
    public void An_operator_may_open_the_clans_tab_to_newcomers()
    {
        Launch("""{ "clans_for_newcomers": true }""");
        ShowScreens(Table(row => row.Link == RouterLink.MenuNavigation
            ? row with { Asset = () => MenuNavigationTemplate.Build(true) } : row));
        // Shows that no chapter has been passed, so the missing lock can only come from the
        // setting.
        Assert.Equal(0, World.StoryState.ChaptersPassed.Value);
        Assert.Equal(0, Count("lock"));
    }

    [Fact]
    public void A_tab_that_the_router_refuses_does_not_lock_the_bar()
    {
        Open(table: Table(row => row.Link == RouterLink.Categories ? null : row));

        // No time runs between the two taps, so a bar that stayed locked after the refusal would
        // swallow the second.
        Tap("categoriesTab");
        Tap("shopTab");
        Run(1);

        Assert.True(Router.IsOpen(RouterLink.Shop));
        Assert.False(Router.IsOpen(RouterLink.Menu));
    }

    /// <summary>
    /// Matches by name alone and does not ask whether the piece is active.
    /// </summary>
    private static int Count(string name) => Router.Instance.Object.Subtree().Count(piece => piece.Name == name);

    /// <summary>
    /// Rebuilds the game's own table row by row through the given change. A row for which it
    /// returns null is dropped, since OfType lets no null through.
    /// </summary>
    private static RouterParams Table(Func<RouterItem, RouterItem?> change) =>
        new([.. Enum.GetValues<RouterType>().SelectMany(type => RouterTable.Build().GetLinksByType(type, false))
            .Select(change).OfType<RouterItem>()]);
}
