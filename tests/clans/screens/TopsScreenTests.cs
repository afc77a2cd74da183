/*
 * Drives the tops of clans and players through paging, filters, search, errors and late answers.
 * ClansWorld founds the clans and opens the page; Server.Intercept then replaces chosen replies,
 * where null lets the request through, and Lag.Network delays them. Tests that count requests
 * empty the server's record with TakeRequests just before the act they measure. The helpers at the
 * end read the scene in two ways: ScreenSurvey gives what is on screen, while a walk through the
 * subtree also finds rows scrolled out of view.
 */
using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using System.Text.Json.Nodes;
using Vorlane.GameCore;
using Vorlane.GameCore.Configurations;
using Vorlane.GameServer.Views.Icons;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>The tops against the real server, on more than a page of clans that other players founded.</summary>
public sealed class TopsScreenTests : ClansStage
{
    /// <summary>
    /// The path that the clans' top asks for its pages; the tests match it to refuse, delay,
    /// replace or count those requests.
    /// </summary>
    private const string Periods = "/clans/top/get-top";

    [Fact]
    public void Scrolling_appends_pages_until_an_empty_one_and_the_bottom_mark_names_the_own_clan_until_its_row_comes()
    {
        Launch();
        ClansWorld.Register("Anna");
        // With 26 clans the first page holds 20 and the second 6. The player joins the last one,
        // so her own clan's row is not among the first rows loaded.
        var last = ClansWorld.FoundMany(Server, 26).Last();
        ClansWorld.Join(last);
        var page = ClansWorld.OpenTops(TopType.World);

        Assert.Equal(20, LoadedRows("clanCell"));
        Assert.Equal(["Night Owls", "#26"], MarkTexts("bottomMark"));
        Assert.Equal(Avatar(ClansWorld.Core.ClanIcons, ClansWorld.Core.State.Clan!.Icon), MarkAvatar("clanList"));
        Shot("clans_tops_own_clan_below");

        // The second page fails once; the next scroll asks for it again rather than skipping it.
        var refused = false;
        // The flag is set by the last condition, reached only by the first request for page 2,
        // which gets the 503. A repeat finds refused already true and goes through to the server.
        Server.Intercept = request => request.Path == Periods && request["page"] == "2" && !refused && (refused = true)
            ? Reply.Text("busy", 503) : null;
        Server.TakeRequests("/");
        ScrollToBottom();
        Server.Intercept = null;
        ScrollToBottom();
        ScrollToBottom();
        ScrollToBottom();
        // Four scrolls make three requests: page 2 refused, page 2 again, then page 3, which is
        // empty and ends the list. With all loaded, the last scroll asks nothing.
        Assert.Equal(["2", "2", "3"], Server.TakeRequests(Periods).Select(request => request["page"]));
        Assert.Equal((true, 26), (page.ClanTopList.AllLoaded, LoadedRows("clanCell")));
        Assert.Contains("#26", Texts);

        // A first page without clans still says where the own clan stands: today it has no place, so no mark.
        ScrollToTop();
        SelectOption("dateSelector", "TODAY");
        Assert.Equal(0, LoadedRows("clanCell"));
        Assert.Contains(ClansWorld.Text("CLANS_TOP_EMPTY_CLANS"), Texts);
        Assert.Empty(MarkTexts("bottomMark"));
    }

    [Fact]
    public void The_players_tab_numbers_its_rows_and_offers_neither_recommendations_nor_a_search()
    {
        Launch();
        ClansWorld.Register("Anna");
        // The three founders and Anna make the four readers whose places are checked below.
        ClansWorld.Join(ClansWorld.FoundMany(Server, 3)[^1]);
        var page = ClansWorld.OpenTops(TopType.Recommendations);
        Assert.Contains(ClansWorld.Text("CLANS_TOP_RECOMMENDATIONS_TITLE"), Texts);

        Tap("playersTab");
        Run(2);
        Assert.Equal(["1", "2", "3", "4"], PlayerPlaces());
        Assert.Contains("WHOLE WORLD", Texts);
        Assert.DoesNotContain(ScreenSurvey.Take(), seen => seen.Object.Name is "openSearchButton" or "noSearch");
        Tap("topTypeSelector");
        Run(0.5);
        // The opened list offers the country and the world only; the recommendations the page was
        // opened with are not among the choices.
        Assert.Equal(["FRANCE", "WHOLE WORLD"], ScreenSurvey.Take().Where(seen => seen.Object.Parent?.Name.StartsWith("item", StringComparison.Ordinal) == true)
            .Select(seen => seen.Text));
        Shot("clans_tops_players_scopes");
        // A tap in the corner, away from the list, leaves it without choosing a scope.
        Tap(8, 8);

        // The hidden clan list keeps its marks away, though its own clan's place is known.
        page.ClanTopList.StartMarksCheck();
        Run(1);
        Assert.False(ClansWorld.Find("clanList", "bottomMark").Active);

        // A player's own entry without a profile is no own entry: no mark, and nothing breaks.
        var anna = ClansWorld.Core.State.Game!.PlayerId;
        // Page 1 holds one row and later pages are empty, so loading ends. The player's own entry
        // gives place 12 but no profile, which is the case under test.
        Server.Intercept = request => request.Path == "/game/top/get-timed-top" ? Reply.Success(new JsonObject
        {
            ["top"] = request["page"] == "1" ? new JsonArray(new JsonObject { ["player_id"] = anna, ["place"] = 1, ["score"] = 7 }) : new JsonArray(),
            ["player_stat"] = new JsonObject { ["place"] = 12, ["score"] = 7 },
        }) : null;
        SelectOption("dateSelector", "THIS WEEK");
        Assert.Equal(["1"], PlayerPlaces());
        Assert.False(ClansWorld.Find("playerList", "bottomMark").Active);
    }

    /// <summary>The readers' mark of the own row is led by the player's own portrait, as his row would be.</summary>
    [Fact]
    public void The_readers_mark_of_a_row_not_yet_loaded_shows_the_players_own_portrait()
    {
        Launch();
        ClansWorld.Register("Anna");
        // The readers score from 10 to 33 and come ahead of Anna, so her row is not yet loaded.
        // They share icon 3, which lets the last check tell her portrait from theirs.
        for (var i = 0; i < 24; i++)
            ClansWorld.Peer(Server, $"Reader{i}", "fr", icon: 3, score: 10 + i);
        ClansWorld.OpenTops(TopType.World);
        Tap("playersTab");
        Run(2);

        Assert.True(ClansWorld.Find("playerList", "bottomMark").Active);
        var portrait = MarkAvatar("playerList");
        // Checked first, because two missing portraits would also compare as equal.
        Assert.NotNull(portrait);
        Assert.Equal(Avatar(ClansWorld.Core.ProfileIcons, ClansWorld.Core.State.ProfileCache!.LocalPlayer.Icon), portrait);
        Assert.NotEqual(Avatar(ClansWorld.Core.ProfileIcons, new PredefinedIcon(3)), portrait);
        Shot("clans_tops_own_reader_below");
    }

    [Fact]
    public void A_first_page_that_fails_shows_the_error_view_whose_repeat_loads_page_1_again()
    {
        Launch();
        ClansWorld.Register("Anna");
        ClansWorld.FoundMany(Server, 3);
        // Requests under /clans/ all fail here, so the first page has nothing to show but the
        // error.
        Server.Intercept = request => request.Path.StartsWith("/clans/", StringComparison.Ordinal) ? Reply.Text("down", 503) : null;
        ClansWorld.OpenTops(TopType.World);
        Assert.Contains(ClansWorld.Text("CLANS_ERROR_COMMON_TITLE"), Texts);
        Shot("clans_tops_error");

        Server.Intercept = null;
        Server.TakeRequests("/");
        Tap("repeatButton");
        Run(2);
        // The record was emptied before the tap, so the first entry is the repeat's own request;
        // it must start at page 1 and not go on to the next.
        Assert.Equal("1", Server.TakeRequests(Periods)[0]["page"]);
        Assert.Equal(3, LoadedRows("clanCell"));
    }

    [Fact]
    public void A_search_wants_a_clan_name_shows_what_is_not_found_over_the_recommendations_and_Escape_leaves_it_then_the_screen()
    {
        Launch();
        ClansWorld.Register("Anna");
        ClansWorld.FoundMany(Server, 4, country: "fr");
        ClansWorld.OpenTops(TopType.Local);

        Tap("openSearchButton");
        Run(1);
        Assert.Contains(ClansWorld.Text("CLANS_TOP_RECOMMENDATIONS_TITLE"), Texts);
        Type("ab");
        // Two letters are too few: the active button is missing and its inactive twin stands in
        // its place. The third letter swaps them.
        Assert.Equal((false, true), (OnScreen("searchButton"), ClansWorld.Find("searchName", "inactiveSearchButton").IsActiveInScene));
        Type("c");
        Assert.Equal((true, false), (OnScreen("searchButton"), ClansWorld.Find("searchName", "inactiveSearchButton").IsActiveInScene));

        Server.TakeRequests("/");
        Tap("searchButton");
        Run(2);
        // Single also proves that one tap sends one search.
        var search = Assert.Single(Server.TakeRequests("/clans/clan/search"));
        Assert.Equal(("abc", "", "0", null), (search["search"], search["country"], search["public"], search["score"]));
        Assert.Contains(ClansWorld.Text("CLANS_TOP_NOT_FOUND"), Texts);
        // The four rows are the clans founded above, shown as recommendations under the message
        // that nothing was found.
        Assert.Equal(4, LoadedRows("clanCell"));
        Shot("clans_tops_not_found");

        // Enter in the field searches, as the keyboard's search key does.
        Tap(ClansWorld.Find("searchName", "clanName"));
        // The earlier text is still in the field, so one more letter makes "abcd".
        Type("d");
        Press(Key.Enter);
        Run(2);
        Assert.Equal("abcd", Assert.Single(Server.TakeRequests("/clans/clan/search"))["search"]);

        // The first Escape only leaves the search; the button that opens it is back, so the tops
        // are still there.
        Press(Key.Escape);
        Run(1);
        Assert.True(OnScreen("openSearchButton"));

        // An open list is what lies on top.
        var scope = ClansWorld.Page<ClanTopFragment>()!.Object.Subtree().Select(node => node.Get<Dropdown>()).First(dropdown => dropdown is not null)!;
        Tap(scope.Object);
        Assert.True(scope.IsOpen);
        Press(Key.Escape);
        Run(1);
        // This Escape closed the list and nothing else; the next one leaves the screen.
        Assert.Equal((false, true), (scope.IsOpen, OnScreen("openSearchButton")));
        Assert.DoesNotContain(ClansWorld.Text("CLANS_TOP_NOT_FOUND"), Texts);
        Press(Key.Escape);
        Run(1);
        Assert.Null(ClansWorld.Page<ClanTopFragment>());
    }

    [Fact]
    public void An_answer_for_a_period_that_the_player_has_left_is_dropped()
    {
        Launch();
        ClansWorld.Register("Anna");
        var clans = ClansWorld.FoundMany(Server, 3);
        // All-time pages still come from the server. The weekly answer has three rows and the
        // daily one none, so any row left at the end would betray the weekly answer.
        Server.Intercept = request => request.Path == Periods && request["type"] != "all_time" ? Reply.Success(new JsonObject
        {
            ["top"] = request["type"] == "weekly" && request["page"] == "1"
                ? new JsonArray([.. clans.Select((id, i) => new JsonObject { ["clan_id"] = id, ["score"] = 9 - i, ["place"] = i + 1 })])
                : new JsonArray(),
        }) : null;
        var filter = ClansWorld.OpenTops(TopType.World).HeaderController.TopFilterSelector;

        // A second change of period before the first answer arrives: only the second answer is shown.
        filter.ResetDateType(DateType.Weekly, noEvents: false);
        // Long enough for the weekly request to start, too short for its answer to be shown.
        Run(0.1);
        filter.ResetDateType(DateType.Daily, noEvents: false);
        Run(2);
        Assert.Equal(0, LoadedRows("clanCell"));
        Assert.Contains(ClansWorld.Text("CLANS_TOP_EMPTY_CLANS"), Texts);
    }

    [Fact]
    public void A_new_period_keeps_the_rows_under_a_small_sign_until_its_page_arrives_and_the_flag_switches_to_the_own_country()
    {
        Launch();
        ClansWorld.Register("Anna");
        ClansWorld.FoundMany(Server, 3, country: "fr");
        var page = ClansWorld.OpenTops(TopType.World);
        var sign = ClansWorld.Find("lists", "reloadSign");
        Assert.False(sign.Active);

        // The new period's page takes a second to come: meanwhile the tabs, the filter and the rows stay, under the small sign.
        Lag.Network = address => address.EndsWith(Periods, StringComparison.Ordinal) ? 1 : 0;
        // The taps are made one by one because SelectOption waits two seconds, by which time the
        // delayed page would have arrived and the sign would be gone.
        Tap("dateSelector");
        Frame();
        Tap("THIS WEEK");
        Run(0.5);
        Assert.True(sign.IsActiveInScene);
        Assert.True(OnScreen("clansTab") && OnScreen("dateSelector"));
        // Counts only rows active in the scene; LoadedRows would count hidden ones as well and
        // prove nothing here.
        Assert.Equal(3, page.Object.Subtree().Count(node => node.Name == "clanCell" && node.IsActiveInScene));
        Shot("clans_tops_reloading");

        // The sign goes with the page, not a moment after.
        RunUntil(() => page.ClanTopList.CanChangeController, 3);
        // A short allowance after the list is ready again; a sign that lingered longer would fail
        // the next check.
        Run(0.2);
        Assert.False(sign.Active);
        // The delay is lifted before the flag is tapped, so the pages that follow come without it.
        Lag.Network = null;
        Assert.Equal(DateType.Weekly, page.ClanTopList.CurrentDataType);

        // The flag by the tabs shows the top of its country, and from there the world's again.
        Tap("playerCountry");
        Run(2);
        Assert.Equal(TopType.Local, page.ClanTopList.CurrentTopType);
        Assert.Contains("FRANCE", Texts);
        Tap("playerCountry");
        Run(2);
        Assert.Equal(TopType.World, page.ClanTopList.CurrentTopType);
    }

    /// <summary>Every country that a player can choose, in each language, on the scope's caption and in its open list.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void The_scope_names_any_country_in_full(string language)
    {
        Launch();
        Translations.Language = Language.Find(language)!;
        ClansWorld.Register("Anna");
        ClansWorld.OpenTops(TopType.Local);
        Tap("topTypeSelector");
        Run(0.5);
        // The caption is the selector's first child with a label. The row below it in the code
        // exists only while the list is open, hence the tap before.
        var shown = ClansWorld.Find("filter", "topTypeSelector").Children.First(child => child.Get<Label>() is not null).Require<Label>();
        var listed = ScreenSurvey.Take().Select(seen => seen.Object).First(row => row.Parent?.Name.StartsWith("item", StringComparison.Ordinal) == true).Require<Label>();
        var countries = ClansWorld.Core.Settings.ProfileConfiguration.Countries;

        // The filter writes each name into both labels and keeps those that do not fit. It works
        // by side effect, so ToList runs it here, once.
        var cut = Enumerable.Range(0, countries.Count).Select(index => ClansWorld.Text(countries[index].Name).ToUpperInvariant()).Where(name =>
        {
            (shown.Text, listed.Text) = (name, name);
            // The labels are measured after a frame, once the new text has been laid out.
            Frame();
            return shown.Overflows || listed.Overflows;
        }).ToList();

        // The names are gathered first, so a failure lists every country that is cut and not just
        // the first.
        Assert.Empty(cut);
        (shown.Text, listed.Text) = (ClansWorld.Text("cf").ToUpperInvariant(), ClansWorld.Text("us").ToUpperInvariant());
        Frame();
        Shot($"clans_tops_scope_long_{language}");
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("fr")]
    public void The_period_reads_on_one_line_whichever_is_chosen(string language)
    {
        Launch();
        Translations.Language = Language.Find(language)!;
        ClansWorld.Register("Anna");
        ClansWorld.OpenTops(TopType.Local);
        var period = ClansWorld.Find("filter", "dateSelector");
        var (dropdown, caption) = (period.Require<Dropdown>(), period.Children.First(child => child.Get<Label>() is not null).Require<Label>());
        // Taken before any option is chosen, as the measure that the caption must keep whatever
        // its text.
        var width = caption.Object.Size.X;
        foreach (var option in Enumerable.Range(0, dropdown.Options.Count))
        {
            dropdown.Value = option;
            Run(0.5);
            Assert.False(caption.Overflows, $"\"{caption.Text}\" is cut.");
            Assert.Equal(1, caption.LineCount);
            Assert.Equal(width, caption.Object.Size.X);
        }

        // Back to the first option, so the picture does not depend on which one the loop ended
        // with.
        dropdown.Value = 0;
        Run(1);
        Shot($"clans_tops_period_{language}");
    }

    private static bool OnScreen(string name) => ScreenSurvey.Take().Any(seen => seen.Object.Name == name);

    /// <summary>
    /// The places stand in the order of the scene's tree, so comparing the list checks the order of
    /// the rows as well.
    /// </summary>
    private static List<string?> PlayerPlaces() =>
        [.. ClansWorld.Page<ClanTopFragment>()!.Object.Subtree().Where(node => node.Name == "place" && node.Parent?.Name == "playerCell")
            .Select(node => node.Get<Label>()!.Text)];

    /// <summary>
    /// Gives null when the mark's image is switched off, so an address means that a picture is
    /// really shown.
    /// </summary>
    private static string? MarkAvatar(string list)
    {
        var image = ClansWorld.Find(list, "bottomMark").Subtree().Single(node => node.Get<PredefinedIconView>() is not null).Require<Image>();
        return image.Enabled ? image.Address : null;
    }

    /// <summary>
    /// Gives the address of the small picture, or null for an icon that is not predefined or has no
    /// small picture.
    /// </summary>
    private static string? Avatar(PredefinedIconsContainer icons, Icon? icon) =>
        icon is PredefinedIcon { Id: var id } ? icons.GetIconByIndexOrDefault(id).SmallIcon?.Address : null;

    /// <summary>
    /// Counts nodes by name wherever they are, so rows scrolled out of view or hidden count as
    /// loaded.
    /// </summary>
    private static int LoadedRows(string name) => ClansWorld.Page<ClanTopFragment>()!.Object.Subtree().Count(node => node.Name == name);

    /// <summary>
    /// Looks only inside the clan list's mark and keeps the place and the name, told by "#" and
    /// "Night"; other texts are dropped. The list is empty when no mark is on screen.
    /// </summary>
    private static List<string> MarkTexts(string mark) =>
        [.. ScreenSurvey.Take().Where(seen => seen.Text is not null && seen.Object.IsWithin(ClansWorld.Find("clanList", mark))).Select(seen => seen.Text!)
            .Where(text => text.StartsWith('#') || text.StartsWith("Night", StringComparison.Ordinal))];

    /// <summary>
    /// Four upward drags of 400 each move far enough to reach the end of the loaded rows; the two
    /// seconds after them leave time for the next page.
    /// </summary>
    private static void ScrollToBottom()
    {
        for (var i = 0; i < 4; i++)
            Drag(new(180, 560), new(180, 160));
        Run(2);
    }

    /// <summary>
    /// Six drags of 400 go back further than one ScrollToBottom goes down, since several of those
    /// may have come before.
    /// </summary>
    private static void ScrollToTop()
    {
        for (var i = 0; i < 6; i++)
            Drag(new(180, 200), new(180, 600));
        Run(1);
    }

    /// <summary>
    /// The frame between the taps lets the list open, so that the option is there to be tapped; the
    /// wait after it is for the new page.
    /// </summary>
    private static void SelectOption(string dropdown, string option)
    {
        Tap(dropdown);
        Frame();
        Tap(option);
        Run(2);
    }
}
