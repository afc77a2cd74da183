using Vorlane.Clans.Controller.Fragments;
using Vorlane.Clans.Controller.Fragments.ClanTop;
using Vorlane.Server;

namespace Vorlane.Clans.Tests;

/// <summary>The tops against the real server, on more than a page of clans that other players founded.</summary>
public sealed class TopsScreenTests : ClansStage
{
    private const string Periods = "/clans/top/get-top";

    [Fact]
    public void Scrolling_appends_pages_until_an_empty_one_and_the_bottom_mark_names_the_own_clan_until_its_row_comes()
    {
        Launch();
        ClansWorld.Register("Anna");
        var last = ClansWorld.FoundMany(Server, 26).Last();
        ClansWorld.Join(last);
        var page = ClansWorld.OpenTops(TopType.World);

        Assert.Equal(20, LoadedRows("clanCell"));
        Assert.Equal(["Night Owls", "#26"], MarkTexts("bottomMark"));
        Shot("clans_tops_own_clan_below");

        // The second page fails once; the next scroll asks for it again rather than skipping it.
        var refused = false;
        Server.Intercept = request => request.Path == Periods && request["page"] == "2" && !refused && (refused = true)
            ? Reply.Text("busy", 503) : null;
        Server.TakeRequests("/");
        ScrollToBottom();
        Server.Intercept = null;
        ScrollToBottom();
        ScrollToBottom();
        ScrollToBottom();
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

    private static int LoadedRows(string name) => ClansWorld.Page<ClanTopFragment>()!.Object.Subtree().Count(node => node.Name == name);

    private static List<string> MarkTexts(string mark) =>
        [.. ScreenSurvey.Take().Where(seen => seen.Text is not null && seen.Object.IsWithin(ClansWorld.Find("clanList", mark))).Select(seen => seen.Text!)
            .Where(text => text.StartsWith('#') || text.StartsWith("Night", StringComparison.Ordinal))];

    private static void ScrollToBottom()
    {
        for (var i = 0; i < 4; i++)
            Drag(new(180, 560), new(180, 160));
        Run(2);
    }

    private static void ScrollToTop()
    {
        for (var i = 0; i < 6; i++)
            Drag(new(180, 200), new(180, 600));
        Run(1);
    }

    private static void SelectOption(string dropdown, string option)
    {
        Tap(dropdown);
        Frame();
        Tap(option);
        Run(2);
    }
}
